/*
 * Visits the baby dolphin, bites two sharks in turn, then returns to the dolphin before swimming
 * on to the pod.
 */
using System.Numerics;
using Coralline.World;
using static Coralline.Scenes.Levels.AbyssLevel;

namespace Coralline.Demo.Routes;

/// <summary>How the demo bot plays the abyss level.</summary>
public static class AbyssRoute
{
    /// <summary>
    /// A shark that is missing or has no EnemyAIHandler counts as running away, so its bite step
    /// can still end. The last condition never holds.
    /// </summary>
    public static IReadOnlyList<DemoStep> Steps() => new[]
    {
        DemoStep.SwimTo("BabyDolphin", radius: 3f),
        DemoStep.Bite("Shark1", c => c.Find("Shark1")?.GetComponent<EnemyAIHandler>()?.RunningAway ?? true),
        DemoStep.Bite("Shark2", c => c.Find("Shark2")?.GetComponent<EnemyAIHandler>()?.RunningAway ?? true),
        DemoStep.SwimTo("BabyDolphin", radius: 3f),
        DemoStep.SwimToPoint(new Vector3(0, 18, 10), radius: 3f, note: "through the jellies, low"),
        DemoStep.SwimToPoint(Pod + new Vector3(0, 0, 1f), radius: 1.5f, note: "to the pod"),
        DemoStep.WaitUntil("the little dolphin is with its pod", _ => false),
    };
}
