using System.Numerics;
using Coralline.Scenes.Sculpt;
using static Coralline.Scenes.SeaHeights;
using static Coralline.Scenes.ShapeKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// Big stone for the places that are named after it: layered cliff walls, arches and a cave roof with
/// a hole the light falls through. Each bed and slab is a noise-worn stone filling the box its collider
/// holds; a wall shares a few stone shapes, so its beds batch into a handful of draw calls; every stone the
/// mermaid could swim into is solid.
/// </summary>
public static class RockWorks
{
    /// <summary>
    /// A cliff of stacked rock beds along z on one side (<paramref name="side"/> -1 west, +1 east), its
    /// face at <paramref name="innerX"/> from the middle. Each bed steps back a little from the one below
    /// and juts out or in by its own amount, so the face reads as strata and ledges, not a smooth wall;
    /// <paramref name="roundStones"/> is the chance that a bed also shows a worn, rounded stone. Layered rock
    /// (<paramref name="layered"/>) keeps its beds blocky and banded; otherwise they swell into rounded overhangs.
    /// </summary>
    public static GameObject CliffWall(Transform parent, string name, int side, float innerX, float zFrom, float zTo,
        float top, IReadOnlyList<Color> strata, int seed, float bedHeight = 3.6f, float segment = 8f, float roundStones = 0f,
        bool layered = true)
    {
        var wall = new GameObject(name, parent);
        var rng = new Random(seed);
        float roundness = layered ? 5f : 2.8f, wear = layered ? 0.16f : 0.22f;
        // The shapes are picked by their own sequence, so the wall's layout stays what it was.
        var shapes = new Random(seed + 1);
        SculptedMesh BedShape(float depth) => StoneMesh.Get(new StoneRecipe(seed % 3 * 10 + shapes.Next(BedShapes),
            new Vector3(depth, bedHeight, segment * 1.2f), roundness, wear, layered, cells: 2, open: side < 0 ? StoneSide.MinusX : StoneSide.PlusX));
        int beds = Math.Max(1, (int)MathF.Ceiling((top - FloorY) / bedHeight));
        for (float z = zFrom; z < zTo; z += segment)
        {
            float lean = (float)rng.NextDouble() * 1.5f;
            for (int k = 0; k < beds; k++)
            {
                float jut = ((float)rng.NextDouble() - 0.5f) * 2.2f;
                float face = innerX + k * 0.55f + lean + jut;
                // Only a bed's face and the ledge the bed above leaves show, so a bed reaches back just past the
                // deepest step (0.55 + 2.2 of jut, and its slight turn); the top bed, which can be seen from
                // above, keeps its full depth. What lies behind a face still costs its pixels to draw.
                float depth = k == beds - 1 ? 9f : 4.5f;
                float y = FloorY + k * bedHeight + bedHeight * 0.5f - 0.6f;
                float h = bedHeight * (0.85f + (float)rng.NextDouble() * 0.3f);
                float len = segment * (1.1f + (float)rng.NextDouble() * 0.25f);
                var color = strata[(k + (int)(z / segment) % 2 + strata.Count) % strata.Count];
                var bed = Sculpted(wall.transform, "Bed", BedShape(depth), color,
                    new Vector3(side * (face + depth * 0.5f), y, z + segment * 0.5f),
                    new Vector3(depth, h, len),
                    new Vector3(0, ((float)rng.NextDouble() - 0.5f) * 8f, side * ((float)rng.NextDouble() - 0.5f) * 5f));
                Solid(bed);
                // Now and then a worn, rounded stone bulges from a bed, so the face is not all square cuts.
                if (k < beds - 1 && rng.NextDouble() < roundStones)
                    Sculpted(wall.transform, "Worn", LevelKit.RockShape(new Vector3(z, y, face)), color,
                        new Vector3(side * (face + 0.6f), y, z + segment * (0.2f + 0.6f * (float)rng.NextDouble())),
                        new Vector3(3.2f, h * 1.1f, segment * 0.55f));
            }
        }
        return wall;
    }

    /// <summary>
    /// A stone arch standing on the sand across <paramref name="span"/>, facing along <paramref name="heading"/>
    /// (degrees about the vertical): the upper half of a thick ring, its lower half buried in the sand.
    /// Balls along the curve make the stone solid; the opening stays clear.
    /// </summary>
    public static GameObject Arch(Transform parent, string name, Vector3 floorPoint, float span, float heading, Color stone)
    {
        var arch = new GameObject(name, parent);
        arch.transform.localPosition = floorPoint with { Y = FloorY };
        arch.transform.localEulerAngles = new Vector3(0, heading, 0);
        const float tube = 0.17f;
        var ring = Part(arch.transform, "Curve", ShapeKind.Torus, stone, Vector3.Zero, new Vector3(span, span, span * 0.7f), new Vector3(90, 0, 0));
        ring.GetComponent<ShapeRenderer>()!.tubeRatio = tube;
        float r = span * 0.5f * (1f - tube * 0.5f), thick = span * 0.5f * tube;
        for (int i = 1; i < 10; i++)
        {
            float a = MathF.PI * i / 10f;
            var ball = new GameObject("Stone", arch.transform);
            ball.transform.localPosition = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            ball.AddComponent<SphereCollider>().radius = thick * 0.9f;
        }
        return arch;
    }

