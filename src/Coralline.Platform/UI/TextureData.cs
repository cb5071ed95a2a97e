namespace Coralline.Platform.UI;

/// <summary>
/// A decoded picture for raw images: straight RGBA pixels, top row first, four bytes a pixel. The
/// renderer uploads it as a texture; <see cref="version"/> changes whenever the pixels do, so it knows
/// to upload again. Pictures from outside come through <c>PictureDecoder</c>, never raw bytes.
/// </summary>
public sealed class TextureData
{
    public TextureData(int width, int height, byte[] rgba, string? name = null)
    {
        this.name = name ?? "";
        if (!Replace(width, height, rgba)) throw new ArgumentException($"{width}x{height} pixels need {width * 4L * height} bytes");
    }

    public string name { get; }
    public int width { get; private set; }
    public int height { get; private set; }
    public byte[] pixels { get; private set; } = Array.Empty<byte>();
    public int version { get; private set; }
    /// <summary>Free slot for the renderer's uploaded copy.</summary>
    public object? rendererData { get; set; }

    /// <summary>Replaces the picture; refuses (and keeps the old one) when the buffer does not hold width × height pixels.</summary>
    public bool Replace(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba == null || rgba.Length != (long)width * height * 4) return false;
        this.width = width;
        this.height = height;
        pixels = rgba;
        version++;
        return true;
    }
}
