using System.Numerics;

namespace Coralline.Art;

/// <summary>
/// A square picture painted with signed-distance shapes: each shape is a function giving the distance
/// from a point to its edge (negative inside), in units of the picture's side, and painting it covers
/// pixels by how far inside they are, so every edge comes out smooth at any size.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly float[] _px; // premultiplied RGBA

    public SpriteCanvas(int width, int height)
    {
        if (width < 4 || height < 4) throw new ArgumentOutOfRangeException(nameof(width));
        this.width = width;
        this.height = height;
        _px = new float[width * height * 4];
    }

    public int width { get; }
    public int height { get; }

    public delegate float Shape(Vector2 p);

    /// <summary>Paints a shape over what is there.</summary>
    public void Fill(Shape shape, Color c, float softness = 1f)
    {
        float scale = Math.Min(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale);
                float d = shape(p) * scale;
                float cover = Math.Clamp(0.5f - d / softness, 0f, 1f) * c.a;
                if (cover <= 0f) continue;
                int i = (y * width + x) * 4;
                _px[i] = c.r * cover + _px[i] * (1 - cover);
                _px[i + 1] = c.g * cover + _px[i + 1] * (1 - cover);
                _px[i + 2] = c.b * cover + _px[i + 2] * (1 - cover);
                _px[i + 3] = cover + _px[i + 3] * (1 - cover);
            }
    }

    /// <summary>Cuts a shape out, leaving it transparent.</summary>
    public void Erase(Shape shape)
    {
        float scale = Math.Min(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale);
                float keep = 1f - Math.Clamp(0.5f - shape(p) * scale, 0f, 1f);
                int i = (y * width + x) * 4;
                for (int k = 0; k < 4; k++) _px[i + k] *= keep;
            }
    }

    public float AlphaAt(int x, int y) => _px[(y * width + x) * 4 + 3];

    /// <summary>Straight-alpha RGBA bytes, rows top to bottom.</summary>
    public byte[] ToRgba()
    {
        var b = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            float a = _px[i * 4 + 3];
            float inv = a > 1e-5f ? 1f / a : 0f;
            b[i * 4] = ToByte(_px[i * 4] * inv);
            b[i * 4 + 1] = ToByte(_px[i * 4 + 1] * inv);
            b[i * 4 + 2] = ToByte(_px[i * 4 + 2] * inv);
            b[i * 4 + 3] = ToByte(a);
        }
        return b;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    // ---- shapes ---------------------------------------------------------------------------------

    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new(cx, cy)) - r;

    public static Shape Ring(float cx, float cy, float r, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new(cx, cy)) - r) - thickness * 0.5f;

    /// <summary>A rectangle centred at (cx, cy) with half sizes and rounded corners.</summary>
    public static Shape Box(float cx, float cy, float hw, float hh, float radius = 0f) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - cx) - hw + radius, MathF.Abs(p.Y - cy) - hh + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line from a to b with round ends.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float r) => p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    };

    /// <summary>Any simple polygon, points in order (either way round).</summary>
    public static Shape Polygon(params Vector2[] v) => p =>
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float t = Math.Clamp(Vector2.Dot(w, e) / Math.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            d = MathF.Min(d, (w - e * t).Length());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -d : d;
    };

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        return Polygon(v);
    }

    public static Shape Union(Shape a, Shape b) => p => MathF.Min(a(p), b(p));
    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));
    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));
    public static Shape Grow(Shape a, float by) => p => a(p) - by;
}
