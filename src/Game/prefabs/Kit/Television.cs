/*
 * Builds a television as one solid, movable body with everything else hung beneath it: the lit
 * screen, the knobs, the aerials and a second, broken set that starts hidden. Positions and sizes
 * follow from the casing's size, so the set keeps its layout at other proportions. The returned
 * parts give the caller the handles needed to swap the whole look for the broken one.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What a toy television is made of: its body (the mesh that breaks), its lit screen and the broken set hidden inside.</summary>
internal sealed record TelevisionParts(GameObject Body, Rigidbody Rigidbody, GameObject Screen, GameObject Broken);

/// <summary>A chunky old television with rabbit-ear aerials, a cheerful picture, and a cracked twin that shows once it breaks.</summary>
internal static class Television
{
    public static readonly Color Casing = Color.FromHex("#F28C8C");
    public static readonly Color Picture = Color.FromHex("#8FE3FF");
    public static readonly Color Dead = Color.FromHex("#2E2A3A");
    public static readonly Color Crack = Color.FromHex("#FFFFFF");
    private static readonly Color Aerial = Color.FromHex("#5B6B9A");
    private static readonly Color Sun = Color.FromHex("#FFE27A");
    private static readonly Color Hill = Color.FromHex("#8EDB8A");

    /// <param name="size">The casing's width, height and depth; its screen faces the camera (−Z).</param>
    public static TelevisionParts Build(string name, Vector3 centre, Vector3 size, float mass)
    {
        var body = Primitives.CreateObject(Primitives.RoundedBox(size, 0.04f, 3), name, Casing);
        body.Transform.Position = centre;
        Props.Solid(body, size);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = mass;

        // Just ahead of the casing's face: a depth of 0.4 gives -0.204. The screen is 0.01 thick
        // and centred here, so its back sinks 0.001 into the casing and leaves no gap.
        float front = -size.Z * 0.5f - 0.004f;
        var screenSize = new Vector3(size.X * 0.72f, size.Y * 0.66f, 0.01f);
        var screen = Props.Rounded("Screen", body.Transform, new Vector3(-size.X * 0.06f, 0f, front), screenSize, Picture, 0.02f);
        // The sun and hill are children of the screen, so they are hidden or moved along with it.
        Props.Shape(PrimitiveType.Sphere, "Sun", screen.Transform, new Vector3(screenSize.X * 0.25f, screenSize.Y * 0.2f, -0.008f), new Vector3(0.07f, 0.07f, 0.01f), Sun);
        Props.Shape(PrimitiveType.Sphere, "Hill", screen.Transform, new Vector3(-screenSize.X * 0.1f, -screenSize.Y * 0.45f, -0.008f), new Vector3(screenSize.X * 0.9f, screenSize.Y * 0.5f, 0.01f), Hill);
        for (int i = 0; i < 2; i++)
        {
            Props.Shape(PrimitiveType.Sphere, "Knob", body.Transform, new Vector3(size.X * 0.4f, size.Y * (0.18f - i * 0.3f), front), new Vector3(0.045f, 0.045f, 0.02f), Aerial);
        }

        foreach (float side in new[] { -1f, 1f })
        {
            // The tilt is opposite in sign to the side, which leans the tops outward; at 28
            // degrees the lower ends come down to about 0.002 above the casing.
            Props.Shape(PrimitiveType.Cylinder, "Aerial", body.Transform, new Vector3(side * 0.06f, size.Y * 0.5f + 0.09f, 0f), new Vector3(0.012f, 0.1f, 0.012f), Aerial, new Vector3(0f, 0f, -side * 28f));
        }

        var broken = new GameObject("BrokenTV");
        broken.Transform.SetParent(body.Transform, false);
        // Slightly smaller than the casing, so the two surfaces never coincide.
        Primitives.CreateObject(Primitives.RoundedBox(size * 0.98f, 0.04f, 3), "BrokenCasing", Color.FromHex("#C86F74"), broken.Transform);
        var dead = Props.Rounded("DeadScreen", broken.Transform, new Vector3(-size.X * 0.06f, 0f, front - 0.002f), screenSize, Dead, 0.02f);
        // A starburst of cracks across the dark screen.
        foreach (float angle in new[] { 20f, 75f, 130f, 200f, 290f })
        {
            float r = screenSize.Y * 0.35f;
            var along = new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0f);
            // Each crack is a bar of length r centred half of r along its angle, so it starts at
            // the screen's middle and ends at r. As r is 0.35 of the screen's height, no crack
            // reaches the top or bottom edge. The -0.008 lifts it clear of the screen's face at
            // -0.005.
            Props.Shape(PrimitiveType.Box, "Crack", dead.Transform, along * r * 0.5f + new Vector3(0f, 0f, -0.008f), new Vector3(r, 0.012f, 0.004f), Crack, new Vector3(0f, 0f, angle));
        }

        broken.SetActive(false);
        return new TelevisionParts(body, rigidbody, screen, broken);
    }
}
