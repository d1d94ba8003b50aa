/*
 * Builds a rattle as one tagged root under the hand, with its shapes hung below and a kinematic
 * body and trigger on the root itself, so it follows the hand and reports touches without pushing
 * anything.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A baby's rattle held in the fist: a striped ball on a short handle, the ball out along the hand's −X.</summary>
internal static class Rattle
{
    public static readonly Color Ball = Color.FromHex("#FFC93C");
    public static readonly Color Stripe = Color.FromHex("#FF7A8A");
    public static readonly Color Handle = Color.FromHex("#5DB8FF");

    public static GameObject Build(string name, string tag, Transform hand, Vector3 inHand)
    {
        var rattle = new GameObject(name) { Tag = tag };
        rattle.Transform.SetParent(hand, false);
        rattle.Transform.LocalPosition = inHand;
        // Set after parenting and in world space, so the ball starts out along the world's −X
        // however the hand is turned at that moment; from then on the rattle turns with the hand.
        rattle.Transform.Rotation = Quaternion.Identity;
        Props.Shape(PrimitiveType.Cylinder, "Handle", rattle.Transform, new Vector3(-0.04f, 0f, 0f), new Vector3(0.03f, 0.07f, 0.03f), Handle, new Vector3(0f, 0f, 90f));
        var ball = Props.Shape(PrimitiveType.Sphere, "Ball", rattle.Transform, new Vector3(-0.15f, 0f, 0f), new Vector3(0.11f), Ball);
        Props.Shape(PrimitiveType.Torus, "Stripe", ball.Transform, Vector3.Zero, new Vector3(1.02f, 1.02f, 1.02f), Stripe, new Vector3(0f, 0f, 90f));
        Props.Kinematic(rattle);
        // Centred on the ball and a little larger: it covers x from −0.21 to −0.09, leaving most
        // of the handle out.
        Props.Solid(rattle, new Vector3(0.12f, 0.11f, 0.11f), new Vector3(-0.15f, 0f, 0f)).IsTrigger = true;
        return rattle;
    }
}
