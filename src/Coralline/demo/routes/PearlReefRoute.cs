using System.Numerics;
using static Coralline.Scenes.Levels.PearlReefLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the pearl reef level.</summary>
public static class PearlReefRoute
{
    /// <summary>Open water near the reef's edges, for keeping away from the shark.</summary>
    private static readonly Vector3[] SafeCorners =
    {
        new(-20, 18, -20), new(20, 18, -20), new(20, 26, 20), new(-20, 26, 20), new(0, 32, 0), new(0, 14, -22),
    };

    /// <summary>Always on to the nearest pearl not yet taken, running all the way.</summary>
    public static IReadOnlyList<DemoStep> Steps()
    {
        var steps = new List<DemoStep>();
        var left = Enumerable.Range(0, Pearls.Length).ToList();
        var at = Spawn;
        while (left.Count > 0)
        {
            int next = left.OrderBy(i => Vector3.Distance(Pearls[i], at)).First();
            left.Remove(next);
            at = Pearls[next];
            steps.Add(DemoStep.SwimTo("Pearl" + (next + 1), radius: 1.0f, run: true));
        }
        // Then keep clear of the shark until the time runs out.
        steps.Add(DemoStep.Evade("Shark", SafeCorners, _ => false));
        return steps;
    }
}
