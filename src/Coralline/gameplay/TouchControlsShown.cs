namespace Coralline.Gameplay;

/// <summary>
/// The on-screen stick and rise lever are for a pointer or a finger. "Auto" shows them while the
/// pointer was used last and fades them out while the keyboard or a gamepad plays; "always" and
/// "never" keep them so. Faded, they still work (the keyboard moves the stick), they are only unseen
/// and let presses through.
/// </summary>
public sealed class TouchControlsShown : Component
{
    public Image[] pictures = Array.Empty<Image>();
    private Color[] _colors = Array.Empty<Color>();
    private bool[] _raycast = Array.Empty<bool>();
    private bool? _shown;
    private Menus.PlayerSettings? _settings;

    public override void Start()
    {
        _colors = Array.ConvertAll(pictures, p => p.color);
        _raycast = Array.ConvertAll(pictures, p => p.raycastTarget);
    }

    public override void LateUpdate()
    {
        if (_colors.Length != pictures.Length) return;
        var settings = _settings ??= Menus.PlayerSettings.Of(engine);
        bool shown = settings.Word(Menus.PlayerSettings.TouchControls) switch
        {
            "always" => true,
            "never" => false,
            _ => engine.Input.pointerUsedLast,
        };
        if (shown == _shown) return;
        _shown = shown;
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i].color = shown ? _colors[i] : _colors[i].WithAlpha(0f);
            pictures[i].raycastTarget = shown && _raycast[i];
        }
    }
}
