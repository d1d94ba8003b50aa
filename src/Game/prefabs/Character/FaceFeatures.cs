using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>The colours of one face.</summary>
public readonly record struct FaceColors(Color Eyes, Color Brows, Color Mouth, Color Tongue, Color Cheeks, Color Highlight);

/// <summary>
/// Draws the face onto a head sphere of radius 0.5 looking along -Z: eyes, highlights, brows,
/// mouth, tongue and cheeks are flat strips laid on the sphere, each shaped anew for every blend
/// shape; a shape's offsets are the difference to the resting face. Shapes are designed big and
/// simple so each named face reads from across the room.
/// </summary>
internal static class FaceFeatures
{
    public const int Columns = 13;
    private const float Radius = 0.5f;

    /// <summary>A feature outline for a shape (-1: at rest): the strip's upper and lower rows in face space (x right, y up).</summary>
    public delegate void Outline(int shape, Vector2[] upper, Vector2[] lower);

    public static void Add(MeshAssembly mesh, Matrix4x4 place, int bone, FaceColors colors)
    {
        AddEyes(mesh, place, bone, colors);
        Strip(mesh, place, bone, colors.Mouth, 0.008f, Mouth);
        Strip(mesh, place, bone, colors.Tongue, 0.011f, Tongue);
    }

