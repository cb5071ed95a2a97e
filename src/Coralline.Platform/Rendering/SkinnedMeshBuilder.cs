using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>
/// Builds a <see cref="SkinnedMesh"/> from lofted parts. A part is a grid of rings added ring by ring (every ring
/// the same number of points); <see cref="Grid"/> stitches it, welds its seam column and collapsed end rings so they
/// shade as one surface, and turns its faces outward from each ring's middle, so a loft may run either way round.
/// Normals are face normals weighted by each corner's angle, summed across every weld. The bones stand at their bind positions with
/// no turn, so a bone's inverse bind is the move back from where it stands.
/// </summary>
public sealed class SkinnedMeshBuilder
{
    private readonly string[] _boneNames;
    private readonly Vector3[] _bonePositions;
    private readonly List<Vector3> _pos = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<byte> _col = new();
    private readonly List<byte> _b0 = new(), _b1 = new();
    private readonly List<float> _w0 = new();
    private readonly List<int> _tri = new();
    private readonly List<int> _weldParent = new();
    private readonly List<(int vertex, Vector3 normal, float amount)> _normalBlends = new();

    public SkinnedMeshBuilder(string[] boneNames, Vector3[] bonePositions)
    {
        if (boneNames.Length != bonePositions.Length || boneNames.Length == 0 || boneNames.Length > 255)
            throw new ArgumentException("Every bone needs a name and a place, and there may be 1 to 255 of them.");
        _boneNames = boneNames;
        _bonePositions = bonePositions;
    }

    public int vertexCount => _pos.Count;
    public int triangleCount => _tri.Count / 3;

    /// <summary>The index of the bone of that name.</summary>
    public int Bone(string name)
    {
        int i = Array.IndexOf(_boneNames, name);
        return i >= 0 ? i : throw new ArgumentException($"No bone '{name}'.");
    }

