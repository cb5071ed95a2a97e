using Coralline.Platform;

namespace Coralline.Menus;

/// <summary>
/// Presses its button from the keyboard, so every menu screen works without a mouse. Silent while
/// the button is hidden or disabled, or while any of the <see cref="blockers"/> (dialogs, overlays) is up.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key[] keys = Array.Empty<Key>();
    public GameObject?[] blockers = Array.Empty<GameObject?>();

    private Button? _button;
    private long _shownFrame = -1;

    public override void Awake() => _button = GetComponent<Button>();

    // A key that opened this screen must not also press a button on it in the same frame.
    public override void OnEnable() => _shownFrame = Time.frameCount;

    public override void Update()
    {
        if (_button == null || !_button.IsInteractable() || Time.frameCount == _shownFrame) return;
        var input = engine.Input;
        bool pressed = false;
        for (int i = 0; i < keys.Length && !pressed; i++) pressed = input.GetKeyDown(keys[i]);
        if (!pressed) return;
        for (int i = 0; i < blockers.Length; i++)
            if (blockers[i] != null && blockers[i]!.activeInHierarchy) return;
        _button.onClick.Invoke();
    }
}
