using Coralline.Platform.Rendering;
using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Every primitive mesh is generated and uploaded once and kept for the whole run: all of them the first time the
/// cache is asked for anything (a sculpted mesh included), every shape at both levels of detail and every torus
/// thickness. Made on first use instead, a shape seen close up for the first time (or a new ring) generated its mesh,
/// and allocated, in the middle of play.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Func<MeshData, GpuMesh> _upload;
    // Set once every primitive is up. Not the table being empty: a sculpted mesh may go up first, and the primitives
    // would then be made one by one in the middle of play as each was first drawn.
    private bool _primitivesMade;

    /// <param name="upload">Puts one mesh on the graphics card; the default uploads it twice, for plain and
    /// instanced draws.</param>
    public MeshCache(Func<MeshData, GpuMesh>? upload = null)
    {
        _upload = upload ?? (data => new GpuMesh(Upload(data), Upload(data), data.triangleCount, data.BoundingRadius()));
    }

    /// <summary>Torus thicknesses are kept in twentieths (see <see cref="MeshKey.For(ShapeKind, int, float)"/>).</summary>
    private const int TubeSteps = 20;

    // Room for every primitive and a few hundred sculpted meshes from the start, so a new one never grows the table.
    private readonly Dictionary<MeshKey, GpuMesh> _meshes = new(1024);

    public GpuMesh Get(MeshKey key, SculptedMesh? sculpt = null)
    {
        if (_meshes.TryGetValue(key, out var m)) return m;
        if (sculpt != null) { Ensure(sculpt); return _meshes[key]; }
        UploadAll();
        return Make(key);
    }

    /// <summary>Uploads both levels of a sculpted mesh the first time it is met. The renderer asks for every sculpted
    /// shape that is shown, seen or not, so a level's meshes go up on its first frame and not when first looked at.</summary>
    public void Ensure(SculptedMesh sculpt)
    {
        if (_meshes.ContainsKey(MeshKey.For(sculpt, 0))) return;
        // A level's sculpted meshes are often the first thing asked for: the primitives go up with them.
        UploadAll();
        for (int detail = 0; detail < PrimitiveMeshes.LevelsOfDetail; detail++)
            _meshes[MeshKey.For(sculpt, detail)] = _upload(sculpt.Detail(detail));
    }

    private void UploadAll()
    {
        if (_primitivesMade) return;
        _primitivesMade = true;
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            if (kind == ShapeKind.Sculpted) continue;
            for (int detail = 0; detail < PrimitiveMeshes.LevelsOfDetail; detail++)
            {
                if (kind != ShapeKind.Torus) { Make(MeshKey.For(kind, detail, 0f)); continue; }
                for (int tube = 0; tube <= TubeSteps; tube++) Make(MeshKey.For(kind, detail, tube / (float)TubeSteps));
            }
        }
    }

    private GpuMesh Make(MeshKey key)
    {
        if (_meshes.TryGetValue(key, out var m)) return m;
        m = _upload(PrimitiveMeshes.Create(key.kind, key.detail, key.tubeRatio));
        _meshes[key] = m;
        return m;
    }

    /// <summary>Bounding radius of the unit shape, without uploading anything.</summary>
    public static float UnitRadius(ShapeKind kind) => kind switch
    {
        ShapeKind.Box or ShapeKind.Sculpted => 0.87f,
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
        mesh.AllocColors();
        data.positions.AsSpan().CopyTo(new Span<float>(mesh.Vertices, data.positions.Length));
        data.normals.AsSpan().CopyTo(new Span<float>(mesh.Normals, data.normals.Length));
        data.indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, data.indices.Length));
        // Every mesh carries colours, white where it has none of its own: the shader multiplies them in, and a
        // default attribute value left to the driver is shared state anything else may change.
        var colours = new Span<byte>(mesh.Colors, data.vertexCount * 4);
        if (data.colors != null) data.colors.AsSpan().CopyTo(colours);
        else colours.Fill(255);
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
