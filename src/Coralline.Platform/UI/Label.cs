namespace Coralline.Platform.UI;

/// <summary>Text on a canvas. Font size is in reference units (the canvas scale applies).</summary>
public sealed class Label : Graphic
{
    private string _text = "";

    public Label() { raycastTarget = false; }

    public string text { get => _text; set => _text = value ?? ""; }
    public float fontSize { get; set; } = 24f;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public bool bold { get; set; }
    /// <summary>Break long lines at spaces to fit the width; otherwise one line that may overflow.</summary>
    public bool wrap { get; set; } = true;
    /// <summary>Shrink the font (down to half) when the text would not fit.</summary>
    public bool shrinkToFit { get; set; }
}
