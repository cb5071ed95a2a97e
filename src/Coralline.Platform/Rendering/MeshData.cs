using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// An indexed triangle mesh in the engine's frame (+X right, +Y up, +Z forward). Front faces wind
/// clockwise seen from outside, the usual order for a left-handed frame, so a renderer that mirrors
/// X into a right-handed API sees them counter-clockwise.
/// </summary>
public sealed class MeshData
{
    public MeshData(float[] positions, float[] normals, ushort[] indices, byte[]? colors = null)
    {
        if (colors != null && colors.Length != positions.Length / 3 * 4)
            throw new ArgumentException("Colours must be one RGBA quadruple per vertex.");
        if (positions.Length != normals.Length || positions.Length % 3 != 0)
            throw new ArgumentException("Positions and normals must be matching xyz triples.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must form whole triangles.");
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
        this.colors = colors;
    }

    public float[] positions { get; }
    public float[] normals { get; }
    public ushort[] indices { get; }
    /// <summary>RGBA per vertex, multiplied into the shape's colour (stone bands, darker crevices); null is all white.</summary>
    public byte[]? colors { get; }
    public int vertexCount => positions.Length / 3;
    public int triangleCount => indices.Length / 3;

    public Vector3 Position(int i) => new(positions[i * 3], positions[i * 3 + 1], positions[i * 3 + 2]);
    public Vector3 Normal(int i) => new(normals[i * 3], normals[i * 3 + 1], normals[i * 3 + 2]);

    /// <summary>Radius of the smallest origin-centred sphere holding every vertex.</summary>
    public float BoundingRadius()
    {
        float r = 0;
        for (int i = 0; i < vertexCount; i++) r = MathF.Max(r, Position(i).Length());
        return r;
    }
}
