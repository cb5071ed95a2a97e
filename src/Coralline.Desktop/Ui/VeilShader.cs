using System.Numerics;
using Raylib_cs;

namespace Coralline.Desktop.Ui;

/// <summary>
/// Draws 2D graphics as they show under a <see cref="ScreenVeil"/>: the colour scaled and the veil's colour added,
/// opacity untouched. One program for straight colour (live graphics, text) and one for premultiplied colour (the
/// kept drawings), whose added colour is weighted by the pixel's own coverage.
/// </summary>
internal sealed class VeilShader : IDisposable
{
    private const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        // rgb: the colour the veils add, a: how much of the colour beneath shows.
        uniform vec4 veil;
        out vec4 finalColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #if PREMULTIPLIED
            finalColor = vec4(c.rgb * veil.a + veil.rgb * c.a, c.a);
        #else
            finalColor = vec4(c.rgb * veil.a + veil.rgb, c.a);
        #endif
        }
        """;

    private readonly Shader _straight, _premultiplied;
    private readonly int _straightVeil, _premultipliedVeil;
    public readonly bool valid;

    public VeilShader()
    {
        _straight = Raylib.LoadShaderFromMemory(null, Fragment.Replace("#version 330", "#version 330\n#define PREMULTIPLIED 0", StringComparison.Ordinal));
        _premultiplied = Raylib.LoadShaderFromMemory(null, Fragment.Replace("#version 330", "#version 330\n#define PREMULTIPLIED 1", StringComparison.Ordinal));
        uint def = Rlgl.GetShaderIdDefault();
        valid = Raylib.IsShaderValid(_straight) && Raylib.IsShaderValid(_premultiplied) && _straight.Id != def && _premultiplied.Id != def;
        if (!valid) return;
        _straightVeil = Raylib.GetShaderLocation(_straight, "veil");
        _premultipliedVeil = Raylib.GetShaderLocation(_premultiplied, "veil");
    }

    private ScreenVeil _straightSet = ScreenVeil.None, _premultipliedSet = ScreenVeil.None;
    private bool _active, _activePremultiplied;

    /// <summary>Switches the 2D drawing to show under <paramref name="veil"/> (nothing to do for no veil).</summary>
    public void Use(ScreenVeil veil, bool premultiplied)
    {
        if (!valid) return;
        if (veil.isNone) { Stop(); return; }
        if (_active && _activePremultiplied == premultiplied && veil == (premultiplied ? _premultipliedSet : _straightSet)) return;
        Stop();
        var shader = premultiplied ? _premultiplied : _straight;
        var v = new Vector4(veil.addR, veil.addG, veil.addB, veil.scale);
        if (premultiplied) { Raylib.SetShaderValue(shader, _premultipliedVeil, v, ShaderUniformDataType.Vec4); _premultipliedSet = veil; }
        else { Raylib.SetShaderValue(shader, _straightVeil, v, ShaderUniformDataType.Vec4); _straightSet = veil; }
        Raylib.BeginShaderMode(shader);
        _active = true;
        _activePremultiplied = premultiplied;
    }

    /// <summary>Back to the plain 2D drawing.</summary>
    public void Stop()
    {
        if (!_active) return;
        Raylib.EndShaderMode();
        _active = false;
    }

    public void Dispose()
    {
        Stop();
        if (!valid) return;
        Raylib.UnloadShader(_straight);
        Raylib.UnloadShader(_premultiplied);
    }
}
