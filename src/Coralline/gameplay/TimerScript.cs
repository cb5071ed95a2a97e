using System.Collections;
using Coralline.Platform;

namespace Coralline.Gameplay;

/// <summary>
/// A timer level's countdown. Running out of time is the level's bonus ending, not a failure:
/// the pearls gathered so far are paid.
/// </summary>
public sealed class TimerScript : Component
{
    /// <summary>The countdown ends this close to zero, so the last shown second is never a long "00:00".</summary>
    public const float EndThresholdSeconds = 0.5f;

    private static readonly WaitForSeconds CycleWait = new(0.01f);

    /// <summary>What the label shows; kept here so the text survives until a label is handed over.</summary>
    public string displayText { get; private set; } = "";

    public float time = 1200f;
    public bool stopTimer;

    private float _shownTime = float.NaN;

    public override void Start() => StartCoroutine(StartCoundownTimer());

    /// <summary>One cycle: take this frame's time off, wait a moment, show it, then go round again.</summary>
    public IEnumerator StartCoundownTimer()
    {
        if (stopTimer) yield break;
        time -= Time.deltaTime;
        yield return CycleWait;
        WriteLabel();
        StartCoroutine(StartCoundownTimer());
    }

    public override void LateUpdate()
    {
        if (time > EndThresholdSeconds || stopTimer) return;
        stopTimer = true;
        OnCountdownEnded();
    }

    private static void OnCountdownEnded()
    {
        var c = GameplayScript_Handler.gsh;
        if (!c.Exists()) return;
        c!.bonusCompleteScreen?.SetActive(true);
        c.SetCoinsBonus();
    }

    private void WriteLabel()
    {
        // Formatting allocates a string, so only when the shown value changes.
        if (time == _shownTime) return;
        _shownTime = time;
        displayText = Format(time);
    }

    /// <summary>
    /// Whole minutes rounded down, the remaining seconds rounded to nearest: the last half second
    /// before each whole minute reads ":60". Kept on purpose, the countdown has always read that way.
    /// </summary>
    public static string Format(float seconds)
    {
        // A frame's step can carry the time a hair below zero before the end test runs.
        if (seconds < 0f || float.IsNaN(seconds)) seconds = 0f;
        int minutes = (int)MathF.Floor(seconds / 60f);
        float rest = seconds % 60f;
        int secs = (int)MathF.Round(rest, MidpointRounding.AwayFromZero);
        return minutes.ToString("00") + ":" + secs.ToString("00");
    }
}
