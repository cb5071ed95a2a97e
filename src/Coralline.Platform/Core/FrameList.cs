namespace Coralline.Platform.Core;

/// <summary>Components that receive one per-frame callback, in start order; dead entries are swept lazily.</summary>
internal sealed class FrameList
{
    // Room from the start, and the sweep's test made with the list: a component first started in the middle of play
    // (a burst shown for the first time) grew the list, and the first sweep made its test, on that frame.
    private readonly List<Component> _items = new(1024);
    private readonly Predicate<Component> _isDestroyed = static c => c.isDestroyed;
    private int _dead;

    public int Count => _items.Count;

    public void Add(Component c) => _items.Add(c);

    public void Run(CallbackSet which, DebugLog log)
    {
        var items = _items;
        // Components started during this pass wait for the next one.
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c.isDestroyed) { _dead++; continue; }
            if (!c.isActiveAndEnabled) continue;
            try
            {
                switch (which)
                {
                    case CallbackSet.Update: c.Update(); break;
                    case CallbackSet.FixedUpdate: c.FixedUpdate(); break;
                    case CallbackSet.LateUpdate: c.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                log.Error($"{c}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        if (_dead > 64 || (_dead > 0 && _dead * 4 > items.Count))
        {
            items.RemoveAll(_isDestroyed);
            _dead = 0;
        }
    }
}
