using System.Numerics;
using Coralline.Platform.Rendering;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Counts the pixels a frame asks the renderer to shade or blend, from what is drawn: every UI quad, every
/// mesh's silhouette less what nearer shapes drawn before it hide, the full-screen layers where nothing covers them, and
/// render-texture copies. Divided by the window's pixels it is the frame's overdraw: 1.0 means each pixel
/// was painted once. On a software renderer this is what a frame costs, so it is the figure to bring down.
/// </summary>
internal sealed class OverdrawMeter
{
    private int _width = 1, _height = 1;
    private double _frame;
    private double _sum;
    private int _frames;
    private readonly double[] _layerFrame = new double[LayerNames.Length];
    private readonly double[] _layerSum = new double[LayerNames.Length];
    // The same sums from the steady part of the run on (see MarkSteady).
    private readonly double[] _steadyLayerSum = new double[LayerNames.Length];
    private double _steadySum;
    private int _steadyFrames;
    private bool _steady;

    /// <summary>Steady frames needed before the averages describe them alone.</summary>
    public const int MinSteadyFrames = 60;

    /// <summary>What the pixels being counted belong to, for the report's split.</summary>
    public enum Layer { Shapes, Glow, Floor, Surface, Sky, ViewCopy, UiLive, UiKept, Text }
    public static readonly string[] LayerNames = { "shapes", "glow", "floor", "surface", "sky", "view_copy", "ui_live", "ui_kept", "world_text" };
    /// <summary>The layer the next counts go to; the renderers set it as they move from one layer to the next.</summary>
    public Layer layer { get; set; }

    /// <summary>
    /// Counts one frame in this many. Finding what hides what costs the CPU a fraction of a millisecond a frame, and
    /// the frame report that shows this figure also times the frames: sampling keeps the count from weighing on the
    /// times it sits beside. The averages are of the frames counted.
    /// </summary>
    public int sampleEvery { get => _sampleEvery; set => _sampleEvery = Math.Max(1, value); }
    private int _sampleEvery = 1;
    private long _ordinal;

    /// <summary>Whether this frame is counted; the renderers skip their counting work when it is not.</summary>
    public bool counting { get; private set; } = true;

    // Steady frames are counted by the span they cover, so sampling does not delay the steady figure.
    private bool useSteady => _steadyFrames * _sampleEvery >= MinSteadyFrames;

    /// <summary>Mean overdraw of one layer over the same frames as <see cref="averageOverdraw"/>.</summary>
    public double AverageOf(int layerIndex) => useSteady ? _steadyLayerSum[layerIndex] / _steadyFrames
        : _frames == 0 ? 0 : _layerSum[layerIndex] / _frames;

    public double frameOverdraw => _frame / ((double)_width * _height);
    /// <summary>Mean overdraw of the frames finished since the last <see cref="ResetAverage"/>, or of those since
    /// <see cref="MarkSteady"/> once there are enough of them: a scene's opening (a cover, a dialog popping in) then
    /// stays out of it.</summary>
    public double averageOverdraw => useSteady ? _steadySum / _steadyFrames : _frames == 0 ? 0 : _sum / _frames;

    /// <summary>The scene's frames are steady from here on.</summary>
    public void MarkSteady() => _steady = true;

    public void BeginFrame(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _frame = 0;
        Array.Clear(_layerFrame);
        counting = _ordinal++ % _sampleEvery == 0;
    }

    public void EndFrame()
    {
        if (!counting) return;
        double screen = (double)_width * _height;
        _sum += frameOverdraw;
        _frames++;
        for (int i = 0; i < _layerFrame.Length; i++) _layerSum[i] += _layerFrame[i] / screen;
        if (!_steady) return;
        _steadySum += frameOverdraw;
        _steadyFrames++;
        for (int i = 0; i < _layerFrame.Length; i++) _steadyLayerSum[i] += _layerFrame[i] / screen;
    }

    public void ResetAverage()
    {
        _sum = _steadySum = 0;
        _frames = _steadyFrames = 0;
        _steady = false;
        Array.Clear(_layerSum);
        Array.Clear(_steadyLayerSum);
    }

    /// <summary>A quad on screen, clipped to the window.</summary>
    public void AddRect(float x, float y, float w, float h, float scale = 1f)
    {
        if (!counting) return;
        float x0 = MathF.Max(0, x), y0 = MathF.Max(0, y);
        float x1 = MathF.Min(_width, x + w), y1 = MathF.Min(_height, y + h);
        if (x1 <= x0 || y1 <= y0) return;
        Add((x1 - x0) * (y1 - y0) * scale);
    }

