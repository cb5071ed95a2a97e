using System.Numerics;
using Coralline.Gameplay;
using Coralline.World;

namespace Coralline.Demo;

/// <summary>
/// What the demo bot can see of the running level: where things are and what the screen shows.
/// It only reads; everything the bot does goes through the input a player has.
/// </summary>
public sealed class DemoContext
{
    private readonly Engine _engine;

    public DemoContext(Engine engine) { _engine = engine; }

    public Engine engine => _engine;

    public GameplayScript_Handler? controller =>
        GameplayScript_Handler.gsh.Exists() ? GameplayScript_Handler.gsh : null;

    public FishController? mermaid
    {
        get
        {
            var f = controller?.currentFish;
            return f.Exists() ? f : null;
        }
    }

    public LevelModel_Handler? level
    {
        get
        {
            var m = controller?.returnLevelModelHandler();
            if (m.Exists()) return m;
            // Before the controller has placed its level (or without one), the scene's own level model.
            if (!_level.Exists()) _level = _engine.FindObjectOfType<LevelModel_Handler>(includeInactive: true);
            return _level;
        }
    }

    /// <summary>The named object of the placed level, if it is there and shown.</summary>
    public GameObject? Find(string objectName)
    {
        var root = level?.transform;
        if (root == null) return null;
        var t = root.FindDeep(objectName);
        return t != null && t.gameObject.IsAlive && t.gameObject.activeInHierarchy ? t.gameObject : null;
    }

    public Vector3? PositionOf(string objectName) => Find(objectName)?.transform.position;

    /// <summary>A point given in the level's own frame, in world space.</summary>
    public Vector3? LevelToWorld(Vector3 levelPoint) => level?.transform.TransformPoint(levelPoint);

    public int counter => level?.counter ?? 0;

    public bool IsShown(GameObject? go) => go.Exists() && go!.activeInHierarchy;

    /// <summary>The HUD's desktop hands, which know which on-screen button does what.</summary>
    public HudInput? hud
    {
        get
        {
            if (!_hud.Exists()) _hud = _engine.FindObjectOfType<HudInput>();
            return _hud;
        }
    }

    private HudInput? _hud;
    private LevelModel_Handler? _level;

    /// <summary>The HUD's own button when it is shown, else a shown button of that object name.</summary>
    public Button? Control(Button? known, string fallbackName) =>
        known != null && known.IsInteractable() ? known : known != null ? null : FindButton(fallbackName);

    /// <summary>A shown, clickable button of the given object name anywhere on screen.</summary>
    public Button? FindButton(string objectName)
    {
        foreach (var b in _engine.FindObjectsOfType<Button>())
            if (b.name == objectName && b.isActiveAndEnabled && b.interactable) return b;
        return null;
    }
}
