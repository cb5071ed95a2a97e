using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.World;
using static Coralline.Scenes.Levels.LevelKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The first level and its tutorial: bright shallows where arrow markers lead the mermaid through
/// swimming, turning, rising and diving; she bites open a rock pile, eats the starfish under it and
/// opens a treasure chest, which pays 500 pearls and completes the level. Each marker shows the next
/// once reached, so the level also plays without the tutorial's instructions.
/// </summary>
public static class SunlitShallowsLevel
{
    private static readonly LevelPalette Colors = Palette.Levels.SunlitShallows;

    public static readonly Vector3 Spawn = new(0, 20, -20);
    public static readonly Vector3 SwimArrow = new(0, 20, -9);
    public static readonly Vector3 TurnArrow = new(12, 20, -4);
    // Rise and dive are done on the spot, as their texts say. The rise mark stands in the turn arrow's
    // column, low enough to be in the follow camera's view, with a trigger wide enough for wherever she
    // stopped at the turn arrow. The dive mark waits below her and a little ahead while she is still
    // rising (`MarkBelowMermaid`; this is only where it stands before then), so it is in view when its
    // step begins and met by diving straight down however far she rose. The rocks then lie ahead on her way from the turn.
    public static readonly Vector3 RiseArrow = TurnArrow + new Vector3(0, 5.5f, 0);
    public static readonly Vector3 DiveArrow = TurnArrow + new Vector3(0, -4.4f, 0);
    /// <summary>How far below her the dive mark is put, and the lowest it goes (above the sand).</summary>
    public const float DiveDrop = 5f, DiveLowest = 13f;
    /// <summary>How far ahead of her: straight below would be under the camera's view.</summary>
    public const float DiveAhead = 4f;
    public const float DiveTriggerRadius = 3.6f;
    // Her body reaches about a unit above and below her centre, and she may stop anywhere within the
    // turn trigger (3.2 + her 0.55 radius): a column trigger must reach that far sideways, and stand
    // farther than its radius plus her reach from where each step starts, or two steps would count at once.
    public const float RockPileReach = 2.2f;
    public const float ColumnTriggerRadius = 3.4f;
    /// <summary>Generous, so a first swim with the keys does not pass the arrow by.</summary>
    public const float ArrowTriggerRadius = 3.2f;
    public static readonly Vector3 RockPile = new(18.5f, 12.5f, -1.3f);
    public static readonly Vector3 Starfish = new(18.5f, 11.5f, -1.3f);
    public static readonly Vector3 Chest = new(-14, 11f, 24);

    public static readonly Template template = new("SunlitShallows", Build);

    private static void Tutorial(Action<TutorialManager> step)
    {
        var t = TutorialManager._instance;
        if (t.Exists()) step(t!);
    }