    private void Add(double pixels)
    {
        if (!counting) return;
        _frame += pixels;
        _layerFrame[(int)layer] += pixels;
    }

    /// <summary>A disc on screen: its clipped bounding square times the disc's share of a square.</summary>
    public void AddDisc(float cx, float cy, float radius) => AddRect(cx - radius, cy - radius, radius * 2, radius * 2, MathF.PI / 4f);

    public void AddPixels(double pixels) => Add(Math.Max(0, pixels));

    /// <summary>Pixels of a whole screen at a render scale (a 3D layer drawn into a smaller texture shades fewer).</summary>
    public double ScreenPixels(float renderScale = 1f) => (double)_width * _height * renderScale * renderScale;
}

/// <summary>The coarse grid of rays through the screen that the overdraw count casts where a projection will not do:
/// at a shape reaching past the eye's plane, and, in <see cref="ViewCover"/>, to find what hides what.</summary>
internal static class ViewRays
{
    public const int Columns = 32, Rows = 18;
}

/// <summary>Projects a unit shape, scaled and placed by its world matrix, to the screen: the pixels its silhouette
/// covers, clipped to the window. The shape is projected in parallel at its centre's depth: the world matrix maps
/// the unit shape onto the screen by a linear map whose kernel is the view direction in the shape's own frame, so
/// the silhouette's area is that map's scale times the unit shape's shadow along that direction — a ball's disc,
/// a ring's band, a cone's outline — not the outline of the box around it.</summary>
internal struct SilhouetteProjector
{
    private Vector3 _eye, _right, _up, _forward;
    private float _focal, _width, _height;
    /// <summary>The tube of a ring drawn without its thickness at hand: the shape default, the thickest in use.</summary>
    public const float DefaultTubeRatio = 0.3f;

    public void Set(Vector3 eye, Quaternion rotation, float fovDegrees, int width, int height)
    {
        _eye = eye;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _width = width;
        _height = height;
        _focal = height * 0.5f / MathF.Tan(fovDegrees * MathF.PI / 360f);
    }

    /// <summary>Window pixels the shape covers; a shape around or beside the eye is counted by the view's rays.</summary>
    public readonly float Pixels(in Matrix4x4 world, ShapeKind kind) => Pixels(world, kind, DefaultTubeRatio);

    /// <summary>As <see cref="Pixels(in Matrix4x4, ShapeKind)"/>, for a ring whose tube is
    /// <paramref name="tubeRatio"/> of its radius (other shapes ignore it).</summary>
    public readonly float Pixels(in Matrix4x4 world, ShapeKind kind, float tubeRatio)
    {
        float tube = Math.Clamp(tubeRatio, 0.02f, 0.98f) * 0.5f;
        var (centre, half) = Bounds(kind, tube);
        var ax = new Vector3(world.M11, world.M12, world.M13);
        var ay = new Vector3(world.M21, world.M22, world.M23);
        var az = new Vector3(world.M31, world.M32, world.M33);
        var d = world.Translation + ax * centre.X + ay * centre.Y + az * centre.Z - _eye;
        float z = Vector3.Dot(d, _forward);
        float reach = Reach(ax * half.X) + Reach(ay * half.Y) + Reach(az * half.Z);
        if (z - reach < 0.05f) return z + reach < 0 ? 0f : NearPixels(world, centre, half, kind);
        float k = _focal / z;
        var pa = Screen(ax) * k;
        var pb = Screen(ay) * k;
        var pc = Screen(az) * k;
        // The map's kernel in the shape's frame (the view direction there), whose length is the map's area scale.
        var w = new Vector3(Cross(pb, pc), Cross(pc, pa), Cross(pa, pb));
        float scale = w.Length();
        if (scale <= 0) return 0f;
        float area = scale * UnitShadow(kind, w / scale, tube);
        float cx = _width * 0.5f + Vector3.Dot(d, _right) * k, cy = _height * 0.5f - Vector3.Dot(d, _up) * k;
        float ex = MathF.Abs(pa.X) * half.X + MathF.Abs(pb.X) * half.Y + MathF.Abs(pc.X) * half.Z;
        float ey = MathF.Abs(pa.Y) * half.X + MathF.Abs(pb.Y) * half.Y + MathF.Abs(pc.Y) * half.Z;
        if (ex <= 0 || ey <= 0) return 0f;
        float visW = MathF.Min(_width, cx + ex) - MathF.Max(0, cx - ex), visH = MathF.Min(_height, cy + ey) - MathF.Max(0, cy - ey);
        if (visW <= 0 || visH <= 0) return 0f;
        return MathF.Min(area * (visW / (2 * ex)) * (visH / (2 * ey)), _width * _height);
    }

