namespace Coralline.Desktop;

/// <summary>Frame times of a run, for the figures printed at exit. The first frames (shader compile, first
/// uploads) are left out so the figures describe the steady state.</summary>
public sealed class FrameStats
{
    private readonly List<double> _ms = new();
    private readonly int _skip;
    private int _seen;

    public FrameStats(int skipFirst = 10) { _skip = skipFirst; }

    public int count => _ms.Count;

    public void Add(double milliseconds)
    {
        if (_seen++ < _skip) return;
        _ms.Add(milliseconds);
    }

    public double mean => _ms.Count == 0 ? 0 : _ms.Average();
    public double max => _ms.Count == 0 ? 0 : _ms.Max();
    public double fpsMean => mean <= 0 ? 0 : 1000.0 / mean;

    public double Percentile(double p)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>The median, steadier than the mean against a stray slow frame.</summary>
    public double median => Percentile(50);
}
