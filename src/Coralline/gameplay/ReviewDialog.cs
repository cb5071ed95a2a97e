
namespace Coralline.Gameplay;

/// <summary>
/// Draws the platform review flow's rating question: the panel is up exactly while the flow has a
/// prompt open; a star button rates, "Not now" dismisses. Either answer finishes the flow cleanly.
/// </summary>
public sealed class ReviewDialog : Component
{
    /// <summary>The panel shown while a prompt is open (scene).</summary>
    public GameObject? panel;
    /// <summary>Star buttons, one to five (scene).</summary>
    public Button[] starButtons = [];
    public Button? notNowButton;

    private ReviewPrompt? _shown;

    public override void Start()
    {
        for (int i = 0; i < starButtons.Length; i++)
        {
            int stars = i + 1;
            starButtons[i].onClick.AddListener(() => _shown?.Rate(stars));
        }
        notNowButton?.onClick.AddListener(() => _shown?.Dismiss());
    }

    public override void Update()
    {
        var prompt = engine.Services.Review.currentPrompt;
        if (prompt != null && !prompt.isOpen) prompt = null;
        if (ReferenceEquals(prompt, _shown)) return;
        _shown = prompt;
        panel?.SetActive(prompt != null);
    }
}
