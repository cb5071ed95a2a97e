using System.Numerics;
using Coralline.Gameplay;

namespace Coralline.Scenes.Gameplay;

/// <summary>
/// The in-play HUD: stick, bite, run, rise and dive, pause and objective buttons, the objective
/// counter, countdown, health and pearl chips, the minimap and the desktop key prompts.
/// </summary>
public static class GameplayHud
{
    // The top row's chips sit on the same centre line as the round corner buttons (22 down, 64 tall).
    private const float TopRowY = 22f + (64f - UiKit.ChipHeight) * 0.5f;

    public static HudInput Build(Transform canvas, GameplayScript_Handler gsh)
    {
        var keys = canvas.gameObject.AddComponent<HudInput>();
        var buttons = new List<GameObject>();

        // Movement stick, bottom left. The keyboard and a gamepad drive the same stick.
        var stick = UIFactory.Joystick(canvas, "Joystick", UiKit.BottomLeft, new Vector2(56, -56), 210f);
        gsh.simple = stick;
        buttons.Add(stick.gameObject);

        // Actions, bottom right: bite is the primary action.
        var bite = UiKit.PillButton(canvas, "AttackButton", "Bite", UiKit.IconBite, UiKit.BottomRight, new Vector2(-48, -56),
            gsh.FishAttack, UiKit.ButtonKind.Primary, width: 190f, height: 78f);
        var run = UiKit.PillButton(canvas, "RunButton", "Run", UiKit.IconRun, UiKit.BottomRight, new Vector2(-48, -150),
            gsh.FishSpeedToggle, width: 170f, height: 60f);
        var rise = UiKit.PillButton(canvas, "RiseButton", "Rise", UiKit.IconUp, UiKit.BottomRight, new Vector2(-262, -132),
            null, width: 160f, height: 56f);
        var dive = UiKit.PillButton(canvas, "DiveButton", "Dive", UiKit.IconDown, UiKit.BottomRight, new Vector2(-262, -62),
            null, width: 160f, height: 56f);
        var lever = UIFactory.Slider(canvas, "RiseLever", UiKit.BottomRight, new Vector2(-438, -62), new Vector2(44f, 126f), -1f, 1f, 0f);
        gsh.upDownSlider = lever;
        var knob = UIFactory.Image(lever.transform, "Knob", SpriteNames.Circle, UiKit.Center, Vector2.Zero, new Vector2(36, 36), UiKit.Surface);
        knob.raycastTarget = false;
        keys.riseKnob = knob.rectTransform;
        buttons.AddRange([bite.gameObject, run.gameObject, rise.gameObject, dive.gameObject, lever.gameObject]);

        // Corner buttons, top left. The pause button stands apart: the bonus level hides it for good.
        var pause = UiKit.RoundButton(canvas, "PauseButton", UiKit.IconPause, "II", UiKit.TopLeft, new Vector2(22, 22), gsh.pauseGameDialoug);
        gsh.pauseBtn = pause.gameObject;
        var info = UiKit.RoundButton(canvas, "InfoButton", UiKit.IconInfo, "?", UiKit.TopLeft, new Vector2(98, 22), gsh.infoDialoug);
        buttons.Add(info.gameObject);

        // Numbers that matter, each in its chip.
        var health = UIFactory.Group(canvas, "HealthPanel", UiKit.TopLeft, new Vector2(22, 100), new Vector2(280, 44));
        UiKit.Chip(health.transform, "HealthChip", UiKit.IconHeart, "", UiKit.TopLeft, Vector2.Zero, 280f, UiKit.Danger);
        var bar = UiKit.ProgressBar(health.transform, "HealthBar", new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(214, 20), UiKit.Danger);
        bar.fillAmount = 1f;
        gsh.healthImage = bar;
        gsh.healthParent = health.gameObject;
        health.gameObject.SetActive(false);

        var counter = UiKit.Chip(canvas, "CounterPanel", UiKit.IconTarget, "0/0", UiKit.TopCenter, new Vector2(0, TopRowY), 160f);
        gsh.counterText = counter;
        gsh.counterUI = counter.transform.parent!.gameObject;
        gsh.counterUI.SetActive(false);

        var timer = UiKit.Chip(canvas, "TimerPanel", UiKit.IconClock, "00:00", UiKit.TopCenter, new Vector2(0, TopRowY), 160f, UiKit.Surface);
        gsh.timerText = timer;
        gsh.timerParent = timer.transform.parent!.gameObject;
        gsh.timerParent.SetActive(false);
        keys.counterPanel = gsh.counterUI;
        keys.timerPanel = RectTransform.Of(gsh.timerParent);
        keys.timerTopY = TopRowY;
        keys.timerBelowCounterY = TopRowY + UiKit.ChipHeight + 10f;

        var minimap = UIFactory.Minimap(canvas, "Minimap", UiKit.TopRight, new Vector2(-22, 22), 164f, 45f);
        minimap.backgroundColor = UiKit.DeepWater.WithAlpha(0.72f);
        gsh.miniMap = minimap;

        var pearls = UiKit.Chip(canvas, "PearlPanel", UiKit.IconPearl, "0", UiKit.TopRight, new Vector2(-22, 198), 150f, UiKit.Pearl);
        gsh.CoinsPanel = pearls.transform.parent!.gameObject;
        gsh.CoinsPanel.SetActive(false);
        keys.pearlsLabel = pearls;

        buttons.Add(Prompts(canvas).gameObject);
        // Gathered pearls stream from around the mermaid (a little below the middle of the view) into the chip.
        keys.pearlFlyIn = PearlFlyIn.Build(canvas, "PearlFlyIn", new Vector2(0, 70), 60f, gsh.CoinsPanel.transform).gameObject;

        foreach (var b in buttons) b.SetActive(false);
        gsh.gpButtons = buttons.ToArray();

        keys.biteButton = bite;
        keys.runButton = run;
        keys.riseButton = rise;
        keys.diveButton = dive;
        keys.riseLever = lever;
        keys.pauseButton = pause;
        keys.runOffColor = UiKit.SecondaryButton;
        keys.runOnColor = UiKit.Amber;
        return keys;
    }

    private static readonly (string key, string action)[] PromptList =
    [
        ("WASD", "swim"), ("Q E", "turn"), ("R", "rise"), ("F", "dive"), ("Space", "bite"), ("Shift", "run"), ("Esc", "pause"),
    ];

    /// <summary>The desktop's key prompts in one row along the bottom.</summary>
    private static RectTransform Prompts(Transform canvas)
    {
        var row = UIFactory.Group(canvas, "KeyPrompts", UiKit.BottomCenter, new Vector2(0, -14), new Vector2(700, 32));
        float x = 0f;
        var placed = new List<RectTransform>();
        foreach (var (key, action) in PromptList)
        {
            var p = UiKit.KeyPrompt(row.transform, key, action, new Vector2(0f, 0.5f), new Vector2(x, 0));
            placed.Add(p);
            x += p.sizeDelta.X + 16f;
        }
        row.sizeDelta = new Vector2(x - 16f, 32f);
        return row;
    }
}
