/*
 * Checks the tutorial's life in TutorialManager: starting, advancing, finishing, and the saved
 * values that decide whether it runs. Make builds a manager with ten hands and twelve texts, on
 * top of any saved progress a test asks for. InitializedTutorial has to come before the step
 * calls, which otherwise do nothing. SwipeCounters is the current step, and the tests compare it
 * with the label's text and with the hands that ShownHands finds active.
 */
using Coralline.Gameplay;

namespace Coralline.Tests.Gameplay;

public class TutorialManagerTests
{
    /// <summary>
    /// Progress is saved before the component is added, so the manager finds it whenever it reads.
    /// A zero leaves the key unwritten, as for a new player. Label and hands start inactive, so a
    /// visible one was shown by the manager.
    /// </summary>
    private static (Engine engine, TutorialManager tut) Make(int sessionNo = 0, int tutorial = 0)
    {
        var engine = Hosts.Bare(1).engine;
        if (sessionNo != 0) engine.Saved.SetInt("SessionNo", sessionNo);
        if (tutorial != 0) engine.Saved.SetInt("Tutorial", tutorial);
        var root = new GameObject("Tutorial");
        var tut = root.AddComponent<TutorialManager>();
        var label = new GameObject("Label", root.transform);
        label.SetActive(false);
        tut.mytext = label.AddComponent<Label>();
        tut.mytext.text = "Welcome";
        tut.handImages = new GameObject[10];
        for (int i = 0; i < 10; i++)
        {
            tut.handImages[i] = new GameObject("Hand" + i, root.transform);
            tut.handImages[i].SetActive(false);
        }
        // Each text carries its own index, so an assert on "text 11" names the last of the twelve.
        tut.swipeTexts = Enumerable.Range(0, 12).Select(i => "text " + i).ToArray();
        return (engine, tut);
    }

    /// <summary>
    /// Gives the indices of active hands in ascending order, empty when none is shown; activeSelf
    /// ignores the state of the parent.
    /// </summary>
    private static int[] ShownHands(TutorialManager t) =>
        t.handImages.Select((h, i) => (h, i)).Where(p => p.h.activeSelf).Select(p => p.i).ToArray();

    [Fact]
    public void A_new_player_sees_the_label_and_the_first_hand_and_a_finished_one_sees_neither()
    {
        var (_, fresh) = Make();
        fresh.InitializedTutorial();
        Assert.True(fresh.tutorialInitialized);
        Assert.True(fresh.mytext!.gameObject.activeSelf);
        Assert.Equal("text 0", fresh.mytext.text);
        Assert.Equal(new[] { 0 }, ShownHands(fresh));

        // These are the values that a finished tutorial saves, as the finishing test below
        // confirms.
        var (_, done) = Make(sessionNo: 2, tutorial: 1);
        done.InitializedTutorial();
        Assert.False(done.tutorialInitialized);
        Assert.False(done.mytext!.gameObject.activeSelf);
        Assert.Empty(ShownHands(done));
        done.IncreaseCounter();
        done.FinishTutorial();
        Assert.Equal(0, done.SwipeCounters);
    }

    [Fact]
    public void Each_step_shows_its_text_and_exactly_one_hand_until_step_nine_hides_them_all()
    {
        var (_, t) = Make();
        t.InitializedTutorial();
        for (int step = 1; step <= 8; step++)
        {
            t.IncreaseCounter();
            Assert.Equal(step, t.SwipeCounters);
            Assert.Equal("text " + step, t.mytext!.text);
            Assert.Equal(new[] { step }, ShownHands(t));
        }
        // Step nine shows no hand although index 9 exists: that hand appears on finishing. Step
        // ten has a text but no hand of its own.
        t.IncreaseCounter();
        Assert.Empty(ShownHands(t));
        t.IncreaseCounter();
        Assert.Equal("text 10", t.mytext!.text);
        Assert.Empty(ShownHands(t));
    }

