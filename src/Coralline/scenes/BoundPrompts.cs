using Coralline.Menus;

namespace Coralline.Scenes;

/// <summary>
/// Keeps a row of key prompts showing the keys actually bound, on the device used last: when a
/// binding or the device changes, the row is laid out again from its written prompts (see <see cref="KeyText"/>).
/// </summary>
public sealed class BoundPrompts : Component
{
    public (string key, string action)[] prompts = Array.Empty<(string, string)>();
    public float gap;
    public float height;

    private int _version = -1;
    private InputDevice _device;
    private PlayerSettings? _settings;

    public override void OnEnable() { if (prompts.Length > 0) Follow(); }

    /// <summary>Lays the row out now (after its prompts are set).</summary>
    public void Relay()
    {
        _version = -1;
        Follow();
    }

    public override void LateUpdate() => Follow();

    private void Follow()
    {
        var settings = _settings ??= PlayerSettings.Of(engine);
        var device = engine.Input.lastDevice;
        if (settings.version == _version && device == _device) return;
        _version = settings.version;
        _device = device;
        UiKit.LayPrompts(RectTransform.Of(gameObject), gap, height, Shown(settings, device));
    }

    /// <summary>The prompts as the player sees them now.</summary>
    public (string key, string action)[] Shown(PlayerSettings settings, InputDevice device) =>
        Array.ConvertAll(prompts, p => (KeyText.Fill(p.key, settings, device), p.action));
}
