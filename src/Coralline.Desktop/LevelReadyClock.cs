using System.Diagnostics;

namespace Coralline.Desktop;

/// <summary>
/// Real time from a level's load request to the first frame shown in which the level answers the player (the
/// loading cover gone, the goal dialog or the mermaid taking input). A load asked for in a frame was asked for by
/// the input that frame read, and Raylib reads input as the frame before it is presented: so the count starts when
/// that earlier frame was shown. A level opened before the window (the level option) counts from the first frame's start.
/// </summary>
internal sealed class LevelReadyClock
{
    private readonly Func<long> _now;
    private readonly Func<bool> _playable;
    private long _lastShown = -1;
    private long _startedAt = -1;
    private bool _fromFirstFrame = true;
    private bool _sawFrame;

    /// <param name="playable">Whether the current scene is a level that answers the player.</param>
    /// <param name="now">The clock, in <see cref="Stopwatch"/> ticks (a test passes its own).</param>
    public LevelReadyClock(Func<bool> playable, Func<long>? now = null)
    {
        _playable = playable;
        _now = now ?? Stopwatch.GetTimestamp;
    }

    /// <summary>Milliseconds of the latest level start that reached play, or null when none did.</summary>
    public double? readyMs { get; private set; }

    /// <summary>Whether <see cref="readyMs"/> was counted from the first frame (a level opened before the window).</summary>
    public bool countedFromFirstFrame { get; private set; }

    /// <summary>A scene was loaded during a frame: its count starts from the frame shown before.</summary>
    public void SceneLoaded()
    {
        _startedAt = _lastShown >= 0 ? _lastShown : _now();
        _fromFirstFrame = false;
    }

    /// <summary>A frame has been presented; <paramref name="frameMs"/> is how long it took from its start.</summary>
    public void FrameShown(double frameMs)
    {
        long now = _now();
        if (!_sawFrame)
        {
            _sawFrame = true;
            // The run's first scene was built before the loop: count it from this frame's start.
            if (_startedAt < 0) _startedAt = now - (long)(frameMs * Stopwatch.Frequency / 1000.0);
        }
        if (_startedAt >= 0 && _playable())
        {
            readyMs = (now - _startedAt) * 1000.0 / Stopwatch.Frequency;
            countedFromFirstFrame = _fromFirstFrame;
            _startedAt = -1;
        }
        _lastShown = now;
    }
}
