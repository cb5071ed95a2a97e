namespace Coralline.Platform.Core;

/// <summary>
/// Copies of lists to walk while the walk changes them (destroying an object removes it from its parent's children),
/// one kept list per level of nesting. Made with the engine, so an object destroyed in the middle of play copies
/// into lists that are already there rather than setting up a pool for the type then.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly List<List<T>> _lists = new();
    private int _depth;

    public ScratchLists(int depth, int capacity)
    {
        for (int i = 0; i < depth; i++) _lists.Add(new List<T>(capacity));
    }

    /// <summary>A copy of <paramref name="from"/>, to give back with <see cref="Give"/> once walked.</summary>
    public List<T> Take(IReadOnlyList<T> from)
    {
        if (_depth == _lists.Count) _lists.Add(new List<T>(from.Count));
        var list = _lists[_depth++];
        for (int i = 0; i < from.Count; i++) list.Add(from[i]);
        return list;
    }

    public void Give(List<T> list)
    {
        list.Clear();
        _depth--;
    }
}
