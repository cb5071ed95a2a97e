/*
 * Swims to four arrows, bites the rock pile, then visits the starfish and the chest, in list
 * order.
 */
using System.Numerics;
using static Coralline.Scenes.Levels.SunlitShallowsLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the sunlit shallows level.</summary>
public static class SunlitShallowsRoute
{
    /// <summary>
    /// The chest step aims 1.5 above Chest. The wait after it has a condition that never holds, so
    /// the route doesn't finish by itself.
    /// </summary>
    public static IReadOnlyList<DemoStep> Steps() => new[]
    {
        DemoStep.SwimTo("SwimArrow", radius: 1.5f),
        DemoStep.SwimTo("TurnArrow", radius: 1.5f),
        DemoStep.SwimTo("RiseArrow", radius: 1.5f),
        DemoStep.SwimTo("DiveArrow", radius: 1.5f),
        DemoStep.Bite("RockPile"),
        DemoStep.SwimTo("Starfish", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(Chest + new Vector3(0, 1.5f, 0), radius: 1f, note: "chest"),
        DemoStep.WaitUntil("the chest opens", _ => false),
    };
}
