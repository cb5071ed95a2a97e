namespace Coralline.Platform.Rendering;

/// <summary>
/// This frame's shapes, sorted into batches. Opaque shapes are grouped by mesh; a group of the same mesh whose
/// members differ only in transform and colour becomes one instanced draw once it is large enough to pay for
/// the instance buffer; the members of one instanced draw also share their glow; layers that span the view (the
/// floor) come last, where the depth test spares what is already covered. See-through shapes come after: the
/// water surface, then glows and bubbles (additive, so batched like the opaque ones), then blended shapes far to near.
/// The lists are kept between frames so a steady scene allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    /// <summary>Fewer repeats than this are cheaper as plain draws.</summary>
    public int instancingThreshold { get; set; } = 4;
    /// <summary>Off where the machine's renderer does not instance correctly.</summary>
    public bool instancingEnabled { get; set; } = true;

    // Room for a busy level from the start (particles and bubbles go with the see-through shapes), so a burst of
    // them in play does not grow the lists mid-game.
    private DrawItem[] _opaque = new DrawItem[1024];
    private DrawItem[] _translucent = new DrawItem[2048];
    private int _opaqueCount, _translucentCount;
    private readonly List<DrawBatch> _batches = new(512);

    public int count => _opaqueCount + _translucentCount;
    public IReadOnlyList<DrawBatch> batches => _batches;

    public void Clear()
    {
        _opaqueCount = 0;
        _translucentCount = 0;
        _batches.Clear();
    }

    public void Add(in DrawItem item)
    {
        if (item.style == ShapeStyle.Solid && item.color.a >= 1f) Push(ref _opaque, ref _opaqueCount, item);
        else Push(ref _translucent, ref _translucentCount, item);
    }

    private static void Push(ref DrawItem[] list, ref int n, in DrawItem item)
    {
        if (n == list.Length) Array.Resize(ref list, n * 2);
        list[n++] = item;
    }

    /// <summary>The item at a batch position; opaque and see-through items are numbered separately per batch kind.</summary>
    public ref readonly DrawItem Item(in DrawBatch batch, int i) =>
        ref (batch.translucent ? _translucent : _opaque)[batch.start + i];

    public ReadOnlySpan<DrawItem> Items(in DrawBatch batch) =>
        new((batch.translucent ? _translucent : _opaque), batch.start, batch.count);

    /// <summary>Sorts what was added and cuts it into batches.</summary>
    public void Plan()
    {
        _batches.Clear();
        _opaque.AsSpan(0, _opaqueCount).Sort(OpaqueOrder.comparison);
        int i = 0;
        while (i < _opaqueCount)
        {
            var key = _opaque[i].mesh;
            bool inst = _opaque[i].instanceable;
            var glow = _opaque[i].emissive;
            int j = i + 1;
            while (j < _opaqueCount && _opaque[j].mesh == key && _opaque[j].backdrop == _opaque[i].backdrop && _opaque[j].instanceable == inst && (!inst || _opaque[j].emissive == glow)) j++;
            int n = j - i;
            if (inst && instancingEnabled && n >= instancingThreshold) _batches.Add(new DrawBatch(key, i, n, true, false));
            else _batches.Add(new DrawBatch(key, i, n, false, false));
            i = j;
        }
        // The batches themselves go nearest first, so a wall of several stone meshes is drawn front to back and the
        // depth test spares what its near stones hide (each batch's first item is its nearest).
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_batches).Sort(_nearestBatchFirst);

        _translucent.AsSpan(0, _translucentCount).Sort(TranslucentOrder.comparison);
        i = 0;
        while (i < _translucentCount)
        {
            ref readonly var first = ref _translucent[i];
            int j = i + 1;
            while (j < _translucentCount && SameTranslucentBatch(first, _translucent[j])) j++;
            int n = j - i;
            bool inst = first.additive && first.instanceable && instancingEnabled && n >= instancingThreshold;
            _batches.Add(new DrawBatch(first.mesh, i, n, inst, true));
            i = j;
        }
    }

    private readonly Comparison<DrawBatch> _nearestBatchFirst;

    public RenderQueue() => _nearestBatchFirst = CompareBatches;

    private int CompareBatches(DrawBatch a, DrawBatch b)
    {
        ref readonly var x = ref _opaque[a.start];
        ref readonly var y = ref _opaque[b.start];
        int c = x.backdrop.CompareTo(y.backdrop);
        return c != 0 ? c : x.distance.CompareTo(y.distance);
    }

    private static bool SameTranslucentBatch(in DrawItem a, in DrawItem b) =>
        a.mesh == b.mesh && a.style == b.style && a.lightShaft == b.lightShaft && a.instanceable == b.instanceable &&
        (!a.additive || !a.instanceable || (a.color.a == b.color.a && a.emissive == b.emissive));

    private sealed class OpaqueOrder : IComparer<DrawItem>
    {
        public static readonly OpaqueOrder instance = new();
        // One delegate for the whole run: sorting through an IComparer makes a new one on every call.
        public static readonly Comparison<DrawItem> comparison = instance.Compare;
        public int Compare(DrawItem a, DrawItem b)
        {
            // Layers that span the view go last: the shapes in front of them have already claimed their pixels.
            int c = a.backdrop.CompareTo(b.backdrop);
            if (c != 0) return c;
            c = a.mesh.sortKey.CompareTo(b.mesh.sortKey);
            if (c != 0) return c;
            c = b.instanceable.CompareTo(a.instanceable);
            if (c != 0) return c;
            if (a.instanceable)
            {
                c = a.emissive.r.CompareTo(b.emissive.r);
                if (c == 0) c = a.emissive.g.CompareTo(b.emissive.g);
                if (c == 0) c = a.emissive.b.CompareTo(b.emissive.b);
                if (c != 0) return c;
            }
            // Near first within a mesh, so the depth test rejects more of what lies behind.
            return a.distance.CompareTo(b.distance);
        }
    }

    private sealed class TranslucentOrder : IComparer<DrawItem>
    {
        public static readonly TranslucentOrder instance = new();
        public static readonly Comparison<DrawItem> comparison = instance.Compare;
        public int Compare(DrawItem a, DrawItem b)
        {
            // The water surface first (it is the farthest thing up); then the additive shapes, whose order does not
            // matter, grouped so they batch; then the blended ones, far to near.
            int c = (b.style == ShapeStyle.WaterSurface).CompareTo(a.style == ShapeStyle.WaterSurface);
            if (c != 0) return c;
            c = b.additive.CompareTo(a.additive);
            if (c != 0) return c;
            if (a.additive)
            {
                // Enums compared as numbers: their own CompareTo boxes both sides.
                c = ((int)a.style).CompareTo((int)b.style);
                if (c == 0) c = a.lightShaft.CompareTo(b.lightShaft);
                if (c == 0) c = a.mesh.sortKey.CompareTo(b.mesh.sortKey);
                if (c == 0) c = b.instanceable.CompareTo(a.instanceable);
                if (c == 0) c = a.color.a.CompareTo(b.color.a);
                if (c != 0) return c;
            }
            return b.distance.CompareTo(a.distance);
        }
    }
}
