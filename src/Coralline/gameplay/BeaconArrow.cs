using System.Numerics;
using Coralline.World;

namespace Coralline.Gameplay;

/// <summary>
/// The arrow at the edge of the screen toward the nearest objective beacon while it is out of view:
/// it sits where the line from the middle of the view toward the target leaves the screen, and
/// points that way. Hidden while the target is in view, while play is held and when there is nothing
/// to find.
/// </summary>
public sealed class BeaconArrow : Component
{
    /// <summary>How far in from the canvas edge the arrow's centre stays (reference units): nearer the
    /// sides, farther from the top and bottom, where the HUD's chips, stick and buttons are.</summary>
    public const float EdgeInset = 58f, TopBottomInset = 118f;
    /// <summary>A target this far inside the view's edge (share of the half width or height) counts as seen.</summary>
    public const float SeenWithin = 0.9f;

    /// <summary>The arrow picture, a child of this object's canvas; its sprite is one of the four arrows.</summary>
    public Image? arrow;
    public string left = SpriteNames.ArrowLeft, right = SpriteNames.ArrowRight, up = SpriteNames.ArrowUp, down = SpriteNames.ArrowDown;

    /// <summary>Warn of the nearest threat within <see cref="threatRange"/> instead of leading to a goal:
    /// something coming at her from outside the view is seen before it bites.</summary>
    public bool threats;
    public float threatRange = 16f;

    /// <summary>The beacon the arrow points at now, or null while it is hidden.</summary>
    public ObjectiveBeacon? pointingAt { get; private set; }

    public override void LateUpdate()
    {
        var target = Choose();
        pointingAt = target;
        if (arrow == null) return;
        Vector2 dir = default;
        bool show = target != null && Camera.main is { } cam && !InView(cam, target.point, out dir);
        if (arrow.gameObject.activeSelf != show) arrow.gameObject.SetActive(show);
        if (!show) { pointingAt = null; return; }
        Place(dir);
    }

    private ObjectiveBeacon? Choose()
    {
        var gsh = GameplayScript_Handler.gsh;
        if (!gsh.Exists() || !GameplayScript_Handler.PlayIsLive || !gsh!.okBtnDone) return null;
        // Along with the HUD, it steps aside for openings, celebrations and the endings.
        if (gsh.gpButtons.Length > 0 && gsh.gpButtons[0] is { } first && !first.activeSelf) return null;
        var fish = gsh.currentFish;
        if (!fish.Exists()) return null;
        var here = fish!.transform.position;
        return threats ? ObjectiveBeacon.NearestThreat(engine, here, threatRange) : ObjectiveBeacon.NearestGuide(engine, here);
    }

    /// <summary>
    /// Whether <paramref name="world"/> is well inside the camera's view; if not, the way to it on the
    /// screen (x right, y up, unit length). Something behind the camera points to the side it lies on.
    /// </summary>
    public bool InView(Camera cam, Vector3 world, out Vector2 dir)
    {
        var size = engine.UI.windowSize;
        return InView(cam.transform, cam.fieldOfView, size.X / MathF.Max(1f, size.Y), world, out dir);
    }

    public static bool InView(Transform eye, float fieldOfView, float aspect, Vector3 world, out Vector2 dir)
    {
        var local = eye.InverseTransformPoint(world);
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        Vector2 screen;
        if (local.Z > 0.05f)
        {
            screen = new Vector2(local.X / (local.Z * tan * aspect), local.Y / (local.Z * tan));
            if (MathF.Abs(screen.X) < SeenWithin && MathF.Abs(screen.Y) < SeenWithin) { dir = default; return true; }
        }
        // Behind her: turning is the way there, so the arrow is on the side she should turn to.
        else screen = new Vector2(local.X >= 0f ? 1f : -1f, Math.Clamp(local.Y / MathF.Max(1f, MathF.Abs(local.Z)), -0.5f, 0.5f));
        dir = screen.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(screen);
        return false;
    }

    private void Place(Vector2 dir)
    {
        var canvas = Canvas.RootOf(transform);
        var size = canvas != null ? canvas.size : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        float hx = size.X * 0.5f - EdgeInset, hy = size.Y * 0.5f - TopBottomInset;
        float tx = MathF.Abs(dir.X) < 1e-5f ? float.MaxValue : hx / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-5f ? float.MaxValue : hy / MathF.Abs(dir.Y);
        float t = MathF.Min(tx, ty);
        var rt = arrow!.rectTransform;
        rt.anchoredPosition = new Vector2(dir.X * t, -dir.Y * t);
        string sprite = tx <= ty ? (dir.X > 0 ? right : left) : (dir.Y > 0 ? up : down);
        if (arrow.sprite != sprite) arrow.sprite = sprite;
    }
}
