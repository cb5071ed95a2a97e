using System.Buffers.Binary;

namespace Coralline.Tests.Harness;

/// <summary>
/// How wide the desktop draws a line of text in the bundled font, read from the font file's own
/// advance widths and scaled the way the window library rasterises it (pixel height over ascent minus
/// descent, each advance truncated to whole pixels). Lets layout tests compare text with its box
/// without opening a window.
/// </summary>
internal sealed class FontWidths
{
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly ushort[] _advances;
    private readonly int _ascentMinusDescent;

    private static FontWidths? _regular, _bold;
    public static FontWidths Regular => _regular ??= new(Coralline.Desktop.Ui.FontLibrary.Resource("fonts/DejaVuSans.ttf"));
    public static FontWidths Bold => _bold ??= new(Coralline.Desktop.Ui.FontLibrary.Resource("fonts/DejaVuSans-Bold.ttf"));

    private FontWidths(byte[] ttf)
    {
        var tables = new Dictionary<string, int>();
        int count = U16(ttf, 4);
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(ttf, rec, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(rec + 8));
        }
        int hhea = tables["hhea"], hmtx = tables["hmtx"];
        _ascentMinusDescent = (short)U16(ttf, hhea + 4) - (short)U16(ttf, hhea + 6);
        int metrics = U16(ttf, hhea + 34);
        _advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++) _advances[i] = (ushort)U16(ttf, hmtx + i * 4);
        ReadCharacterMap(ttf, tables["cmap"]);
    }

    /// <summary>The drawn width of <paramref name="text"/> at <paramref name="pixels"/> high, in pixels.</summary>
    public float Width(string text, float pixels)
    {
        // The desktop rasterises at whole even sizes and scales the glyph advances from there.
        int size = Math.Clamp((int)MathF.Round(pixels / 2f) * 2, 8, 160);
        float scale = size / (float)_ascentMinusDescent;
        int width = 0;
        foreach (char c in text)
        {
            int glyph = _glyphOf.GetValueOrDefault(c);
            int advance = _advances[Math.Min(glyph, _advances.Length - 1)];
            width += (int)(advance * scale);
        }
        return width * (pixels / size);
    }

    private void ReadCharacterMap(byte[] ttf, int cmap)
    {
        int subtables = U16(ttf, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int platform = U16(ttf, cmap + 4 + i * 8), encoding = U16(ttf, cmap + 6 + i * 8);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(cmap + 8 + i * 8));
            if (U16(ttf, at) != 4 || !(platform == 3 && encoding == 1 || platform == 0)) continue;
            int segments = U16(ttf, at + 6) / 2;
            int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(ttf, ends + s * 2), start = U16(ttf, starts + s * 2);
                short delta = (short)U16(ttf, deltas + s * 2);
                int offset = U16(ttf, offsets + s * 2);
                for (int c = start; c <= end && c < 0x3000; c++)
                {
                    int glyph = offset == 0
                        ? (c + delta) & 0xFFFF
                        : U16(ttf, offsets + s * 2 + offset + (c - start) * 2);
                    if (glyph != 0 && offset != 0) glyph = (glyph + delta) & 0xFFFF;
                    _glyphOf[c] = glyph;
                }
            }
            return;
        }
        throw new InvalidOperationException("the font has no Unicode character map");
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
}
