/*
 * Compiles one vertex and fragment pair and looks up its uniform locations once, in the
 * constructor, so that later calls only push values. Uniforms keep their values in the program
 * between draws: SetFrame sends the view, light and fog values on every call, while SetVeil and
 * SetItem compare with the last value sent and upload only what changed. If compilation fails, the
 * object stays usable but inert, with raylib's default material.
 */
using System.Numerics;
using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>One compiled program of the sea shader, its uniform locations and a material that uses it.</summary>
internal sealed unsafe class ShaderVariant
{
    public Material material;
    public readonly bool valid;
    private readonly int _tint, _emissive, _fogAmount, _sway, _viewPos, _sunDir, _sunColor, _ambient,
        _fogDeep, _fogMid, _fogTop, _fogDensity, _farDistance, _surfaceY, _floorY, _time, _veil, _shimmer;

    public ShaderVariant(string vertex, string fragment, bool instanced, Texture2D caustics)
    {
        var s = Raylib.LoadShaderFromMemory(vertex, fragment);
        // On a compile or link failure raylib hands back its default shader, which passes
        // IsShaderValid, so the id is compared as well.
        valid = Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault();
        material = Raylib.LoadMaterialDefault();
        // Leaving here keeps the location fields at 0, which the "loc >= 0" tests would accept, so
        // the setters must check valid too.
        if (!valid) return;
        // Locs points to memory shared by copies of the struct. Its model matrix slot holds a
        // vertex attribute for instanced drawing, where each instance brings its own matrix, and a
        // uniform otherwise.
        s.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? Raylib.GetShaderLocationAttrib(s, "instanceTransform")
            : Raylib.GetShaderLocation(s, "matModel");
        s.Locs[(int)ShaderLocationIndex.MatrixView] = Raylib.GetShaderLocation(s, "matView");
        s.Locs[(int)ShaderLocationIndex.MatrixProjection] = Raylib.GetShaderLocation(s, "matProjection");
        material.Shader = s;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = caustics;
        // Gives -1 for a uniform the linked program does not use; the setters skip those.
        int L(string n) => Raylib.GetShaderLocation(s, n);
        _tint = L("tint"); _emissive = L("emissive"); _fogAmount = L("fogAmount"); _sway = L("sway");
        _viewPos = L("viewPos"); _sunDir = L("sunDir"); _sunColor = L("sunColor"); _ambient = L("ambient");
        _fogDeep = L("fogDeep"); _fogMid = L("fogMid"); _fogTop = L("fogTop"); _fogDensity = L("fogDensity");
        _farDistance = L("farDistance"); _surfaceY = L("surfaceY"); _floorY = L("floorY"); _time = L("time"); _veil = L("veil"); _shimmer = L("shimmer");
    }

    public Shader shader => material.Shader;

    public void SetFrame(in FrameLook f)
    {
        if (!valid) return;
        V3(_viewPos, f.eye);
        V3(_sunDir, f.sunDirection);
        V3(_sunColor, f.sunColor);
        V3(_ambient, f.ambient);
        V3(_fogDeep, f.fogDeep);
        V3(_fogMid, f.fogMid);
        V3(_fogTop, f.fogTop);
        F(_fogDensity, f.fogDensity);
        F(_farDistance, f.farDistance);
        F(_surfaceY, f.surfaceY);
        F(_floorY, f.floorY);
        F(_time, f.time);
        if (_shimmer >= 0) Raylib.SetShaderValue(shader, _shimmer, f.shimmer, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// NaN equals nothing, itself included, so the first call uploads whatever the value.
    /// </summary>
    private Vector4 _lastVeil = new(float.NaN);

    /// <summary>The veil's effect as (added rgb, scale); unchanged values are not sent again.</summary>
    public void SetVeil(Vector4 veil)
    {
        if (!valid || _veil < 0 || veil == _lastVeil) return;
        Raylib.SetShaderValue(shader, _veil, veil, ShaderUniformDataType.Vec4);
        _lastVeil = veil;
    }

    // Each uniform upload switches programs on the software renderer, so unchanged values are not sent again.
    private Vector4 _lastTint = new(float.NaN);
    private Vector3 _lastEmissive = new(float.NaN);
    private float _lastFog = float.NaN;
    private Vector2 _lastSway = new(float.NaN);

    public void SetItem(Vector4 tint, Vector3 emissive, float fogAmount, Vector2 sway)
    {
        if (!valid) return;
        // Each value has its own cache: two items in a row differing only in sway cost one upload,
        // not four.
        if (_tint >= 0 && tint != _lastTint) { Raylib.SetShaderValue(shader, _tint, tint, ShaderUniformDataType.Vec4); _lastTint = tint; }
        if (_emissive >= 0 && emissive != _lastEmissive) { V3(_emissive, emissive); _lastEmissive = emissive; }
        if (_fogAmount >= 0 && fogAmount != _lastFog) { F(_fogAmount, fogAmount); _lastFog = fogAmount; }
        if (_sway >= 0 && sway != _lastSway) { Raylib.SetShaderValue(shader, _sway, sway, ShaderUniformDataType.Vec2); _lastSway = sway; }
    }

    private void V3(int loc, Vector3 v) { if (loc >= 0) Raylib.SetShaderValue(shader, loc, v, ShaderUniformDataType.Vec3); }
    private void F(int loc, float v) { if (loc >= 0) Raylib.SetShaderValue(shader, loc, v, ShaderUniformDataType.Float); }

    /// <summary>
    /// An invalid variant's material still holds the shared default shader, which is not this
    /// object's to free.
    /// </summary>
    public void Unload() { if (valid) Raylib.UnloadShader(shader); }
}
