using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// What a camera can see, in the engine's frame: a symmetric frustum cut off where the fog has swallowed
/// everything. Decides whether a bounding sphere is worth drawing and which level of detail it needs.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _eye, _forward, _right, _up;
    private readonly float _tanH, _tanV, _secH, _secV, _near, _far;

    /// <summary>Objects smaller on screen than this share of the view height use the far mesh.</summary>
    public const float FarDetailBelow = 0.08f;
    /// <summary>Objects smaller than this share of the view height are not drawn at all.</summary>
    public const float TooSmallBelow = 0.0015f;

    public ViewVolume(Vector3 eye, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _tanV = MathF.Tan(Math.Clamp(verticalFovDegrees, 1f, 170f) * Mathx.Deg2Rad * 0.5f);
        _tanH = _tanV * Math.Max(aspect, 0.01f);
        _secH = MathF.Sqrt(1 + _tanH * _tanH);
        _secV = MathF.Sqrt(1 + _tanV * _tanV);
        _near = near;
        _far = far;
    }

    public Vector3 eye => _eye;
    public Vector3 forward => _forward;
    public float far => _far;

    /// <summary>The distance at which exponential fog of this density hides all but <paramref name="leftOver"/> of a colour.</summary>
    public static float FogHorizon(float density, float leftOver = 0.004f) =>
        density <= 0 ? float.PositiveInfinity : -MathF.Log(leftOver) / density;

    /// <summary>-1 when the sphere cannot be seen; otherwise the level of detail to draw it with (0 near, 1 far).</summary>
    public int Classify(Vector3 centre, float radius, out float distance)
    {
        var d = centre - _eye;
        distance = d.Length();
        float z = Vector3.Dot(d, _forward);
        if (z + radius < _near || z - radius > _far) return -1;
        if (distance - radius > _far) return -1;
        float x = Vector3.Dot(d, _right), y = Vector3.Dot(d, _up);
        if (MathF.Abs(x) > z * _tanH + radius * _secH) return -1;
        if (MathF.Abs(y) > z * _tanV + radius * _secV) return -1;
        if (distance <= radius) return 0;
        float size = radius / (distance * _tanV);
        if (size < TooSmallBelow) return -1;
        return size < FarDetailBelow ? 1 : 0;
    }
}
