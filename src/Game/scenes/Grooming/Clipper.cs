/*
 * Assembles a clipper from small shapes under the hero's right hand and hands back the transform
 * of its cutting trigger, not of the clipper itself. The caller picks only the trigger's depth;
 * its name comes from HairPart.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>The electric clipper "Barber" in the player's fist, its blade up; the blade's cut is a trigger that reaches through the head's depth.</summary>
internal static class Clipper
{
    public static readonly Color Body = Color.FromHex("#343A40");
    public static readonly Color Steel = Color.FromHex("#DEE2E6");

    public static Transform Build(Prefabs.Character hero, float cutDepth)
    {
        var hand = hero.RightHand.Transform;
        var clipper = new GameObject("Clipper");
        clipper.Transform.SetParent(hand, false);
        // World position and rotation are set after parenting, so the clipper starts upright
        // however the hand bone is turned, then moves with the hand.
        clipper.Transform.Position = hand.Position + new Vector3(0f, 0.05f, 0.01f);
        clipper.Transform.Rotation = Quaternion.Identity;
        Props.Rounded("ClipperBody", clipper.Transform, new Vector3(0f, 0.04f, 0f), new Vector3(0.07f, 0.19f, 0.055f), Body, 0.025f);
        Props.Rounded("ClipperStripe", clipper.Transform, new Vector3(0f, 0.05f, -0.029f), new Vector3(0.03f, 0.08f, 0.006f), Color.FromHex("#FF6B6B"), 0.003f);
        Props.Rounded("ClipperHead", clipper.Transform, new Vector3(0f, 0.15f, 0f), new Vector3(0.085f, 0.035f, 0.05f), Steel, 0.01f);
        // Seven teeth 0.012 apart, from -0.036 to 0.036, inside the head's half-width of 0.0425.
        for (int i = -3; i <= 3; i++)
        {
            Props.Shape(PrimitiveType.Box, "Tooth", clipper.Transform, new Vector3(i * 0.012f, 0.175f, 0f), new Vector3(0.005f, 0.02f, 0.03f), Steel);
        }

        // Wider than the visible head, 0.12 against 0.085, and tall enough to take in the teeth.
        var blade = Props.TriggerBox(HairPart.ClipperName, clipper.Transform, new Vector3(0f, 0.16f, 0f), new Vector3(0.12f, 0.09f, cutDepth));
        InHand.PassThroughArm(hero, clipper);
        return blade.Transform;
    }
}
