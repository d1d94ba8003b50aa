/*
 * Makes a holder object under the head and fills it, in one switch on the kind, with primitive
 * parts. Sizes and offsets are multiples of the head radius, so a hat fits a head of any size
 * without other changes. Parts whose proportions are fixed by their mesh go straight to
 * LookParts.Part, while squashed ones go through Scaled. Shade darkens the main colour for
 * secondary parts such as peaks, cuffs and knots.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>
/// The outfits' headwear, built from primitives in the head bone's space: the head is a ball of
/// radius r centred r above the bone, the face looks along -Z.
/// </summary>
public static class Hats
{
    /// <summary>
    /// Each call adds a new hat and removes none, so the caller has to hide or destroy the previous
    /// one. The color argument tints the main parts; ribbon, gems, pom, bulb and flower heart have
    /// fixed colours.
    /// </summary>
    public static GameObject Build(HatKind kind, Color color, float r, Transform head)
    {
        var hat = new GameObject("Hat" + kind);
        hat.Transform.SetParent(head, false);
        var t = hat.Transform;
        // With r = 0.2 the middle of the head is at y = 0.2 and its crown at y = 0.4, measured
        // from the bone.
        var centre = new Vector3(0f, r, 0f);
        var top = new Vector3(0f, 2f * r, 0f);
        var id = Quaternion.Identity;
        // There is no default arm: a kind without a case yields an empty holder, not null.
        switch (kind)
        {
            case HatKind.Cap:
                // Over the hair, which stands a little proud of the head ball.
                Scaled(t, Primitives.Sphere(0.5f, 20, 10), color, centre + new Vector3(0f, 0.5f * r, 0f), new Vector3(2.34f * r, 1.3f * r, 2.34f * r));
                // The peak is a flat disc 1.2r deep centred at z = -r, so it runs from -0.4r,
                // hidden inside the dome, to -1.6r in front of the face.
                Scaled(t, Primitives.Cylinder(0.5f, 0.1f, 20), color.Shade(0.85f), centre + new Vector3(0f, 0.55f * r, -1.0f * r), new Vector3(1.4f * r, 0.5f * r, 1.2f * r));
                break;
            case HatKind.TopHat:
                // The crown's lower end, 0.15r below the top of the head, meets the brim, so no
                // gap opens between them.
                LookParts.Part(t, "Crown", Primitives.Cylinder(0.62f * r, 1.1f * r, 24), color, top + new Vector3(0f, 0.4f * r, 0f), id, 0.4f);
                LookParts.Part(t, "Brim", Primitives.Cylinder(1.05f * r, 0.07f * r, 28), color, top + new Vector3(0f, -0.12f * r, 0f), id, 0.4f);
                // Wider than the crown by 0.02r, or it would vanish inside it.
                LookParts.Part(t, "Ribbon", Primitives.Cylinder(0.64f * r, 0.18f * r, 24), Color.FromHex("#C0262E"), top + new Vector3(0f, 0.02f * r, 0f), id, 0.4f);
                break;
            case HatKind.Crown:
                LookParts.Part(t, "Band", Primitives.Cylinder(0.6f * r, 0.36f * r, 24), color, top + new Vector3(0f, 0.05f * r, 0f), id, 0.9f);
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.Tau / 6f;
                    var at = top + new Vector3(MathF.Cos(a) * 0.55f * r, 0.32f * r, MathF.Sin(a) * 0.55f * r);
                    LookParts.Part(t, "Point" + k, Primitives.Cone(0.13f * r, 0.35f * r, 8), color, at, id, 0.9f);
                    // Centred 0.61r out on a band of radius 0.6r, so about half of each gem shows.
                    // Six is even, so red and blue alternate all the way round.
                    LookParts.Part(t, "Gem" + k, Primitives.Sphere(0.07f * r, 8, 6), k % 2 == 0 ? Color.FromHex("#FF4D5E") : Color.FromHex("#5DB8FF"), top + new Vector3(MathF.Cos(a) * 0.61f * r, 0.05f * r, MathF.Sin(a) * 0.61f * r), id, 0.95f);
                }

                break;
            case HatKind.Beanie:
                // Half the height is 0.81r, so the dome ends 0.19r above the head, and the pom,
                // whose lowest point is at 0.05r, is rooted in it.
                Scaled(t, Primitives.Sphere(0.5f, 20, 10), color, centre + new Vector3(0f, 0.38f * r, 0f), new Vector3(2.34f * r, 1.62f * r, 2.34f * r));
                LookParts.Part(t, "Cuff", Primitives.Torus(1.1f * r, 0.14f * r, 28, 8), color.Shade(0.85f), centre + new Vector3(0f, 0.32f * r, 0f), id, 0.1f);
                LookParts.Part(t, "Pom", Primitives.Sphere(0.25f * r, 12, 8), Color.White, top + new Vector3(0f, 0.3f * r, 0f), id, 0.05f);
                break;
            case HatKind.Bow:
                Scaled(t, Primitives.Sphere(0.5f, 12, 8), color, top + new Vector3(-0.28f * r, -0.05f * r, 0f), new Vector3(0.45f * r, 0.32f * r, 0.18f * r));
                Scaled(t, Primitives.Sphere(0.5f, 12, 8), color, top + new Vector3(0.28f * r, -0.05f * r, 0f), new Vector3(0.45f * r, 0.32f * r, 0.18f * r));
                // The loops end 0.055r either side of the middle; the knot, 0.1r in radius, covers
                // that gap.
                LookParts.Part(t, "Knot", Primitives.Sphere(0.1f * r, 10, 6), color.Shade(0.85f), top + new Vector3(0f, -0.05f * r, 0f), id, 0.5f);
                break;
            case HatKind.Horns:
                foreach (float side in new[] { -1f, 1f })
                {
                    // Leans each horn about 31 degrees out from vertical. The same direction sets
                    // both its root and its tilt, so it stands square on the head.
                    var dir = Vector3.Normalize(new Vector3(side * 0.6f, 1f, 0f));
                    // Rooted outside the hair, which stands about a tenth of the radius proud of the head.
                    LookParts.Part(t, "Horn", Primitives.Cone(0.2f * r, 0.7f * r, 12), color, centre + dir * 1.1f * r, LookParts.YOnto(dir), 0.6f);
                }

                break;
            case HatKind.Halo:
                var halo = LookParts.Part(t, "Halo", Primitives.Torus(0.55f * r, 0.06f * r, 28, 8), color, top + new Vector3(0f, 0.35f * r, 0f), id, 0.9f);
                // Part sets no emission, so the glow is added afterwards, at 60 per cent of the
                // halo's colour.
                halo.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = color.Shade(0.6f);
                break;
            case HatKind.Headphones:
                // A whole ring, raised so that below the cups it runs inside the head and only the band over the top shows.
                LookParts.Part(t, "Arc", Primitives.Torus(1.15f * r, 0.08f * r, 28, 8), color, centre + new Vector3(0f, 0.25f * r, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), 0.6f);
                foreach (float side in new[] { -1f, 1f })
                {
                    // Each cup spans 1.06r to 1.30r from the middle, just outside the head. One
                    // rotation does for both sides, since a cylinder looks the same from either
                    // end.
                    LookParts.Part(t, "Cup", Primitives.Cylinder(0.34f * r, 0.24f * r, 16), color.Shade(0.8f), centre + new Vector3(side * 1.18f * r, 0f, 0f), LookParts.YOnto(Vector3.UnitX), 0.5f);
                }

                break;
            case HatKind.Chef:
                LookParts.Part(t, "Band", Primitives.Cylinder(0.72f * r, 0.5f * r, 24), color, top + new Vector3(0f, 0.1f * r, 0f), id, 0.1f);
                // The puff starts 0.1r above the head and the band ends at 0.35r, so they overlap
                // and the band's top edge is hidden.
                Scaled(t, Primitives.Sphere(0.5f, 18, 10), color, top + new Vector3(0f, 0.55f * r, 0f), new Vector3(1.8f * r, 0.9f * r, 1.8f * r));
                break;
            case HatKind.Antenna:
                LookParts.Part(t, "Stalk", Primitives.Cylinder(0.035f * r, 0.6f * r, 8), color, top + new Vector3(0f, 0.25f * r, 0f), id, 0.6f);
                // The bulb's underside is at 0.46r and the stalk ends at 0.55r, so the tip is
                // buried in the bulb.
                var bulb = LookParts.Part(t, "Bulb", Primitives.Sphere(0.14f * r, 12, 8), Color.FromHex("#FF4D5E"), top + new Vector3(0f, 0.6f * r, 0f), id, 0.9f);
                bulb.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = Color.FromHex("#802028");
                break;
            case HatKind.Flower:
                // Normalising first keeps the flower 0.98r from the middle of the head, on its
                // surface, up to the +X side and a little towards the face.
                var at0 = centre + Vector3.Normalize(new Vector3(0.55f, 0.75f, -0.3f)) * 0.98f * r;
                for (int k = 0; k < 5; k++)
                {
                    float a = k * MathF.Tau / 5f;
                    // Neighbouring petals are about 0.18r apart and 0.24r wide, so they overlap
                    // into one bloom facing along Z.
                    LookParts.Part(t, "Petal" + k, Primitives.Sphere(0.12f * r, 10, 6), color, at0 + new Vector3(MathF.Cos(a) * 0.15f * r, MathF.Sin(a) * 0.15f * r, 0f), id, 0.4f);
                }

                // Moved towards -Z so that it reaches 0.13r forward, just past the petals' 0.12r.
                LookParts.Part(t, "Heart", Primitives.Sphere(0.09f * r, 10, 6), Color.FromHex("#FFC93C"), at0 + new Vector3(0f, 0f, -0.04f * r), id, 0.4f);
                break;
        }

        return hat;
    }

    /// <summary>
    /// Expects a mesh about one unit across, such as a sphere of radius 0.5, so that scale reads as
    /// the finished size: 2.34r gives a dome 1.17r in radius. A cylinder 0.1 high scaled by 0.5r
    /// ends up 0.05r thick.
    /// </summary>
    private static void Scaled(Transform parent, Mesh mesh, Color color, Vector3 at, Vector3 scale)
    {
        var part = LookParts.Part(parent, "Part", mesh, color, at, Quaternion.Identity, 0.3f);
        part.Transform.LocalScale = scale;
    }

    /// <summary>
    /// Multiplies red, green and blue and keeps alpha. Nothing is clamped, so a factor above 1 can
    /// push a channel past 1.
    /// </summary>
    internal static Color Shade(this Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
