/*
 * Checks three components on small levels built in code, without their full scenes:
 * StealDiamondHeadMove's sweep, VariusTrigger's count of washing touches, and Level7LeftArm losing
 * its arm or collecting bills. Each test fills its variables inside the LevelFixture callback,
 * then steps the host and reads the component's public state, the haptics played or the result
 * pages. The arm tests share BladeLevel, which wires up the character, slicer and pages.
 * Vector3Tolerance at the end lets xUnit compare vectors that are only nearly equal.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Engine.Simulation.Slicing;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>The pieces other scenes borrow: the looking guard's head, the washed-off spot, the arm under the blade.</summary>
public sealed class SharedPieceTests
{
    /// <summary>
    /// Parking place five units off on each axis, far outside the 0.2 volume at the origin, so a
    /// move here ends the contact.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    [Fact]
    public void The_guard_s_head_turns_right_then_left_from_where_it_was_set_two_seconds_each_way_for_ever_without_a_jump()
    {
        StealDiamondHeadMove head = null!;
        using var level = new LevelFixture(b =>
        {
            var go = b.Object("GuardHead");
            // The starting pitch of 10 is there to show that the sweep turns the yaw and leaves
            // the other axes as they were set.
            go.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
            head = go.AddComponent<StealDiamondHeadMove>();
            head.right = 40f;
            head.left = 30f;
        });

        float last = 0f, biggestStep = 0f;
        var atTurns = new List<float>();
        double t = 0;
        // Runs a little past 8 seconds so that the fourth turn, due at 8, is still sampled when
        // the frames don't land exactly on it.
        while (t < 8.05)
        {
            level.Host.RunFrame();
            t += Time.DeltaTime;
            // A yaw of -30 may read back as 330. Without Signed, crossing zero would look like a
            // jump of nearly 360 degrees and spoil biggestStep.
            float yaw = Signed(head.Transform.LocalEulerAngles.Y);
            biggestStep = MathF.Max(biggestStep, MathF.Abs(yaw - last));
            last = yaw;
            // Takes the first frame at or after 2, 4, 6 and 8 seconds, the count of samples so far
            // giving the next due time.
            if (atTurns.Count < 4 && t >= 2.0 * (atTurns.Count + 1))
            {
                atTurns.Add(yaw);
            }
        }

        Assert.Equal(new Vector3(10f, 0f, 0f), head.originEuler, new Vector3Tolerance(0.01f));
        Assert.Collection(atTurns, y => Assert.InRange(y, 38f, 40.5f), y => Assert.InRange(y, -30.5f, -28f), y => Assert.InRange(y, 38f, 40.5f), y => Assert.InRange(y, -30.5f, -28f));
        // The sweep from 40 to -30 is 70 degrees in two seconds, about 0.6 a frame at 60 frames a
        // second, so 3 leaves room for easing but not for a snap.
        Assert.True(biggestStep < 3f, $"the head jumped {biggestStep} degrees in a frame");
        Assert.InRange(Signed(head.Transform.LocalEulerAngles.X), 9f, 11f);
    }

    /// <summary>
    /// Maps an angle to the range from -180 up to but not including 180. For 330: 330 + 540 = 870,
    /// the remainder by 360 is 150, less 180 gives -30. Adding 540 after the first remainder keeps
    /// the sum positive, since C#'s % keeps the sign of a negative input.
    /// </summary>
    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>What washes over a spot: soap touches (by name) or water drops (by tag), and when the washing starts.</summary>
    [Theory]
    [InlineData(false, 5, 2.2, true)]
    [InlineData(false, 4, 2.2, false)]
    [InlineData(false, 5, 0.5, false)]
    [InlineData(true, 50, 2.2, false)]
    [InlineData(true, 51, 2.2, true)]
    public void A_spot_falls_off_on_the_fifth_soap_touch_or_the_fifty_first_drop_once_its_first_two_seconds_are_past(bool water, int touches, double waitFirst, bool fallsOff)
    {
        // The rows sit on both sides of each limit: 4 and 5 soap touches, 50 and 51 drops. The row
        // that waits 0.5 has enough touches, so it can fail only for coming too early.
        VariusTrigger spot = null!;
        GameObject washer = null!;
        using var level = new LevelFixture(b =>
        {
            var kid = b.Object("KidHand");
            kid.Transform.Position = Vector3.Zero;
            var go = LevelFixture.Volume(b, "MudSpot", Vector3.Zero, 0.2f);
            // Hanging the spot under the hand makes its fall visible, because a spot that has come
            // off has no parent.
            go.Transform.SetParent(kid.Transform, true);
            spot = go.AddComponent<VariusTrigger>();
            spot.type = water;
            // The washer gets one identity at a time: the soap name without a tag, or the water
            // tag under a neutral name.
            washer = LevelFixture.Ball(b, water ? "Drop" : VariusTrigger.SoapName, Away, tag: water ? GameNames.WaterTag : "Untagged");
        });

        level.Host.RunSeconds(waitFirst);
        for (int i = 0; i < touches; i++)
        {
            // Going in and out again makes every pass a new contact; a washer left inside would
            // not give one touch per pass.
            level.MoveTo(washer, Vector3.Zero, 2);
            level.MoveTo(washer, Away, 2);
        }

        Assert.Equal(fallsOff, spot._rig != null);
        Assert.Equal(fallsOff, spot.Transform.Parent == null);
        // Exactly one medium buzz goes with the fall, and none is played for touches that fall
        // short.
        Assert.Equal(fallsOff ? 1 : 0, level.Haptics.Played.Count(k => k == HapticKind.MediumImpact));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_spot_counts_only_its_own_washer(bool water, bool soapUsed)
    {
        VariusTrigger spot = null!;
        GameObject washer = null!;
        using var level = new LevelFixture(b =>
        {
            spot = LevelFixture.Volume(b, "MudSpot", Vector3.Zero, 0.2f).AddComponent<VariusTrigger>();
            spot.type = water;
            // Deliberately the wrong washer for the spot's type: soap for a water spot, a drop for
            // a soap spot.
            washer = LevelFixture.Ball(b, soapUsed ? VariusTrigger.SoapName : "Drop", Away, tag: soapUsed ? "Untagged" : GameNames.WaterTag);
        });

        level.Host.RunSeconds(2.2);
        // Sixty passes exceed both limits, 5 and 51, so a counter still at zero means the washer
        // was ignored, not that it came too seldom.
        for (int i = 0; i < 60; i++)
        {
            level.MoveTo(washer, Vector3.Zero, 2);
            level.MoveTo(washer, Away, 2);
        }

        Assert.Equal(0, spot.Counter);
        Assert.Null(spot._rig);
    }

    /// <summary>
    /// A character with one boxed arm, its slicer and the result pages, built anew for each arm
    /// test and disposed with its fixture.
    /// </summary>
    private sealed class BladeLevel : IDisposable
    {
        public BladeLevel()
        {
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                var body = b.Object("Character");
                var arm = b.Object("LeftArm");
                arm.Transform.SetParent(body.Transform, false);
                arm.Transform.LocalPosition = new Vector3(0.3f, 1f, 0f);
                arm.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.4f, 0.1f);
                Slicer = body.AddComponent<CharacterSlicer>();
                // Nothing here assigns characterSlicer; the blade test checks that the arm has
                // found the slicer on its own object.
                Arm = body.AddComponent<Level7LeftArm>();
            });
            // Attach and the camera need the finished fixture, so they come after its constructor
            // and not in the callback.
            Pages.Attach(Level);
            Arm.mainCamera = Level.Camera;
        }

        public LevelFixture Level { get; }
        /// <summary>
        /// Being a property initializer, this runs before the constructor body, so Pages already
        /// exists when the callback calls Pages.Build.
        /// </summary>
        public ResultPages Pages { get; } = new();
        public CharacterSlicer Slicer { get; private set; } = null!;
        public Level7LeftArm Arm { get; private set; } = null!;

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void The_blade_taking_the_arm_off_loses_once_holds_the_arm_up_and_waves_it_with_a_buzz_every_tenth_of_a_second()
    {
        using var blade = new BladeLevel();
        var arm = blade.Arm;
        Assert.Same(blade.Slicer, arm.characterSlicer);
        blade.Level.Host.RunSeconds(0.5);
        Assert.False(arm.isDead);

        // Cuts directly, with no blade in the level; the two frames that follow give the arm time
        // to notice.
        blade.Slicer.Cut();
        blade.Level.Host.RunFrames(2);
        Assert.True(arm.isDead);
        Assert.True(((IDollarGuard)arm).IsDead);
        Assert.NotNull(arm.Arm);
        Assert.Equal(Level7LeftArm.ArmPieceName, arm.Arm!.Name);
        Assert.True(arm.Arm.IsKinematic);
        Assert.Equal(1, blade.Level.Haptics.Played.Count(k => k == HapticKind.Failure));
        Assert.True(blade.Level.Haptics.StopCount >= 1);

        var start = arm.Arm.Transform.LocalEulerAngles.Z;
        float most = 0f, least = 0f;
        int buzzesBefore = blade.Level.Haptics.Played.Count(k => k == HapticKind.SoftImpact);
        // Sixty frames are one second at 60 frames a second, so a buzz every tenth gives about
        // ten; the range from 8 to 11 allows for where the window starts and ends.
        for (int i = 0; i < 60; i++)
        {
            blade.Level.Host.RunFrame();
            // Wrapping the difference, not the angles, keeps the swing right across zero: from 350
            // to 10 is -340, which Signed turns into 20.
            float z = Signed(arm.Arm.Transform.LocalEulerAngles.Z - start);
            most = MathF.Max(most, z);
            least = MathF.Min(least, z);
        }

        int buzzes = blade.Level.Haptics.Played.Count(k => k == HapticKind.SoftImpact) - buzzesBefore;
        Assert.InRange(buzzes, 8, 11);
        // Read two frames into the wave, so its middle sits a little off the start.
        Assert.InRange(most - least, 56f, 61f);
        Assert.InRange((most + least) * 0.5f, -4f, 4f);

        blade.Level.Host.RunSeconds(2.5);
        Assert.True(blade.Pages.Lost);
        // Counted again once the defeat page is up, to show that the loss is not signalled a
        // second time.
        Assert.Equal(1, blade.Level.Haptics.Played.Count(k => k == HapticKind.Failure));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 1, true)]
    public void Enough_bills_delivered_win(int need, int delivered, bool wins)
    {
        // The row with one bill of two also sets IsCarry below, so it shows that carrying alone
        // does not win before the needed number is reached.
        using var blade = new BladeLevel();
        blade.Arm.dollarNeedNumber = need;
        // The bills deliver through what they know of the arm.
        IDollarGuard guard = blade.Arm;
        guard.DollarCurrentNumber = delivered;
        guard.IsCarry = true;
        Assert.True(blade.Arm.isCarry);
        Assert.Equal(delivered, blade.Arm.dollarCurrentNumber);
        blade.Level.Host.RunSeconds(2.5);
        Assert.Equal(wins, blade.Pages.Won);
        Assert.False(blade.Arm.isDead);
    }
}

/// <summary>Compares vectors within a tolerance on each axis.</summary>
internal sealed class Vector3Tolerance : IEqualityComparer<Vector3>
{
    private readonly float tolerance;

    public Vector3Tolerance(float tolerance) => this.tolerance = tolerance;

    /// <summary>
    /// The limit is inclusive and applies per axis, so the distance between two equal vectors can
    /// be larger than the tolerance.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// Vectors within tolerance must share a hash code, and no hash of the coordinates could
    /// promise that, so one constant serves for all and Equals decides.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
