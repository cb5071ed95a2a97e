using System.Collections;
using System.Globalization;

using Coralline.Art;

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

    /// <summary>The HUD label the countdown writes to; the level's start-up hands it over.</summary>
    public Label? timerText;
    public float time = 1200f;
    public bool stopTimer;

    private int _shownMinutes = -1, _shownSeconds = -1;

    public override void Start() => StartCoroutine(StartCoundownTimer());

    public override void OnEnable() => engine.Registry<TimerScript>().Add(this);
    public override void OnDisable() => engine.Registry<TimerScript>().Remove(this);
    public override void OnDestroy() => engine.Registry<TimerScript>().Remove(this);

    /// <summary>The last this many seconds tick aloud, one tick as each whole second begins.</summary>
    public const int TickingSeconds = 10;
    private int _tickedSecond = int.MaxValue;

    /// <summary>Ticks as the countdown enters each of its last <see cref="TickingSeconds"/> seconds.</summary>
    private void TickAloud()
    {
        int second = (int)MathF.Ceiling(time);
        if (second > TickingSeconds || second >= _tickedSecond || second <= 0) return;
        _tickedSecond = second;
        Coralline.Menus.GameSound.Play(Coralline.Menus.SoundCue.CountdownTick);
    }

    /// <summary>Cycles until stopped: take this frame's time off, wait a moment, show it, then go round again (in one
    /// routine: a new one per cycle allocated every frame).</summary>
    public IEnumerator StartCoundownTimer()
    {
        while (!stopTimer)
        {
            // Behind the pause screen, a dialog or an ad the countdown holds.
            if (GameplayScript_Handler.PlayIsLive) time -= Time.deltaTime;
            if (!stopTimer) TickAloud();
            yield return CycleWait;
            WriteLabel();
        }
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
        if (!c.Exists() || !c!.TryDecide(LevelOutcome.BonusComplete)) return;
        GameplayScript_Handler.PlayOutcomeSound(true);
        c.hideButtons();
        c.bonusCompleteScreen?.SetActive(true);
        c.SetCoinsBonus();
    }

    private void WriteLabel()
    {
        if (timerText == null) return;
        Split(time, out int minutes, out int seconds);
        if (minutes != _shownMinutes || seconds != _shownSeconds)
        {
            _shownMinutes = minutes;
            _shownSeconds = seconds;
            timerText.text = Label(minutes, seconds);
        }
        timerText.color = Palette.CountdownText;
    }

    /// <summary>Every reading from <see cref="time"/> down, by minutes * 61 + seconds (":60" is a reading too).</summary>
    private string[]? _labels;

    /// <summary>
    /// Makes every reading the countdown from <see cref="time"/> can show, once, as the level starts: a new
    /// reading each second made a new string each second all through play.
    /// </summary>
    public void PrepareLabels()
    {
        Split(time, out int minutes, out _);
        int count = (minutes + 1) * 61;
        if (_labels != null && _labels.Length >= count) return;
        _labels = new string[count];
        for (int i = 0; i < count; i++) _labels[i] = Format(i / 61, i % 61);
    }

    private string Label(int minutes, int seconds)
    {
        int i = minutes * 61 + seconds;
        return _labels != null && i < _labels.Length ? _labels[i] : Format(minutes, seconds);
    }

    /// <summary>
    /// Whole minutes rounded down, the remaining seconds rounded to nearest: the last half second
    /// before each whole minute reads ":60". Kept on purpose, the countdown has always read that way.
    /// </summary>
    public static string Format(float seconds)
    {
        Split(seconds, out int minutes, out int secs);
        return Format(minutes, secs);
    }

    private static string Format(int minutes, int secs) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + secs.ToString("00", CultureInfo.InvariantCulture);

    private static void Split(float seconds, out int minutes, out int secs)
    {
        // A frame's step can carry the time a hair below zero before the end test runs.
        if (seconds < 0f || float.IsNaN(seconds)) seconds = 0f;
        minutes = (int)MathF.Floor(seconds / 60f);
        secs = (int)MathF.Round(seconds % 60f, MidpointRounding.AwayFromZero);
    }
}
