using System.Reflection;
using Raylib_cs;

namespace Coralline.Desktop.Ui;

/// <summary>The bundled sans-serif at the sizes asked for, rasterised once per size and kept.</summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    private readonly byte[] _regular, _bold;
    // Room for every size in both weights: a new size rasterised in the middle of play (a label popping, a world text
    // coming closer) grew the table then.
    private readonly Dictionary<(int size, bool bold), Font> _fonts = new(((MaxSize - MinSize) / 2 + 1) * 2);
    private readonly int[] _codepoints;
    private const int MinSize = 8, MaxSize = 160;

    public FontLibrary()
    {
        _regular = Resource("fonts/DejaVuSans.ttf");
        _bold = Resource("fonts/DejaVuSans-Bold.ttf");
        // ASCII, Latin-1 and the few symbols the screens use (dots, dashes, arrows, times sign, ellipsis).
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 256; c++) cps.Add(c);
        cps.AddRange(new[] { 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x266A });
        _codepoints = cps.Distinct().ToArray();
    }

    public static byte[] Resource(string name)
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The game's files are incomplete: '{name}' is missing.");
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>The font rasterised at about <paramref name="pixels"/> (sizes are rounded to steps of 2 so a resize
    /// does not build dozens).</summary>
    public Font Get(float pixels, bool bold = false)
    {
        int size = Math.Clamp((int)MathF.Round(pixels / 2f) * 2, MinSize, MaxSize);
        if (_fonts.TryGetValue((size, bold), out var f)) return f;
        f = Load(bold ? _bold : _regular, size);
        if (!Raylib.IsFontValid(f)) f = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        _fonts[(size, bold)] = f;
        return f;
    }

    /// <summary>A size first asked for in play (a world text coming closer) is rasterised then: through the pointer
    /// overload, as the string one encodes the file type afresh on every call.</summary>
    private Font Load(byte[] file, int size)
    {
        fixed (byte* type = ".ttf\0"u8)
        fixed (byte* data = file)
        fixed (int* codepoints = _codepoints)
            return Raylib.LoadFontFromMemory((sbyte*)type, data, file.Length, size, codepoints, _codepoints.Length);
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
