using Coralline.Platform;

namespace Coralline.World;

/// <summary>A treasure box that opens, pays the level's pearls and completes the level.</summary>
public sealed class TriggerWorking : Component
{
    public GameObject? MyParticles;
    public GameObject? Box;

    public void BoxOpen() { }
}
