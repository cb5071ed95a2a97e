namespace Coralline.Menus;

/// <summary>
/// Puts the player's settings into force the moment they change and whenever a scene opens: the
/// graphics quality ("Auto" is what the machine's figures chose), the game speed (in play only), the
/// camera's distance and field of view, and the interface size of the HUD. It rides on the quality
/// evaluator's object, so it lives as long as the run and exists whichever scene the run starts in.
/// </summary>
public sealed class AppliedSettings : Component
{
    /// <summary>Camera distance of "near", "normal" and "far", as shares of the scene's own.</summary>
    public static readonly float[] DistanceScales = { 0.7f, 1f, 1.35f };
    /// <summary>The canvas the interface size applies to: the HUD, whose small controls and words it is for.</summary>
    public const string ScaledCanvas = "HUD";

    private int _version = -1;
    private Scene? _scene;
    private PlayerSettings? _settings;

    public override void LateUpdate()
    {
        var quality = GetComponent<DynamicSettings>();
        if (quality != null && DynamicSettings.instance != quality) return;
        var settings = _settings ??= PlayerSettings.Of(engine);
        if (settings.version == _version && _scene == engine.Scenes.activeScene) return;
        _version = settings.version;
        _scene = engine.Scenes.activeScene;
        Apply(engine, settings, quality);
    }

    public static void Apply(Engine engine, PlayerSettings settings, DynamicSettings? quality)
    {
        if (quality != null)
        {
            int level = settings.Index(PlayerSettings.Quality) - 1;
            int wanted = level < 0 ? quality.evaluatedLevel : level;
            if (wanted != quality.currentLevel) quality.SetSettings(wanted);
        }
        bool inPlay = engine.Scenes.activeScene.buildIndex == MainMenuScriptHandler.GameplaySceneIndex;
        engine.Time.playerSpeed = inPlay ? settings.Int(PlayerSettings.GameSpeed) / 100f : 1f;

        if (inPlay)
        {
            foreach (var follower in engine.FindObjectsOfType<World.CameraFollower>())
            {
                follower.distanceScale = DistanceScales[settings.Index(PlayerSettings.CameraDistance)];
                var camera = follower.GetComponent<Camera>();
                if (camera != null) camera.fieldOfView = settings.Int(PlayerSettings.FieldOfView);
            }
        }
        foreach (var canvas in engine.FindObjectsOfType<Canvas>(includeInactive: true))
            if (canvas.gameObject.name == ScaledCanvas) canvas.userScale = settings.Int(PlayerSettings.UiScale) / 100f;
    }
}
