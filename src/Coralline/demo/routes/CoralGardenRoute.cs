using static Coralline.Scenes.Levels.CoralGardenLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the coral garden level.</summary>
public static class CoralGardenRoute
{
    public static IReadOnlyList<DemoStep> Steps() =>
        Cages.Select((c, i) => DemoStep.Bite(c.name, ctx => ctx.counter >= i + 1))
            .Append(DemoStep.Wait(1f)).ToList();
}
