namespace Coralline.Platform.Animation;

/// <summary>One named clip of a clip animation: its length, speed, loop flag and where it is now.</summary>
public sealed class AnimationClipState
{
    internal AnimationClipState(string name, float length, bool loop)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }
    /// <summary>Seconds at speed 1.</summary>
    public float length { get; set; }
    /// <summary>Playback rate: 0.5 is half speed.</summary>
    public float speed { get; set; } = 1f;
    public bool loop { get; set; }
    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }
    public float normalizedTime
    {
        get => length <= 0 ? 0f : time / length;
        set => time = value * length;
    }
    public bool isPlaying { get; internal set; }
    public float weight { get; set; } = 1f;
}
