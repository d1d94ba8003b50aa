using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 34, "Lift the skull": a toy skull lies half buried in a sandpit beside the player, and
/// a big horseshoe magnet hangs from his fist. Bringing the magnet's poles to the skull snaps it
/// up, and the hand heaves it out of the sand.
/// </summary>
public static class MagnetScene
{
    public const string MagnetName = "Magnet";

    public static readonly Color Red = Color.FromHex("#E5484D");
    public static readonly Color Sand = Color.FromHex("#F3D9A4");
    public static readonly Color Bone = Color.FromHex("#FAF6EC");
    public static readonly Color Socket = Color.FromHex("#3B3440");

    public static void Build(SceneBuilder scene, SceneStart start, MagnetSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var s = settings.SandAt;
        var pit = Props.Shape(PrimitiveType.RoundedBox, "Sandpit", null, new Vector3(s.X, s.Y * 0.5f - 0.02f, s.Z), new Vector3(settings.SandSize.X + 0.08f, s.Y - 0.04f, settings.SandSize.Y + 0.08f), Color.FromHex("#8FC1E3"));
        Props.Solid(pit, Vector3.One);
        Props.Shape(PrimitiveType.Box, "Sand", null, new Vector3(s.X, s.Y - 0.03f, s.Z), new Vector3(settings.SandSize.X, 0.06f, settings.SandSize.Y), Sand);

        float r = settings.SkullRadius;
        var skull = BuildSkull(new Vector3(s.X, s.Y - r + settings.SkullShows * 2f * r, s.Z), r);

        var tool = HeldTool.Grip(hero, MagnetName, new Vector3(0f, -1f, 0f));
        var magnet = new GameObject(MagnetName + "Body");
        magnet.Transform.SetParent(tool.Transform, false);
        magnet.Transform.LocalScale = new Vector3(settings.MagnetSize);
        // Its U turned to face the camera, whatever way the fist turns it.
        magnet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0f) * tool.Transform.Rotation;
        magnet.Transform.LocalRotation = magnet.Transform.LocalRotation * EulerMath.FromEuler(0f, 90f, 0f);
        BuildHorseshoe(magnet.Transform);
        // The poles' end, where the skull is caught: the magnet's trigger is round it.
        var poles = new GameObject("Poles");
        poles.Transform.SetParent(magnet.Transform, false);
        poles.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        var reach = magnet.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Center = poles.Transform.LocalPosition;
        reach.Radius = 0.45f;
        var component = magnet.AddComponent<Magnet>();
        component.rightHand = hero.Handle!.Transform;
        InHand.PassThroughArm(hero, tool);
        Shadows.Under(scene, "MagnetShadow", poles.Transform, s.Y, settings.MagnetSize * 0.8f, 0.8f);

        Reaction.Watch(scene, hero, () => component.isCatch);
        SceneHandles.Keep(scene, new MagnetHandles(component, poles.Transform, skull.Transform));
    }

    /// <summary>A red horseshoe, its bend in the fist and its two silver-tipped poles down its +Y.</summary>
    private static void BuildHorseshoe(Transform m)
    {
        Props.Shape(PrimitiveType.RoundedBox, "Bend", m, new Vector3(0f, 0.12f, 0f), new Vector3(0.9f, 0.24f, 0.3f), Red);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.RoundedBox, "Arm", m, new Vector3(side * 0.33f, 0.45f, 0f), new Vector3(0.24f, 0.62f, 0.3f), Red);
            Props.Shape(PrimitiveType.RoundedBox, "Pole", m, new Vector3(side * 0.33f, 0.84f, 0f), new Vector3(0.25f, 0.18f, 0.31f), HeldTool.Steel);
        }
    }

    /// <summary>A friendly toy skull: round cranium, dark sockets and nose, a square jaw with teeth. Its collider is named "Skull".</summary>
    private static GameObject BuildSkull(Vector3 at, float r)
    {
        var skull = new GameObject(Magnet.SkullName);
        skull.Transform.Position = at;
        skull.Transform.Rotation = EulerMath.FromEuler(-15f, 180f, 0f);
        var t = skull.Transform;
        Props.Shape(PrimitiveType.Sphere, "Cranium", t, Vector3.Zero, new Vector3(r * 2f, r * 1.9f, r * 2.1f), Bone);
        Props.Shape(PrimitiveType.RoundedBox, "Jaw", t, new Vector3(0f, -r * 0.75f, r * 0.45f), new Vector3(r * 1.2f, r * 0.6f, r * 0.9f), Bone);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Socket", t, new Vector3(side * r * 0.38f, r * 0.05f, r * 0.86f), new Vector3(r * 0.5f, r * 0.55f, r * 0.3f), Socket);
        }

        Props.Shape(PrimitiveType.Sphere, "Nose", t, new Vector3(0f, -r * 0.35f, r * 0.95f), new Vector3(r * 0.2f, r * 0.25f, r * 0.12f), Socket);
        skull.AddComponent<SphereCollider>().Radius = r;
        return skull;
    }
}
