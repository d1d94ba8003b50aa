using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Moles;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Services;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The moles: round-bodied, a pale snout and a pink nose, each variant in its own coat; a hit squashes one flat for a moment.</summary>
public static class MoleLook
{
    public const float Radius = 0.085f;
    public const float Height = 0.22f;
    public const string HitEffect = "fx_target_hit";

    public static readonly Color[] Coats = { Color.FromHex("#8B5E3C"), Color.FromHex("#9A8F99"), Color.FromHex("#C98B4E") };
    public static readonly Color Snout = Color.FromHex("#F3D9C4");
    public static readonly Color Nose = Color.FromHex("#FF7A9A");
    public static readonly Color Eye = Color.FromHex("#2B2024");

    /// <summary>A mole facing the camera (world −z), its body a kinematic capsule the hand bumps into.</summary>
    public static GameObject Build(string name, int variant, Transform parent, Vector3 at)
    {
        var coat = Coats[variant % Coats.Length];
        var mole = new GameObject(name);
        mole.Transform.SetParent(parent, true);
        mole.Transform.Position = at;
        Props.Kinematic(mole);
        var body = mole.AddComponent<CapsuleCollider>();
        body.Radius = Radius;
        body.Height = Height;

        var look = new GameObject("Look");
        look.Transform.SetParent(mole.Transform, false);
        Props.Shape(PrimitiveType.Sphere, "Body", look.Transform, new Vector3(0f, -0.01f, 0f), new Vector3(Radius * 2.2f, Height, Radius * 1.9f), coat);
        Props.Shape(PrimitiveType.Sphere, "Snout", look.Transform, new Vector3(0f, 0.02f, -Radius * 0.8f), new Vector3(0.08f, 0.06f, 0.06f), Snout);
        Props.Shape(PrimitiveType.Sphere, "Nose", look.Transform, new Vector3(0f, 0.035f, -Radius * 1.15f), new Vector3(0.03f), Nose);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Eye", look.Transform, new Vector3(side * 0.03f, 0.065f, -Radius * 0.85f), new Vector3(0.022f), Eye);
            Props.Shape(PrimitiveType.Sphere, "Ear", look.Transform, new Vector3(side * 0.055f, 0.095f, -0.01f), new Vector3(0.035f, 0.035f, 0.015f), coat);
            Props.Shape(PrimitiveType.Sphere, "Paw", look.Transform, new Vector3(side * 0.04f, -0.03f, -Radius * 0.9f), new Vector3(0.035f, 0.025f, 0.025f), Snout);
        }

        if (variant == 2)
        {
            // The third wears a little miner's helmet, so the three read apart at a glance.
            Props.Shape(PrimitiveType.Sphere, "Helmet", look.Transform, new Vector3(0f, 0.09f, 0f), new Vector3(0.14f, 0.08f, 0.14f), Color.FromHex("#FFD23F"));
        }

        var m = mole.AddComponent<Mole>();
        m.onHit = Squash;
        mole.SetActive(false);
        return mole;
    }

    /// <summary>The answer to a hit: the mole squashed flat and springing back, and the thump.</summary>
    private static void Squash(Mole mole)
    {
        if (mole.Transform.Find("Look") is { } look)
        {
            look.LocalScale = new Vector3(1.35f, 0.55f, 1.35f);
            look.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetLink(look.GameObject);
        }

        VoiceManager.INSTANCE?.PlayAudioEffect(HitEffect);
    }
}
