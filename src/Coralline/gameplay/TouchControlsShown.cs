namespace Coralline.Gameplay;

/// <summary>
/// The on-screen stick, rise lever and action buttons (bite, run, rise, dive) are for a pointer or a finger,
/// and they stand in the lower right, where targets end up. "Auto" keeps them out of sight
/// until the player presses on one of them (hidden, they still take the press, so that first drag
/// already steers) and puts them away again at the next key or gamepad press; every level starts
/// with them away, so keyboard and gamepad play never sees them and a mouse that only moves never
/// brings them. "Always" and "never" keep them so. Out of sight they still work (the keyboard moves
/// the stick and presses the buttons); "never" also keeps them from taking presses.
/// </summary>
public sealed class TouchControlsShown : Component
{
    public Graphic[] pictures = Array.Empty<Graphic>();
    private Color[] _colors = Array.Empty<Color>();
    private bool[] _raycast = Array.Empty<bool>();
    private bool? _shown;
    private bool _pressable;
    private Menus.PlayerSettings? _settings;

    /// <summary>Whether "Auto" has them out: a press landed on them since the last key or button.</summary>
    public bool touched { get; private set; }

    public override void Start()
    {
        _colors = Array.ConvertAll(pictures, p => p.color);
        _raycast = Array.ConvertAll(pictures, p => p.raycastTarget);
    }

    public override void LateUpdate()
    {
        if (_colors.Length != pictures.Length) return;
        var input = engine.Input;
        if (input.anyKeyDown || input.lastDevice == InputDevice.Gamepad) touched = false;
        else if (input.pointerDown && OnAPicture(input.pointerPosition)) touched = true;
        var settings = _settings ??= Menus.PlayerSettings.Of(engine);
        var word = settings.Word(Menus.PlayerSettings.TouchControls);
        bool shown = word switch
        {
            "always" => true,
            "never" => false,
            _ => touched,
        };
        bool pressable = word != "never";
        if (shown == _shown && pressable == _pressable) return;
        _shown = shown;
        _pressable = pressable;
        for (int i = 0; i < pictures.Length; i++)
        {
            // Only how much shows: the colour itself may have changed meanwhile (the run button's on and off).
            pictures[i].color = pictures[i].color.WithAlpha(shown ? _colors[i].a : 0f);
            pictures[i].raycastTarget = pressable && _raycast[i];
        }
    }

    private bool OnAPicture(System.Numerics.Vector2 at)
    {
        foreach (var p in pictures)
            if (p.gameObject.activeInHierarchy && p.rectTransform.ContainsScreenPoint(at)) return true;
        return false;
    }
}
