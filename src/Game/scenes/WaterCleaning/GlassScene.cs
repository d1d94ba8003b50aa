using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scene 5, "Fill the sliding glass": the player holds a jug; a glass slides back and forth on
/// a holder in front of him. Pouring while moving with the glass fills it drop by drop.
/// </summary>
public static class GlassScene
{
    public const string DropName = "Water Drop";
    public const float GlassHeight = 0.2f;
    public const float GlassRadius = 0.075f;
    public static readonly Vector3 TrackAt = new(0f, 0.32f, -0.3f);
    public static readonly Color WaterColor = new(0.35f, 0.68f, 1f, 0.85f);

    public static void Build(SceneBuilder scene, SceneStart start, GlassSettings settings)
    {
        var level = LevelScene.Build(scene, start);
        var hero = level.Player;
        var drop = Pouring.Drops(scene, DropName, WaterColor, 0.035f);

        var track = Props.Rounded("Track", null, TrackAt + new Vector3(0f, -0.03f, 0f), new Vector3(3.6f, 0.04f, 0.2f), Color.FromHex("#8CA0B8"), 0.015f);
        var holder = Props.Rounded("Holder", null, Vector3.Zero, new Vector3(0.24f, 0.03f, 0.24f), Color.FromHex("#5C7CFA"), 0.012f);
        holder.Transform.SetParent(track.Transform, false);
        holder.Transform.LocalPosition = new Vector3(settings.HolderStartX, 0.035f, 0f);
        var move = holder.AddComponent<Level5HolderMove>();
        move.moveSpeed = settings.MoveSpeed;
        move.rightLocalPositionX = settings.RightLocalPositionX;
        move.leftLocalPositionX = settings.LeftLocalPositionX;
        Props.Kinematic(holder);

        var glass = BuildGlass(holder.Transform, settings);
        var spout = BuildJug(hero, glass.Transform, drop, settings);
        SceneHandles.Keep(scene, new GlassHandles(glass.GetComponent<WaterTrigger>()!, move, spout, GlassHeight));
    }

    private static GameObject BuildGlass(Transform holder, GlassSettings settings)
    {
        var glass = new GameObject("Glass");
        glass.Transform.SetParent(holder, false);
        glass.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        var shell = Props.Shape(PrimitiveType.Cylinder, "GlassShell", glass.Transform, new Vector3(0f, GlassHeight * 0.5f, 0f), new Vector3(GlassRadius * 2f, GlassHeight * 0.5f, GlassRadius * 2f), new Color(0.85f, 0.95f, 1f, 0.3f));
        shell.GetComponent<MeshRenderer>()!.CastShadows = false;
        var water = Props.Shape(PrimitiveType.Cylinder, "WaterBody", glass.Transform, new Vector3(0f, GlassHeight * 0.47f, 0f), new Vector3(GlassRadius * 1.8f, GlassHeight * 0.45f, GlassRadius * 1.8f), WaterColor);
        var waterMaterial = water.GetComponent<MeshRenderer>()!.SharedMaterial;
        waterMaterial.SetFloat(Material.FillProperty, 0.05f);

        var box = glass.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(GlassRadius * 2.6f, GlassHeight * 0.6f, GlassRadius * 2.6f);
        box.Center = new Vector3(0f, GlassHeight * 0.45f, 0f);
        var fill = glass.AddComponent<WaterTrigger>();
        fill.maxWinCount = settings.MaxWinCount;
        fill.waterBody = water;
        fill.goal = settings.FillGoal;
        return glass;
    }

    /// <summary>The jug hangs upright under the hand with its spout at the bottom, so it pours straight down.</summary>
    private static Transform BuildJug(Prefabs.Character hero, Transform glass, GameObject drop, GlassSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var jug = new GameObject("Jug");
        jug.Transform.SetParent(hand, false);
        jug.Transform.Position = hand.Position + new Vector3(0f, -0.08f, -0.1f);
        jug.Transform.Rotation = Quaternion.Identity;
        var blue = Color.FromHex("#74C0FC");
        Props.Shape(PrimitiveType.Cylinder, "JugBody", jug.Transform, Vector3.Zero, new Vector3(0.14f, 0.085f, 0.14f), blue);
        Props.Shape(PrimitiveType.Torus, "JugHandle", jug.Transform, new Vector3(0.075f, 0f, 0f), new Vector3(0.1f), blue, new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Cone, "JugSpout", jug.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(0.07f, 0.06f, 0.07f), blue, new Vector3(180f, 0f, 0f));
        var pour = Pouring.Spout(jug, "Spout", new Vector3(0f, -0.14f, 0f), glass, drop, hero.HandBody, settings.RigidVelocity);
        pour.canPourAngle = settings.CanPourAngle;
        return pour.createLocation!;
    }
}
