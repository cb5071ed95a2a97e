using System.Globalization;

namespace Coralline.Progress;

/// <summary>One mermaid's accessories: four lists, one per kind, each in the order the panel shows them.</summary>
public sealed class ItemModels
{
    public string currentMermaidID = ItemAttributes.AutoAssigned;
    public ItemAttributes[] Crowns = Array.Empty<ItemAttributes>();
    public ItemAttributes[] Glasses = Array.Empty<ItemAttributes>();
    public ItemAttributes[] Neckless = Array.Empty<ItemAttributes>();
    public ItemAttributes[] Brecelets = Array.Empty<ItemAttributes>();

    /// <summary>The list of one kind (empty for <see cref="ItemsType.none"/>).</summary>
    public ItemAttributes[] ListOf(ItemsType kind) => kind switch
    {
        ItemsType.Crown => Crowns,
        ItemsType.Glasses => Glasses,
        ItemsType.Necklace => Neckless,
        ItemsType.Bracelets => Brecelets,
        _ => Array.Empty<ItemAttributes>(),
    };

    public static readonly ItemsType[] Kinds = { ItemsType.Crown, ItemsType.Glasses, ItemsType.Necklace, ItemsType.Bracelets };

    public void INIT_ALL_Items(string _mermaid_ID)
    {
        currentMermaidID = _mermaid_ID;
        foreach (var kind in Kinds)
        {
            var list = ListOf(kind);
            for (int i = 0; i < list.Length; i++)
                list[i].INIT(_mermaid_ID, i.ToString(CultureInfo.InvariantCulture), kind);
        }
    }

    /// <summary>Shows exactly the worn items; a preview that was never worn goes away.</summary>
    public void GetAllSelectedItems() => GetAllSelectedItems(Engine.Require.Saved);

    public void GetAllSelectedItems(SavedValues saved)
    {
        foreach (var kind in Kinds)
            foreach (var item in ListOf(kind))
                item.ShowItem(item.isItemSelected(saved));
    }

    public void SelectedCrownItem(int index) => Wear(ItemsType.Crown, index);
    public void SelectedGlassesItem(int index) => Wear(ItemsType.Glasses, index);
    public void SelectedNecklaceItem(int index) => Wear(ItemsType.Necklace, index);
    public void SelectedBraceletsItem(int index) => Wear(ItemsType.Bracelets, index);

    /// <summary>One worn item per kind: that item's selection key is 1 and every other of the kind 0.</summary>
    private void Wear(ItemsType kind, int index)
    {
        var saved = Engine.Require.Saved;
        var list = ListOf(kind);
        for (int i = 0; i < list.Length; i++)
            list[i].SelectionKey.Set(saved, i == index ? 1 : 0);
    }

    /// <summary>Takes off whatever of the kind she wears: wearing none of a kind is allowed.</summary>
    public void TakeOff(ItemsType kind) => Wear(kind, -1);

    /// <summary>The wear operation of a kind.</summary>
    public void WearOf(ItemsType kind, int index)
    {
        switch (kind)
        {
            case ItemsType.Crown: SelectedCrownItem(index); break;
            case ItemsType.Glasses: SelectedGlassesItem(index); break;
            case ItemsType.Necklace: SelectedNecklaceItem(index); break;
            case ItemsType.Bracelets: SelectedBraceletsItem(index); break;
        }
    }
}
