namespace Coralline.Platform.UI;

/// <summary>A pressable control: a click (press and release on it) invokes <see cref="onClick"/> when interactable.</summary>
public sealed class Button : Selectable
{
    public EventHook onClick { get; } = new();

    /// <summary>Optional picture and word drawn on the button (a pill with an icon and a word).</summary>
    public Image? icon { get; set; }
    public Label? label { get; set; }

    /// <summary>
    /// A key that clicks this button while a click would reach it (it is interactable and nothing
    /// covers it): Escape for pause or back, Enter for a dialog's main action. None for no key.
    /// </summary>
    public Key shortcutKey { get; set; }

    internal protected override void OnClick() => engine.UI.RunClick(this, onClick);

    public override void OnEnable() => engine.UI.AddButton(this);

    public override void OnDisable()
    {
        base.OnDisable();
        engine.UI.RemoveButton(this);
    }
}
