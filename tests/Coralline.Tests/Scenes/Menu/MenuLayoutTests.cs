using Coralline.Progress;

namespace Coralline.Tests.Scenes.Menu;

/// <summary>Every button a screen shows can be seen and pressed: on screen, not under another control or panel.</summary>
public class MenuLayoutTests
{
    public static TheoryData<string> Screens => new() { "main", "store", "store-locked", "levels", "settings", "terms", "rewards" };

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
        }
        rig.host.Step(2);

        var top = TopCanvas(rig.engine);
        var buttons = top.gameObject.GetComponentsInChildren<Button>().Where(b => b.IsInteractable() || screen == "rewards").ToList();
        Assert.NotEmpty(buttons);
        var screenRect = new Rect(0, 0, 1280, 720);
        foreach (var b in buttons)
        {
            var r = b.rectTransform.GetScreenRect();
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= screenRect.width && r.yMax <= screenRect.height, $"{b.name} is off screen: {r}");
            if (b.IsInteractable()) Assert.True(rig.engine.UI.IsReachable(b), $"{b.name} is covered");
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].rectTransform.GetScreenRect().Overlaps(buttons[j].rectTransform.GetScreenRect()),
                    $"{buttons[i].name} overlaps {buttons[j].name}");
    }

    /// <summary>The highest canvas that shows something right now.</summary>
    private static Canvas TopCanvas(Engine engine)
    {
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
