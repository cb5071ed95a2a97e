using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// Canvases, pointer routing and the registries the renderer reads (joysticks, minimap markers).
/// At the start of each frame, after input is polled, the pointer is routed: the topmost graphic
/// under it that catches the pointer decides; the nearest control at or above that graphic gets
/// hover, press, drag and release; a click is a press and release on the same control. Topmost
/// means the highest canvas sort order, then the later of two elements in hierarchy order
/// (children above parents, later siblings above earlier ones).
/// </summary>
public sealed class UISystem
{
    private readonly Engine _engine;
    // Room from the start, and looked through by reference: a button, stick or marker shown or hidden in the middle of
    // play grew a list, or made the list's equality comparer on first use, then.
    private readonly List<Canvas> _canvases = new(32);
    private readonly List<Joystick> _joysticks = new(8);
    private readonly List<MinimapMarker> _markers = new(64);
    private readonly List<Button> _buttons = new(128);
    private readonly List<Button> _shortcutHits = new();
    private readonly List<Button> _focusable = new();
    private Selectable? _focused;
    private bool _orderDirty;
    private Selectable? _pressed;
    private Selectable? _hovered;
    private Vector2 _windowSize = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    internal UISystem(Engine engine) { _engine = engine; }

    /// <summary>The window's drawable size in pixels; the host sets it when the window changes.</summary>
    /// <summary>The width in reference pixels of one line of text at a size, bold or not, as the renderer's font
    /// draws it; null (headless) estimates it from the number of characters.</summary>
    public Func<string, float, bool, float>? textWidth { get; set; }

    public float MeasureText(string text, float size, bool bold) =>
        textWidth?.Invoke(text, size, bold) ?? text.Length * size * (bold ? 0.6f : 0.55f);

    public Vector2 windowSize
    {
        get => _windowSize;
        set => _windowSize = new Vector2(Math.Max(1f, value.X), Math.Max(1f, value.Y));
    }

    /// <summary>Enabled root canvases in drawing order (bottom first).</summary>
    public IReadOnlyList<Canvas> canvases { get { SortCanvases(); return _canvases; } }

    /// <summary>The first enabled joystick, or null.</summary>
    public Joystick? joystick => _joysticks.Count > 0 ? _joysticks[0] : null;
    public IReadOnlyList<Joystick> joysticks => _joysticks;
    public IReadOnlyList<MinimapMarker> minimapMarkers => _markers;

    /// <summary>The control the pointer went down on and has not yet released, if any.</summary>
    public Selectable? pressedControl => _pressed;
    public Selectable? hoveredControl => _hovered;
    /// <summary>
    /// The button chosen with the keyboard: Tab (Shift+Tab back) picks the next button a click would
    /// reach, the arrow keys move to the nearest one that way once something is chosen, Enter clicks
    /// it. A pointer press drops the choice. Nothing is chosen until Tab is pressed, so arrow keys
    /// stay free for swimming.
    /// </summary>
    public Selectable? focusedControl => _focused != null && _focused.IsAlive ? _focused : null;

    public void SetFocus(Selectable? control) => _focused = control;
    /// <summary>The pointer is over a graphic that catches it (game code ignores drags that start there).</summary>
    public bool pointerOverUI { get; private set; }

    /// <summary>Window pixels per reference unit for a canvas of that reference size: the reference area always fits.</summary>
    public float ScaleFactorFor(Vector2 referenceResolution)
    {
        float rw = referenceResolution.X <= 0 ? Canvas.ReferenceWidth : referenceResolution.X;
        float rh = referenceResolution.Y <= 0 ? Canvas.ReferenceHeight : referenceResolution.Y;
        return Math.Max(1e-3f, Math.Min(_windowSize.X / rw, _windowSize.Y / rh));
    }

    /// <summary>
    /// A stick value for game code: the first joystick's axis for its own names ("Horizontal",
    /// "Vertical"), or else the input's axis of that name.
    /// </summary>
    public float GetAxis(string name)
    {
        var j = joystick;
        if (j != null && (name == j.horizontalAxisName || name == j.verticalAxisName)) return j.GetAxis(name);
        return _engine.Input.GetAxis(name);
    }

