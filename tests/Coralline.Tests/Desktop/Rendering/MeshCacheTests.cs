using Coralline.Desktop.Rendering;

namespace Coralline.Tests.Desktop.Rendering;

/// <summary>The renderer's meshes, with a stand-in for the upload so no graphics card is needed.</summary>
public class MeshCacheTests
{
    /// <summary>Every primitive the renderer can ask for: each shape at both levels of detail, tori at thicknesses
    /// on and between the kept steps and past both ends.</summary>
    private static MeshKey[] EveryPrimitiveKey()
    {
        var keys = new List<MeshKey>();
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            if (kind == ShapeKind.Sculpted) continue;
            for (int detail = 0; detail < PrimitiveMeshes.LevelsOfDetail; detail++)
                foreach (float tube in new[] { 0f, 0.1f, 0.37f, 0.5f, 0.98f, 1f, 2f })
                    keys.Add(MeshKey.For(kind, detail, tube));
        }
        return keys.ToArray();
    }

    /// <summary>
    /// Whatever the first ask is, a level's sculpted stone or a plain shape, every primitive goes up with it: a
    /// shape first seen close up in the middle of play (a half sphere, a capsule, a thin ring) is then drawn without
    /// generating its mesh, and allocating, in that frame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_primitive_goes_up_with_the_first_mesh_asked_for(bool sculptFirst)
    {
        int uploads = 0;
        var cache = new MeshCache(data => { uploads++; return new GpuMesh(data.triangleCount, 0.5f); });
        var stone = new SculptedMesh("Stone", PrimitiveMeshes.Create(ShapeKind.Box, 0, 0f));
        if (sculptFirst) cache.Ensure(stone);
        else cache.Get(MeshKey.For(ShapeKind.Sphere, 1, 0f));
        int madeFirst = uploads;
        var keys = EveryPrimitiveKey();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var key in keys) cache.Get(key);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(madeFirst, uploads);
        Assert.Equal(0, allocated);
        // Both levels of the stone go up once, the first time it is met, and never again.
        cache.Ensure(stone);
        int withStone = uploads;
        cache.Get(MeshKey.For(stone, 0), stone);
        cache.Get(MeshKey.For(stone, 1), stone);
        Assert.Equal(withStone, uploads);
        Assert.Equal(sculptFirst ? madeFirst : madeFirst + PrimitiveMeshes.LevelsOfDetail, withStone);
    }
}
