using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Coralline.Desktop.Ui;

/// <summary>
/// Text handed to raylib as kept UTF-8 bytes: its string overloads encode a fresh buffer on every call, which
/// made every label on screen allocate every frame. A string seen before costs a dictionary lookup.
/// </summary>
internal static unsafe class NativeText
{
    /// <summary>Distinct strings kept before the cache starts over (counters and timers make new ones).</summary>
    public const int Capacity = 2048;

    private static readonly Dictionary<string, byte[]> Utf8 = new(StringComparer.Ordinal);

    public static byte[] Bytes(string s)
    {
        if (Utf8.TryGetValue(s, out var b)) return b;
        if (Utf8.Count >= Capacity) Utf8.Clear();
        b = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, b, 0);
        Utf8[s] = b;
        return b;
    }

    public static Vector2 Measure(Font font, string s, float size, float spacing)
    {
        fixed (byte* p = Bytes(s)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
    }

    public static void Draw(Font font, string s, Vector2 at, float size, float spacing, Color colour)
    {
        fixed (byte* p = Bytes(s)) Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, colour);
    }
}
