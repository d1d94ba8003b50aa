using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>
/// Scene 82, "Ring on the finger": the diamond ring lies balanced on top of a bottle on the table,
/// and she holds her hand out just beside it. Nudged off the bottle toward her, it drops onto her
/// finger and the level is won; knocked off the other way, it falls to the floor and is lost.
/// </summary>
public static class RingBottleScene
{
    public static readonly Color BottleGlass = new(0.45f, 0.8f, 0.55f, 0.8f);

    public const float RingReach = 0.03f;

    public static void Build(SceneBuilder scene, SceneStart start, RingBottleSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var offered = new ArmPose(ArmPose.Offered.Arm * new Vector3(1f, 1f, -1f), ArmPose.Offered.ForeArm);
        var her = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Her", Position = settings.HerAt, Yaw = settings.HerYaw, RightArmPose = offered });
        var herHand = her.RightHand.Transform;
        var palm = herHand.TransformPoint(new Vector3(0f, 0.09f, 0f));

        // The bottle stands so its top is just beside her palm; the table is under its foot.
        var top = palm + settings.TopFromPalm;
        var foot = top - new Vector3(0f, settings.BottleHeight, 0f);
        Table.Build(scene, new Vector3(foot.X, 0f, foot.Z), new Vector2(0.36f, 0.34f), foot.Y, TableLook.Cloth());
        Bottle(foot, settings.BottleHeight);

        // The seat: her hand takes a ring that drops in, and slides it onto her finger.
        var hand = Props.TriggerSphere("RingFinger", null, palm, settings.CatchRadius);
        hand.Transform.SetParent(herHand, true);
        var seat = new GameObject("RingSeat");
        seat.Transform.SetParent(hand.Transform, false);
        seat.Transform.Position = herHand.TransformPoint(new Vector3(0f, 0.15f, 0f));
        var middle = hand.AddComponent<LevelMiddle>();
        middle.mainCamera = level.Stage.MainCamera;
        middle.ringTransform = seat.Transform;
        middle.isMerryRing = false;

        var floor = Props.TriggerBox("DefeatTrigger", null, new Vector3(0f, 0.05f, -1f), new Vector3(8f, 0.1f, 6f));
        floor.AddComponent<DefeatTrigger>().mainCamera = level.Stage.MainCamera;

        var ring = Ring(top);
        Shadows.Under(scene, "Ring Shadow", ring.Transform, foot.Y + 0.001f, 0.09f, 0.6f);
        Reaction.Watch(scene, her, () => middle.IsSeated, () => level.Stage.MainCamera.isEnd && !middle.IsSeated, loseEffect: "fx_target_hit");
        SceneHandles.Keep(scene, new RingBottleHandles(ring.Transform, middle, top));
    }

    /// <summary>A green glass bottle with a flat cork on top, solid, standing still on the table.</summary>
    private static void Bottle(Vector3 foot, float h)
    {
        var bottle = Primitives.CreateObject(Primitives.Cylinder(0.05f, h * 0.62f, 24), "Bottle", BottleGlass);
        bottle.Transform.Position = foot + new Vector3(0f, h * 0.31f, 0f);
        var neck = Primitives.CreateObject(Primitives.Frustum(0.05f, 0.02f, h * 0.2f, 20), "BottleShoulder", BottleGlass, bottle.Transform);
        neck.Transform.LocalPosition = new Vector3(0f, h * 0.41f, 0f);
        Props.Shape(PrimitiveType.Cylinder, "BottleNeck", bottle.Transform, new Vector3(0f, h * 0.58f, 0f), new Vector3(0.04f, h * 0.08f, 0.04f), BottleGlass);
        Props.Shape(PrimitiveType.Cylinder, "Cork", bottle.Transform, new Vector3(0f, h * 0.67f, 0f), new Vector3(0.07f, 0.012f, 0.07f), Color.FromHex("#C68B59"));
        Props.Solid(bottle, new Vector3(0.07f, h, 0.07f), new Vector3(0f, h * 0.19f, 0f));
    }

    /// <summary>The ring lying flat on the cork: a light body on a small ball, so a nudge rolls it off.</summary>
    private static GameObject Ring(Vector3 top)
    {
        var ring = new GameObject(GameNames.Ring);
        ring.Transform.Position = top + new Vector3(0f, RingReach + 0.002f, 0f);
        var body = ring.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.AngularDrag = 0.5f;
        ring.AddComponent<SphereCollider>().Radius = RingReach;
        var look = Jewellery.Ring("RingLook", ring.Transform, Vector3.Zero);
        look.Transform.LocalScale = new Vector3(0.9f);
        return ring;
    }
}
