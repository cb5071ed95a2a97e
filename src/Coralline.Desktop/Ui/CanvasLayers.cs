using System.Numerics;
using Coralline.Platform.UI;
using Raylib_cs;

namespace Coralline.Desktop.Ui;

/// <summary>
/// Kept drawings of settled runs of a canvas's graphics. A run is drawn once into a window-sized texture and
/// copied back each frame, but only over the tiles it touches: a panel with its shadow, border, icons and
/// labels then costs one blend per pixel instead of one per layer. A run is kept only where that copy paints
/// fewer pixels than drawing it live; it is drawn again the moment any member's look differs from the kept one.
/// </summary>
internal sealed unsafe class CanvasLayers : IDisposable
{
    /// <summary>Side of a copy tile in pixels.</summary>
    public const int Tile = 8;
    /// <summary>How far past its rectangle a graphic may paint: a panel's shadow 5 px aside and 9 px below (it sits
    /// 4 px low), the focus ring 4 px all round, a label's shadow a few px below.</summary>
    public const float ReachSide = 5f, ReachUp = 4f, ReachDown = 9f;
    /// <summary>Most render textures held at once (each is a window's worth of pixels).</summary>
    public const int MaxTextures = 8;
    /// <summary>A run is kept only when its copy paints at most this share of what drawing it live would.</summary>
    public const float WorthKeeping = 0.8f;

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>One root canvas: its change tracker and its runs' kept drawings, by run order.</summary>
    public sealed class Canvas
    {
        public readonly CanvasChangeTracker changes = new(GraphicsRoom);
        public readonly List<Layer> layers = new(LayersRoom);
        public long seenFrame;
    }

    /// <summary>Graphics a canvas, or a run of it, has room for from the start.</summary>
    public const int GraphicsRoom = 256;
    /// <summary>Runs a canvas has room for from the start; layers pooled for all canvases together.</summary>
    public const int LayersRoom = 32, LayersPooled = 64;
    /// <summary>Graphics one run has room for from the start.</summary>
    public const int RunRoom = 128;

    public sealed class Layer
    {
        public GraphicLook[] looks = new GraphicLook[RunRoom];
        public int count;
        public bool valid, textured;
        /// <summary>The frame that last claimed this layer for a run.</summary>
        public long claimed = -1, lastUsed = -1;
        /// <summary>The kept drawing: a plain texture copied from the drawing texture once the run is drawn.</summary>
        public Texture2D texture;
        public ulong[] tiles = new ulong[TileWords(1920, 1080)];
        public int width, height;

        /// <summary>True while the run holds the same graphics looking the same as when it was kept.</summary>
        public bool Matches(CanvasChangeTracker changes, ReadOnlySpan<int> members)
        {
            if (!valid || count != members.Length) return false;
            for (int i = 0; i < count; i++)
                if (!looks[i].Equals(changes.Look(members[i]))) return false;
            return true;
        }
    }

    private int _width = 1, _height = 1, _textures;

    /// <summary>Words of a layer's tile mask for a window of this size.</summary>
    public static int TileWords(int width, int height) => (height + Tile - 1) / Tile * (((width + Tile - 1) / Tile + 63) / 64);

    // Canvases and runs that show up in the middle of play (the HUD after the opening, a dialog popping in) take
    // their tables from here rather than making them then; canvases that go give theirs back.
    private readonly Stack<Layer> _freeLayers = MakeLayers();
    private readonly Stack<Canvas> _freeCanvases = MakeCanvases();

    private static Stack<Layer> MakeLayers()
    {
        var pool = new Stack<Layer>(LayersPooled);
        for (int i = 0; i < LayersPooled; i++) pool.Push(new Layer());
        return pool;
    }

    private static Stack<Canvas> MakeCanvases()
    {
        var pool = new Stack<Canvas>(CanvasesPooled);
        for (int i = 0; i < CanvasesPooled; i++) pool.Push(new Canvas());
        return pool;
    }

