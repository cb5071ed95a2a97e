using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>
/// Moves a transform through points on a Catmull-Rom curve that starts where the object stands,
/// at an even speed along the curve. Optionally keeps it looking at a target, with rotation axes held.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _points;
    private readonly PathSpace _space;
    private readonly int _resolution;
    private readonly Vector3[] _curve;
    private readonly float[] _lengths;
    private Vector3 _startEuler;
    private Vector3 _startPos;

    internal PathTween(Transform transform, Vector3[] points, float duration, PathSpace space, int resolution)
        : base(transform.gameObject, duration)
    {
        _transform = transform;
        _points = (Vector3[])points.Clone();
        _space = space;
        _resolution = Math.Max(1, resolution);
        // The curve's tables are made with the tween, not as it begins: a flight made as a level opens begins
        // only once play starts, in the middle of the frames that should allocate nothing.
        _knots = new Vector3[_points.Length + 1];
        int samples = _points.Length < 1 ? 1 : _points.Length * Math.Max(4, _resolution * 4) + 1;
        _curve = new Vector3[samples];
        _lengths = new float[samples];
    }

    private readonly Vector3[] _knots;

    public Transform? lookAtTarget { get; private set; }
    public Vector3? lookAtPoint { get; private set; }
    public AxisConstraint lockRotation { get; private set; }
    public AxisConstraint lockPosition { get; private set; }
    public IReadOnlyList<Vector3> points => _points;
    public int pointCount => _points.Length;

    /// <summary>Moves one way-point for the next play (a flight replayed from where its way-points stand now).</summary>
    public PathTween SetPoint(int index, Vector3 point) { _points[index] = point; return this; }

    /// <summary>Keeps the object facing a target (with world up, so it never rolls), holding the locked axes at their starting angles.</summary>
    public PathTween SetLookAt(Transform target, AxisConstraint lockedRotation = AxisConstraint.None)
    {
        lookAtTarget = target;
        lockRotation = lockedRotation;
        return this;
    }

    public PathTween SetLookAt(Vector3 worldPoint, AxisConstraint lockedRotation = AxisConstraint.None)
    {
        lookAtPoint = worldPoint;
        lockRotation = lockedRotation;
        return this;
    }

    public PathTween SetLockPosition(AxisConstraint locked) { lockPosition = locked; return this; }

    protected override void Begin()
    {
        _startPos = _space == PathSpace.Local ? _transform.localPosition : _transform.position;
        _startEuler = _transform.eulerAngles;
        _knots[0] = _startPos;
        Array.Copy(_points, 0, _knots, 1, _points.Length);
        BuildCurve(_knots);
    }

    private void BuildCurve(Vector3[] k)
    {
        int segments = k.Length - 1;
        if (segments < 1) { _curve[0] = k[0]; _lengths[0] = 0f; return; }
        int samplesPerSegment = Math.Max(4, _resolution * 4);
        _lengths[0] = 0f;
        int idx = 0;
        for (int s = 0; s < segments; s++)
        {
            var p0 = s == 0 ? k[0] + (k[0] - k[1]) : k[s - 1];
            var p1 = k[s];
            var p2 = k[s + 1];
            var p3 = s + 2 < k.Length ? k[s + 2] : k[s + 1] + (k[s + 1] - k[s]);
            for (int i = 0; i < samplesPerSegment; i++)
                _curve[idx++] = CatmullRom(p0, p1, p2, p3, i / (float)samplesPerSegment);
        }
        _curve[idx] = k[^1];
        for (int i = 1; i < _curve.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_curve[i - 1], _curve[i]);
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }

    /// <summary>The point at a fraction of the curve's length.</summary>
    private Vector3 PointAt(float fraction)
    {
        float total = _lengths[^1];
        if (total <= 1e-6f) return _curve[^1];
        float d = Math.Clamp(fraction, 0f, 1f) * total;
        int lo = Array.BinarySearch(_lengths, d);
        if (lo >= 0) return _curve[lo];
        lo = ~lo;
        if (lo <= 0) return _curve[0];
        if (lo >= _curve.Length) return _curve[^1];
        float seg = _lengths[lo] - _lengths[lo - 1];
        float f = seg <= 1e-9f ? 0f : (d - _lengths[lo - 1]) / seg;
        return Vector3.Lerp(_curve[lo - 1], _curve[lo], f);
    }

    protected override void Apply(float p)
    {
        var v = PointAt(p);
        if ((lockPosition & AxisConstraint.X) != 0) v.X = _startPos.X;
        if ((lockPosition & AxisConstraint.Y) != 0) v.Y = _startPos.Y;
        if ((lockPosition & AxisConstraint.Z) != 0) v.Z = _startPos.Z;
        if (_space == PathSpace.Local) _transform.localPosition = v; else _transform.position = v;

        Vector3? look = lookAtTarget != null && lookAtTarget.gameObject.IsAlive ? lookAtTarget.position : lookAtPoint;
        if (look is { } target)
        {
            var dir = target - _transform.position;
            if (dir.LengthSquared() < 1e-10f) return;
            var e = Mathx.ToEuler(Mathx.LookRotation(dir));
            if ((lockRotation & AxisConstraint.X) != 0) e.X = _startEuler.X;
            if ((lockRotation & AxisConstraint.Y) != 0) e.Y = _startEuler.Y;
            if ((lockRotation & AxisConstraint.Z) != 0) e.Z = _startEuler.Z;
            _transform.rotation = Mathx.Euler(e);
        }
    }
}
