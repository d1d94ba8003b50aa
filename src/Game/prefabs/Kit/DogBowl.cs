using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Feeding;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What the dog-feeding props are: the bowl's counting volume, the bag in the hand with its spout, and the kibble template.</summary>
internal sealed record DogFoodProps(GameObject BowlVolume, GameObject Bag, Transform Spout, GameObject Kibble);

/// <summary>
/// A wide pet bowl with solid walls that keep what lands in it, a paper kibble bag held upside
/// down in the hand (its open top, the spout, toward the floor), and a kibble for the bag to pour.
/// </summary>
internal static class DogBowl
{
    public static readonly Color Bowl = Color.FromHex("#E8505B");
    public static readonly Color Kibble = Color.FromHex("#9A5B2E");
    public static readonly Color Paper = Color.FromHex("#F2C14E");

    public const float KibbleRadius = 0.024f;

    /// <param name="floor">The point under the bowl's middle where it stands.</param>
    public static GameObject Build(string name, Vector3 floor, float radius)
    {
        var root = new GameObject(name);
        root.Transform.Position = floor;
        var t = root.Transform;
        const float wall = 0.1f;
        Props.Shape(PrimitiveType.Cylinder, "Base", t, new Vector3(0f, 0.01f, 0f), new Vector3(radius * 2f, 0.01f, radius * 2f), Bowl);
        // Thick under its face, so a kibble dropped from high does not pass through it between two steps.
        var bottom = new GameObject("Bottom");
        bottom.Transform.SetParent(t, false);
        Props.Solid(bottom, new Vector3(radius * 1.9f, 0.12f, radius * 1.9f), new Vector3(0f, -0.04f, 0f));
        Props.Shape(PrimitiveType.Torus, "Rim", t, new Vector3(0f, wall, 0f), new Vector3(radius * 2.1f, 0.6f, radius * 2.1f), Color.FromHex("#FF7A83"));
        Props.Shape(PrimitiveType.Cylinder, "Side", t, new Vector3(0f, wall * 0.5f, 0f), new Vector3(radius * 2f, wall * 0.5f, radius * 2f), Bowl);
        const int pieces = 12;
        for (int i = 0; i < pieces; i++)
        {
            float a = i * MathF.Tau / pieces;
            var piece = new GameObject("Wall");
            piece.Transform.SetParent(t, false);
            piece.Transform.LocalPosition = new Vector3(MathF.Sin(a) * radius, wall * 0.75f, MathF.Cos(a) * radius);
            piece.Transform.LocalEulerAngles = new Vector3(0f, a * 180f / MathF.PI, 0f);
            Props.Solid(piece, new Vector3(radius * 0.6f, wall * 1.5f, 0.06f));
        }

        var volume = Props.TriggerBox("BowlVolume", t, new Vector3(0f, 0.08f, 0f), new Vector3(radius * 1.5f, 0.14f, radius * 1.5f));
        return volume;
    }

    /// <summary>The bag, held upside down under the hand so its spout looks at the floor; the bag's up axis runs out of the spout.</summary>
    public static (GameObject Bag, Transform Spout) Bag(Transform hand, Vector3 spoutWay)
    {
        var bag = new GameObject("KibbleBag");
        var up = Vector3.Normalize(spoutWay);
        bag.Transform.Position = hand.Position + new Vector3(0f, 0.02f, -0.03f) + up * 0.13f;
        bag.Transform.Rotation = BodyMeshes.FromTo(Vector3.UnitY, up);
        Props.Rounded("Paper", bag.Transform, Vector3.Zero, new Vector3(0.16f, 0.22f, 0.1f), Paper, 0.02f);
        Props.Rounded("Label", bag.Transform, new Vector3(0f, -0.02f, -0.052f), new Vector3(0.1f, 0.09f, 0.005f), Color.White, 0.01f);
        Props.Shape(PrimitiveType.Capsule, "Bone", bag.Transform, new Vector3(0f, -0.02f, -0.056f), new Vector3(0.02f, 0.035f, 0.01f), Kibble, new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Box, "Opening", bag.Transform, new Vector3(0f, 0.112f, 0f), new Vector3(0.15f, 0.006f, 0.09f), Color.FromHex("#5A3A20"));
        var spout = new GameObject("Spout");
        spout.Transform.SetParent(bag.Transform, false);
        spout.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        bag.Transform.SetParent(hand, true);
        return (bag, spout.Transform);
    }

    /// <summary>One kibble, hidden, named as the bowl counts it.</summary>
    public static GameObject KibbleTemplate()
    {
        var kibble = Props.Shape(PrimitiveType.Sphere, DogFoodBlow.FoodName, null, new Vector3(0f, -10f, 0f), new Vector3(KibbleRadius * 2f, KibbleRadius * 1.4f, KibbleRadius * 2f), Kibble);
        var body = kibble.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = 0.5f;
        body.ContinuousCollision = true;
        kibble.AddComponent<SphereCollider>().Radius = 0.5f;
        kibble.AddComponent<DogFood>();
        kibble.SetActive(false);
        return kibble;
    }
}
