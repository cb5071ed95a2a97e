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

    public override void OnDisable() => engine.Views.Forget(this);
}
