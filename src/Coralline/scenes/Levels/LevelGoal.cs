using Coralline.Gameplay;

namespace Coralline.Scenes.Levels;

/// <summary>
/// One of the things a level counts (a cage, a boat, a barrier, a fish). The first time it is done it
/// leaves the minimap, pays its pearls and counts toward the level's target; doing it again does
/// nothing, so a cage struck twice never pays or counts twice.
/// </summary>
public sealed class LevelGoal : Component
{
    public LevelModel_Handler? model;
    /// <summary>Pearls paid the first time; none when zero.</summary>
    public int pearls;
    /// <summary>The minimap marker that goes away once it is done, if it has one.</summary>
    public MinimapMarker? marker;
    /// <summary>Runs once, after the pay and before the count (which may end the level).</summary>
    public readonly EventHook onCounted = new();

    public bool counted { get; private set; }

    public void Count()
    {
        if (counted) return;
        counted = true;
        marker?.Remove();
        GetComponent<Coralline.World.ObjectiveBeacon>()?.Retire();
        if (pearls > 0) model?.RewardPlayer(pearls);
        onCounted.Invoke();
        model?.CheckCounterForObjects();
    }
}
