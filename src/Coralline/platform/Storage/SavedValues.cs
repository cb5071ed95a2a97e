namespace Coralline.Platform;

/// <summary>The persistent store of named 32-bit ints and floats (ints and floats kept apart).</summary>
public class SavedValues
{
    protected readonly Dictionary<string, int> ints = new();
    protected readonly Dictionary<string, float> floats = new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        MarkChanged();
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        MarkChanged();
    }

    protected virtual void MarkChanged() { }

    /// <summary>Writes pending changes to permanent storage (scene loads and quit call this).</summary>
    public virtual void Flush() { }

    /// <summary>Called once per frame with real seconds, for batched writes.</summary>
    public virtual void Tick(float realSeconds) { }
}
