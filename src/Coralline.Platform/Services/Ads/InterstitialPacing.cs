namespace Coralline.Platform.Services.Ads;

/// <summary>
/// What the networks remember to apply <see cref="InterstitialCap"/>: time since the last
/// interstitial, the screens already served in this visit, and what the app told them about its
/// player and where it is now.
/// </summary>
public sealed class InterstitialPacing
{
    private readonly HashSet<string> _servedThisVisit = new(StringComparer.Ordinal);
    private double _secondsSinceLast = double.PositiveInfinity;

    public InterstitialPacing(InterstitialCap cap) => this.cap = cap;

    public InterstitialCap cap { get; }
    /// <summary>The app's word that its player reached the first milestone (for a game: finished its first level).</summary>
    public bool firstMilestoneReached { get; set; }
    /// <summary>The screen the app is on when it asks for an ad; empty for none in particular.</summary>
    public string screen { get; set; } = "";
    public double secondsSinceLast => _secondsSinceLast;

    /// <summary>A new visit (for a game: a level started): the once-per-visit screens may serve again.</summary>
    public void BeginVisit() => _servedThisVisit.Clear();

    /// <summary>Whether an interstitial may show now; <paramref name="why"/> says why not.</summary>
    public bool Allows(out string why)
    {
        why = "";
        if (!cap.enabled) return true;
        if (cap.holdUntilFirstMilestone && !firstMilestoneReached) { why = "the player has not reached the first milestone"; return false; }
        if (_secondsSinceLast < cap.minimumSecondsBetween) { why = $"the last one was {_secondsSinceLast:0} s ago"; return false; }
        if (screen.Length > 0 && cap.oncePerVisitScreens.Contains(screen) && _servedThisVisit.Contains(screen))
        {
            why = $"one was shown on the {screen} screen in this visit";
            return false;
        }
        return true;
    }

    public bool Allows() => Allows(out _);

    internal void NoteShown()
    {
        _secondsSinceLast = 0;
        if (screen.Length > 0) _servedThisVisit.Add(screen);
    }

    /// <summary>App time passes only while no full-screen ad is up.</summary>
    internal void Advance(float realSeconds, bool fullScreenUp)
    {
        if (!fullScreenUp && realSeconds > 0) _secondsSinceLast += realSeconds;
    }
}
