namespace Coralline.Platform.Routines;

/// <summary>
/// Something a routine can yield. Waits made with <c>new</c> are plain descriptions: one instance may be reused by
/// any number of routines. <see cref="ForSeconds"/> and <see cref="ForRealSeconds"/> hand out the engine's kept ones
/// instead, for a wait whose length is worked out as the routine runs: yield each once, straight away.
/// </summary>
public abstract class Wait
{
    /// <summary>A kept wait of <paramref name="seconds"/> of game time, for one yield; nothing is allocated.</summary>
    public static WaitForSeconds ForSeconds(float seconds) => Engine.Require.Routines.KeptWait(seconds, realTime: false);

    /// <summary>A kept wait of <paramref name="seconds"/> of real time, for one yield; nothing is allocated.</summary>
    public static WaitForSeconds ForRealSeconds(float seconds) => Engine.Require.Routines.KeptWait(seconds, realTime: true);
}

/// <summary>Resume after this many seconds of game time (stands still at time scale 0).</summary>
public class WaitForSeconds(float seconds) : Wait
{
    public float seconds { get; internal set; } = seconds;
    /// <summary>Counts real seconds instead (a kept wait handed out by <see cref="Wait.ForRealSeconds"/>).</summary>
    internal bool realTime;
    /// <summary>One of the scheduler's kept waits: it goes back to the scheduler once a routine has read it.</summary>
    internal bool kept;
}

/// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : WaitForSeconds
{
    public WaitForSecondsRealtime(float seconds) : base(seconds) => realTime = true;
}

/// <summary>Resume on the first frame on which the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Resume on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> condition { get; } = condition;
}
