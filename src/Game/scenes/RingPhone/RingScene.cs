/*
 * Builds a stage where a ring can be carried from a cushion to a character's hand. Build sets up
 * the level and her, hangs a trigger volume and a seat marker on her left hand, and gives the seat
 * to Level3Hand. BuildCushion and BuildRing then take the same RingAt, which keeps prop and pickup
 * lined up. Keeping the handles comes last because they need the ring, the hand and the seat.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Prefabs;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>
/// Scene 3, "Ring on her hand": a diamond ring waits on a cushion in front of the player; she
/// holds out her hand beside him. Carrying the ring to her ring finger seats it and wins.
/// </summary>
public static class RingScene
{
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    public static void Build(SceneBuilder scene, SceneStart start, RingSettings settings)
    {
        // The view pans a little left so she stands in the picture beside the player.
        var view = new StageOptions { CameraPosition = new Vector3(-0.32f, 1.45f, -5.4f), LookAt = new Vector3(-0.32f, 1.12f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var her = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Her", Position = settings.HerAt, Yaw = -25f, LeftArmPose = ArmPose.Offered });

        var seat = new GameObject("RingHand");
        seat.Transform.SetParent(her.LeftHand.Transform, false);
        // The catch sphere is centred 0.07 up in hand space. The default seat at (-0.012, 0.085,
        // 0) lies about 0.02 from that centre, well inside the default radius of 0.07; a seat
        // moved far needs this centre moved too.
        var catcher = seat.AddComponent<SphereCollider>();
        catcher.IsTrigger = true;
        catcher.Radius = settings.CatchRadius;
        catcher.Center = new Vector3(0f, 0.07f, 0f);
        var ringSeat = new GameObject("RingSeat");
        ringSeat.Transform.SetParent(seat.Transform, false);
        ringSeat.Transform.LocalPosition = settings.SeatInHand;
        var hand = seat.AddComponent<Level3Hand>();
        hand.mainCamera = level.Stage.MainCamera;
        hand.ringTransform = ringSeat.Transform;

        BuildCushion(settings.RingAt);
        var ring = BuildRing(settings.RingAt);
        SceneHandles.Keep(scene, new RingHandles(ring, hand, ringSeat.Transform));
    }

    private static void BuildCushion(Vector3 ringAt)
    {
        // The cylinder is two units tall, so a Y scale of 0.45 centred at 0.45 reaches from 0 to
        // 0.9. With RingAt.Y at 1.0 the cushion spans 0.90 to 0.96 and rests on it; the stand's
        // height does not follow RingAt.
        var stand = Props.Shape(PrimitiveType.Cylinder, "Stand", null, new Vector3(ringAt.X, 0.45f, ringAt.Z), new Vector3(0.22f, 0.45f, 0.22f), Color.FromHex("#B98B6E"));
        Props.Solid(stand, new Vector3(1f, 2f, 1f));
        Props.Rounded("Cushion", null, new Vector3(ringAt.X, ringAt.Y - 0.07f, ringAt.Z), new Vector3(0.2f, 0.06f, 0.2f), Color.FromHex("#D6336C"), 0.025f);
    }

    private static RingPickup BuildRing(Vector3 ringAt)
    {
        var ring = Pickup.Build(GameNames.Ring, null, ringAt, 0.05f);
        // Relies on Pickup.Build attaching a RingPickup for this name; the ! does no check at run
        // time.
        var pickup = ring.GetComponent<RingPickup>()!;
        var band = Primitives.CreateObject(Primitives.Torus(0.025f, 0.006f, 24, 8), "Band", Gold, ring.Transform);
        band.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var stone = Props.Shape(PrimitiveType.Sphere, "Diamond", ring.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(0.022f), Color.FromHex("#BFF4FF"));
        stone.GetComponent<MeshRenderer>()!.SharedMaterial.Smoothness = 0.9f;
        stone.AddComponent<Bob>().height = 0f;
        return pickup;
    }
}
