namespace Coralline.Menus;

/// <summary>One piece of start-up work, with the words the splash shows while it runs.</summary>
public sealed record LoadingStep(string caption, Action work);

/// <summary>
/// The start-up step before the menu: it runs the start-up work, one piece a frame, while its bar
/// shows how much is done, and moves on to <see cref="nextScene"/> once the work is done and the
/// pause is over. Its bar is the first part of one: it hands the menu its fill, and the menu's cover
/// carries on from there, so start-up fills one bar once. Any key, click or gamepad button skips what is left of the pause; the work itself
/// is never skipped, only finished at once.
/// </summary>
public sealed class splash_script : Component
{
    public const float PauseSeconds = 1.5f;
    /// <summary>What the bar shows once the work is done: the menu's cover says the same and fills the rest.</summary>
    public const string ReadyCaption = "Diving in...";
    public const string SkipHint = "Press any key to skip";
    public const string ReadyHint = SkipHint;
    /// <summary>The share of the one start-up bar the splash fills; the menu's cover, in the same look, fills the rest.</summary>
    public const float BarShare = 0.7f;

    /// <summary>The scene the splash opens: the main menu.</summary>
    public int nextScene;
    /// <summary>Game seconds the splash stays at least.</summary>
    public float pauseSeconds = PauseSeconds;
    public List<LoadingStep> steps = new();
    public Image? fillImage;
    public Label? caption;
    public Label? hint;

    private int _done;
    private double _startedAt;
    private bool _skipped;

    public int stepsDone => _done;
    public bool skipped => _skipped;
    /// <summary>The share of the work done, 0 to 1.</summary>
    public float progress => steps.Count == 0 ? 1f : (float)_done / steps.Count;

    public override void Start()
    {
        _startedAt = Time.time;
        ShowProgress();
        StartCoroutine(load_MainMenu());
    }

    public override void Update()
    {
        var input = engine.Input;
        if (input.anyKeyDown || input.pointerDown) _skipped = true;
    }

    private System.Collections.IEnumerator load_MainMenu()
    {
        while (true)
        {
            if (_done < steps.Count)
            {
                // Skipping finishes the work in one go; otherwise one piece a frame keeps the bar moving.
                do RunStep(steps[_done++]);
                while (_skipped && _done < steps.Count);
                ShowProgress();
            }
            bool paused = Time.time - _startedAt >= pauseSeconds - GameTime.DueTolerance;
            if (_done >= steps.Count && (_skipped || paused)) break;
            yield return null;
        }
        StartupHandover.Leave(BarShare);
        engine.Scenes.LoadScene(nextScene);
    }

    private void RunStep(LoadingStep step)
    {
        try { step.work(); }
        catch (Exception e)
        {
            // A piece that fails is done on demand later by whoever needs it; start-up goes on.
            engine.Log.Error($"Start-up: '{step.caption}' failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private void ShowProgress()
    {
        if (fillImage != null) fillImage.fillAmount = progress * BarShare;
        bool working = _done < steps.Count;
        if (caption != null) caption.text = working ? steps[_done].caption : ReadyCaption;
        if (hint != null) hint.text = working ? SkipHint : ReadyHint;
    }
}
