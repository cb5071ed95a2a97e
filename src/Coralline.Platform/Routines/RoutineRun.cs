using System.Collections;

namespace Coralline.Platform.Routines;

/// <summary>What a routine runs on: its stack of steps and what it waits for. Kept by the scheduler and used again.</summary>
internal sealed class RoutineRun
{
    internal readonly Stack<IEnumerator> stack = new();
    /// <summary>Counts the lives this run has had, so a handle from an earlier one no longer reaches it.</summary>
    internal int generation;
    internal Component owner = null!;
    internal bool isRunning;
    internal double resumeAt;
    internal bool realTime;
    internal Func<bool>? until;
    internal bool untilNegated;
    internal Routine waitingFor;
    internal Tween? waitingForTween;
    internal bool nextFrame;
    /// <summary>The frame of its last step, so one frame never runs two steps of it.</summary>
    internal long advancedFrame = -1;

    internal void Begin(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
        isRunning = true;
        advancedFrame = -1;
    }

    /// <summary>Lets go of everything the finished routine held; its old handles read as stopped from now on.</summary>
    internal void Retire()
    {
        generation++;
        stack.Clear();
        owner = null!;
        isRunning = false;
        until = null;
        waitingFor = default;
        waitingForTween = null;
        nextFrame = false;
    }
}
