using System.Numerics;
using Coralline.Art;
using Coralline.Platform.Animation;
using Coralline.Platform.Core;
using Coralline.Platform.Rendering;
using Coralline.Platform.UI;
using Raylib_cs;
using PColor = Coralline.Platform.Core.Color;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Draws the scene graph under water. The engine's frame is left-handed and raylib's is right-handed, so
/// every world matrix is mirrored in X on the way out; the meshes wind clockwise in the engine's frame and
/// so come out counter-clockwise, front-facing, after the mirror.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly MeshCache _meshes = new();
    private readonly SkinnedDrawer _skinned = new();
    private readonly SeaShader _shader;
    private readonly RenderQueue _queue = new();
    private readonly List<TextMesh> _texts = new(64);
    private int _particlesLeft;
    private Camera3D _camera;
    private float _lastFar, _lastFogDensity, _lastFov;
    private readonly RenderSettings _settings;
    private readonly AmbientBubbles _bubbles;
    private Matrix4x4[] _instances = new Matrix4x4[2048];

    public SceneRenderer(RenderSettings settings, DebugLog log)
    {
        _settings = settings;
        _shader = new SeaShader(log);
        _bubbles = new AmbientBubbles(RenderSettings.AmbientBubbleCapacity);
    }

    public double collectMs, submitMs;
    public int triangles { get; private set; }
    public int drawCalls { get; private set; }
    /// <summary>Shapes drawn through instanced batches last frame, and shapes drawn one by one.</summary>
    public int instancedShapes { get; private set; }
    public int singleShapes { get; private set; }
    public int shapes => _queue.count;
    /// <summary>This frame's figures, for the frame report.</summary>
    public RenderFigures figures => new(triangles, drawCalls, instancedShapes, singleShapes);
    /// <summary>Counts the pixels the 3D layers shade, when the frame report asks for it.</summary>
    public OverdrawMeter? meter { get; set; }
    /// <summary>The 3D view's share of the window's size on each axis (1 draws it at full size).</summary>
    public float pixelScale { get; set; } = 1f;
    private SilhouetteProjector _projector;
    private readonly ViewCover _cover = new();
    /// <summary>Fewer of the cover's rays than this meeting a shape say too little of how much of it is hidden.</summary>
    private const int MinRaysForHidden = 3;

    private static Vector3 M(Vector3 v) => new(-v.X, v.Y, v.Z);
    private static Vector3 V(PColor c) => new(c.r, c.g, c.b);

    /// <summary>What the dialog veils over the view do to it (set before each frame's drawing).</summary>
    public Ui.ScreenVeil veil { get; set; } = Ui.ScreenVeil.None;

    /// <summary>The water colour the frame clears to when no camera is found.</summary>
    public static PColor BackgroundFor(SceneLook? look) => look?.fogColor ?? Palette.OpenWater.fog;

    public void Draw(Engine engine, int width, int height, float dt)
    {
        triangles = 0;
        drawCalls = 0;
        instancedShapes = 0;
        singleShapes = 0;
        _queue.Clear();
        _skinned.Clear();
        _settings.Apply(engine.Device.quality.renderProfile);
        if (fixedScale is float f) _scale.Configure(f, false);
        else _scale.Configure(_settings.renderScale, _settings.adaptiveScale);
        pixelScale = _scale.scale;
        var look = engine.Views.look;
        _shader.caustics = _settings.caustics && (look?.caustics ?? true);
        var cam = engine.Views.mainCamera;
        if (cam == null) return;

        var t = cam.transform;
        Vector3 eye = t.position;
        var rot = t.rotation;
        float aspect = width / (float)Math.Max(1, height);
        float fogDensity = look?.fogDensity ?? 0.025f;
        float far = MathF.Min(MathF.Min(cam.farClip, _settings.drawDistance), ViewVolume.FogHorizon(fogDensity));
        var view = new ViewVolume(eye, rot, cam.fieldOfView, aspect, cam.nearClip, far);
        float time = (float)engine.Time.unscaledTime;

        long c0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Collect(engine, view);
        collectMs += System.Diagnostics.Stopwatch.GetElapsedTime(c0).TotalMilliseconds;
        float surfaceY = look != null && !float.IsNaN(look.surfaceHeight) ? look.surfaceHeight : float.NaN;
        float floorY = look?.floorHeight ?? 0f;
        if (look != null)
        {
            if (!float.IsNaN(surfaceY)) AddSurface(eye, surfaceY, far);
            if (look.seaFloor) AddFloor(eye, floorY, far, look.floorColor);
            if (look.lightShafts && !float.IsNaN(surfaceY)) AddShafts(view, look, surfaceY, floorY);
            _bubbles.Update(dt, eye, floorY, float.IsNaN(surfaceY) ? eye.Y + 30f : surfaceY, look.ambientBubbles, time);
            AddBubbles(view);
        }
        _queue.Plan();

        var fogMid = V(look?.fogColor ?? Palette.OpenWater.fog);
        var frame = new FrameLook
        {
            eye = M(eye),
            sunDirection = M(Vector3.Normalize(look?.sunDirection ?? new Vector3(0.3f, -1f, 0.2f))),
            sunColor = V(look?.sunColor ?? Palette.OpenWater.sun),
            ambient = V(look?.ambient ?? Palette.OpenWater.ambient),
            fogMid = fogMid,
            fogDeep = Vector3.Lerp(fogMid, new Vector3(0.043f, 0.239f, 0.361f), 0.75f) * 0.8f,
            fogTop = Vector3.Lerp(fogMid, new Vector3(0.5f, 0.83f, 0.88f), 0.8f),
            fogDensity = fogDensity,
            farDistance = far,
            surfaceY = float.IsNaN(surfaceY) ? eye.Y + 40f : surfaceY,
            floorY = floorY,
            causticStrength = look != null && look.caustics && _settings.caustics ? 1f : 0f,
            time = time,
            shimmer = new Vector2(MathF.Sin(time * 2.3f), MathF.Cos(time * 1.9f)) * 0.018f,
        };

        Rlgl.SetClipPlanes(Math.Max(0.02f, cam.nearClip), far + 5f);
        var c3 = new Camera3D
        {
            Position = M(eye),
            Target = M(eye + Vector3.Transform(Vector3.UnitZ, rot)),
            Up = M(Vector3.Transform(Vector3.UnitY, rot)),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        _camera = c3;
        if (meter is { counting: true })
        {
            _projector.Set(eye, rot, cam.fieldOfView, width, height);
            _cover.Begin(eye, rot, cam.fieldOfView, aspect, cam.nearClip, far, floorY, look?.seaFloor == true, surfaceY, !float.IsNaN(surfaceY));
        }
        _lastFar = far;
        _lastFogDensity = fogDensity;
        _lastFov = cam.fieldOfView;
        bool scaled = BeginScaledView(width, height, look, engine.Time.frameCount);
        Raylib.BeginMode3D(c3);
        _shader.SetFrame(frame);
        _shader.SetVeil(veil, added: false);
        long d0 = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawBatches(eye, far);
        submitMs += System.Diagnostics.Stopwatch.GetElapsedTime(d0).TotalMilliseconds;
        Raylib.EndMode3D();
        if (scaled) EndScaledView(width, height);
    }

    private readonly RenderScaleGovernor _scale = new();
    /// <summary>A render scale chosen on the command line, in place of the quality level's.</summary>
    public float? fixedScale { get; set; }
    // Two views in turn: the one drawn last frame is shown while this frame's is drawn into the other.
    private readonly RenderTexture2D[] _views = new RenderTexture2D[2];
    private int _drawing;
    private long _shownFrame = -2, _frame;

    /// <summary>Takes in the frame that just ended, so an adaptive profile can move the render scale.</summary>
    public void ObserveFrame(float realSeconds, float budgetSeconds) => _scale.Observe(realSeconds, budgetSeconds);

    /// <summary>
    /// Below full scale the 3D view is drawn into a smaller texture (cleared to the water colour) and scaled up with
    /// filtering under the full-size UI. The view scaled up is the one drawn the frame before: a texture drawn into
    /// and then sampled in the same frame makes the software renderer finish all the work queued before it, which
    /// costs more than the smaller view saves; last frame's is finished already. The first frame after a pause in
    /// drawing (a cover, a change of size) shows its own view.
    /// </summary>
    private bool BeginScaledView(int width, int height, SceneLook? look, long frame)
    {
        if (pixelScale >= 0.999f) return false;
        int w = Math.Max(1, (int)MathF.Round(width * pixelScale)), h = Math.Max(1, (int)MathF.Round(height * pixelScale));
        for (int i = 0; i < _views.Length; i++)
        {
            if (_views[i].Id != 0 && _views[i].Texture.Width == w && _views[i].Texture.Height == h) continue;
            if (_views[i].Id != 0) Raylib.UnloadRenderTexture(_views[i]);
            _views[i] = Raylib.LoadRenderTexture(w, h);
            if (_views[i].Id == 0) return false;
            Raylib.SetTextureFilter(_views[i].Texture, TextureFilter.Bilinear);
            _shownFrame = -2;
        }
        _frame = frame;
        if (_shownFrame == frame - 1) ShowView(_views[1 - _drawing], width, height);
        Raylib.BeginTextureMode(_views[_drawing]);
        Raylib.ClearBackground(ColorConvert.ToRaylib(veil.Apply(BackgroundFor(look))));
        return true;
    }

    private void EndScaledView(int width, int height)
    {
        Raylib.EndTextureMode();
        // Nothing from last frame to show: this once the view is shown as soon as it is drawn.
        if (_shownFrame != _frame - 1) ShowView(_views[_drawing], width, height);
        _drawing = 1 - _drawing;
        _shownFrame = _frame;
    }

    private void ShowView(RenderTexture2D view, int width, int height)
    {
        var tex = view.Texture;
        // Render textures are stored bottom up; the copy is opaque, so blending is left out.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (meter != null) meter.layer = OverdrawMeter.Layer.ViewCopy;
        meter?.AddPixels(meter.ScreenPixels());
    }

    private void Collect(Engine engine, in ViewVolume view)
    {
        _texts.Clear();
        FindSightLine(engine, view.eye);
        _particlesLeft = _settings.particleBudget;
        var objects = engine.objects;
        if (objects.Count != _objectsSeen) UploadSculpts(objects);
        for (int o = 0; o < objects.Count; o++)
        {
            var go = objects[o];
            if (!go.activeInHierarchy) continue;
            CollectObject(go, view);
        }
    }

    /// <summary>What one object gives the frame: its shapes, its particles, its 3D text.</summary>
    private void CollectObject(GameObject go, in ViewVolume view)
    {
        var comps = go.components;
        for (int k = 0; k < comps.Count; k++)
        {
            switch (comps[k])
            {
                case ShapeRenderer r when r.enabled: AddShape(go, r, view); break;
                case SkinnedMeshRenderer s when s.enabled && s.mesh != null:
                    // Its mesh is uploaded the first frame it is in the scene, seen or not, so a creature first seen
                    // mid-play costs that frame nothing.
                    _skinned.Prepare(s);
                    AddSkinned(s, view);
                    break;
                case ParticleEmitter e when e.enabled && e.particleCount > 0: AddParticles(e, view); break;
                case TextMesh t when t.enabled && t.text.Length > 0: _texts.Add(t); break;
            }
        }
    }

    private int _objectsSeen = -1;

    /// <summary>Whenever objects come or go (a scene loaded, a creature made), every sculpted mesh among them goes up,
    /// hidden ones too: a stone first shown in the middle of play would otherwise upload, and allocate, right then.</summary>
    private void UploadSculpts(IReadOnlyList<GameObject> objects)
    {
        _objectsSeen = objects.Count;
        for (int o = 0; o < objects.Count; o++)
        {
            var comps = objects[o].components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is ShapeRenderer { mesh: { } sculpt }) _meshes.Ensure(sculpt);
        }
    }

    private void AddShape(GameObject go, ShapeRenderer r, in ViewVolume view)
    {
        var sculpt = r.shape == ShapeKind.Sculpted ? r.mesh : null;
        if (r.shape == ShapeKind.Sculpted)
        {
            if (sculpt == null) return;
            _meshes.Ensure(sculpt);
        }
        var world = go.transform.worldMatrix;
        float scale = MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float radius = (sculpt?.radius ?? MeshCache.UnitRadius(r.shape)) * scale * (r.sway > 0 ? 1.3f : 1f);
        int lod = view.Classify(world.Translation, radius, out float dist);
        if (lod < 0) return;
        var style = r.style;
        var colour = r.color;
        if (style == ShapeStyle.Solid && _sightLength > 0 && dist < _sightLength + radius && BlocksSight(go, r.shape, world, radius))
        {
            style = ShapeStyle.Bubble;
            colour = colour.WithAlpha(0.45f);
        }
        // Opaque shapes go near to far by the nearest point of their box, not their middle: a long wall bed beside
        // the eye is drawn before the beds it hides, whose fragments then fail the depth test unshaded.
        if (style == ShapeStyle.Solid && colour.a >= 1f) dist = NearestReach(world, r.shape, r.tubeRatio, view.eye, dist);
        _queue.Add(new DrawItem
        {
            mesh = sculpt != null ? MeshKey.For(sculpt, lod) : MeshKey.For(r.shape, lod, r.tubeRatio),
            sculpt = sculpt,
            world = world,
            color = colour,
            emissive = r.emissive,
            fogAmount = r.fogAmount,
            unlit = r.unlit,
            style = style,
            sway = r.sway / 60f,
            swayPhase = float.IsNaN(r.swayPhase) ? (go.id * 0.618f) % MathF.Tau : r.swayPhase,
            distance = dist,
        });
    }

    private void AddSkinned(SkinnedMeshRenderer r, in ViewVolume view)
    {
        var world = r.transform.worldMatrix;
        float scale = MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        // The bones may carry the body a little beyond its bind pose (a bob, a lunge, a bigger scale on a bone).
        float radius = r.mesh!.boundingRadius * scale;
        if (view.Classify(world.Translation, radius * 1.6f, out _) < 0) return;
        // A body between the chase camera and the mermaid (a friend swimming close behind her) is drawn see-through,
        // as solid shapes there are; her own skin never is.
        _skinned.Add(r, _sightLength > 0 && SkinBlocksSight(r, world.Translation, radius));
    }

    private bool SkinBlocksSight(SkinnedMeshRenderer r, Vector3 centre, float radius)
    {
        if (_player != null && r.transform.IsChildOf(_player)) return false;
        // Stop a little short of the player, so what she touches stays solid.
        var d = (_sightTo - _sightFrom) * 0.85f;
        float t = Math.Clamp(Vector3.Dot(centre - _sightFrom, d) / Math.Max(d.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(_sightFrom + d * t, centre) < radius * 0.6f;
    }

    /// <summary>How near the eye the box round a placed unit shape comes (0 with the eye inside it).</summary>
    internal static float NearestReach(in Matrix4x4 world, ShapeKind kind, float tubeRatio, Vector3 eye, float fallback)
    {
        if (!Matrix4x4.Invert(world, out var inv)) return fallback;
        var (centre, half) = SilhouetteProjector.Bounds(kind, Math.Clamp(tubeRatio, 0.02f, 0.98f) * 0.5f);
        var nearest = Vector3.Clamp(Vector3.Transform(eye, inv) - centre, -half, half) + centre;
        return Vector3.Distance(Vector3.Transform(nearest, world), eye);
    }

    private Vector3 _sightFrom, _sightTo;
    private float _sightLength;
    private Coralline.Platform.Core.Transform? _player;

    /// <summary>The line from the eye to the player; whatever solid stands on it is drawn as a see-through shell,
    /// so kelp or rock between the chase camera and the mermaid never hides her.</summary>
    private void FindSightLine(Engine engine, Vector3 eye)
    {
        _sightLength = 0;
        var p = engine.FindObjectWithTag("Player");
        _player = p?.transform;
        if (_player == null) return;
        _sightFrom = eye;
        _sightTo = _player.position + Vector3.UnitY * 0.3f;
        _sightLength = Vector3.Distance(_sightFrom, _sightTo);
        if (_sightLength > 25f) _sightLength = 0;
    }

    private bool BlocksSight(GameObject go, ShapeKind shape, in Matrix4x4 world, float radius)
    {
        var d = _sightTo - _sightFrom;
        float t = Math.Clamp(Vector3.Dot(world.Translation - _sightFrom, d) / Math.Max(d.LengthSquared(), 1e-6f), 0f, 1f);
        if (Vector3.Distance(_sightFrom + d * t, world.Translation) > radius) return false;
        if (_player != null && go.transform.IsChildOf(_player)) return false;
        if (!Matrix4x4.Invert(world, out var inv)) return false;
        var a = Vector3.Transform(_sightFrom, inv);
        var b = Vector3.Transform(_sightTo, inv);
        float hy = shape == ShapeKind.Capsule ? 1f : 0.5f;
        // Stop a little short of the player, so what she touches or holds stays solid.
        return SegmentHitsBox(a, a + (b - a) * 0.85f, new Vector3(0.5f, hy, 0.5f));
    }

    /// <summary>Slab test of a segment against an origin-centred box with the given half sizes.</summary>
    internal static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 half) =>
        ViewCover.Slab(a, b - a, half, out float t0, out float t1) && t0 <= 1f && t1 >= 0f;

    /// <summary>Particles are small low-poly spheres: bright ones and soft puffs add light, fading to their edges and with
    /// their age (bubbles, sparkles, blood in the water), dark ones are solid (sand, splinters). The quality level's budget caps how many are drawn in all.</summary>
    private void AddParticles(ParticleEmitter e, in ViewVolume view)
    {
        var local = e.worldSpace ? Matrix4x4.Identity : e.transform.worldMatrix;
        var ps = e.particles;
        for (int i = 0; i < ps.Length && _particlesLeft > 0; i++)
        {
            ref readonly var p = ref ps[i];
            var pos = e.worldSpace ? p.position : Vector3.Transform(p.position, local);
            float size = e.SizeAt(p);
            if (size <= 0.001f) continue;
            if (view.Classify(pos, size * 0.5f, out float dist) < 0) continue;
            var c = e.ColorAt(p);
            if (c.a <= 0.01f) continue;
            _particlesLeft--;
            bool bright = e.soft || c.r * 0.3f + c.g * 0.59f + c.b * 0.11f > 0.55f;
            _queue.Add(new DrawItem
            {
                mesh = MeshKey.For(ShapeKind.Sphere, 1, 0),
                world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(pos),
                color = bright ? new PColor(c.r * c.a, c.g * c.a, c.b * c.a, 1f) : c with { a = 1f },
                fogAmount = 1f,
                style = bright ? ShapeStyle.Glow : ShapeStyle.Solid,
                distance = dist,
            });
        }
    }

    private void AddSurface(Vector3 eye, float surfaceY, float far)
    {
        // A flat sheet facing down, centred under the eye so its edge stays in the fog.
        float size = far * 4f;
        var world = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateRotationX(MathF.PI) *
                    Matrix4x4.CreateTranslation(eye.X, surfaceY, eye.Z);
        _queue.Add(new DrawItem
        {
            mesh = MeshKey.For(ShapeKind.Plane, 0, 0),
            world = world,
            color = PColor.white,
            fogAmount = 1f,
            style = ShapeStyle.WaterSurface,
            distance = far,
        });
    }

    private void AddFloor(Vector3 eye, float floorY, float far, PColor colour)
    {
        // Just under the scene's own floor height, so a scene's sand pieces win the depth test where they lie.
        float size = far * 4f;
        _queue.Add(new DrawItem
        {
            mesh = MeshKey.For(ShapeKind.Plane, 0, 0),
            world = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(eye.X, floorY - ViewCover.FloorDrop, eye.Z),
            color = colour,
            fogAmount = 1f,
            distance = far,
            backdrop = true,
        });
    }

    private void AddShafts(in ViewVolume view, SceneLook look, float surfaceY, float floorY)
    {
        // Shafts belong to the world on a coarse grid, so they stay put as the eye swims through them.
        const float cell = 14f;
        var eye = view.eye;
        int cx = (int)MathF.Floor(eye.X / cell), cz = (int)MathF.Floor(eye.Z / cell);
        var sun = Vector3.Normalize(look.sunDirection);
        float tilt = MathF.Atan2(MathF.Sqrt(sun.X * sun.X + sun.Z * sun.Z), -sun.Y);
        float yaw = MathF.Atan2(sun.X, sun.Z);
        float height = surfaceY - floorY + 6f;
        int added = 0;
        for (int dz = -3; dz <= 3 && added < _settings.lightShafts; dz++)
            for (int dx = -3; dx <= 3; dx++)
            {
                uint h = Hash(cx + dx, cz + dz);
                if ((h & 3) != 0) continue;
                float px = (cx + dx + ((h >> 4) & 255) / 255f) * cell;
                float pz = (cz + dz + ((h >> 12) & 255) / 255f) * cell;
                float w = 1.2f + ((h >> 20) & 15) / 15f * 2.2f;
                var mid = new Vector3(px, (surfaceY + floorY) * 0.5f + 1f, pz);
                var world = Matrix4x4.CreateScale(w, height, w * 0.35f) * Matrix4x4.CreateRotationY(((h >> 24) & 255) / 255f * MathF.PI) *
                            Matrix4x4.CreateRotationX(-tilt) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(mid);
                int lod = view.Classify(mid, height * 0.6f, out float dist);
                if (lod < 0) continue;
                float strength = 0.09f + ((h >> 8) & 15) / 15f * 0.09f;
                _queue.Add(new DrawItem
                {
                    mesh = MeshKey.For(ShapeKind.Cylinder, 1, 0),
                    world = world,
                    color = new PColor(look.sunColor.r * strength, look.sunColor.g * strength, look.sunColor.b * strength, 1f),
                    fogAmount = 1f,
                    style = ShapeStyle.Glow,
                    lightShaft = true,
                    distance = dist,
                });
                added++;
            }
    }

    private static uint Hash(int x, int z)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return h;
    }

    private void AddBubbles(in ViewVolume view)
    {
        for (int i = 0; i < _bubbles.count; i++)
        {
            var p = _bubbles.Position(i);
            float s = _bubbles.Size(i);
            int lod = view.Classify(p, s, out float dist);
            if (lod < 0) continue;
            _queue.Add(new DrawItem
            {
                mesh = MeshKey.For(ShapeKind.Sphere, 1, 0),
                world = Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(p),
                color = Palette.AmbientBubble,
                fogAmount = 1f,
                style = ShapeStyle.Bubble,
                distance = dist,
            });
        }
    }

    private void DrawSky(Vector3 eye, float far)
    {
        var mesh = _meshes.Get(MeshKey.For(ShapeKind.Sphere, 1, 0));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var mat = _shader.Prepare(SeaShaderSource.ModeSky, Vector4.One, Vector3.Zero, 0f, Vector2.Zero);
        var world = Matrix4x4.CreateScale((far + 3f) * 2f) * Matrix4x4.CreateTranslation(eye);
        Raylib.DrawMesh(mesh.single, mat, Matrix4x4.Transpose(world * Mirror));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        triangles += mesh.triangles;
        drawCalls++;
        // The sky is shaded where nothing drawn before it claimed the pixel: shapes, floor or surface.
        if (meter is not { counting: true }) return;
        meter.layer = OverdrawMeter.Layer.Sky;
        meter.AddPixels(meter.ScreenPixels(pixelScale) * _cover.sky);
    }

    /// <summary>Adds what one queued shape shades, tested in drawing order against the cover's depths: the floor and
    /// the surface where their rays land uncovered, the rest by their silhouettes less the share of their rays that
    /// meet something nearer already drawn (those fragments fail the depth test before they are shaded).</summary>
    private void Count(in DrawItem it, bool translucent)
    {
        if (meter is not { counting: true }) return;
        float screen = (float)meter.ScreenPixels(pixelScale);
        meter.layer = it.backdrop ? OverdrawMeter.Layer.Floor : it.style == ShapeStyle.WaterSurface ? OverdrawMeter.Layer.Surface
            : it.style is ShapeStyle.Glow or ShapeStyle.Bubble ? OverdrawMeter.Layer.Glow : OverdrawMeter.Layer.Shapes;
        if (it.backdrop) { meter.AddPixels(screen * _cover.DrawFloor()); return; }
        if (it.style == ShapeStyle.WaterSurface) { meter.AddPixels(screen * _cover.DrawSurface()); return; }
        // See-through shapes write no depth; a bent shape's pixels are not where its straight solid is.
        bool writes = !translucent && it.sway == 0f;
        int passed = _cover.Shade(it.world, it.mesh.kind, it.mesh.tubeRatio, writes, out int met);
        if (it.mesh.kind == ShapeKind.Plane) { meter.AddPixels(screen * passed / ViewCover.Count); return; }
        float pixels = _projector.Pixels(it.world, it.mesh.kind, it.mesh.tubeRatio) * pixelScale * pixelScale;
        if (met >= MinRaysForHidden) pixels *= passed / (float)met;
        meter.AddPixels(pixels);
    }

    /// <summary>The bodies in the sight line, blended over what is drawn (after the sky, which would cover them), writing no depth.</summary>
    private void DrawSeeThroughSkins()
    {
        if (_skinned.seeThroughCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        triangles += _skinned.DrawSeeThrough(_shader, Mirror, SeeThroughAlpha);
        drawCalls += _skinned.seeThroughCount;
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>How much of a see-through body shows.</summary>
    private const float SeeThroughAlpha = 0.4f;

    private void DrawBatches(Vector3 eye, float far, bool sky = true)
    {
        bool blending = false, skyDrawn = !sky;
        // Bodies first: they are near the eye and in front of most of the scene, so the depth test spares what they hide.
        if (_skinned.count > 0)
        {
            triangles += _skinned.Draw(_shader, Mirror);
            drawCalls += _skinned.count - _skinned.seeThroughCount;
            singleShapes += _skinned.count;
        }
        var batches = _queue.batches;
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            var items = _queue.Items(batch);
            var mesh = _meshes.Get(batch.mesh, items[0].sculpt);
            // The sky goes after the opaque shapes and the water surface (which is opaque too, only drawn after the
            // floor), so the depth test spares every pixel they already cover: each pixel's background is shaded once.
            if (batch.translucent && !skyDrawn && items[0].style != ShapeStyle.WaterSurface) { DrawSky(eye, far); skyDrawn = true; DrawSeeThroughSkins(); }
            if (batch.translucent && !blending && items[0].style != ShapeStyle.WaterSurface)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Raylib.BeginBlendMode(BlendMode.Additive);
                _shader.SetVeil(veil, added: true);
                blending = true;
            }
            if (batch.instanced && _shader.valid)
            {
                if (_instances.Length < items.Length) _instances = new Matrix4x4[items.Length * 2];
                for (int i = 0; i < items.Length; i++)
                {
                    var m = items[i].world * Mirror;
                    var c = items[i].color;
                    m.M14 = c.r; m.M24 = c.g; m.M34 = c.b; m.M44 = items[i].sway;
                    _instances[i] = Matrix4x4.Transpose(m);
                    Count(items[i], batch.translucent);
                }
                var glow = items[0].emissive;
                var material = _shader.PrepareInstanced(items[0].style, new Vector3(glow.r, glow.g, glow.b), items[0].color.a);
                Raylib.DrawMeshInstanced(mesh.instanced, material, _instances, items.Length);
                drawCalls++;
                instancedShapes += items.Length;
            }
            else
            {
                for (int i = 0; i < items.Length; i++)
                {
                    ref readonly var it = ref items[i];
                    Count(it, batch.translucent);
                    var tint = new Vector4(it.color.r, it.color.g, it.color.b, it.color.a);
                    int mode = it.style switch
                    {
                        ShapeStyle.Glow => it.lightShaft ? SeaShaderSource.ModeShaft : SeaShaderSource.ModeGlow,
                        ShapeStyle.Bubble => SeaShaderSource.ModeBubble,
                        ShapeStyle.WaterSurface => SeaShaderSource.ModeSurface,
                        _ => it.unlit ? SeaShaderSource.ModeUnlit : SeaShaderSource.ModeLit,
                    };
                    var mat = _shader.Prepare(mode, tint, new Vector3(it.emissive.r, it.emissive.g, it.emissive.b), it.fogAmount,
                        new Vector2(it.sway, it.swayPhase));
                    Raylib.DrawMesh(mesh.single, mat, Matrix4x4.Transpose(it.world * Mirror));
                    drawCalls++;
                    singleShapes++;
                }
            }
            triangles += mesh.triangles * items.Length;
        }
        if (!skyDrawn) { DrawSky(eye, far); DrawSeeThroughSkins(); }
        if (blending)
        {
            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
        }
    }

    /// <summary>3D text over the finished 3D picture: placed where its object is, sized by distance, fading into the fog.</summary>
    public void DrawTexts(Ui.FontLibrary fonts, int width, int height)
    {
        if (_texts.Count == 0) return;
        var eye = new Vector3(-_camera.Position.X, _camera.Position.Y, _camera.Position.Z);
        var fwd = Vector3.Normalize(new Vector3(-_camera.Target.X, _camera.Target.Y, _camera.Target.Z) - eye);
        float tanHalf = MathF.Tan(_lastFov * Mathx.Deg2Rad * 0.5f);
        foreach (var t in _texts)
        {
            var pos = t.transform.position;
            float depth = Vector3.Dot(pos - eye, fwd);
            if (depth < 0.2f) continue;
            float dist = Vector3.Distance(pos, eye);
            float fog = 1f - MathF.Exp(-_lastFogDensity * dist);
            if (dist > _lastFar || fog > 0.97f) continue;
            // Cap height is about 0.72 of the font size.
            float px = t.characterSize / 0.72f / (depth * tanHalf) * height * 0.5f;
            if (px < 6f) continue;
            var screen = Raylib.GetWorldToScreenEx(M(pos), _camera, width, height);
            var font = fonts.Get(MathF.Min(px, 160f), t.bold);
            float size = MathF.Min(px, 160f);
            var m = Ui.NativeText.Measure(font, t.text, size, 0);
            int col = (int)t.anchor % 3, row = (int)t.anchor / 3;
            var at = new Vector2(screen.X - m.X * col * 0.5f, screen.Y - m.Y * row * 0.5f);
            float a = t.color.a * (1f - fog);
            if (meter != null) meter.layer = OverdrawMeter.Layer.Text;
            meter?.AddRect(at.X, at.Y, m.X, m.Y, 2f);
            Ui.NativeText.Draw(font, t.text, at + new Vector2(0, MathF.Max(1, size * 0.06f)), size, 0, ColorConvert.ToRaylib(Palette.WorldTextShadow, a));
            Ui.NativeText.Draw(font, t.text, at, size, 0, ColorConvert.ToRaylib(t.color, 1f - fog));
        }
    }

    public void Dispose()
    {
        foreach (var view in _views) if (view.Id != 0) Raylib.UnloadRenderTexture(view);
        _meshes.Dispose();
        _skinned.Dispose();
        _shader.Dispose();
    }
}
