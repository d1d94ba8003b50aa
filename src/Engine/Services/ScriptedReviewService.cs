/*
 * Returns tasks that stay unfinished until the test calls AnswerRequest or FinishLaunch, so the
 * caller can be held at either step of the review.
 */
namespace Handful.Engine.Services;

/// <summary>The review service for tests: the test completes each step, with or without an error.</summary>
public sealed class ScriptedReviewService : IReviewService
{
    public TaskCompletionSource<ReviewRequest>? PendingRequest { get; private set; }

    public TaskCompletionSource? PendingLaunch { get; private set; }

    public int RequestCount { get; private set; }

    public int LaunchCount { get; private set; }

    public Task<ReviewRequest> RequestReviewFlow()
    {
        RequestCount++;
        // Each request gets a new source, and AnswerRequest reaches only the latest.
        PendingRequest = new TaskCompletionSource<ReviewRequest>();
        return PendingRequest.Task;
    }

    public Task LaunchReviewFlow(ReviewRequest request)
    {
        LaunchCount++;
        PendingLaunch = new TaskCompletionSource();
        return PendingLaunch.Task;
    }

    /// <summary>
    /// An error travels inside the result, so the task still completes successfully. Answering
    /// early or twice does nothing.
    /// </summary>
    public void AnswerRequest(string? error = null) => PendingRequest?.TrySetResult(new ReviewRequest(error));

    public void FinishLaunch() => PendingLaunch?.TrySetResult();
}
