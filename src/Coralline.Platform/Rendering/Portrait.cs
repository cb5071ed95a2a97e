using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// A small picture of one object as the renderer draws it — its own shapes and its children's, nothing
/// around it — seen from <see cref="eye"/> toward <see cref="target"/> (world positions) on a clear
/// ground. Asked for through <see cref="ViewRegistry.RequestPortrait"/>; the renderer draws it once and
/// hands over <see cref="picture"/>. Without a renderer (headless) it stays waiting, and whoever shows
/// it keeps its stand-in.
/// </summary>
public sealed class Portrait
{
    public Portrait(GameObject subject, Vector3 eye, Vector3 target, float fieldOfView, int width, int height)
    {
        this.subject = subject;
        this.eye = eye;
        this.target = target;
        this.fieldOfView = Math.Clamp(fieldOfView, 5f, 120f);
        this.width = Math.Clamp(width, 8, MaxSide);
        this.height = Math.Clamp(height, 8, MaxSide);
    }

    /// <summary>Portraits are small pictures; a larger ask is held to this many pixels a side.</summary>
    public const int MaxSide = 512;

    public GameObject subject { get; }
    public Vector3 eye { get; }
    public Vector3 target { get; }
    public float fieldOfView { get; }
    public int width { get; }
    public int height { get; }
    /// <summary>The drawn picture, once there is one.</summary>
    public UI.TextureData? picture { get; private set; }
    /// <summary>Drawn, or given up on (its subject went before it could be drawn).</summary>
    public bool finished { get; private set; }

    /// <summary>The renderer's answer: the picture, top row first.</summary>
    public void Fulfil(UI.TextureData drawn)
    {
        picture = drawn;
        finished = true;
    }

    public void GiveUp() => finished = true;
}
