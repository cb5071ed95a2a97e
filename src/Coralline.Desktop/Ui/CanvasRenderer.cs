using System.Numerics;
using Coralline.Platform.Core;
using Coralline.Platform.UI;
using Raylib_cs;
using Palette = Coralline.Art.Palette;
using PColor = Coralline.Platform.Core.Color;
using PImage = Coralline.Platform.UI.Image;
using RColor = Raylib_cs.Color;

namespace Coralline.Desktop.Ui;

/// <summary>
/// Draws the engine's canvases over the 3D view: panels with a soft shadow and a light border, sprites,
/// fills (horizontal, vertical, radial), labels in the bundled font, raw pictures, the minimap, and the
/// hover / pressed / disabled looks of controls.
/// </summary>
internal sealed unsafe class CanvasRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly SpriteTextures _sprites;
    private readonly Dictionary<TextureData, (int version, Texture2D texture)> _raw = new();

    public CanvasRenderer(FontLibrary fonts, IEnumerable<Coralline.Art.SpritePicture> sprites)
    {
        _fonts = fonts;
        _sprites = new SpriteTextures(sprites);
        _measure = MeasureLine;
    }

    public int drawnGraphics { get; private set; }

    /// <summary>Counts the pixels the UI blends, when the frame report asks for it.</summary>
    public Rendering.OverdrawMeter? meter { get; set; }
    private void Count(Rect r) => meter?.AddRect(r.x, r.y, r.width, r.height);
    private void Count(Rectangle r) => meter?.AddRect(r.X, r.Y, r.Width, r.Height);

    /// <summary>Graphics drawn last frame, and how many of them came from a kept drawing.</summary>
    public int cachedGraphics { get; private set; }
    /// <summary>Off draws every graphic every frame (for comparing pictures).</summary>
    public bool caching { get; set; } = true;

    /// <summary>Reads the canvases as they are this frame, before anything is drawn, and finds the flat full-screen veils
    /// (dialog dimmers) among them: <see cref="sceneVeil"/> is what they do to the 3D view beneath everything.</summary>
    public void Prepare(Engine engine, int width, int height)
    {
        _width = width;
        _height = height;
        _frameCanvases.Clear();
        _veilCanvas.Clear();
        _veilIndex.Clear();
        _veilAbove.Clear();
        _veilShader ??= new VeilShader();
        bool fold = veils && _veilShader.valid;
        var list = engine.UI.canvases;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            if (!_trackers.TryGetValue(c, out var tracker)) _trackers[c] = tracker = _layers.TakeCanvas();
            tracker.changes.Capture(engine.UI, c);
            tracker.seenFrame = _frame;
            var changes = tracker.changes;
            for (int g = 0; g < changes.count; g++)
                if (fold && ScreenVeil.IsVeil(changes.Look(g), width, height))
                {
                    _veilCanvas.Add(_frameCanvases.Count);
                    _veilIndex.Add(g);
                }
            _frameCanvases.Add(tracker);
        }
        // What the veils above each one do, from the top down: veil v's own effect, then all those over it.
        var above = ScreenVeil.None;
        for (int v = _veilIndex.Count - 1; v >= 0; v--)
        {
            var look = _frameCanvases[_veilCanvas[v]].changes.Look(_veilIndex[v]);
            above = ScreenVeil.Of(look.color).Then(above);
            _veilAbove.Add(above);
        }
        _veilAbove.Reverse();
        sceneVeil = _veilAbove.Count > 0 ? _veilAbove[0] : ScreenVeil.None;
    }

    /// <summary>What the veils do to everything drawn before the canvases (the clear colour, the 3D view, world text).</summary>
    public ScreenVeil sceneVeil { get; private set; } = ScreenVeil.None;
    /// <summary>Off draws dimmers as plain full-screen blends (for comparing pictures).</summary>
    public bool veils { get; set; } = true;

    private readonly List<CanvasLayers.Canvas> _frameCanvases = new(CanvasLayers.CanvasesPooled * 2);
    private readonly List<int> _veilCanvas = new(VeilsRoom), _veilIndex = new(VeilsRoom);
    private const int VeilsRoom = 16;
    /// <summary>For each veil this frame (in drawing order), the effect of it and every veil above it.</summary>
    private readonly List<ScreenVeil> _veilAbove = new(VeilsRoom);
    private int _width = 1, _height = 1, _nextVeil;
    private ScreenVeil _veil = ScreenVeil.None;
    private VeilShader? _veilShader;

    /// <summary>Draws what <see cref="Prepare"/> read.</summary>
    public void Draw()
    {
        drawnGraphics = 0;
        cachedGraphics = 0;
        _layers.BeginFrame(_width, _height);
        if (meter != null) meter.layer = Rendering.OverdrawMeter.Layer.UiLive;
        _nextVeil = 0;
        _veil = sceneVeil;
        for (int i = 0; i < _frameCanvases.Count; i++) DrawCanvas(_frameCanvases[i], i);
        _veilShader?.Stop();
        _frame++;
        if (_frame % 30 == 0) ForgetGoneCanvases();
    }

    /// <summary>True at a veil: it is not drawn, and what comes after it shows under fewer veils.</summary>
    private bool PassVeil(int canvasOrdinal, int index)
    {
        if (_nextVeil >= _veilIndex.Count || _veilCanvas[_nextVeil] != canvasOrdinal || _veilIndex[_nextVeil] != index) return false;
        _nextVeil++;
        _veil = _nextVeil < _veilAbove.Count ? _veilAbove[_nextVeil] : ScreenVeil.None;
        return true;
    }

    /// <summary>Where the next veil stands in this canvas, or <paramref name="count"/> when none is left in it.</summary>
    private int NextVeilIn(int canvasOrdinal, int count) =>
        _nextVeil < _veilIndex.Count && _veilCanvas[_nextVeil] == canvasOrdinal ? _veilIndex[_nextVeil] : count;

    private readonly Dictionary<Canvas, CanvasLayers.Canvas> _trackers = new(CanvasLayers.CanvasesPooled * 2);
    private readonly List<Canvas> _gone = new(CanvasLayers.CanvasesPooled * 2);
    private readonly CanvasLayers _layers = new();
    private long _frame;

    private void ForgetGoneCanvases()
    {
        _gone.Clear();
        foreach (var (c, t) in _trackers) if (!c.IsAlive || _frame - t.seenFrame > 30) _gone.Add(c);
        foreach (var c in _gone) { _layers.Release(_trackers[c]); _trackers.Remove(c); }
    }

    /// <summary>Runs of settled graphics come from kept drawings where that paints fewer pixels; the rest draw live.
    /// Veils split runs and are not drawn themselves: what lies under them is drawn in their light instead.</summary>
    private void DrawCanvas(CanvasLayers.Canvas canvas, int ordinal)
    {
        var changes = canvas.changes;
        int n = changes.count, i = 0;
        while (i < n)
        {
            if (PassVeil(ordinal, i)) { i++; continue; }
            if (_veil.hidesAll) { i++; continue; }
            if (!caching || !changes.IsSettled(i)) { Live(); DrawGraphic(changes.Look(i)); i++; continue; }
            int j = _runs.Gather(changes, i, NextVeilIn(ordinal, n));
            var members = _runs.members;
            var layer = _layers.LayerFor(canvas, changes, i, _frame);
            if (layer.Matches(changes, members))
            {
                if (layer.textured) { Kept(); _layers.Blit(layer, meter); cachedGraphics += members.Length; drawnGraphics += members.Length; }
                else { Live(); DrawMembers(changes, members); }
            }
            else if (_layers.Build(layer, changes, members, Estimate))
            {
                _veilShader?.Stop();
                _layers.BeginFill(layer);
                DrawMembers(changes, members);
                _layers.EndFill();
                Kept();
                _layers.Blit(layer, meter);
                cachedGraphics += members.Length;
            }
            else { Live(); DrawMembers(changes, members); }
            // The live graphics the run stepped over go on top of it: nothing of the run after them touches them.
            var deferred = _runs.deferred;
            if (deferred.Length > 0) Live();
            foreach (int d in deferred) DrawGraphic(changes.Look(d));
            i = j;
        }
        // Runs that are gone give their textures back for the next canvas that needs one.
        _layers.Trim(canvas, _frame);
    }

    /// <summary>World text goes under the canvases, so it shows under every veil.</summary>
    public void BeginSceneVeil() => _veilShader?.Use(sceneVeil, premultiplied: false);
    public void EndSceneVeil() => _veilShader?.Stop();

    private void Live() => _veilShader?.Use(_veil, premultiplied: false);
    private void Kept() => _veilShader?.Use(_veil, premultiplied: true);

    private void DrawMembers(CanvasChangeTracker changes, ReadOnlySpan<int> members)
    {
        foreach (int k in members) DrawGraphic(changes.Look(k));
    }

    private readonly RunGatherer _runs = new();

    /// <summary>About how many pixels a graphic paints when drawn live, to weigh a kept drawing against it.</summary>
    private static float Estimate(in GraphicLook look)
    {
        if (!RunGatherer.Paints(look)) return 0f;
        float area = look.rect.width * look.rect.height;
        return look.graphic switch
        {
            PImage img when img.sprite == SpriteNames.Panel && img.fillAmount >= 0.999f => area * 2.6f,
            Label => area * 0.6f,
            _ => area,
        };
    }

    private void DrawGraphic(in GraphicLook look)
    {
        if (!RunGatherer.Paints(look)) return;
        var g = look.graphic;
        var r = look.rect;
        float k = look.scale;
        var colour = Multiply(look.color, RunGatherer.Tint(look.control.tint));
        drawnGraphics++;
        switch (g)
        {
            case PImage img:
                DrawImage(img, r, colour, k);
                if (look.control.focused) FocusRing(img, r, k);
                break;
            case Label l: DrawLabel(l, r, colour, k); break;
            case RawImage raw: DrawRaw(raw, r, colour, k); break;
            case Minimap m: DrawMinimap(m, r, colour, k); break;
        }
    }

    /// <summary>The keyboard's choice (Tab, arrows) gets a gold outline just outside the control.</summary>
    private void FocusRing(PImage img, Rect r, float k)
    {
        float grow = 4f * k;
        var ring = new Rect(r.x - grow, r.y - grow, r.width + grow * 2, r.height + grow * 2);
        float radius = MathF.Min(img.cornerRadius * k + grow, MathF.Min(ring.width, ring.height) * 0.5f);
        NineSlice(Coralline.Art.SpriteLibrary.PanelBorder, ring, MathF.Max(radius, 6f), Palette.FocusRing);
    }

    private static PColor Multiply(PColor a, PColor b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    private static RColor C(PColor c) => new(
        (byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255),
        (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)(Math.Clamp(c.a, 0, 1) * 255));

    private static Rectangle R(Rect r) => new(r.x, r.y, r.width, r.height);

    // ---- images ---------------------------------------------------------------------------------

    private void DrawImage(PImage img, Rect r, PColor colour, float k)
    {
        bool fill = img.fillAmount < 0.999f;
        if (fill && img.fillAmount <= 0.001f) return;
        bool known = _sprites.TryGet(img.sprite, out var tex, out int border);
        if (!known || border > 0)
        {
            bool panel = img.sprite == SpriteNames.Panel;
            if (fill && img.fillMethod == FillMethod.Radial360)
            {
                img.RadialFill(out float start, out float sweep);
                float rad = MathF.Min(r.width, r.height) * 0.5f;
                Raylib.DrawCircleSector(new Vector2(r.center.X, r.center.Y), rad, start, start + sweep, 48, C(colour));
                meter?.AddPixels(MathF.PI * rad * rad * MathF.Abs(sweep) / 360f);
                return;
            }
            var shown = fill ? img.FilledRect(r) : r;
            float radius = MathF.Min(img.cornerRadius * k, MathF.Min(shown.height, r.height) * 0.5f);
            radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
            if (panel && !fill) Panel(r, radius, colour);
            else RoundedFill(shown, radius, colour);
            return;
        }
        var dest = img.preserveAspect ? Fit(r, tex.Width, tex.Height) : r;
        if (!fill) { Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), R(dest), Vector2.Zero, 0, C(colour)); Count(dest); return; }
        if (img.fillMethod == FillMethod.Radial360)
        {
            img.RadialFill(out float start, out float sweep);
            TexturedPie(tex, dest, start, sweep, colour);
            meter?.AddPixels(dest.width * dest.height * MathF.Abs(sweep) / 360f);
            return;
        }
        var part = img.FilledRect(dest);
        var src = new Rectangle((part.x - dest.x) / dest.width * tex.Width, (part.y - dest.y) / dest.height * tex.Height,
            part.width / dest.width * tex.Width, part.height / dest.height * tex.Height);
        Raylib.DrawTexturePro(tex, src, R(part), Vector2.Zero, 0, C(colour));
        Count(part);
    }

    private static Rect Fit(Rect r, int w, int h)
    {
        float s = MathF.Min(r.width / w, r.height / h);
        float fw = w * s, fh = h * s;
        return new Rect(r.x + (r.width - fw) * 0.5f, r.y + (r.height - fh) * 0.5f, fw, fh);
    }

    /// <summary>A rounded rectangle from the nine-slice panel picture, smooth-edged at any corner radius.</summary>
    private void RoundedFill(Rect r, float radius, PColor colour) => NineSlice(SpriteNames.Panel, r, radius, colour);

    private void Panel(Rect r, float radius, PColor colour)
    {
        // Shadow and border follow the panel's own opacity so a fading dialog fades as one.
        float a = colour.a;
        var grow = 5f;
        NineSlice(Coralline.Art.SpriteLibrary.PanelShadow, new Rect(r.x - grow, r.y - grow + 4f, r.width + grow * 2, r.height + grow * 2), radius + grow, Palette.PanelShadow.WithAlpha(Palette.PanelShadow.a * a));
        NineSlice(SpriteNames.Panel, r, radius, colour);
        if (radius >= 3f) NineSlice(Coralline.Art.SpriteLibrary.PanelBorder, r, radius, Palette.PanelRim.WithAlpha(Palette.PanelRim.a * a));
    }

    private void NineSlice(string sprite, Rect r, float radius, PColor colour)
    {
        Count(r);
        if (!_sprites.TryGet(sprite, out var tex, out int border) || radius < 1f)
        {
            Raylib.DrawRectangleRec(R(r), C(colour));
            return;
        }
        // Corners keep their source size in a nine-slice draw, so scale the whole draw to turn the source corner into the radius.
        float s = radius / border;
        var info = new NPatchInfo { Source = new Rectangle(0, 0, tex.Width, tex.Height), Left = border, Top = border, Right = border, Bottom = border, Layout = NPatchLayout.NinePatch };
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.x, r.y, 0);
        Rlgl.Scalef(s, s, 1);
        Raylib.DrawTextureNPatch(tex, info, new Rectangle(0, 0, r.width / s, r.height / s), Vector2.Zero, 0, C(colour));
        Rlgl.PopMatrix();
    }

    /// <summary>A pie of a sprite for a radial fill: a fan of triangles from the centre, textured so the picture stays put.</summary>
    private static void TexturedPie(Texture2D tex, Rect r, float startDeg, float sweepDeg, PColor colour)
    {
        int steps = Math.Max(3, (int)(MathF.Abs(sweepDeg) / 6f));
        var c = C(colour);
        var centre = r.center;
        float radius = MathF.Max(r.width, r.height) * 0.75f;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < steps; i++)
        {
            float a0 = (startDeg + sweepDeg * i / steps) * Mathx.Deg2Rad;
            float a1 = (startDeg + sweepDeg * (i + 1) / steps) * Mathx.Deg2Rad;
            var p0 = Clip(centre, new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, r);
            var p1 = Clip(centre, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, r);
            // Screen y is down and the angles grow clockwise on screen; keep the raylib winding by ordering the pair.
            var (first, second) = sweepDeg >= 0 ? (p1, p0) : (p0, p1);
            Vertex(centre, r); Vertex(first, r); Vertex(second, r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Clip(Vector2 centre, Vector2 d, Rect r)
    {
        float tx = d.X == 0 ? float.MaxValue : MathF.Abs((d.X > 0 ? r.xMax - centre.X : centre.X - r.x) / d.X);
        float ty = d.Y == 0 ? float.MaxValue : MathF.Abs((d.Y > 0 ? r.yMax - centre.Y : centre.Y - r.y) / d.Y);
        return centre + d * MathF.Min(1f, MathF.Min(tx, ty));
    }

    private static void Vertex(Vector2 p, Rect r)
    {
        Rlgl.TexCoord2f((p.X - r.x) / r.width, (p.Y - r.y) / r.height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A smooth-edged filled circle from the circle sprite (the plain circle call has jagged edges without MSAA).</summary>
    private void Disc(Vector2 centre, float radius, PColor colour)
    {
        if (!_sprites.TryGet(SpriteNames.Circle, out var tex, out _)) { Raylib.DrawCircleV(centre, radius, C(colour)); return; }
        // The sprite's circle fills 96 % of its square.
        float r = radius / 0.96f;
        meter?.AddRect(centre.X - r, centre.Y - r, r * 2, r * 2);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(centre.X - r, centre.Y - r, r * 2, r * 2), Vector2.Zero, 0, C(colour));
    }

    // ---- text -------------------------------------------------------------------------------------

    private void DrawLabel(Label l, Rect r, PColor colour, float k)
    {
        if (l.text.Length == 0) return;
        float size = l.fontSize * k;
        var font = _fonts.Get(size, l.bold);
        var layout = Lines(l, r, ref size, ref font);
        var text = layout.text.AsSpan();
        float lineH = size * 1.15f;
        float total = lineH * layout.lines.Count;
        int col = (int)l.alignment % 3, row = (int)l.alignment / 3;
        float y = row switch { 0 => r.y, 1 => r.y + (r.height - total) * 0.5f, _ => r.yMax - total };
        var shadow = C(Palette.TextShadow.WithAlpha(Palette.TextShadow.a * Math.Clamp(colour.a, 0, 1)));
        var c = C(colour);
        foreach (var range in layout.lines)
        {
            var line = text[range];
            float w = NativeText.Measure(font, line, size, 0).X;
            float x = col switch { 0 => r.x, 1 => r.x + (r.width - w) * 0.5f, _ => r.xMax - w };
            var p = new Vector2(MathF.Round(x), MathF.Round(y + (lineH - size) * 0.5f));
            bool shadowed = colour.r + colour.g + colour.b > 1.6f;
            if (shadowed) NativeText.Draw(font, line, p + new Vector2(0, MathF.Max(1f, size * 0.06f)), size, 0, shadow);
            NativeText.Draw(font, line, p, size, 0, c);
            meter?.AddRect(p.X, p.Y, w, size, shadowed ? 2f : 1f);
            y += lineH;
        }
    }

    /// <summary>The label's lines at the size it ends up with; kept until its text, size or box changes, so a steady
    /// screen measures nothing. A new layout reuses its label's lines (or a pooled set), so laying out again mid-play,
    /// as a popping dialog's text does on every frame of its pop, makes no garbage.</summary>
    private LabelLayout Lines(Label l, Rect r, ref float size, ref Font font)
    {
        float asked = size;
        if (_wrapped.TryGetValue(l, out var c) && c.text == l.text && c.asked == asked && c.bold == l.bold)
        {
            // The same box lays out the same; so does any box a single unshrunk line still fits in, which keeps a
            // button's word from being laid out again on every frame of a pop or a pulse.
            bool same = c.width == r.width && c.height == r.height;
            bool stillFits = c.lines.Count == 1 && c.size == asked && c.widest <= r.width && asked * 1.15f <= r.height + 1f;
            if (same || stillFits)
            {
                size = c.size;
                font = _fonts.Get(size, l.bold);
                return c;
            }
        }
        if (c == null)
        {
            if (_wrapped.Count >= LayoutsKept) ForgetLayouts();
            c = _freeLayouts.Count > 0 ? _freeLayouts.Pop() : new LabelLayout();
            _wrapped[l] = c;
        }
        var text = l.text;
        while (true)
        {
            _measureFont = _fonts.Get(size, l.bold);
            _measureSize = size;
            c.lines.Clear();
            if (l.wrap) TextLayout.Wrap(text, r.width, _measure, c.lines);
            else c.lines.Add(0..text.Length);
            float widest = 0;
            foreach (var range in c.lines) widest = MathF.Max(widest, MeasureLine(text.AsSpan()[range]));
            c.widest = widest;
            bool fits = c.lines.Count * size * 1.15f <= r.height + 1f && widest <= r.width + 1f;
            if (!l.shrinkToFit || fits || size <= asked * 0.5f) { font = _measureFont; break; }
            size *= 0.9f;
        }
        c.text = text;
        c.asked = asked;
        c.width = r.width;
        c.height = r.height;
        c.bold = l.bold;
        c.size = size;
        return c;
    }

    /// <summary>Labels laid out before their layouts start over; the pool holds this many from the start.</summary>
    private const int LayoutsKept = 512;

    /// <summary>One label's layout: the lines as pieces of the text they were laid out from.</summary>
    private sealed class LabelLayout
    {
        public string text = "";
        public float asked, width, height, size, widest;
        public bool bold;
        public readonly List<Range> lines = new(8);
    }

    private readonly Dictionary<Label, LabelLayout> _wrapped = new(LayoutsKept);
    private readonly Stack<LabelLayout> _freeLayouts = MakeLayouts();
    private Font _measureFont;
    private float _measureSize;
    private readonly TextLayout.MeasureFn _measure;

    private float MeasureLine(ReadOnlySpan<char> line) => NativeText.Measure(_measureFont, line, _measureSize, 0).X;

    private static Stack<LabelLayout> MakeLayouts()
    {
        var pool = new Stack<LabelLayout>(LayoutsKept);
        for (int i = 0; i < LayoutsKept; i++) pool.Push(new LabelLayout());
        return pool;
    }

    private void ForgetLayouts()
    {
        foreach (var layout in _wrapped.Values) _freeLayouts.Push(layout);
        _wrapped.Clear();
    }

    // ---- raw pictures and the minimap --------------------------------------------------------------

    private void DrawRaw(RawImage raw, Rect r, PColor colour, float k)
    {
        var data = raw.texture;
        if (data == null || data.width <= 0)
        {
            if (data == null) RoundedFill(r, raw.cornerRadius * k, colour);
            return;
        }
        if (!_raw.TryGetValue(data, out var entry) || entry.version != data.version)
        {
            if (entry.texture.Id != 0) Raylib.UnloadTexture(entry.texture);
            // Pictures that came and went (a replaced list) would pile up on the GPU: start over past a bound.
            if (entry.texture.Id == 0 && _raw.Count >= MaxRawTextures) UnloadRaw();
            entry = (data.version, Upload(data));
            _raw[data] = entry;
        }
        if (entry.texture.Id == 0) return;
        var dest = raw.preserveAspect ? Fit(r, entry.texture.Width, entry.texture.Height) : r;
        Count(dest);
        Raylib.DrawTexturePro(entry.texture, new Rectangle(0, 0, entry.texture.Width, entry.texture.Height), R(dest), Vector2.Zero, 0, C(colour));
    }

    private const int MaxRawTextures = 48;

    /// <summary>The picture's pixels were decoded in managed code already; the GPU gets a plain copy of them.</summary>
    private static Texture2D Upload(TextureData data)
    {
        Texture2D tex;
        fixed (byte* p = data.pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = data.width, Height = data.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (tex.Id != 0) Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    private void UnloadRaw()
    {
        foreach (var e in _raw.Values) if (e.texture.Id != 0) Raylib.UnloadTexture(e.texture);
        _raw.Clear();
    }

    private static PColor Faded(PColor c, float opacity) => c.WithAlpha(c.a * opacity);

    private void DrawMinimap(Minimap m, Rect r, PColor colour, float k)
    {
        var centre = new Vector2(r.center.X, r.center.Y);
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        float a = colour.a;
        Disc(centre + new Vector2(0, 4 * k), radius + 3 * k, Faded(Palette.MinimapShadow, a));
        Disc(centre, radius + 2.5f * k, Faded(Palette.MinimapRim, a));
        Disc(centre, radius, m.backgroundColor.WithAlpha(m.backgroundColor.a * a));
        if (_sprites.TryGet(SpriteNames.Ring, out var ringTex, out _))
        {
            float rr = radius * 0.58f;
            meter?.AddRect(centre.X - rr, centre.Y - rr, rr * 2, rr * 2);
            Raylib.DrawTexturePro(ringTex, new Rectangle(0, 0, ringTex.Width, ringTex.Height), new Rectangle(centre.X - rr, centre.Y - rr, rr * 2, rr * 2), Vector2.Zero, 0, C(Faded(Palette.MinimapRing, a)));
        }
        var markers = m.markers;
        for (int i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (!m.TryGetMarkerPosition(marker, out var p)) continue;
            var at = centre + new Vector2(p.X, -p.Y) * (radius - marker.size * 0.5f * k);
            float s = marker.size * k;
            if (_sprites.TryGet(marker.icon, out var tex, out int border) && border == 0 && marker.icon != SpriteNames.Circle)
            {
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(at.X - s * 0.5f, at.Y - s * 0.5f, s, s), Vector2.Zero, 0, C(marker.color.WithAlpha(marker.color.a * a)));
                meter?.AddRect(at.X - s * 0.5f, at.Y - s * 0.5f, s, s);
            }
            else
            {
                Disc(at, s * 0.5f + 1.2f * k, Faded(Palette.MinimapDotEdge, a));
                Disc(at, s * 0.5f, marker.color.WithAlpha(marker.color.a * a));
            }
            int above = m.HeightOf(marker);
            if (above != 0) HeightHint(at, s, above, a, k);
        }
        // The player: an arrow pointing up the map (its heading when the map turns with it).
        float h = m.rotateWithTarget || m.target == null ? 0f : m.target.heading * Mathx.Deg2Rad;
        Vector2 Rot(Vector2 v) => new(v.X * MathF.Cos(h) - v.Y * MathF.Sin(h), v.X * MathF.Sin(h) + v.Y * MathF.Cos(h));
        float t = 9f * k;
        Raylib.DrawTriangle(centre + Rot(new(0, -t)), centre + Rot(new(-t * 0.75f, t * 0.8f)), centre + Rot(new(t * 0.75f, t * 0.8f)), C(m.targetColor.WithAlpha(a)));
    }

    /// <summary>A small arrow on a marker's dot: up when its object is well above her, down when well below.</summary>
    private void HeightHint(Vector2 at, float dot, int above, float a, float k)
    {
        float w = dot * 0.42f + 2f * k, h = dot * 0.5f + 2f * k;
        var tip = at + new Vector2(0, -above * (dot * 0.5f + h + 1.5f * k));
        var bas = at + new Vector2(0, -above * (dot * 0.5f + 1.5f * k));
        var left = bas - new Vector2(w, 0);
        var right = bas + new Vector2(w, 0);
        var colour = C(Faded(Palette.MinimapHeightHint, a));
        // Raylib wants the corners counter-clockwise on screen.
        if (above > 0) Raylib.DrawTriangle(tip, left, right, colour);
        else Raylib.DrawTriangle(tip, right, left, colour);
        meter?.AddRect(left.X, MathF.Min(tip.Y, bas.Y), w * 2f, h);
    }

    public void Dispose()
    {
        foreach (var t in _trackers.Values) _layers.Release(t);
        _trackers.Clear();
        _layers.Dispose();
        _veilShader?.Dispose();
        _sprites.Dispose();
        UnloadRaw();
    }
}
