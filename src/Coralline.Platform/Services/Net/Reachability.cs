using System.Net.NetworkInformation;

namespace Coralline.Platform.Services.Net;

/// <summary>
/// Whether the internet can be reached: the operating system's answer (asked again every few seconds
/// of real time, not every call), unless <see cref="offline"/> or <see cref="overrideValue"/> says otherwise.
/// </summary>
public sealed class Reachability
{
    private readonly Func<InternetReachability> _query;
    private InternetReachability _cached;
    private bool _known;
    private float _age;

    /// <summary><paramref name="query"/> defaults to the operating system's network interfaces.</summary>
    public Reachability(Func<InternetReachability>? query = null) => _query = query ?? QueryOperatingSystem;

    /// <summary>The --offline option: nothing is reachable, whatever the system says.</summary>
    public bool offline { get; set; }

    /// <summary>A fixed answer in place of the system's (tests, the desktop's options).</summary>
    public InternetReachability? overrideValue { get; set; }

    public float refreshSeconds { get; set; } = 5f;

    public InternetReachability internetReachability
    {
        get
        {
            if (offline) return InternetReachability.NotReachable;
            if (overrideValue.HasValue) return overrideValue.Value;
            if (!_known || _age >= refreshSeconds)
            {
                _cached = SafeQuery();
                _known = true;
                _age = 0;
            }
            return _cached;
        }
    }

    public bool isReachable => internetReachability != InternetReachability.NotReachable;

    internal void Tick(float realSeconds) => _age += realSeconds;

    private InternetReachability SafeQuery()
    {
        try { return _query(); }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            return InternetReachability.NotReachable;
        }
    }

    /// <summary>
    /// Reachable when an interface other than loopback or a tunnel is up and has a route out (a
    /// gateway); a mobile-broadband interface counts as the carrier's network.
    /// </summary>
    public static InternetReachability QueryOperatingSystem()
    {
        if (!NetworkInterface.GetIsNetworkAvailable()) return InternetReachability.NotReachable;
        var best = InternetReachability.NotReachable;
        foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (ni.OperationalStatus != OperationalStatus.Up) continue;
            if (ni.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
            var props = ni.GetIPProperties();
            if (props.GatewayAddresses.Count == 0) continue;
            var kind = ni.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                ? InternetReachability.ViaCarrierDataNetwork
                : InternetReachability.ViaLocalAreaNetwork;
            if (kind > best) best = kind;
        }
        return best;
    }
}
