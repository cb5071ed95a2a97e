namespace Coralline.Platform.Core;

/// <summary>
/// The build list and the active scene. A load asked for during a frame happens at the end of that frame:
/// every object that does not survive loads is destroyed, saved values are written, and the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<Scene> _buildList = new();
    private Scene? _pending;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        persistentScene = new Scene(-1, "DontDestroyOnLoad", null);
        activeScene = new Scene(-2, "Untitled", null);
    }

    public Scene activeScene { get; private set; }
    public Scene persistentScene { get; }
    public IReadOnlyList<Scene> buildList => _buildList;
    public int sceneCountInBuildSettings => _buildList.Count;
    public bool loadPending => _pending != null;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? sceneLoaded;

    internal Scene SceneForNewObjects => activeScene;

    /// <summary>Adds a scene to the build list; its index is its position.</summary>
    public Scene Register(string name, Action<Engine> build)
    {
        if (_buildList.Any(s => s.name == name)) throw new ArgumentException($"Scene '{name}' is already in the build list.");
        var s = new Scene(_buildList.Count, name, build);
        _buildList.Add(s);
        return s;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene {buildIndex} in the build list.");
        _pending = _buildList[buildIndex];
    }

    public void LoadScene(string name)
    {
        var s = _buildList.FirstOrDefault(x => x.name == name) ?? throw new ArgumentException($"No scene named '{name}' in the build list.");
        _pending = s;
    }

    /// <summary>Loads a scene right now, outside any frame (hosts and tests use this to begin).</summary>
    public void LoadSceneImmediately(int buildIndex)
    {
        LoadScene(buildIndex);
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var next = _pending;
        _pending = null;
        _engine.UnloadSceneObjects();
        _engine.Saved.Flush();
        _engine.Settings.Flush();
        next.loadCount++;
        activeScene = next;
        _engine.BuildScene(next);
        sceneLoaded?.Invoke(next);
    }
}
