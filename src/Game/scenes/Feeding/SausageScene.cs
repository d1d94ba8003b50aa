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
/// Scene 2, "Sausage for him": the player holds a fork with a sausage on it; a hungry man
/// stands at his table beside the player. Holding the sausage at his mouth feeds him; shaking
/// it off the fork onto the floor loses.
/// </summary>
public static class SausageScene
{
    public static readonly Color SausageColor = Color.FromHex("#C8553D");
    public static readonly Color TableColor = Color.FromHex("#C98B5B");
    public static readonly Vector3 TableAt = new(-0.9f, 0f, -0.75f);
    public const float TableHeight = 0.765f;

    public static void Build(SceneBuilder scene, SceneStart start, SausageSettings settings)
    {
        // The view pans left so he and his table stand in the picture beside the player.
        var view = new StageOptions { CameraPosition = new Vector3(-0.42f, 1.45f, -5.6f), LookAt = new Vector3(-0.42f, 1.1f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var him = CharacterBuilder.Build(scene, CharacterOptions.Customer() with { Name = "Him", Position = settings.HimAt, Yaw = -30f, Scale = 0.92f, Hair = HairStyle.Short });

        var table = Table.Build(scene, TableAt, new Vector2(0.7f, 0.45f), TableHeight, TableLook.Bare(TableColor));
        var plate = Props.Shape(PrimitiveType.Cylinder, "Plate", table.Transform, new Vector3(0f, TableHeight + 0.01f, 0f), new Vector3(0.26f, 0.01f, 0.26f), Color.White);

        var (headCol, _) = FeedingHead.Build("HisHead", him, plate.Transform, settings.MouthRadius);

        var skewer = BuildForkAndSausage(hero, settings.ForkHold);

        var floorVolume = Props.TriggerBox("FloorVolume", null, new Vector3(0f, 0.08f, -0.5f), new Vector3(6f, 0.16f, 4f));
        floorVolume.AddComponent<Level2Defeat>().mainCamera = level.Stage.MainCamera;
        SceneHandles.Keep(scene, new SausageHandles(skewer.Transform, skewer, headCol, FeedingHead.MouthInHead));
    }

    /// <summary>The fork rides in the hand; the sausage is pinned to its tip by a joint a hard jerk breaks.</summary>
    private static FixedJoint BuildForkAndSausage(Prefabs.Character hero, float hold)
    {
        var hand = hero.RightHand.Transform;
        var fork = new GameObject(GameNames.Fork);
        fork.Transform.SetParent(hand, false);
        fork.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.02f);
        var steel = Color.FromHex("#9AA5B1");
        Props.Shape(PrimitiveType.Box, "Shaft", fork.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.026f, 0.2f, 0.016f), steel);
        for (int i = -1; i <= 1; i++)
        {
            Props.Shape(PrimitiveType.Box, "Prong", fork.Transform, new Vector3(i * 0.014f, 0.23f, 0f), new Vector3(0.008f, 0.06f, 0.008f), steel);
        }

        var tip = fork.Transform.TransformPoint(new Vector3(0f, 0.25f, 0f));
        var sausage = Sausage.Build("Sausage", tip, 0.07f, SausageColor);
        var joint = sausage.AddComponent<FixedJoint>();
        joint.ConnectedBody = hero.HandBody;
        joint.BreakForce = hold;
        return joint;
    }
}
