namespace Coralline.Platform.UI;

/// <summary>
/// An encoded picture (PNG or JPEG bytes) fetched from outside, for raw images. The renderer decodes
/// it; <see cref="version"/> changes whenever the bytes do, so it knows to decode again.
/// </summary>
public sealed class TextureData
{
    public TextureData(byte[] encoded, string? name = null)
    {
        this.name = name ?? "";
        LoadImage(encoded);
    }

    public string name { get; }
    public byte[] encoded { get; private set; } = Array.Empty<byte>();
    /// <summary>Pixel size read from the header; 0 when the format is not recognised.</summary>
    public int width { get; private set; }
    public int height { get; private set; }
    public int version { get; private set; }
    /// <summary>Free slot for the renderer's decoded copy.</summary>
    public object? rendererData { get; set; }

    /// <summary>Replaces the picture; returns false (and keeps the bytes) when the header is not PNG or JPEG.</summary>
    public bool LoadImage(byte[] data)
    {
        encoded = data ?? Array.Empty<byte>();
        version++;
        (width, height) = ReadSize(encoded);
        return width > 0 && height > 0;
    }

    private static (int, int) ReadSize(byte[] b)
    {
        // PNG: signature, then the IHDR chunk with big-endian width and height.
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G')
            return (BigEndian(b, 16), BigEndian(b, 20));
        // JPEG: walk the segments to the first start-of-frame marker.
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8)
        {
            int i = 2;
            while (i + 9 < b.Length)
            {
                if (b[i] != 0xFF) { i++; continue; }
                byte m = b[i + 1];
                int len = (b[i + 2] << 8) | b[i + 3];
                if (m >= 0xC0 && m <= 0xCF && m != 0xC4 && m != 0xC8 && m != 0xCC)
                    return ((b[i + 7] << 8) | b[i + 8], (b[i + 5] << 8) | b[i + 6]);
                if (len < 2) break;
                i += 2 + len;
            }
        }
        return (0, 0);
    }

    private static int BigEndian(byte[] b, int at)
    {
        long v = ((long)b[at] << 24) | ((long)b[at + 1] << 16) | ((long)b[at + 2] << 8) | b[at + 3];
        return v > int.MaxValue ? 0 : (int)v;
    }
}
