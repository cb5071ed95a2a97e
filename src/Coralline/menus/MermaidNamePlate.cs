using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>Shows the name of the mermaid on show in the selection store, and whether she is owned.</summary>
public sealed class MermaidNamePlate : Component
{
    public Label? nameText;
    public Label? stateText;
    /// <summary>Names in store order for the base list; the claimable ones are looked up by their saved index.</summary>
    public string[] baseNames = Array.Empty<string>();
    public string finalMermaidName = "";
    public string finalMermaidNewName = "";

    private int _shown = -1;
    private bool _shownOwned;
    // Ownership keys by store index, built once: the plate checks every frame and must not allocate.
    private IntKey[] _ownedKeys = Array.Empty<IntKey>();

    public override void OnEnable() => _shown = -1;

    public override void Update()
    {
        var store = SelectionStoreHandler.ssh;
        if (!store.Exists()) return;
        int index = store!.currentSelected;
        bool owned = OwnedKey(index).Get(engine.Saved) == 1;
        if (index == _shown && owned == _shownOwned) return;
        _shown = index;
        _shownOwned = owned;
        if (nameText != null) nameText.text = NameOf(index);
        if (stateText != null) stateText.text = owned ? "Yours to play" : "Buy her with pearls";
    }

    private IntKey OwnedKey(int index)
    {
        if (index < 0) return SavedKeys.UnlockedPlayer(index);
        if (index >= _ownedKeys.Length)
        {
            var keys = new IntKey[Math.Max(index + 1, 8)];
            for (int i = 0; i < keys.Length; i++) keys[i] = SavedKeys.UnlockedPlayer(i);
            _ownedKeys = keys;
        }
        return _ownedKeys[index];
    }

    public string NameOf(int index)
    {
        if (index >= 0 && index < baseNames.Length) return baseNames[index];
        var saved = engine.Saved;
        if (SavedKeys.FinalMermaid.Get(saved) == 1 && SavedKeys.newSkin.Get(saved) == index) return finalMermaidName;
        if (SavedKeys.FinalMermaidNew.Get(saved) == 1 && SavedKeys.newSkin2.Get(saved) == index) return finalMermaidNewName;
        return "";
    }
}
