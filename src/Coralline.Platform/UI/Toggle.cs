namespace Coralline.Platform.UI;

/// <summary>An on/off control: each click flips <see cref="isOn"/> and invokes <see cref="onValueChanged"/>.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public EventHook<bool> onValueChanged { get; } = new();
    /// <summary>The check mark the renderer shows while on; optional.</summary>
    public Graphic? graphic { get; set; }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (IsAlive) engine.UI.RunValueChanged(this, onValueChanged, value);
        }
    }

    public void SetIsOnWithoutNotify(bool v) => _isOn = v;

    internal protected override void OnClick() => isOn = !isOn;
}
