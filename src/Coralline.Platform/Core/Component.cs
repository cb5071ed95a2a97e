using System.Collections;

namespace Coralline.Platform.Core;

/// <summary>
/// Behaviour attached to a game object. Override only the callbacks you need: the engine looks at
/// which ones a type overrides and calls nothing else, so an empty component costs nothing per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");
    public Transform transform => gameObject.transform;
    public Engine engine => gameObject.engine;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>The clock of this component's engine.</summary>
    protected GameTime Time => engine.Time;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool isDestroyed;
    internal int order;
    internal CallbackSet callbacks;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null) engine.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !isDestroyed && _gameObject != null && _gameObject.activeInHierarchy;

    /// <summary>True while this component and its object are live in the running engine.</summary>
    public bool IsAlive => !isDestroyed && _gameObject != null && _gameObject.IsAlive;

    internal void Attach(GameObject go) => _gameObject = go;

    // Lifecycle callbacks.
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component. The code before its first wait runs now.</summary>
    public Routine StartCoroutine(IEnumerator routine) => engine.Routines.Start(this, routine);
    public void StopCoroutine(Routine routine) => routine.Stop();
    public void StopAllCoroutines() => engine.Routines.StopAll(this);

    /// <summary>Runs an operation once after <paramref name="delaySeconds"/> of game time.</summary>
    public DelayedCall Invoke(Action action, float delaySeconds) => engine.Routines.Delay(this, action, delaySeconds, 0f);

    /// <summary>Runs an operation after a delay and then every <paramref name="repeatSeconds"/>.</summary>
    public DelayedCall InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        engine.Routines.Delay(this, action, delaySeconds, repeatSeconds);

    public void CancelInvoke() => engine.Routines.CancelDelayed(this, null);
    public void CancelInvoke(Action action) => engine.Routines.CancelDelayed(this, action);
    public bool IsInvoking(Action action) => engine.Routines.IsInvoking(this, action);

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.name} ({GetType().Name})";
}

/// <summary>"Does it exist?" tests that treat destroyed and unloaded objects as gone.</summary>
public static class ExistenceExtensions
{
    public static bool Exists(this Component? c) => c != null && c.IsAlive;
    public static bool Exists(this GameObject? g) => g != null && g.IsAlive;
}
