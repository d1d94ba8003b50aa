/*
 * Renders small scenes of painting, rope, slicing and arm reach, and checks the pictures by
 * colour. Each test hands Stage.Setup a callback that builds the scene and keeps the camera, and
 * Screenshots.Take runs it for a set number of frames. Afterwards the camera turns known world
 * points into pixels, and the mean colour around each is compared. Objects get clearly different
 * colours, and the checks ask for a margin between channels rather than an exact colour, so that
 * shading does not decide the result.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Painting;
using Handful.Engine.Simulation.Reach;
using Handful.Engine.Simulation.Rope;
using Handful.Engine.Simulation.Slicing;
using Handful.Engine.Tests.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Simulation;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps these
/// rendering tests from overlapping.
/// </summary>
[Collection("Window")]
public sealed class SimulationWindowTests
{
    /// <summary>Wipes a disc out of a dirt layer as soon as play starts.</summary>
    private sealed class WipeOnStart : Component
    {
        /// <summary>
        /// Needs a Paintable on the same object, otherwise this throws. The disc is centred on the
        /// quad's UV range.
        /// </summary>
        protected internal override void OnStart() => GetComponent<Paintable>()!.PaintUv(new Vector2(0.5f, 0.5f), 0.25f, Color.White, 1f, 0.9f);
    }

    /// <summary>
    /// Runs only where Display.Available is true; elsewhere it is reported as skipped, not failed.
    /// </summary>
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void WipedDirtShowsWhatIsBehindAndTheRopeIsDrawn()
    {
        // Set by the setup callback and needed after the shot to project world points, hence the
        // null-forgiving uses below.
        Camera? camera = null;
        var wall = new Vector3(0.45f, 1f, 0);
        var ropeTop = new Vector3(-0.6f, 2.1f, 0.5f);
        var shot = Screenshots.Take(Stage.Setup(
            cam =>
            {
                camera = cam;
                var back = Primitives.CreateObject(PrimitiveType.Box, "Behind", new Color(0.9f, 0.1f, 0.1f));
                // The red box stands behind the quad and is wider than it (1 against 0.8), so red
                // is what shows wherever the dirt is gone.
                back.Transform.Position = wall + new Vector3(0, 0, 0.4f);
                back.Transform.LocalScale = new Vector3(1f, 1f, 0.1f);
                var dirt = Primitives.CreateObject(Primitives.Quad(0.8f, 0.8f), "DirtyGlass", Color.White);
                dirt.Transform.Position = wall;
                var paintable = dirt.AddComponent<Paintable>();
                paintable.mode = PaintMode.Wipe;
                paintable.layerColor = new Color(0.35f, 0.55f, 0.25f, 1f);
                dirt.AddComponent<WipeOnStart>();

                var solver = new GameObject("RopeSolver").AddComponent<RopeSolver>();
                var ropeObject = new GameObject("Rope");
                // Parent first, then the world position: the rope has to sit under the solver's
                // object.
                ropeObject.Transform.SetParent(solver.Transform, false);
                ropeObject.Transform.Position = ropeTop;
                var cage = Primitives.CreateObject(PrimitiveType.Box, "Cage", new Color(0.95f, 0.8f, 0.2f));
                cage.Transform.Position = ropeTop - new Vector3(0, 1.6f, 0);
                cage.Transform.LocalScale = new Vector3(0.3f);
                cage.AddComponent<BoxCollider>();
                var body = cage.AddComponent<Rigidbody>();
                var rope = ropeObject.AddComponent<Rope>();
                rope.radius = 0.04f;
                rope.color = new Color(0.2f, 0.2f, 0.7f);
                rope.pinEnd = true;
                rope.endBody = body;
                rope.endOffset = new Vector3(0, 0.15f, 0);
            },
            frames: 30), "simulation-wipe-and-rope");

        var hole = Stage.Pixel(camera!, wall, shot);
        // A point 0.3 out on both axes is still on the quad, whose half size is 0.4, but 0.42 from
        // its centre. The disc of 0.25 in UV is only 0.2 wide on this quad, so the dirt there is
        // untouched.
        var dirty = Stage.Pixel(camera!, wall + new Vector3(0.3f, 0.3f, 0), shot);
        var (r, g, _) = shot.Mean(hole.X, hole.Y);
        Assert.True(r > g + 60, $"the wiped hole should show the red box behind ({r:0}, {g:0}) in {shot.Path}");
        var (dr, dg, _) = shot.Mean(dirty.X, dirty.Y);
        Assert.True(dg > dr + 20, $"unwiped dirt should stay green ({dr:0}, {dg:0}) in {shot.Path}");

        // The cage hangs 1.6 below the rope's top, so 0.7 down is bare rope, clear of both the
        // cage and the fixed end.
        var mid = Stage.Pixel(camera!, ropeTop - new Vector3(0, 0.7f, 0), shot);
        var (rr, rg, rb) = shot.Mean(mid.X, mid.Y, 1);
        Assert.True(rb > rr + 30 && rb > rg + 30, $"the rope should be drawn blue ({rr:0}, {rg:0}, {rb:0}) in {shot.Path}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void SlicedBoxShowsItsCapsFacingOut()
    {
        Camera? camera = null;
        var at = new Vector3(0, 0.6f, 0);
        var shot = Screenshots.Take(Stage.Setup(
            cam =>
            {
                camera = cam;
                var box = Primitives.CreateObject(Primitives.Box(new Vector3(0.8f, 0.8f, 0.8f)), "Crate", new Color(0.3f, 0.6f, 0.9f));
                box.Transform.Position = at;
                var body = box.AddComponent<Rigidbody>();
                // Keeps the halves from falling, so they can be looked for where the box stood.
                body.UseGravity = false;
                box.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
                var sliceable = box.AddComponent<Sliceable>();
                // In four frames, 0.3 per second moves the halves only about 2 cm, little against
                // the 0.2 at which they are sampled.
                sliceable.separationSpeed = 0.3f;
                var blade = new GameObject("Blade");
                // The blade sits at the centre of the box from the start, so the cut needs no
                // swing and goes through the middle.
                blade.Transform.Position = at;
                blade.Transform.Rotation = EulerMath.FromEuler(0, 35, 0);
                blade.AddComponent<Knife>().SliceId = 1;
            },
            frames: 4), "simulation-sliced-box");

        // Both halves are drawn where the box was, either side of the blade.
        var normal = Vector3.Transform(Vector3.UnitX, EulerMath.FromEuler(0, 35, 0));
        foreach (var side in new[] { 0.2f, -0.2f })
        {
            var p = Stage.Pixel(camera!, at + normal * side, shot);
            var (r, g, b) = shot.Mean(p.X, p.Y, 2);
            // The crate's blue (0.9) is far above its red (0.3), so a missing half shows up as a
            // lost margin.
            Assert.True(b > r + 40, $"half at {side} not drawn ({r:0}, {g:0}, {b:0}) in {shot.Path}");
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void ArmReachesUpWithItsBonesJoined()
    {
        Camera? camera = null;
        var shoulderAt = new Vector3(-0.4f, 1.2f, 0);
        // 0.47 from the shoulder, within the 0.3 + 0.28 the two bones can cover.
        var targetAt = shoulderAt + new Vector3(0.3f, 0.35f, -0.1f);
        var shot = Screenshots.Take(Stage.Setup(
            cam =>
            {
                camera = cam;
                var body = new GameObject("Body");
                var shoulder = new GameObject("Shoulder");
                shoulder.Transform.SetParent(body.Transform, false);
                shoulder.Transform.Position = shoulderAt;
                var upper = new GameObject("UpperArm");
                upper.Transform.SetParent(shoulder.Transform, false);
                // The visible box is a child of the bone rather than the bone itself, because
                // scaling the bone would also scale the forearm's offset below it. It is centred
                // at 0.15, half the bone's length, so that it spans from joint to joint.
                var upperLook = Primitives.CreateObject(PrimitiveType.Box, "UpperLook", new Color(0.9f, 0.6f, 0.4f), upper.Transform);
                upperLook.Transform.LocalPosition = new Vector3(0.15f, 0, 0);
                upperLook.Transform.LocalScale = new Vector3(0.3f, 0.08f, 0.08f);
                var fore = new GameObject("ForeArm");
                fore.Transform.SetParent(upper.Transform, false);
                fore.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
                var foreLook = Primitives.CreateObject(PrimitiveType.Box, "ForeLook", new Color(0.9f, 0.6f, 0.4f), fore.Transform);
                foreLook.Transform.LocalPosition = new Vector3(0.14f, 0, 0);
                foreLook.Transform.LocalScale = new Vector3(0.28f, 0.07f, 0.07f);
                var hand = Primitives.CreateObject(PrimitiveType.Sphere, "RightHand", new Color(0.2f, 0.7f, 0.3f), fore.Transform);
                hand.Transform.LocalPosition = new Vector3(0.28f, 0, 0);
                hand.Transform.LocalScale = new Vector3(0.12f);
                hand.AddComponent<SphereCollider>();
                hand.AddComponent<Rigidbody>();
                var handle = new GameObject("MoveIK");
                handle.Transform.Position = targetAt;
                var arm = body.AddComponent<ReachArm>();
                (arm.shoulder, arm.upperArm, arm.forearm, arm.hand, arm.target) = (shoulder.Transform, upper.Transform, fore.Transform, hand.Transform, handle.Transform);
            },
            frames: 40), "simulation-arm-reach");

        // Samples the target, not the hand's own position, so green there means the hand arrived.
        // The arm's boxes have more red than green and would fail the check if they covered the
        // spot.
        var hand = Stage.Pixel(camera!, targetAt, shot);
        var (r, g, b) = shot.Mean(hand.X, hand.Y, 2);
        Assert.True(g > r + 40 && g > b + 40, $"the hand should be at the target ({r:0}, {g:0}, {b:0}) in {shot.Path}");
    }
}
