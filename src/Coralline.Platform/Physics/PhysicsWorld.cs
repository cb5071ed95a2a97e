using System.Numerics;

namespace Coralline.Platform.Physics;

/// <summary>
/// Colliders, bodies, agents and trigger contacts, stepped at the fixed rate. One step: bodies and
/// agents move, then the touching pairs are found (sweep-and-prune, then exact shape tests) and the
/// entry, stay and exit callbacks run.
/// </summary>
/// <remarks>
/// A pair counts when at least one side is a trigger, both are enabled on active objects, they sit on
/// different objects and do not belong to the same body. When a side is disabled, deactivated or
/// destroyed, its pair is not found on the next step and an exit follows: every enabled component of
/// a side whose object is still active receives it (so a disabled collider's own object hears of it
/// too); components of an inactive or destroyed object receive nothing.
/// </remarks>
public sealed class PhysicsWorld
{
    private const float ContactSkin = 0.001f;

    private readonly Engine _engine;
    private readonly List<Collider> _colliders = new(CollidersRoom);
    /// <summary>Colliders the step's tables have room for from the start; they grow as colliders are added past it.</summary>
    public const int CollidersRoom = 512;
    private WorldShape[] _shapes = new WorldShape[CollidersRoom];
    private float[] _keys = new float[CollidersRoom];
    private bool[] _live = new bool[CollidersRoom];
    private readonly SweepAndPrune _broad = new();
    private readonly TriggerContacts _contacts = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<Collider2D> _colliders2D = new();
    // Room from the start for every solid a sweep can pass near (a dense reef or a wreck's planks): grown as she
    // first swam through one, it allocated in the middle of play.
    private const int MoverRoom = 256;
    private readonly List<Collider> _moverCandidates = new(MoverRoom);
    private WorldShape[] _moverShapes = new WorldShape[MoverRoom];
    private int _nextId;
    private int _next2DOrder;
    private int _steps;

    internal PhysicsWorld(Engine engine) { _engine = engine; }

    /// <summary>Acceleration of bodies that use gravity, units per second squared.</summary>
    public Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    public IReadOnlyList<Collider> colliders => _colliders;
    /// <summary>Pairs touching after the last step.</summary>
    public int contactCount => _contacts.count;

    internal void Add(Collider c)
    {
        c.physicsId = ++_nextId;
        c.physicsIndex = _colliders.Count;
        _colliders.Add(c);
        _broad.Invalidate();
        // The step's tables grow with the colliders, as a level builds, and not on the next step: an object made
        // later in play would grow them then.
        ReserveTables(_colliders.Count);
    }

    private void ReserveTables(int n)
    {
        _broad.Reserve(n);
        if (_shapes.Length >= n) return;
        int size = Math.Max(n, _shapes.Length * 2);
        Array.Resize(ref _shapes, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _live, size);
    }

    internal void Remove(Collider c)
    {
        int i = c.physicsIndex;
        if (i < 0 || i >= _colliders.Count || _colliders[i] != c) return;
        int last = _colliders.Count - 1;
        if (i != last)
        {
            var moved = _colliders[last];
            _colliders[i] = moved;
            moved.physicsIndex = i;
        }
        _colliders.RemoveAt(last);
        c.physicsIndex = -1;
        _broad.Invalidate();
    }

    internal void AddBody(Rigidbody b) => AddTo(_bodies, b, ref b.bodyIndex);
    internal void RemoveBody(Rigidbody b) { if (RemoveFrom(_bodies, b, ref b.bodyIndex) is int i) _bodies[i].bodyIndex = i; }
    internal void AddAgent(NavMeshAgent a) => AddTo(_agents, a, ref a.agentIndex);
    internal void RemoveAgent(NavMeshAgent a) { if (RemoveFrom(_agents, a, ref a.agentIndex) is int i) _agents[i].agentIndex = i; }

    internal void Add2D(Collider2D c)
    {
        c.order2D = ++_next2DOrder;
        AddTo(_colliders2D, c, ref c.index2D);
    }

