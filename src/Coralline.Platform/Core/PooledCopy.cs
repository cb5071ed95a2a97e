using System.Buffers;

namespace Coralline.Platform.Core;

/// <summary>
/// A copy of a list to walk while the walk's callbacks change the list (a listener removing itself, an object shown
/// reparenting its children), in an array borrowed from the shared pool: showing an object, clicking a button and a
/// trigger's event happen all through play, and a fresh copy each time allocated on those frames.
/// </summary>
internal static class PooledCopy
{
    public static T[] Of<T>(List<T> list)
    {
        var copy = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(copy);
        return copy;
    }

    /// <summary>Gives the array back, cleared first so it keeps nothing alive.</summary>
    public static void Return<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }
}
