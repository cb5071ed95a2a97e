using System.Numerics;
using Coralline.Platform.Rendering;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// A coarse depth buffer for the overdraw count: the view's rays (the grid of <see cref="ViewRays"/>), each
/// holding the depth of the nearest opaque shape drawn into it so far this frame, and where it would meet the
/// background (the floor, the water surface, or the far cut where the sky shows). Shapes are tested in the order
/// the renderer draws them: a ray that meets a shape behind what it already holds is a fragment the depth test
/// rejects before shading (the sea shader writes no depth of its own and discards nothing, so the test runs
/// early), and the background layers, drawn after the opaque shapes, are shaded only on the rays nothing covers.
/// Every kind of shape is tested against its exact unit solid in its own frame; one drawn bent (a swaying stalk)
/// is tested but writes no depth, so the count errs on the high side.
/// </summary>
internal sealed class ViewCover
{
    public const int Count = ViewRays.Columns * ViewRays.Rows;
    private const byte Open = 0, Floor = 1, Surface = 2;
    /// <summary>How far under the scene's floor height the backdrop floor is drawn, so the scene's own sand wins.</summary>
    public const float FloorDrop = 0.04f;

    private readonly Vector3[] _dir = new Vector3[Count];
    private readonly float[] _reach = new float[Count];
    private readonly float[] _depth = new float[Count];
    private readonly byte[] _lands = new byte[Count];
    private Vector3 _eye, _right, _up, _forward;
    private float _tanH, _tanV, _near, _clip;

    public void Begin(Vector3 eye, Quaternion rotation, float fovDegrees, float aspect, float near, float far,
        float floorY, bool hasFloor, float surfaceY, bool hasSurface)
    {
        _eye = eye;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _tanV = MathF.Tan(fovDegrees * MathF.PI / 360f);
        _tanH = _tanV * aspect;
        _near = MathF.Max(0.02f, near);
        // The renderer's far clip plane stands a little past the fog's far cut.
        _clip = far + 5f;
        float floorAt = floorY - FloorDrop;
        for (int r = 0; r < ViewRays.Rows; r++)
            for (int c = 0; c < ViewRays.Columns; c++)
            {
                int i = r * ViewRays.Columns + c;
                float sx = ((c + 0.5f) / ViewRays.Columns * 2f - 1f) * _tanH;
                float sy = (1f - (r + 0.5f) / ViewRays.Rows * 2f) * _tanV;
                // View depth is 1 along this direction, so a hit's t is its depth, as in ViewRays.Cast.
                var d = _forward + _right * sx + _up * sy;
                _dir[i] = d;
                _depth[i] = float.PositiveInfinity;
                _lands[i] = Open;
                _reach[i] = far;
                if (hasFloor && d.Y < 0 && eye.Y > floorAt && (eye.Y - floorAt) / -d.Y <= far)
                {
                    _lands[i] = Floor;
                    _reach[i] = (eye.Y - floorAt) / -d.Y;
                }
                else if (hasSurface && d.Y > 0 && eye.Y < surfaceY && (surfaceY - eye.Y) / d.Y <= far)
                {
                    _lands[i] = Surface;
                    _reach[i] = (surfaceY - eye.Y) / d.Y;
                }
            }
    }

    /// <summary>Draws the floor into the rays that land on it: returns the share of the screen it shades (where
    /// nothing nearer covers it).</summary>
    public float DrawFloor() => DrawBackground(Floor);

    /// <summary>As <see cref="DrawFloor"/>, for the water surface.</summary>
    public float DrawSurface() => DrawBackground(Surface);