    // ---- registration ------------------------------------------------------------------------

    internal void AddCanvas(Canvas c)
    {
        if (IndexOf(_canvases, c) < 0) { _canvases.Add(c); _orderDirty = true; }
    }

    internal void RemoveCanvas(Canvas c) => RemoveItem(_canvases, c);
    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    internal void AddButton(Button b) { if (IndexOf(_buttons, b) < 0) _buttons.Add(b); }
    internal void RemoveButton(Button b) => RemoveItem(_buttons, b);

    internal void AddJoystick(Joystick j) { if (IndexOf(_joysticks, j) < 0) _joysticks.Add(j); }
    internal void RemoveJoystick(Joystick j) => RemoveItem(_joysticks, j);

    private static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    private static void RemoveItem<T>(List<T> list, T item) where T : class
    {
        int i = IndexOf(list, item);
        if (i >= 0) list.RemoveAt(i);
    }

    internal void AddMarker(MinimapMarker m)
    {
        if (m.isShown) return;
        m.isShown = true;
        _markers.Add(m);
    }

    internal void RemoveMarker(MinimapMarker m)
    {
        if (!m.isShown) return;
        m.isShown = false;
        RemoveItem(_markers, m);
    }

    internal void ForgetPointerTarget(Selectable s)
    {
        if (_pressed == s) _pressed = null;
        if (_hovered == s) _hovered = null;
        if (_focused == s) _focused = null;
    }

    private void SortCanvases()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        // Insertion sort: stable (equal orders keep enabling order) and allocation-free.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].sortingOrder > c.sortingOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    // ---- drawing order and hit tests -----------------------------------------------------------

