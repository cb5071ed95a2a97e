using System.Numerics;
using Coralline.Gameplay;
using Coralline.World;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The rules levels share, in one place: what counts once, what pays once, what heals, and how a
/// level's countdown shows and starts. The levels say which rule applies to what, not how it works.
/// </summary>
public static class LevelRules
{
    /// <summary>
    /// A target the rod strikes (a cage, a boat): the first strike counts it and pays
    /// <paramref name="pearls"/>; it shows on the minimap in <paramref name="mapColor"/> until then.
    /// </summary>
    public static LevelGoal CountsWhenStruck(EnemyAIHandler target, LevelModel_Handler model, Color mapColor, int pearls = 0)
    {
        var strike = target.gameObject.AddComponent<SimpleTriggerHandler>();
        strike.withTag = true;
        strike.collisionTag = EnemyAIHandler.RodTag;
        var goal = Goal(target.gameObject, model, LevelKit.Marker(target.gameObject, mapColor), pearls);
        strike.onContactEnter.AddListener(goal.Count);
        return goal;
    }

    /// <summary>A target that counts once when it dies (a barrier broken, a fish caught); its marker, if given, goes with it.</summary>
    public static LevelGoal CountsWhenDead(EnemyAIHandler target, LevelModel_Handler model, MinimapMarker? marker = null)
    {
        var goal = Goal(target.gameObject, model, marker, 0);
        target.onDie.AddListener(goal.Count);
        return goal;
    }

    private static LevelGoal Goal(GameObject on, LevelModel_Handler model, MinimapMarker? marker, int pearls)
    {
        var goal = on.AddComponent<LevelGoal>();
        goal.model = model;
        goal.marker = marker;
        goal.pearls = pearls;
        return goal;
    }

    /// <summary>When everything is counted the level completes after <paramref name="seconds"/> of celebration.</summary>
    public static void CompletesWhenAllCounted(LevelModel_Handler model, float seconds) =>
        model.onLevelCompleteEvent.AddListener(() => model.CompleteLevel(seconds));

    /// <summary>On a countdown level, everything counted ends the countdown early, which pays what was earned.</summary>
    public static void CountdownEndsWhenAllCounted(LevelModel_Handler model) =>
        model.onLevelCompleteEvent.AddListener(() =>
        {
            var timer = model.timerScript;
            if (timer != null && !timer.stopTimer) timer.time = 0f;
        });

    /// <summary>A starfish on the sand that heals her by <paramref name="heal"/> the first time she eats it.</summary>
    public static GameObject HealingStarfish(Transform parent, string name, Vector3 at, LevelModel_Handler model, float heal)
    {
        GameObject? star = null;
        star = LevelCreatures.Starfish(parent, name, at, () =>
        {
            model.IncreaseHealth(heal);
            model.AssignFish(star!);
            star!.SetActive(false);
        });
        return star;
    }

    /// <summary>The countdown chip shows the whole allowance while the objective is read, not an empty clock.</summary>
    public static void CountdownShowsFull(GameObject root, float seconds) =>
        root.AddComponent<ActivationHook>().onActivated.AddListener(() =>
        {
            var label = GameplayScript_Handler.gsh?.timerText;
            if (label != null) label.text = TimerScript.Format(seconds);
        });

    /// <summary>The pearl purse and the countdown come up when the objective is accepted.</summary>
    public static void CountdownStartsWithPlay(LevelModel_Handler model) =>
        model.startCutSceneEvent.AddListener(() =>
        {
            model.activateGamePlayCoinsCanvas();
            GameplayScript_Handler.gsh?.displayTimerScript();
        });
}
