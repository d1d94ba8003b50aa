/*
 * Builds a toaster whose changing looks are three child groups: an empty one for rest, one of
 * smoke puffs and one of popped toast. The groups carry the names in the constants, and the same
 * names go to the animator's controller together with the caller's triggers. Smoke and toast start
 * hidden, so at first only the plain toaster is seen.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A toaster left on too long: smoke billows from its slots while it runs, and the toast pops up once it is off.</summary>
internal static class Toaster
{
    /// <summary>
    /// These three strings name both the child objects and the controller's entries, so the two
    /// must change together.
    /// </summary>
    public const string Idle = "Idle";
    public const string Smoking = "Smoke";
    public const string Popped = "PoppedToast";

    public static readonly Color Body = Color.FromHex("#FF9F8A");
    public static readonly Color Smoke = Color.FromHex("#8E8A96");
    public static readonly Color Toast = Color.FromHex("#C98F45");
    public static readonly Color Burnt = Color.FromHex("#5A3A2A");

    /// <param name="at">The middle of its base.</param>
    public static (GameObject Toaster, Animator Animator) Build(string name, Vector3 at, string[] triggers)
    {
        var toaster = new GameObject(name);
        toaster.Transform.Position = at;
        var size = new Vector3(0.3f, 0.2f, 0.18f);
        Props.Rounded("Body", toaster.Transform, new Vector3(0f, size.Y * 0.5f, 0f), size, Body, 0.05f);
        Props.Shape(PrimitiveType.Box, "Lever", toaster.Transform, new Vector3(size.X * 0.5f + 0.01f, size.Y * 0.6f, 0f), new Vector3(0.025f, 0.02f, 0.05f), Color.FromHex("#5B6B9A"));
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Box, "Slot", toaster.Transform, new Vector3(side * 0.06f, size.Y + 0.001f, 0f), new Vector3(0.035f, 0.004f, 0.12f), Color.FromHex("#3A2E4A"));
        }

        // Left empty, so the resting state has an object of its own but adds nothing to the
        // picture.
        new GameObject(Idle).Transform.SetParent(toaster.Transform, false);
        var smoke = new GameObject(Smoking);
        smoke.Transform.SetParent(toaster.Transform, false);
        for (int i = 0; i < 4; i++)
        {
            // The puffs zigzag upward while growing and drifting right: the first is at x -0.06,
            // height 0.28, size 0.09, the last at x 0.09, height 0.55, size 0.18.
            var puff = Props.Shape(PrimitiveType.Sphere, "Puff", smoke.Transform, new Vector3((i % 2 == 0 ? -0.06f : 0.06f) + i * 0.01f, size.Y + 0.08f + i * 0.09f, 0f), new Vector3(0.09f + i * 0.03f), Smoke);
            puff.AddComponent<Bob>();
        }

        var popped = new GameObject(Popped);
        popped.Transform.SetParent(toaster.Transform, false);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each slice spans heights 0.185 to 0.295, so its foot stays 0.015 inside the slot.
            var slice = Props.Rounded("Toast", popped.Transform, new Vector3(side * 0.06f, size.Y + 0.04f, 0f), new Vector3(0.025f, 0.11f, 0.1f), Toast, 0.02f);
            // A little wider and deeper than the slice, so the burnt crust wraps its top edge
            // instead of being buried in it.
            Props.Rounded("Crust", slice.Transform, new Vector3(0f, 0.045f, 0f), new Vector3(0.028f, 0.03f, 0.104f), Burnt, 0.012f);
        }

        smoke.SetActive(false);
        popped.SetActive(false);
        var animator = toaster.AddComponent<Animator>();
        animator.Controller = PowerPoint.ShowOnTriggers(new[] { Idle, Smoking, Popped }, triggers);
        return (toaster, animator);
    }
}
