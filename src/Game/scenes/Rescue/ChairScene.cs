using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 71, "Take a seat": a wobbly grandpa stands beside his chair. Nudged across into it, he
/// is tied to the chair and sits, and the level is won. His hat waits on the shelf above, and a
/// careless hand can knock it down onto his head.
/// </summary>
public static class ChairScene
{
    public static readonly Color ShelfColor = Color.FromHex("#C98F65");

    public static void Build(SceneBuilder scene, SceneStart start, ChairSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        var (chairObject, chairBody) = Chair.Build("Chair", s.ChairAt, s.SeatHeight, s.SeatWidth);
        var hold = chairObject.AddComponent<ConfigurableJoint>();
        hold.XMotion = ConfigurableJointMotion.Locked;
        hold.YMotion = ConfigurableJointMotion.Locked;
        hold.ZMotion = ConfigurableJointMotion.Locked;
        hold.AngularXMotion = ConfigurableJointMotion.Locked;
        hold.AngularYMotion = ConfigurableJointMotion.Locked;
        hold.AngularZMotion = ConfigurableJointMotion.Locked;
        var seatVolume = Props.TriggerBox("SeatVolume", chairObject.Transform, new Vector3(0f, s.SeatHeight + s.SeatVolume.Y * 0.5f, 0f), s.SeatVolume);
        var seat = seatVolume.AddComponent<ChairTrigger>();
        seat.configurableJoint = hold;
        seat.Hand = hero.Handle?.Transform;

        var grandpa = scene.Object("Grandpa");
        grandpa.Layer = GameLayers.Body;
        grandpa.Transform.Position = s.GrandpaAt;
        var body = grandpa.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = 4f;
        body.Mass = 2f;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var capsule = grandpa.AddComponent<CapsuleCollider>();
        capsule.Radius = s.GrandpaRadius;
        // From the knees up: his legs pass over the seat's edge as he is nudged onto it.
        capsule.Height = 1f;
        capsule.Center = new Vector3(0f, 1.05f, 0f);
        var wobble = new GameObject("Wobble");
        wobble.Transform.SetParent(grandpa.Transform, false);
        var sway = wobble.AddComponent<Bob>();
        sway.height = 0f;
        sway.sway = 6f;
        sway.speed = 1.6f;
        var look = CharacterOptions.Customer() with { Name = "GrandpaFigure", Position = s.GrandpaAt, Yaw = -15f, Scale = 0.9f, Hair = HairStyle.Short, HairColor = Color.FromHex("#E8E4DE"), Top = Color.FromHex("#B9A4E0"), Bottom = Color.FromHex("#8C6E54") };
        var figure = CharacterBuilder.Build(scene, look);
        figure.Root.Transform.SetParent(wobble.Transform, true);
        figure.Root.AddComponent<SitDown>().chair = seat;
        var headBall = figure.Head.GameObject.AddComponent<SphereCollider>();
        headBall.Radius = 0.2f;
        headBall.Center = new Vector3(0f, 0.22f, 0f);
        figure.Head.GameObject.Layer = GameLayers.Body;

        var shelf = Props.Rounded("Shelf", null, Vector3.Zero, new Vector3(0.5f, 0.04f, 0.3f), ShelfColor, 0.015f);
        shelf.Transform.Position = s.ShelfAt;
        Props.Solid(shelf, new Vector3(0.5f, 0.04f, 0.3f));
        var hat = BowlerHat(s.ShelfAt + new Vector3(0.12f, 0.08f, -0.05f), s.HatColor);
        hat.AddComponent<PersonHeadTrigger>().head = headBall;

        Reaction.Watch(scene, hero, () => seat.Counter > 0);
        SceneHandles.Keep(scene, new ChairHandles(seat, body));
    }

    /// <summary>A round hat on a body of its own, its crown a trigger that knows a head when it lands on one.</summary>
    private static GameObject BowlerHat(Vector3 at, Color color)
    {
        var hat = new GameObject("Hat");
        hat.Transform.Position = at;
        Props.Shape(PrimitiveType.Cylinder, "Brim", hat.Transform, new Vector3(0f, -0.04f, 0f), new Vector3(0.3f, 0.01f, 0.3f), color);
        Props.Shape(PrimitiveType.Sphere, "Crown", hat.Transform, Vector3.Zero, new Vector3(0.2f, 0.16f, 0.2f), color);
        Props.Solid(hat, new Vector3(0.28f, 0.1f, 0.28f), new Vector3(0f, -0.02f, 0f));
        var sense = hat.AddComponent<SphereCollider>();
        sense.Radius = 0.1f;
        sense.IsTrigger = true;
        hat.AddComponent<Rigidbody>().Mass = 0.2f;
        return hat;
    }
}
