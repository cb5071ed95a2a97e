using System.Numerics;

namespace Coralline.Platform.Rendering;

/// <summary>Collects vertices and triangles; triangles are given counter-clockwise seen from outside and
/// flipped on <see cref="Build"/> to the engine's clockwise front faces. Vertices may carry a colour that tints
/// the shape's own; a mesh whose vertices all keep white is built without colours.</summary>
public sealed class MeshBuilder
{
    private readonly List<float> _pos = new();
    private readonly List<float> _nrm = new();
    private readonly List<byte> _rgba = new();
    private readonly List<ushort> _idx = new();
    private bool _tinted;

    public int count => _pos.Count / 3;
    public int triangleCount => _idx.Count / 3;

    public int Vertex(Vector3 p, Vector3 n) => Vertex(p, n, Color.white);

    public int Vertex(Vector3 p, Vector3 n, Color tint)
    {
        if (count >= ushort.MaxValue) throw new InvalidOperationException("Mesh too large for 16-bit indices.");
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        _pos.Add(p.X); _pos.Add(p.Y); _pos.Add(p.Z);
        _nrm.Add(n.X); _nrm.Add(n.Y); _nrm.Add(n.Z);
        byte r = Byte(tint.r), g = Byte(tint.g), b = Byte(tint.b), a = Byte(tint.a);
        _rgba.Add(r); _rgba.Add(g); _rgba.Add(b); _rgba.Add(a);
        _tinted |= (r & g & b & a) != 255;
        return count - 1;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public Vector3 Position(int i) => new(_pos[i * 3], _pos[i * 3 + 1], _pos[i * 3 + 2]);

    public void Triangle(int a, int b, int c)
    {
        _idx.Add((ushort)a); _idx.Add((ushort)c); _idx.Add((ushort)b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public MeshData Build() => new(_pos.ToArray(), _nrm.ToArray(), _idx.ToArray(), _tinted ? _rgba.ToArray() : null);
}
