using StbImageSharp;

namespace Coralline.Platform.Services.Net;

/// <summary>
/// Turns a picture that came from outside into pixels, in managed code only: the header is read and
/// checked against a size cap first, so a small file that claims a huge picture is refused before any
/// memory is given to it, and a crafted file can at worst fail to decode. Accepts PNG, JPEG, GIF and BMP.
/// </summary>
public static class PictureDecoder
{
    /// <summary>The widest and tallest picture accepted by default.</summary>
    public const int DefaultMaxSide = 4096;

    /// <summary>RGBA pixels of <paramref name="encoded"/>, or null with the reason in <paramref name="error"/>.</summary>
    public static TextureData? TryDecode(byte[]? encoded, int maxSide, string name, out string error)
    {
        error = "";
        if (encoded == null || encoded.Length == 0) { error = "the picture is empty"; return null; }
        var header = FetchedImage.TryRead(encoded);
        if (header == null) { error = "the answer is not a picture (PNG, JPEG, GIF or BMP)"; return null; }
        if (!SideFits(header.width, maxSide) || !SideFits(header.height, maxSide))
        {
            error = $"the picture claims {header.width}x{header.height} pixels (at most {maxSide}x{maxSide} are accepted)";
            return null;
        }
        ImageResult result;
        try { result = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha); }
        // The decoder reports a broken file by throwing; which exception depends on where it broke.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"the {header.format} picture could not be decoded ({e.Message})";
            return null;
        }
        if (result == null || result.Data == null || result.Width != header.width || result.Height != header.height
            || result.Data.Length != (long)result.Width * result.Height * 4)
        {
            error = $"the {header.format} picture could not be decoded";
            return null;
        }
        return new TextureData(result.Width, result.Height, result.Data, name);
    }

    private static bool SideFits(int side, int maxSide) => side > 0 && side <= maxSide;
}
