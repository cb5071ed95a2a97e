
namespace Coralline.Menus;

/// <summary>
/// More keys for a button than its one <see cref="Button.shortcutKey"/> (A and D beside the arrows,
/// Space beside Enter), so every menu screen works without a mouse. Like the button's own key it
/// only presses while a click would reach the button, so nothing fires behind a dialog or overlay.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key[] keys = Array.Empty<Key>();

    private Button? _button;
    private long _shownFrame = -1;

    public override void Awake() => _button = GetComponent<Button>();

    // A key that opened this screen must not also press a button on it in the same frame.
    public override void OnEnable() => _shownFrame = Time.frameCount;

    public override void Update()
    {
        if (_button == null || Time.frameCount == _shownFrame) return;
        var input = engine.Input;
        bool focusing = engine.UI.focusedControl != null;
        bool pressed = false;
        for (int i = 0; i < keys.Length && !pressed; i++)
        {
            var k = keys[i];
            // With a focused control, Enter, Space and the arrows belong to it and to focus navigation.
            if (focusing && k is Key.Enter or Key.Space or Key.Left or Key.Right or Key.Up or Key.Down) continue;
            pressed = input.GetKeyDown(k);
        }
        if (pressed && engine.UI.IsReachable(_button)) engine.UI.Click(_button);
    }
}
