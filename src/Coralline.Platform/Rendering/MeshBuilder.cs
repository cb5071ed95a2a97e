using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>Collects vertices and triangles; triangles are given counter-clockwise seen from outside and
/// flipped on <see cref="Build"/> to the engine's clockwise front faces.</summary>
internal sealed class MeshBuilder
{
    private readonly List<float> _pos = new();
    private readonly List<float> _nrm = new();
    private readonly List<ushort> _idx = new();

    public int count => _pos.Count / 3;

    public int Vertex(Vector3 p, Vector3 n)
    {
        if (count >= ushort.MaxValue) throw new InvalidOperationException("Mesh too large for 16-bit indices.");
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        _pos.Add(p.X); _pos.Add(p.Y); _pos.Add(p.Z);
        _nrm.Add(n.X); _nrm.Add(n.Y); _nrm.Add(n.Z);
        return count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _idx.Add((ushort)a); _idx.Add((ushort)c); _idx.Add((ushort)b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public MeshData Build() => new(_pos.ToArray(), _nrm.ToArray(), _idx.ToArray());
}
