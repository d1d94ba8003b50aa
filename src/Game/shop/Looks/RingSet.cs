/*
 * Builds one template object holding the shop's ring models, each a marked child dressed with a
 * torus band and the stones or shapes for its number. Build lays the rings out in index order and
 * Dress picks metal, stone and shape by that index. OrnamentController later attaches the set to
 * the finger bone and shows one ring, finding rings by their order, so creation order is the ring
 * number.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>
/// The ten rings, built in the index finger's space (the finger runs along +Y): a plain gold
/// band, a sapphire solitaire, a ruby, an emerald cut, an amethyst cluster, a black ring with a
/// red stone, a pearl, a twin band, a gold signet and a rose-gold flower.
/// </summary>
public static class RingSet
{
    public const float FingerRadius = 0.0112f * 1.55f;
    public const float Along = 0.02f;

    public static GameObject Build(EngineContext context) => context.Objects.BuildTemplate(() =>
    {
        var root = new GameObject("SLRings");
        // The offset, rotation and scale repeat those OrnamentController passes to
        // CharacterBones.Attach for the rings, so change both places together or the rings will
        // sit wrongly on the finger.
        var space = BoneSpace.Undo(root.Transform, new Vector3(0f, 0.001f, 0f), Vector3.Zero, new Vector3(0.002f));
        for (int i = 0; i < ShopCatalogue.RingCount; i++)
        {
            var ring = new GameObject("Ring" + i);
            ring.Transform.SetParent(space, false);
            ring.Transform.LocalPosition = new Vector3(0f, Along, 0f);
            ring.AddComponent<SLRing>();
            Dress(ring.Transform, i);
        }

        return root;
    });

    private static void Dress(Transform ring, int i)
    {
        // Both colour tables are indexed by ring number, so they need an entry for each ring up to
        // RingCount.
        var metal = ItemIcons.RingMetals[i];
        var stone = ItemIcons.RingStones[i];
        float r = FingerRadius + 0.0035f;
        var flat = Quaternion.Identity;
        LookParts.Part(ring, "Band", Primitives.Torus(r, i == 0 ? 0.0042f : 0.003f, 24, 8), metal, Vector3.Zero, flat, 0.85f);
        // Stones sit on the finger's -Z side, just outside the band's centre line: r is 0.01736 +
        // 0.0035 = 0.02086, so top lies at z = -0.02486.
        var top = new Vector3(0f, 0f, -(r + 0.004f));
        var up = LookParts.YOnto(-Vector3.UnitZ);
        switch (i)
        {
            case 0:
                break;
            case 1 or 2:
                LookParts.Part(ring, "Stone", Primitives.Sphere(0.006f, 14, 8), stone, top, up, 0.95f);
                // Scaling top by 0.92 sinks the setting about 0.002 towards the finger, beneath
                // the stone.
                LookParts.Part(ring, "Setting", Primitives.Cone(0.005f, 0.006f, 10), metal, top * 0.92f, up, 0.8f);
                break;
            case 3:
                LookParts.Part(ring, "Stone", Primitives.RoundedBox(new Vector3(0.011f, 0.006f, 0.008f), 0.0015f, 2), stone, top, Quaternion.Identity, 0.95f);
                break;
            case 4:
                for (int k = 0; k < 3; k++)
                {
                    // The offsets are -0.0065, 0 and 0.0065, a row along the finger centred on
                    // top.
                    var at = top + new Vector3(0f, (k - 1) * 0.0065f, 0f);
                    LookParts.Part(ring, "Stone" + k, Primitives.Sphere(0.0038f, 10, 6), stone, at, up, 0.95f);
                }

                break;
            case 5:
                LookParts.Part(ring, "Stone", Primitives.Cone(0.0055f, 0.008f, 6), stone, top, up, 0.95f);
                break;
            case 6:
                LookParts.Part(ring, "Pearl", Primitives.Sphere(0.0065f, 16, 10), stone, top, up, 0.9f);
                break;
            case 7:
                LookParts.Part(ring, "Band2", Primitives.Torus(r, 0.0026f, 24, 8), stone, new Vector3(0f, 0.007f, 0f), flat, 0.85f);
                break;
            case 8:
                LookParts.Part(ring, "Signet", Primitives.Cylinder(0.0075f, 0.004f, 16), metal, top, up, 0.85f);
                LookParts.Part(ring, "Mark", Primitives.Cylinder(0.004f, 0.0045f, 12), Color.FromHex("#B58A2A"), top, up, 0.6f);
                break;
            // Ring 9 lands here, and so would further rings if RingCount grew without new cases.
            default:
                for (int k = 0; k < 5; k++)
                {
                    // Five petals stand 72 degrees apart on a small circle around top.
                    float a = k * MathF.Tau / 5f;
                    var petal = top + new Vector3(MathF.Cos(a) * 0.0045f, MathF.Sin(a) * 0.0045f, 0f);
                    LookParts.Part(ring, "Petal" + k, Primitives.Sphere(0.0032f, 10, 6), Color.FromHex("#FF9FB8"), petal, up, 0.7f);
                }

                LookParts.Part(ring, "Heart", Primitives.Sphere(0.003f, 10, 6), stone, top + new Vector3(0f, 0f, -0.001f), up, 0.9f);
                break;
        }
    }
}
