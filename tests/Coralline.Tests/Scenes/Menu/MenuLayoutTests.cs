/*
 * Opens the menu on one screen at a time, takes the topmost canvas that has buttons, and checks
 * those buttons against the window and each other. WordsReadOnTheirButton then checks each label
 * for width, distance from the icon and contrast. The small colour helpers below work out the
 * colours as drawn, so tints and transparency count in the contrast. Steps run after navigating
 * and before measuring, so the rectangles are those of the opened screen.
 */
using Coralline.Art;
using Coralline.Progress;

namespace Coralline.Tests.Scenes.Menu;

/// <summary>Every button a screen shows can be seen and pressed: on screen, not under another control or panel.</summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Each name drives the saved consent, the switch that navigates, and the rewards exception
    /// below. "main" and "terms" have no case in the switch: they are what the menu opens on, with
    /// consent given or not.
    /// </summary>
    public static TheoryData<string> Screens => new() { "main", "store", "store-locked", "levels", "settings", "terms", "rewards", "rewards-claimed" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screens_buttons_are_on_screen_apart_and_reachable(string screen)
    {
        var rig = new MenuRig(s =>
        {
            SavedKeys.TC_Consent.Set(s, screen == "terms" ? 0 : 1);
            SavedKeys.FinalMermaid.Set(s, 1);
        }).Opened();
        var m = rig.menu;
        switch (screen)
        {
            case "store": m.showSelectionScene(); rig.store.leftRightState(true); break;
            case "store-locked": m.showSelectionScene(); rig.store.leftRightState(true); rig.store.leftRightState(true); break;
            case "levels": m.showLevelSelection(); break;
            case "settings": m.settingsDialougStatus(true); break;
            case "rewards": m.ShowDailyRewardCanvas(); break;
            case "rewards-claimed":
                m.ShowDailyRewardCanvas();
                rig.host.Step(2);
                // The claim has to land for this case to mean anything, so the click itself is
                // asserted.
                Assert.True(rig.Click(rig.Button("Claim")));
                rig.Click(rig.Button("RewardOk"));
                break;
        }
        rig.host.Step(2);

        var top = TopCanvas(rig.engine);
        // The rewards screens keep their disabled buttons in the list, so their place, overlap and
        // words are checked too; only being reachable is asked of pressable ones alone.
        var buttons = top.gameObject.GetComponentsInChildren<Button>().Where(b => b.IsInteractable() || screen.StartsWith("rewards", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(buttons);
        var screenRect = new Rect(0, 0, 1280, 720);
        foreach (var b in buttons)
        {
            var r = b.rectTransform.GetScreenRect();
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= screenRect.width && r.yMax <= screenRect.height, $"{b.name} is off screen: {r}");
            if (b.IsInteractable()) Assert.True(rig.engine.UI.IsReachable(b), $"{b.name} is covered");
        }
        // Starts at i + 1 so that a pair is compared once and a button never with itself.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].rectTransform.GetScreenRect().Overlaps(buttons[j].rectTransform.GetScreenRect()),
                    $"{buttons[i].name} overlaps {buttons[j].name}");
        foreach (var b in buttons) WordsReadOnTheirButton(b);
    }

    /// <summary>
    /// A button's words fit their box (shrinking by a quarter at most), keep clear of its icon, and stand
    /// out from its face as drawn — a disabled button's tints included — by at least 3:1, enough for its bold words.
    /// </summary>
    private static void WordsReadOnTheirButton(Button b)
    {
        var l = b.label;
        // A button without visible words has nothing to measure.
        if (l == null || !l.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(l.text)) return;
        var box = l.rectTransform.GetScreenRect();
        // Font size is in canvas units while the box is in screen pixels, so the width is measured
        // at the scaled size.
        float k = l.rectTransform.canvas!.scaleFactor;
        float drawn = (l.bold ? FontWidths.Bold : FontWidths.Regular).Width(l.text, l.fontSize * k);
        // Words 100 px wide pass in a 75 px box if they may shrink, but need about 100 px if not.
        // The half pixel absorbs rounding.
        Assert.True(drawn * (l.shrinkToFit ? 0.75f : 1f) <= box.width + 0.5f, $"{b.name}: '{l.text}' is {drawn:0} px in a box of {box.width:0}");
        float shown = MathF.Min(drawn, box.width);
        // Where the words begin depends on alignment: 80 px of words centred on x = 200 start at
        // 160.
        float left = l.alignment == TextAlignment.Left ? box.xMin : l.alignment == TextAlignment.Right ? box.xMax - shown : box.center.X - shown * 0.5f;
        if (b.icon != null && b.icon.gameObject.activeInHierarchy)
        {
            var icon = b.icon.rectTransform.GetScreenRect();
            // Icon pictures keep a margin of their own inside their box: a pixel or two of box is no overlap.
            const float margin = 2f;
            // With an icon ending at 132, words starting at 130 still pass, because 132 - 2 is not
            // beyond 130.
            Assert.False(icon.xMax - margin > left && icon.xMin + margin < left + shown, $"{b.name}: its icon {icon} covers '{l.text}' at {left:0}..{left + shown:0}");
        }
        bool off = !b.IsInteractable();
        var under = Palette.DeepWater;
        // The order matters: tint first, then lay the face over the water colour, then lay the
        // words over that finished face. A half-transparent label is thus judged by the mix that
        // is seen.
        var face = Over(Times(b.targetGraphic!.color, off ? Palette.DisabledFaceTint : Color.white), under);
        var text = Over(Times(l.color, off ? Palette.DisabledContentTint : Color.white), face);
        float ratio = Contrast(face, text);
        Assert.True(ratio >= 3f, $"{b.name}: '{l.text}' stands out from its face by {ratio:0.0}:1");
    }

    private static Color Times(Color c, Color t) => new(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a);
    /// <summary>
    /// Ordinary alpha blending: white at alpha 0.5 over black gives 0.5 in each channel.
    /// </summary>
    private static Color Over(Color c, Color under) => new(c.r * c.a + under.r * (1 - c.a), c.g * c.a + under.g * (1 - c.a), c.b * c.a + under.b * (1 - c.a));
    /// <summary>
    /// Relative luminance as in WCAG: each sRGB channel is made linear before weighting, giving 0
    /// for black and 1 for white.
    /// </summary>
    private static float Luminance(Color c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Lin(c.r) + 0.7152f * Lin(c.g) + 0.0722f * Lin(c.b);
    }
    /// <summary>
    /// The lighter colour goes on top, so the order of arguments does not matter. White against
    /// black gives 1.05 / 0.05 = 21, and equal colours give 1.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The highest canvas that shows something right now.</summary>
    private static Canvas TopCanvas(Engine engine)
    {
        // Among equal sorting orders the later canvas wins, because of the >=. If none qualifies
        // the result is null and the caller fails on it.
        Canvas? best = null;
        foreach (var c in engine.UI.canvases)
        {
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            if (!c.gameObject.GetComponentsInChildren<Graphic>().Any()) continue;
            if (c.gameObject.GetComponentsInChildren<Button>().Count == 0) continue;
            if (best == null || c.sortingOrder >= best.sortingOrder) best = c;
        }
        return best!;
    }
}
