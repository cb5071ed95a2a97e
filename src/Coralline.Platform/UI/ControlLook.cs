namespace Coralline.Platform.UI;

/// <summary>How a graphic's control state shows: which state tints it, whether it is the keyboard's choice, and
/// whether it hides (a toggle's check mark while off). The renderer turns this into a tint.</summary>
public readonly record struct ControlLook(ControlTint tint, bool focused, bool hidden)
{
    /// <summary>Walks up from the graphic to the first control whose state changes its look (the nearest one that
    /// tints it, or hides it), as the renderer draws it.</summary>
    public static ControlLook Of(Graphic g)
    {
        bool hidden = false, focused = false;
        for (var t = g.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Selectable s) continue;
                if (s is Toggle tg && tg.graphic == g && !tg.isOn) hidden = true;
                bool target = s.targetGraphic == g;
                if (target && s.isFocused) focused = true;
                var tint = s.currentState switch
                {
                    SelectionState.Disabled => target ? ControlTint.DisabledTarget : ControlTint.DisabledInside,
                    SelectionState.Pressed when target => ControlTint.Pressed,
                    SelectionState.Highlighted when target => ControlTint.Highlighted,
                    _ => ControlTint.None,
                };
                if (tint != ControlTint.None || hidden) return new ControlLook(tint, focused, hidden);
            }
        }
        return new ControlLook(ControlTint.None, focused, hidden);
    }
}

public enum ControlTint { None, DisabledTarget, DisabledInside, Pressed, Highlighted }
