namespace Coralline.Platform.Core;

/// <summary>The game clock. The host passes real frame time in; nothing here reads the wall clock.</summary>
public sealed class GameTime
{
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>
    /// Slack for "is this moment reached": frame times are floats, so fifty frames of 0.02 s add up to a
    /// hair under one second, and a one-second wait must still end on the fiftieth frame.
    /// </summary>
    public const double DueTolerance = 1e-5;
    private float _timeScale = 1f;

    /// <summary>
    /// The app is covered by something outside the game (a full-screen ad): game time stands still
    /// whatever the time scale says, as a phone pauses an app behind such an ad. Real time goes on.
    /// </summary>
    public bool suspended { get; set; }

    /// <summary>Global time scale: 0 stops game time, 1 is normal.</summary>
    public float timeScale { get => _timeScale; set => _timeScale = value < 0 ? 0 : value; }

    private float _speed = 1f;

    /// <summary>The player's own slowing of play (an assist), on top of <see cref="timeScale"/>; in (0, 1].</summary>
    public float playerSpeed { get => _speed; set => _speed = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 1f); }

    /// <summary>Seconds of game time for this frame, or the fixed step while a physics step runs.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;
    public float frameDeltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float fixedDeltaTime { get; set; } = 0.02f;
    public int maxStepsPerFrame { get; set; } = 8;

    /// <summary>Game seconds since the engine started (double, so long sessions stay exact).</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public double fixedTime { get; internal set; }
    public long frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        if (realSeconds > MaxFrameSeconds) realSeconds = MaxFrameSeconds;
        unscaledDeltaTime = realSeconds;
        frameDeltaTime = suspended ? 0f : realSeconds * _timeScale * _speed;
        time += frameDeltaTime;
        unscaledTime += realSeconds;
        frameCount++;
    }
}
