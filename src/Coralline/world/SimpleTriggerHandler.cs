
namespace Coralline.World;

/// <summary>Turns trigger contacts into hooks, filtered by tag and/or by a particular component.</summary>
public sealed class SimpleTriggerHandler : Component
{
    public bool isInRoot;
    public bool withTag;
    public string collisionTag = "Player";
    public bool withComponent;
    /// <summary>The component the judged object's first game script must be; empty matches an object with no game script.</summary>
    public Component? collisionWith;
    public readonly EventHook onContactEnter = new();
    public readonly EventHook onContactStay = new();
    public readonly EventHook onContactExit = new();

    public override void OnTriggerEnter(Collider other) => Relay(other, onContactEnter);
    public override void OnTriggerStay(Collider other) => Relay(other, onContactStay);
    public override void OnTriggerExit(Collider other) => Relay(other, onContactExit);

    private void Relay(Collider other, EventHook hook)
    {
        var judged = isInRoot ? other.transform.root.gameObject : other.gameObject;
        if (withTag && judged.tag == collisionTag) hook.Invoke();
        if (withComponent && ReferenceEquals(FirstScript(judged), collisionWith)) hook.Invoke();
    }

    /// <summary>The first component that belongs to the game rather than the engine.</summary>
    internal static Component? FirstScript(GameObject go)
    {
        // By index, and with the namespace prefix built once: a trigger stays for many physics steps in a row.
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (!IsEngineType(comps[i].GetType())) return comps[i];
        return null;
    }

    private static readonly string EngineNamespace = typeof(Engine).Namespace![..typeof(Engine).Namespace!.LastIndexOf('.')];
    private static readonly string EngineNamespacePrefix = EngineNamespace + ".";

    /// <summary>Each type's answer, kept: the runtime keeps a type's namespace only weakly, and after a collection
    /// reading it again allocates, in the middle of a trigger that stays for seconds.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> EngineTypes = new();

    private static bool IsEngineType(Type t) => EngineTypes.GetOrAdd(t, static t =>
    {
        var ns = t.Namespace ?? "";
        return ns == EngineNamespace || ns.StartsWith(EngineNamespacePrefix, StringComparison.Ordinal);
    });
}