    /// <summary>Fills <paramref name="into"/> with every visible graphic in drawing order (bottom first).</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        var list = canvases;
        for (int i = 0; i < list.Count; i++)
            if (list[i].isActiveAndEnabled && list[i].isRootCanvas) Collect(list[i].transform, into);
    }

    /// <summary>Fills <paramref name="into"/> with the visible graphics of one root canvas, in drawing order.</summary>
    public void CollectGraphics(Canvas canvas, List<Graphic> into)
    {
        into.Clear();
        if (canvas.IsAlive && canvas.isActiveAndEnabled && canvas.isRootCanvas) Collect(canvas.transform, into);
    }

    private static void Collect(Transform t, List<Graphic> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled) into.Add(g);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }

    /// <summary>The topmost graphic under a window point that catches the pointer, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 windowPoint)
    {
        Graphic? hit = null;
        var list = canvases;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var p = c.ScreenToCanvas(windowPoint);
            var h = Raycast(c.transform, p);
            if (h != null) hit = h;
        }
        return hit;
    }

    private static Graphic? Raycast(Transform t, Vector2 canvasPoint)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        Graphic? hit = null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled &&
                g.rectTransform.GetReferenceRect().Contains(canvasPoint))
                hit = g;
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var h = Raycast(t.GetChild(i), canvasPoint);
            if (h != null) hit = h;
        }
        return hit;
    }

    /// <summary>The control a press at this window point would reach (null when nothing or a bare panel is hit).</summary>
    public Selectable? ControlAt(Vector2 windowPoint)
    {
        var g = RaycastGraphic(windowPoint);
        return g == null ? null : ControlOf(g);
    }

    private static Selectable? ControlOf(Graphic g)
    {
        for (var t = g.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable s && s.isActiveAndEnabled) return s;
            if (t.gameObject.GetComponent<Canvas>() is { } c && c.isRootCanvas) break;
        }
        return null;
    }

    /// <summary>True when a press at the centre of <paramref name="control"/> would reach it (nothing covers it).</summary>
    public bool IsReachable(Selectable control)
    {
        if (!control.IsInteractable()) return false;
        return ControlAt(control.rectTransform.GetScreenRect().center) == control;
    }

    // ---- routing -------------------------------------------------------------------------------

    internal void ProcessInput()
    {
        var input = _engine.Input;
        var point = input.pointerPosition;
        var under = input.pointerPresent ? RaycastGraphic(point) : null;
        pointerOverUI = under != null;
        var control = under == null ? null : ControlOf(under);
        if (control != null && !control.IsInteractable()) control = null;

        SetHover(control);
        if (input.pointerDown) Press(control, point);
        if (_pressed != null && input.pointerHeld) _pressed.OnDrag(ToCanvas(_pressed, point));
        if (input.pointerUp) Release(control, point);

        foreach (var j in _joysticks) j.FollowInput(input);
        if (input.pointerDown) _focused = null;
        if (input.anyKeyDown)
        {
            // A choice that a dialog now covers (or that went away) is dropped first.
            if (_focused != null && (!_focused.IsAlive || !IsReachable(_focused))) _focused = null;
            RunShortcuts(input);
            MoveFocus(input);
        }
    }

    private void MoveFocus(InputState input)
    {
        if (_focused != null && (!_focused.IsAlive || !IsReachable(_focused))) _focused = null;
        if (input.GetKeyDown(Key.Tab))
        {
            CollectFocusable();
            if (_focusable.Count == 0) return;
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            int at = _focused is Button b ? _focusable.IndexOf(b) : -1;
            int next = at < 0 ? (back ? _focusable.Count - 1 : 0) : (at + (back ? -1 : 1) + _focusable.Count) % _focusable.Count;
            FocusOn(_focusable[next]);
            return;
        }
        if (_focused == null) return;
        if (input.GetKeyDown(Key.Enter)) { Click(_focused); return; }
        Vector2 dir = input.GetKeyDown(Key.Right) ? new(1, 0) : input.GetKeyDown(Key.Left) ? new(-1, 0)
            : input.GetKeyDown(Key.Down) ? new(0, 1) : input.GetKeyDown(Key.Up) ? new(0, -1) : Vector2.Zero;
        if (dir == Vector2.Zero) return;
        CollectFocusable();
        var from = _focused.rectTransform.GetScreenRect().center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in _focusable)
        {
            if (b == _focused) continue;
            var d = b.rectTransform.GetScreenRect().center - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) FocusOn(best);
    }

    private void FocusOn(Selectable next)
    {
        bool moved = next != _focused;
        _focused = next;
        if (!moved || focusMoved == null) return;
        try { focusMoved(next); }
        catch (Exception e) { _engine.Log.Error($"{next} focus listener: {e.GetType().Name}: {e.Message}"); }
    }

    // Buttons a click would reach, in reading order (rows top to bottom, then left to right).
    private void CollectFocusable()
    {
        _focusable.Clear();
        foreach (var b in _buttons) if (IsReachable(b)) _focusable.Add(b);
        _focusable.Sort(static (a, b) =>
        {
            var ra = a.rectTransform.GetScreenRect();
            var rb = b.rectTransform.GetScreenRect();
            float rowA = ra.center.Y, rowB = rb.center.Y;
            if (MathF.Abs(rowA - rowB) > Math.Min(ra.height, rb.height) * 0.5f) return rowA.CompareTo(rowB);
            return ra.center.X.CompareTo(rb.center.X);
        });
    }

    // One key press clicks at most one button: the one on the highest canvas that a click would reach.
    private void RunShortcuts(InputState input)
    {
        _shortcutHits.Clear();
        foreach (var b in _buttons)
            if (b.shortcutKey != Key.None && input.GetKeyDown(b.shortcutKey) && !(b.shortcutKey == Key.Enter && focusedControl != null))
                _shortcutHits.Add(b);
        if (_shortcutHits.Count == 0) return;
        for (int k = 0; k < _shortcutHits.Count; k++)
        {
            var key = _shortcutHits[k].shortcutKey;
            Button? best = null;
            int bestOrder = int.MinValue;
            foreach (var b in _shortcutHits)
            {
                if (b.shortcutKey != key || !IsReachable(b)) continue;
                var c = Canvas.RootOf(b.transform);
                int order = c == null ? int.MinValue : c.sortingOrder;
                if (best == null || order > bestOrder) { best = b; bestOrder = order; }
            }
            // Handle each key once.
            if (best != null && _shortcutHits.FindIndex(x => x.shortcutKey == key) == k) Click(best);
        }
        _shortcutHits.Clear();
    }

    private void SetHover(Selectable? control)
    {
        if (_hovered == control) return;
        if (_hovered != null) _hovered.isHovered = false;
        _hovered = control;
        if (control != null) control.isHovered = true;
    }

    private void Press(Selectable? control, Vector2 point)
    {
        if (_pressed != null) { _pressed.isPressed = false; _pressed = null; }
        if (control == null) return;
        _pressed = control;
        control.isPressed = true;
        Safe(control, c => c.OnPointerDown(ToCanvas(c, point)));
    }

    private void Release(Selectable? control, Vector2 point)
    {
        var p = _pressed;
        if (p == null) return;
        _pressed = null;
        p.isPressed = false;
        Safe(p, c => c.OnPointerUp(ToCanvas(c, point)));
        if (control == p && p.IsInteractable()) Safe(p, c => c.OnClick());
    }

    private static Vector2 ToCanvas(Selectable s, Vector2 windowPoint)
    {
        var c = Canvas.RootOf(s.transform);
        return c == null ? windowPoint : c.ScreenToCanvas(windowPoint);
    }

    private void Safe(Selectable s, Action<Selectable> call)
    {
        try { call(s); }
        catch (Exception e) { _engine.Log.Error($"{s}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    // ---- helpers for hosts and tests -------------------------------------------------------------

    /// <summary>
    /// Clicks a button as the player would if nothing covered it: only an interactable button on an
    /// active object reacts. Returns whether its click ran.
    /// </summary>
    public bool Click(Selectable control)
    {
        if (!control.IsInteractable()) return false;
        Safe(control, static c => c.OnClick());
        return true;
    }

    /// <summary>A press and release at a window point, routed like the pointer. Returns the control clicked, or null.</summary>
    public Selectable? ClickAt(Vector2 windowPoint)
    {
        var control = ControlAt(windowPoint);
        if (control == null || !control.IsInteractable()) return null;
        var p = ToCanvas(control, windowPoint);
        control.isPressed = true;
        Safe(control, c => c.OnPointerDown(p));
        control.isPressed = false;
        Safe(control, c => c.OnPointerUp(p));
        if (ControlAt(windowPoint) != control || !control.IsInteractable()) return null;
        Safe(control, c => c.OnClick());
        return control;
    }

    /// <summary>Told of every click a control takes, before the control's own listeners (the game's interface sounds).</summary>
    public Action<Selectable>? controlClicked { get; set; }

    /// <summary>Told when the keyboard moves the chosen control to another one.</summary>
    public Action<Selectable>? focusMoved { get; set; }

    internal void RunClick(Selectable s, EventHook hook)
    {
        if (controlClicked != null)
        {
            try { controlClicked(s); }
            catch (Exception e) { _engine.Log.Error($"{s} click listener: {e.GetType().Name}: {e.Message}"); }
        }
        try { hook.Invoke(); }
        catch (Exception e) { _engine.Log.Error($"{s} click: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    internal void RunValueChanged<T>(Selectable s, EventHook<T> hook, T value)
    {
        try { hook.Invoke(value); }
        catch (Exception e) { _engine.Log.Error($"{s} value change: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    internal void OnSceneUnloaded()
    {
        if (_pressed != null && !_pressed.IsAlive) _pressed = null;
        if (_hovered != null && !_hovered.IsAlive) _hovered = null;
        _canvases.RemoveAll(static c => !c.IsAlive);
        _joysticks.RemoveAll(static j => !j.IsAlive);
        _markers.RemoveAll(static m => !m.IsAlive);
        _buttons.RemoveAll(static b => !b.IsAlive);
    }
}
