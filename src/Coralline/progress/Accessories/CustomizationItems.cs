namespace Coralline.Progress;

/// <summary>
/// The accessory set on a mermaid model. Each time the model becomes active it builds its items' keys
/// and shows exactly what she wears; a worn crown takes the place of her own head piece.
/// </summary>
public sealed class CustomizationItems : Component
{
    public string mermaidID = ItemAttributes.AutoAssigned;
    public ItemModels itemModels = new();
    /// <summary>Her own head piece (a tiara, a wreath, horns), put away while a crown is on show.</summary>
    public GameObject? signatureHeadPiece;

    public override void OnEnable() => ShowWorn();

    /// <summary>Builds the items' keys and shows exactly what she wears (also after the set is filled in).</summary>
    public void ShowWorn()
    {
        itemModels.INIT_ALL_Items(mermaidID);
        itemModels.GetAllSelectedItems(engine.Saved);
        RefreshHeadPiece();
    }

    /// <summary>Her own head piece shows while no crown does.</summary>
    public void RefreshHeadPiece()
    {
        if (!signatureHeadPiece.Exists()) return;
        bool crowned = false;
        foreach (var c in itemModels.Crowns) crowned |= c.IsShown;
        signatureHeadPiece!.SetActive(!crowned);
    }
}
