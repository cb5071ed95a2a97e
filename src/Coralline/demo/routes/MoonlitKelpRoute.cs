/*
 * Bites the shark first, then the cages in array order, and ends on a wait whose condition never
 * holds.
 */
using static Coralline.Scenes.Levels.MoonlitKelpLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the moonlit kelp level.</summary>
public static class MoonlitKelpRoute
{
    public static IReadOnlyList<DemoStep> Steps()
    {
        var steps = new List<DemoStep> { DemoStep.Bite("Shark") };
        for (int i = 0; i < Cages.Length; i++)
        {
            // A copy for each pass: the lambda runs after the loop has moved i on. Cages[0] needs
            // a counter of 1.
            int freed = i + 1;
            steps.Add(DemoStep.Bite(Cages[i].name, c => c.counter >= freed));
        }
        steps.Add(DemoStep.WaitUntil("dawn", _ => false));
        return steps;
    }
}
