namespace Coralline.Progress;

/// <summary>
/// The tab bar of the menu's store panel. Each time the panel opens it shows the tab the player chose
/// last (saved), with that tab's picture lit and the others plain.
/// </summary>
public sealed class StoreTabBar : Component
{
    public const int PearlsTab = 0;
    public const int PopularTab = 1;
    public const int BeautyTab = 2;

    public GameObject? pearls;
    public GameObject? popular;
    public GameObject? beauty;
    public Image? pearlsImage;
    public Image? popularImage;
    public Image? beautyImage;
    public string? pearlsSelected, pearlsUnSelected;
    public string? popularSelected, popularUnSelected;
    public string? beautySelected, beautyUnSelected;
    /// <summary>Tints over the tab pictures, so a lit tab reads as lit whatever its sprite.</summary>
    public Color selectedTint = Color.white;
    public Color unselectedTint = Color.white;
    /// <summary>Told the tab shown, so what it offers can be brought up to date.</summary>
    public Action<int>? tabShown;

    /// <summary>Which tab opens: 0 pearls, 1 popular, 2 beauty.</summary>
    public int StoreVal
    {
        get => SavedKeys.StoreVal.Get(engine.Saved);
        set => SavedKeys.StoreVal.Set(engine.Saved, value);
    }

    public override void OnEnable() => ShowSaved();

    /// <summary>Remembers the tab; the panels follow the next time the bar opens, or at once through <see cref="ShowTab"/>.</summary>
    public void SetVal(int temp) => StoreVal = temp;

    /// <summary>A tab button: remember the tab and show it now.</summary>
    public void ShowTab(int tab)
    {
        SetVal(tab);
        ShowSaved();
    }

    /// <summary>Shows the saved tab; a value that is no tab changes nothing.</summary>
    public void ShowSaved()
    {
        int tab = StoreVal;
        if (tab < PearlsTab || tab > BeautyTab) return;
        pearls?.SetActive(tab == PearlsTab);
        popular?.SetActive(tab == PopularTab);
        beauty?.SetActive(tab == BeautyTab);
        Face(pearlsImage, tab == PearlsTab, pearlsSelected, pearlsUnSelected);
        Face(popularImage, tab == PopularTab, popularSelected, popularUnSelected);
        Face(beautyImage, tab == BeautyTab, beautySelected, beautyUnSelected);
        tabShown?.Invoke(tab);
    }

    private void Face(Image? image, bool lit, string? selected, string? unselected)
    {
        if (image == null) return;
        image.sprite = lit ? selected : unselected;
        image.color = lit ? selectedTint : unselectedTint;
    }
}
