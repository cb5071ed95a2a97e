using Coralline.Progress;
using Coralline.World;

namespace Coralline.Gameplay;

/// <summary>
/// Sits on an ending dialog and, each time the dialog opens, tells what the level was about and what
/// the player did: the title and note from the level's <see cref="LevelStory"/>, and the stars it
/// earned, which a level of the list keeps as its best (<see cref="SavedKeys.LevelStars"/>).
/// </summary>
public sealed class OutcomeText : Component
{
    /// <summary>The ending this dialog shows: complete, failed (the revive offer and the failed dialog) or a countdown's end.</summary>
    public LevelOutcome ending = LevelOutcome.Complete;
    public Label? title, note;
    /// <summary>The dialog's stars, first to last; the earned ones are lit.</summary>
    public Image[] stars = [];
    public Color litStar = Color.white, darkStar = Color.gray;
    /// <summary>A failure's title when she ran out of health, and when a creature reached what she protected.</summary>
    public string outOfBreathTitle = "", tooLateTitle = "";
    /// <summary>The story of a level of the list by index, or of the bonus reef (scene).</summary>
    public Func<int, bool, LevelStory?>? storyOf;

    /// <summary>What the dialog showed when it last opened.</summary>
    public LevelResult result { get; private set; }
    public int earnedStars { get; private set; }

    public override void OnEnable() => Tell();

    public void Tell()
    {
        var found = GameplayScript_Handler.gsh;
        if (!found.Exists()) return;
        var gsh = found!;
        bool bonus = SavedKeys.BonusLevel.Get(engine.Saved) == 1;
        var story = storyOf?.Invoke(gsh.selectedLevel, bonus);
        if (story == null) return;
        result = ResultOf(gsh, ending);
        earnedStars = story.StarsFor(result);
        if (ending == LevelOutcome.Failed)
        {
            if (title != null && (outOfBreathTitle.Length > 0 || tooLateTitle.Length > 0))
                title.text = result.friendLost ? tooLateTitle : outOfBreathTitle;
            if (note != null) note.text = story.failed(result);
        }
        else
        {
            if (title != null) title.text = story.title(result);
            if (note != null) note.text = story.note(result);
            if (!bonus) Record(engine.Saved, gsh.selectedLevel, earnedStars);
        }
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].color = i < earnedStars ? litStar : darkStar;
    }

    /// <summary>Keeps the level's best star count; a worse run never lowers it.</summary>
    public static void Record(SavedValues saved, int level, int stars)
    {
        if (level < 0) return;
        var key = SavedKeys.LevelStars(level);
        if (stars > key.Get(saved)) key.Set(saved, stars);
    }

    /// <summary>What the player did, read off the running level.</summary>
    public static LevelResult ResultOf(GameplayScript_Handler gsh, LevelOutcome ending)
    {
        var model = gsh.returnLevelModelHandler();
        var health = gsh.currentFish.Exists() ? gsh.currentFish!.GetComponentInChildren<PlayerHealth>(true) : null;
        float left = health == null || health.maxHealth <= 0f ? 1f : Math.Clamp(health.health / health.maxHealth, 0f, 1f);
        int done = model.Exists() ? model!.counter : 0;
        int needed = model.Exists() ? model!.maxCounter : 0;
        return new LevelResult(ending, done, needed, gsh.coinsEarned, gsh.playSeconds, left, ending == LevelOutcome.Failed && left > 0f);
    }
}
