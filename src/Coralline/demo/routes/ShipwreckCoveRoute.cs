/*
 * Bites the boats in array order, each until the counter reaches its one-based place, then waits a
 * second.
 */
using static Coralline.Scenes.Levels.ShipwreckCoveLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the shipwreck cove level.</summary>
public static class ShipwreckCoveRoute
{
    public static IReadOnlyList<DemoStep> Steps()
    {
        var steps = new List<DemoStep>();
        for (int i = 0; i < Boats.Length; i++)
        {
            // Lambdas would share the loop's single i, so each captures its own copy: 1 for
            // Boats[0], 2 for Boats[1].
            int broken = i + 1;
            steps.Add(DemoStep.Bite(Boats[i].name, c => c.counter >= broken));
        }
        steps.Add(DemoStep.Wait(1f));
        return steps;
    }
}
