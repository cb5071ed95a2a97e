namespace Coralline.Platform;

/// <summary>A pressable control: a click (press and release on it) invokes <see cref="onClick"/> when interactable.</summary>
public sealed class Button : Selectable
{
    public EventHook onClick { get; } = new();

    /// <summary>Optional picture and word drawn on the button (a pill with an icon and a word).</summary>
    public Image? icon { get; set; }
    public Label? label { get; set; }

    internal protected override void OnClick() => engine.UI.RunClick(this, onClick);
}
