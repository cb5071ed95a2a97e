using System.Numerics;
using Coralline.Platform.Core;
using Coralline.Platform.Rendering;
using Raylib_cs;

namespace Coralline.Desktop.Rendering;

/// <summary>
/// Draws the skinned bodies: each model posed on the CPU (cheaper here than posing in the vertex shader, which the
/// software renderer also runs on the CPU, and slower) into a mesh of its own whose points and normals are rewritten
/// each frame it is seen. A shared skin's picture is uploaded once. A model's mesh is made the first frame the model is
/// in the scene and let go once its model is gone.
/// </summary>
internal sealed unsafe class SkinnedDrawer : IDisposable
{
    private readonly Dictionary<SkinnedMeshRenderer, Mesh> _meshes = new();
    private readonly Dictionary<SkinnedMesh, Texture2D> _pictures = new();
    private readonly List<SkinnedMeshRenderer> _queued = new(32);
    private readonly List<SkinnedMeshRenderer> _seeThrough = new(8);
    private readonly List<SkinnedMeshRenderer> _gone = new(8);
    private int _framesSinceSweep;
    /// <summary>Frames between looks for models that are gone.</summary>
    private const int SweepEvery = 120;

    public int count => _queued.Count + _seeThrough.Count;
    public int seeThroughCount => _seeThrough.Count;

    public void Clear()
    {
        _queued.Clear();
        _seeThrough.Clear();
    }

    /// <summary>Makes sure a body's mesh and picture are uploaded.</summary>
    public void Prepare(SkinnedMeshRenderer r)
    {
        if (_meshes.ContainsKey(r)) return;
        MeshFor(r, r.mesh!);
        PictureFor(r.mesh!);
    }

    /// <summary>Queues a body; a see-through one is drawn later, blended, by <see cref="DrawSeeThrough"/>.</summary>
    public void Add(SkinnedMeshRenderer r, bool seeThrough)
    {
        if (seeThrough) _seeThrough.Add(r);
        else _queued.Add(r);
    }

    /// <summary>Poses and draws this frame's solid bodies (and poses the see-through ones); returns the triangles drawn.</summary>
    public int Draw(SeaShader shader, in Matrix4x4 mirror)
    {
        int triangles = 0;
        foreach (var r in _queued) triangles += DrawOne(shader, mirror, r, 1f);
        if (++_framesSinceSweep >= SweepEvery) Sweep();
        return triangles;
    }

    public int DrawSeeThrough(SeaShader shader, in Matrix4x4 mirror, float alpha)
    {
        int triangles = 0;
        foreach (var r in _seeThrough) triangles += DrawOne(shader, mirror, r, alpha);
        return triangles;
    }

    private int DrawOne(SeaShader shader, in Matrix4x4 mirror, SkinnedMeshRenderer r, float alpha)
    {
        var skin = r.mesh!;
        var mesh = MeshFor(r, skin);
        r.Skin();
        Raylib.UpdateMeshBuffer(mesh, 0, r.skinnedPositions, 0);
        Raylib.UpdateMeshBuffer(mesh, 2, r.skinnedNormals, 0);
        var tint = r.tint;
        var material = shader.PreparePainted(new Vector4(tint.r, tint.g, tint.b, alpha), PictureFor(skin));
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(r.transform.worldMatrix * mirror));
        return skin.triangleCount;
    }

    private Mesh MeshFor(SkinnedMeshRenderer r, SkinnedMesh skin)
    {
        if (_meshes.TryGetValue(r, out var mesh)) return mesh;
        mesh = new Mesh(skin.vertexCount, skin.triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        skin.positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        skin.normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        skin.uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        skin.colors.AsSpan().CopyTo(mesh.ColorsAs<byte>());
        skin.indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, true);
        _meshes[r] = mesh;
        return mesh;
    }

    private Texture2D PictureFor(SkinnedMesh skin)
    {
        if (_pictures.TryGetValue(skin, out var tex)) return tex;
        var pic = skin.picture;
        if (pic == null)
        {
            // A skin without a picture is drawn in its vertex colours alone: one white texel.
            var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
            tex = Raylib.LoadTextureFromImage(white);
            Raylib.UnloadImage(white);
        }
        else
        {
            fixed (byte* p = pic.rgba)
            {
                var img = new Image { Data = p, Width = pic.width, Height = pic.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(img);
            }
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        }
        _pictures[skin] = tex;
        return tex;
    }

    /// <summary>Lets go of the meshes of models that are gone.</summary>
    private void Sweep()
    {
        _framesSinceSweep = 0;
        _gone.Clear();
        foreach (var (r, _) in _meshes)
            if (!r.Exists()) _gone.Add(r);
        foreach (var r in _gone)
        {
            Raylib.UnloadMesh(_meshes[r]);
            _meshes.Remove(r);
        }
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        foreach (var t in _pictures.Values) Raylib.UnloadTexture(t);
        _meshes.Clear();
        _pictures.Clear();
    }
}
