using System.Collections;
using System.Globalization;
using System.Text;

namespace Coralline.Services;

/// <summary>
/// The ad test screen: buttons that ask the ad manager for an interstitial from each of the game's
/// screens, for a rewarded video, and to record a custom event, with a count of paid-out videos, a
/// count of recorded events and the latest lines of the log. The frequency cap is off while the screen
/// shows, so every press can bring an ad.
/// </summary>
public sealed class CustomDemoScriptHandler : Component
{
    public const string RewardedPrefix = "User Rewarded: ";
    public const string RecordedPrefix = "Logs Recorded: ";
    public const string EventPrefix = "Logs Recorded Number + ";

    public Label? rewardAds;
    public Label? logsRecorded;
    /// <summary>The latest log lines, newest last.</summary>
    public Label? logLines;
    public int logLineCount = 12;
    public int reward;
    public int LogNumber;

    private onRewardedVideoViewedSuccessfull? _counter;
    private bool _capWas;
    private string? _lastShownLine;
    private int _lastShownCount = -1;
    private static readonly WaitForSecondsRealtime Refresh = new(0.25f);

    public override void OnEnable()
    {
        _counter ??= CountReward;
        AdsManager.AddRewardedListener(_counter);
        var cap = engine.Services.AdScreen.pacing.cap;
        _capWas = cap.enabled;
        cap.enabled = false;
        StartCoroutine(FollowLog());
    }

    public override void OnDisable()
    {
        if (_counter != null) AdsManager.RemoveRewardedListener(_counter);
        engine.Services.AdScreen.pacing.cap.enabled = _capWas;
    }

    private void CountReward()
    {
        reward++;
        if (rewardAds != null) rewardAds.text = RewardedPrefix + reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>An interstitial, as any of the game's screens asks for one.</summary>
    public void ShowAd()
    {
        engine.Log.Log("Ad test: an interstitial asked for");
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.ShowAd();
    }

    /// <summary>A rewarded video; the count goes up when it pays out.</summary>
    public void ShowRewardedVideo()
    {
        engine.Log.Log("Ad test: a rewarded video asked for");
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.ShowRewardedVideoAd();
    }

    public void RecordLog()
    {
        string name = EventPrefix + LogNumber.ToString(CultureInfo.InvariantCulture);
        engine.Log.Log($"Ad test: event '{name}' recorded");
        if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.recordAnalyticsLogs(name);
        LogNumber++;
        if (logsRecorded != null) logsRecorded.text = RecordedPrefix + LogNumber.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator FollowLog()
    {
        var text = new StringBuilder();
        while (true)
        {
            var lines = engine.Log.lines;
            string? last = lines.Count > 0 ? lines[^1] : null;
            if (logLines != null && (lines.Count != _lastShownCount || !ReferenceEquals(last, _lastShownLine)))
            {
                _lastShownLine = last;
                _lastShownCount = lines.Count;
                text.Clear();
                for (int i = Math.Max(0, lines.Count - logLineCount); i < lines.Count; i++) text.AppendLine(lines[i]);
                logLines.text = text.ToString().TrimEnd();
            }
            yield return Refresh;
        }
    }
}
