using Coralline.Menus;

namespace Coralline.Scenes;

/// <summary>
/// A label whose words name keys by action ("press {Enter}"): it shows the keys bound on the device
/// used last, and is written again only when a binding or the device changes.
/// </summary>
public sealed class BoundText : Component
{
    public string written = "";
    public Label? label;

    private int _version = -1;
    private InputDevice _device;
    private PlayerSettings? _settings;

    /// <summary>Puts <paramref name="text"/> on <paramref name="label"/>, filled now and kept filled.</summary>
    public static BoundText On(Label label, string text)
    {
        var bound = label.gameObject.AddComponent<BoundText>();
        bound.label = label;
        bound.written = text;
        bound.Follow();
        return bound;
    }

    public override void OnEnable() => Follow();

    public override void LateUpdate() => Follow();

    private void Follow()
    {
        if (label == null) return;
        var settings = _settings ??= PlayerSettings.Of(engine);
        var device = engine.Input.lastDevice;
        if (settings.version == _version && device == _device) return;
        _version = settings.version;
        _device = device;
        label.text = KeyText.Fill(written, settings, device);
    }
}
