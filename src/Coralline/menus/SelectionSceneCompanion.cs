using Coralline.Platform;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>Keeps the selection screen's arrows and buy/select state current whenever it comes up.</summary>
public sealed class SelectionSceneCompanion : Component
{
    public Canvas? canvas;
    public GameObject? selectionCamera;

    public override void OnEnable()
    {
        if (SelectionStoreHandler.ssh.Exists()) SelectionStoreHandler.ssh!.delayedLeftRightState();
    }
}