    /// <summary>
    /// A rough cave roof of rock slabs at <paramref name="height"/> over the rectangle ±halfX × ±halfZ,
    /// leaving a round hole of <paramref name="holeRadius"/> at <paramref name="hole"/> (x, z) where the
    /// daylight comes in. Slabs hang lower toward the edges, so the roof reads as a vault.
    /// </summary>
    public static GameObject CaveRoof(Transform parent, float halfX, float halfZ, float height, Vector2 hole, float holeRadius,
        IReadOnlyList<Color> stone, int seed, float slab = 7f)
    {
        var roof = new GameObject("CaveRoof", parent);
        var rng = new Random(seed);
        var shapes = new Random(seed + 1);
        for (float x = -halfX; x < halfX + 0.01f; x += slab)
        for (float z = -halfZ; z < halfZ + 0.01f; z += slab)
        {
            var c = new Vector2(x, z);
            float toHole = Vector2.Distance(c, hole);
            if (toHole < holeRadius) continue;
            float edge = MathF.Max(MathF.Abs(x) / halfX, MathF.Abs(z) / halfZ);
            float drop = edge * edge * 6f + (float)rng.NextDouble() * 1.5f;
            // The slabs round the hole are thinner and tilt up into it: a lip, not a cut.
            bool lip = toHole < holeRadius + slab;
            float thick = lip ? 1.8f : 3f + (float)rng.NextDouble() * 2f;
            var color = stone[rng.Next(stone.Count)];
            var s = Sculpted(roof.transform, "Slab", StoneMesh.Get(new StoneRecipe(500 + shapes.Next(BedShapes),
                    new Vector3(slab * 1.25f, 4f, slab * 1.25f), 4f, 0.2f, cells: 2, open: StoneSide.PlusY)), color,
                new Vector3(x, height - drop, z),
                new Vector3(slab * 1.25f, thick, slab * 1.25f),
                new Vector3(((float)rng.NextDouble() - 0.5f) * 10f, (float)rng.NextDouble() * 40f, ((float)rng.NextDouble() - 0.5f) * 10f));
            Solid(s);
            // Rounded stones hang from the roof here and there, so it is not a flat ceiling of tiles.
            if (rng.NextDouble() < 0.3)
                Sculpted(roof.transform, "Hang", StoneMesh.Get(new StoneRecipe(520 + shapes.Next(BedShapes),
                    new Vector3(4.2f, 3.2f, 3.5f), 2.2f, 0.3f, cells: 2)), color, new Vector3(x, height - drop - thick * 0.5f - 1f, z),
                    new Vector3(slab * 0.6f, 2.2f + (float)rng.NextDouble() * 2f, slab * 0.5f),
                    new Vector3(((float)rng.NextDouble() - 0.5f) * 16f, (float)rng.NextDouble() * 90f, ((float)rng.NextDouble() - 0.5f) * 16f));
        }
        return roof;
    }

    /// <summary>
    /// A soft shaft of light hanging from <paramref name="top"/>, <paramref name="length"/> long, leaning
    /// <paramref name="lean"/> degrees about x and z; it widens toward the floor as light spreads in water.
    /// </summary>
    public static GameObject LightShaft(Transform parent, string name, Vector3 top, float length, float width, Vector2 lean, Color color)
    {
        var rotation = Mathx.Euler(new Vector3(lean.X, 0, lean.Y));
        var centre = top + Vector3.Transform(new Vector3(0, -length * 0.5f, 0), rotation);
        // The cone's point is up, at the hole.
        var go = Part(parent, name, ShapeKind.Cone, color, centre, new Vector3(width, length, width), new Vector3(lean.X, 0, lean.Y));
        var r = go.GetComponent<ShapeRenderer>()!;
        r.style = ShapeStyle.Glow;
        return go;
    }

    /// <summary>How many stone shapes a wall or a roof shares among its beds and slabs.</summary>
    private const int BedShapes = 2;

    /// <summary>A box collider filling the part (a part's scale is its size), so the stone is solid.</summary>
    private static void Solid(GameObject part) => part.AddComponent<BoxCollider>().size = Vector3.One;
}
