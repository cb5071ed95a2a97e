namespace Coralline.Platform.Animation;

/// <summary>A move from one state (or any state) to another when a condition on the parameters holds.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, Func<Animator, bool> condition)
    {
        this.from = from;
        this.to = to;
        this.condition = condition;
    }

    /// <summary>Null means from any state.</summary>
    public string? from { get; }
    public string to { get; }
    public Func<Animator, bool> condition { get; }
}
