using System.Numerics;
using Coralline.Art;
using Coralline.Platform.Core;
using Coralline.Platform.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Coralline.Desktop.Rendering;

/// <summary>The sea shader's programs, one per look, plus the lit one for instanced draws, and the caustic
/// texture they sample. Falls back to flat colours (and says so once) if the machine cannot compile them.</summary>
internal sealed unsafe class SeaShader : IDisposable
{
    private readonly ShaderVariant[] _modes = new ShaderVariant[8];
    private readonly ShaderVariant _instanced, _litNoCaustics, _floorNoCaustics, _instancedFloor, _instancedFloorNoCaustics, _instancedNoCaustics, _instancedGlow, _instancedBubble, _painted, _paintedNoCaustics;
    private readonly Texture2D _caustics;
    private Material _fallback;
    public readonly bool valid;

    /// <summary>The quality level may switch the moving light on the floor off to save time.</summary>
    public bool caustics { get; set; } = true;

    public SeaShader(DebugLog log)
    {
        const int size = 256;
        var pixels = CausticPattern.Generate(size);
        fixed (byte* p = pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            _caustics = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureWrap(_caustics, TextureWrap.Repeat);
        Raylib.SetTextureFilter(_caustics, TextureFilter.Bilinear);

        for (int m = 0; m < _modes.Length; m++)
            _modes[m] = new ShaderVariant(SeaShaderSource.Vertex, SeaShaderSource.Fragment(m, true), false, _caustics);
        _instanced = new ShaderVariant(SeaShaderSource.VertexInstanced, SeaShaderSource.Fragment(SeaShaderSource.ModeLit, true), true, _caustics);
        _litNoCaustics = new ShaderVariant(SeaShaderSource.Vertex, SeaShaderSource.Fragment(SeaShaderSource.ModeLit, false), false, _caustics);
        _instancedNoCaustics = new ShaderVariant(SeaShaderSource.VertexInstanced, SeaShaderSource.Fragment(SeaShaderSource.ModeLit, false), true, _caustics);
        _floorNoCaustics = new ShaderVariant(SeaShaderSource.Vertex, SeaShaderSource.Fragment(SeaShaderSource.ModeFloor, false), false, _caustics);
        _instancedFloor = new ShaderVariant(SeaShaderSource.VertexInstanced, SeaShaderSource.Fragment(SeaShaderSource.ModeFloor, true), true, _caustics);
        _instancedFloorNoCaustics = new ShaderVariant(SeaShaderSource.VertexInstanced, SeaShaderSource.Fragment(SeaShaderSource.ModeFloor, false), true, _caustics);
        _instancedGlow = new ShaderVariant(SeaShaderSource.VertexInstanced, SeaShaderSource.Fragment(SeaShaderSource.ModeGlow, false), true, _caustics);
        _instancedBubble = new ShaderVariant(SeaShaderSource.VertexInstanced, SeaShaderSource.Fragment(SeaShaderSource.ModeBubble, false), true, _caustics);
        _painted = new ShaderVariant(SeaShaderSource.VertexPainted, SeaShaderSource.Fragment(SeaShaderSource.ModeLit, true, painted: true), false, _caustics);
        _paintedNoCaustics = new ShaderVariant(SeaShaderSource.VertexPainted, SeaShaderSource.Fragment(SeaShaderSource.ModeLit, false, painted: true), false, _caustics);
        valid = _painted.valid && _paintedNoCaustics.valid && _instanced.valid && _litNoCaustics.valid && _floorNoCaustics.valid && _instancedFloor.valid && _instancedFloorNoCaustics.valid && _instancedNoCaustics.valid && _instancedGlow.valid && _instancedBubble.valid
            && _modes.All(v => v.valid);
        _fallback = Raylib.LoadMaterialDefault();
        if (!valid) log.Error("The sea shader did not compile on this machine; drawing with flat colours.");
    }

    public void SetFrame(in FrameLook look)
    {
        if (!valid) return;
        foreach (var v in _modes) v.SetFrame(look);
        _instanced.SetFrame(look);
        _litNoCaustics.SetFrame(look);
        _floorNoCaustics.SetFrame(look);
        _instancedFloor.SetFrame(look);
        _instancedFloorNoCaustics.SetFrame(look);
        _instancedNoCaustics.SetFrame(look);
        _instancedGlow.SetFrame(look);
        _instancedBubble.SetFrame(look);
        _painted.SetFrame(look);
        _paintedNoCaustics.SetFrame(look);
    }

    /// <summary>Sets what the veils over the view do to what is drawn next: <paramref name="added"/> false for added light,
    /// which a veil only dims.</summary>
    public void SetVeil(Ui.ScreenVeil veil, bool added)
    {
        if (!valid) return;
        var v = added ? new Vector4(0, 0, 0, veil.scale) : new Vector4(veil.addR, veil.addG, veil.addB, veil.scale);
        foreach (var m in _modes) m.SetVeil(v);
        _instanced.SetVeil(v);
        _litNoCaustics.SetVeil(v);
        _floorNoCaustics.SetVeil(v);
        _instancedFloor.SetVeil(v);
        _instancedFloorNoCaustics.SetVeil(v);
        _instancedNoCaustics.SetVeil(v);
        _instancedGlow.SetVeil(v);
        _instancedBubble.SetVeil(v);
        _painted.SetVeil(v);
        _paintedNoCaustics.SetVeil(v);
    }

    /// <summary>Sets up one draw in a look and returns the material to draw it with.</summary>
    public Material Prepare(int mode, Vector4 tint, Vector3 emissive, float fogAmount, Vector2 sway)
    {
        if (!valid)
        {
            _fallback.Maps[(int)MaterialMapIndex.Albedo].Color = new RColor(
                (byte)(Math.Clamp(tint.X, 0, 1) * 255), (byte)(Math.Clamp(tint.Y, 0, 1) * 255),
                (byte)(Math.Clamp(tint.Z, 0, 1) * 255), (byte)(Math.Clamp(tint.W, 0, 1) * 255));
            return _fallback;
        }
        var v = caustics ? _modes[mode] : mode == SeaShaderSource.ModeLit ? _litNoCaustics : mode == SeaShaderSource.ModeFloor ? _floorNoCaustics : _modes[mode];
        v.SetItem(tint, emissive, fogAmount, sway);
        return v.material;
    }

    /// <summary>Sets up one draw of a skinned, painted body and returns the material to draw it with.</summary>
    public Material PreparePainted(Vector4 tint, Texture2D picture)
    {
        if (!valid) return Prepare(SeaShaderSource.ModeLit, tint, Vector3.Zero, 1f, Vector2.Zero);
        var v = caustics ? _painted : _paintedNoCaustics;
        v.SetItem(tint, Vector3.Zero, 1f, Vector2.Zero);
        v.material.Maps[(int)MaterialMapIndex.Metalness].Texture = picture;
        return v.material;
    }

    /// <summary>Sets up an instanced draw of solid, glowing or bubble shapes; its members share glow and opacity.
    /// <paramref name="floor"/>: solid shapes that are flat and face straight up (sand), shaded by the floor's program.</summary>
    public Material PrepareInstanced(ShapeStyle style, Vector3 emissive, float alpha, bool floor = false)
    {
        var v = style switch
        {
            ShapeStyle.Glow => _instancedGlow,
            ShapeStyle.Bubble => _instancedBubble,
            _ when floor => caustics ? _instancedFloor : _instancedFloorNoCaustics,
            _ => caustics ? _instanced : _instancedNoCaustics,
        };
        v.SetItem(new Vector4(1, 1, 1, alpha), emissive, 1f, Vector2.Zero);
        return v.material;
    }

    public void Dispose()
    {
        foreach (var v in _modes) v.Unload();
        _instanced.Unload();
        _litNoCaustics.Unload();
        _floorNoCaustics.Unload();
        _instancedFloor.Unload();
        _instancedFloorNoCaustics.Unload();
        _instancedNoCaustics.Unload();
        _instancedGlow.Unload();
        _instancedBubble.Unload();
        _painted.Unload();
        _paintedNoCaustics.Unload();
        Raylib.UnloadTexture(_caustics);
    }
}
