/*
 * Covers the small platform services: haptics, the web opener, the review flow without a window,
 * and the lookup in PlatformServices. The haptics tests need no engine, while the others use a
 * ServiceHost and read its log or its registered services. None of them runs a frame, so
 * everything checked here has to happen inside the call itself.
 */
using Handful.Engine.Core;
using Handful.Engine.Services;

namespace Handful.Engine.Tests.Services;

public class SmallServicesTests
{
    [Theory]
    [InlineData(HapticKind.Selection, "selection")]
    [InlineData(HapticKind.Success, "success")]
    [InlineData(HapticKind.Failure, "failure")]
    [InlineData(HapticKind.LightImpact, "light impact")]
    [InlineData(HapticKind.MediumImpact, "medium impact")]
    [InlineData(HapticKind.HeavyImpact, "heavy impact")]
    [InlineData(HapticKind.RigidImpact, "rigid impact")]
    [InlineData(HapticKind.SoftImpact, "soft impact")]
    public void Haptic_kinds_have_their_names(HapticKind kind, string name)
    {
        // Checked in both directions, so a name changed in only one of the two mappings is caught.
        Assert.Equal(name, HapticKinds.NameOf(kind));
        Assert.True(HapticKinds.TryParse(name, out var parsed));
        Assert.Equal(kind, parsed);
    }

    [Fact]
    public void Haptics_record_what_played_while_switched_on()
    {
        var haptics = new RecordingHaptics(log: false);

        haptics.Play(HapticKind.Success);
        haptics.Enabled = false;
        // Dropped, not held back: it does not appear after haptics are switched on again. StopAll
        // is counted even while they are off.
        haptics.Play(HapticKind.Failure);
        haptics.StopAll();
        haptics.Enabled = true;
        haptics.Play(HapticKind.Selection);

        Assert.Equal(new[] { HapticKind.Success, HapticKind.Selection }, haptics.Played);
        Assert.Equal(1, haptics.StopCount);
    }

    /// <summary>
    /// The web address is logged as opened; a local file and plain shell text are logged as
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "OpenURL:https://example.org/privacy")]
    [InlineData("file:///etc/passwd", "OpenURL refused: file:///etc/passwd")]
    [InlineData("; rm -rf ~", "OpenURL refused: ; rm -rf ~")]
    public void Without_a_window_addresses_are_only_logged(string address, string line)
    {
        using var host = new ServiceHost();

        new DesktopWebOpener(host.Context).Open(address);

        Assert.True(host.LogHas(line));
    }

    [Fact]
    public async Task Without_a_window_the_review_flow_completes_at_once()
    {
        using var host = new ServiceHost();
        var review = new DesktopReviewService(host.Context);

        var request = review.RequestReviewFlow();
        // Checked before the await, which would otherwise hide a request that completes late.
        Assert.True(request.IsCompletedSuccessfully);
        var answer = await request;
        Assert.False(answer.IsError);
        Assert.True(review.LaunchReviewFlow(answer).IsCompleted);
        Assert.True(host.LogHas("Review prompt requested"));
    }

    [Fact]
    public void The_desktop_stand_ins_are_made_on_first_use_unless_a_test_registered_its_own()
    {
        using var host = new ServiceHost();
        var scripted = new ScriptedAdNetwork();
        // Has to be registered before the first lookup, because a lookup that finds nothing makes
        // the desktop version.
        host.Context.SetService<IAdNetwork>(scripted);

        Assert.Same(scripted, PlatformServices.Ads(host.Context));
        Assert.IsType<DesktopPublisherSdk>(PlatformServices.Publisher(host.Context));
        // The second lookup must return the instance made by the first, or state such as the
        // enabled switch would be lost between callers.
        Assert.Same(PlatformServices.Haptics(host.Context), PlatformServices.Haptics(host.Context));
    }
}
