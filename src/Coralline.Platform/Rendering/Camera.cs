using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>A view into the scene. The renderer draws through <see cref="main"/>, the enabled camera tagged "MainCamera" or the first one.</summary>
public sealed class Camera : Component
{
    public float fieldOfView { get; set; } = 60f;
    public float nearClip { get; set; } = 0.1f;
    public float farClip { get; set; } = 120f;
    public int depth { get; set; }

    /// <summary>The current engine's main camera (<see cref="ViewRegistry.mainCamera"/>), or null.</summary>
    public static Camera? main => Engine.Current?.Views.mainCamera;

    /// <summary>
    /// The ray from the eye through a window point (pixels, origin top-left, y down) for a window of
    /// <paramref name="windowSize"/>: its origin on the near plane and its unit direction.
    /// </summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 windowPoint, Vector2 windowSize)
    {
        float w = MathF.Max(1f, windowSize.X), h = MathF.Max(1f, windowSize.Y);
        float tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var local = new Vector3((2f * windowPoint.X / w - 1f) * tan * (w / h), (1f - 2f * windowPoint.Y / h) * tan, 1f);
        var through = transform.TransformDirection(local);
        return (transform.position + through * nearClip, Vector3.Normalize(through));
    }

    public override void OnDisable() => engine.Views.Forget(this);
}
