namespace Coralline.Platform.Rendering;

/// <summary>
/// A smooth curve through a table of (x, y) rows that never overshoots between them (a monotone piecewise cubic):
/// a loft's radii follow their table without bulges between rows or flat spots at them.
/// </summary>
public sealed class MonotoneCurve
{
    private readonly float[] _x, _y, _slope;

    public MonotoneCurve(float[] x, float[] y)
    {
        if (x.Length != y.Length || x.Length < 2) throw new ArgumentException("A curve needs two or more matching rows.");
        for (int i = 1; i < x.Length; i++)
            if (x[i] <= x[i - 1]) throw new ArgumentException("The rows must rise in x.");
        _x = x;
        _y = y;
        int n = x.Length;
        var d = new float[n - 1];
        for (int i = 0; i < n - 1; i++) d[i] = (y[i + 1] - y[i]) / (x[i + 1] - x[i]);
        _slope = new float[n];
        _slope[0] = d[0];
        _slope[n - 1] = d[n - 2];
        for (int i = 1; i < n - 1; i++)
        {
            if (d[i - 1] * d[i] <= 0f) { _slope[i] = 0f; continue; }
            float h0 = x[i] - x[i - 1], h1 = x[i + 1] - x[i];
            float w1 = 2f * h1 + h0, w2 = h1 + 2f * h0;
            _slope[i] = (w1 + w2) / (w1 / d[i - 1] + w2 / d[i]);
        }
    }

    /// <summary>The curve at <paramref name="x"/>, held level beyond the first and last rows.</summary>
    public float At(float x)
    {
        if (x <= _x[0]) return _y[0];
        int n = _x.Length;
        if (x >= _x[n - 1]) return _y[n - 1];
        int i = Array.BinarySearch(_x, x);
        if (i >= 0) return _y[i];
        i = ~i - 1;
        float h = _x[i + 1] - _x[i], t = (x - _x[i]) / h;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * _y[i] + (t3 - 2 * t2 + t) * h * _slope[i]
             + (-2 * t3 + 3 * t2) * _y[i + 1] + (t3 - t2) * h * _slope[i + 1];
    }
}
