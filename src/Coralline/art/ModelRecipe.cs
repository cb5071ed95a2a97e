
namespace Coralline.Art;

/// <summary>A composite model made of primitives. Building it creates one object per part under a root object,
/// so scenes can find parts by name ("Tail", "Head") and animate them.</summary>
public sealed class ModelRecipe
{
    private readonly List<ModelPart> _parts = new();

    public ModelRecipe(string name) { this.name = name; }

    public string name { get; }
    public IReadOnlyList<ModelPart> parts => _parts;

    /// <summary>Adds a part and returns its index, for children to name as their parent.</summary>
    public int Add(ModelPart part)
    {
        if (part.parent >= _parts.Count) throw new ArgumentException($"Part '{part.name}' names a parent that is not added yet.");
        _parts.Add(part);
        return _parts.Count - 1;
    }

    /// <summary>Total triangles at full detail, for keeping scenes within the frame budget.</summary>
    public int TriangleEstimate()
    {
        int n = 0;
        foreach (var p in _parts) if (!p.pivotOnly) n += PrimitiveMeshes.Create(p.shape, 0, p.tubeRatio).triangleCount;
        return n;
    }

    public GameObject Build(Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        var made = new Transform[_parts.Count];
        for (int i = 0; i < _parts.Count; i++)
        {
            var p = _parts[i];
            var go = new GameObject(p.name, p.parent < 0 ? root.transform : made[p.parent]);
            go.transform.localPosition = p.position;
            go.transform.localEulerAngles = p.euler;
            go.transform.localScale = p.scale;
            made[i] = go.transform;
            if (p.pivotOnly) continue;
            var r = go.AddComponent<ShapeRenderer>();
            r.shape = p.shape;
            r.color = p.color;
            r.emissive = p.emissive;
            r.sway = p.sway;
            r.style = p.style;
            r.tubeRatio = p.tubeRatio;
            r.unlit = p.unlit;
        }
        return root;
    }
}
