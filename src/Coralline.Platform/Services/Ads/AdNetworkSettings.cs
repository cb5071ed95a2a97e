namespace Coralline.Platform.Services.Ads;

/// <summary>How a local house-ad network behaves; tests and players can make it slow, empty or failing.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>The network's name as the game may show or report it.</summary>
    public string brandName { get; set; } = "House Ads";
    public float initializeDelaySeconds { get; set; } = 0.25f;
    public bool failInitialization { get; set; }
    /// <summary>Real seconds between a load request and its answer.</summary>
    public float loadDelaySeconds { get; set; } = 0.5f;
    /// <summary>Share of loads that find an ad, 0 to 1; the rest report no fill.</summary>
    public double fillRate { get; set; } = 1.0;
    /// <summary>Every load fails with an internal error.</summary>
    public bool failLoads { get; set; }
    /// <summary>Every show of a loaded ad fails.</summary>
    public bool failShows { get; set; }
    /// <summary>Length of a rewarded video; it pays only when watched to the end.</summary>
    public float rewardedSeconds { get; set; } = 15f;
    /// <summary>How long an interstitial stays before its close control appears.</summary>
    public float interstitialCloseDelaySeconds { get; set; } = 2f;
    /// <summary>When set, an ad on screen closes by itself after this long (runs without anyone to press close).</summary>
    public float? autoCloseSeconds { get; set; }
    public int rewardAmount { get; set; } = 1;
    public string rewardType { get; set; } = "reward";
    /// <summary>Seeds the fill draws so a run repeats exactly.</summary>
    public int seed { get; set; } = 1;
    /// <summary>Texts of the house ads, shown in turn.</summary>
    public List<string> creatives { get; set; } = new() { "Reef Rush: race the tide", "Kelp Keeper: grow your garden", "Pearl Diver: how deep can you go?" };
}
