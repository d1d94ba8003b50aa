/*
 * Tests the curl counter and the elbow gauge. The counter tests turn a forearm transform by hand,
 * let frames run and read the count, the biceps' scale and the result page; the gauge test places
 * shoulder, elbow and wrist and reads the bend. The two meet in the rotation's x component, which
 * the counter compares with its limits and the gauge sets.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>Curls counted from the forearm's turn, and the biceps swelling with them.</summary>
public sealed class CurlTests
{
    /// <summary>
    /// Three different sizes, so that a mixed-up axis would show in the scale checks.
    /// </summary>
    private static readonly Vector3 Full = new(0.2f, 0.3f, 0.4f);

    /// <summary>
    /// In the second row 0.5 is not below 0.22, so the next 0.8 adds nothing. In the third 0.75
    /// stays under 0.76. The last row counts at 0.8, 0.8 and 0.9, with 0.1 and 0.2 between them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.8f, 0.1f }, 1)]
    [InlineData(new[] { 0.8f, 0.5f, 0.8f }, 1)]
    [InlineData(new[] { 0.7f, 0.1f, 0.75f }, 0)]
    [InlineData(new[] { 0.8f, 0.1f, 0.8f, 0.2f, 0.9f }, 3)]
    public void A_curl_counts_going_up_past_0_76_only_after_coming_back_below_0_22(float[] turns, int curls)
    {
        var pages = new ResultPages();
        MusclesController muscles = null!;
        Transform forearm = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            forearm = b.Object("ElbowBend").Transform;
            var biceps = b.Object("Biceps");
            biceps.Transform.LocalScale = Full;
            biceps.AddComponent<MeshFilter>().SharedMesh = Primitives.Sphere();
            var skin = b.Object("Arm").AddComponent<MeshRenderer>();
            muscles = b.Object("MusclesController").AddComponent<MusclesController>();
            muscles.muscles = biceps;
            muscles.muscleRenderer = biceps.AddComponent<MeshRenderer>();
            muscles.skinRenderer = skin;
            muscles.foreArmTransform = forearm;
        });
        pages.Attach(level);
        // The biceps starts flat in x and y but keeps its full z; only the first two grow with the
        // count.
        Assert.Equal(new Vector3(0f, 0f, Full.Z), muscles.muscles!.Transform.LocalScale);
        Assert.Same(muscles.skinRenderer!.SharedMaterial, muscles.muscleRenderer!.SharedMaterial);

        foreach (float x in turns)
        {
            // A turn about x whose quaternion reads x.
            forearm.LocalRotation = new Quaternion(x, 0f, 0f, MathF.Sqrt(1f - x * x));
            level.Host.RunFrames(2);
        }

        Assert.Equal(curls, muscles.CurrentTimes);
        Assert.Equal(curls, level.Haptics.Played.Count(k => k == HapticKind.RigidImpact));
        // Each curl adds a quarter: one gives (0.05, 0.075, 0.4), three give (0.15, 0.225, 0.4).
        float p = Math.Min(curls / 4f, 1f);
        Assert.Equal(new Vector3(p * Full.X, p * Full.Y, Full.Z), muscles.muscles.Transform.LocalScale);
        // No row reaches four curls, so the same wait that shows the win in the next test must
        // show none here.
        level.Host.RunSeconds(2.2);
        Assert.False(pages.Won);
    }

    [Fact]
    public void The_fourth_curl_wins_with_the_biceps_full_size()
    {
        var pages = new ResultPages();
        MusclesController muscles = null!;
        Transform forearm = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            forearm = b.Object("ElbowBend").Transform;
            var biceps = b.Object("Biceps");
            biceps.Transform.LocalScale = Full;
            muscles = b.Object("MusclesController").AddComponent<MusclesController>();
            muscles.muscles = biceps;
            muscles.foreArmTransform = forearm;
        });
        pages.Attach(level);

        for (int i = 0; i < 4; i++)
        {
            // The x component is the sine of half the angle: 110 degrees gives about 0.82, above
            // 0.76, and 10 degrees about 0.09, below 0.22. Each round is therefore one counted
            // curl.
            foreach (float bend in new[] { 110f, 10f })
            {
                forearm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bend * EulerMath.Deg2Rad);
                level.Host.RunFrames(2);
            }
        }

        Assert.Equal(Full, muscles.muscles!.Transform.LocalScale);
        level.Host.RunSeconds(2.2);
        Assert.True(pages.Won);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(135f, 135f)]
    public void The_elbow_gauge_turns_about_its_x_by_the_bend_between_upper_arm_and_forearm(float bend, float expected)
    {
        ElbowBend gauge = null!;
        using var level = new LevelFixture(b =>
        {
            var shoulder = b.Object("Shoulder").Transform;
            shoulder.Position = new Vector3(0f, 1.4f, 0f);
            var elbow = b.Object("Elbow").Transform;
            elbow.Position = new Vector3(0f, 1.1f, 0f);
            var wrist = b.Object("Wrist").Transform;
            float r = bend * EulerMath.Deg2Rad;
            // At bend 0 the wrist hangs straight below the elbow, in line with the upper arm; at
            // 90 it lies 0.25 along negative z.
            wrist.Position = elbow.Position + new Vector3(0f, -MathF.Cos(r), -MathF.Sin(r)) * 0.25f;
            gauge = b.Object("ElbowBend").AddComponent<ElbowBend>();
            gauge.shoulder = shoulder;
            gauge.elbow = elbow;
            gauge.wrist = wrist;
        });
        level.Host.RunFrames(2);

        Assert.Equal(expected, gauge.Bend, 0.5f);
        // A bend of 90 must read about 0.71 and one of 135 about 0.92, so only the latter would
        // pass the curl counter's upper limit.
        Assert.Equal(MathF.Sin(expected * 0.5f * EulerMath.Deg2Rad), gauge.Transform.LocalRotation.X, 0.01f);
    }
}
