using Handful.Engine.Core;
using Handful.Engine.Services.Panels;

namespace Handful.Engine.Services;

/// <summary>
/// The review prompt on the desktop: the request always succeeds, and launching it opens an
/// in-game dialog; the launch completes when the dialog is closed. Without a window nobody can
/// answer, so the launch is logged and completes at once.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    private readonly EngineContext context;
    private TaskCompletionSource? open;

    public DesktopReviewService(EngineContext context) => this.context = context;

    /// <summary>Raised when the dialog appears; its buttons call <see cref="CloseDialog"/>.</summary>
    public event Action? DialogOpened;

    /// <summary>Open the dialog even without a window (tests press its buttons).</summary>
    public bool DialogWithoutWindow { get; set; }

    public ReviewDialog? Dialog { get; private set; }

    public bool IsDialogOpen => open != null;

    public Task<ReviewRequest> RequestReviewFlow() => Task.FromResult(new ReviewRequest(null));

    public Task LaunchReviewFlow(ReviewRequest request)
    {
        if (request.IsError)
        {
            return Task.CompletedTask;
        }

        Log.Info("Review prompt requested");
        if (!context.HasWindow && !DialogWithoutWindow)
        {
            return Task.CompletedTask;
        }

        if (open == null)
        {
            open = new TaskCompletionSource(TaskCreationOptions.None);
            Dialog = ReviewDialog.Open(this);
            DialogOpened?.Invoke();
        }

        return open.Task;
    }

    /// <summary>The player answered (rated or not); the outcome is not kept.</summary>
    public void CloseDialog()
    {
        var done = open;
        open = null;
        Dialog?.Close();
        Dialog = null;
        done?.TrySetResult();
    }
}