    internal void Remove2D(Collider2D c) { if (RemoveFrom(_colliders2D, c, ref c.index2D) is int i) _colliders2D[i].index2D = i; }

    private static void AddTo<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0) return;
        index = list.Count;
        list.Add(item);
    }

    /// <summary>Takes the item out by moving the last one into its place; returns that place when an item moved there
    /// (its index is the caller's to update: a callback for it, made on first use, allocated in the middle of play).</summary>
    private static int? RemoveFrom<T>(List<T> list, T item, ref int index) where T : class
    {
        int i = index;
        index = -1;
        if (i < 0 || i >= list.Count || list[i] != item) return null;
        int last = list.Count - 1;
        int? moved = null;
        if (i != last)
        {
            list[i] = list[last];
            moved = i;
        }
        list.RemoveAt(last);
        return moved;
    }

    // ---- the step --------------------------------------------------------------------------

    internal void Step(float dt)
    {
        var g = gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Integrate(dt, g) && b.detectCollisions) RestOnSolids(b, dt);
        }
        for (int i = 0; i < _agents.Count; i++) _agents[i].Steer(dt);
        FindPairs();
        Deliver();
    }

    private void FindPairs()
    {
        int n = _colliders.Count;
        ReserveTables(n);
        bool alongZ = _broad.axis == 2;
        float loX = float.MaxValue, hiX = float.MinValue, loZ = float.MaxValue, hiZ = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            bool live = c.isLive;
            _live[i] = live;
            if (live)
            {
                ref var sh = ref _shapes[i];
                sh = c.ComputeShape();
                _keys[i] = alongZ ? sh.min.Z : sh.min.X;
                loX = MathF.Min(loX, sh.min.X); hiX = MathF.Max(hiX, sh.min.X);
                loZ = MathF.Min(loZ, sh.min.Z); hiZ = MathF.Max(hiZ, sh.min.Z);
            }
            else _keys[i] = float.PositiveInfinity;
        }
        if ((++_steps & 63) == 1 && hiX >= loX)
        {
            _broad.ConsiderAxis(hiX - loX, hiZ - loZ);
            if (_broad.axis == 2 != alongZ)
            {
                alongZ = !alongZ;
                for (int i = 0; i < n; i++)
                    if (_live[i]) _keys[i] = alongZ ? _shapes[i].min.Z : _shapes[i].min.X;
            }
        }
        _broad.Sort(_keys, n);
        _contacts.BeginStep();
        for (int i = 0; i < n; i++)
        {
            int s = _broad[i];
            if (!_live[s]) break;
            ref var sa = ref _shapes[s];
            float maxX = alongZ ? sa.max.Z : sa.max.X;
            var ca = _colliders[s];
            for (int j = i + 1; j < n; j++)
            {
                int t = _broad[j];
                if (_keys[t] > maxX) break;
                var cb = _colliders[t];
                if (!ca.isTrigger && !cb.isTrigger) continue;
                ref var sb = ref _shapes[t];
                if (!sa.BoundsOverlap(sb) || ca.gameObject == cb.gameObject) continue;
                if (!Geometry.Overlaps(sa, sb)) continue;
                var body = ca.attachedBody;
                if (body != null && body == cb.attachedBody) continue;
                _contacts.Found(ca, cb);
            }
        }
        _contacts.EndStep();
    }

    private void Deliver()
    {
        try
        {
            for (int i = 0; i < _contacts.eventCount; i++)
            {
                ref var e = ref _contacts.EventAt(i);
                var a = e.a;
                var b = e.b;
                var kind = e.kind;
                Send(a, b, kind);
                Send(b, a, kind);
            }
        }
        finally
        {
            _contacts.ClearEvents();
        }
    }

    private void Send(Collider self, Collider other, TriggerContacts.Kind kind)
    {
        var go = self.gameObject;
        if (go.isDestroyed || !go.activeInHierarchy) return;
        var list = go.components;
        // Components added by a callback hear from the next step on.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if ((c.callbacks & CallbackSet.Trigger) == 0 || !c.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case TriggerContacts.Kind.Enter: c.OnTriggerEnter(other); break;
                    case TriggerContacts.Kind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"{c}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }

    // ---- bodies against solids -------------------------------------------------------------

    /// <summary>
    /// Keeps a moving body out of solid colliders: each solid collider on the body's own object is
    /// pushed out of the solids it sinks into, and the velocity into them is dropped (no bounce), with
    /// some sliding friction. A box body counts as the capsule inside it, which is enough for falling
    /// creatures and cage pieces coming to rest on the sea floor.
    /// </summary>
    private void RestOnSolids(Rigidbody body, float dt)
    {
        var own = body.gameObject.components;
        for (int k = 0; k < own.Count; k++)
        {
            if (own[k] is not Collider mine || mine.isTrigger || !mine.isLive) continue;
            var shape = AsRound(mine.ComputeShape());
            var start = body.transform.position;
            var pos = start;
            for (int i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c.isTrigger || c.gameObject == body.gameObject || !c.isLive) continue;
                var other = c.ComputeShape();
                var moved = pos - start;
                var round = WorldShape.Round(shape.a + moved, shape.b + moved, shape.radius);
                if (!Geometry.Penetration(round, other, out var normal, out float depth)) continue;
                if (c.attachedBody == body) continue;
                pos += normal * depth;
                var v = body.velocity;
                float into = Vector3.Dot(v, normal);
                if (into < 0) v -= normal * into;
                var tangent = v - normal * Vector3.Dot(v, normal);
                v -= tangent * MathF.Min(1f, 4f * dt);
                body.velocity = v;
            }
            if (pos != start) body.transform.position = pos;
        }
    }

    private static WorldShape AsRound(in WorldShape s)
    {
        if (!s.isBox) return s;
        var h = s.halfExtents;
        Vector3 axis;
        float along, r;
        if (h.X >= h.Y && h.X >= h.Z) { axis = Vector3.UnitX; along = h.X; r = MathF.Min(h.Y, h.Z); }
        else if (h.Y >= h.Z) { axis = Vector3.UnitY; along = h.Y; r = MathF.Min(h.X, h.Z); }
        else { axis = Vector3.UnitZ; along = h.Z; r = MathF.Min(h.X, h.Y); }
        var w = Vector3.Transform(axis, s.rotation) * MathF.Max(0f, along - r);
        return WorldShape.Round(s.a - w, s.a + w, r);
    }

    // ---- the character mover ---------------------------------------------------------------

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        var t = cc.transform;
        var start = t.position;
        var shape = cc.ComputeShape();
        var offA = shape.a - start;
        var offB = shape.b - start;
        float r = shape.radius;
        float length = motion.Length();
        float maxStep = MathF.Max(r * 0.5f, 0.01f);
        int steps = Math.Clamp((int)MathF.Ceiling(length / maxStep), 1, 64);
        var step = motion / steps;

        // Solids near the whole sweep, found once.
        var end = WorldShape.Round(shape.a + motion, shape.b + motion, r);
        var sweepMin = Vector3.Min(shape.min, end.min) - new Vector3(r);
        var sweepMax = Vector3.Max(shape.max, end.max) + new Vector3(r);
        _moverCandidates.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.isTrigger || c == cc || !c.isLive) continue;
            var s = c.ComputeShape();
            if (s.min.X > sweepMax.X || s.max.X < sweepMin.X || s.min.Y > sweepMax.Y || s.max.Y < sweepMin.Y || s.min.Z > sweepMax.Z || s.max.Z < sweepMin.Z) continue;
            if (c.attachedBody == cc) continue;
            if (_moverCandidates.Count == _moverShapes.Length) Array.Resize(ref _moverShapes, _moverShapes.Length * 2);
            _moverShapes[_moverCandidates.Count] = s;
            _moverCandidates.Add(c);
        }

        var flags = CollisionFlags.None;
        var pos = start;
        int m = _moverCandidates.Count;
        for (int k = 0; k < steps; k++)
        {
            pos += step;
            if (m == 0) continue;
            for (int iter = 0; iter < 4; iter++)
            {
                bool pushed = false;
                for (int q = 0; q < m; q++)
                {
                    // A hair of extra radius finds resting contacts (ground under a still mover) without pushing.
                    var round = WorldShape.Round(pos + offA, pos + offB, r + ContactSkin);
                    if (!Geometry.Penetration(round, _moverShapes[q], out var normal, out float depth)) continue;
                    flags |= CharacterController.FlagFor(normal);
                    float push = depth - ContactSkin;
                    if (push > 1e-6f) { pos += normal * push; pushed = true; }
                }
                if (!pushed) break;
            }
        }
        t.position = pos;
        return flags;
    }

    // ---- queries ---------------------------------------------------------------------------

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false)
        => Raycast(origin, direction, out hit, maxDistance, includeTriggers, null);

    /// <summary>The same, meeting only the colliders <paramref name="accept"/> lets through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, bool includeTriggers, Func<Collider, bool>? accept)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if ((c.isTrigger && !includeTriggers) || !c.isLive) continue;
            if (accept != null && !accept(c)) continue;
            var s = c.ComputeShape();
            float d = s.isBox ? Geometry.RayBox(origin, dir, s, out var n) : Geometry.RayRound(origin, dir, s, out n);
            if (d < 0 || d > best) continue;
            best = d;
            found = true;
            hit = new RaycastHit { collider = c, distance = d, point = origin + dir * d, normal = n };
        }
        return found;
    }

    /// <summary>Adds every live collider that overlaps a ball to <paramref name="results"/>; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        var ball = WorldShape.Round(center, center, radius);
        int added = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if ((c.isTrigger && !includeTriggers) || !c.isLive) continue;
            if (!Geometry.Overlaps(ball, c.ComputeShape())) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    /// <summary>The first live collider containing a world point, or null.</summary>
    public Collider? OverlapPoint(Vector3 point, bool includeTriggers = true)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if ((c.isTrigger && !includeTriggers) || !c.isLive) continue;
            if (Geometry.ContainsPoint(c.ComputeShape(), point)) return c;
        }
        return null;
    }

    /// <summary>
    /// The flat shape under a point of the X/Y plane: the highest <see cref="Collider2D.sortingOrder"/>,
    /// then the nearest to a camera looking along +Z (smallest Z), then the one enabled last.
    /// </summary>
    public Collider2D? OverlapPoint2D(Vector2 point)
    {
        Collider2D? best = null;
        for (int i = 0; i < _colliders2D.Count; i++)
        {
            var c = _colliders2D[i];
            if (!c.isActiveAndEnabled || !c.OverlapPoint(point)) continue;
            if (best == null || Above(c, best)) best = c;
        }
        return best;
    }

    /// <summary>Every flat shape under a point, topmost first; returns how many were added.</summary>
    public int OverlapPointAll2D(Vector2 point, List<Collider2D> results)
    {
        int first = results.Count;
        for (int i = 0; i < _colliders2D.Count; i++)
        {
            var c = _colliders2D[i];
            if (c.isActiveAndEnabled && c.OverlapPoint(point)) results.Add(c);
        }
        int added = results.Count - first;
        if (added > 1) results.Sort(first, added, TopmostFirst.Instance);
        return added;
    }

    private static bool Above(Collider2D a, Collider2D b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder > b.sortingOrder;
        float za = a.transform.position.Z, zb = b.transform.position.Z;
        if (za != zb) return za < zb;
        return a.order2D > b.order2D;
    }

    private sealed class TopmostFirst : IComparer<Collider2D>
    {
        public static readonly TopmostFirst Instance = new();
        public int Compare(Collider2D? x, Collider2D? y) => x == y ? 0 : Above(x!, y!) ? -1 : 1;
    }
}
