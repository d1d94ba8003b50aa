using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 55, "Washing machine rescue": a little man tumbles in the drum of an open washing
/// machine. The net in the player's hand scoops him by the hips; carried out to the laundry
/// basket, he is let go and thrown clear, and the level is won.
/// </summary>
public static class WashingScene
{
    public static readonly Color BasketColor = Color.FromHex("#FFC93C");

    public static void Build(SceneBuilder scene, SceneStart start, WashingSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        var stand = Props.Rounded("LaundryStand", null, Vector3.Zero, new Vector3(0.8f, s.StandHeight, 0.7f), Color.FromHex("#B9A4E0"), 0.03f);
        stand.Transform.Position = new Vector3(s.DrumAt.X, s.StandHeight * 0.5f, s.DrumAt.Z + 0.3f);
        var connectHip = WashingMachine.Build("WashingMachine", s.DrumAt, s.Hole, s.DrumAt.Y - s.StandHeight);

        var hips = scene.Object(LevelTrigger.HipsName);
        hips.Tag = WashingMachineHand.NetTag;
        hips.Transform.Position = s.DrumAt + new Vector3(0f, -s.HipsOffCentre, 0f);
        var hipsBody = hips.AddComponent<Rigidbody>();
        hipsBody.Mass = s.HipsMass;
        hipsBody.AngularDrag = 1f;
        hips.AddComponent<SphereCollider>().Radius = 0.05f;
        hips.AddComponent<WashingMachineRagdollPart>();
        var hinge = connectHip.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hipsBody;
        hinge.Axis = Vector3.UnitZ;
        var little = CharacterBuilder.Build(scene, CharacterOptions.Opponent() with { Name = "LittleMan", Scale = 0.3f, Position = hips.Transform.Position - new Vector3(0f, 0.24f, 0f) });
        little.Root.Transform.SetParent(hips.Transform, true);
        little.Face.isReturnNoneFace = false;
        little.Face.SetFace("sad");

        var basket = Props.Shape(PrimitiveType.Cylinder, "LaundryBasket", null, new Vector3(s.ExitAt.X, 0.15f, s.ExitAt.Z + 0.08f), new Vector3(0.34f, 0.15f, 0.34f), BasketColor);
        Props.Shape(PrimitiveType.Torus, "BasketRim", basket.Transform, new Vector3(0f, 1f, 0f), new Vector3(1.05f, 1f, 1.05f), Color.FromHex("#E8A300"));
        var exit = Props.TriggerBox("WayOut", null, s.ExitAt, s.ExitSize).AddComponent<LevelTrigger>();

        InHand.Curl(hero);
        // The hand keeps the net level however it reaches, so the hoop stays at the drum's depth.
        SteadyGrip.Hold(hero, Quaternion.Identity);
        var net = WashingMachine.Net("Net", hero.RightHand.Transform, s.NetInHand, s.NetHoop);
        var hoop = Props.TriggerSphere("NetHoop", net.Transform, new Vector3(-0.28f - s.NetHoop, 0f, 0f), s.NetHoop + 0.02f);
        var catcher = hoop.AddComponent<WashingMachineHand>();
        catcher.connectHip = connectHip;
        exit.hand = catcher;

        Reaction.Watch(scene, hero, () => catcher.isCatch && !catcher.Joint.Alive());
        SceneHandles.Keep(scene, new WashingHandles(catcher, hoop.Transform, hipsBody, exit));
    }
}
