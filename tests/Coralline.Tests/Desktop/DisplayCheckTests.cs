/*
 * Checks that DisplayCheck.Missing returns null once either display variable has a value, and
 * otherwise a reason that mentions DISPLAY. Variables come from a local lookup, so the machine's
 * own environment plays no part.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_is_only_tried_with_a_display(string? display, string? wayland, bool canOpen)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Env(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;
        var why = DisplayCheck.Missing(Env);
        Assert.Equal(canOpen, why == null);
        if (why != null) Assert.Contains("DISPLAY", why);
    }
}
