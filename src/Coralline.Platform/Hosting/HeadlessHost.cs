using System.Numerics;

namespace Coralline.Platform.Hosting;

/// <summary>
/// Runs the engine without a window for tests and smoke runs: fixed frame time, scripted input,
/// in-memory saved values, fixed device facts and a recording audio backend. The same calls give
/// the same results every run.
/// </summary>
public sealed class HeadlessHost
{
    private readonly ScriptedInputSource _input = new();

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        frameSeconds = options.frameSeconds > 0 ? options.frameSeconds : 1f / 60f;
        audio = options.audioBackend as RecordingAudioBackend ?? new RecordingAudioBackend();
        engine = new Engine(new EngineOptions
        {
            seed = options.seed,
            savedValues = options.savedValues ?? new SavedValues(),
            settings = options.settings,
            device = options.device ?? FixedDevice(),
            services = options.services,
            audioBackend = options.audioBackend ?? audio,
            log = options.log ?? new DebugLog(echo: options.echoLog),
        });
        engine.Input.source = _input;
        engine.UI.windowSize = new Vector2(options.windowWidth, options.windowHeight);
        options.registerScenes?.Invoke(engine);
    }

    /// <summary>A mid-range machine, the same on every computer.</summary>
    public static DeviceInfo FixedDevice() => new()
    {
        systemMemoryMB = 8192,
        processorCount = 4,
        graphicsMemoryMB = 2048,
        processorFrequencyMHz = 2400,
    };

    public Engine engine { get; }
    public float frameSeconds { get; set; }
    public ScriptedInputSource input => _input;
    /// <summary>The recording backend (when the options gave no other one, it is the one in use).</summary>
    public RecordingAudioBackend audio { get; }
    public DebugLog log => engine.Log;
    public SavedValues saved => engine.Saved;
    public UISystem ui => engine.UI;
    public long frame => engine.Time.frameCount;

    /// <summary>Loads a scene now, outside any frame.</summary>
    public void LoadScene(int buildIndex)
    {
        engine.MakeCurrent();
        engine.Scenes.LoadSceneImmediately(buildIndex);
    }

    public void LoadScene(string name)
    {
        engine.MakeCurrent();
        engine.Scenes.LoadScene(name);
        engine.Scenes.ApplyPendingLoad();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="frameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Step(frameSeconds);
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f));

    /// <summary>Steps until the condition holds (checked before each frame) or the cap is reached; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            engine.Step(frameSeconds);
        }
        return condition();
    }

    /// <summary>Clicks a control by reference; false when it is inactive or not interactable.</summary>
    public bool Click(Selectable control)
    {
        engine.MakeCurrent();
        return engine.UI.Click(control);
    }

    /// <summary>The control on the first active object of that name, or null.</summary>
    public Selectable? FindControl(string objectName)
    {
        engine.MakeCurrent();
        return engine.FindObject(objectName)?.GetComponent<Selectable>();
    }

    /// <summary>Clicks the control on the active object of that name; false when there is none or it cannot be clicked.</summary>
    public bool ClickNamed(string objectName)
    {
        var c = FindControl(objectName);
        return c != null && Click(c);
    }

    /// <summary>Clicks a button only if a player could (nothing covers its centre); false otherwise.</summary>
    public bool ClickIfReachable(Selectable control)
    {
        engine.MakeCurrent();
        return engine.UI.IsReachable(control) && engine.UI.Click(control);
    }

    /// <summary>A press and release at a window point, routed as the pointer would be; returns the control clicked.</summary>
    public Selectable? ClickAt(Vector2 windowPoint)
    {
        engine.MakeCurrent();
        engine.Input.pointerPosition = windowPoint;
        return engine.UI.ClickAt(windowPoint);
    }

    public Selectable? ClickAt(float x, float y) => ClickAt(new Vector2(x, y));

    /// <summary>Holds an axis at a value from the next frame on (the joystick follows it while not dragged).</summary>
    public void SetAxis(string name, float value) => _input.SetAxis(name, value);

    /// <summary>Down at the next frame, up at the one after.</summary>
    public void PressKey(Key k) => _input.PressKey(k);
    public void Scroll(float notches) => _input.Scroll(notches);
    public void HoldKey(Key k) => _input.HoldKey(k);
    public void ReleaseKey(Key k) => _input.ReleaseKey(k);

    /// <summary>Pointer input for the coming frames, in window pixels.</summary>
    public void PointerDown(Vector2 windowPoint) => _input.PointerDown(windowPoint);
    public void PointerMove(Vector2 windowPoint) => _input.MovePointer(windowPoint);
    public void PointerUp() => _input.PointerUp();

    /// <summary>Drags the pointer from one window point to another over <paramref name="frames"/> frames, then lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        _input.PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            _input.MovePointer(Vector2.Lerp(from, to, i / (float)Math.Max(1, frames)));
            Step();
        }
        if (release) { _input.PointerUp(); Step(); }
    }

    public void Quit() => engine.Quit();
}
