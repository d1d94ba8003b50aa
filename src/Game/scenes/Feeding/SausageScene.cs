using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Feeding;

/// <summary>
/// Scene 2, "Sausage for him": the player holds up a fork with a sausage on it, pointing at a
/// hungry man who stands beside him behind his table. Holding the sausage at his lips feeds him;
/// shaking it off the fork onto the floor loses.
/// </summary>
/// <remarks>
/// His lips stand in the plane the player's hand is dragged in, and the fork keeps pointing at
/// him however the arm rises, so bringing the sausage to his mouth is a move across the screen.
/// </remarks>
public static class SausageScene
{
    public static readonly Color SausageColor = Color.FromHex("#C8553D");
    public static readonly Color TableColor = Color.FromHex("#C98B5B");
    public const float TableHeight = 0.765f;

    /// <summary>The sausage's thickness; it is twice as long.</summary>
    public const float SausageSize = 0.1f;

    /// <summary>How far the fork reaches out of the fist, to the tips of its prongs.</summary>
    public const float ForkLength = 0.36f;

    /// <summary>The fork points at him, a little above level, and keeps pointing so.</summary>
    public static readonly Vector3 ForkAim = Vector3.Normalize(new Vector3(-1f, 0.12f, 0f));

    public static void Build(SceneBuilder scene, SceneStart start, SausageSettings settings)
    {
        // The view takes in both of them and his table, level so the drag plane stands upright.
        var view = new StageOptions { CameraPosition = new Vector3(-0.45f, 1.3f, -4.75f), LookAt = new Vector3(-0.45f, 1.12f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var him = CharacterBuilder.Build(scene, FeedingLooks.Him() with { Name = "Him", Position = settings.HimAt, Yaw = settings.HimYaw, Scale = 0.95f });
        Moustache.Build(him, Color.FromHex("#3A2A22"));

        var facing = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, settings.HimYaw * MathF.PI / 180f));
        var tableAt = settings.HimAt + new Vector3(0.05f, 0f, -0.62f);
        var table = Table.Build(scene, tableAt, new Vector2(0.8f, 0.45f), TableHeight, TableLook.Bare(TableColor));
        var plate = Props.Shape(PrimitiveType.Cylinder, "Plate", table.Transform, new Vector3(0.12f, TableHeight + 0.012f, 0.02f), new Vector3(0.3f, 0.012f, 0.3f), Color.White);
        Props.Shape(PrimitiveType.Cylinder, "PlateRim", plate.Transform, new Vector3(0f, 0.3f, 0f), new Vector3(1.08f, 0.6f, 1.08f), Color.FromHex("#F2E6DA"));

        var (headCol, _) = FeedingHead.Build("HisHead", him, plate.Transform, settings.MouthRadius);

        SteadyGrip.Hold(hero, HoldingToward(hero, ForkAim));
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var skewer = BuildForkAndSausage(hero, settings.ForkHold);

        var floorVolume = Props.TriggerBox("FloorVolume", null, new Vector3(0f, 0.08f, -0.5f), new Vector3(6f, 0.16f, 4f));
        floorVolume.AddComponent<Level2Defeat>().mainCamera = level.Stage.MainCamera;

        var served = scene.Object("Served").AddComponent<ServedSausage>();
        served.head = headCol;
        served.carried = skewer.GameObject;
        served.plated = BittenOnPlate(plate.Transform);
        served.heart = Emoji.Heart("Emoji_Heart", him.Head.Position + new Vector3(0.05f, 0.62f, -0.1f) + facing * 0.1f);
        SceneHandles.Keep(scene, new SausageHandles(skewer.Transform, skewer, headCol, FeedingHead.MouthInHead));
    }

    /// <summary>The hand turned from its resting angle so that its fingers, and the fork in its fist, point along <paramref name="aim"/>.</summary>
    private static Quaternion HoldingToward(Prefabs.Character hero, Vector3 aim)
    {
        var hand = hero.RightHand.Transform;
        var fingers = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, hand.Rotation));
        return BodyMeshes.FromTo(fingers, aim) * hand.Rotation;
    }

    /// <summary>The fork rides in the fist; the sausage, skewered along its line, is pinned to its tip by a joint a hard jerk breaks.</summary>
    private static FixedJoint BuildForkAndSausage(Prefabs.Character hero, float hold)
    {
        var hand = hero.RightHand.Transform;
        var fork = new GameObject(GameNames.Fork);
        fork.Transform.SetParent(hand, false);
        fork.Transform.LocalPosition = new Vector3(0f, 0.04f, -0.01f);
        var steel = Color.FromHex("#9AA5B1");
        float shaft = ForkLength - 0.09f;
        Props.Shape(PrimitiveType.Box, "Shaft", fork.Transform, new Vector3(0f, shaft * 0.5f, 0f), new Vector3(0.034f, shaft, 0.02f), steel);
        Props.Shape(PrimitiveType.Box, "Neck", fork.Transform, new Vector3(0f, shaft + 0.01f, 0f), new Vector3(0.06f, 0.02f, 0.016f), steel);
        for (int i = -1; i <= 1; i++)
        {
            Props.Shape(PrimitiveType.Box, "Prong", fork.Transform, new Vector3(i * 0.022f, shaft + 0.05f, 0f), new Vector3(0.01f, 0.07f, 0.01f), steel);
        }

        var tip = fork.Transform.TransformPoint(new Vector3(0f, ForkLength, 0f));
        var along = Vector3.Normalize(fork.Transform.TransformDirection(Vector3.UnitY));
        var sausage = Sausage.Build("Sausage", tip + along * (SausageSize * 0.6f), SausageSize, SausageColor);
        sausage.Transform.Rotation = BodyMeshes.FromTo(Vector3.UnitX, along);
        var joint = sausage.AddComponent<FixedJoint>();
        joint.ConnectedBody = hero.HandBody;
        joint.BreakForce = hold;
        return joint;
    }

    /// <summary>What is left of the sausage once he has had his bite, on his plate.</summary>
    private static GameObject BittenOnPlate(Transform plate)
    {
        var left = new GameObject("BittenSausage");
        left.Transform.SetParent(plate.Parent, false);
        left.Transform.Position = plate.Position + new Vector3(0f, 0.04f, 0f);
        left.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        Props.Shape(PrimitiveType.Capsule, "Rest", left.Transform, new Vector3(0.025f, 0f, 0f), new Vector3(SausageSize * 0.95f, SausageSize * 0.7f, SausageSize * 0.95f), SausageColor, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Sphere, "Bite", left.Transform, new Vector3(-0.055f, 0f, 0f), new Vector3(SausageSize * 0.8f), Color.FromHex("#F4B59A"));
        left.SetActive(false);
        return left;
    }
}
