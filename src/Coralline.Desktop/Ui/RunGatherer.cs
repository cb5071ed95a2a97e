using System.Runtime.InteropServices;
using Coralline.Platform.UI;
using Palette = Coralline.Art.Palette;
using PColor = Coralline.Platform.Core.Color;

namespace Coralline.Desktop.Ui;

/// <summary>
/// Picks which settled graphics of a canvas share one kept drawing. A run is the settled graphics from a start
/// onward; a live (changing) graphic inside it is stepped over, to be drawn right after the run, as long as nothing
/// settled after it overlaps it. A pulsing button then leaves the panel under it and the buttons beside it in one
/// kept drawing instead of splitting them into two that are both copied over the panel.
/// </summary>
internal sealed class RunGatherer
{
    /// <summary>Most live graphics one run steps over.</summary>
    public const int MostDeferred = 8;

    private readonly List<int> _members = new(CanvasLayers.GraphicsRoom), _deferred = new(MostDeferred);

    /// <summary>The run's graphics, by index in the canvas, in drawing order.</summary>
    public ReadOnlySpan<int> members => CollectionsMarshal.AsSpan(_members);
    /// <summary>The live graphics the run stepped over, to draw after it, in drawing order.</summary>
    public ReadOnlySpan<int> deferred => CollectionsMarshal.AsSpan(_deferred);

    /// <summary>Gathers the run starting at the settled graphic <paramref name="start"/>, going no further than
    /// <paramref name="stop"/> (a veil, or the canvas's end). Returns where drawing goes on after the run and the live
    /// graphics it stepped over.</summary>
    public int Gather(CanvasChangeTracker changes, int start, int stop)
    {
        _members.Clear();
        _deferred.Clear();
        int end = start;
        for (int j = start; j < stop; j++)
        {
            ref readonly var look = ref changes.Look(j);
            if (changes.IsSettled(j))
            {
                if (OverlapsDeferred(changes, look.rect)) break;
                _members.Add(j);
                end = j + 1;
            }
            else if (_deferred.Count == MostDeferred) break;
            else _deferred.Add(j);
        }
        // Live graphics after the run's last member are simply drawn next.
        while (_deferred.Count > 0 && _deferred[^1] >= end) _deferred.RemoveAt(_deferred.Count - 1);
        return end;
    }

    private bool OverlapsDeferred(CanvasChangeTracker changes, Rect r)
    {
        foreach (int d in _deferred)
        {
            ref readonly var o = ref changes.Look(d);
            if (Paints(o) && MayTouch(r, o.rect)) return true;
        }
        return false;
    }

    /// <summary>True when what two graphics paint, shadows and focus rings included, can meet.</summary>
    public static bool MayTouch(Rect a, Rect b) =>
        a.x - CanvasLayers.ReachSide < b.xMax + CanvasLayers.ReachSide && b.x - CanvasLayers.ReachSide < a.xMax + CanvasLayers.ReachSide &&
        a.y - CanvasLayers.ReachUp < b.yMax + CanvasLayers.ReachDown && b.y - CanvasLayers.ReachUp < a.yMax + CanvasLayers.ReachDown;

    /// <summary>False for a graphic that leaves no pixel: too small, hidden, see-through or an empty text.</summary>
    public static bool Paints(in GraphicLook look) =>
        look.rect.width > 0.5f && look.rect.height > 0.5f && !look.control.hidden &&
        look.color.a * Tint(look.control.tint).a > 0.003f && (look.graphic is not Label || !string.IsNullOrEmpty(look.text));

    /// <summary>Controls tint their target graphic by state; anything inside a disabled control fades.</summary>
    public static PColor Tint(ControlTint t) => t switch
    {
        ControlTint.DisabledTarget => Palette.DisabledFaceTint,
        ControlTint.DisabledInside => Palette.DisabledContentTint,
        ControlTint.Pressed => Palette.PressedTint,
        ControlTint.Highlighted => Palette.HoverTint,
        _ => PColor.white,
    };
}
