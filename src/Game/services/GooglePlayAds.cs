using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Services;

namespace Handful.Game.Services;

/// <summary>
/// Asks the store's review service for its rating prompt when its scene starts. Whether the
/// prompt shows is the store's decision; nothing is counted or stored.
/// </summary>
public sealed class GooglePlayAds : Component
{
    private IReviewService? _reviewManager;
    private ReviewRequest? _playReviewInfo;

    internal ReviewRequest? PendingReview => _playReviewInfo;

    protected override void OnStart()
    {
        Log.Info("isRATE_START");
        StartSequence(RequestReviewIE());
    }

    /// <summary>Runs the review request again (for a control).</summary>
    public void OpenReview() => StartSequence(RequestReviewIE());

    private IEnumerator RequestReviewIE()
    {
        _reviewManager = PlatformServices.Review(Context);
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (!request.IsCompletedSuccessfully || request.Result.IsError)
        {
            yield break;
        }

        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return launch;
        _playReviewInfo = null;
    }
}
