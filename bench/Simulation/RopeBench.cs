/*
 * Times a step of a bare RopeSimulation, without a scene or host. Setup hangs the rope from a pin
 * at its top, lines up the colliders along it and lets it settle.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Simulation.Rope;

namespace Handful.Bench.Simulation;

/// <summary>One step of a 60-particle rope among 10 colliders, all near it (target: under 0.3 ms).</summary>
[MemoryDiagnoser]
public class RopeBench
{
    private RopeSimulation rope = null!;

    [GlobalSetup]
    public void Setup()
    {
        rope = new RopeSimulation();
        rope.Build(new Vector3(0, 3, 0), new Vector3(0, 0, 0), 60, 0.3f);
        rope.Pin(0, null, new Vector3(0, 3, 0));
        for (int i = 0; i < 10; i++)
        {
            float y = 0.3f * i;
            // The remainder gives four spheres, three boxes and three capsules, at heights from 0
            // to 2.7 along the 3-unit rope.
            RopeShape shape = (i % 3) switch
            {
                0 => new SphereShape { Center = new Vector3(0.12f, y, 0), Radius = 0.1f },
                1 => new BoxShape { Center = new Vector3(-0.2f, y, 0), HalfExtents = new Vector3(0.12f), Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) },
                _ => new CapsuleShape { PointA = new Vector3(0.15f, y, -0.3f), PointB = new Vector3(0.15f, y, 0.3f), Radius = 0.08f },
            };
            rope.Colliders.Add(new RopeColliderEntry(shape, i == 0 ? 0.1f : 0f, null));
        }

        // Fifty steps of 0.02 make one simulated second, so the measured steps start after the
        // first fall.
        for (int i = 0; i < 50; i++)
        {
            rope.Step(0.02f);
        }
    }

    [Benchmark]
    public int Step()
    {
        rope.Step(0.02f);
        return rope.Contacts.Count;
    }
}