    /// <summary>Adds a vertex following <paramref name="bone0"/> by <paramref name="weight0"/> and
    /// <paramref name="bone1"/> by the rest; <paramref name="glow"/> is the share of its colour it gives off.</summary>
    public int Vertex(Vector3 p, Vector2 uv, Color c, float glow, int bone0, int bone1, float weight0)
    {
        if (_pos.Count >= ushort.MaxValue) throw new InvalidOperationException("Mesh too large for 16-bit indices.");
        if ((uint)bone0 >= _boneNames.Length || (uint)bone1 >= _boneNames.Length) throw new ArgumentOutOfRangeException(nameof(bone0));
        _pos.Add(p);
        _uv.Add(uv);
        _col.Add(Byte(c.r)); _col.Add(Byte(c.g)); _col.Add(Byte(c.b)); _col.Add(Byte(glow));
        weight0 = Math.Clamp(weight0, 0f, 1f);
        // The heavier bone goes first, so a vertex held wholly by one bone takes the one-bone path.
        if (weight0 < 0.5f) { (bone0, bone1, weight0) = (bone1, bone0, 1f - weight0); }
        _b0.Add((byte)bone0);
        _b1.Add((byte)bone1);
        _w0.Add(weight0);
        _weldParent.Add(_pos.Count - 1);
        return _pos.Count - 1;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public Vector3 Position(int vertex) => _pos[vertex];

    /// <summary>Makes two vertices at one place shade as one (a seam, a pole).</summary>
    public void Weld(int a, int b)
    {
        int ra = Root(a), rb = Root(b);
        if (ra != rb) _weldParent[rb] = ra;
    }

    private int Root(int v)
    {
        while (_weldParent[v] != v)
        {
            _weldParent[v] = _weldParent[_weldParent[v]];
            v = _weldParent[v];
        }
        return v;
    }

    /// <summary>
    /// Stitches <paramref name="rings"/> rings of <paramref name="points"/> vertices each, added in order from
    /// <paramref name="first"/>. With <paramref name="closed"/> the last point of every ring repeats the first (the
    /// texture seam) and is welded to it. A pole ring (all its points at one place) is welded into one.
    /// </summary>
    public void Grid(int first, int rings, int points, bool closed, bool poleStart = false, bool poleEnd = false)
    {
        if (rings < 2 || points < 2 || first + rings * points > _pos.Count) throw new ArgumentException("The grid's vertices are not all there.");
        int V(int r, int p) => first + r * points + p;
        if (closed)
            for (int r = 0; r < rings; r++) Weld(V(r, 0), V(r, points - 1));
        if (poleStart) for (int p = 1; p < points; p++) Weld(V(0, 0), V(0, p));
        if (poleEnd) for (int p = 1; p < points; p++) Weld(V(rings - 1, 0), V(rings - 1, p));

        int start = _tri.Count;
        float outward = 0f;
        for (int r = 0; r + 1 < rings; r++)
        {
            var centre = (Middle(first + r * points, points, closed) + Middle(first + (r + 1) * points, points, closed)) * 0.5f;
            for (int p = 0; p + 1 < points; p++)
            {
                int a = V(r, p), b = V(r, p + 1), c = V(r + 1, p + 1), d = V(r + 1, p);
                outward += Facing(a, b, c, centre) + Facing(a, c, d, centre);
                Add(a, b, c);
                Add(a, c, d);
            }
        }
        if (outward < 0f) Flip(start);
    }

    /// <summary>Leans a vertex's computed normal toward <paramref name="normal"/> by <paramref name="amount"/> (0..1):
    /// where one part grows out of another, its normals take the other's so the join does not shade as a crease.</summary>
    public void BlendNormal(int vertex, Vector3 normal, float amount)
    {
        if (amount > 0f && normal.LengthSquared() > 1e-12f) _normalBlends.Add((vertex, Vector3.Normalize(normal), Math.Clamp(amount, 0f, 1f)));
    }

    /// <summary>Adds a triangle as given; <see cref="Grid"/> turns its own faces, a hand-made part must wind its
    /// triangles counter-clockwise seen from outside.</summary>
    public void Triangle(int a, int b, int c) => Add(a, b, c);

    private void Add(int a, int b, int c)
    {
        _tri.Add(a); _tri.Add(b); _tri.Add(c);
    }

    private void Flip(int start)
    {
        for (int t = start; t < _tri.Count; t += 3) (_tri[t + 1], _tri[t + 2]) = (_tri[t + 2], _tri[t + 1]);
    }

    private Vector3 Middle(int first, int points, bool closed)
    {
        int n = closed ? points - 1 : points;
        var sum = Vector3.Zero;
        for (int p = 0; p < n; p++) sum += _pos[first + p];
        return sum / n;
    }

    private float Facing(int a, int b, int c, Vector3 centre)
    {
        var n = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        return Vector3.Dot(n, (_pos[a] + _pos[b] + _pos[c]) / 3f - centre);
    }

    private float Corner(int at, int b, int c)
    {
        var u = _pos[b] - _pos[at];
        var v = _pos[c] - _pos[at];
        float lu = u.Length(), lv = v.Length();
        if (lu < 1e-9f || lv < 1e-9f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / (lu * lv), -1f, 1f));
    }

    public SkinnedMesh Build(MeshPicture? picture)
    {
        int n = _pos.Count;
        var normals = new Vector3[n];
        for (int t = 0; t < _tri.Count; t += 3)
        {
            int a = _tri[t], b = _tri[t + 1], c = _tri[t + 2];
            var face = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
            if (face.LengthSquared() < 1e-20f) continue;
            face = Vector3.Normalize(face);
            // Weighted by the angle each corner spans: a quad's diagonal then does not tilt its corners' normals.
            normals[Root(a)] += face * Corner(a, b, c);
            normals[Root(b)] += face * Corner(b, c, a);
            normals[Root(c)] += face * Corner(c, a, b);
        }
        for (int v = 0; v < n; v++)
        {
            var sum = normals[Root(v)];
            normals[v] = sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : Vector3.UnitY;
        }
        foreach (var (v, toward, k) in _normalBlends) normals[v] = Vector3.Normalize(Vector3.Lerp(normals[v], toward, k));
        // Stored in the engine's clockwise order (see MeshData).
        var indices = new ushort[_tri.Count];
        for (int t = 0; t < _tri.Count; t += 3)
        {
            indices[t] = (ushort)_tri[t];
            indices[t + 1] = (ushort)_tri[t + 2];
            indices[t + 2] = (ushort)_tri[t + 1];
        }
        var inverseBind = new Matrix4x4[_boneNames.Length];
        for (int b = 0; b < inverseBind.Length; b++) inverseBind[b] = Matrix4x4.CreateTranslation(-_bonePositions[b]);
        return new SkinnedMesh(_pos.ToArray(), normals, _uv.ToArray(), _col.ToArray(), indices,
            _b0.ToArray(), _b1.ToArray(), _w0.ToArray(), (string[])_boneNames.Clone(), inverseBind, picture);
    }
}
