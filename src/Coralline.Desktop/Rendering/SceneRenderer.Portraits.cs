using System.Numerics;
using Coralline.Art;
using Coralline.Platform.Core;
using Coralline.Platform.Rendering;
using Coralline.Platform.UI;
using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Portraits: an object drawn alone, through the same collection, queue and sea shader as the frame,
/// into a small render texture on a clear ground, read back once into a picture the UI shows. Reading a
/// render texture back stalls the software renderer, which is why each portrait is drawn only once.
/// </summary>
internal sealed partial class SceneRenderer
{
    private const float PortraitFar = 60f;

    /// <summary>Draws the portraits asked for since the last frame (before the frame's own drawing).</summary>
    public void DrawPortraits(Engine engine)
    {
        var pending = engine.Views.pendingPortraits;
        for (int i = 0; i < pending.Count; i++) DrawPortrait(engine, pending[i]);
    }

    private void DrawPortrait(Engine engine, Portrait p)
    {
        if (p.subject.isDestroyed) { p.GiveUp(); return; }
        var forward = p.target - p.eye;
        if (forward.LengthSquared() < 1e-6f) { p.GiveUp(); return; }
        var rot = Mathx.LookRotation(Vector3.Normalize(forward));
        var view = new ViewVolume(p.eye, rot, p.fieldOfView, p.width / (float)p.height, 0.05f, PortraitFar);

        var meterWas = meter;
        meter = null;
        _queue.Clear();
        _skinned.Clear();
        _texts.Clear();
        _sightLength = 0;
        _particlesLeft = _settings.particleBudget;
        CollectTree(p.subject.transform, view);
        _queue.Plan();

        var look = engine.Views.look;
        var fog = V(look?.fogColor ?? Palette.OpenWater.fog);
        var frame = new FrameLook
        {
            eye = M(p.eye),
            sunDirection = M(Vector3.Normalize(look?.sunDirection ?? new Vector3(0.3f, -1f, 0.2f))),
            sunColor = V(look?.sunColor ?? Palette.OpenWater.sun),
            ambient = V(look?.ambient ?? Palette.OpenWater.ambient),
            fogMid = fog,
            fogDeep = fog,
            fogTop = fog,
            // Close up and alone: no fog to speak of, no caustics crawling over her face.
            fogDensity = 0.0005f,
            farDistance = PortraitFar,
            surfaceY = p.eye.Y + 40f,
            floorY = p.eye.Y - 100f,
            causticStrength = 0f,
            time = (float)engine.Time.unscaledTime,
        };
        var camera = new Camera3D
        {
            Position = M(p.eye),
            Target = M(p.target),
            Up = M(Vector3.Transform(Vector3.UnitY, rot)),
            FovY = p.fieldOfView,
            Projection = CameraProjection.Perspective,
        };

        var target = Raylib.LoadRenderTexture(p.width, p.height);
        if (target.Id == 0) { p.GiveUp(); meter = meterWas; _queue.Clear(); _skinned.Clear(); return; }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ColorConvert.ToRaylib(Palette.PortraitGround));
        Rlgl.SetClipPlanes(0.05f, PortraitFar + 5f);
        Raylib.BeginMode3D(camera);
        _shader.SetFrame(frame);
        _shader.SetVeil(Ui.ScreenVeil.None, added: false);
        DrawBatches(p.eye, PortraitFar, sky: false);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Render textures come back bottom row first; pictures are top row first.
        Raylib.ImageFlipVertical(ref image);
        var pixels = new byte[p.width * p.height * 4];
        unsafe
        {
            if (image.Data != null && image.Width == p.width && image.Height == p.height)
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        }
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        _queue.Clear();
        _skinned.Clear();
        meter = meterWas;
        p.Fulfil(new TextureData(p.width, p.height, pixels, "portrait"));
    }

    /// <summary>The subject and every child that is shown, whether or not the subject itself is on show right now.</summary>
    private void CollectTree(Platform.Core.Transform t, in ViewVolume view)
    {
        CollectObject(t.gameObject, view);
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.activeSelf) CollectTree(child, view);
        }
    }
}
