using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scenes 62 "Hose the toilet" and 146 "Toilet disaster": a dirty toilet beside him, lumps in
/// its bowl, and a spraying hose in his hand. Each lump shrinks with every hit of the jet (at
/// most one a second) and the fifth flushes it; a clean bowl wins.
/// </summary>
public static class HoseScene
{
    public const string DropName = "Hose Drop";
    public static readonly Color DropColor = Color.FromHex("#4DABF7");
    public static readonly Color LumpColor = Color.FromHex("#8B5A2B");

    /// <summary>A drop's diameter as copied; the hose doubles it.</summary>
    public const float DropSize = 0.03f;

    /// <summary>How long a drop lasts once it is out of the hose.</summary>
    public const float DropSeconds = 2f;

    /// <summary>The jet's way out of the nozzle: left and down, toward the bowl.</summary>
    private static readonly Vector3 Spray = Vector3.Normalize(new Vector3(-0.8f, -0.55f, 0f));

    public static void Build(SceneBuilder scene, SceneStart start, HoseSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = new Vector3(-0.5f, 1.45f, -3.9f),
            LookAt = new Vector3(-0.5f, 0.9f, 0f),
            WallTop = Color.FromHex("#C5F6FA"),
            WallBottom = Color.FromHex("#E7F5FF"),
            Floor = Color.FromHex("#DDE6EE"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var drop = Drop(scene);

        var group = scene.Object("ToiletPoopGroup").AddComponent<ToiletPoopGroup>();
        group.winCount = settings.Lumps;
        Toilet(scene, settings.BowlAt, settings.BowlRadius);
        var lumps = Lumps(scene, settings, group);

        SteadyGrip.Hold(hero, Quaternion.Identity);
        SteadyGrip.Fist(hero);
        var (hose, nozzle) = Hose(hero.RightHand.Transform, drop);
        var jet = scene.Object("Jet");
        var arc = jet.AddComponent<LineRenderer>();
        arc.StartWidth = 0.03f;
        arc.EndWidth = 0.06f;
        arc.StartColor = new Color(0.55f, 0.8f, 1f, 0.9f);
        arc.EndColor = new Color(0.75f, 0.9f, 1f, 0.5f);
        var path = jet.AddComponent<JetLine>();
        path.nozzle = nozzle;
        path.speed = ToiletSprinkler.Push;
        path.fall = -Engine.Physics.Physics.Gravity.Y + ToiletWater.Down;
        path.floorY = settings.BowlAt.Y + 0.06f;

        Reaction.Watch(scene, hero, () => group.isEnd);
        SceneHandles.Keep(scene, new HoseHandles(hose, nozzle, group, lumps));
    }

    /// <summary>The hose's drop: a small blue bead on the drop layer, tagged as water, gone two seconds after it is copied.</summary>
    private static GameObject Drop(SceneBuilder scene)
    {
        var template = Pouring.Drops(scene, DropName, DropColor, DropSize);
        template.AddComponent<Water>().destroyTime = DropSeconds;
        template.GetComponent<Rigidbody>()!.ContinuousCollision = true;
        return template;
    }

    /// <summary>The hose nozzle in the fist, its up axis turned against the jet (the hose shoots along its own down).</summary>
    private static (ToiletSprinkler Hose, Transform Nozzle) Hose(Transform hand, GameObject drop)
    {
        var hose = new GameObject("Hose");
        hose.Transform.SetParent(hand, false);
        hose.Transform.Position = hand.Position;
        hose.Transform.Rotation = Turn(Vector3.UnitY, -Spray);
        var green = Color.FromHex("#40C057");
        Props.Shape(PrimitiveType.Cylinder, "Grip", hose.Transform, Vector3.Zero, new Vector3(0.06f, 0.08f, 0.06f), green);
        Props.Shape(PrimitiveType.Cylinder, "Barrel", hose.Transform, new Vector3(0f, -0.13f, 0f), new Vector3(0.04f, 0.06f, 0.04f), Color.FromHex("#FFD43B"));
        Props.Shape(PrimitiveType.Cone, "Tip", hose.Transform, new Vector3(0f, -0.2f, 0f), new Vector3(0.05f, 0.03f, 0.05f), Color.FromHex("#FFD43B"), new Vector3(180f, 0f, 0f));
        Props.Shape(PrimitiveType.Torus, "Coil", hose.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.1f, 0.12f, 0.1f), green);
        var nozzle = new GameObject("Nozzle");
        nozzle.Transform.SetParent(hose.Transform, false);
        nozzle.Transform.LocalPosition = new Vector3(0f, -0.24f, 0f);
        var sprinkler = hose.AddComponent<ToiletSprinkler>();
        sprinkler.createTransform = nozzle.Transform;
        sprinkler.waterPrefab = drop;
        return (sprinkler, nozzle.Transform);
    }

    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    /// <summary>The toilet: a white bowl with its seat, dirty water in it, and the tank behind.</summary>
    /// <param name="bowl">The middle of the bowl's water.</param>
    internal static void Toilet(SceneBuilder scene, Vector3 bowl, float r)
    {
        var toilet = scene.Object("Toilet");
        toilet.Transform.Position = new Vector3(bowl.X, 0f, bowl.Z);
        var white = Color.FromHex("#FFFFFF");
        Props.Shape(PrimitiveType.Cylinder, "Base", toilet.Transform, new Vector3(0f, bowl.Y * 0.4f, 0.05f), new Vector3(r * 1.2f, bowl.Y * 0.4f, r * 1.4f), white);
        Props.Shape(PrimitiveType.Cylinder, "Bowl", toilet.Transform, new Vector3(0f, bowl.Y - 0.04f, 0f), new Vector3(r * 2.2f, 0.09f, r * 2.5f), white);
        Props.Shape(PrimitiveType.Cylinder, "DirtyWater", toilet.Transform, new Vector3(0f, bowl.Y + 0.052f, 0f), new Vector3(r * 1.9f, 0.004f, r * 2.2f), Color.FromHex("#B08850"));
        Props.Shape(PrimitiveType.Torus, "Seat", toilet.Transform, new Vector3(0f, bowl.Y + 0.06f, 0f), new Vector3(r * 2.3f, 0.3f, r * 2.6f), Color.FromHex("#FFE8CC"));
        Props.Rounded("Tank", toilet.Transform, new Vector3(0f, bowl.Y + 0.2f, r * 1.5f), new Vector3(r * 2.2f, 0.45f, 0.18f), white, 0.04f);
        Props.Rounded("Lid", toilet.Transform, new Vector3(0f, bowl.Y + 0.3f, r * 1.25f), new Vector3(r * 2.2f, 0.4f, 0.03f), Color.FromHex("#FFE8CC"), 0.03f);
        Props.Shape(PrimitiveType.Sphere, "Flush", toilet.Transform, new Vector3(r * 0.7f, bowl.Y + 0.4f, r * 1.38f), new Vector3(0.05f), Color.FromHex("#ADB5BD"));
    }

