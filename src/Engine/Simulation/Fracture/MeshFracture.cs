using System.Numerics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Geometry;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Engine.Simulation.Fracture;

/// <summary>
/// Breaks a closed mesh into pieces by recursive plane cuts: the biggest piece so far is cut
/// through its centre of volume by a plane of random direction. Every cut is closed and capped,
/// so the pieces together hold the source's volume.
/// </summary>
public static class MeshFracture
{
    public static List<FracturePiece> Split(Mesh source, int pieceCount, int seed = 1)
    {
        var random = new Random(seed);
        var work = new List<(Mesh Mesh, float Volume)> { (source, MeshMeasure.Volume(source)) };
        int failures = 0;
        while (work.Count < pieceCount && failures < 16)
        {
            int biggest = 0;
            for (int i = 1; i < work.Count; i++)
            {
                if (work[i].Volume > work[biggest].Volume)
                {
                    biggest = i;
                }
            }

            var (mesh, _) = work[biggest];
            var normal = RandomDirection(random);
            var slice = MeshSlicer.Slice(mesh, MeshMeasure.Centroid(mesh), normal);
            if (slice == null)
            {
                failures++;
                continue;
            }

            work[biggest] = (slice.Upper, MeshMeasure.Volume(slice.Upper));
            work.Add((slice.Lower, MeshMeasure.Volume(slice.Lower)));
        }

        var pieces = new List<FracturePiece>(work.Count);
        for (int i = 0; i < work.Count; i++)
        {
            var (mesh, volume) = work[i];
            var centre = MeshMeasure.Centroid(mesh);
            pieces.Add(new FracturePiece(PieceSpawner.Recentred(mesh, centre, $"{source.Name} piece {i}"), centre, volume));
        }

        return pieces;
    }

    private static Vector3 RandomDirection(Random random)
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            float len = v.Length();
            if (len > 0.1f && len <= 1f)
            {
                return v / len;
            }
        }
    }
}
