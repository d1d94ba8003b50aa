using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scene 5, "Fill the sliding glass": he holds a jug up over a counter; a glass slides back and
/// forth along a rail on it. Pouring while moving with the glass fills it drop by drop.
/// </summary>
/// <remarks>
/// The rail runs exactly under the jug's spout in depth, in the plane the hand is dragged in,
/// so only left, right, up and down are left to the player; the spots under the jug and the
/// glass show that they are in line.
/// </remarks>
public static class GlassScene
{
    public const string DropName = "Water Drop";
    public const float GlassHeight = 0.24f;
    public const float GlassRadius = 0.1f;
    public const float CounterHeight = 0.55f;
    public const float DropSize = 0.05f;
    public static readonly Color WaterColor = new(0.35f, 0.68f, 1f, 0.85f);

    /// <summary>Drops are drawn solid and a shade deeper than the water, so each one reads as it falls.</summary>
    public static readonly Color DropColor = Color.FromHex("#3E9BFF");

    /// <summary>The jug's middle under the wrist, and its spout under the jug's middle.</summary>
    private static readonly Vector3 JugUnderHand = new(0.11f, -0.12f, -0.04f);
    private static readonly Vector3 SpoutUnderJug = new(0f, -0.16f, 0f);

    /// <summary>How far the camera stands back from the rail: the whole rail and the glass at both its stops are in view.</summary>
    private const float ViewDistance = 4.4f;