    private readonly float Reach(Vector3 axis) => MathF.Abs(Vector3.Dot(axis, _forward));
    private readonly Vector2 Screen(Vector3 axis) => new(Vector3.Dot(axis, _right), Vector3.Dot(axis, _up));

    /// <summary>The box round a unit shape in its own frame: centre and half sizes (a hemisphere stands on its
    /// flat face, a capsule is two units tall, a ring's tube reaches past its unit circle).</summary>
    internal static (Vector3 centre, Vector3 half) Bounds(ShapeKind kind, float tube) => kind switch
    {
        ShapeKind.HemiSphere => (new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.25f, 0.5f)),
        ShapeKind.Capsule => (Vector3.Zero, new Vector3(0.5f, 1f, 0.5f)),
        ShapeKind.Torus => (Vector3.Zero, new Vector3(0.5f + tube, tube, 0.5f + tube)),
        _ => (Vector3.Zero, new Vector3(0.5f)),
    };

    /// <summary>Area of a unit shape's shadow on a plane across <paramref name="view"/> (a unit direction in the
    /// shape's own frame); y is the axis of the round shapes and the normal of a ring's or a plane's face.</summary>
    internal static float UnitShadow(ShapeKind kind, Vector3 view, float tube)
    {
        float ny = MathF.Min(1f, MathF.Abs(view.Y));
        float side = MathF.Sqrt(MathF.Max(0f, 1f - ny * ny));
        const float disc = MathF.PI / 4f;
        switch (kind)
        {
            // The three faces turned to the eye.
            case ShapeKind.Box: return MathF.Abs(view.X) + ny + MathF.Abs(view.Z);
            case ShapeKind.Plane: return ny;
            case ShapeKind.Sphere or ShapeKind.Sculpted: return disc;
            // The dome's half disc and the base's ellipse.
            case ShapeKind.HemiSphere: return disc * 0.5f * (1f + ny);
            case ShapeKind.Cylinder: return disc * ny + side;
            case ShapeKind.Capsule: return disc + side;
            case ShapeKind.Cone: return ConeShadow(ny, side);
            case ShapeKind.Torus:
                {
                    // The tube swept along the centre circle, seen as an ellipse: a band as wide as the tube round
                    // it, or, once the hole closes, the ellipse grown by the tube.
                    float a = 0.5f, b = 0.5f * ny;
                    float perimeter = MathF.PI * (3f * (a + b) - MathF.Sqrt((3f * a + b) * (a + 3f * b)));
                    float band = 2f * tube * perimeter;
                    float grown = MathF.PI * a * b + perimeter * tube + MathF.PI * tube * tube;
                    return MathF.Min(band, grown);
                }
            default: return 1f;
        }
    }

    /// <summary>The outline of the base disc (an ellipse) and the tip: the ellipse alone while the tip falls inside
    /// it, else the ellipse joined to the tip by its two tangents.</summary>
    private static float ConeShadow(float ny, float side)
    {
        float b = 0.5f * ny;
        if (b < 1e-5f) return 0.5f * side;
        // In the frame where the base is a unit circle the tip lies `reach` from its centre.
        float reach = side / b;
        float unit = reach <= 1f ? MathF.PI : MathF.Sqrt(reach * reach - 1f) + MathF.PI - MathF.Acos(1f / reach);
        return 0.5f * b * unit;
    }

    /// <summary>A shape reaching past the eye's plane does not project as a whole: cast the view's rays at its box
    /// instead (a slab test per ray).</summary>
    private readonly float NearPixels(in Matrix4x4 world, Vector3 centre, Vector3 half, ShapeKind kind)
    {
        if (!Matrix4x4.Invert(world, out var inv)) return 0f;
        var o = Vector3.Transform(_eye, inv) - centre;
        float tanV = _height * 0.5f / _focal, tanH = tanV * _width / _height;
        int hits = 0;
        for (int r = 0; r < ViewRays.Rows; r++)
            for (int c = 0; c < ViewRays.Columns; c++)
            {
                float sx = ((c + 0.5f) / ViewRays.Columns * 2f - 1f) * tanH;
                float sy = (1f - (r + 0.5f) / ViewRays.Rows * 2f) * tanV;
                var d = Vector3.TransformNormal(_forward + _right * sx + _up * sy, inv);
                if (SceneRenderer.SegmentHitsBox(o, o + d * 1000f, half)) hits++;
            }
        float share = hits / (float)(ViewRays.Rows * ViewRays.Columns);
        return share * _width * _height * (kind == ShapeKind.Box ? 1f : 0.85f);
    }

    private static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;
}
