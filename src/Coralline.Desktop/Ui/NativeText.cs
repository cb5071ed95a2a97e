using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Coralline.Desktop.Ui;

/// <summary>
/// Text handed to raylib as UTF-8 in one kept buffer: its string overloads encode a fresh buffer on every call,
/// which made every label on screen allocate every frame. Encoding a short line again costs less than keeping a copy
/// of every string ever shown, and takes a piece of a string (a wrapped line) as readily as a whole one.
/// </summary>
internal static unsafe class NativeText
{
    private static byte[] _utf8 = new byte[1024];

    /// <summary>The text as zero-terminated UTF-8, valid until the next call.</summary>
    public static ReadOnlySpan<byte> Encode(ReadOnlySpan<char> s)
    {
        int most = Encoding.UTF8.GetMaxByteCount(s.Length) + 1;
        if (_utf8.Length < most) _utf8 = new byte[Math.Max(most, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(s, _utf8);
        _utf8[n] = 0;
        return _utf8.AsSpan(0, n + 1);
    }

    public static Vector2 Measure(Font font, ReadOnlySpan<char> s, float size, float spacing)
    {
        fixed (byte* p = Encode(s)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
    }

    public static void Draw(Font font, ReadOnlySpan<char> s, Vector2 at, float size, float spacing, Color colour)
    {
        fixed (byte* p = Encode(s)) Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, colour);
    }
}
