
/*
 * Checks Reachability with a fake system query that counts its calls. The tests move time by Tick
 * and cover the cached answer, the order in which overrides apply, and a query that throws.
 */
namespace Coralline.Tests.Platform.Services.Net;

public class ReachabilityTests
{
    [Fact]
    public void The_system_answer_is_cached_and_offline_or_an_override_wins()
    {
        int asked = 0;
        var answer = InternetReachability.ViaLocalAreaNetwork;
        var r = new Reachability(() => { asked++; return answer; }) { refreshSeconds = 5f };
        Assert.True(r.isReachable);
        answer = InternetReachability.NotReachable;
        // 4 s is below the 5 s refresh, so the old answer stands; 1 s more reaches it and causes
        // the second query.
        r.Tick(4f);
        Assert.True(r.isReachable);
        r.Tick(1f);
        Assert.False(r.isReachable);
        Assert.Equal(2, asked);

        r.overrideValue = InternetReachability.ViaCarrierDataNetwork;
        Assert.Equal(InternetReachability.ViaCarrierDataNetwork, r.internetReachability);
        // The override is still set here, which shows that offline beats it.
        r.offline = true;
        Assert.Equal(InternetReachability.NotReachable, r.internetReachability);
    }

    [Fact]
    public void A_failing_system_query_reads_as_not_reachable()
    {
        var r = new Reachability(() => throw new System.Net.NetworkInformation.NetworkInformationException());
        Assert.False(r.isReachable);
    }
}
