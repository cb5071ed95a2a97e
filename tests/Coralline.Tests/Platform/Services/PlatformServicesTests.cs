
/*
 * Checks PlatformServices as a whole: the desktop set-up over a temporary data folder, and the
 * attachment to an engine, whose steps then run the posted work. xUnit creates the class anew for
 * each test, so each test has its own folder.
 */
namespace Coralline.Tests.Platform.Services;

public class PlatformServicesTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Desktop_services_keep_their_state_in_the_data_folder_and_honour_offline()
    {
        var log = new DebugLog(echo: false);
        var s = PlatformServices.ForDesktop(_dir.path, offline: true, log);
        Assert.False(s.isInternetReachable);
        Assert.True(s.Browser.launches);
        Assert.NotNull(s.TimedRewards.Claim());
        s.Analytics.LogEvent("User gave consent to Terms and Conditions");
        s.Tick(0); // the claim is committed at the end of its frame

        Assert.Contains(PlatformServices.StateFileName, _dir.Names());
        Assert.Contains(AnalyticsLog.FileName, _dir.Names());
        // A second instance on the same folder plays the part of a restart: the reward can only be
        // unclaimable if the first one wrote its claim to disk.
        var again = PlatformServices.ForDesktop(_dir.path, offline: false, log);
        Assert.False(again.TimedRewards.isClaimable);
        Assert.Empty(log.lines);
    }

    [Fact]
    public void Services_follow_the_engine_they_were_last_attached_to()
    {
        var s = new PlatformServices();
        var first = Hosts.Bare(services: s).engine;
        var second = Hosts.Bare(services: s).engine;
        int ran = 0;
        s.Loop.Post(() => ran++);
        // The second engine took over the services when it was built, so a step of the first must
        // not run the posted action.
        first.Step(0.02f);
        Assert.Equal(0, ran);
        second.Step(0.02f);
        Assert.Equal(1, ran);
        Assert.Same(second.Log, s.log);
    }
}
