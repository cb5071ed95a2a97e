namespace Coralline.Desktop;

/// <summary>Frame times of a run, for the figures printed at exit. The first frames (shader compile, first
/// uploads) are left out so the figures describe the steady state. Memory is fixed however long the run:
/// the mean and the maximum cover every frame, the percentiles the most recent <see cref="capacity"/> frames.</summary>
public sealed class FrameStats
{
    /// <summary>Five minutes at 60 frames a second.</summary>
    public const int DefaultCapacity = 18_000;
    private readonly double[] _recent;
    private readonly int _skip;
    private int _seen, _next, _filled;
    private long _count;
    private double _sum, _max;

    public FrameStats(int skipFirst = 10, int capacity = DefaultCapacity)
    {
        _skip = skipFirst;
        _recent = new double[Math.Max(1, capacity)];
    }

    /// <summary>Frames counted over the whole run.</summary>
    public long count => _count;
    public int capacity => _recent.Length;

    public void Add(double milliseconds)
    {
        if (_seen < _skip) { _seen++; return; }
        _count++;
        _sum += milliseconds;
        if (_count == 1 || milliseconds > _max) _max = milliseconds;
        _recent[_next] = milliseconds;
        _next = (_next + 1) % _recent.Length;
        if (_filled < _recent.Length) _filled++;
    }

    public double mean => _count == 0 ? 0 : _sum / _count;
    public double max => _count == 0 ? 0 : _max;
    public double fpsMean => mean <= 0 ? 0 : 1000.0 / mean;

    /// <summary>Nearest-rank percentile of the recent frames (run once at exit, so the copy is no frame cost).</summary>
    public double Percentile(double p)
    {
        if (_filled == 0) return 0;
        var sorted = _recent[.._filled];
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>The median, steadier than the mean against a stray slow frame.</summary>
    public double median => Percentile(50);
}
