/*
 * Checks transform maths and hierarchy against values worked out by hand or with System.Numerics.
 * Objects have to live in a game, so tests that create them start an empty one and run their body
 * inside game.Do; pure angle tests call EulerMath directly. Near and SameRotation compare with a
 * tolerance, since float results are seldom exact. Forward is +Z, right is +X, up is +Y, and
 * angles are in degrees. Quaternion products are read from right to left, so a parent's rotation
 * stands to the left of its child's.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Tests.Core;

public class TransformTests
{
    private const float Tol = 1e-4f;

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = Tol) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, so the sign of the dot product is dropped. The dot is the
    /// cosine of half the angle between the two, so the limit lets through a difference of about
    /// half a degree.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    private static Vector3 V(float[] a) => new(a[0], a[1], a[2]);

    /// <summary>Objects for transform maths live in a game too; one empty scene serves a test.</summary>
    private static TestGame Empty() => TestGame.Start(_ => { });

    /// <summary>
    /// The rows go from an identity parent through a plain quarter turn and a mixed pose to uneven
    /// scale under a roll and a pitch close to straight down.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[]> ParentCases() => new()
    {
        // parent position, parent Euler, parent scale, child local position, child local Euler
        { new[] { 0f, 0, 0 }, new[] { 0f, 0, 0 }, new[] { 1f, 1, 1 }, new[] { 1f, 2, 3 }, new[] { 0f, 0, 0 } },
        { new[] { 5f, 0, 0 }, new[] { 0f, 90, 0 }, new[] { 1f, 1, 1 }, new[] { 0f, 0, 1 }, new[] { 0f, 0, 0 } },
        { new[] { 1f, 2, 3 }, new[] { 30f, 45, 60 }, new[] { 2f, 2, 2 }, new[] { -1f, 0.5f, 4 }, new[] { 10f, 20, 30 } },
        { new[] { -3f, 7, 0.5f }, new[] { 0f, 0, 90 }, new[] { 1f, 3, 0.5f }, new[] { 2f, 1, 0 }, new[] { 0f, 180, 0 } },
        { new[] { 0f, -1, 0 }, new[] { 89f, 270, 10 }, new[] { 0.25f, 0.25f, 0.25f }, new[] { 0f, 0, -8 }, new[] { 45f, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(ParentCases))]
    public void WorldAndLocal_RoundTripUnderAParent(float[] parentPos, float[] parentEuler, float[] parentScale, float[] localPos, float[] localEuler)
    {
        using var game = Empty();
        game.Do(() =>
        {
            var parent = new GameObject("P").Transform;
            parent.Position = V(parentPos);
            parent.EulerAngles = V(parentEuler);
            parent.LocalScale = V(parentScale);
            var child = new GameObject("C").Transform;
            child.SetParent(parent, keepWorldPose: false);
            child.LocalPosition = V(localPos);
            child.LocalEulerAngles = V(localEuler);

            var parentRot = EulerMath.FromEuler(V(parentEuler));
            // Scale comes first, then rotation, then the parent's position. In the second case (0,
            // 0, 1) turns to (1, 0, 0) under the 90 degree yaw and lands at (6, 0, 0).
            var expectedWorld = V(parentPos) + Vector3.Transform(V(parentScale) * V(localPos), parentRot);
            Near(expectedWorld, child.Position);
            // The right-hand factor applies first: the child's own turn, then the parent's.
            SameRotation(parentRot * EulerMath.FromEuler(V(localEuler)), child.Rotation);
            Near(expectedWorld, parent.TransformPoint(V(localPos)));
            Near(V(localPos), parent.InverseTransformPoint(expectedWorld));
            Near(Vector3.Transform(Vector3.UnitZ, child.Rotation), child.Forward);

            // Setting world values lands on the right local values and reads back.
            var target = new Vector3(4, -2, 9);
            var targetRot = EulerMath.FromEuler(15, 250, 5);
            child.Position = target;
            child.Rotation = targetRot;
            // Read back after the rotation was set as well, so turning the child must not shift
            // it.
            Near(target, child.Position);
            SameRotation(targetRot, child.Rotation);
            // The stored local position has to lead back to the target through the parent's scale,
            // uneven scale included.
            Near(target, parent.TransformPoint(child.LocalPosition));

            // Moving the parent carries the child.
            long before = child.Version;
            parent.Position += new Vector3(0, 10, 0);
            Near(target + new Vector3(0, 10, 0), child.Position);
            // Only the parent was written, yet the child's version has to rise, so that comparing
            // versions also shows a move made higher up.
            Assert.True(child.Version > before);
        });
    }

    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -45f, 0f, 0f, 315f)]
    [InlineData(-30f, -60f, -120f, 330f, 300f, 240f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 359.5f, 0f, 0f, 359.5f, 0f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]
    public void EulerAngles_ReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var q = EulerMath.FromEuler(x, y, z);
        // Negative angles come back with 360 added, -10 as 350. A pitch past 90 comes back as its
        // mirror, 120 as 180 - 120 = 60, with yaw and roll each turned by 180.
        var e = EulerMath.ToEuler(q);

        // The values are degrees, up to 360, so the tolerance is wider than for positions.
        Near(new Vector3(ex, ey, ez), e, 2e-3f);
        SameRotation(q, EulerMath.FromEuler(e));
    }

    [Fact]
    public void EulerAngles_OfAnyRotation_AreInRangeAndRebuildIt_EvenLookingStraightUpOrDown()
    {
        // A fixed seed gives the same 2000 rotations on each run, so a failure can be repeated.
        var rng = new RandomSource(3);
        // At a pitch of 90 or -90 yaw and roll turn about the same line, so many angle triples
        // describe one rotation. That is why the loop compares rebuilt rotations and not angles.
        var cases = new List<Quaternion> { EulerMath.FromEuler(90, 0, 0), EulerMath.FromEuler(-90, 30, 0), EulerMath.FromEuler(90, 10, 20) };
        for (int i = 0; i < 2000; i++)
        {
            cases.Add(EulerMath.FromEuler(rng.Range(-720f, 720f), rng.Range(-720f, 720f), rng.Range(-720f, 720f)));
        }

        foreach (var q in cases)
        {
            var e = EulerMath.ToEuler(q);
            foreach (var a in new[] { e.X, e.Y, e.Z })
            {
                // 360 itself is out of range. A tiny negative angle such as -0.000001 plus 360
                // rounds to exactly 360 in a float, which this would catch.
                Assert.True(a >= 0f && a < 360f, $"{a} out of [0, 360) in {e}");
            }

            SameRotation(q, EulerMath.FromEuler(e));
        }
    }

    [Fact]
    public void EulerAngles_ApplyZThenXThenY()
    {
        // Read from the right: 50 about Z, then 40 about X, then 30 about Y. FromEuler takes the
        // same angles in x, y, z order.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30 * EulerMath.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 40 * EulerMath.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50 * EulerMath.Deg2Rad);
        SameRotation(expected, EulerMath.FromEuler(40, 30, 50));

        // A yaw of +90 turns forward (+Z) to the right (+X); a pitch of +90 turns it down.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0, 90, 0)));
        // Positive pitch looks down, the opposite of what one may expect from a climbing aircraft.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(90, 0, 0)));
    }

    [Theory]
    [InlineData(3f, 0f, 3f, 0f, 1f, 0f)]
    [InlineData(0f, -5f, 5f, 0f, 1f, 0f)]
    [InlineData(-2f, 1f, -4f, 0f, 1f, 0f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f)]
    public void LookAt_PointsForwardAtTheTarget_WithUpLeaningToTheWorldUp(float tx, float ty, float tz, float ux, float uy, float uz)
    {
        using var game = Empty();
        game.Do(() =>
        {
            var t = new GameObject("Eye").Transform;
            t.Position = new Vector3(0.5f, 0, 0.5f);
            // The case values are offsets from the eye, which stands away from the origin, so
            // treating the target as a direction would give a wrong aim.
            var target = new Vector3(tx, ty, tz) + t.Position;
            var worldUp = new Vector3(ux, uy, uz);
            t.LookAt(target, worldUp);

            Near(Vector3.Normalize(target - t.Position), t.Forward);
            // Looking straight along the world up leaves no sideways direction to normalize, which
            // could turn the rotation into NaN.
            Assert.False(float.IsNaN(t.Rotation.X));
            var sideways = Vector3.Cross(worldUp, t.Forward);
            // In the fourth case forward and world up are parallel and the cross product is zero.
            // Right and up are then free, so just the aim is checked.
            if (sideways.LengthSquared() > 1e-6f)
            {
                // Right is level with the world up, and up is on its side.
                Assert.Equal(0f, Vector3.Dot(t.Right, worldUp), 4);
                Assert.True(Vector3.Dot(t.Up, worldUp) > 0);
            }
        });
    }

    [Fact]
    public void LookAt_UnderARotatedParent_StillAimsInWorldSpace()
    {
        using var game = Empty();
        game.Do(() =>
        {
            var parent = new GameObject("P").Transform;
            // Yaw and roll on the parent make local and world rotation differ, so storing the aim
            // as a local rotation would fail here.
            parent.EulerAngles = new Vector3(0, 90, 30);
            var t = new GameObject("Eye").Transform;
            t.SetParent(parent, false);
            t.LocalPosition = new Vector3(1, 0, 0);
            t.LookAt(new Vector3(0, 0, 10));
            // Uses the world position: the local (1, 0, 0) is turned by the parent before it
            // counts as the eye point.
            Near(Vector3.Normalize(new Vector3(0, 0, 10) - t.Position), t.Forward);
        });
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f, 0f, 0f, -1f)]
    [InlineData(2f, 0f, 0f, 0f, 1f, 0f, 180f, -2f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 90f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 0f, 0f, 0f, 1f, -90f, 1f, -1f, 0f)]
    public void RotateAround_MovesAboutThePointAndTurnsTheObject(float px, float py, float pz, float ax, float ay, float az, float degrees, float ex, float ey, float ez)
    {
        using var game = Empty();
        game.Do(() =>
        {
            // Off the origin, so an orbit around the world's zero point would give other
            // positions.
            var center = new Vector3(1, 0, 0);
            var t = new GameObject("Moon").Transform;
            t.Position = center + new Vector3(px, py, pz);
            var axis = new Vector3(ax, ay, az);
            t.RotateAround(center, axis, degrees);

            // First case: the offset (1, 0, 0) turned 90 degrees about Y becomes (0, 0, -1), so
            // the object ends at (1, 0, -1).
            Near(center + new Vector3(ex, ey, ez), t.Position);
            // The object starts unturned, so its rotation afterwards is the orbit's turn alone.
            // The axes in the cases have unit length, which CreateFromAxisAngle relies on.
            SameRotation(Quaternion.CreateFromAxisAngle(axis, degrees * EulerMath.Deg2Rad), t.Rotation);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsTheWorldPoseOrTheLocalValues(bool keepWorldPose)
    {
        using var game = Empty();
        game.Do(() =>
        {
            var parent = new GameObject("P").Transform;
            parent.Position = new Vector3(5, 0, 0);
            parent.EulerAngles = new Vector3(0, 90, 0);
            parent.LocalScale = new Vector3(2, 2, 2);
            var child = new GameObject("C").Transform;
            child.Position = new Vector3(1, 2, 3);
            child.EulerAngles = new Vector3(0, 30, 0);
            // With no parent yet, world and local values are the same, so these serve as the
            // reference for both branches.
            var worldPos = child.Position;
            var worldRot = child.Rotation;

            child.SetParent(parent, keepWorldPose);

            Assert.Same(parent, child.Parent);
            Assert.Same(child, parent.GetChild(0));
            if (keepWorldPose)
            {
                Near(worldPos, child.Position);
                SameRotation(worldRot, child.Rotation);
                // To stay at world size 1 under a parent scaled by 2, the child's local scale has
                // to become one half.
                Near(Vector3.One, child.LossyScale);
                // The local yaw is 30 - 90 = -60, which reads back as 300.
                Near(new Vector3(0, 30 - 90, 0) + new Vector3(0, 360, 0), child.LocalEulerAngles, 1e-3f);
            }
            else
            {
                Near(new Vector3(1, 2, 3), child.LocalPosition);
                // The old numbers now count in the parent's space: (1, 2, 3) doubles to (2, 4, 6),
                // turns to (6, 4, -2) and lands at (11, 4, -2).
                Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);
                SameRotation(parent.Rotation * worldRot, child.Rotation);
                Near(new Vector3(2, 2, 2), child.LossyScale);
            }

            // Detaching keeps where it is in the world.
            var before = child.Position;
            // Without the second argument the world pose is kept, whichever way the child was
            // attached.
            child.SetParent(null);
            Assert.Null(child.Parent);
            Assert.Equal(0, parent.ChildCount);
            Near(before, child.Position);
            // With no parent, the local position has to be rewritten to equal the world one.
            Near(before, child.LocalPosition);

            // A transform cannot go under its own child.
            child.SetParent(parent);
            // Allowing this would make a loop, and walking up to the root would not end.
            Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        });
    }

    [Fact]
    public void TranslateAndRotate_InOwnOrWorldAxes()
    {
        using var game = Empty();
        game.Do(() =>
        {
            var t = new GameObject("T").Transform;
            t.EulerAngles = new Vector3(0, 90, 0);
            t.Translate(new Vector3(0, 0, 2));
            // The yaw of 90 points the object's own Z along world X, so the move of 2 shows up in
            // X.
            Near(new Vector3(2, 0, 0), t.Position);
            t.Translate(new Vector3(0, 0, 2), Space.World);
            Near(new Vector3(2, 0, 2), t.Position);

            // Own axes: pitch about the turned X axis. World axes: pitch about world X.
            var own = new GameObject("Own").Transform;
            own.EulerAngles = new Vector3(0, 90, 0);
            own.Rotate(new Vector3(90, 0, 0));
            // After the yaw, the object's own X axis points along world -Z, and a pitch about it
            // takes forward from +X to straight down.
            Near(-Vector3.UnitY, own.Forward);
            var world = new GameObject("World").Transform;
            world.EulerAngles = new Vector3(0, 90, 0);
            world.Rotate(Vector3.UnitX, 90, Space.World);
            // Forward already lies on world X, the axis of this turn, so it stays put while up
            // swings from +Y to +Z.
            Near(Vector3.UnitX, world.Forward);
            Near(Vector3.UnitZ, world.Up);
        });
    }

    [Fact]
    public void HierarchyLookups_ByPathIndexAndRoot()
    {
        using var game = Empty();
        game.Do(() =>
        {
            var root = new GameObject("Root").Transform;
            var arm = new GameObject("Arm").Transform;
            var hand = new GameObject("Hand").Transform;
            arm.SetParent(root);
            hand.SetParent(arm);
            // The path starts at the children of the transform searched and leaves out its own
            // name.
            Assert.Same(hand, root.Find("Arm/Hand"));
            // A bare name matches direct children only, and Hand is one level further down;
            // FindDeep goes through the deeper levels.
            Assert.Null(root.Find("Hand"));
            Assert.Same(hand, root.FindDeep("Hand"));
            Assert.Same(root, hand.Root);
            Assert.True(hand.IsChildOf(root));
            // Counts direct children, so Hand under Arm is left out.
            Assert.Equal(1, root.ChildCount);
        });
    }
}
