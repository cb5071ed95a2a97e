namespace Coralline.Platform.Services;

/// <summary>
/// The outside services as the game sees them, each a local implementation by default.
/// <c>new PlatformServices()</c> is deterministic and touches no file, process or network: the
/// internet reads as reachable, the browser only records addresses, analytics and service state
/// stay in memory. <see cref="ForDesktop"/> gives the real thing. Notifications run on the game
/// loop, in <see cref="Tick"/>, which the engine calls at the end of every frame.
/// </summary>
public sealed class PlatformServices
{
    public const string StateFileName = "services.json";
    private Engine? _engine;

    public PlatformServices() : this(new PlatformServicesOptions()) { }

    public PlatformServices(PlatformServicesOptions options)
    {
        dataFolder = options.dataFolder;
        Loop = new ServiceDispatcher(options.log);
        ownsLog = options.log == null;
        Reachability = options.askOperatingSystemForReachability
            ? new Reachability()
            : new Reachability { overrideValue = InternetReachability.ViaLocalAreaNetwork };
        Reachability.offline = options.offline;

        interstitialCap = new InterstitialCap();
        AdScreen = new AdScreen(interstitialCap);
        primaryAdSettings = new AdNetworkSettings { brandName = "Coral House Ads", seed = options.seed };
        videoAdSettings = new AdNetworkSettings { brandName = "Coral Video", seed = options.seed + 1 };
        videoPlacements = new VideoNetworkSettings();
        PrimaryAds = new LocalPrimaryAdNetwork(primaryAdSettings, AdScreen, Loop, Reachability);
        VideoAds = new LocalVideoAdNetwork(videoAdSettings, videoPlacements, AdScreen, Loop, Reachability);

        AnalyticsLog = new AnalyticsLog(dataFolder, Loop, options.utcClock);
        Analytics = new LocalAnalytics(AnalyticsLog, Loop);
        LevelAnalytics = new LocalLevelAnalytics(AnalyticsLog, Loop);

        State = dataFolder != null ? SavedValues.Open(dataFolder, Loop.log, StateFileName) : new SavedValues();
        Review = new LocalReviewFlow(Loop, Reachability, State);
        TimedRewards = new DailyRewardCalendar(State, options.localClock, Loop);

        Http = new HttpFetch(Loop, Reachability);
        Json = new JsonReader();
        var launcher = options.browserLauncher ?? (options.launchBrowser ? Browser.StartProcess : null);
        Browser = new Browser(Loop, launcher);
    }

    /// <summary>
    /// The services of a desktop run: data in <paramref name="dataDir"/> (or the folder
    /// <see cref="DataFolder.Resolve"/> picks), the system's reachability unless
    /// <paramref name="offline"/>, and the real browser.
    /// </summary>
    public static PlatformServices ForDesktop(string? dataDir = null, bool offline = false, DebugLog? log = null)
        => new(new PlatformServicesOptions
        {
            dataFolder = DataFolder.Resolve(dataDir),
            offline = offline,
            askOperatingSystemForReachability = true,
            launchBrowser = true,
            log = log,
            seed = Environment.TickCount,
        });

    private bool ownsLog { get; }
    public string? dataFolder { get; }
    /// <summary>The game loop's side of the services: where their notifications queue up.</summary>
    public ServiceDispatcher Loop { get; }
    public DebugLog log => Loop.log;

    public Reachability Reachability { get; }
    /// <summary>The --offline option; while set nothing is reachable.</summary>
    public bool offline { get => Reachability.offline; set => Reachability.offline = value; }
    public bool isInternetReachable => Reachability.isReachable;

    /// <summary>What the ads put on screen, for the presenter that draws them.</summary>
    public AdScreen AdScreen { get; }
    /// <summary>How often the local networks let an interstitial through (both share it).</summary>
    public InterstitialCap interstitialCap { get; }
    public AdNetworkSettings primaryAdSettings { get; }
    public AdNetworkSettings videoAdSettings { get; }
    public VideoNetworkSettings videoPlacements { get; }
    public IPrimaryAdNetwork PrimaryAds { get; set; }
    public IVideoAdNetwork VideoAds { get; set; }

    public AnalyticsLog AnalyticsLog { get; }
    public IAnalytics Analytics { get; set; }
    public ILevelAnalytics LevelAnalytics { get; set; }

    /// <summary>The services' own saved state (review answer, daily rewards), apart from the game's.</summary>
    public SavedValues State { get; }
    public IReviewFlow Review { get; set; }
    public DailyRewardCalendar TimedRewards { get; }

    public HttpFetch Http { get; }
    public JsonReader Json { get; }
    public Browser Browser { get; }

    /// <summary>Joins an engine's frame loop and writes to its log (unless a log was given).</summary>
    public void Attach(Engine engine)
    {
        if (ReferenceEquals(_engine, engine)) return;
        if (_engine != null) _engine.frameEnded -= Tick;
        _engine = engine;
        engine.frameEnded += Tick;
        if (ownsLog) Loop.log = engine.Log;
    }

    /// <summary>One frame of real time: ads on screen advance, due work and notifications run.</summary>
    public void Tick(float realSeconds)
    {
        Reachability.Tick(realSeconds);
        AdScreen.Advance(realSeconds);
        TimedRewards.Tick(realSeconds);
        Loop.Tick(realSeconds);
        State.Tick(realSeconds);
        // Joined to an engine, the engine commits after the game's own values; alone, at once.
        if (_engine == null) State.Commit();
    }
}
