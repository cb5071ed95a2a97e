using System.Collections;

namespace Coralline.Menus;

/// <summary>
/// Animates a loading overlay's bar each time the overlay comes up: the fill runs from empty to full
/// over <see cref="fillSeconds"/> (the cover's shortest stay), and the caption changes a third of the way in.
/// A cover that <see cref="continuesStartup"/> runs on from where the start-up splash left the bar.
/// </summary>
public sealed class LoadingBarScript : Component
{
    public const float FillSeconds = 1f;
    public const string EnvironmentCaption = "Loading   Environment";

    public Image? fillImage;
    public Label? loadingText;
    public string[] textToMention = Array.Empty<string>();
    public int counter;
    /// <summary>How long the bar takes to fill: the scene sets it to how long its cover stays at least.</summary>
    public float fillSeconds = FillSeconds;
    /// <summary>Whether the splash may hand this cover its bar (the menu's cover, right after start-up).</summary>
    public bool continuesStartup;
    private Tween? _fill;
    private string? _firstCaption;

    public override void Awake() => _firstCaption = loadingText?.text;

    public override void OnEnable()
    {
        // Back to the first caption, so the change shows again each time the overlay comes up.
        if (loadingText != null && _firstCaption != null) loadingText.text = _firstCaption;
        float from = continuesStartup ? StartupHandover.Take(engine) : 0f;
        if (fillImage != null) fillImage.fillAmount = from;
        _fill?.Kill();
        _fill = Tween.Value(from, 1f, Math.Max(0.05f, fillSeconds * (1f - from)), SetFill, gameObject);
        // Carried on from the splash, the words stay as they were ("Diving in..."): one start, one caption.
        if (from == 0f) StartCoroutine(Caption());
    }

    private void SetFill(float v)
    {
        if (fillImage != null) fillImage.fillAmount = v;
    }

    private IEnumerator Caption()
    {
        yield return new WaitForSeconds(Math.Max(0.05f, fillSeconds) / 3f);
        if (loadingText != null) loadingText.text = EnvironmentCaption;
    }
}
