using System.Collections;

namespace Coralline.Menus;

/// <summary>
/// Animates a loading overlay's bar each time the overlay comes up: the fill runs from empty to full
/// over five seconds, and the caption changes once the environment starts loading.
/// </summary>
public sealed class LoadingBarScript : Component
{
    public const float FillSeconds = 5f;
    public const float CaptionDelaySeconds = 1.5f;
    public const string EnvironmentCaption = "Loading   Environment";

    public Image? fillImage;
    public Label? loadingText;
    public string[] textToMention = Array.Empty<string>();
    public int counter;

    private static readonly WaitForSeconds CaptionWait = new(CaptionDelaySeconds);
    private Tween? _fill;
    private string? _firstCaption;

    public override void Awake() => _firstCaption = loadingText?.text;

    public override void OnEnable()
    {
        // Back to the first caption, so the change shows again each time the overlay comes up.
        if (loadingText != null && _firstCaption != null) loadingText.text = _firstCaption;
        if (fillImage != null) fillImage.fillAmount = 0f;
        _fill?.Kill();
        _fill = Tween.Value(0f, 1f, FillSeconds, SetFill, gameObject);
        StartCoroutine(Caption());
    }

    private void SetFill(float v)
    {
        if (fillImage != null) fillImage.fillAmount = v;
    }

    private IEnumerator Caption()
    {
        yield return CaptionWait;
        if (loadingText != null) loadingText.text = EnvironmentCaption;
    }
}
