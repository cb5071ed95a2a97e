using Coralline.Platform.Rendering;
using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Every primitive mesh is generated and uploaded once and kept for the whole run: all of them on the first frame
/// drawn, every shape at both levels of detail and every torus thickness. Made on first use instead, a shape seen
/// close up for the first time (or a new ring) generated its mesh, and allocated, in the middle of play.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>Torus thicknesses are kept in twentieths (see <see cref="MeshKey.For"/>).</summary>
    private const int TubeSteps = 20;

    private readonly Dictionary<MeshKey, GpuMesh> _meshes = new();

    public GpuMesh Get(MeshKey key)
    {
        if (_meshes.TryGetValue(key, out var m)) return m;
        if (_meshes.Count == 0)
        {
            UploadAll();
            if (_meshes.TryGetValue(key, out m)) return m;
        }
        return Make(key);
    }

    private void UploadAll()
    {
        foreach (var kind in Enum.GetValues<ShapeKind>())
            for (int detail = 0; detail < PrimitiveMeshes.LevelsOfDetail; detail++)
            {
                if (kind != ShapeKind.Torus) { Make(MeshKey.For(kind, detail, 0f)); continue; }
                for (int tube = 0; tube <= TubeSteps; tube++) Make(MeshKey.For(kind, detail, tube / (float)TubeSteps));
            }
    }

    private GpuMesh Make(MeshKey key)
    {
        if (_meshes.TryGetValue(key, out var m)) return m;
        var data = PrimitiveMeshes.Create(key.kind, key.detail, key.tubeRatio);
        m = new GpuMesh(Upload(data), Upload(data), data.triangleCount, data.BoundingRadius());
        _meshes[key] = m;
        return m;
    }

    /// <summary>Bounding radius of the unit shape, without uploading anything.</summary>
    public static float UnitRadius(ShapeKind kind) => kind switch
    {
        ShapeKind.Box => 0.87f,
        ShapeKind.Cylinder or ShapeKind.Cone or ShapeKind.Plane => 0.71f,
        ShapeKind.Capsule => 1f,
        _ => 0.5f,
    };

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.vertexCount, data.triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        data.positions.AsSpan().CopyTo(new Span<float>(mesh.Vertices, data.positions.Length));
        data.normals.AsSpan().CopyTo(new Span<float>(mesh.Normals, data.normals.Length));
        data.indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, data.indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values)
        {
            Raylib.UnloadMesh(m.single);
            Raylib.UnloadMesh(m.instanced);
        }
        _meshes.Clear();
    }
}
