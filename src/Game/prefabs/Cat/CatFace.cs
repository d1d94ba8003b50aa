using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// A cat's face on a head sphere of radius 0.5 looking along -Z: the shared eyes, shine, brows
/// and cheeks, and the cat's own muzzle, nose, tabby marks and ":3" mouth. It keeps the
/// blend-shape layout of every head, so the faces' weight tables read the same on the cat.
/// </summary>
internal static class CatFace
{
    /// <summary>How far the mouth sits above a person's, so it hangs from the nose.</summary>
    private static readonly Vector2 MouthLift = new(0f, 0.058f);

    private const float NoseV = -0.1f;

    /// <summary>
    /// The muzzle is tall for a strip laid flat between two rows: it stands this far off the head so
    /// the head does not show through its middle, and what is drawn on it stands further still.
    /// </summary>
    public const float MuzzleLift = 0.01f;

    public static void Add(MeshAssembly mesh, Matrix4x4 head, int bone, CatOptions o)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float s = side;
            FaceFeatures.Strip(mesh, head, bone, o.Cream, MuzzleLift, (_, up, lo) => FaceFeatures.Ellipse(new Vector2(0.07f * s, -0.165f), 0.105f, 0.08f, up, lo));
        }

        for (int i = -1; i <= 1; i++)
        {
            float u = 0.085f * i;
            FaceFeatures.Strip(mesh, head, bone, o.Stripes, 0.004f, (_, up, lo) => FaceFeatures.Ellipse(new Vector2(u, 0.39f - 0.02f * MathF.Abs(i)), 0.018f, 0.055f, up, lo));
        }

        FaceFeatures.AddEyes(mesh, head, bone, new FaceColors(o.Eyes, o.Stripes.Shade(0.8f), o.Mouth, o.Pink, o.Cheeks, Color.White));
        FaceFeatures.Strip(mesh, head, bone, o.Mouth, MuzzleLift + 0.006f, Mouth);
        FaceFeatures.Strip(mesh, head, bone, o.Pink.Shade(0.95f), MuzzleLift + 0.009f, Tongue);
        FaceFeatures.Strip(mesh, head, bone, o.Pink, MuzzleLift + 0.011f, Nose);
    }

    /// <summary>A soft triangle: flat on top, coming to a rounded point below.</summary>
    private static void Nose(int shape, Vector2[] up, Vector2[] lo)
    {
        const float rx = 0.05f, ry = 0.032f;
        for (int i = 0; i < FaceFeatures.Columns; i++)
        {
            float x = FaceFeatures.X(i);
            up[i] = new Vector2(rx * x, NoseV + ry * (1f - 0.35f * x * x));
            lo[i] = new Vector2(rx * x, NoseV + ry * (0.65f - 1.65f * MathF.Pow(1f - MathF.Abs(x), 1.2f)));
        }
    }

    private static void Mouth(int shape, Vector2[] up, Vector2[] lo)
    {
        var top = new Vector2(0f, NoseV - 0.04f);
        switch (shape)
        {
            case FaceShapes.Smile:
                // A cheeky little open grin under the nose.
                FaceFeatures.Grin(top + new Vector2(0f, 0.004f), 0.07f, 0.026f, 0.042f, up, lo);
                return;
            case FaceShapes.Like:
                FaceFeatures.Grin(top + new Vector2(0f, -0.006f), 0.08f, 0.03f, 0.07f, up, lo);
                return;
            case FaceShapes.MouthOpen:
                for (int i = 0; i < FaceFeatures.Columns; i++)
                {
                    float x = FaceFeatures.X(i), s = FaceFeatures.Round(x);
                    up[i] = new Vector2(0.048f * x, top.Y - 0.004f + 0.004f * s);
                    lo[i] = new Vector2(0.048f * x, top.Y - 0.004f - 0.085f * s);
                }

                return;
            case FaceShapes.MouthSad:
                FaceFeatures.Stroke(top + new Vector2(0f, -0.03f), 0.06f, x => 0.022f - 0.034f * x * x, 0.009f, up, lo);
                return;
            case FaceShapes.Sneer:
            case FaceShapes.Pucker:
            case FaceShapes.CheekPuff:
                FaceFeatures.Mouth(shape, up, lo);
                Lift(up, lo);
                return;
            default:
                FaceFeatures.Stroke(top, 0.06f, x => -0.018f * W(x), 0.008f, up, lo);
                return;
        }
    }

    /// <summary>Two arcs side by side: 0 in the middle and at the ends, 1 halfway out.</summary>
    private static float W(float x)
    {
        float a = 2f * MathF.Abs(x) - 1f;
        return 1f - a * a;
    }

    private static void Tongue(int shape, Vector2[] up, Vector2[] lo)
    {
        if (shape is FaceShapes.MouthOpen or FaceShapes.Like or FaceShapes.Smile)
        {
            FaceFeatures.Tongue(shape, up, lo);
            Lift(up, lo);
            return;
        }

        FaceFeatures.Ellipse(new Vector2(0f, NoseV - 0.05f), 0f, 0f, up, lo);
    }

    private static void Lift(Vector2[] up, Vector2[] lo)
    {
        for (int i = 0; i < up.Length; i++)
        {
            up[i] += MouthLift;
            lo[i] += MouthLift;
        }
    }
}
