using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>A mesh uploaded twice: once for plain draws and once for instanced draws, because an instanced draw
/// leaves per-instance attribute state on the vertex array that breaks later plain draws of the same copy.</summary>
internal sealed class GpuMesh(Mesh single, Mesh instanced, int triangles, float radius)
{
    /// <summary>One with nothing on the graphics card, where there is none to upload to.</summary>
    public GpuMesh(int triangles, float radius) : this(default, default, triangles, radius) { }

    public Mesh single = single;
    public Mesh instanced = instanced;
    public int triangles { get; } = triangles;
    public float radius { get; } = radius;
}
