/*
 * Keeps the engine it is built with; the internal constructor limits creation to this assembly.
 */
namespace Coralline.Platform;

/// <summary>Canvases and pointer routing.</summary>
public sealed class UISystem
{
    private readonly Engine _engine;

    internal UISystem(Engine engine) { _engine = engine; }

    internal void EndFrame() { }
    internal void OnSceneUnloaded() { }
}