    public static void Build(SceneBuilder scene, SceneStart start, GlassSettings settings)
    {
        var spoutReady = settings.ReadyHandAt + JugUnderHand + SpoutUnderJug;
        var rail = new Vector3(spoutReady.X, CounterHeight, spoutReady.Z);
        var view = new StageOptions
        {
            CameraPosition = new Vector3(rail.X, 1.75f, rail.Z - ViewDistance),
            LookAt = new Vector3(rail.X, 1.1f, rail.Z),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var drop = Pouring.Drops(scene, DropName, DropColor, DropSize);

        var counter = Table.Build(scene, new Vector3(rail.X, 0f, rail.Z + 0.02f), new Vector2(1.95f, 0.36f), CounterHeight, TableLook.Cloth(Color.FromHex("#D7ECFF")));
        var holder = BuildRail(counter.Transform, rail, settings);
        var glass = BuildGlass(holder.Transform, settings);

        // He holds the jug up over the rail from the start, upright however his arm moves.
        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var (jug, spout) = BuildJug(hero, glass.Transform, drop, settings);

        Shadows.Under(scene, "JugShadow", jug, CounterHeight, 0.2f, fadeHeight: 1.2f);
        Shadows.Under(scene, "GlassShadow", glass.Transform, CounterHeight, 0.42f, fadeHeight: 0.6f);
        SceneHandles.Keep(scene, new GlassHandles(glass.GetComponent<WaterTrigger>()!, holder.GetComponent<Level5HolderMove>()!, spout, GlassHeight));
    }

    /// <summary>
    /// The rail on the counter, and the holder sliding on it. The holder's stops and speed are in
    /// the slide's own units, which the rail scale sets; the holder undoes that scale, so what it
    /// carries keeps its own size.
    /// </summary>
    private static GameObject BuildRail(Transform counter, Vector3 rail, GlassSettings settings)
    {
        float s = settings.RailScale;
        float reach = (settings.LeftLocalPositionX - settings.RightLocalPositionX) * s;
        var bar = Props.Rounded("Rail", counter, Vector3.Zero, new Vector3(reach + GlassRadius * 3f, 0.024f, 0.07f), Color.FromHex("#8CA0B8"), 0.012f);
        bar.Transform.Position = rail + new Vector3(0f, 0.012f, 0f);
        foreach (float end in new[] { -1f, 1f })
        {
            var stop = Props.Rounded("RailStop", bar.Transform, Vector3.Zero, new Vector3(0.03f, 0.06f, 0.09f), Color.FromHex("#5C6F8A"), 0.01f);
            stop.Transform.LocalPosition = new Vector3(end * (reach * 0.5f + GlassRadius * 1.5f), 0.02f, 0f);
        }

        var slide = new GameObject("Slide");
        slide.Transform.SetParent(bar.Transform, false);
        slide.Transform.LocalPosition = new Vector3(0f, 0.012f, 0f);
        slide.Transform.LocalScale = new Vector3(s);

        var holder = new GameObject("Holder");
        holder.Transform.SetParent(slide.Transform, false);
        holder.Transform.LocalScale = new Vector3(1f / s);
        holder.Transform.LocalPosition = new Vector3(settings.HolderStartX, 0f, 0f);
        Props.Rounded("HolderPlate", holder.Transform, new Vector3(0f, 0.015f, 0f), new Vector3(GlassRadius * 2.8f, 0.03f, GlassRadius * 2.8f), Color.FromHex("#5C7CFA"), 0.012f);
        var move = holder.AddComponent<Level5HolderMove>();
        move.moveSpeed = settings.MoveSpeed;
        move.rightLocalPositionX = settings.RightLocalPositionX;
        move.leftLocalPositionX = settings.LeftLocalPositionX;
        Props.Kinematic(holder);
        return holder;
    }

    private static GameObject BuildGlass(Transform holder, GlassSettings settings)
    {
        var glass = new GameObject("Glass");
        glass.Transform.SetParent(holder, false);
        glass.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var shell = Props.Shape(PrimitiveType.Cylinder, "GlassShell", glass.Transform, new Vector3(0f, GlassHeight * 0.5f, 0f), new Vector3(GlassRadius * 2f, GlassHeight * 0.5f, GlassRadius * 2f), new Color(0.85f, 0.95f, 1f, 0.35f));
        shell.GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.Shape(PrimitiveType.Torus, "Rim", glass.Transform, new Vector3(0f, GlassHeight, 0f), new Vector3(GlassRadius * 2f, GlassRadius * 0.6f, GlassRadius * 2f), new Color(1f, 1f, 1f, 0.8f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        var water = Props.Shape(PrimitiveType.Cylinder, "WaterBody", glass.Transform, new Vector3(0f, GlassHeight * 0.47f, 0f), new Vector3(GlassRadius * 1.8f, GlassHeight * 0.45f, GlassRadius * 1.8f), WaterColor);
        var waterMaterial = water.GetComponent<MeshRenderer>()!.SharedMaterial;
        waterMaterial.SetFloat(Material.FillProperty, 0.05f);

        // The catch reaches a little over the rim and past its sides: a drop that reaches the
        // glass's mouth is in, one that misses it clearly falls beside it.
        var box = glass.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(GlassRadius * 2.6f, GlassHeight * 0.75f, GlassRadius * 2.6f);
        box.Center = new Vector3(0f, GlassHeight * 0.7f, 0f);
        var fill = glass.AddComponent<WaterTrigger>();
        fill.maxWinCount = settings.MaxWinCount;
        fill.waterBody = water;
        fill.goal = settings.FillGoal;
        return glass;
    }

    /// <summary>The jug hangs upright under the hand with its spout at the bottom, so it pours straight down.</summary>
    private static (Transform Jug, Transform Spout) BuildJug(Prefabs.Character hero, Transform glass, GameObject drop, GlassSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var jug = new GameObject("Jug");
        jug.Transform.SetParent(hand, false);
        jug.Transform.Position = hand.Position + JugUnderHand;
        jug.Transform.Rotation = Quaternion.Identity;
        var blue = Color.FromHex("#74C0FC");
        Props.Shape(PrimitiveType.Cylinder, "JugBody", jug.Transform, Vector3.Zero, new Vector3(0.17f, 0.1f, 0.17f), blue);
        Props.Shape(PrimitiveType.Cylinder, "JugBand", jug.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.175f, 0.012f, 0.175f), Color.White);
        Props.Shape(PrimitiveType.Torus, "JugHandle", jug.Transform, new Vector3(-0.09f, 0.02f, 0f), new Vector3(0.11f), blue, new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Cone, "JugSpout", jug.Transform, new Vector3(0f, -0.12f, 0f), new Vector3(0.08f, 0.06f, 0.08f), blue, new Vector3(180f, 0f, 0f));
        var pour = Pouring.Spout(jug, "Spout", SpoutUnderJug, glass, drop, hero.HandBody, settings.RigidVelocity);
        pour.canPourAngle = settings.CanPourAngle;
        return (jug.Transform, pour.createLocation!);
    }
}
