namespace Coralline.Platform.Core;

/// <summary>A list of callbacks set up by scene data and invoked together; the invoker does not know what they do.</summary>
public sealed class EventHook
{
    private readonly List<Action> _callbacks = new();
    private readonly HookCopy<Action> _copy = new();

    public int Count => _callbacks.Count;
    public void AddListener(Action a) { _callbacks.Add(a); _copy.Fit(_callbacks.Count); }
    public void RemoveListener(Action a) => _callbacks.Remove(a);
    public void RemoveAllListeners() => _callbacks.Clear();

    public void Invoke()
    {
        if (_callbacks.Count == 0) return;
        if (_callbacks.Count == 1) { _callbacks[0](); return; }
        // A copy, so callbacks may add or remove listeners while we run.
        int n = _callbacks.Count;
        var copy = _copy.Take(_callbacks);
        try { for (int i = 0; i < n; i++) copy[i](); }
        finally { _copy.Give(copy, n); }
    }
}

/// <summary>A hook whose callbacks receive one argument.</summary>
public sealed class EventHook<T>
{
    private readonly List<Action<T>> _callbacks = new();
    private readonly HookCopy<Action<T>> _copy = new();

    public int Count => _callbacks.Count;
    public void AddListener(Action<T> a) { _callbacks.Add(a); _copy.Fit(_callbacks.Count); }
    public void RemoveListener(Action<T> a) => _callbacks.Remove(a);
    public void RemoveAllListeners() => _callbacks.Clear();

    public void Invoke(T arg)
    {
        if (_callbacks.Count == 0) return;
        if (_callbacks.Count == 1) { _callbacks[0](arg); return; }
        int n = _callbacks.Count;
        var copy = _copy.Take(_callbacks);
        try { for (int i = 0; i < n; i++) copy[i](arg); }
        finally { _copy.Give(copy, n); }
    }
}

/// <summary>
/// The hook's own array to copy its callbacks into while they run, sized as listeners are added (as the scene is
/// built): the shared array pool sets itself up for a type on first use, which a hook first invoked in the middle
/// of play paid for then. A hook invoked again from one of its own callbacks copies into a pooled array instead.
/// </summary>
internal sealed class HookCopy<T>
{
    private T[]? _array;
    private bool _inUse;

    public void Fit(int count)
    {
        if (count < 2 || (_array != null && _array.Length >= count)) return;
        _array = new T[Math.Max(count, (_array?.Length ?? 2) * 2)];
    }

    public T[] Take(List<T> list)
    {
        if (_inUse || _array == null || _array.Length < list.Count) return PooledCopy.Of(list);
        _inUse = true;
        list.CopyTo(_array);
        return _array;
    }

    public void Give(T[] copy, int count)
    {
        if (!ReferenceEquals(copy, _array)) { PooledCopy.Return(copy, count); return; }
        Array.Clear(copy, 0, count);
        _inUse = false;
    }
}
