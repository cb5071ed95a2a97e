/*
 * Opens the dressing panel or a store tab at three window sizes and checks the geometry of its
 * buttons and labels. Saved keys set up the purse, the owned crown and the starting tab before the
 * menu opens; clicks then lead to the screen. Buttons are checked first, for place, reach and
 * overlap, then the words against the window, the buttons and each other.
 */
using System.Numerics;
using Coralline.Progress;

namespace Coralline.Tests.Scenes.Menu;

/// <summary>
/// The accessory panel and the store's tabs at the window sizes players use: every button and word on
/// screen, every button reachable, and nothing on top of anything else.
/// </summary>
public class StoreLayoutTests
{
    /// <summary>
    /// Six screens at three sizes make 18 cases; 800 by 600 is the only one that is not 16:9.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "dressing", "dressing-owned", "dressing-short", "tab-pearls", "tab-popular", "tab-beauty" })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (800, 600) })
                data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_overlaps_and_everything_is_on_screen(string screen, int width, int height)
    {
        var rig = new MenuRig(s =>
        {
            SavedKeys.TC_Consent.Set(s, 1);
            SavedKeys.FirstTimeComing_1.Set(s, 1);
            // The purse must stay below the price of crown 2, or the "dressing-short" case would
            // buy it instead of raising the notice.
            SavedKeys.TotalCoinsEarned.Set(s, 350);
            // Crown 1 is already owned by Marina, which is why "dressing-owned" previews 1 and the
            // other dressing cases preview 2.
            SavedKeys.ItemPrefKey("Marina", 1, "Crown").Set(s, 1);
            // The tab is chosen by its saved index before opening; the dressing cases and the
            // pearls tab share 0.
            SavedKeys.StoreVal.Set(s, screen switch { "tab-popular" => 1, "tab-beauty" => 2, _ => 0 });
        }).Opened();
        // The size is set before the panel is opened, and the two steps further down run before
        // anything is measured.
        rig.host.ui.windowSize = new Vector2(width, height);
        if (screen.StartsWith("dressing", StringComparison.Ordinal))
        {
            rig.Click(rig.Button("Play"));
            rig.Click(rig.Button("Customize"));
            var c = CharacterCustomization.Instance!;
            c.OnClickCrown(screen == "dressing-owned" ? 1 : 2); // previewed: bought (Wear) or not (price and Buy)
            if (screen == "dressing-short") c.PurchaseThisItem();
        }
        else rig.Click(rig.Button("Store"));
        rig.host.Step(2);

        // With the notice up, only the notice can be pressed; the panel under it waits.
        var top = screen == "dressing-short" ? rig.Find("NotEnoughPearlsForItem") : TopCanvas(rig.engine).gameObject;
        // Also proves that the refused purchase did bring up the notice.
        Assert.True(top.activeInHierarchy);
        var window = new Rect(0, 0, width, height);
        var buttons = top.GetComponentsInChildren<Button>().Where(b => b.IsInteractable()).ToList();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            Inside(window, b.rectTransform.GetScreenRect(), b.name);
            Assert.True(rig.engine.UI.IsReachable(b), $"{b.name} is covered");
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].rectTransform.GetScreenRect().Overlaps(buttons[j].rectTransform.GetScreenRect()),
                    $"{buttons[i].name} overlaps {buttons[j].name}");

        // Words: on screen, clear of each other and of every button they do not belong to.
        var labels = top.GetComponentsInChildren<Label>().Where(l => l.gameObject.activeInHierarchy && !string.IsNullOrWhiteSpace(l.text)).ToList();
        // Unlike the list above, this one keeps disabled buttons: they are still drawn and can
        // still cover a word.
        var open = top.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
        foreach (var l in labels)
        {
            var r = l.rectTransform.GetScreenRect();
            Inside(window, r, $"'{l.text}'");
            foreach (var b in open)
                if (!l.transform.IsChildOf(b.transform))
                    Assert.False(r.Overlaps(b.rectTransform.GetScreenRect()), $"'{l.text}' runs under {b.name}");
        }
        // Labels are compared in pairs even when they belong to the same button or row.
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
                Assert.False(labels[i].rectTransform.GetScreenRect().Overlaps(labels[j].rectTransform.GetScreenRect()),
                    $"'{labels[i].text}' overlaps '{labels[j].text}'");
    }

    /// <summary>
    /// Allows half a pixel of rounding on each side: in an 800 px window a right edge at 800.5
    /// passes and one at 801 fails.
    /// </summary>
    private static void Inside(Rect window, Rect r, string what) =>
        Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= window.width + 0.5f && r.yMax <= window.height + 0.5f, $"{what} is off screen: {r}");

    /// <summary>The highest canvas that shows buttons right now.</summary>
    private static Canvas TopCanvas(Engine engine)
    {
        // Canvases without an active button are passed over, however high they sort. On a tie the
        // later one wins, and null comes back if none is left.
        Canvas? best = null;
        foreach (var c in engine.UI.canvases)
        {
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            if (!c.gameObject.GetComponentsInChildren<Button>().Any(b => b.gameObject.activeInHierarchy)) continue;
            if (best == null || c.sortingOrder >= best.sortingOrder) best = c;
        }
        return best!;
    }
}
