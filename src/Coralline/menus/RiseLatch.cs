namespace Coralline.Menus;

/// <summary>
/// The rise/dive input from the bound keys: held (rises while the key is down) or, in toggle mode,
/// latched (a press starts rising or diving, the same press again stops, the other one turns round).
/// "Invert rise and dive" swaps the two.
/// </summary>
public sealed class RiseLatch
{
    private int _latched;

    public float Rise(InputState input, PlayerSettings settings)
    {
        var b = settings.bindings;
        float rise;
        if (settings.Word(PlayerSettings.RiseDiveMode) == "toggle")
        {
            if (b.Down(input, GameAction.Rise)) _latched = _latched == 1 ? 0 : 1;
            else if (b.Down(input, GameAction.Dive)) _latched = _latched == -1 ? 0 : -1;
            rise = _latched;
        }
        else
        {
            _latched = 0;
            rise = b.Axis(input, GameAction.Dive, GameAction.Rise);
        }
        return settings.On(PlayerSettings.InvertVertical) ? -rise : rise;
    }

    /// <summary>Lets go of a latched rise or dive (a level starts, the game pauses).</summary>
    public void Release() => _latched = 0;
}
