namespace Coralline.Platform.Rendering;

/// <summary>A picture painted onto a mesh through its texture coordinates: straight RGBA bytes, rows from the top.</summary>
public sealed class MeshPicture
{
    public MeshPicture(int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1 || rgba.Length != width * height * 4)
            throw new ArgumentException("A picture needs four bytes for each of its width × height pixels.");
        this.width = width;
        this.height = height;
        this.rgba = rgba;
    }

    public int width { get; }
    public int height { get; }
    public byte[] rgba { get; }
}
