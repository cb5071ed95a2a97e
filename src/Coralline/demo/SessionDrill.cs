using System.Numerics;
using Coralline.Menus;

namespace Coralline.Demo;

/// <summary>
/// A player's session played by script, through the same keys and clicks a player uses: claims the daily
/// reward, browses and buys mermaids, tries on and buys accessories, changes settings, and plays the first
/// levels with the demo bot, in an order drawn from a seed. It never ends by itself; the kill test runs the
/// real game with it and stops the game at random moments.
/// </summary>
public sealed class SessionDrill : IInputSource
{
    private readonly Engine _engine;
    private readonly IInputSource? _window;
    private readonly Random _rng;
    private readonly ScriptedInputSource _hands = new();
    private readonly Queue<Func<bool>> _plan = new();
    private DemoRunner? _level;

    public SessionDrill(Engine engine, int seed, IInputSource? window = null)
    {
        _engine = engine;
        _window = window;
        _rng = new Random(seed);
    }

    /// <summary>What the drill is doing now, for its log line.</summary>
    public string errand { get; private set; } = "starting";

    /// <summary>Errands finished, by name.</summary>
    public Dictionary<string, int> done { get; } = new(StringComparer.Ordinal);

    /// <summary>Takes the controls; the session waits for the main menu first.</summary>
    public void Begin()
    {
        _engine.Input.source = this;
        Plan(MenuReady(), Wait(1.5));
    }

    public void Poll(InputState state)
    {
        _window?.Poll(state);
        _hands.Poll(state);
    }

    /// <summary>Called after every frame: moves the session on.</summary>
    public void AfterFrame()
    {
        if (_level != null)
        {
            _level.AfterFrame();
            if (!_level.finished) return;
            _engine.Input.source = this;
            _level = null;
            // The outcome dialog counts its pearls up and pays them; then home, as a player would.
            Plan(Wait(10), TapFirst("HomeButton", "HomeBesideNext"), MenuReady(), Wait(1.5));
            return;
        }
        while (_plan.Count > 0)
        {
            if (!_plan.Peek()()) return;
            _plan.Dequeue();
        }
        // A stray Esc on the main menu asks whether to quit; Esc again stays.
        if (Shown("QuitDialog")) { _hands.PressKey(Key.Escape); Plan(Wait(1)); return; }
        if (errand != "starting")
        {
            done[errand] = done.GetValueOrDefault(errand) + 1;
            _engine.Log.Log($"Drill: {errand} done");
        }
        Choose();
    }

    private void Choose()
    {
        int pick = _rng.Next(100);
        if (pick < 20) ClaimDailyReward();
        else if (pick < 40) BuyMermaid();
        else if (pick < 70) BuyAccessory();
        else if (pick < 82) ChangeSettings();
        else PlayLevel(_rng.Next(3));
    }

    private void ClaimDailyReward()
    {
        errand = "claim";
        Plan(Press(Key.D), Wait(1.2), Press(Key.Enter), Wait(1.5), Press(Key.Enter), Wait(0.5), CloseIfShown("DailyRewardCanvas"), Wait(1));
    }

    private void BuyMermaid()
    {
        errand = "mermaid";
        Plan(Press(Key.M), Wait(1.5));
        int steps = _rng.Next(1, 8);
        for (int i = 0; i < steps; i++) Plan(Press(Key.Right), Wait(1.3));
        // Enter buys her when she is for sale (or explains the price); a second Enter chooses her once she is owned.
        Plan(Press(Key.Enter), Wait(1), Press(Key.Enter), Wait(1), BackToMenu());
    }

