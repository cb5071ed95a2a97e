/*
 * Compares the world bounds of live colliders pair by pair and reports overlaps as trigger enter,
 * stay and exit. Step gathers this step's pairs in _next, checks them against _contacts from the
 * step before, and swaps the two sets at the end. Deliver tells both sides of a pair, and Send
 * passes the news to the components on one side's object.
 */
namespace Coralline.Platform;

/// <summary>Colliders, bodies and trigger contacts, stepped at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly List<Collider> _colliders = new();
    private HashSet<(Collider, Collider)> _contacts = new();
    private HashSet<(Collider, Collider)> _next = new();

    internal PhysicsWorld(Engine engine) { _engine = engine; }

    public IReadOnlyList<Collider> colliders => _colliders;

    internal void Add(Collider c) => _colliders.Add(c);
    internal void Remove(Collider c) => _colliders.Remove(c);

    internal void Step(float dt)
    {
        _next.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!a.isLive) continue;
            var ba = a.worldBounds;
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!b.isLive || (!a.isTrigger && !b.isTrigger) || a.gameObject == b.gameObject) continue;
                // The lower order goes first, so the same two colliders make an equal tuple in
                // both sets.
                if (ba.Intersects(b.worldBounds)) _next.Add(a.order < b.order ? (a, b) : (b, a));
            }
        }
        foreach (var p in _next)
            Deliver(p, _contacts.Contains(p) ? 1 : 0);
        // A pair also ends here when a collider was removed or stopped being live, because it
        // never reached _next.
        foreach (var p in _contacts)
            if (!_next.Contains(p)) Deliver(p, 2);
        (_contacts, _next) = (_next, _contacts);
    }

    private void Deliver((Collider a, Collider b) p, int kind)
    {
        Send(p.a, p.b, kind);
        Send(p.b, p.a, kind);
    }

    private void Send(Collider self, Collider other, int kind)
    {
        if (self.isDestroyed || !self.gameObject.activeInHierarchy) return;
        // Iterates over a copy, so a callback may add or remove components.
        foreach (var c in self.gameObject.components.ToArray())
        {
            if ((c.callbacks & CallbackSet.Trigger) == 0 || !c.isActiveAndEnabled) continue;
            _engine.Safe(c, x =>
            {
                if (kind == 0) x.OnTriggerEnter(other);
                else if (kind == 1) x.OnTriggerStay(other);
                else x.OnTriggerExit(other);
            });
        }
    }
}
