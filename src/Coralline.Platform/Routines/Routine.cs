using System.Collections;

namespace Coralline.Platform.Routines;

/// <summary>
/// A running timed routine. Yield null for the next frame, a <see cref="Wait"/>, another <see cref="Routine"/>
/// to wait for it, or an <see cref="IEnumerator"/> to run it as a nested step.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAt;
    internal bool realTime;
    internal Func<bool>? until;
    internal bool untilNegated;
    internal Routine? waitingFor;
    internal bool nextFrame;
    internal long startedFrame;
    /// <summary>The frame of its last step, so one frame never runs two steps of it.</summary>
    internal long advancedFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public Component owner { get; }
    public bool isRunning { get; internal set; } = true;

    /// <summary>Stops it; a finished or stopped routine ignores this.</summary>
    public void Stop() => isRunning = false;
}
