using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// Draws a <see cref="SkinnedMesh"/> posed by its bones, which are ordinary transforms anywhere in the scene
/// (usually pivots under the same model, moved by its motion). <see cref="Skin"/> poses the mesh on the CPU into
/// buffers of this renderer's own, in its object's space; a renderer calls it once per frame it draws the model.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private SkinnedMesh? _mesh;
    private Transform?[] _bones = Array.Empty<Transform?>();
    private Matrix4x4[] _pose = Array.Empty<Matrix4x4>();
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();

    public SkinnedMesh? mesh => _mesh;
    public IReadOnlyList<Transform?> bones => _bones;
    /// <summary>Multiplies the vertex colours (white keeps them).</summary>
    public Color tint { get; set; } = Color.white;
    /// <summary>The last pose's points and normals, in this object's space.</summary>
    public ReadOnlySpan<Vector3> skinnedPositions => _positions;
    public ReadOnlySpan<Vector3> skinnedNormals => _normals;

    /// <summary>Wears <paramref name="skinned"/>, finding each of its bones by name under <paramref name="root"/>
    /// (a missing bone leaves its vertices in the bind pose).</summary>
    public void Bind(SkinnedMesh skinned, Transform root)
    {
        _mesh = skinned;
        _bones = new Transform?[skinned.boneNames.Length];
        for (int b = 0; b < _bones.Length; b++)
            _bones[b] = root.gameObject.name == skinned.boneNames[b] ? root : root.FindDeep(skinned.boneNames[b]);
        _pose = new Matrix4x4[_bones.Length];
        _positions = new Vector3[skinned.vertexCount];
        _normals = new Vector3[skinned.vertexCount];
        skinned.positions.CopyTo(_positions, 0);
        skinned.normals.CopyTo(_normals, 0);
    }

    /// <summary>Each bone's bind-to-now matrix in this object's space (row vectors, as System.Numerics).</summary>
    public void PoseMatrices(Span<Matrix4x4> into)
    {
        if (_mesh == null) return;
        Matrix4x4.Invert(transform.worldMatrix, out var toLocal);
        for (int b = 0; b < _bones.Length; b++)
        {
            var bone = _bones[b];
            into[b] = bone == null ? Matrix4x4.Identity : _mesh.inverseBind[b] * bone.worldMatrix * toLocal;
        }
    }

    /// <summary>Poses every vertex by its two bones; normals are turned by the same blend and renormalised.</summary>
    public void Skin()
    {
        var m = _mesh;
        if (m == null) return;
        PoseMatrices(_pose);
        var pos = m.positions;
        var nrm = m.normals;
        var b0 = m.bone0;
        var b1 = m.bone1;
        var w0 = m.weight0;
        for (int i = 0; i < pos.Length; i++)
        {
            ref readonly var ma = ref _pose[b0[i]];
            float w = w0[i];
            if (w >= 0.999f)
            {
                _positions[i] = Vector3.Transform(pos[i], ma);
                _normals[i] = Vector3.TransformNormal(nrm[i], ma);
                continue;
            }
            ref readonly var mb = ref _pose[b1[i]];
            _positions[i] = Vector3.Transform(pos[i], ma) * w + Vector3.Transform(pos[i], mb) * (1f - w);
            var n = Vector3.TransformNormal(nrm[i], ma) * w + Vector3.TransformNormal(nrm[i], mb) * (1f - w);
            float len = n.Length();
            _normals[i] = len > 1e-8f ? n / len : nrm[i];
        }
    }
}
