using static Coralline.Scenes.Levels.KelpForestLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the kelp forest level.</summary>
public static class KelpForestRoute
{
    public static IReadOnlyList<DemoStep> Steps() =>
        School.Select((s, i) => DemoStep.Bite(s.name, c => c.counter >= i + 1)).ToList();
}
