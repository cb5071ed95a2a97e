namespace Coralline.Platform.Rendering;

/// <summary>Names one cached mesh: a shape at a level of detail (and, for the torus, a tube thickness; for a
/// sculpted mesh, which one).</summary>
public readonly record struct MeshKey(ShapeKind kind, int detail, int tube, int sculpt = 0)
{
    /// <summary>Tori differ by tube thickness; other shapes ignore it so they share one mesh.</summary>
    public static MeshKey For(ShapeKind kind, int detail, float tubeRatio) =>
        new(kind, detail, kind == ShapeKind.Torus ? (int)MathF.Round(Math.Clamp(tubeRatio, 0.02f, 0.98f) * 20f) : 0);

    /// <summary>One level of detail of a sculpted mesh.</summary>
    public static MeshKey For(SculptedMesh mesh, int detail) => new(ShapeKind.Sculpted, Math.Clamp(detail, 0, 1), 0, mesh.id);

    public float tubeRatio => tube / 20f;

    public int sortKey => ((int)kind << 27) | (sculpt << 6) | (detail << 5) | tube;
}
