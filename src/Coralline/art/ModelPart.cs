using System.Numerics;

namespace Coralline.Art;

/// <summary>One primitive of a model: where it sits under its parent part (or the root), and how it looks.</summary>
public sealed record ModelPart(string name, ShapeKind shape, Vector3 position, Vector3 euler, Vector3 scale, Color color)
{
    /// <summary>Index of the part this one hangs from, or -1 for the model's root.</summary>
    public int parent { get; init; } = -1;
    public Color emissive { get; init; } = Color.black;
    public float sway { get; init; }
    public ShapeStyle style { get; init; } = ShapeStyle.Solid;
    public float tubeRatio { get; init; } = 0.3f;
    public bool unlit { get; init; }
    /// <summary>A grouping node with no shape of its own (a tail joint, a head pivot).</summary>
    public bool pivotOnly { get; init; }
}
