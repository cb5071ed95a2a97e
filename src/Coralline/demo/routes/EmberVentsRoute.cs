using static Coralline.Scenes.Levels.EmberVentsLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the ember vents level.</summary>
public static class EmberVentsRoute
{
    public static IReadOnlyList<DemoStep> Steps()
    {
        var steps = new List<DemoStep>
        {
            // Meet the shark head on and drive it off before it wears her down.
            DemoStep.Bite("Shark"),
            DemoStep.SwimTo("Starfish1", radius: 0.8f),
        };
        for (int i = 0; i < Barriers.Length; i++)
        {
            int broken = i + 1;
            steps.Add(DemoStep.Bite(Barriers[i].name + "Aim", c => c.counter >= broken));
        }
        steps.Add(DemoStep.SwimToPoint(Spring, radius: 1.5f, note: "into the hot spring"));
        steps.Add(DemoStep.WaitUntil("the level ends", _ => false));
        return steps;
    }
}
