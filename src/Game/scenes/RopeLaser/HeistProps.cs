using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The heist's props: glowing laser beams, the gem, its plinth and the warning pad.</summary>
internal static class HeistProps
{
    public static readonly Color BeamCore = Color.FromHex("#FF2A2A");
    public static readonly Color BeamGlow = new(1f, 0.25f, 0.25f, 0.35f);
    public static readonly Color Emitter = Color.FromHex("#4B4E6D");
    public static readonly Color Gem = Color.FromHex("#7FE7FF");
    public static readonly Color Plinth = Color.FromHex("#F2E6FF");
    public static readonly Color PadColor = new(1f, 0.2f, 0.25f, 0.45f);

    /// <summary>
    /// A beam across X of a given span, drawn as a bright core in a soft halo with an emitter cap
    /// at each end. Its trigger is a little deeper than the beam so a hand a touch in front or behind still trips it.
    /// </summary>
    public static GameObject Beam(string name, Transform? parent, Vector3 at, float span, float depth)
    {
        var beam = new GameObject(name);
        if (parent != null)
        {
            beam.Transform.SetParent(parent, false);
        }

        beam.Transform.LocalPosition = at;
        var core = Props.Shape(PrimitiveType.Cylinder, "BeamCore", beam.Transform, Vector3.Zero, new Vector3(0.012f, span * 0.5f, 0.012f), BeamCore, new Vector3(0f, 0f, 90f));
        Glow(core);
        var halo = Props.Shape(PrimitiveType.Cylinder, "BeamGlow", beam.Transform, Vector3.Zero, new Vector3(0.04f, span * 0.5f, 0.04f), BeamGlow, new Vector3(0f, 0f, 90f));
        Glow(halo);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Rounded("Emitter", beam.Transform, new Vector3(side * (span * 0.5f + 0.02f), 0f, 0f), new Vector3(0.05f, 0.06f, 0.06f), Emitter, 0.015f);
        }

        var box = beam.AddComponent<BoxCollider>();
        box.Size = new Vector3(span, 0.03f, depth);
        box.IsTrigger = true;
        Props.Kinematic(beam);
        return beam;
    }

    /// <summary>Drawn at full brightness whatever the light, as light itself is.</summary>
    public static void Glow(GameObject shape)
    {
        if (shape.GetComponent<MeshRenderer>() is { } look)
        {
            look.SharedMaterial.Unlit = true;
            look.CastShadows = false;
        }
    }

    /// <summary>A cut gem: a shallow crown on a deep pointed pavilion, on a body of its own so the hand's touch is felt.</summary>
    public static GameObject Diamond(string name, Vector3 at, float size)
    {
        var gem = new GameObject(name);
        gem.Transform.Position = at;
        var crown = Primitives.CreateObject(Primitives.Frustum(size * 0.5f, size * 0.3f, size * 0.25f, 8), "Crown", Gem, gem.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, size * 0.125f, 0f);
        var pavilion = Primitives.CreateObject(Primitives.Cone(size * 0.5f, size * 0.55f, 8), "Pavilion", Gem, gem.Transform);
        pavilion.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        foreach (var part in new[] { crown, pavilion })
        {
            part.GetComponent<MeshRenderer>()!.SharedMaterial.Smoothness = 0.9f;
            part.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = new Color(0.1f, 0.25f, 0.3f);
        }

        var ball = gem.AddComponent<SphereCollider>();
        ball.Radius = size * 0.45f;
        var body = gem.AddComponent<Rigidbody>();
        body.Mass = 0.2f;
        body.Drag = 2f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return gem;
    }

    public static readonly Color FishColor = Color.FromHex("#FF9F43");

    /// <summary>A plump toy fish with a tail fin, lying across the view, on a body of its own like the gem.</summary>
    public static GameObject Fish(string name, Vector3 at, float size)
    {
        var fish = new GameObject(name);
        fish.Transform.Position = at;
        Props.Shape(PrimitiveType.Sphere, "FishBody", fish.Transform, Vector3.Zero, new Vector3(size * 1.6f, size * 0.8f, size * 0.6f), FishColor);
        Props.Shape(PrimitiveType.Cone, "Tail", fish.Transform, new Vector3(size * 0.95f, 0f, 0f), new Vector3(size * 0.6f, size * 0.45f, size * 0.2f), Color.FromHex("#FF7A1A"), new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Sphere, "Eye", fish.Transform, new Vector3(-size * 0.5f, size * 0.12f, -size * 0.28f), new Vector3(size * 0.16f), Color.FromHex("#2B2B3A"));
        var ball = fish.AddComponent<SphereCollider>();
        ball.Radius = size * 0.5f;
        var body = fish.AddComponent<Rigidbody>();
        body.Mass = 0.2f;
        body.Drag = 2f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return fish;
    }

    /// <summary>A round display stand whose top is at <paramref name="top"/>.</summary>
    public static GameObject Stand(string name, Vector3 top, float radius)
    {
        var stand = Props.Shape(PrimitiveType.Cylinder, name, null, new Vector3(top.X, top.Y * 0.5f, top.Z), new Vector3(radius * 2f, top.Y * 0.5f, radius * 2f), Plinth);
        // The primitive cylinder is two units tall in its own space.
        Props.Solid(stand, new Vector3(1f, 2f, 1f));
        var cushion = Props.Shape(PrimitiveType.Cylinder, "Cushion", null, top + new Vector3(0f, 0.015f, 0f), new Vector3(radius * 2.2f, 0.015f, radius * 2.2f), Color.FromHex("#C2255C"));
        Props.Solid(cushion, new Vector3(1f, 2f, 1f));
        return stand;
    }

    /// <summary>A glowing pad marking a guarded volume; the volume reaches up from it as high as <paramref name="size"/>.Y.</summary>
    public static GameObject Pad(string name, Vector3 centre, Vector3 size)
    {
        var pad = Props.TriggerBox(name, null, centre, size);
        var look = Props.Shape(PrimitiveType.Box, "PadGlow", pad.Transform, Vector3.Zero, size, PadColor);
        Glow(look);
        Props.Kinematic(pad);
        return pad;
    }
}
