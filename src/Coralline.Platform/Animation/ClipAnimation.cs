namespace Coralline.Platform.Animation;

/// <summary>
/// Named clips played one at a time: <see cref="Play(string)"/> stops the others and starts that
/// clip from its beginning; a clip that does not loop stops by itself at its end. The renderer reads
/// the playing clip and its time. Time is game time.
/// </summary>
public sealed class ClipAnimation : Component
{
    private readonly Dictionary<string, AnimationClipState> _clips = new();
    private readonly List<AnimationClipState> _order = new();

    /// <summary>The clip played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, when enabled.</summary>
    public string? clip { get; set; }
    public bool playAutomatically { get; set; } = true;

    public AnimationClipState AddClip(string name, float lengthSeconds, bool loop = false)
    {
        if (_clips.TryGetValue(name, out var existing))
        {
            existing.length = lengthSeconds;
            existing.loop = loop;
            return existing;
        }
        var s = new AnimationClipState(name, Math.Max(0f, lengthSeconds), loop);
        _clips[name] = s;
        _order.Add(s);
        clip ??= name;
        return s;
    }

    /// <summary>The clip of that name, or null when the rig has none.</summary>
    public AnimationClipState? this[string name] => _clips.TryGetValue(name, out var s) ? s : null;

    public IReadOnlyList<AnimationClipState> clips => _order;
    public int GetClipCount() => _order.Count;

    public bool isPlaying
    {
        get
        {
            foreach (var c in _order) if (c.isPlaying) return true;
            return false;
        }
    }

    public bool IsPlaying(string name) => _clips.TryGetValue(name, out var s) && s.isPlaying;

    /// <summary>The clip playing now, or null.</summary>
    public AnimationClipState? playing
    {
        get
        {
            foreach (var c in _order) if (c.isPlaying) return c;
            return null;
        }
    }

    public bool Play() => clip != null && Play(clip);

    /// <summary>Stops the other clips and plays this one from the start; false (and a log line) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var s))
        {
            if (IsAlive) engine.Log.Error($"{this}: no animation clip named '{name}'.");
            return false;
        }
        foreach (var c in _order) if (c != s) { c.isPlaying = false; c.time = 0f; }
        s.time = 0f;
        s.isPlaying = true;
        return true;
    }

    public void Stop()
    {
        foreach (var c in _order) { c.isPlaying = false; c.time = 0f; }
    }

    public void Stop(string name)
    {
        if (_clips.TryGetValue(name, out var s)) { s.isPlaying = false; s.time = 0f; }
    }

    public override void OnEnable()
    {
        if (playAutomatically && clip != null && !isPlaying && _clips.ContainsKey(clip)) Play(clip);
    }

    public override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves the playing clips on by <paramref name="seconds"/> of game time (the frame calls this).</summary>
    public void Advance(float seconds)
    {
        for (int i = 0; i < _order.Count; i++)
        {
            var c = _order[i];
            if (!c.isPlaying) continue;
            c.time += seconds * c.speed;
            if (c.loop)
            {
                if (c.length > 0 && c.time >= c.length) c.time %= c.length;
            }
            else if (c.time >= c.length || c.time < 0)
            {
                c.isPlaying = false;
                c.time = 0f;
            }
        }
    }
}
