using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes;

/// <summary>
/// The house banner strip is part of the page: every layer that covers the whole screen — a loading
/// cover, the terms reader, the store, a dialog's dimmer, an ad card — is drawn over it, in the menu
/// and in play.
/// </summary>
public class BannerLayerTests
{
    [Theory]
    [InlineData(SceneCatalog.MenuSceneName)]
    [InlineData(SceneCatalog.GameplaySceneName)]
    public void Every_full_screen_layer_lies_over_the_house_banner(string scene)
    {
        var host = Hosts.Game();
        SavedKeys.TC_Consent.Set(host.saved, 1);
        host.LoadScene(SceneCatalog.MenuSceneName);
        host.Step(3);
        if (scene != SceneCatalog.MenuSceneName)
        {
            host.LoadScene(scene);
            host.Step(3);
        }
        var banner = host.engine.FindObjectsOfType<Coralline.Services.HouseAdOverlay>(includeInactive: true).Single().topBanner;
        var bannerCanvas = Canvas.RootOf(banner.transform)!;
        var window = host.ui.windowSize;
        int covers = 0;
        foreach (var canvas in host.engine.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            if (!canvas.isRootCanvas || canvas == bannerCanvas) continue;
            var cover = canvas.gameObject.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i =>
            {
                var r = i.rectTransform.GetScreenRect();
                return i.color.a > 0f && r.xMin <= 0.5f && r.yMin <= 0.5f && r.xMax >= window.X - 0.5f && r.yMax >= window.Y - 0.5f;
            });
            if (cover == null) continue;
            covers++;
            Assert.True(canvas.sortingOrder > bannerCanvas.sortingOrder,
                $"{canvas.gameObject.name} ({canvas.sortingOrder}) covers the screen with {cover.gameObject.name} but lies under the banner ({bannerCanvas.sortingOrder})");
        }
        Assert.True(covers >= 3, $"only {covers} full-screen layers were found");
    }
}
