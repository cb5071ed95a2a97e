namespace Coralline.Platform.Services.Review;

/// <summary>
/// The rating dialog while it is open, as the game's UI draws it: the player rates (1 to 5 stars)
/// or dismisses it; either way the flow finishes without an error.
/// </summary>
public sealed class ReviewPrompt
{
    private readonly Action<ReviewPrompt> _answered;

    internal ReviewPrompt(Action<ReviewPrompt> answered) => _answered = answered;

    public bool isOpen { get; private set; } = true;
    /// <summary>The stars given, or 0 when dismissed.</summary>
    public int stars { get; private set; }

    public void Rate(int stars)
    {
        if (!isOpen) return;
        this.stars = Math.Clamp(stars, 1, 5);
        Close();
    }

    public void Dismiss()
    {
        if (!isOpen) return;
        Close();
    }

    private void Close()
    {
        isOpen = false;
        _answered(this);
    }
}
