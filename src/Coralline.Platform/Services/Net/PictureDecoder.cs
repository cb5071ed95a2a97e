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

    /// <summary>
    /// RGBA pixels of <paramref name="encoded"/>, or null with the reason in <paramref name="error"/>. With a
    /// <paramref name="fitSide"/> the picture is shrunk on decode until neither side is longer, so what is kept
    /// is what can be drawn, not what was sent.
    /// </summary>
    public static TextureData? TryDecode(byte[]? encoded, int maxSide, string name, out string error, int fitSide = 0)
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
            var why = string.IsNullOrWhiteSpace(e.Message) ? e.GetType().Name : e.Message;
            error = $"the {header.format} picture could not be decoded ({why})";
            return null;
        }
        if (result == null || result.Data == null || result.Width != header.width || result.Height != header.height
            || result.Data.Length != (long)result.Width * result.Height * 4)
        {
            error = $"the {header.format} picture could not be decoded";
            return null;
        }
        if (fitSide > 0 && Math.Max(result.Width, result.Height) > fitSide)
        {
            var (w, h, shrunk) = Shrink(result.Data, result.Width, result.Height, ShrinkFactor(result.Width, result.Height, fitSide));
            return new TextureData(w, h, shrunk, name);
        }
        return new TextureData(result.Width, result.Height, result.Data, name);
    }

    /// <summary>The whole number a picture's sides are divided by so that neither exceeds <paramref name="fitSide"/>.</summary>
    public static int ShrinkFactor(int width, int height, int fitSide) =>
        fitSide <= 0 ? 1 : Math.Max(1, (Math.Max(width, height) + fitSide - 1) / fitSide);

    /// <summary>The size a picture is kept at once shrunk to fit <paramref name="fitSide"/>.</summary>
    public static (int width, int height) FittedSize(int width, int height, int fitSide)
    {
        int k = ShrinkFactor(width, height, fitSide);
        return ((width + k - 1) / k, (height + k - 1) / k);
    }

    /// <summary>Each k×k block of pixels averaged into one (the blocks at the right and bottom edges may be smaller).</summary>
    private static (int, int, byte[]) Shrink(byte[] rgba, int width, int height, int k)
    {
        int w = (width + k - 1) / k, h = (height + k - 1) / k;
        var output = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int x0 = x * k, y0 = y * k, x1 = Math.Min(width, x0 + k), y1 = Math.Min(height, y0 + k);
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (int sy = y0; sy < y1; sy++)
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = (sy * width + sx) * 4;
                        r += rgba[i]; g += rgba[i + 1]; b += rgba[i + 2]; a += rgba[i + 3];
                        n++;
                    }
                int o = (y * w + x) * 4;
                output[o] = (byte)(r / n); output[o + 1] = (byte)(g / n); output[o + 2] = (byte)(b / n); output[o + 3] = (byte)(a / n);
            }
        return (w, h, output);
    }

    private static bool SideFits(int side, int maxSide) => side > 0 && side <= maxSide;
}
