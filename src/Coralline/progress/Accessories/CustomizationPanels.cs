namespace Coralline.Progress;

/// <summary>One kind's entry in the customization panel: its main button and the list of its items.</summary>
public sealed class CustomizationPanels
{
    public GameObject? mainItemPanel;
    /// <summary>The item list of this kind; the only part the panel switches.</summary>
    public GameObject? subitemPanel;
    public GameObject? subItemPanelHover;
}
