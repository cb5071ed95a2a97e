namespace Coralline.Menus;

/// <summary>
/// Gives a dialog's default answer the keyboard focus each time the dialog shows, so that the button
/// drawn as chosen is the one Enter (the gamepad's A) presses; the arrows and Tab move it on.
/// </summary>
public sealed class FocusOnShow : Component
{
    public Button? target;

    public override void OnEnable()
    {
        if (target != null) engine.UI.SetFocus(target);
    }
}
