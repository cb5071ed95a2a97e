namespace Coralline.Platform.UI;

/// <summary>
/// A long text read through a window of single-line rows: the text is wrapped once to
/// <see cref="wrapWidth"/> and the rows show the lines from <see cref="firstLine"/> on. It scrolls with
/// the mouse wheel, the Up/Down keys and the "Vertical" axis (held, it keeps going: keyboard or
/// gamepad stick), Page Up/Page Down and Home/End, and through <see cref="ScrollBy"/> for buttons. A line
/// starting with "# " is a heading; one starting with "- " is a list item whose wrapped lines are indented.
/// </summary>
public sealed class ScrollingText : Component
{
    public const string VerticalAxis = "Vertical";

    /// <summary>The rows, top to bottom, placed by the scene one line height apart.</summary>
    public List<Label> rows = new();
    public float wrapWidth = 600f;
    public float fontSize = 20f;
    public float headingSize = 24f;
    public Color bodyColor = Color.white;
    public Color headingColor = Color.white;
    /// <summary>The scroll bar's thumb, moved and sized inside <see cref="track"/>; optional.</summary>
    public RectTransform? thumb;
    public RectTransform? track;
    /// <summary>Lines a second while a key or the stick is held, after the first step.</summary>
    public float linesPerSecond = 12f;
    public float holdDelaySeconds = 0.35f;
    public int linesPerWheelNotch = 3;

    private readonly List<(string text, bool heading)> _lines = new();
    private string _text = "";
    private bool _dirty = true;
    private int _held;
    private float _holdTime;
    private float _repeat;

    public string text
    {
        get => _text;
        set { _text = value ?? ""; _dirty = true; }
    }

    public int firstLine { get; private set; }
    public int lineCount { get { Layout(); return _lines.Count; } }
    public int lastFirstLine => Math.Max(0, lineCount - rows.Count);
    public bool atEnd => firstLine >= lastFirstLine;

    /// <summary>The wrapped line at <paramref name="index"/>.</summary>
    public (string text, bool heading) LineAt(int index) { Layout(); return _lines[index]; }

    public override void OnEnable()
    {
        _held = 0;
        ScrollTo(0);
    }

    public override void Update()
    {
        Layout();
        var input = engine.Input;
        if (input.scrollDelta != 0f) ScrollBy(-(int)MathF.Round(input.scrollDelta) * linesPerWheelNotch);
        if (input.GetKeyDown(Key.PageDown)) ScrollBy(Math.Max(1, rows.Count - 1));
        if (input.GetKeyDown(Key.PageUp)) ScrollBy(-Math.Max(1, rows.Count - 1));
        if (input.GetKeyDown(Key.Home)) ScrollTo(0);
        if (input.GetKeyDown(Key.End)) ScrollTo(lastFirstLine);
        Hold(input.GetAxis(VerticalAxis));
    }

    /// <summary>One line at once when the axis is pushed, then a steady run while it stays pushed.</summary>
    private void Hold(float axis)
    {
        int dir = axis > 0.5f ? -1 : axis < -0.5f ? 1 : 0;
        if (dir == 0) { _held = 0; return; }
        float dt = engine.Time.unscaledDeltaTime;
        if (dir != _held)
        {
            _held = dir;
            _holdTime = 0f;
            _repeat = 0f;
            ScrollBy(dir);
            return;
        }
        _holdTime += dt;
        if (_holdTime < holdDelaySeconds) return;
        _repeat += dt * linesPerSecond;
        int steps = (int)_repeat;
        if (steps > 0) { _repeat -= steps; ScrollBy(dir * steps); }
    }

    public void ScrollBy(int lines) => ScrollTo(firstLine + lines);

    public void ScrollTo(int line)
    {
        Layout();
        firstLine = Math.Clamp(line, 0, lastFirstLine);
        Refresh();
    }

    private void Layout()
    {
        if (!_dirty) return;
        _dirty = false;
        _lines.Clear();
        var ui = engine.UI;
        foreach (var raw in _text.Replace("\r\n", "\n").Split('\n'))
        {
            var paragraph = raw.TrimEnd();
            bool heading = paragraph.StartsWith("# ", StringComparison.Ordinal);
            if (heading)
            {
                // One blank line before a heading, whether or not the text leaves one itself.
                if (_lines.Count > 0 && _lines[^1].text.Length > 0) _lines.Add(("", false));
                paragraph = paragraph[2..];
            }
            bool item = paragraph.StartsWith("- ", StringComparison.Ordinal);
            float size = heading ? headingSize : fontSize;
            if (item) paragraph = "• " + paragraph[2..];
            string indent = item ? "   " : "";
            bool first = true;
            foreach (var line in Wrap(paragraph, size, heading, indent, ui))
            {
                _lines.Add((first ? line : indent + line, heading));
                first = false;
            }
        }
        firstLine = Math.Clamp(firstLine, 0, Math.Max(0, _lines.Count - rows.Count));
    }

    private IEnumerable<string> Wrap(string paragraph, float size, bool bold, string indent, UISystem ui)
    {
        if (paragraph.Length == 0) { yield return ""; yield break; }
        var words = paragraph.Split(' ');
        string current = "";
        foreach (var w in words)
        {
            string trial = current.Length == 0 ? w : current + " " + w;
            float width = ui.MeasureText(indent + trial, size, bold);
            if (current.Length > 0 && width > wrapWidth)
            {
                yield return current;
                current = w;
            }
            else current = trial;
        }
        yield return current;
    }

    private void Refresh()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row == null) continue;
            int at = firstLine + i;
            var (line, heading) = at < _lines.Count ? _lines[at] : ("", false);
            row.text = line;
            row.bold = heading;
            row.fontSize = heading ? headingSize : fontSize;
            row.color = heading ? headingColor : bodyColor;
        }
        if (thumb != null && track != null)
        {
            float trackHeight = track.sizeDelta.Y;
            float shown = _lines.Count == 0 ? 1f : Math.Min(1f, rows.Count / (float)_lines.Count);
            float h = Math.Max(24f, trackHeight * shown);
            float t = lastFirstLine == 0 ? 0f : firstLine / (float)lastFirstLine;
            thumb.sizeDelta = new System.Numerics.Vector2(thumb.sizeDelta.X, h);
            thumb.anchoredPosition = new System.Numerics.Vector2(thumb.anchoredPosition.X, (trackHeight - h) * t);
            thumb.gameObject.SetActive(shown < 1f);
        }
    }
}
