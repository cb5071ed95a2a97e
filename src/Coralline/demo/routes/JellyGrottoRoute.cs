/*
 * Threads fixed points and three starfish, in list order, on the way to the grotto.
 */
using System.Numerics;
using static Coralline.Scenes.Levels.JellyGrottoLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the jelly grotto level.</summary>
public static class JellyGrottoRoute
{
    /// <summary>
    /// The starfish need a closer approach (0.8) than the points between them (2), and each is
    /// followed by half a second of holding still. The closing condition never holds, so the steps
    /// don't run out by themselves: the wait lasts until something outside the route ends it.
    /// </summary>
    public static IReadOnlyList<DemoStep> Steps() => new[]
    {
        DemoStep.SwimToPoint(new Vector3(-6, 16, -20), radius: 2f, note: "round the first jelly"),
        DemoStep.SwimTo("Starfish1", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(new Vector3(-3, 13, -6), radius: 2f, note: "between the jellies"),
        DemoStep.SwimToPoint(new Vector3(6, 13, 0), radius: 2f, note: "under the second row"),
        DemoStep.SwimTo("Starfish2", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(new Vector3(0, 13, 10), radius: 2f, note: "past the low jelly"),
        DemoStep.SwimTo("Starfish3", radius: 0.8f),
        DemoStep.Wait(0.5f),
        DemoStep.SwimToPoint(new Vector3(-3, 13, 21), radius: 2f, note: "toward the grotto"),
        DemoStep.SwimToPoint(Grotto, radius: 1f, note: "grotto"),
        DemoStep.WaitUntil("the level ends", _ => false),
    };
}
