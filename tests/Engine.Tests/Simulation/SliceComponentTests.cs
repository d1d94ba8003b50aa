/*
 * Exercises cutting and shattering in headless scenes, through the components a game would use.
 * The Crate and Blade helpers build the target and the knife; tests then set SliceId, move the
 * knife and run frames, since cuts are made while the host steps and not at the assignment.
 * Results are judged by counts, names, mesh volume, mass and motion. The fracture test instead
 * calls Initialise and Shatter directly and follows the pieces.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Fracture;
using Handful.Engine.Simulation.Geometry;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Engine.Tests.Simulation;

public class SliceComponentTests
{
    /// <summary>
    /// A 0.4 cube whose mesh and collider agree in size. It has no gravity, so it stays where it
    /// was put until something cuts it, and its mass of 3 lets a test check how mass is shared out.
    /// </summary>
    private static GameObject Crate(Handful.Engine.Scenes.SceneBuilder b, string name, Vector3 at)
    {
        var crate = b.Object(name);
        crate.Transform.Position = at;
        crate.AddComponent<MeshFilter>().Mesh = TestMeshes.Cube(0.4f);
        crate.AddComponent<MeshRenderer>();
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        var body = crate.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 3f;
        crate.AddComponent<Sliceable>();
        return crate;
    }

    /// <summary>
    /// The blade is thin along X, so it cuts across X and its position's X is where the cut falls.
    /// SliceId is left for the test to set.
    /// </summary>
    private static Knife Blade(Handful.Engine.Scenes.SceneBuilder b, Vector3 at)
    {
        var blade = b.Object("Guillotine");
        blade.Transform.Position = at;
        var knife = blade.AddComponent<Knife>();
        knife.bladeSize = new Vector3(0.01f, 2f, 2f);
        return knife;
    }

    [Fact]
    public void BladeCutsOnlyWhileItsSliceIdIsSet()
    {
        Knife knife = null!;
        using var host = SimHost.Start(b =>
        {
            Crate(b, "Melon", new Vector3(0, 1, 0));
            knife = Blade(b, new Vector3(0.05f, 1, 0));
        });
        // The melon spans x from -0.2 to 0.2 and the blade stands at 0.05, so they overlap all
        // this time. The lack of a cut is due to SliceId and not to distance.
        host.RunFrames(10);
        Assert.NotNull(World.Find("Melon"));
        Assert.Equal(0, knife.CutCount);

        GameObject? upper = null, lower = null;
        // Subscribed before SliceId is set, because the event comes during the frames that follow.
        knife.OnSliced += (_, u, l) => (upper, lower) = (u, l);
        knife.SliceId = 1;
        host.RunFrames(10);

        // Ten frames pass with the id still set and the halves beside the blade, yet the count is
        // 1: one id does not cut the new halves again.
        Assert.Equal(1, knife.CutCount);
        Assert.Null(World.Find("Melon"));
        Assert.NotNull(upper);
        Assert.NotNull(lower);
        float sum = 0;
        foreach (var half in new[] { upper!, lower! })
        {
            var mesh = half.GetComponent<MeshFilter>()!.Mesh!;
            // A closed surface means the cut faces were capped. The volume below also relies on
            // it, as an open mesh encloses none.
            Assert.True(MeshMeasure.IsClosed(mesh));
            sum += MeshMeasure.Volume(mesh);
            Assert.NotNull(half.GetComponent<Rigidbody>());
            Assert.True(half.GetComponent<MeshCollider>()!.Convex);
        }

        // 0.4 cubed is 0.064, so the halves together must keep the crate's volume to within 1
        // percent.
        Assert.InRange(sum, 0.064f * 0.99f, 0.064f * 1.01f);
        // The crate's centre was at x = 0, so an upper half beyond 0.05 has had its transform
        // moved to its own side of the cut.
        Assert.True(upper!.Transform.Position.X > 0.05f && lower!.Transform.Position.X < 0.05f);
        Assert.InRange(upper.GetComponent<Rigidbody>()!.Mass + lower!.GetComponent<Rigidbody>()!.Mass, 2.99f, 3.01f);
    }

    /// <summary>
    /// Covers sweeping between steps: the blade overlaps the melon neither before nor after the
    /// jump.
    /// </summary>
    [Fact]
    public void FastBladeCutsWhatItJumpedOver()
    {
        Knife knife = null!;
        using var host = SimHost.Start(b =>
        {
            Crate(b, "Melon", new Vector3(0, 1, 0));
            knife = Blade(b, new Vector3(0.05f, 4, 0));
            // At 0.2 tall the blade covers y 3.9 to 4.1 before the jump and -2.1 to -1.9 after it,
            // while the melon covers 0.8 to 1.2.
            knife.bladeSize = new Vector3(0.01f, 0.2f, 2f);
        });
        knife.SliceId = 1;
        host.RunFrames(3);
        Assert.Equal(0, knife.CutCount);

        // One step from well above the melon to well below it.
        knife.Transform.Position = new Vector3(0.05f, -2, 0);
        host.RunFrames(3);
        Assert.Equal(1, knife.CutCount);
    }

    /// <summary>
    /// The arm hangs from a kinematic torso by a fixed joint. A cut through the sleeve must free a
    /// falling piece while the LeftArm object stays in the scene.
    /// </summary>
    [Fact]
    public void CharacterSlicerLeavesTheArmOnItsOwnBody()
    {
        CharacterSlicer slicer = null!;
        Knife knife = null!;
        GameObject character = null!;
        using var host = SimHost.Start(b =>
        {
            character = b.Object("Man");
            var torso = character.AddComponent<Rigidbody>();
            torso.IsKinematic = true;
            var arm = b.Object("LeftArm", character.Transform);
            arm.Transform.Position = new Vector3(-0.4f, 1.3f, 0);
            arm.AddComponent<Rigidbody>().Mass = 2f;
            arm.AddComponent<FixedJoint>().ConnectedBody = torso;
            var sleeve = b.Object("Sleeve", arm.Transform);
            sleeve.AddComponent<MeshFilter>().Mesh = TestMeshes.Cube(0.1f);
            sleeve.AddComponent<MeshRenderer>();
            sleeve.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
            slicer = character.AddComponent<CharacterSlicer>();
            // A 2 tall blade at y = 3 reaches down to 2, clear of the sleeve at 1.3.
            knife = Blade(b, new Vector3(-0.4f, 3f, 0));
        });
        host.RunFrames(30);
        Assert.False(slicer.WasCut);
        // The arm has gravity, so staying at 1.3 for 30 frames shows the joint carries it before
        // the cut.
        Assert.InRange(World.Find("LeftArm")!.Transform.Position.Y, 1.29f, 1.31f);

        knife.SliceId = 1;
        knife.Transform.Position = new Vector3(-0.4f, 1.3f, 0);
        host.RunFrames(3);

        Assert.True(slicer.WasCut);
        // Single also checks that exactly one such piece exists. It is found under the character,
        // with ".001" added to the arm's name.
        var piece = character.GetComponentsInChildren<Rigidbody>().Single(r => r.Name == "LeftArm.001");
        Assert.False(piece.IsKinematic);
        Assert.Equal(2f, piece.Mass);
        // Tests for joints that are alive, so a destroyed joint still in the list would not fail
        // it.
        Assert.DoesNotContain(World.Find("LeftArm")!.GetComponents<FixedJoint>(), j => j.Alive());
        float y = piece.Position.Y;
        host.RunSeconds(0.5);
        // Free fall under ordinary gravity covers about 1.2 units in half a second, so 0.5 leaves
        // room while ruling out a piece that is still held.
        Assert.True(piece.Position.Y < y - 0.5f, "the cut arm should fall");
    }

    /// <summary>
    /// Follows a moving cup through Initialise, which prepares the pieces, and Shatter, which
    /// releases them and switches the cup off.
    /// </summary>
    [Fact]
    public void ShatteredCupBecomesMovingPiecesOfTheSameVolume()
    {
        Fracture fracture = null!;
        GameObject cup = null!;
        using var host = SimHost.Start(b =>
        {
            cup = b.Object("Cup");
            cup.Tag = "Fork";
            cup.Transform.Position = new Vector3(0, 2, 0);
            cup.AddComponent<MeshFilter>().Mesh = TestMeshes.Sphere(0.1f, 10, 16);
            cup.AddComponent<MeshRenderer>();
            cup.AddComponent<SphereCollider>().Radius = 0.1f;
            var body = cup.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(2, 0, 0);
            fracture = cup.AddComponent<Fracture>();
            fracture.pieceCount = 6;
        });
        host.RunFrames(3);
        // Measured on the mesh itself, because a faceted sphere holds less than the formula for a
        // round one gives.
        var volume = MeshMeasure.Volume(cup.GetComponent<MeshFilter>()!.Mesh!);
        var pose = cup.Transform.Position;
        fracture.Initialise();
        Assert.Equal(6, fracture.Pieces.Count);

        var pieces = fracture.Shatter();
        // A second call returns no pieces, so two hits in a row cannot break the cup twice.
        Assert.Empty(fracture.Shatter());
        Assert.False(cup.ActiveSelf);
        Assert.Equal(6, pieces.Count);
        Assert.InRange(pieces.Sum(p => MeshMeasure.Volume(p.GetComponent<MeshFilter>()!.Mesh!)), volume * 0.98f, volume * 1.02f);
        // 0.1 is the cup's radius, so the pieces start inside the space the cup filled.
        Assert.All(pieces, p => Assert.True(Vector3.Distance(p.Transform.Position, pose) < 0.1f));
        host.RunFrames(2);
        // They keep the cup's motion and spread out from where it was.
        Assert.All(pieces, p => Assert.True(p.GetComponent<Rigidbody>()!.Velocity.X > 0.3f));
        var spread = pieces.Select(p => p.Transform.Position).ToList();
        host.RunSeconds(0.3);
        var later = pieces.Select(p => p.Transform.Position).ToList();
        // Sums the distances from the pieces' common centre. Taking the centre away removes the
        // motion they share, so a group that merely flies along together would not count as
        // spreading.
        float before = spread.Sum(p => Vector3.Distance(p, spread.Aggregate(Vector3.Zero, (a, c) => a + c) / spread.Count));
        float after = later.Sum(p => Vector3.Distance(p, later.Aggregate(Vector3.Zero, (a, c) => a + c) / later.Count));
        Assert.True(after > before * 2);
    }
}