    /// <summary>
    /// The lumps across the bowl, each on a still body with a tall catch over it, so a jet that is
    /// seen falling onto the lump hits it; what is drawn shrinks, the catch stays.
    /// </summary>
    private static List<ToiletPoop> Lumps(SceneBuilder scene, HoseSettings settings, ToiletPoopGroup group)
    {
        var lumps = new List<ToiletPoop>();
        for (int i = 0; i < settings.Lumps; i++)
        {
            float along = settings.Lumps == 1 ? 0f : (i / (float)(settings.Lumps - 1) - 0.5f) * settings.LumpSpread;
            var root = scene.Object("ToiletPoop");
            root.Transform.Position = settings.BowlAt + new Vector3(along, 0.08f, (i % 2) * 0.03f);
            Props.Kinematic(root);
            var swirl = new GameObject("Poop");
            swirl.Transform.SetParent(root.Transform, false);
            float size = settings.Lumps > 3 ? 0.075f : 0.09f;
            for (int k = 0; k < 3; k++)
            {
                float s = size * (1f - k * 0.28f);
                Props.Shape(PrimitiveType.Sphere, "Swirl", swirl.Transform, new Vector3(0f, k * size * 0.45f, 0f), new Vector3(s, s * 0.7f, s), LumpColor);
            }

            var catchBox = root.AddComponent<BoxCollider>();
            catchBox.IsTrigger = true;
            catchBox.Size = new Vector3(size, 0.35f, 0.3f);
            catchBox.Center = new Vector3(0f, 0.12f, 0f);
            var lump = root.AddComponent<ToiletPoop>();
            lump.group = group;
            lump.poop = swirl;
            lumps.Add(lump);
        }

        return lumps;
    }
}
