using System.Numerics;

namespace Coralline.Scenes.Sculpt;

/// <summary>
/// Builds a sculpted mesh in the units of the part it is for (a 4.4 wide rib, a 12 long mast) and stores it in the
/// unit box, so the part's scale is that size: positions are divided by it and normals multiplied (the inverse
/// transpose of the scale), which the part's scale then undoes. Whatever pokes past the size is drawn in on
/// <see cref="Build"/>, axis by axis, rather than cut off, so no face is folded over.
/// </summary>
public sealed class Sculptor(Vector3 size)
{
    private readonly List<(Vector3 p, Vector3 n, Color tint)> _vertices = new();
    private readonly List<int> _triangles = new();
    private readonly Vector3 _size = Vector3.Max(size, new Vector3(1e-4f));

    public int count => _vertices.Count;

    public int Vertex(Vector3 p, Vector3 n, Color tint)
    {
        _vertices.Add((p / _size, n * _size, tint));
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _triangles.Add(a); _triangles.Add(b); _triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// A beam of rectangular section swept along a path: at each point the section spans <paramref name="sides"/>
    /// (half width <paramref name="halfWidth"/>) and the normal of the sweep (half thickness
    /// <paramref name="halfThick"/>). Its ends are closed, so a broken-off plank still looks solid.
    /// </summary>
    public void Beam(IReadOnlyList<Vector3> path, IReadOnlyList<Vector3> sides, float halfWidth, float halfThick, Color tint)
    {
        int n = path.Count;
        var rings = new int[n, 4];
        for (int i = 0; i < n; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, n - 1)] - path[Math.Max(i - 1, 0)]);
            var side = Vector3.Normalize(sides[i]);
            var up = Vector3.Normalize(Vector3.Cross(along, side));
            var corners = new[] { side * halfWidth + up * halfThick, -side * halfWidth + up * halfThick, -side * halfWidth - up * halfThick, side * halfWidth - up * halfThick };
            // Each corner takes the mean of its two faces' directions as its normal, whatever the beam's proportions:
            // a broad plank shades flat across its face and softly round its edges, like planed wood.
            var bevel = new[] { side + up, -side + up, -side - up, side - up };
            for (int k = 0; k < 4; k++) rings[i, k] = Vertex(path[i] + corners[k], bevel[k], tint);
        }
        for (int i = 0; i + 1 < n; i++)
            for (int k = 0; k < 4; k++)
            {
                int k2 = (k + 1) % 4;
                Quad(rings[i, k], rings[i, k2], rings[i + 1, k2], rings[i + 1, k]);
            }
        Cap(path[0], path[0] - path[Math.Min(1, n - 1)], rings, 0, tint, false);
        Cap(path[n - 1], path[n - 1] - path[Math.Max(n - 2, 0)], rings, n - 1, tint, true);
    }

    /// <summary>A flat end, like a sawn or snapped board: its corners are copied so they take the end's own normal.</summary>
    private void Cap(Vector3 at, Vector3 outward, int[,] rings, int i, Color tint, bool end)
    {
        var c = Vertex(at, outward, tint);
        var corner = new int[4];
        for (int k = 0; k < 4; k++) corner[k] = Vertex(_vertices[rings[i, k]].p * _size, outward, tint);
        for (int k = 0; k < 4; k++)
        {
            int k2 = (k + 1) % 4;
            if (end) Triangle(c, corner[k], corner[k2]);
            else Triangle(c, corner[k2], corner[k]);
        }
    }

    public Platform.Rendering.MeshData Build()
    {
        var reach = new Vector3(0.5f);
        foreach (var v in _vertices) reach = Vector3.Max(reach, Vector3.Abs(v.p));
        var fit = new Vector3(0.5f) / reach;
        var b = new Platform.Rendering.MeshBuilder();
        foreach (var (p, n, tint) in _vertices) b.Vertex(p * fit, n / fit, tint);
        for (int t = 0; t < _triangles.Count; t += 3) b.Triangle(_triangles[t], _triangles[t + 1], _triangles[t + 2]);
        return b.Build();
    }
}