    [Fact]
    public void Steps_do_nothing_before_the_tutorial_starts()
    {
        var (_, t) = Make();
        t.IncreaseCounter();
        t.increaseCounterVal(0);
        t.FinishTutorial();
        Assert.Equal(0, t.SwipeCounters);
        // SessionNo still at 0 shows that the early FinishTutorial recorded nothing.
        Assert.Equal(0, t.SessionNo);
    }

    [Fact]
    public void The_conditional_advance_moves_its_own_step_only_once()
    {
        var (_, t) = Make();
        t.InitializedTutorial();
        t.IncreaseCounter();
        t.IncreaseCounter();
        // The argument is the step the caller expects to leave. At step 2 it advances to 3; a
        // repeat with 2, or a call with 5, does not match and is ignored, so a hook that fires
        // twice counts once.
        t.increaseCounterVal(2);
        Assert.Equal(3, t.SwipeCounters);
        t.increaseCounterVal(2);
        Assert.Equal(3, t.SwipeCounters);
        t.increaseCounterVal(5);
        Assert.Equal(3, t.SwipeCounters);
    }

    [Fact]
    public void Finishing_shows_the_closing_text_and_hand_and_remembers_it()
    {
        var (engine, t) = Make();
        t.InitializedTutorial();
        t.IncreaseCounter();
        // Finishing jumps to the last text and hand without moving the counter, which is still 1
        // further down.
        t.FinishTutorial();
        Assert.Equal("text 11", t.mytext!.text);
        Assert.Equal(new[] { 9 }, ShownHands(t));
        Assert.Equal(1, engine.Saved.GetInt("Tutorial"));
        Assert.Equal(2, engine.Saved.GetInt("SessionNo"));

        // Hooks of the same scene that fire after the finish only confirm the done flag.
        t.IncreaseCounter();
        Assert.Equal(1, t.SwipeCounters);
        Assert.Equal("text 11", t.mytext!.text);
    }

    [Fact]
    public void A_done_flag_without_a_finish_freezes_the_steps()
    {
        // The done flag alone is saved here, without the session number that a real finish writes
        // beside it.
        var (_, t) = Make(tutorial: 1);
        t.InitializedTutorial();
        t.IncreaseCounter();
        t.increaseCounterVal(0);
        Assert.Equal(0, t.SwipeCounters);
    }

    [Fact]
    public void Extra_advances_stop_at_the_last_instruction()
    {
        var (_, t) = Make();
        t.InitializedTutorial();
        for (int i = 0; i < 20; i++) t.IncreaseCounter();
        // The counter stops at 11, the last index of the twelve texts, so extra calls cannot run
        // past the array.
        Assert.Equal(11, t.SwipeCounters);
        Assert.Equal("text 11", t.mytext!.text);
    }

    [Fact]
    public void The_newest_tutorial_object_is_the_instance_and_a_destroyed_one_reads_as_gone()
    {
        var (engine, first) = Make();
        // The newer manager takes over the static instance as soon as it is added, before any of
        // its fields are set.
        var second = new GameObject("Tutorial2").AddComponent<TutorialManager>();
        Assert.Same(second, TutorialManager._instance);
        GameObject.Destroy(second.gameObject);
        // The step gives the engine a frame to carry out the destruction. Afterwards the instance
        // does not fall back to the first manager, though that one still exists.
        engine.Step(0.02f);
        Assert.False(TutorialManager._instance.Exists());
        Assert.True(first.Exists());
    }

    [Fact]
    public void Disabling_hides_the_label_and_every_hand()
    {
        var (_, t) = Make();
        // Starting first puts the label and hand 0 on show, so there is something to hide.
        t.InitializedTutorial();
        t.TutorialDisabled();
        Assert.False(t.mytext!.gameObject.activeSelf);
        Assert.Empty(ShownHands(t));
    }
}
