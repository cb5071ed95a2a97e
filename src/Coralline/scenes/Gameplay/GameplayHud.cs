using System.Numerics;
using Coralline.Art;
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

    /// <summary>Fly-ins the pearl chip takes in turn: enough for pearls gathered every half second.</summary>
    private const int HudFlyIns = 3;

    public static HudInput Build(Transform canvas, GameplayScript_Handler gsh)
    {
        var keys = canvas.gameObject.AddComponent<HudInput>();
        var buttons = new List<GameObject>();

        // Movement stick, bottom left. The keyboard and a gamepad drive the same stick.
        var stick = UiKit.Joystick(canvas, "Joystick", Anchor.BottomLeft, new Vector2(56, -56), 210f);
        gsh.simple = stick;
        buttons.Add(stick.gameObject);

        // Actions, bottom right: bite is the primary action.
        var bite = UiKit.PillButton(canvas, "AttackButton", "Bite", UiKit.IconBite, Anchor.BottomRight, new Vector2(-48, -56), UiKit.ButtonSize(190f, 78f),
            gsh.FishAttack, UiKit.ButtonStyle.Primary);
        var run = UiKit.PillButton(canvas, "RunButton", "Run", UiKit.IconRun, Anchor.BottomRight, new Vector2(-48, -150), UiKit.ButtonSize(170f, 60f),
            gsh.FishSpeedToggle);
        var rise = UiKit.PillButton(canvas, "RiseButton", "Rise", UiKit.IconUp, Anchor.BottomRight, new Vector2(-262, -132), UiKit.ButtonSize(160f, 56f));
        var dive = UiKit.PillButton(canvas, "DiveButton", "Dive", UiKit.IconDown, Anchor.BottomRight, new Vector2(-262, -62), UiKit.ButtonSize(160f, 56f));
        var lever = UiKit.Slider(canvas, "RiseLever", Anchor.BottomRight, new Vector2(-438, -62), new Vector2(44f, 126f), -1f, 1f, 0f);
        gsh.upDownSlider = lever;
        var knob = UiKit.Image(lever.transform, "Knob", SpriteNames.Circle, Anchor.Center, Vector2.Zero, new Vector2(36, 36), Palette.SurfaceWater);
        knob.raycastTarget = false;
        keys.riseKnob = knob.rectTransform;
        buttons.AddRange([bite.gameObject, run.gameObject, rise.gameObject, dive.gameObject, lever.gameObject]);
        var touch = canvas.gameObject.AddComponent<TouchControlsShown>();
        touch.pictures = [stick.targetGraphic as Image ?? stick.GetComponent<Image>()!, stick.knob!.GetComponent<Image>()!, lever.targetGraphic as Image ?? lever.GetComponent<Image>()!, knob,
            .. ButtonGraphics(bite), .. ButtonGraphics(run), .. ButtonGraphics(rise), .. ButtonGraphics(dive)];

        // Corner buttons, top left. The pause button stands apart: the bonus level hides it for good.
        var pause = UiKit.RoundButton(canvas, "PauseButton", UiKit.IconPause, Anchor.TopLeft, new Vector2(22, 22), onClick: gsh.pauseGameDialoug, fallbackWord: "II");
        gsh.pauseBtn = pause.gameObject;
        var info = UiKit.RoundButton(canvas, "InfoButton", UiKit.IconInfo, Anchor.TopLeft, new Vector2(98, 22), onClick: gsh.infoDialoug, fallbackWord: "?");
        buttons.Add(info.gameObject);

        // Numbers that matter, each in its chip.
        var health = UiKit.Group(canvas, "HealthPanel", Anchor.TopLeft, new Vector2(22, 100), new Vector2(280, 44));
        UiKit.Chip(health.transform, "HealthChip", UiKit.IconHeart, "", Anchor.TopLeft, Vector2.Zero, 280f, Palette.Danger);
        var bar = UiKit.ProgressBar(health.transform, "HealthBar", Anchor.Left, new Vector2(50, 0), new Vector2(214, 20), Palette.Danger);
        bar.fillAmount = 1f;
        gsh.healthImage = bar;
        gsh.healthParent = health.gameObject;
        health.gameObject.SetActive(false);

        var counter = UiKit.Chip(canvas, "CounterPanel", UiKit.IconTarget, "0/0", Anchor.Top, new Vector2(0, TopRowY), 160f);
        gsh.counterText = counter;
        gsh.counterIcon = counter.transform.parent!.Find("Icon")?.gameObject.GetComponent<Image>();
        gsh.counterUI = counter.transform.parent!.gameObject;
        gsh.counterUI.SetActive(false);

        var timer = UiKit.Chip(canvas, "TimerPanel", UiKit.IconClock, "00:00", Anchor.Top, new Vector2(0, TopRowY), 160f, Palette.SurfaceWater);
        gsh.timerText = timer;
        gsh.timerParent = timer.transform.parent!.gameObject;
        gsh.timerParent.SetActive(false);
        keys.counterPanel = gsh.counterUI;
        keys.timerPanel = RectTransform.Of(gsh.timerParent);
        keys.timerTopY = TopRowY;
        keys.timerBelowCounterY = TopRowY + UiKit.ChipHeight + 10f;

        var minimap = UiKit.Minimap(canvas, "Minimap", Anchor.TopRight, new Vector2(-22, 22), 164f, 45f);
        gsh.miniMap = minimap;

        // The arrow at the screen's edge toward the nearest target out of view.
        var edge = UiKit.Image(canvas, "BeaconArrow", SpriteNames.ArrowRight, Anchor.Center, Vector2.Zero, new Vector2(68, 68), Palette.Effects.Beacon);
        edge.raycastTarget = false;
        edge.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<BeaconArrow>().arrow = edge;
        // Its danger twin: a shark closing in from outside the view shows at the edge before it bites.
        var danger = UiKit.Image(canvas, "ThreatArrow", SpriteNames.ArrowRight, Anchor.Center, Vector2.Zero, new Vector2(56, 56), Palette.Threat);
        danger.raycastTarget = false;
        danger.gameObject.SetActive(false);
        var warn = canvas.gameObject.AddComponent<BeaconArrow>();
        warn.arrow = danger;
        warn.threats = true;

        var pearls = UiKit.Chip(canvas, "PearlPanel", UiKit.IconPearl, "0", Anchor.TopRight, new Vector2(-22, 198), 150f, Palette.Pearl);
        gsh.CoinsPanel = pearls.transform.parent!.gameObject;
        gsh.CoinsPanel.SetActive(false);
        keys.pearlsLabel = pearls;

        buttons.Add(Prompts(canvas).gameObject);
        // Gathered pearls stream from around the mermaid (a little below the middle of the view) into the chip.
        var flyIns = new GameObject[HudFlyIns];
        for (int i = 0; i < flyIns.Length; i++)
            flyIns[i] = PearlFlyIn.Build(canvas, "PearlFlyIn" + i, new Vector2(0, 70), 60f, gsh.CoinsPanel.transform).gameObject;
        keys.pearlFlyIns = flyIns;

        foreach (var b in buttons) b.SetActive(false);
        gsh.gpButtons = buttons.ToArray();

        keys.biteButton = bite;
        keys.runButton = run;
        keys.riseButton = rise;
        keys.diveButton = dive;
        keys.riseLever = lever;
        keys.pauseButton = pause;
        keys.runOffColor = Palette.SecondaryButton;
        keys.runOnColor = Palette.RunOnButton;
        return keys;
    }

    private static readonly (string key, string action)[] PromptList =
    [
        ("{Swim}", "swim"), ("{Turn}", "turn"), ("{Rise}", "rise"), ("{Dive}", "dive"), ("{Bite}", "bite"), ("{Run}", "run"), ("{Escape}", "pause"),
    ];

    /// <summary>The desktop's key prompts in one row along the bottom.</summary>
    private static RectTransform Prompts(Transform canvas) =>
        UiKit.PromptRow(canvas, "KeyPrompts", Anchor.Bottom, new Vector2(0, -14), 16f, 32f, PromptList);

    /// <summary>What a button shows: its face, its icon and its word.</summary>
    private static Graphic[] ButtonGraphics(Button b) =>
        new Graphic?[] { b.targetGraphic, b.icon, b.label }.Where(g => g != null).Select(g => g!).ToArray();
}
