/*
 * Builds one template holding a child object per band, each made of primitive meshes around the
 * forearm. Build cancels the set's placement with BoneSpace.Undo, then puts every band at the same
 * spot near the wrist with its local Y along the arm, and Dress adds the parts for its index.
 * Inside Dress the arm is therefore a vertical cylinder around the origin, whatever the bone's
 * direction. All bands overlap until a caller hides the unwanted ones, as IconStudio does.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>
/// The eight bands, built in the forearm's space just above the wrist: a leather watch, a pink
/// sweatband, a blue and a green bead bracelet, a gold cuff, a black studded strap, a lilac
/// twin band and a silver chain of links.
/// </summary>
public static class BandSet
{
    /// <summary>
    /// Straps, beads and links are sized from this radius, so changing it resizes each band around
    /// the arm.
    /// </summary>
    public const float ForearmRadius = 0.058f;

    /// <param name="wrist">The wrist in the forearm bone's space (the bone starts at the elbow).</param>
    public static GameObject Build(EngineContext context, Vector3 wrist) => context.Objects.BuildTemplate(() =>
    {
        var root = new GameObject("SLBands");
        // IconStudio.BuildBooth places the set with these same three vectors, so the two must
        // change together.
        var space = BoneSpace.Undo(root.Transform, new Vector3(-0.00009f, 0.01281f, -0.00193f), new Vector3(0f, 90f, 0f), new Vector3(0.01f));
        // For the booth's wrist (0, -0.25, 0) this is a half turn about X, which also flips Z: a
        // watch face at local -Z ends up on the bone's +Z side.
        var along = LookParts.YOnto(wrist);
        for (int i = 0; i < ShopCatalogue.BandCount; i++)
        {
            // IconStudio.ShowOnly picks a band by its position among the SLBand components, so the
            // loop order ties each band to its shop number.
            var band = new GameObject("Band" + i);
            band.Transform.SetParent(space, false);
            // With a wrist at y = -0.25 the band sits at -0.215, which is 0.035 short of the
            // joint.
            band.Transform.LocalPosition = wrist * 0.86f;
            band.Transform.LocalRotation = along;
            band.AddComponent<SLBand>();
            Dress(band.Transform, i);
        }

        return root;
    });

    private static void Dress(Transform band, int i)
    {
        // Both tables need an entry for every index below BandCount.
        var colour = ItemIcons.BandColours[i];
        var accent = ItemIcons.BandStuds[i];
        float r = ForearmRadius;
        switch (i)
        {
            case 0:
                LookParts.Part(band, "Strap", Primitives.Cylinder(r, 0.022f, 24), colour, Vector3.Zero, Quaternion.Identity, 0.3f);
                var face = LookParts.YOnto(-Vector3.UnitZ);
                LookParts.Part(band, "Case", Primitives.Cylinder(0.02f, 0.01f, 20), accent, new Vector3(0f, 0f, -r), face, 0.9f);
                // Slightly thicker than the case (0.0115 against 0.01) around the same centre, so
                // the dial stands 0.00075 above it instead of being hidden inside.
                LookParts.Part(band, "Dial", Primitives.Cylinder(0.016f, 0.0115f, 20), Color.White, new Vector3(0f, 0f, -r), face, 0.6f);
                break;
            case 1:
                LookParts.Part(band, "Terry", Primitives.Cylinder(r + 0.004f, 0.04f, 24), colour, Vector3.Zero, Quaternion.Identity, 0.05f);
                // The extra 0.0005 of radius lifts the stripe out of the sweatband's surface.
                LookParts.Part(band, "Stripe", Primitives.Cylinder(r + 0.0045f, 0.01f, 24), accent, Vector3.Zero, Quaternion.Identity, 0.05f);
                break;
            case 2 or 3:
                // Beads 0.019 wide sit about 0.026 apart, leaving small gaps. Every third one
                // takes the accent, but 14 is not a multiple of 3, so accents 12 and 0 have just
                // one plain bead between them.
                for (int k = 0; k < 14; k++)
                {
                    float a = k * MathF.Tau / 14f;
                    var at = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                    LookParts.Part(band, "Bead" + k, Primitives.Sphere(0.0095f, 10, 6), k % 3 == 0 ? accent : colour, at, Quaternion.Identity, 0.8f);
                }

                break;
            case 4:
                LookParts.Part(band, "Cuff", Primitives.Cylinder(r + 0.002f, 0.034f, 28), colour, Vector3.Zero, Quaternion.Identity, 0.9f);
                LookParts.Part(band, "Gem", Primitives.Sphere(0.008f, 12, 8), accent, new Vector3(0f, 0f, -r - 0.003f), Quaternion.Identity, 0.95f);
                break;
            case 5:
                LookParts.Part(band, "Strap", Primitives.Cylinder(r + 0.001f, 0.03f, 24), colour, Vector3.Zero, Quaternion.Identity, 0.4f);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.Tau / 8f;
                    // YOnto gets the same radial direction as the position, so each cone points
                    // straight away from the arm.
                    LookParts.Part(band, "Stud" + k, Primitives.Cone(0.006f, 0.012f, 8), accent, new Vector3(MathF.Cos(a) * (r + 0.003f), 0f, MathF.Sin(a) * (r + 0.003f)), LookParts.YOnto(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a))), 0.9f);
                }

                break;
            case 6:
                // Tubes of radius 0.006 at heights -0.009 and 0.009 leave a 0.006 gap between the
                // two rings.
                LookParts.Part(band, "Ring1", Primitives.Torus(r + 0.002f, 0.006f, 28, 8), colour, new Vector3(0f, -0.009f, 0f), Quaternion.Identity, 0.7f);
                LookParts.Part(band, "Ring2", Primitives.Torus(r + 0.002f, 0.006f, 28, 8), accent, new Vector3(0f, 0.009f, 0f), Quaternion.Identity, 0.7f);
                break;
            // Takes index 7 and anything above it.
            default:
                for (int k = 0; k < 12; k++)
                {
                    float a = k * MathF.Tau / 12f;
                    var spin = LookParts.YOnto(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a))) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, k % 2 * MathF.PI / 2f);
                    LookParts.Part(band, "Link" + k, Primitives.Torus(0.009f, 0.0028f, 12, 6), colour, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), spin, 0.95f);
                }

                break;
        }
    }
}
