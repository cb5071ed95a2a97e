namespace Coralline.Platform.UI;

/// <summary>Text placed in the 3D world on its object (floating numbers, signs); it faces the camera.</summary>
public sealed class TextMesh : Component
{
    private string _text = "";

    public string text { get => _text; set => _text = value ?? ""; }
    /// <summary>Height of a capital letter in world units.</summary>
    public float characterSize { get; set; } = 0.5f;
    public Color color { get; set; } = Color.white;
    public TextAlignment anchor { get; set; } = TextAlignment.Center;
    public bool bold { get; set; }
    /// <summary>Turn to face the camera every frame (otherwise it faces along the object's forward).</summary>
    public bool faceCamera { get; set; } = true;
}
