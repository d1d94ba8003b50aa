using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The swinging guard of scene 142: a round guard's head hangs from the ceiling over the stand,
/// looking down, and turns 40° one way and 40° the other; the red beam from his eye sweeps over
/// the prize. Caught in it, his head stops dead and his eye flares.
/// </summary>
internal static class GuardScene
{
    public const string SpottedClip = "Spotted";

    public static readonly Color Head = Color.FromHex("#ADB5BD");
    public static readonly Color Lens = Color.FromHex("#FF2A2A");

    /// <summary>Builds the guard for the group; returns the beam, whose forward axis points along it.</summary>
    public static Transform Build(SceneBuilder scene, RedLineGroupAB group, LaserSettings settings)
    {
        var at = settings.GuardAt;
        // Short enough to stay clear of the corner the "More games" card takes on the start panel.
        Props.Shape(PrimitiveType.Cylinder, "GuardRod", null, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.03f, 0.17f, 0.03f), Color.FromHex("#495057"));

        // The head turns about its own up axis; mounted with that axis toward the camera, its
        // look sweeps across the picture instead of toward and away from the player.
        var mount = scene.Object("GuardMount");
        mount.Transform.Position = at;
        mount.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var head = scene.Object("GuardHead", mount.Transform);
        head.Transform.LocalPosition = Vector3.Zero;
        Props.Shape(PrimitiveType.Sphere, "Skull", head.Transform, Vector3.Zero, new Vector3(0.2f), Head);
        Props.Shape(PrimitiveType.Cylinder, "Eye", head.Transform, new Vector3(0f, 0f, -0.09f), new Vector3(0.09f, 0.02f, 0.09f), Color.FromHex("#212529"), new Vector3(90f, 0f, 0f));
        var lens = Props.Shape(PrimitiveType.Sphere, "Lens", head.Transform, new Vector3(0f, 0f, -0.105f), new Vector3(0.05f), Lens);
        HeistProps.Glow(lens);
        var flare = Props.Shape(PrimitiveType.Sphere, "Flare", head.Transform, new Vector3(0f, 0f, -0.11f), new Vector3(0.14f), HeistProps.BeamGlow);
        HeistProps.Glow(flare);
        flare.SetActive(false);
        var mover = head.AddComponent<StealDiamondHeadMove>();
        mover.right = 40f;
        mover.left = 40f;
        var spotted = head.AddComponent<ClipPlayer>();
        spotted.Add(new AnimationClip(SpottedClip)
            .Active(flare.Name, (0f, true))
            .LocalScale(flare.Name, (0f, new Vector3(0.14f)), (0.15f, new Vector3(0.24f)), (0.3f, new Vector3(0.14f))));

        var beam = scene.Object("RedLineAB");
        var look = HeistProps.Beam("GuardLaser", beam.Transform, new Vector3(0f, 0f, -settings.GuardBeam * 0.5f - 0.1f), settings.GuardBeam, settings.BeamDepth);
        // The beam runs along the head's forward axis; its depth runs along the head's up axis, toward the camera.
        look.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 1f));
        look.AddComponent<RedLineAB>().lineGroup = group;
        var follow = beam.AddComponent<RedLineFollow>();
        follow.followTarget = head;

        group.follow = follow;
        group.mover = mover;
        group.anim = spotted;
        return beam.Transform;
    }
}
