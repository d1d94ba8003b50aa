/*
 * Builds a piggy bank from primitives, with its coin effect and physics body as separate steps.
 * Build returns the root, which Coins and Body then extend, so it comes first. All three scale
 * their geometry from the size argument, and a caller should pass the same value to each, or the
 * slot, coin source and collider will no longer line up with the drawn pig.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>A round pink piggy bank: body, snout, ears, four stubby legs and the coin slot on its back (its +Y).</summary>
internal static class Piggy
{
    public static readonly Color Pink = Color.FromHex("#FF9EB5");
    public static readonly Color Snout = Color.FromHex("#FF7F9E");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDark = Color.FromHex("#E8A317");

    /// <summary>The bank, its snout along +Z, of body width <paramref name="size"/>.</summary>
    public static GameObject Build(string name, Vector3 at, float size)
    {
        var pig = new GameObject(name);
        pig.Transform.Position = at;
        // Drawn parts hang from this child, while the rigidbody and collider go on the root, so
        // the look can be posed without moving the physics shape.
        var look = new GameObject("Look");
        look.Transform.SetParent(pig.Transform, false);
        var t = look.Transform;
        Props.Shape(PrimitiveType.Sphere, "Body", t, Vector3.Zero, new Vector3(size, size * 0.85f, size * 1.1f), Pink);
        // Pitched 90 degrees to lay the cylinder's axis along Z, so its flat end faces forward and
        // the nostrils sit on it.
        Props.Shape(PrimitiveType.Cylinder, "Snout", t, new Vector3(0f, -size * 0.02f, size * 0.55f), new Vector3(size * 0.32f, size * 0.06f, size * 0.28f), Snout, new Vector3(90f, 0f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Nostril", t, new Vector3(side * size * 0.06f, -size * 0.02f, size * 0.61f), new Vector3(size * 0.06f, size * 0.08f, size * 0.03f), Color.FromHex("#C2506E"));
            Props.Shape(PrimitiveType.Cone, "Ear", t, new Vector3(side * size * 0.24f, size * 0.38f, size * 0.25f), new Vector3(size * 0.2f, size * 0.2f, size * 0.1f), Snout, new Vector3(-20f, 0f, side * -20f));
            Props.Shape(PrimitiveType.Sphere, "Eye", t, new Vector3(side * size * 0.16f, size * 0.14f, size * 0.47f), new Vector3(size * 0.07f), Color.FromHex("#2B2B3A"));
            foreach (float end in new[] { -1f, 1f })
            {
                // A leg's half height is 0.1 of size, so its sole lies at -0.38 - 0.1 = -0.48 of
                // size, level with the bottom of the sphere in Body.
                Props.Shape(PrimitiveType.Cylinder, "Leg", t, new Vector3(side * size * 0.25f, -size * 0.38f, end * size * 0.28f), new Vector3(size * 0.16f, size * 0.1f, size * 0.16f), Snout);
            }
        }

        // The body is 0.85 of size tall, so 0.425 puts the slot exactly at the top of its back.
        Props.Shape(PrimitiveType.Box, "Slot", t, new Vector3(0f, size * 0.425f, 0f), new Vector3(size * 0.05f, size * 0.02f, size * 0.28f), Color.FromHex("#8C3B52"));
        return pig;
    }

    /// <summary>Gold coins pouring from the slot, played while the bank is shaken.</summary>
    public static ParticleSystem Coins(Transform pig, float size)
    {
        var go = new GameObject("CoinParticles");
        go.Transform.SetParent(pig, false);
        go.Transform.LocalPosition = new Vector3(0f, size * 0.45f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        // Stays silent until a caller plays it, then loops until stopped.
        p.PlayOnAwake = false;
        p.Loop = true;
        p.RateOverTime = 30f;
        p.StartLifetime = new FloatRange(0.8f, 1.2f);
        p.StartSpeed = new FloatRange(0.3f, 0.8f);
        p.StartSize = new FloatRange(0.05f, 0.08f);
        p.StartColor = Gold;
        p.StartColorMax = GoldDark;
        p.GravityModifier = 1f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = size * 0.05f;
        // Coins already in the air keep their own paths in world space instead of being dragged
        // along as the bank is shaken.
        p.SimulationSpace = SimulationSpace.World;
        p.CastShadows = false;
        return p;
    }

    /// <summary>A body of about the bank's size and weight.</summary>
    public static Rigidbody Body(GameObject pig, float size)
    {
        var body = pig.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        body.AngularDrag = 3f;
        var shape = pig.AddComponent<SphereCollider>();
        // Matches the depth of the leg soles: for size 0.5 both reach 0.24 below the centre, so
        // the pig rests on its feet when upright.
        shape.Radius = size * 0.48f;
        return body;
    }
}
