namespace Coralline.Services;

/// <summary>
/// A panel that shows the cross-promotion manager's current entry: its picture, its title and a control
/// that opens its page. It learns of a new entry only by polling the manager every <see cref="retryRate"/>
/// seconds of real time, and hides its visible part while there is no manager or no list.
/// </summary>
public sealed class CrossPromotionGO : Component
{
    public RawImage? crossPromotionImage;
    public Label? gameTitle;
    /// <summary>The download control; wired to <see cref="Download"/> by the scene.</summary>
    public Button? downloadButton;
    /// <summary>The panel's visible part, shown or hidden as a whole.</summary>
    public GameObject? visuals;
    /// <summary>Shown in the picture's place while the entry has none.</summary>
    public GameObject? pictureMissing;
    /// <summary>Shown instead of <see cref="visuals"/> while there is nothing to promote; optional.</summary>
    public GameObject? emptyNotice;
    public string currentURL = "";
    public float retryRate = 2.5f;
    public float currentTime;

    public override void OnEnable()
    {
        currentTime = 0f;
        Setup();
    }

    public override void Update()
    {
        currentTime += Time.unscaledDeltaTime;
        if (currentTime >= retryRate)
        {
            Setup();
            currentTime = 0f;
        }
    }

    public void Setup()
    {
        var manager = CrossPromotionManager.instance;
        var entry = manager.Exists() && manager!.initialized ? manager.current : null;
        if (entry == null)
        {
            // No manager, no list, or a list without entries: nothing to promote.
            visuals?.SetActive(false);
            emptyNotice?.SetActive(true);
            currentURL = "";
            return;
        }
        emptyNotice?.SetActive(false);
        visuals?.SetActive(true);
        if (crossPromotionImage != null)
        {
            crossPromotionImage.texture = entry.graphic;
            crossPromotionImage.gameObject.SetActive(entry.graphic != null);
        }
        pictureMissing?.SetActive(entry.graphic == null);
        if (gameTitle != null) gameTitle.text = entry.gameTitle;
        currentURL = entry.gameURL;
        // An entry without a page keeps its title but offers no control that would do nothing.
        if (downloadButton != null) downloadButton.interactable = currentURL.Length > 0;
    }

    /// <summary>The browse buttons: the manager moves on, and this panel shows it at once rather than at its next poll.</summary>
    public void Next()
    {
        if (CrossPromotionManager.instance.Exists()) CrossPromotionManager.instance!.ShowNext();
        Setup();
    }

    public void Previous()
    {
        if (CrossPromotionManager.instance.Exists()) CrossPromotionManager.instance!.ShowPrevious();
        Setup();
    }

    public void Download()
    {
        if (string.IsNullOrEmpty(currentURL)) return;
        engine.Services.Browser.Open(currentURL);
    }
}
