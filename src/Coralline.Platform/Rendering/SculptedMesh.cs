namespace Coralline.Platform.Rendering;

/// <summary>
/// A mesh a scene builds for itself (a noise-worn stone, a ribbon of kelp, a ship's rib), in two levels of detail
/// like the primitives: <see cref="near"/> and <see cref="far"/>. Every vertex lies within the unit box
/// (±0.5 on each axis), so a part's scale is its size exactly as for a box, and whatever is sized from that scale
/// (a collider, the sight line's test) fits the mesh. Build one once and share it: the renderer uploads each the
/// first time it meets it and keeps it for the run.
/// </summary>
public sealed class SculptedMesh
{
    /// <summary>How far past the unit box a vertex may lie (rounding).</summary>
    public const float Slack = 1e-3f;

    private static int _lastId;

    public SculptedMesh(string name, MeshData near, MeshData far)
    {
        Check(name, near);
        Check(name, far);
        this.name = name;
        this.near = near;
        this.far = far;
        radius = MathF.Max(near.BoundingRadius(), far.BoundingRadius());
        id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>One mesh for both distances (already cheap, or never seen small).</summary>
    public SculptedMesh(string name, MeshData both) : this(name, both, both) { }

    public string name { get; }
    public MeshData near { get; }
    public MeshData far { get; }
    /// <summary>Unique in the process, so the renderer can key its uploads by it.</summary>
    public int id { get; }
    /// <summary>The unit mesh's own reach from its middle: a worn stone's is about a ball's, well inside the box's
    /// corners, so it is culled and drawn coarse as soon as a ball would be.</summary>
    public float radius { get; }

    public MeshData Detail(int detail) => detail <= 0 ? near : far;

    private static void Check(string name, MeshData mesh)
    {
        for (int i = 0; i < mesh.positions.Length; i++)
            if (!(MathF.Abs(mesh.positions[i]) <= 0.5f + Slack))
                throw new ArgumentException($"Sculpted mesh '{name}' reaches outside the unit box ({mesh.positions[i]}).");
    }
}
