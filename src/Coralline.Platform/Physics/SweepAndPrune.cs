namespace Coralline.Platform.Physics;

/// <summary>
/// Broad phase: colliders kept sorted by the low edge of their bounds along one horizontal axis (the
/// one along which they are spread widest). Objects move little between steps, so an insertion sort
/// restores the order in about linear time, and the sweep only compares colliders whose ranges meet.
/// </summary>
internal sealed class SweepAndPrune
{
    private int[] _order = new int[PhysicsWorld.CollidersRoom];
    private int _n;
    private bool _rebuild = true;
    private readonly KeyComparer _comparer = new();
    // One delegate for the whole run: sorting through an IComparer makes a new one on every call, and a collider
    // coming or going (a pearl taken, a creature gone) sorts from scratch.
    private readonly Comparison<int> _compare;

    public SweepAndPrune() { _compare = _comparer.Compare; }

    /// <summary>Room for <paramref name="n"/> colliders, made when they are added rather than on the next step.</summary>
    public void Reserve(int n)
    {
        if (_order.Length < n) Array.Resize(ref _order, Math.Max(n, _order.Length * 2));
    }

    /// <summary>0 sorts along X, 2 along Z.</summary>
    public int axis { get; private set; }

    /// <summary>Switches axis when the colliders are spread much wider along the other one.</summary>
    public void ConsiderAxis(float spreadX, float spreadZ)
    {
        int want = axis;
        if (axis == 0 && spreadZ > spreadX * 2f) want = 2;
        else if (axis == 2 && spreadX > spreadZ * 2f) want = 0;
        if (want != axis) { axis = want; _rebuild = true; }
    }

    /// <summary>The slot table changed size or shape: sort from scratch on the next step.</summary>
    public void Invalidate() => _rebuild = true;

    public int count => _n;
    public int this[int i] => _order[i];

    /// <summary>Sorts the slots 0..n-1 by <paramref name="keys"/> (the low X edge, +infinity for colliders out of play).</summary>
    public void Sort(float[] keys, int n)
    {
        if (_order.Length < n) { Array.Resize(ref _order, Math.Max(n, _order.Length * 2)); _rebuild = true; }
        if (_rebuild || n != _n)
        {
            _n = n;
            for (int i = 0; i < n; i++) _order[i] = i;
            _comparer.keys = keys;
            _order.AsSpan(0, n).Sort(_compare);
            _comparer.keys = null;
            _rebuild = false;
            return;
        }
        var order = _order;
        for (int i = 1; i < n; i++)
        {
            int s = order[i];
            float k = keys[s];
            int j = i - 1;
            while (j >= 0 && keys[order[j]] > k) { order[j + 1] = order[j]; j--; }
            order[j + 1] = s;
        }
    }

    private sealed class KeyComparer : IComparer<int>
    {
        public float[]? keys;
        public int Compare(int x, int y) => keys![x].CompareTo(keys[y]);
    }
}