    private void BuyAccessory()
    {
        errand = "accessory";
        Plan(Press(Key.M), Wait(1.5), Press(Key.C), Wait(1.5), Press(Key.Alpha1 + _rng.Next(4)), Wait(0.6));
        // The arrow keys try the items on: they steer the stick, as a gamepad's would.
        int steps = _rng.Next(1, 4);
        for (int i = 0; i < steps; i++) Plan(Stick(AxisNames.Horizontal, 1f), Wait(0.2), Stick(AxisNames.Horizontal, 0f), Wait(0.5));
        // Buy, then wear what was bought (or close the note that says what it costs).
        Plan(Press(Key.Enter), Wait(1), Press(Key.Enter), Wait(1), Press(Key.Escape), Wait(1.2), BackToMenu());
    }

    private void ChangeSettings()
    {
        errand = "settings";
        if (_rng.Next(3) == 0) { Plan(Press(Key.N), Wait(1)); return; }
        Plan(Press(Key.S), Wait(1.2));
        int rows = _rng.Next(1, 5);
        for (int i = 0; i < rows; i++) Plan(Press(Key.Tab), Wait(0.3));
        Plan(Press(_rng.Next(2) == 0 ? Key.Right : Key.Left), Wait(1), CloseIfShown("SettingsScreen"), Wait(1));
    }

    private void PlayLevel(int level)
    {
        errand = "level";
        Plan(() =>
        {
            _level = new DemoRunner(_engine, level, passThrough: _window);
            _level.Begin();
            return true;
        });
    }

    private void Plan(params Func<bool>[] steps)
    {
        foreach (var s in steps) _plan.Enqueue(s);
    }

    /// <summary>How long the script dwells on each screen, as a share of a calm player's pauses.</summary>
    private const double Pace = 0.6;

    private Func<bool> Wait(double seconds)
    {
        double until = double.NaN;
        return () =>
        {
            double now = _engine.Time.unscaledTime;
            if (double.IsNaN(until)) until = now + seconds * Pace;
            return now >= until;
        };
    }

    private Func<bool> Press(Key key) => () => { _hands.PressKey(key); return true; };

    private bool Shown(string name) => _engine.FindObject(name) is { activeInHierarchy: true };

    private Func<bool> CloseIfShown(string name) => () =>
    {
        if (Shown(name)) _hands.PressKey(Key.Escape);
        return true;
    };

    private Func<bool> Stick(string axis, float value) => () => { _hands.SetAxis(axis, value); return true; };

    /// <summary>
    /// Backs out of the mermaid store and the level list with Esc, one screen at a time, and stops on the main
    /// menu: one Esc too many there would ask whether to quit.
    /// </summary>
    private Func<bool> BackToMenu()
    {
        double nextAt = double.NaN;
        int presses = 0;
        return () =>
        {
            var menu = MainMenuScriptHandler.mmsh;
            if (!menu.Exists() || !(menu!.inSelectionScene || menu.inLevelSelection) || presses >= 4) return true;
            double now = _engine.Time.unscaledTime;
            if (!double.IsNaN(nextAt) && now < nextAt) return false;
            _hands.PressKey(Key.Escape);
            presses++;
            nextAt = now + 1.2;
            return false;
        };
    }

    /// <summary>Waits until the main menu is up (after the splash, or after a level).</summary>
    private static Func<bool> MenuReady() => () => MainMenuScriptHandler.mmsh.Exists();

    /// <summary>Clicks the first of these controls that shows and can be clicked; gives up after a few seconds.</summary>
    private Func<bool> TapFirst(params string[] names)
    {
        double giveUpAt = double.NaN;
        return () =>
        {
            double now = _engine.Time.unscaledTime;
            if (double.IsNaN(giveUpAt)) giveUpAt = now + 5;
            foreach (var name in names)
            {
                var control = _engine.FindObject(name)?.GetComponent<Selectable>();
                if (control == null || !control.gameObject.activeInHierarchy || !_engine.UI.IsReachable(control)) continue;
                var rect = control.GetComponent<RectTransform>()!.GetScreenRect();
                _hands.Tap(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
                return true;
            }
            return now >= giveUpAt;
        };
    }
}