    /// <summary>Root canvases with tables ready from the start.</summary>
    public const int CanvasesPooled = 8;

    /// <summary>Tables for a root canvas seen for the first time.</summary>
    public Canvas TakeCanvas()
    {
        if (_freeCanvases.Count == 0) return new Canvas();
        var canvas = _freeCanvases.Pop();
        canvas.changes.Reset();
        canvas.seenFrame = 0;
        return canvas;
    }

    public void BeginFrame(int width, int height)
    {
        if (width == _width && height == _height) return;
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
    }

    /// <summary>The layer that kept this run last time (found by the run's first graphic, so runs elsewhere on the
    /// canvas coming and going leave it alone), or a free one.</summary>
    public Layer LayerFor(Canvas canvas, CanvasChangeTracker changes, int firstMember, long frame)
    {
        var first = changes.Look(firstMember).graphic;
        Layer? free = null;
        foreach (var l in canvas.layers)
        {
            if (l.claimed == frame) continue;
            if (l.valid && l.count > 0 && ReferenceEquals(l.looks[0].graphic, first)) { l.claimed = frame; return l; }
            if (free == null && (!l.valid || l.lastUsed < frame - 1)) free = l;
        }
        if (free == null) canvas.layers.Add(free = _freeLayers.Count > 0 ? _freeLayers.Pop() : new Layer());
        free.valid = false;
        free.claimed = frame;
        return free;
    }