    public static GameObject Build()
    {
        var model = new LevelOpening
        {
            name = "SunlitShallows",
            spawn = Spawn,
            objective = "Welcome to the reef! Follow the glowing arrows to learn how to swim, then find the treasure.",
            colors = Colors, fogDensity = 0.016f, bubbles = 5f, arena = new(28, 30),
        }.Open(out var root);
        var t = root.transform;

        var swim = Arrow(t, "SwimArrow", SwimArrow, Palette.Reward);
        var turn = Arrow(t, "TurnArrow", TurnArrow, Palette.Reward);
        var rise = Arrow(t, "RiseArrow", RiseArrow, Palette.Reward);
        var dive = Arrow(t, "DiveArrow", DiveArrow, Palette.Reward);
        var toChest = Arrow(t, "ChestArrow", Chest + new Vector3(0, 4, 0), Palette.Reward);
        // The arrows glow and bob by themselves: their beacon is the minimap dot and the edge arrow.
        foreach (var a in new[] { swim, turn, rise, dive, toChest })
            ObjectiveGlint.Beacon(a, new ObjectiveGlint.Style(1.3f, 0f, Palette.Map.Goal, sparks: false, halo: false));
        foreach (var a in new[] { turn, rise, dive, toChest }) a.SetActive(false);

        var cage = LevelCreatures.RockCage(t, "RockPile", RockPile, hits: 3);
        // A first bite from a little above or beside the heap still lands.
        var hitVolume = cage.GetComponent<SphereCollider>();
        if (hitVolume != null) hitVolume.radius = RockPileReach;
        ObjectiveGlint.Beacon(cage.gameObject, new ObjectiveGlint.Style(1.6f, 3.2f, Palette.Map.RockPile, aim: new Vector3(0, 0.8f, 0)));
        cage.gameObject.SetActive(false);
        var star = new GameObject("StarfishSpot", t);
        star.SetActive(false);
        GameObject? starfish = null;
        starfish = LevelCreatures.Starfish(star.transform, "Starfish", Starfish, () =>
        {
            model.AssignFish(starfish!);
            starfish!.SetActive(false);
            toChest.SetActive(true);
            Tutorial(m => { m.pointTo = toChest.transform; m.increaseCounterVal(5); });
        });
        ObjectiveGlint.Beacon(starfish, new ObjectiveGlint.Style(0.9f, 1.3f, Palette.Map.Food, ringOnSand: true));

        Tutorial(m => m.pointTo = swim.transform);
        StepTrigger("SwimGoal", swim, turn, 0);
        StepTrigger("TurnGoal", turn, rise, 1);
        var below = dive.AddComponent<MarkBelowMermaid>();
        below.drop = DiveDrop;
        below.ahead = DiveAhead;
        below.lowest = DiveLowest;
        StepTrigger("RiseGoal", rise, dive, 2, ColumnTriggerRadius);
        StepTrigger("DiveGoal", dive, cage.gameObject, 3, DiveTriggerRadius);
        cage.onDestroy.AddListener(Once(() =>
        {
            star.SetActive(true);
            Tutorial(m => { m.pointTo = starfish!.transform; m.increaseCounterVal(4); });
        }));

        // The chest opens itself, pays its 500 pearls and completes the level; the tutorial ends with it.
        var chest = LevelCreatures.TreasureBox(t, "Chest", Chest, 30f);
        // The chest arrow leads to it once the starfish is eaten; till then the chest only shows on the map.
        ObjectiveGlint.Beacon(chest, new ObjectiveGlint.Style(1.3f, 2.4f, Palette.Map.Goal, guide: false, ringOnSand: true));
        chest.GetComponent<SimpleTriggerHandler>()!.onContactEnter.AddListener(Once(() =>
        {
            toChest.SetActive(false);
            model.FinishTutorial();
        }));

        var clear = new List<Vector3> { Spawn, SwimArrow, TurnArrow, RiseArrow, DiveArrow, RockPile, Chest };
        Scatter(t, 1, 30, 26, 28, (rng, parent, p) =>
            CoralClump(parent, p, Colors.corals[rng.Next(Colors.corals.Count)], 1f + (float)rng.NextDouble() * 1.8f), clear, 5f);
        Scatter(t, 2, 16, 26, 28, (rng, parent, p) =>
            Rock(parent, p, 1f + (float)rng.NextDouble() * 1.6f), clear, 5f);
        Scatter(t, 3, 24, 26, 28, (rng, parent, p) =>
            KelpStalk(parent, p, 3f + (float)rng.NextDouble() * 4f), clear, 5f);
        return root;
    }

    /// <summary>Reaching an arrow hides it, shows what comes next and moves the tutorial on from <paramref name="step"/>.</summary>
    private static void StepTrigger(string name, GameObject arrow, GameObject next, int step, float radius = ArrowTriggerRadius) =>
        PlayerTrigger(arrow.transform, name, Vector3.Zero, radius, () =>
        {
            Coralline.Menus.GameSound.Play(Coralline.Menus.SoundCue.Pickup, arrow.transform.position);
            arrow.SetActive(false);
            next.SetActive(true);
            Tutorial(m => { m.pointTo = next.transform; m.increaseCounterVal(step); });
        });
}
