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

    private readonly List<Graphic> _scratch = new();
    private GraphicLook[] _looks = new GraphicLook[32];
    private int[] _quiet = new int[32];
    private int _count;

    public int count => _count;
    /// <summary>True when the last capture differed from the one before in any way.</summary>
    public bool changed { get; private set; }

    public ref readonly GraphicLook Look(int i) => ref _looks[i];
    public int QuietFrames(int i) => _quiet[i];

    /// <summary>Settled: unchanged for <see cref="SettleFrames"/>; a minimap moves with the world, so it never is.</summary>
    public bool IsSettled(int i) => _quiet[i] >= SettleFrames && _looks[i].graphic is not Minimap;

    /// <summary>Reads the canvas as it is now and compares it with the last capture.</summary>
    public void Capture(UISystem ui, Canvas canvas)
    {
        ui.CollectGraphics(canvas, _scratch);
        int n = _scratch.Count;
        if (_looks.Length < n)
        {
            int size = Math.Max(n, _looks.Length * 2);
            Array.Resize(ref _looks, size);
            Array.Resize(ref _quiet, size);
        }
        bool any = n != _count;
        for (int i = 0; i < n; i++)
        {
            var look = GraphicLook.Of(_scratch[i]);
            if (i < _count && _looks[i].Equals(look)) { if (_quiet[i] < int.MaxValue) _quiet[i]++; }
            else { _quiet[i] = 0; any = true; }
            _looks[i] = look;
        }
        for (int i = n; i < _count; i++) _looks[i] = default;
        _count = n;
        changed = any;
    }
}
