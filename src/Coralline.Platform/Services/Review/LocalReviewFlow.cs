namespace Coralline.Platform.Services.Review;

/// <summary>
/// The review flow with the rating dialog drawn by the game. Like the stores' own flows it asks a
/// player at most once: after an answer, later flows finish at once with nothing shown.
/// </summary>
public sealed class LocalReviewFlow : IReviewFlow
{
    private const string AnsweredKey = "review.answered";
    private const string StarsKey = "review.stars";
    private readonly ServiceDispatcher _loop;
    private readonly Reachability _reachability;
    private readonly SavedValues _state;
    private ServiceOperation? _running;

    public LocalReviewFlow(ServiceDispatcher loop, Reachability reachability, SavedValues state)
    {
        _loop = loop;
        _reachability = reachability;
        _state = state;
        // A damaged or edited answer must not bring the rating dialog back, nor show an impossible rating.
        int answered = _state.GetInt(AnsweredKey), stars = _state.GetInt(StarsKey);
        if (answered is not (0 or 1)) Repair(AnsweredKey, answered, 1);
        if (stars is < 0 or > MaxStars) Repair(StarsKey, stars, 0);
    }

    private const int MaxStars = 5;

    private void Repair(string key, int found, int replacement)
    {
        _loop.log.Error($"Review: the saved {key} was {found}, out of range; set it to {replacement}.");
        _state.SetInt(key, replacement);
        _state.RequestCommit();
    }

    public float requestDelaySeconds { get; set; } = 0.2f;
    public bool failRequests { get; set; }
    public bool failLaunches { get; set; }
    /// <summary>False lets the dialog come back after an answer (a player testing it).</summary>
    public bool askOnce { get; set; } = true;

    public ReviewPrompt? currentPrompt { get; private set; }
    public bool hasAnswered => _state.GetInt(AnsweredKey) == 1;
    public int lastStars => _state.GetInt(StarsKey);

    public ServiceOperation<ReviewInfo> RequestReviewFlow()
    {
        var op = new ServiceOperation<ReviewInfo>();
        _loop.After(requestDelaySeconds, () =>
        {
            if (failRequests) op.Finish("The review service is set to fail.");
            else if (!_reachability.isReachable) op.Finish("No internet connection.");
            else op.Succeed(new ReviewInfo());
        });
        return op;
    }

    public ServiceOperation LaunchReviewFlow(ReviewInfo? info)
    {
        var op = new ServiceOperation();
        string? error = info == null ? "No review information."
            : info.used ? "This review information was used already."
            : _running != null ? "A review flow is already open."
            : failLaunches ? "The review flow is set to fail." : null;
        if (error != null)
        {
            _loop.Post(() => op.Finish(error));
            return op;
        }
        info!.used = true;
        if (askOnce && hasAnswered)
        {
            _loop.Post(() => op.Finish(null));
            return op;
        }
        _running = op;
        currentPrompt = new ReviewPrompt(p =>
        {
            _state.SetInt(AnsweredKey, 1);
            if (p.stars > 0) _state.SetInt(StarsKey, p.stars);
            _state.Flush();
            currentPrompt = null;
            _running = null;
            _loop.Post(() => op.Finish(null));
        });
        return op;
    }
}
