using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// A smooth mesh bound to a chain of bones, built once and shared by every model that wears it. Each vertex
/// follows at most two bones (<see cref="bone0"/> with <see cref="weight0"/>, <see cref="bone1"/> with the rest);
/// its colour's alpha is the share of that colour it gives off as its own light. Bones are named, so a model
/// finds its pivots by name; <see cref="inverseBind"/> takes a bind-pose point into each bone's own frame.
/// Front faces wind clockwise seen from outside, as every engine mesh does.
/// </summary>
public sealed class SkinnedMesh
{
    internal SkinnedMesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, byte[] colors, ushort[] indices,
        byte[] bone0, byte[] bone1, float[] weight0, string[] boneNames, Matrix4x4[] inverseBind, MeshPicture? picture)
    {
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.colors = colors;
        this.indices = indices;
        this.bone0 = bone0;
        this.bone1 = bone1;
        this.weight0 = weight0;
        this.boneNames = boneNames;
        this.inverseBind = inverseBind;
        this.picture = picture;
        float r = 0;
        foreach (var p in positions) r = MathF.Max(r, p.Length());
        boundingRadius = r;
    }

    public Vector3[] positions { get; }
    public Vector3[] normals { get; }
    public Vector2[] uvs { get; }
    /// <summary>RGBA bytes, four per vertex.</summary>
    public byte[] colors { get; }
    public ushort[] indices { get; }
    public byte[] bone0 { get; }
    public byte[] bone1 { get; }
    public float[] weight0 { get; }
    public string[] boneNames { get; }
    public Matrix4x4[] inverseBind { get; }
    /// <summary>Painted over the vertex colours (multiplied); null for none.</summary>
    public MeshPicture? picture { get; }
    /// <summary>Radius about the mesh's origin that holds the bind pose.</summary>
    public float boundingRadius { get; }
    public int vertexCount => positions.Length;
    public int triangleCount => indices.Length / 3;
}
