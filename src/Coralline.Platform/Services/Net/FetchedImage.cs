namespace Coralline.Platform.Services.Net;

/// <summary>A downloaded picture: its encoded bytes, its format and size as read from its header.</summary>
public sealed record FetchedImage(byte[] bytes, string format, int width, int height)
{
    /// <summary>Recognises PNG, JPEG, GIF and BMP by their headers; null for anything else.</summary>
    public static FetchedImage? TryRead(byte[] b)
    {
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == 'P' && b[2] == 'N' && b[3] == 'G')
            return new(b, "png", BigEndian(b, 16), BigEndian(b, 20));
        if (b.Length >= 10 && b[0] == 'G' && b[1] == 'I' && b[2] == 'F' && b[3] == '8')
            return new(b, "gif", b[6] | (b[7] << 8), b[8] | (b[9] << 8));
        if (b.Length >= 26 && b[0] == 'B' && b[1] == 'M')
            return new(b, "bmp", BitConverter.ToInt32(b, 18), Math.Abs(BitConverter.ToInt32(b, 22)));
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF)
            return JpegSize(b, out var w, out var h) ? new(b, "jpeg", w, h) : null;
        return null;
    }

    private static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    private static bool JpegSize(byte[] b, out int width, out int height)
    {
        width = height = 0;
        int i = 2;
        while (i + 9 < b.Length)
        {
            if (b[i] != 0xFF) { i++; continue; }
            byte marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; }
            int length = (b[i + 2] << 8) | b[i + 3];
            // Start-of-frame markers carry the size; C4, C8 and CC are tables, not frames.
            if (marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC)
            {
                height = (b[i + 5] << 8) | b[i + 6];
                width = (b[i + 7] << 8) | b[i + 8];
                return width > 0 && height > 0;
            }
            if (length < 2) return false;
            i += 2 + length;
        }
        return false;
    }
}
