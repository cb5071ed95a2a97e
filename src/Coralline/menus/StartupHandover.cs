namespace Coralline.Menus;

/// <summary>
/// How far the start-up splash filled the one start-up bar, kept across the load of the menu for the
/// menu's cover to carry on from; the cover takes it once, so a later return to the menu fills anew.
/// </summary>
public sealed class StartupHandover : Component
{
    public float fill;

    public static void Leave(float fill)
    {
        var go = new GameObject("StartupHandover");
        go.AddComponent<StartupHandover>().fill = fill;
        go.DontDestroyOnLoad();
    }

    /// <summary>The fill the splash left (0 when none) — taken, so it counts only once.</summary>
    public static float Take(Engine engine)
    {
        var handover = engine.FindObjectOfType<StartupHandover>();
        if (handover == null) return 0f;
        float fill = handover.fill;
        GameObject.Destroy(handover.gameObject);
        return Math.Clamp(fill, 0f, 1f);
    }
}
