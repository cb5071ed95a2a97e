
namespace Coralline.Scenes.Levels;

/// <summary>Runs a level hook whenever its object becomes active (a child the controller switches on).</summary>
public sealed class ActivationHook : Component
{
    public readonly EventHook onActivated = new();

    public override void OnEnable() => onActivated.Invoke();
}
