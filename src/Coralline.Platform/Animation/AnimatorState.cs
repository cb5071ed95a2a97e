namespace Coralline.Platform.Animation;

/// <summary>One state of an animator: a motion of a given length that loops or not.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, string? next)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.next = next;
    }

    public string name { get; }
    /// <summary>Seconds at speed 1 (at least a frame long).</summary>
    public float length { get; set; }
    public bool loop { get; set; }
    /// <summary>The state a non-looping state moves on to when it ends; null stays on its last pose.</summary>
    public string? next { get; set; }
    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float speed { get; set; } = 1f;
}
