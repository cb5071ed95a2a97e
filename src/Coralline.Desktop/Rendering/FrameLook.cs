using System.Numerics;

namespace Coralline.Desktop.Rendering;

/// <summary>The scene-wide values the sea shader needs each frame, already in render space.</summary>
internal struct FrameLook
{
    public Vector3 eye, sunDirection, sunColor, ambient, fogDeep, fogMid, fogTop;
    public float fogDensity, farDistance, surfaceY, floorY, causticStrength, time;
    /// <summary>A small quick wobble of the caustics' second layer, worked out once a frame so no pixel pays a sine.</summary>
    public Vector2 shimmer;
}
