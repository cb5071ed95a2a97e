namespace Coralline.Platform.Core;

/// <summary>A list of callbacks set up by scene data and invoked together; the invoker does not know what they do.</summary>
public sealed class EventHook
{
    private readonly List<Action> _callbacks = new();

    public int Count => _callbacks.Count;
    public void AddListener(Action a) => _callbacks.Add(a);
    public void RemoveListener(Action a) => _callbacks.Remove(a);
    public void RemoveAllListeners() => _callbacks.Clear();

    public void Invoke()
    {
        if (_callbacks.Count == 0) return;
        if (_callbacks.Count == 1) { _callbacks[0](); return; }
        // A copy, so callbacks may add or remove listeners while we run.
        int n = _callbacks.Count;
        var copy = PooledCopy.Of(_callbacks);
        try { for (int i = 0; i < n; i++) copy[i](); }
        finally { PooledCopy.Return(copy, n); }
    }
}

/// <summary>A hook whose callbacks receive one argument.</summary>
public sealed class EventHook<T>
{
    private readonly List<Action<T>> _callbacks = new();

    public int Count => _callbacks.Count;
    public void AddListener(Action<T> a) => _callbacks.Add(a);
    public void RemoveListener(Action<T> a) => _callbacks.Remove(a);
    public void RemoveAllListeners() => _callbacks.Clear();

    public void Invoke(T arg)
    {
        if (_callbacks.Count == 0) return;
        if (_callbacks.Count == 1) { _callbacks[0](arg); return; }
        int n = _callbacks.Count;
        var copy = PooledCopy.Of(_callbacks);
        try { for (int i = 0; i < n; i++) copy[i](arg); }
        finally { PooledCopy.Return(copy, n); }
    }
}
