using System.Numerics;

namespace Coralline.Platform.Core;

/// <summary>
/// The running game: objects, scenes, clock, routines, tweens, physics, input, UI, audio and saved values.
/// One engine is current at a time; hosts (the desktop window, the test host) create it and call <see cref="Step"/>.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? _current;

    private readonly List<GameObject> _objects = new();
    private readonly FrameList _fixedList = new();
    private readonly FrameList _updateList = new();
    private readonly FrameList _lateList = new();
    private List<Component> _startQueue = new();
    private List<Component> _startRunning = new();
    private List<Component> _pendingAwake = new();
    private List<Component> _awakeRunning = new();
    private readonly ScratchLists<Component> _componentCopies = new(8, 16);
    private readonly ScratchLists<Transform> _childCopies = new(8, 16);
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private int _buildDepth;
    private int _nextObjectId;
    private int _componentOrder;
    private double _physicsAccumulator;
    private bool _quitting;
    private readonly Dictionary<Type, object> _registries = new();
    private object?[] _locals = new object?[16];

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.log ?? new DebugLog();
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState();
        Saved = options.savedValues ?? new SavedValues();
        Settings = options.settings ?? new SettingsStore();
        Device = options.device ?? DeviceInfo.FromOperatingSystem();
        Audio = new AudioSystem(options.audioBackend ?? new SilentAudioBackend());
        UI = new UISystem(this);
        Services = options.services ?? new PlatformServices();
        Services.Attach(this);
        random = new Random(options.seed ?? Environment.TickCount);
        _current = this;
    }

    /// <summary>The engine of this thread, or null when none runs.</summary>
    public static Engine? Current => _current;
    public static Engine Require => _current ?? throw new InvalidOperationException("No engine is running.");

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public SavedValues Saved { get; }
    /// <summary>The player's settings file, kept apart from progress.</summary>
    public SettingsStore Settings { get; }
    public DebugLog Log { get; }
    public DeviceInfo Device { get; }
    public AudioSystem Audio { get; }
    public UISystem UI { get; }
    public PlatformServices Services { get; }
    /// <summary>This engine's cameras and scene looks, for the renderer and the game.</summary>
    public ViewRegistry Views { get; } = new();
    /// <summary>The game's one source of chance; seeded by the host so tests repeat exactly.</summary>
    public Random random { get; }

    /// <summary>Hooks that run once per frame after the late callbacks (services, house ads, batched saves).</summary>
    public event Action<float>? frameEnded;

    /// <summary>This engine's list of components of one kind that register themselves (see <see cref="ComponentRegistry{T}"/>).</summary>
    public ComponentRegistry<T> Registry<T>() where T : Component
    {
        if (!_registries.TryGetValue(typeof(T), out var registry)) _registries[typeof(T)] = registry = new ComponentRegistry<T>();
        return (ComponentRegistry<T>)registry;
    }

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> objects => _objects;

    internal object? GetLocal(int slot) => (uint)slot < (uint)_locals.Length ? _locals[slot] : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        _locals[slot] = value;
    }

    /// <summary>Makes this engine the current one again (tests that keep two alive).</summary>
    public void MakeCurrent() => _current = this;

    internal int NextObjectId() => ++_nextObjectId;

    internal void Register(GameObject go) => _objects.Add(go);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time, in the documented order.</summary>
    public void Step(float realSeconds)
    {
        _current = this;
        Input.Poll();
        Time.suspended = Services.AdScreen.isShowingFullScreen;
        Time.Advance(realSeconds);
        UI.ProcessInput();
        RunStarts();
        RunPhysics();
        _updateList.Run(CallbackSet.Update, Log);
        Routines.Tick();
        Tweens.Tick();
        _lateList.Run(CallbackSet.LateUpdate, Log);
        frameEnded?.Invoke(Time.unscaledDeltaTime);
        Saved.Tick(Time.unscaledDeltaTime);
        Settings.Tick(Time.unscaledDeltaTime);
        EndOfFrame();
        CommitProgress();
    }

    /// <summary>
    /// What this frame changed that must not be lost reaches the disk before the frame is drawn: the
    /// game's values first, then the services' own (a daily claim is recorded only once its pearls are).
    /// </summary>
    private void CommitProgress()
    {
        if (Saved.Commit()) Services.State.Commit();
    }

    private void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            (_startQueue, _startRunning) = (_startRunning, _startQueue);
            foreach (var c in _startRunning)
            {
                if (c.started || !c.isActiveAndEnabled) continue;
                c.started = true;
                AddToFrameLists(c);
                Safe(c, static x => x.Start());
            }
            _startRunning.Clear();
        }
    }

    private void RunPhysics()
    {
        float step = Time.fixedDeltaTime;
        _physicsAccumulator += Time.frameDeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= step - 1e-7 && steps < Time.maxStepsPerFrame)
        {
            _physicsAccumulator -= step;
            steps++;
            Time.inFixedStep = true;
            Time.fixedTime += step;
            _fixedList.Run(CallbackSet.FixedUpdate, Log);
            Physics.Step(step);
            Time.inFixedStep = false;
        }
        // A long stall would otherwise leave a backlog that makes the game run in bursts.
        if (steps == Time.maxStepsPerFrame && _physicsAccumulator > step) _physicsAccumulator = step;
    }

    private void AddToFrameLists(Component c)
    {
        if ((c.callbacks & CallbackSet.FixedUpdate) != 0) _fixedList.Add(c);
        if ((c.callbacks & CallbackSet.Update) != 0) _updateList.Add(c);
        if ((c.callbacks & CallbackSet.LateUpdate) != 0) _lateList.Add(c);
    }

    internal void Safe(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    // ---- lifecycle -------------------------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        c.order = ++_componentOrder;
        c.callbacks = CallbackTable.For(c.GetType());
        if (c is Collider col) Physics.Add(col);
        else if (c is Camera or SceneLook) Views.Add(c);
        if (_buildDepth > 0) { _pendingAwake.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.isDestroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Safe(c, static x => x.Awake());
            if (c.isDestroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled && !c.enabledCalled)
        {
            c.enabledCalled = true;
            Safe(c, static x => x.OnEnable());
            if (!c.started) _startQueue.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        Safe(c, static x => x.OnDisable());
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (_buildDepth > 0 && !c.awoken) continue;
            if (active) Activate(c);
            else
            {
                Deactivate(c);
                Routines.StopAll(c);
            }
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!c.gameObject.activeInHierarchy || (_buildDepth > 0 && !c.awoken)) return;
        if (c.enabled) Activate(c);
        else Deactivate(c);
    }

    /// <summary>Creates objects with their wake-up callbacks held back until the whole hierarchy is placed.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_pendingAwake.Count > 0)
        {
            (_pendingAwake, _awakeRunning) = (_awakeRunning, _pendingAwake);
            foreach (var c in _awakeRunning)
                if (!c.isDestroyed && c.gameObject.activeInHierarchy) Activate(c);
            _awakeRunning.Clear();
        }
    }

    internal void BuildScene(Scene scene)
    {
        BeginBuild();
        try { scene.build?.Invoke(this); }
        finally { EndBuild(); }
    }

    public GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        BeginBuild();
        try
        {
            var root = template.Build();
            if (parent != null) root.transform.SetParent(parent, false);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
            return root;
        }
        finally { EndBuild(); }
    }

    // ---- destruction -----------------------------------------------------------------------

    internal void ScheduleDestroy(GameObject go, float delaySeconds)
    {
        if (go.isDestroyed) return;
        double at = Time.time + Math.Max(0f, delaySeconds);
        if (double.IsNaN(go.destroyAt)) { go.destroyAt = at; _destroyQueue.Add(go); }
        else if (at < go.destroyAt) go.destroyAt = at;
    }

    internal void ScheduleDestroy(Component c)
    {
        if (!c.isDestroyed && !_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    private void EndOfFrame()
    {
        if (_componentDestroyQueue.Count > 0)
        {
            // Walked in kept copies: a creature or an effect going in the middle of play allocated a copy each.
            var queued = _componentCopies.Take(_componentDestroyQueue);
            try { foreach (var c in queued) DestroyComponentNow(c); }
            finally { _componentCopies.Give(queued); }
            _componentDestroyQueue.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            for (int i = _destroyQueue.Count - 1; i >= 0; i--)
            {
                var go = _destroyQueue[i];
                if (go.isDestroyed) { _destroyQueue.RemoveAt(i); continue; }
                if (Time.time + GameTime.DueTolerance >= go.destroyAt)
                {
                    _destroyQueue.RemoveAt(i);
                    DestroyNow(go);
                }
            }
            CompactObjects();
        }
        Scenes.ApplyPendingLoad();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.isDestroyed) return;
        Retire(c, c.gameObject.activeInHierarchy);
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>A component's last steps: disabled (when it was live), told it is destroyed, its routines and delayed
    /// calls stopped, and taken out of physics or the views.</summary>
    private void Retire(Component c, bool wasActive)
    {
        if (wasActive) Deactivate(c);
        if (c.awoken) Safe(c, static x => x.OnDestroy());
        c.isDestroyed = true;
        Routines.StopAll(c);
        Routines.CancelDelayed(c, null);
        if (c is Collider col) Physics.Remove(col);
        else Views.Remove(c);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.isDestroyed) return;
        var children = _childCopies.Take(go.transform.children);
        try { foreach (var child in children) DestroyNow(child.gameObject); }
        finally { _childCopies.Give(children); }
        bool wasActive = go.activeInHierarchy;
        var comps = _componentCopies.Take(go.components);
        try
        {
            foreach (var c in comps)
            {
                if (c.isDestroyed) continue;
                Retire(c, wasActive);
            }
        }
        finally { _componentCopies.Give(comps); }
        go.isDestroyed = true;
        go.transform.parent?.DetachChildForDestroy(go.transform);
    }

    // Made with the engine: the first object destroyed in play made it on that frame.
    private readonly Predicate<GameObject> _isDestroyed = static o => o.isDestroyed;

    private void CompactObjects() => _objects.RemoveAll(_isDestroyed);

    internal void UnloadSceneObjects()
    {
        foreach (var go in _objects.ToArray())
            if (!go.persistent && !go.isDestroyed && go.transform.parent == null) DestroyNow(go);
        _destroyQueue.RemoveAll(static o => o.isDestroyed);
        _componentDestroyQueue.RemoveAll(static c => c.isDestroyed || c.gameObject.isDestroyed);
        CompactObjects();
        Tweens.KillDead();
        UI.OnSceneUnloaded();
    }

    /// <summary>The game asked to close (a Quit button); the host ends its loop after this frame and calls <see cref="Quit"/>.</summary>
    public bool quitRequested { get; private set; }
    public void RequestQuit() => quitRequested = true;

    /// <summary>Tells every component that the application is closing, then writes saved values.</summary>
    public void Quit()
    {
        if (_quitting) return;
        _quitting = true;
        foreach (var go in _objects.ToArray())
            foreach (var c in go.components.ToArray())
                if (!c.isDestroyed && (c.callbacks & CallbackSet.Quit) != 0) Safe(c, static x => x.OnApplicationQuit());
        Saved.Flush();
        Settings.Flush();
    }

    // ---- lookups ---------------------------------------------------------------------------

    public GameObject? FindObject(string name)
    {
        foreach (var o in _objects) if (!o.isDestroyed && o.activeInHierarchy && o.name == name) return o;
        return null;
    }

    public GameObject? FindObjectWithTag(string tag)
    {
        foreach (var o in _objects) if (!o.isDestroyed && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var o in _objects)
        {
            if (o.isDestroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        foreach (var o in _objects)
            if (!o.isDestroyed && (includeInactive || o.activeInHierarchy)) o.GetComponents(list);
        return list;
    }
}
