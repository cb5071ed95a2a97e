/*
 * Drives StartupTimes with a hand-moved clock to check that it keeps the first time of each kind.
 */
using Coralline.Desktop;

namespace Coralline.Tests.Desktop;

public class StartupTimesTests
{
    [Fact]
    public void The_first_frame_and_the_first_menu_frame_are_counted_from_the_process_start_and_kept()
    {
        var start = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var now = start;
        // The lambda captures the variable, so assigning now later moves the clock.
        var times = new StartupTimes(start, () => now);

        now = start.AddMilliseconds(380);
        times.FrameShown(showsMenu: false);
        now = start.AddMilliseconds(1900);
        times.FrameShown(showsMenu: true);
        // These later frames at 5000 ms must not replace 380 or 1900.
        now = start.AddMilliseconds(5000);
        times.FrameShown(showsMenu: false);
        times.FrameShown(showsMenu: true);

        Assert.Equal(380, times.firstFrameMs!.Value, 3);
        Assert.Equal(1900, times.menuMs!.Value, 3);
    }
}
