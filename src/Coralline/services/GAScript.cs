using System.Collections;
using System.Globalization;

namespace Coralline.Services;

/// <summary>
/// Reports level starts, completions and failures to the level analytics service as design events
/// such as "mode_1:level_3:started". Every copy survives scene loads; the first one answers for all.
/// </summary>
public sealed class GAScript : Component
{
    private static readonly EngineLocal<GAScript> _InstanceSlot = new();
    /// <summary>The running engine's one GAScript, if it has one.</summary>
    public static GAScript? Instance { get => _InstanceSlot.Value; set => _InstanceSlot.Value = value; }

    public bool IsInitialized;

    private static readonly WaitForSeconds InitWait = new(5f);

    /// <summary>Where design events go; the platform's analytics service unless a test sets another.</summary>
    public Action<string>? designEventSink;

    public override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
        gameObject.DontDestroyOnLoad();
    }

    public override void Start() => InitializeService();


    private void InitializeService()
    {
        engine.Services.LevelAnalytics.Initialize();
        StartCoroutine(WaitForInitialization());
    }

    private IEnumerator WaitForInitialization()
    {
        yield return InitWait;
        IsInitialized = true;
    }

    public static string Form(int mode, int level, string status) =>
        "mode_" + mode.ToString(CultureInfo.InvariantCulture) + ":level_" + level.ToString(CultureInfo.InvariantCulture) + ":" + status;

    public void LogLevelStarted(int mode, int level) => Send(Form(mode, level, "started"));
    public void LogLevelCompleted(int mode, int level) => Send(Form(mode, level, "cleared"));
    public void LogLevelFailed(int mode, int level) => Send(Form(mode, level, "failed"));

    private void Send(string text)
    {
        if (designEventSink != null) designEventSink(text);
        else engine.Services.LevelAnalytics.AddDesignEvent(text);
    }
}