    /// <summary>Cheeks, eyes with their shine, and brows: the part of the face every head shares.</summary>
    public static void AddEyes(MeshAssembly mesh, Matrix4x4 place, int bone, FaceColors colors)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float s = side;
            Strip(mesh, place, bone, colors.Cheeks, 0.004f, (shape, up, lo) => Cheek(shape, s, up, lo));
            Strip(mesh, place, bone, colors.Eyes, 0.008f, (shape, up, lo) => Eye(shape, s, up, lo));
            Strip(mesh, place, bone, colors.Highlight, 0.013f, (shape, up, lo) => Highlight(shape, s, up, lo));
            Strip(mesh, place, bone, colors.Brows, 0.008f, (shape, up, lo) => Brow(shape, s, up, lo));
        }
    }

    /// <summary>How far the cheeks swell out in the puffed-cheek shape, at a face point.</summary>
    public static float Puff(float u, float v)
    {
        float du = MathF.Abs(u) - 0.25f, dv = v + 0.12f;
        return 0.04f * MathF.Exp(-(du * du + dv * dv) / 0.012f);
    }

    /// <summary>A face point lifted onto the sphere (plus a small offset so features sit on the skin).</summary>
    public static Vector3 OnSphere(float u, float v, float offset, int shape)
    {
        float r = Radius + offset + (shape == FaceShapes.CheekPuff ? Puff(u, v) : 0f);
        float z2 = r * r - u * u - v * v;
        return new Vector3(u, v, -MathF.Sqrt(MathF.Max(z2, 0f)));
    }

    /// <summary>Lays one feature on the head: its resting outline, and for every blend shape the outline that shape gives it.</summary>
    public static void Strip(MeshAssembly mesh, Matrix4x4 place, int bone, Color color, float offset, Outline outline)
    {
        var up2 = new Vector2[Columns];
        var lo2 = new Vector2[Columns];
        outline(-1, up2, lo2);
        var up = new Vector3[Columns];
        var lo = new Vector3[Columns];
        var nor = new Vector3[Columns * 2];
        for (int i = 0; i < Columns; i++)
        {
            up[i] = Vector3.Transform(OnSphere(up2[i].X, up2[i].Y, offset, -1), place);
            lo[i] = Vector3.Transform(OnSphere(lo2[i].X, lo2[i].Y, offset, -1), place);
            nor[i] = Vector3.Normalize(Vector3.TransformNormal(Vector3.Normalize(OnSphere(up2[i].X, up2[i].Y, 0f, -1)), place));
            nor[Columns + i] = Vector3.Normalize(Vector3.TransformNormal(Vector3.Normalize(OnSphere(lo2[i].X, lo2[i].Y, 0f, -1)), place));
        }

        int first = mesh.AddBand(up, lo, nor, color, bone);
        var su = new Vector2[Columns];
        var sl = new Vector2[Columns];
        for (int shape = 0; shape < FaceShapes.Count; shape++)
        {
            outline(shape, su, sl);
            for (int i = 0; i < Columns; i++)
            {
                mesh.SetDelta(shape, first + i, Vector3.Transform(OnSphere(su[i].X, su[i].Y, offset, shape), place) - up[i]);
                mesh.SetDelta(shape, first + Columns + i, Vector3.Transform(OnSphere(sl[i].X, sl[i].Y, offset, shape), place) - lo[i]);
            }
        }
    }

    public static float X(int i) => -1f + 2f * i / (Columns - 1);

    public static float Round(float x) => MathF.Sqrt(MathF.Max(0f, 1f - x * x));

    /// <summary>An ellipse as a strip.</summary>
    public static void Ellipse(Vector2 centre, float rx, float ry, Vector2[] up, Vector2[] lo)
    {
        for (int i = 0; i < Columns; i++)
        {
            float x = X(i), s = Round(x);
            up[i] = new Vector2(centre.X + rx * x, centre.Y + ry * s);
            lo[i] = new Vector2(centre.X + rx * x, centre.Y - ry * s);
        }
    }

    /// <summary>A curved stroke: centre line <paramref name="line"/> over half width <paramref name="half"/>, thickness tapered to the ends.</summary>
    public static void Stroke(Vector2 centre, float half, Func<float, float> line, float thickness, Vector2[] up, Vector2[] lo)
    {
        for (int i = 0; i < Columns; i++)
        {
            float x = X(i);
            float t = thickness * (0.35f + 0.65f * MathF.Sqrt(Round(x)));
            float c = line(x);
            up[i] = new Vector2(centre.X + half * x, centre.Y + c + t);
            lo[i] = new Vector2(centre.X + half * x, centre.Y + c - t);
        }
    }

    // Eyes: tall dark ovals. Side -1 is on the viewer's left (the character's right eye).
    private const float EyeU = 0.165f, EyeV = 0.02f, EyeRx = 0.05f, EyeRy = 0.074f;

    private static bool Closes(int shape, float side) =>
        (shape == FaceShapes.BlinkLeft && side > 0) || (shape == FaceShapes.BlinkRight && side < 0);

    private static void Eye(int shape, float side, Vector2[] up, Vector2[] lo)
    {
        var c = new Vector2(side * EyeU, EyeV);
        if (Closes(shape, side))
        {
            // Shut: a lid line sagging in the middle.
            Stroke(c, EyeRx * 1.15f, x => -0.45f * EyeRy + 0.3f * EyeRy * x * x, 0.14f * EyeRy, up, lo);
            return;
        }

        switch (shape)
        {
            case FaceShapes.Like:
                // Beaming: the eyes close into upward arcs.
                Stroke(c, EyeRx * 1.25f, x => -0.15f * EyeRy + 0.55f * EyeRy * (1f - x * x), 0.15f * EyeRy, up, lo);
                return;
            case FaceShapes.Squint:
            case FaceShapes.Sneer:
                // Half-lidded: the upper lid comes down flat across the eye.
                for (int i = 0; i < Columns; i++)
                {
                    float x = X(i), s = Round(x);
                    float lowY = -EyeRy * s;
                    up[i] = new Vector2(c.X + EyeRx * 1.08f * x, c.Y + MathF.Max(lowY + 0.05f * EyeRy, -0.28f * EyeRy + 0.06f * EyeRy * s));
                    lo[i] = new Vector2(c.X + EyeRx * 1.08f * x, c.Y + lowY);
                }

                return;
            case FaceShapes.EyesWide:
                Ellipse(c, EyeRx * 1.15f, EyeRy * 1.22f, up, lo);
                return;
            case FaceShapes.BrowsUp:
                Ellipse(c, EyeRx * 1.05f, EyeRy * 1.1f, up, lo);
                return;
            case FaceShapes.MouthSad:
                // Sad eyes droop a little at the outer corner.
                Ellipse(c + new Vector2(0f, -0.006f), EyeRx, EyeRy * 0.92f, up, lo);
                return;
            default:
                Ellipse(c, EyeRx, EyeRy, up, lo);
                return;
        }
    }

    private static void Highlight(int shape, float side, Vector2[] up, Vector2[] lo)
    {
        var eye = new Vector2(side * EyeU, EyeV);
        var centre = eye + new Vector2(-0.3f * EyeRx, 0.38f * EyeRy);
        float r = 0.3f * EyeRx;
        if (Closes(shape, side) || shape == FaceShapes.Like)
        {
            // The shine goes with the open eye: shrunk to nothing on the lid line.
            Ellipse(eye + new Vector2(0f, -0.2f * EyeRy), 0f, 0f, up, lo);
            return;
        }

        switch (shape)
        {
            case FaceShapes.Squint:
            case FaceShapes.Sneer:
                Ellipse(eye + new Vector2(-0.3f * EyeRx, -0.4f * EyeRy), r * 0.55f, r * 0.55f, up, lo);
                return;
            case FaceShapes.EyesWide:
                Ellipse(eye + new Vector2(-0.3f * EyeRx, 0.45f * EyeRy), r * 1.2f, r * 1.2f, up, lo);
                return;
            default:
                Ellipse(centre, r, r, up, lo);
                return;
        }
    }

    private static void Brow(int shape, float side, Vector2[] up, Vector2[] lo)
    {
        float inward = -side;
        float lift = 0f, arch = 0.012f, angle = 0f;
        switch (shape)
        {
            case FaceShapes.BrowsUp:
                lift = 0.045f;
                arch = 0.022f;
                break;
            case FaceShapes.BrowsSad:
                lift = 0.012f;
                arch = -0.004f;
                angle = 24f;
                break;
            case FaceShapes.Squint:
                lift = -0.02f;
                angle = -8f;
                break;
            case FaceShapes.Sneer:
                // One brow down, the other cocked up.
                lift = side < 0 ? -0.018f : 0.014f;
                angle = side < 0 ? -14f : 6f;
                break;
            case FaceShapes.Like:
                lift = 0.022f;
                arch = 0.02f;
                break;
            case FaceShapes.EyesWide:
                lift = 0.03f;
                break;
        }

        var centre = new Vector2(side * 0.17f, 0.175f + lift);
        float half = 0.062f, thickness = 0.019f;
        float rad = angle * inward * EulerMath.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        for (int i = 0; i < Columns; i++)
        {
            float x = X(i);
            float t = thickness * (0.45f + 0.55f * MathF.Sqrt(Round(x)));
            float c = arch * (1f - x * x);
            up[i] = centre + Rotate(new Vector2(half * x, c + t), cos, sin);
            lo[i] = centre + Rotate(new Vector2(half * x, c - t), cos, sin);
        }
    }

    private static Vector2 Rotate(Vector2 p, float cos, float sin) => new(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);

    public const float MouthV = -0.2f, MouthHalf = 0.085f;

    public static void Mouth(int shape, Vector2[] up, Vector2[] lo)
    {
        var c = new Vector2(0f, MouthV);
        switch (shape)
        {
            case FaceShapes.Smile:
                Grin(c, MouthHalf * 1.25f, 0.05f, 0.05f, up, lo);
                return;
            case FaceShapes.Like:
                Grin(c, MouthHalf * 1.4f, 0.055f, 0.075f, up, lo);
                return;
            case FaceShapes.MouthOpen:
                for (int i = 0; i < Columns; i++)
                {
                    float x = X(i), s = Round(x);
                    up[i] = new Vector2(MouthHalf * 0.9f * x, MouthV - 0.01f + 0.045f * s);
                    lo[i] = new Vector2(MouthHalf * 0.9f * x, MouthV - 0.01f - 0.1f * s);
                }

                return;
            case FaceShapes.MouthSad:
                Stroke(c + new Vector2(0f, -0.012f), MouthHalf * 0.95f, x => 0.03f - 0.045f * x * x, 0.01f, up, lo);
                return;
            case FaceShapes.Sneer:
                // A lopsided grimace: one corner pulled up, the other down.
                Stroke(c + new Vector2(0.02f, -0.006f), MouthHalf * 0.9f, x => 0.06f * x - 0.025f * x * x * x + 0.004f, 0.015f, up, lo);
                return;
            case FaceShapes.Pucker:
                Ellipse(c + new Vector2(0f, -0.004f), MouthHalf * 0.3f, 0.024f, up, lo);
                return;
            case FaceShapes.CheekPuff:
                Stroke(c, MouthHalf * 0.55f, x => 0f, 0.009f, up, lo);
                return;
            default:
                // At rest: a small contented smile.
                Stroke(c, MouthHalf, x => -0.006f + 0.022f * x * x, 0.009f, up, lo);
                return;
        }
    }

    /// <summary>An open "D" grin: the upper lip curves up at the corners, the lower one drops into a bowl.</summary>
    public static void Grin(Vector2 c, float half, float curve, float open, Vector2[] up, Vector2[] lo)
    {
        for (int i = 0; i < Columns; i++)
        {
            float x = X(i);
            float top = -0.014f + curve * x * x;
            up[i] = new Vector2(c.X + half * x, c.Y + top + 0.006f);
            lo[i] = new Vector2(c.X + half * x, c.Y + top - 0.008f - open * (1f - x * x));
        }
    }

    public static void Tongue(int shape, Vector2[] up, Vector2[] lo)
    {
        switch (shape)
        {
            case FaceShapes.MouthOpen:
                Ellipse(new Vector2(0f, MouthV - 0.082f), 0.045f, 0.024f, up, lo);
                return;
            case FaceShapes.Like:
                Ellipse(new Vector2(0f, MouthV - 0.068f), 0.046f, 0.017f, up, lo);
                return;
            case FaceShapes.Smile:
                Ellipse(new Vector2(0f, MouthV - 0.05f), 0.032f, 0.011f, up, lo);
                return;
            default:
                // Hidden at rest: shrunk to a point inside the mouth.
                Ellipse(new Vector2(0f, MouthV - 0.01f), 0f, 0f, up, lo);
                return;
        }
    }

    private static void Cheek(int shape, float side, Vector2[] up, Vector2[] lo)
    {
        var c = new Vector2(side * 0.27f, -0.095f);
        float rx = 0.058f, ry = 0.036f;
        switch (shape)
        {
            case FaceShapes.CheekPuff:
                Ellipse(c + new Vector2(side * 0.012f, 0f), rx * 1.2f, ry * 1.2f, up, lo);
                return;
            case FaceShapes.Blush:
                Ellipse(c, rx * 1.55f, ry * 1.55f, up, lo);
                return;
            case FaceShapes.Smile:
                Ellipse(c + new Vector2(0f, 0.012f), rx, ry, up, lo);
                return;
            case FaceShapes.Like:
                Ellipse(c + new Vector2(0f, 0.022f), rx * 1.15f, ry * 1.15f, up, lo);
                return;
            default:
                Ellipse(c, rx, ry, up, lo);
                return;
        }
    }
}
