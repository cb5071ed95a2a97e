namespace Coralline.Art;

/// <summary>A painted sprite: straight-alpha RGBA rows, top first.</summary>
public sealed record SpritePicture(string name, int width, int height, byte[] rgba)
{
    /// <summary>For nine-slice drawing: how far in from each edge the corners reach, in pixels (0 for none).</summary>
    public int border { get; init; }
}
