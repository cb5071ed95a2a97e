using System.Collections.Concurrent;

namespace Coralline.Scenes.Sculpt;

/// <summary>
/// Every sculpted mesh is built once per run, by its recipe, and shared: a level loaded again finds its meshes
/// made, and the renderer, which keeps each mesh it has uploaded, is never handed a copy it does not know.
/// </summary>
public static class SculptCache
{
    private static readonly ConcurrentDictionary<object, Lazy<SculptedMesh>> Meshes = new();

    /// <summary>The mesh made for <paramref name="recipe"/> (a value: a record or a tuple), built on first use.</summary>
    public static SculptedMesh Get(object recipe, Func<SculptedMesh> build) =>
        Meshes.GetOrAdd(recipe, _ => new Lazy<SculptedMesh>(build)).Value;
}
