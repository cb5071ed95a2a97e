namespace Coralline.Platform.Routines;

/// <summary>One operation of a component run after a delay of game time, optionally repeating.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double dueAt, float repeatSeconds)
    {
        this.owner = owner;
        this.action = action;
        this.dueAt = dueAt;
        this.repeatSeconds = repeatSeconds;
    }

    public Component owner { get; }
    public Action action { get; }
    internal double dueAt;
    internal float repeatSeconds;
    public bool isPending { get; internal set; } = true;

    public void Cancel() => isPending = false;
}
