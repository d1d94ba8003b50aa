namespace Handful.Engine.Services;

/// <summary>The store's in-app review: ask for a review flow, then launch it. The outcome is not reported.</summary>
public interface IReviewService
{
    Task<ReviewRequest> RequestReviewFlow();

    Task LaunchReviewFlow(ReviewRequest request);
}

/// <summary>The answer to a review request: a flow to launch, or an error text.</summary>
public sealed record ReviewRequest(string? Error)
{
    public bool IsError => Error != null;
}
