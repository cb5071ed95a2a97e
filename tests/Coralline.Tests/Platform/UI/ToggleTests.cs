/*
 * Clicks a Toggle by position and by reference, then sets it from code, to see which changes reach
 * its listener.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class ToggleTests
{
    [Fact]
    public void Each_click_flips_the_toggle_and_reports_the_new_state()
    {
        var host = Hosts.Bare();
        var canvas = UIFactory.Canvas("Settings");
        var go = new GameObject("Music", canvas.transform);
        UIFactory.Place(go.AddComponent<Image>().rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var toggle = go.AddComponent<Toggle>();
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        host.Step();

        host.ClickAt(640, 360);
        host.Click(toggle);
        toggle.SetIsOnWithoutNotify(true);
        toggle.isOn = true;
        // The clicks turn it on, then off. The silent call has already turned it on again, so
        // setting isOn to true changes nothing and adds no third report.
        Assert.Equal(new[] { true, false }, seen);
        Assert.True(toggle.isOn);
    }
}
