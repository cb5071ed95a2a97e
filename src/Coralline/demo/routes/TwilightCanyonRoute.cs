using System.Numerics;
using Coralline.World;
using static Coralline.Scenes.Levels.TwilightCanyonLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the twilight canyon level.</summary>
public static class TwilightCanyonRoute
{
    public static IReadOnlyList<DemoStep> Steps() => new[]
    {
        // Meet the little dolphin so it follows, then head for the shark before it reaches the little one.
        DemoStep.SwimTo("BabyDolphin", radius: 3f),
        DemoStep.Bite("Shark", c => c.Find("Shark")?.GetComponent<EnemyAIHandler>()?.RunningAway ?? true),
        DemoStep.SwimToPoint(new Vector3(-4, 18, 10), radius: 3f, note: "canyon floor"),
        DemoStep.SwimToPoint(Home + new Vector3(-1, 0, 2.5f), radius: 1.5f, note: "into the grotto"),
        DemoStep.WaitUntil("the little dolphin is home", _ => false),
    };
}
