using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// Keeps the selection screen's arrows and buy/select state current whenever it comes up, and closes
/// its passing notices when it goes, so they do not greet the player on the next visit.
/// </summary>
public sealed class SelectionSceneCompanion : Component
{
    public Canvas? canvas;
    public GameObject? selectionCamera;
    public GameObject[] hideWhenClosed = Array.Empty<GameObject>();

    public override void OnEnable()
    {
        if (SelectionStoreHandler.ssh.Exists()) SelectionStoreHandler.ssh!.delayedLeftRightState();
    }

    public override void OnDisable()
    {
        foreach (var g in hideWhenClosed)
            if (g.Exists()) g.SetActive(false);
    }
}
