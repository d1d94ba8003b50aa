/*
 * Builds the glove and the fans of the rope scene from primitive shapes, and holds the colours
 * they and the vault's ceiling use. ThiefScene hangs GloveLook's result under the hand object,
 * then turns and enlarges it, so the parts here are placed around the palm at the origin. Fan
 * makes a whole obstacle in one call: the picture, its endless spin, and the trigger with its rope
 * marker.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The vault's props: the ceiling hatch, the thief's gloved hand, the fans whose blades tear ropes.</summary>
internal static class ThiefProps
{
    public static readonly Color Glove = Color.FromHex("#343A40");
    public static readonly Color Cuff = Color.FromHex("#495057");
    public static readonly Color FanRing = Color.FromHex("#74C0FC");
    public static readonly Color FanBlade = Color.FromHex("#E9ECEF");
    public static readonly Color Hatch = Color.FromHex("#5C5F7A");

    /// <summary>A black glove, fingers along its forward axis, cuff behind.</summary>
    public static GameObject GloveLook(Transform parent)
    {
        var glove = new GameObject("Glove");
        glove.Transform.SetParent(parent, false);
        Props.Rounded("Palm", glove.Transform, Vector3.Zero, new Vector3(0.1f, 0.04f, 0.1f), Glove, 0.02f);
        // The fingers sit at x -0.036, -0.012, 0.012 and 0.036, evenly about the palm's middle;
        // the 90 degree turn lays each capsule along the forward axis.
        for (int i = 0; i < 4; i++)
        {
            Props.Shape(PrimitiveType.Capsule, "Finger", glove.Transform, new Vector3(-0.036f + i * 0.024f, 0f, 0.08f), new Vector3(0.02f, 0.03f, 0.02f), Glove, new Vector3(90f, 0f, 0f));
        }

        Props.Shape(PrimitiveType.Capsule, "Thumb", glove.Transform, new Vector3(0.062f, 0f, 0.02f), new Vector3(0.022f, 0.025f, 0.022f), Glove, new Vector3(90f, 0f, 40f));
        Props.Shape(PrimitiveType.Cylinder, "Cuff", glove.Transform, new Vector3(0f, 0f, -0.07f), new Vector3(0.08f, 0.03f, 0.06f), Cuff, new Vector3(90f, 0f, 0f));
        return glove;
    }

    /// <summary>A fan facing the camera, its blades spinning; its trigger covers the blades and carries the rope marker that tears.</summary>
    public static GameObject Fan(string name, Vector3 centre, float radius, float marker)
    {
        var fan = new GameObject(name);
        fan.Transform.Position = centre;
        Primitives.CreateObject(Primitives.Torus(radius, 0.018f, 28, 8), "Ring", FanRing, fan.Transform).Place(Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One);
        Props.Shape(PrimitiveType.Sphere, "Hub", fan.Transform, Vector3.Zero, new Vector3(0.05f), FanRing);
        // The blades have a parent of their own so that the spin leaves the ring, the hub and the
        // trigger box still.
        var blades = new GameObject("Blades");
        blades.Transform.SetParent(fan.Transform, false);
        for (int i = 0; i < 3; i++)
        {
            var blade = new GameObject("Blade");
            blade.Transform.SetParent(blades.Transform, false);
            blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 120f);
            Props.Shape(PrimitiveType.Sphere, "Vane", blade.Transform, new Vector3(0f, radius * 0.5f, 0f), new Vector3(0.05f, radius * 0.9f, 0.012f), FanBlade, new Vector3(0f, 25f, 0f));
        }

        // A turn takes 0.4 seconds, and linear easing keeps the speed even from one loop to the
        // next.
        blades.Transform.LocalRotateBy(new Vector3(0f, 0f, 360f), 0.4f).SetEase(Ease.Linear).SetLoops(-1).SetLink(blades);
        var box = fan.AddComponent<BoxCollider>();
        // The box is square, 0.3 by 0.3 for a radius of 0.15, so its corners reach past the drawn
        // ring.
        box.Size = new Vector3(radius * 2f, radius * 2f, 0.3f);
        box.IsTrigger = true;
        fan.AddComponent<RopeCollider>().thickness = marker;
        return fan;
    }
}
