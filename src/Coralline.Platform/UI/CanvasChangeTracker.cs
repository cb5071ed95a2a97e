namespace Coralline.Platform.UI;

/// <summary>
/// Watches one root canvas from frame to frame: the looks of its visible graphics in drawing order, and for each
/// how many frames it has gone unchanged. A renderer can keep a drawing of the settled ones and reuse it; any change
/// to a graphic's text, sprite, colour, fill, opacity, layout, control state or activity shows here the frame it
/// happens, because the look is compared whole rather than trusted to announce itself.
/// </summary>
public sealed class CanvasChangeTracker
{
    /// <summary>A graphic unchanged for this many frames counts as settled; animated ones never get there.</summary>
    public const int SettleFrames = 12;

    private readonly List<Graphic> _scratch;
    private GraphicLook[] _looks, _next;
    private int[] _quiet, _nextQuiet;
    private int _count;

    /// <summary>Room for <paramref name="capacity"/> graphics from the start, so a canvas that first shows in the
    /// middle of play (the HUD after the opening, a dialog) does not grow the tables then.</summary>
    public CanvasChangeTracker(int capacity = 32)
    {
        capacity = Math.Max(1, capacity);
        _scratch = new List<Graphic>(capacity);
        _looks = new GraphicLook[capacity];
        _next = new GraphicLook[capacity];
        _quiet = new int[capacity];
        _nextQuiet = new int[capacity];
    }

    /// <summary>Forgets every capture, to watch another canvas with the same tables.</summary>
    public void Reset()
    {
        Array.Clear(_looks, 0, _count);
        _scratch.Clear();
        _count = 0;
        changed = false;
    }

    public int count => _count;
    /// <summary>True when the last capture differed from the one before in any way.</summary>
    public bool changed { get; private set; }

    public ref readonly GraphicLook Look(int i) => ref _looks[i];
    public int QuietFrames(int i) => _quiet[i];

    /// <summary>Settled: unchanged for <see cref="SettleFrames"/>; a minimap moves with the world, so it never is.</summary>
    public bool IsSettled(int i) => _quiet[i] >= SettleFrames && _looks[i].graphic is not Minimap;

    /// <summary>Reads the canvas as it is now and compares it with the last capture. Graphics are matched by identity,
    /// so one appearing or going away leaves the others' counts alone.</summary>
    public void Capture(UISystem ui, Canvas canvas)
    {
        ui.CollectGraphics(canvas, _scratch);
        int n = _scratch.Count;
        if (_next.Length < n)
        {
            int size = Math.Max(n, _next.Length * 2);
            _next = new GraphicLook[size];
            _nextQuiet = new int[size];
        }
        bool any = n != _count;
        int p = 0;
        for (int i = 0; i < n; i++)
        {
            var look = GraphicLook.Of(_scratch[i]);
            int at = Find(look.graphic, p);
            if (at < 0) { _nextQuiet[i] = 0; any = true; }
            else
            {
                if (at != p) any = true;
                p = at + 1;
                bool same = _looks[at].Equals(look);
                _nextQuiet[i] = same ? (_quiet[at] < int.MaxValue ? _quiet[at] + 1 : int.MaxValue) : 0;
                if (!same) any = true;
            }
            _next[i] = look;
        }
        (_looks, _next) = (_next, _looks);
        (_quiet, _nextQuiet) = (_nextQuiet, _quiet);
        // Drop the old references, so a destroyed graphic is not kept alive by the tracker.
        Array.Clear(_next, 0, _count);
        _count = n;
        changed = any;
    }

    /// <summary>Where the graphic was in the last capture, looking a few places ahead of <paramref name="from"/>.</summary>
    private int Find(Graphic g, int from)
    {
        for (int k = from; k < _count && k < from + LookAhead; k++)
            if (ReferenceEquals(_looks[k].graphic, g)) return k;
        return -1;
    }

    /// <summary>How far ahead a graphic is looked for: enough for a few that went away in between.</summary>
    private const int LookAhead = 8;
}