    /// <summary>The share of the screen where the sky is shaded: open rays nothing covers (the sky writes no depth).</summary>
    public float sky
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Count; i++)
                if (_lands[i] == Open && _depth[i] >= _reach[i]) n++;
            return n / (float)Count;
        }
    }

    private float DrawBackground(byte lands)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_lands[i] != lands || _depth[i] < _reach[i]) continue;
            _depth[i] = _reach[i];
            n++;
        }
        return n / (float)Count;
    }

    /// <summary>Tests a unit shape, placed by <paramref name="world"/>, against the depths held so far: returns how
    /// many rays it passes on, with <paramref name="met"/> the rays that meet it at all. With
    /// <paramref name="writesDepth"/> the passing rays take its depth, as an opaque shape's pixels do.</summary>
    public int Shade(in Matrix4x4 world, ShapeKind kind, float tubeRatio, bool writesDepth, out int met)
    {
        met = 0;
        if (!Matrix4x4.Invert(world, out var inv)) return 0;
        float tube = Math.Clamp(tubeRatio, 0.02f, 0.98f) * 0.5f;
        var (centre, half) = SilhouetteProjector.Bounds(kind, tube);
        var o = Vector3.Transform(_eye, inv);
        RayWindow(world, centre, half, out int c0, out int c1, out int r0, out int r1);
        int passed = 0;
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
            {
                int i = r * ViewRays.Columns + c;
                var d = Vector3.TransformNormal(_dir[i], inv);
                if (!Entry(kind, o, d, tube, out float t) || t < _near || t > _clip) continue;
                met++;
                if (t >= _depth[i]) continue;
                passed++;
                if (writesDepth) _depth[i] = t;
            }
        return passed;
    }

    /// <summary>The rays that can meet the shape: those through the screen square of the ball round its box, or
    /// all of them when that ball reaches the eye's plane. The square is widened for a ball off the axis, whose
    /// shadow on the screen stretches outward.</summary>
    private void RayWindow(in Matrix4x4 world, Vector3 centre, Vector3 half, out int c0, out int c1, out int r0, out int r1)
    {
        c0 = 0; r0 = 0; c1 = ViewRays.Columns - 1; r1 = ViewRays.Rows - 1;
        var ax = new Vector3(world.M11, world.M12, world.M13);
        var ay = new Vector3(world.M21, world.M22, world.M23);
        var az = new Vector3(world.M31, world.M32, world.M33);
        // The farthest corner of the box, as placed (the matrix may shear it).
        Vector3 hx = ax * half.X, hy = ay * half.Y, hz = az * half.Z;
        float radius = MathF.Sqrt(MathF.Max(MathF.Max((hx + hy + hz).LengthSquared(), (hx + hy - hz).LengthSquared()),
            MathF.Max((hx - hy + hz).LengthSquared(), (hx - hy - hz).LengthSquared())));
        var p = world.Translation + ax * centre.X + ay * centre.Y + az * centre.Z - _eye;
        float z = Vector3.Dot(p, _forward);
        if (z <= radius * 1.5f) return;
        float x = Vector3.Dot(p, _right) / z, y = Vector3.Dot(p, _up) / z, s = radius / (z - radius);
        float sx = s * (1f + MathF.Abs(x)), sy = s * (1f + MathF.Abs(y));
        c0 = Math.Max(c0, Index((x - sx) / _tanH, ViewRays.Columns));
        c1 = Math.Min(c1, Index((x + sx) / _tanH, ViewRays.Columns));
        r0 = Math.Max(r0, Index(-(y + sy) / _tanV, ViewRays.Rows));
        r1 = Math.Min(r1, Index(-(y - sy) / _tanV, ViewRays.Rows));
    }

    /// <summary>The ray whose cell holds a screen position (-1..1 across), clamped just past the grid.</summary>
    private static int Index(float across, int cells) => (int)MathF.Floor(Math.Clamp((across + 1f) * 0.5f, -0.1f, 1.1f) * cells);

    /// <summary>Where a ray (origin and direction in the unit shape's frame) first enters the shape from outside; a
    /// ray from inside meets only back faces, which are culled.</summary>
    internal static bool Entry(ShapeKind kind, Vector3 o, Vector3 d, float tube, out float t)
    {
        t = 0f;
        switch (kind)
        {
            case ShapeKind.Box: return Slab(o, d, new Vector3(0.5f), out t, out _);
            // A sculpted mesh (a stone, a frond) is counted as the ball inside its box: its silhouette is round-ish.
            case ShapeKind.Sphere or ShapeKind.Sculpted: return Ball(o, d, out t, out _);
            case ShapeKind.HemiSphere:
                {
                    // The ball cut at y = 0, keeping the top half.
                    if (!Ball(o, d, out float t0, out float t1)) return false;
                    if (MathF.Abs(d.Y) < 1e-9f) { t = t0; return o.Y >= 0f; }
                    float ty = -o.Y / d.Y;
                    if (d.Y > 0) t0 = MathF.Max(t0, ty); else t1 = MathF.Min(t1, ty);
                    t = t0;
                    return t0 <= t1;
                }
            case ShapeKind.Plane:
                {
                    // One-sided: seen from below it is culled.
                    if (o.Y <= 0f || d.Y >= 0f) return false;
                    t = -o.Y / d.Y;
                    var p = o + d * t;
                    return MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Z) <= 0.5f;
                }
            default: return March(kind, o, d, tube, out t);
        }
    }

    /// <summary>The round shapes without a short closed form: stepped through their box by their distance bound.</summary>
    private static bool March(ShapeKind kind, Vector3 o, Vector3 d, float tube, out float t)
    {
        var (centre, half) = SilhouetteProjector.Bounds(kind, tube);
        var from = o - centre;
        t = 0f;
        if (!Slab(from, d, half, out float t0, out float t1)) return false;
        float length = d.Length();
        if (length < 1e-12f) return false;
        t = MathF.Max(0f, t0);
        for (int step = 0; step < 64 && t <= t1; step++)
        {
            float s = Distance(kind, o + d * t, tube);
            if (s < 1e-4f) return step > 0 || s > -1e-4f || t0 > 0f;
            t += s / length;
        }
        return false;
    }

    /// <summary>The distance from a point outside the unit shape to it (inside, a negative figure).</summary>
    private static float Distance(ShapeKind kind, Vector3 p, float tube)
    {
        float flat = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        switch (kind)
        {
            case ShapeKind.Cylinder:
                {
                    float a = flat - 0.5f, b = MathF.Abs(p.Y) - 0.5f;
                    return MathF.Min(MathF.Max(a, b), 0f) + new Vector2(MathF.Max(a, 0f), MathF.Max(b, 0f)).Length();
                }
            case ShapeKind.Capsule: return new Vector3(p.X, MathF.Max(0f, MathF.Abs(p.Y) - 0.5f), p.Z).Length() - 0.5f;
            case ShapeKind.Cone:
                {
                    // In the half plane through the axis the cone is a triangle: base (0, -0.5)–(0.5, -0.5), point (0, 0.5).
                    var q = new Vector2(flat, p.Y);
                    float inside = MathF.Max((2f * flat + p.Y - 0.5f) / MathF.Sqrt(5f), MathF.Abs(p.Y) - 0.5f);
                    if (inside <= 0f) return inside;
                    var rim = new Vector2(0.5f, -0.5f);
                    return MathF.Min(ToSegment(q, new Vector2(0f, -0.5f), rim), ToSegment(q, rim, new Vector2(0f, 0.5f)));
                }
            case ShapeKind.Torus: return new Vector2(flat - 0.5f, p.Y).Length() - tube;
            default: return float.MaxValue;
        }
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float k = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * k);
    }

    private static bool Ball(Vector3 o, Vector3 d, out float t0, out float t1)
    {
        float a = d.LengthSquared(), b = Vector3.Dot(o, d), c = o.LengthSquared() - 0.25f;
        float disc = b * b - a * c;
        t0 = t1 = 0f;
        if (disc < 0 || a < 1e-12f) return false;
        float root = MathF.Sqrt(disc);
        t0 = (-b - root) / a;
        t1 = (-b + root) / a;
        return true;
    }

    /// <summary>Where a line (origin and direction) is inside an origin-centred box with the given half sizes, as
    /// multiples of the direction from the origin; false when it misses.</summary>
    internal static bool Slab(Vector3 o, Vector3 d, Vector3 half, out float t0, out float t1)
    {
        t0 = float.MinValue;
        t1 = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], h = half[i];
            if (MathF.Abs(di) < 1e-9f) { if (MathF.Abs(oi) > h) return false; continue; }
            float a = (-h - oi) / di, b = (h - oi) / di;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }
}
