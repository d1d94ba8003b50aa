/*
 * Measures how much memory a running scene allocates, one kind of component at a time.
 * StepsAllocateNothing passes a kind to AllocatedPerSecond, which builds a scene with a cage, lets
 * Add put in that kind's objects, warms up and then measures blocks of 60 frames. A null kind
 * leaves just the cage and gives the baseline for the engine itself.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Painting;
using Handful.Engine.Simulation.Reach;
using Handful.Engine.Simulation.Rope;
using Handful.Engine.Simulation.Slicing;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Simulation;

/// <summary>Running ropes, brushes, blades, slicers, arms and limits must not feed the garbage collector every frame.</summary>
public class SteadyStateAllocationTests
{
    /// <summary>
    /// The names must match the InlineData of the test, so a new kind needs both a case here and a
    /// line there. The rope and arm cases look up "Cage" in the world, so the cage must be built
    /// before this is called.
    /// </summary>
    private static void Add(SceneBuilder b, string kind)
    {
        switch (kind)
        {
            case "rope":
                var solver = b.Object("RopeSolver").AddComponent<RopeSolver>();
                var ropeObject = b.Object("Rope", solver.Transform);
                ropeObject.Transform.Position = new Vector3(0, 3, 0);
                var rope = ropeObject.AddComponent<Rope>();
                rope.pinEnd = true;
                rope.endBody = World.Find("Cage")!.GetComponent<Rigidbody>();
                break;
            case "paint":
                var wall = b.Object("Wall");
                wall.AddComponent<MeshFilter>().Mesh = TestMeshes.Quad();
                wall.AddComponent<MeshRenderer>();
                wall.AddComponent<Paintable>();
                wall.AddComponent<PaintCoverage>();
                b.Object("Sphere").AddComponent<PaintBrush>();
                break;
            case "blades":
                // A set SliceId keeps the knife armed through the measured frames, although there
                // is no mesh for it to cut.
                b.Object("Knife").AddComponent<Knife>().SliceId = 1;
                b.Object("Man").AddComponent<CharacterSlicer>();
                break;
            case "arm":
                var shoulder = b.Object("Shoulder");
                var upper = b.Object("UpperArm", shoulder.Transform);
                var fore = b.Object("ForeArm", upper.Transform);
                fore.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
                var hand = b.Object("RightHand", fore.Transform);
                hand.Transform.LocalPosition = new Vector3(0.28f, 0, 0);
                hand.AddComponent<SphereCollider>().Radius = 0.05f;
                hand.AddComponent<Rigidbody>();
                var arm = shoulder.AddComponent<ReachArm>();
                (arm.shoulder, arm.upperArm, arm.forearm, arm.hand) = (shoulder.Transform, upper.Transform, fore.Transform, hand.Transform);
                // The cage is about 1.06 from the origin, where the shoulder is left, while the
                // arm spans 0.58. It therefore keeps reaching for a target it cannot touch.
                arm.target = World.Find("Cage")!.Transform;
                shoulder.AddComponent<RotationLimit>();
                break;
        }
    }

    /// <summary>Bytes a second of steady running, after a few seconds to settle (see <see cref="SteadyAllocation"/>).</summary>
    private static long AllocatedPerSecond(string? kind)
    {
        using var host = SimHost.Start(b =>
        {
            var cage = b.Object("Cage");
            cage.Transform.Position = new Vector3(0.3f, 1, 0.2f);
            cage.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
            // Kinematic, so the cage neither falls nor gets pulled along, and the scene can
            // settle.
            cage.AddComponent<Rigidbody>().IsKinematic = true;
            if (kind != null)
            {
                Add(b, kind);
            }
        });
        // Start-up work such as first-time buffers falls in these frames, outside the measurement.
        host.RunFrames(180);
        return SteadyAllocation.LeastOver(5, () => host.RunFrames(60));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("rope")]
    [InlineData("paint")]
    [InlineData("blades")]
    [InlineData("arm")]
    public void StepsAllocateNothing(string? kind)
    {
        long allocated = AllocatedPerSecond(kind);
        // The limit is exactly zero, so a single small object made per frame fails the test.
        Assert.True(allocated == 0, $"{kind ?? "empty scene"}: {allocated} bytes a second");
    }
}
