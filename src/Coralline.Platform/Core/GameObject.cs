/*
 * Holds a scene node's components and active state, and hands lifecycle work to the engine it was
 * created in. Attaching a component, switching the object or changing its parent can make that
 * engine run Awake, OnEnable or OnDisable. The combined active state is stored per object, so
 * reading it is cheap and a change is pushed down the tree. Destroy only queues; the engine does
 * the teardown at the end of a frame.
 */
using System.Numerics;

namespace Coralline.Platform.Core;

/// <summary>
/// A named, tagged node of a scene with a transform and components. Created objects belong to the
/// engine that is current and to its active scene (or to the surviving set once marked so).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Starts false, so a new child turns active only once its parent is found active; a root is
    /// set true in the constructor.
    /// </summary>
    private bool _activeInHierarchy;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        engine = Engine.Require;
        this.name = name;
        transform = new Transform(this);
        id = engine.NextObjectId();
        scene = engine.Scenes.SceneForNewObjects;
        engine.Register(this);
        if (parent != null) transform.SetParent(parent, false);
        else _activeInHierarchy = true;
        RecomputeActive(fireCallbacks: false);
    }

    public Engine engine { get; }
    public int id { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public Scene scene { get; internal set; }
    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Destruction leaves the stored flag as it was, so the isDestroyed test makes a destroyed
    /// object read as inactive.
    /// </summary>
    public bool activeInHierarchy => _activeInHierarchy && !isDestroyed;
    public bool isDestroyed { get; internal set; }

    /// <summary>True while the object is live in the running engine; a destroyed or unloaded object reads as gone.</summary>
    public bool IsAlive => !isDestroyed && ReferenceEquals(engine, Engine.Current);

    public bool persistent { get; internal set; }
    /// <summary>
    /// Game time when the object is due to go; NaN means not queued. The earliest request wins: at
    /// time 10 a delay of 5 gives 15, then a delay of 2 pulls it to 12, and one of 8 changes
    /// nothing.
    /// </summary>
    internal double destroyAt = double.NaN;
    public IReadOnlyList<Component> components => _components;

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// On an active object outside a build, Awake has already run when this returns, so values set
    /// on the result come too late for it. The other overload takes an instance prepared
    /// beforehand.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (isDestroyed) throw new InvalidOperationException($"'{name}' is destroyed.");
        c.Attach(this);
        // Listed before the engine is told, because Awake may run inside that call and look up
        // components on this object.
        _components.Add(c);
        engine.OnComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, so the child walk and the engine's FindObjectsOfType can gather
    /// many objects into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (c is T t && !c.isDestroyed) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l.ToArray();
    }

    /// <summary>First component of that type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var f = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Under an inactive parent only the object's own switch changes: no callback runs, and the
    /// choice counts once the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        RecomputeActive(fireCallbacks: true);
    }

    internal void OnParentChanged() => RecomputeActive(fireCallbacks: true);

    private void RecomputeActive(bool fireCallbacks)
    {
        var p = transform.parent;
        bool now = _activeSelf && (p == null || p.gameObject.activeInHierarchy);
        if (now == _activeInHierarchy)
        {
            // Still walk children: a parent change can flip them even when this one stays.
            return;
        }
        // Stored before the callbacks, since the engine reads activeInHierarchy while activating
        // components. This object's components are told before its children's.
        _activeInHierarchy = now;
        if (fireCallbacks) engine.OnActiveChanged(this, now);
        int n = transform.childCount;
        if (n == 0) return;
        // Callbacks may change the child list during the walk, hence the copy; it is pooled, so n
        // and not its length bounds the loop.
        var children = transform.ChildrenCopy();
        try { for (int i = 0; i < n; i++) children[i].gameObject.RecomputeActive(fireCallbacks); }
        finally { PooledCopy.Return(children, n); }
    }

    /// <summary>Keeps this object (its root) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var r = transform.root.gameObject;
        r.MarkPersistent();
    }

    private void MarkPersistent()
    {
        persistent = true;
        scene = engine.Scenes.persistentScene;
        // Scene unloading tests the flag on roots only; marking children too keeps one alive if it
        // is later detached and becomes a root.
        foreach (var child in transform.children) child.gameObject.MarkPersistent();
    }

    /// <summary>
    /// Null is ignored. Even without a delay the object stays live until the engine's end-of-frame
    /// pass, which destroys children before their parent.
    /// </summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => obj?.engine.ScheduleDestroy(obj, delaySeconds);
    public static void Destroy(Component? c) => c?.gameObject.engine.ScheduleDestroy(c);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Require.Instantiate(template, position, rotation, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Engine.Require.Instantiate(template, null, null, parent);

    /// <summary>The first live object of that name in the running engine.</summary>
    public static GameObject? Find(string name) => Engine.Require.FindObject(name);

    public static GameObject? FindWithTag(string tag) => Engine.Require.FindObjectWithTag(tag);

    public static T? FindObjectOfType<T>() where T : Component => Engine.Require.FindObjectOfType<T>();

    public override string ToString() => $"{name}#{id}";
}
