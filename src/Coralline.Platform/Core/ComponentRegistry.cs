namespace Coralline.Platform.Core;

/// <summary>
/// Components of one kind that announce themselves to their engine (typically while enabled), so
/// onlookers can walk a short list instead of every object. Each engine keeps its own
/// (<see cref="Engine.Registry{T}"/>), so nothing outlives the engine that filled it.
/// </summary>
public sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    /// <summary>Adds the component once; a second call is ignored.</summary>
    public void Add(T component)
    {
        if (!_items.Contains(component)) _items.Add(component);
    }

    public void Remove(T component) => _items.Remove(component);

    public void RemoveAt(int index) => _items.RemoveAt(index);
}
