/*
 * Builds the puppy from primitive shapes under one root, then gives the root an animator that
 * moves two empty pivots, "Tail" and "Head". The clips find those pivots by name, so a renamed
 * pivot must be renamed in both clips too. Shapes that should move with the head or tail hang
 * under their pivot, and the rest sit on the root and stay still. The caller gets the root, the
 * animator to trigger and a point over the head.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="Dog.Build"/> made: the dog, its animator, and the point above its head where its hearts rise.</summary>
internal sealed record DogParts(GameObject Root, Animator Animator, Transform OverHead);

/// <summary>
/// A sitting puppy in golden fur: round head with floppy ears, a big dark nose on a pale snout,
/// a wagging tail. Its animator idles with a wag and a tilt of the head; the trigger "Eat" dips
/// the head to the bowl in front of it and keeps it eating there.
/// </summary>
internal static class Dog
{
    public static readonly Color Fur = Color.FromHex("#E0A458");
    public static readonly Color Pale = Color.FromHex("#FBE3C0");
    public static readonly Color Dark = Color.FromHex("#3B2A25");

    /// <param name="yaw">Which way it looks, in degrees: 0 faces the camera (−z).</param>
    public static DogParts Build(string name, Vector3 at, float yaw, float size)
    {
        // Every offset and size below is multiplied by this, so the proportions hold at any size;
        // the angles need no scaling.
        float s = size;
        var root = new GameObject(name);
        root.Transform.Position = at;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        var ears = Color.FromHex("#A8683A");
        Props.Shape(PrimitiveType.Sphere, "Body", t, new Vector3(0f, 0.3f * s, 0.08f * s), new Vector3(0.42f * s, 0.52f * s, 0.5f * s), Fur);
        Props.Shape(PrimitiveType.Sphere, "Chest", t, new Vector3(0f, 0.36f * s, -0.1f * s), new Vector3(0.3f * s, 0.34f * s, 0.22f * s), Pale);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Capsule, "FrontLeg", t, new Vector3(side * 0.1f * s, 0.14f * s, -0.14f * s), new Vector3(0.11f * s, 0.14f * s, 0.11f * s), Fur);
            Props.Shape(PrimitiveType.Sphere, "Paw", t, new Vector3(side * 0.1f * s, 0.03f * s, -0.18f * s), new Vector3(0.13f * s, 0.07f * s, 0.15f * s), Pale);
            Props.Shape(PrimitiveType.Sphere, "Haunch", t, new Vector3(side * 0.17f * s, 0.14f * s, 0.14f * s), new Vector3(0.2f * s, 0.26f * s, 0.32f * s), Fur);
        }

        // The pivot sits at the root of the tail and the capsule is drawn above it, so turning the
        // pivot swings the tail from its base rather than spinning it about its middle.
        var tail = new GameObject("Tail");
        tail.Transform.SetParent(t, false);
        tail.Transform.LocalPosition = new Vector3(0f, 0.14f * s, 0.32f * s);
        Props.Shape(PrimitiveType.Capsule, "TailTip", tail.Transform, new Vector3(0f, 0.1f * s, 0.04f * s), new Vector3(0.07f * s, 0.12f * s, 0.07f * s), Fur, new Vector3(20f, 0f, 0f));

        // Set at the neck, 0.58 s up, with the skull centred 0.1 s higher, so a tilt or a dip
        // carries the whole face and the ears round the neck.
        var head = new GameObject("Head");
        head.Transform.SetParent(t, false);
        head.Transform.LocalPosition = new Vector3(0f, 0.58f * s, -0.08f * s);
        var h = head.Transform;
        Props.Shape(PrimitiveType.Sphere, "Skull", h, new Vector3(0f, 0.1f * s, 0f), new Vector3(0.36f * s, 0.33f * s, 0.34f * s), Fur);
        Props.Shape(PrimitiveType.Sphere, "Snout", h, new Vector3(0f, 0.03f * s, -0.17f * s), new Vector3(0.2f * s, 0.15f * s, 0.2f * s), Pale);
        Props.Shape(PrimitiveType.Sphere, "Nose", h, new Vector3(0f, 0.08f * s, -0.27f * s), new Vector3(0.08f * s, 0.06f * s, 0.06f * s), Dark);
        Props.Shape(PrimitiveType.Sphere, "Tongue", h, new Vector3(0f, -0.03f * s, -0.22f * s), new Vector3(0.06f * s, 0.03f * s, 0.07f * s), Color.FromHex("#FF7A8A"));
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Eye", h, new Vector3(side * 0.08f * s, 0.15f * s, -0.14f * s), new Vector3(0.06f * s, 0.07f * s, 0.04f * s), Dark);
            // Centred on the front face of the eye (0.14 s + 0.02 s = 0.16 s forward), so half of
            // it stands out as a glint.
            Props.Shape(PrimitiveType.Sphere, "Shine", h, new Vector3(side * 0.075f * s, 0.165f * s, -0.16f * s), new Vector3(0.02f * s), Color.White);
            // The roll changes sign with the side, so both ears lean in at the top and flare out
            // at the bottom.
            Props.Shape(PrimitiveType.Capsule, "Ear", h, new Vector3(side * 0.17f * s, 0.08f * s, 0.02f * s), new Vector3(0.09f * s, 0.13f * s, 0.05f * s), ears, new Vector3(0f, 0f, side * 18f));
        }

        // Hung on the root, not on the head, so it stays put while the head tilts or dips. The
        // skull tops out at 0.58 + 0.1 + 0.165 = 0.845 s, which leaves about 0.1 s of clearance.
        var over = new GameObject("OverHead");
        over.Transform.SetParent(t, false);
        over.Transform.LocalPosition = new Vector3(0f, 0.95f * s, -0.05f * s);

        var animator = root.AddComponent<Animator>();
        // Each track ends on the pose it starts with, so the loop has no jump; the tail swings 25
        // degrees to either side.
        var idle = new AnimationClip("Idle", ClipWrapMode.Loop)
            .LocalRotation("Tail", (0f, new Vector3(0f, 0f, -25f)), (0.2f, new Vector3(0f, 0f, 25f)), (0.4f, new Vector3(0f, 0f, -25f)))
            .LocalRotation("Head", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 10f)), (2f, Vector3.Zero));
        // The face looks along −z, so a negative pitch lowers it: at −40 degrees the nose drops
        // from about 0.66 s to 0.47 s above the floor, and the swing to −52 and back makes the
        // bites.
        var eat = new AnimationClip("Eat", ClipWrapMode.Loop)
            .LocalRotation("Tail", (0f, new Vector3(0f, 0f, -35f)), (0.12f, new Vector3(0f, 0f, 35f)), (0.24f, new Vector3(0f, 0f, -35f)))
            .LocalRotation("Head", (0f, new Vector3(-40f, 0f, 0f)), (0.2f, new Vector3(-52f, 0f, 0f)), (0.4f, new Vector3(-40f, 0f, 0f)));
        var controller = new AnimatorController().Parameter("Eat", AnimatorParameterKind.Trigger);
        controller.DefaultState = controller.AddState("Idle", idle);
        controller.AddState("Eat", eat);
        // There is no transition back to "Idle", so one trigger leaves the dog eating in a loop.
        controller.AddTransition("Idle", "Eat").When("Eat").Fade(0.2f);
        animator.Controller = controller;
        return new DogParts(root, animator, over.Transform);
    }
}
