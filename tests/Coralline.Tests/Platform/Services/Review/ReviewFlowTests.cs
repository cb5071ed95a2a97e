
/*
 * Drives the review flow of PlatformServices by ticks, with no engine. A test first requests a
 * ReviewInfo, then launches with it, answers the prompt and ticks again before it looks at the
 * result. Request and Run wrap the waiting, so that a test starts from a finished request.
 */
namespace Coralline.Tests.Platform.Services.Review;

public class ReviewFlowTests
{
    private readonly PlatformServices _s = new();

    private void Run(float seconds)
    {
        // Ten steps of 0.1 s make Run(1f); the small margin keeps float rounding from adding an
        // eleventh.
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f) _s.Tick(0.1f);
    }

    private ReviewInfo Request()
    {
        var req = _s.Review.RequestReviewFlow();
        Run(1f);
        Assert.True(req.isSuccessful, req.error);
        return req.result!;
    }

    /// <summary>
    /// A value of 0 stands for dismissing the prompt, any positive one for rating it.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void The_flow_finishes_without_error_when_the_player_rates_or_dismisses(int stars)
    {
        var launch = _s.Review.LaunchReviewFlow(Request());
        // A tick alone must not finish the launch while the prompt waits for an answer.
        _s.Tick(0);
        Assert.False(launch.isDone);
        var prompt = _s.Review.currentPrompt!;
        if (stars > 0) prompt.Rate(stars);
        else prompt.Dismiss();
        _s.Tick(0);
        Assert.True(launch.isSuccessful);
        Assert.Null(_s.Review.currentPrompt);

        // Asked once: a later flow finishes at once and shows nothing.
        var later = _s.Review.LaunchReviewFlow(Request());
        Assert.Null(_s.Review.currentPrompt);
        _s.Tick(0);
        Assert.True(later.isSuccessful);
    }

    [Fact]
    public void Failures_finish_with_an_error()
    {
        var info = Request();
        var first = _s.Review.LaunchReviewFlow(info);
        var reused = _s.Review.LaunchReviewFlow(info);
        // All three further launches come while the first prompt is open: one with an info already
        // used, one with a fresh info, one with null. Each must end in an error and leave the
        // first pending.
        var second = _s.Review.LaunchReviewFlow(Request());
        var none = _s.Review.LaunchReviewFlow(null);
        _s.Tick(0);
        Assert.False(first.isDone);
        Assert.All(new[] { reused, second, none }, op => Assert.True(op.isDone && op.error != null));

        ((LocalReviewFlow)_s.Review).failRequests = true;
        // A failing request still completes within the simulated second, with an error and no
        // result.
        var req = _s.Review.RequestReviewFlow();
        Run(1f);
        Assert.True(req.isDone);
        Assert.NotNull(req.error);
        Assert.Null(req.result);
    }
}
