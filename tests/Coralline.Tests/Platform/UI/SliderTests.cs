/*
 * Checks the Slider's value rules by setting them directly, and its pointer handling by pressing
 * and dragging in a headless host. Pointer positions are screen points, so the expected values
 * follow from where the control lies.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class SliderTests
{
    [Theory]
    // min, max, whole numbers, value set -> value read
    [InlineData(0f, 1f, false, 0.3f, 0.3f)]
    [InlineData(0f, 1f, false, 4f, 1f)]
    [InlineData(-1f, 1f, false, -7f, -1f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void Values_stay_in_range(float min, float max, bool whole, float set, float expected)
    {
        _ = Hosts.Bare();
        var s = new GameObject("S").AddComponent<Slider>();
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        // The range and rounding are set before the value, so they apply to it: 3.6 becomes 4 with
        // whole numbers, and NaN falls back to the minimum.
        s.value = set;
        Assert.Equal(expected, s.value, 4);
    }

    [Fact]
    public void Changes_notify_once_per_change_except_without_notify()
    {
        _ = Hosts.Bare();
        var s = new GameObject("S").AddComponent<Slider>();
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        s.value = 0.5f;
        s.value = 0.5f;
        s.SetValueWithoutNotify(0.8f);
        s.value = 0.2f;
        // The repeated 0.5 is no change and 0.8 is set silently, so two reports remain.
        Assert.Equal(new[] { 0.5f, 0.2f }, seen);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_slider_sets_its_value()
    {
        var host = Hosts.Bare();
        var canvas = UIFactory.Canvas("C");
        // 400 wide, centred: x from 440 to 840.
        var s = UIFactory.Slider(canvas.transform, "Volume", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        host.Step();

        // 540 is 100 of the 400 units from the left edge, hence 0.25.
        host.PointerDown(new Vector2(540, 360));
        host.Step();
        Assert.Equal(0.25f, s.value, 3);

        // Dragging past the end clamps; the drag keeps going even off the control.
        host.PointerMove(new Vector2(1000, 500));
        host.Step();
        Assert.Equal(1f, s.value, 3);
        host.PointerUp();
        host.Step();

        var vertical = UIFactory.Slider(canvas.transform, "UpDown", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(40, 200), -1f, 1f);
        Assert.Equal(SliderDirection.BottomToTop, vertical.direction);
        host.ClickAt(60, 310); // a quarter of the way down from the top
        // It spans y 260 to 460, so 310 is three quarters up: -1 + 0.75 * 2 = 0.5.
        Assert.Equal(0.5f, vertical.value, 3);
    }
}