    /// <summary>Takes the run in and decides whether a kept drawing pays; false means draw it live (and it stays live
    /// until the run changes).</summary>
    public bool Build(Layer layer, CanvasChangeTracker changes, ReadOnlySpan<int> members, EstimateFn estimate)
    {
        int n = members.Length;
        if (layer.looks.Length < n) layer.looks = new GraphicLook[Math.Max(n, layer.looks.Length * 2)];
        for (int i = 0; i < n; i++) layer.looks[i] = changes.Look(members[i]);
        layer.count = n;
        layer.valid = true;
        layer.textured = false;

        int columns = (_width + Tile - 1) / Tile, rows = (_height + Tile - 1) / Tile;
        int words = (columns + 63) / 64;
        if (layer.tiles.Length < rows * words) layer.tiles = new ulong[rows * words];
        Array.Clear(layer.tiles, 0, rows * words);
        float live = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var look = ref layer.looks[i];
            float paints = estimate(look);
            // Graphics that draw nothing (hidden, see-through, empty) claim no tiles.
            if (paints <= 0) continue;
            live += paints;
            // Shadows and focus rings reach a few pixels past the rectangle.
            var r = look.rect;
            int x0 = Math.Max(0, (int)((r.x - ReachSide) / Tile)), x1 = Math.Min(columns - 1, (int)((r.xMax + ReachSide) / Tile));
            int y0 = Math.Max(0, (int)((r.y - ReachUp) / Tile)), y1 = Math.Min(rows - 1, (int)((r.yMax + ReachDown) / Tile));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) layer.tiles[y * words + x / 64] |= 1UL << (x % 64);
        }
        long covered = 0;
        for (int i = 0; i < rows * words; i++) covered += BitOperations.PopCount(layer.tiles[i]);
        if (n < 2 || covered * (float)Tile * Tile > live * WorthKeeping) return false;

        if (layer.texture.Id != 0 && (layer.width != _width || layer.height != _height)) Unload(layer);
        if (layer.texture.Id == 0 && _textures >= MaxTextures) return false;
        if (_canvas.Id != 0 && (_canvas.Texture.Width != _width || _canvas.Texture.Height != _height))
        {
            Raylib.UnloadRenderTexture(_canvas);
            _canvas = default;
        }
        if (_canvas.Id == 0) _canvas = Raylib.LoadRenderTexture(_width, _height);
        if (_canvas.Id == 0) return false;
        layer.width = _width;
        layer.height = _height;
        layer.textured = true;
        return true;
    }

    public delegate float EstimateFn(in GraphicLook look);

    /// <summary>Starts drawing the run into the shared drawing texture: cleared to nothing, blended so it holds
    /// premultiplied colour (and so copies back exactly like drawing the run over the screen would).</summary>
    public void BeginFill(Layer layer)
    {
        _filling = layer;
        Raylib.BeginTextureMode(_canvas);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the run's drawing and keeps a copy in the layer's own plain texture. Sampling a render texture
    /// in the middle of a frame makes the software renderer finish all the frame's work queued so far first (a
    /// stall of many milliseconds, every frame); a plain texture is sampled like any sprite. The copy is read back
    /// once per drawing, which only happens when the run changes.</summary>
    public void EndFill()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var layer = _filling!;
        _filling = null;
        var image = Raylib.LoadImageFromTexture(_canvas.Texture);
        if (layer.texture.Id != 0 && layer.texture.Width == image.Width && layer.texture.Height == image.Height)
            Raylib.UpdateTexture(layer.texture, image.Data);
        else
        {
            Unload(layer);
            layer.texture = Raylib.LoadTextureFromImage(image);
            if (layer.texture.Id != 0) _textures++;
            layer.valid = true;
            layer.textured = layer.texture.Id != 0;
        }
        Raylib.UnloadImage(image);
    }

    private RenderTexture2D _canvas;
    private Layer? _filling;

    /// <summary>Copies the kept drawing over the screen, one rectangle per row of touched tiles.</summary>
    public void Blit(Layer layer, Rendering.OverdrawMeter? meter)
    {
        int columns = (layer.width + Tile - 1) / Tile, rows = (layer.height + Tile - 1) / Tile, words = (columns + 63) / 64;
        var tex = layer.texture;
        if (tex.Id == 0) return;
        if (meter != null) meter.layer = Rendering.OverdrawMeter.Layer.UiKept;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int y = 0; y < rows; y++)
        {
            int x = 0;
            while (x < columns)
            {
                if ((layer.tiles[y * words + x / 64] & (1UL << (x % 64))) == 0) { x++; continue; }
                int start = x;
                while (x < columns && (layer.tiles[y * words + x / 64] & (1UL << (x % 64))) != 0) x++;
                float px = start * Tile, py = y * Tile;
                float pw = MathF.Min(x * Tile, layer.width) - px, ph = MathF.Min(py + Tile, layer.height) - py;
                // Render textures are stored bottom up.
                var src = new Rectangle(px, layer.height - py - ph, pw, -ph);
                Raylib.DrawTexturePro(tex, src, new Rectangle(px, py, pw, ph), Vector2.Zero, 0, Raylib_cs.Color.White);
                meter?.AddRect(px, py, pw, ph);
            }
        }
        Raylib.EndBlendMode();
        if (meter != null) meter.layer = Rendering.OverdrawMeter.Layer.UiLive;
    }

    /// <summary>Frees the textures of the canvas's layers no run claimed this frame.</summary>
    public void Trim(Canvas canvas, long frame)
    {
        foreach (var l in canvas.layers)
        {
            if (l.claimed == frame) l.lastUsed = frame;
            else if (l.texture.Id != 0) Unload(l);
        }
    }

    /// <summary>Frees a canvas's textures and gives its tables back for the next canvas.</summary>
    public void Release(Canvas canvas)
    {
        foreach (var l in canvas.layers)
        {
            Unload(l);
            l.valid = false;
            l.count = 0;
            l.claimed = l.lastUsed = -1;
            Array.Clear(l.looks);
            _freeLayers.Push(l);
        }
        canvas.layers.Clear();
        canvas.changes.Reset();
        _freeCanvases.Push(canvas);
    }

    /// <summary>Frees the shared drawing texture (the layers' own go with <see cref="Release"/>).</summary>
    public void Dispose()
    {
        if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
        _canvas = default;
    }

    private void Unload(Layer layer)
    {
        if (layer.texture.Id == 0) return;
        Raylib.UnloadTexture(layer.texture);
        layer.texture = default;
        layer.valid = false;
        layer.textured = false;
        _textures--;
    }
}
