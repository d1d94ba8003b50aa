using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Toy building blocks: soft-cornered cubes, and cubes kept with a hidden broken version that bursts apart when shown.</summary>
internal static class Blocks
{
    public static readonly Color[] Bright =
    {
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFC145"), Color.FromHex("#4DABF7"), Color.FromHex("#63E6BE"), Color.FromHex("#FF922B"), Color.FromHex("#F783AC"),
    };

    /// <summary>Shards across and up a broken cube, each the cube's full depth: 2 makes 4, enough to read as a burst for little physics.</summary>
    public const int ShardsPerSide = 2;

    /// <summary>A drawn block (no collider) of edge <paramref name="size"/> centred at <paramref name="at"/> in its parent.</summary>
    public static GameObject Cube(string name, Transform? parent, Vector3 at, float size, Color color) =>
        Props.Rounded(name, parent, at, new Vector3(size), color, size * 0.14f);

    /// <summary>
    /// A block whose first child is its broken version, hidden: small shards of the same colour
    /// that fly apart and tumble down once it is shown, with a puff of dust.
    /// </summary>
    public static GameObject Breakable(string name, Transform? parent, Vector3 at, float size, Color color, Mesh shard)
    {
        var cube = Cube(name, parent, at, size, color);
        var broken = new GameObject(name + "Broken");
        broken.Transform.SetParent(cube.Transform, false);
        float step = size / ShardsPerSide;
        for (int x = 0; x < ShardsPerSide; x++)
        {
            for (int y = 0; y < ShardsPerSide; y++)
            {
                var offset = new Vector3((x + 0.5f) * step - size * 0.5f, (y + 0.5f) * step - size * 0.5f, 0f);
                var piece = Primitives.CreateObject(shard, "Shard", color, broken.Transform);
                piece.Transform.LocalPosition = offset;
                var body = piece.AddComponent<Rigidbody>();
                body.Mass = 0.02f;
                body.Drag = 0.5f;
                body.AngularDrag = 1f;
                // Outward, up and toward the camera from the middle, so the block bursts rather than slumps.
                body.Velocity = Vector3.Normalize(offset + new Vector3(0f, size * 0.6f, -size * 0.4f)) * 1.2f;
                body.AngularVelocity = new Vector3(offset.Y, -offset.X, offset.X) * 60f;
                piece.AddComponent<BoxCollider>().Size = new Vector3(step * 0.8f, step * 0.8f, size * 0.8f);
            }
        }

        broken.AddComponent<FreezeAfter>().seconds = 1.8f;
        var dust = Props.Burst("Dust", broken.Transform, Vector3.Zero, Color.White, color, 14);
        dust.PlayOnAwake = true;
        broken.SetActive(false);
        return cube;
    }

    /// <summary>The mesh every shard of blocks of this size shares.</summary>
    public static Mesh ShardMesh(float size) => Primitives.RoundedBox(new Vector3(size / ShardsPerSide * 0.8f, size / ShardsPerSide * 0.8f, size * 0.8f), size * 0.05f, 2);
}
