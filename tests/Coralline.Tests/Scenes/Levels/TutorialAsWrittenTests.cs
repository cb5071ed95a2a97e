using System.Numerics;
using Coralline.Gameplay;
using Coralline.Scenes.Levels;
using Coralline.Tests.Gameplay;
using Coralline.World;

namespace Coralline.Tests.Scenes.Levels;

/// <summary>
/// The first level played as a first-time player reads it: each step done only with what its text
/// names, its target in the follow camera's view when the step begins, the turn chevron pointing the
/// right way.
/// </summary>
public class TutorialAsWrittenTests
{
    private readonly HeadlessHost _host = OverlayHoldsPlayTests.IntoPlay(0);
    private TutorialManager tutorial => TutorialManager._instance!;
    private FishController fish => GameplayScript_Handler.gsh!.currentFish!;

    private void Release()
    {
        _host.SetAxis("Vertical", 0f);
        _host.SetAxis(TouchRotation.Axis, 0f);
        _host.SetAxis(AxisNames.Rise, 0f);
    }

    /// <summary>Steps while <paramref name="hold"/> keeps its inputs on, until the tutorial moves past <paramref name="step"/>.</summary>
    private bool DoUntilPast(int step, float seconds, Action hold)
    {
        bool done = _host.RunUntil(() =>
        {
            hold();
            return tutorial.SwipeCounters > step;
        }, (int)(seconds * 60));
        Release();
        _host.Step();
        return done;
    }

    private float DeltaTo(Vector3 target)
    {
        var p = fish.transform.position;
        float bearing = MathF.Atan2(target.X - p.X, target.Z - p.Z) * Mathx.Rad2Deg;
        return Mathx.DeltaAngle(fish.transform.heading, bearing);
    }

    /// <summary>Turning and swimming as a player does: turn toward it, swim while roughly facing it, rise or dive to its height.</summary>
    private void Steer(Vector3 target, bool useHeight)
    {
        float delta = DeltaTo(target);
        _host.SetAxis(TouchRotation.Axis, Math.Clamp(delta / 25f, -1f, 1f));
        _host.SetAxis("Vertical", MathF.Abs(delta) < 25f ? 1f : 0f);
        if (useHeight) _host.SetAxis(AxisNames.Rise, Math.Clamp((target.Y - fish.transform.position.Y) / 2f, -1f, 1f));
    }

    /// <summary>Inside the follow camera's picture (60° high, 16:9), with a small margin.</summary>
    private bool InView(Vector3 point)
    {
        var cam = _host.engine.FindObjectsOfType<CameraFollower>().Single().transform;
        var local = Vector3.Transform(point - cam.position, Quaternion.Inverse(cam.rotation));
        _lastView = local;
        if (local.Z <= 0.5f) return false;
        float tanV = MathF.Tan(30f * Mathx.Deg2Rad) * 0.92f;
        float tanH = tanV * 16f / 9f;
        return MathF.Abs(local.Y / local.Z) < tanV && MathF.Abs(local.X / local.Z) < tanH;
    }

    private Vector3 _lastView;
    private Vector3 Active(string name) => _host.engine.FindObject(name)!.transform.position;

    [Fact]
    public void Every_step_can_be_done_as_its_text_says_with_its_target_in_view()
    {
        Assert.True(tutorial.tutorialInitialized);
        Assert.Equal(0, tutorial.SwipeCounters);

        // 0: "swim to the glowing arrow" — straight ahead.
        Assert.True(InView(SunlitShallowsLevel.SwimArrow));
        Assert.True(DoUntilPast(0, 8f, () => _host.SetAxis("Vertical", 1f)), "swim");

        // 1: "Turn with Q and E ... and swim to the next arrow" — the chevron says which way.
        var chevron = tutorial.handImages[1].GetComponent<TurnChevron>()!;
        Assert.True(chevron.gameObject.activeInHierarchy);
        Assert.Equal(1, chevron.side); // the arrow lies to her right
        Assert.True(chevron.right!.activeSelf && !chevron.left!.activeSelf);
        Assert.True(DoUntilPast(1, 12f, () => Steer(SunlitShallowsLevel.TurnArrow, useHeight: false)), "turn and swim");

        // 2: "Hold Rise (R) to swim up to the arrow above you" — Rise alone, on the spot.
        Assert.True(InView(SunlitShallowsLevel.RiseArrow), $"rise arrow in view {_lastView} fish {fish.transform.position} h {fish.transform.heading}");
        Assert.True(DoUntilPast(2, 4f, () => _host.SetAxis(AxisNames.Rise, 1f)), "rise on the spot");
        Assert.Equal(3, tutorial.SwipeCounters); // reaching the top mark must not also count the one below

        // 3: "hold Dive (F) to swim back down to the arrow below you" — Dive alone; the mark is put
        // right below her, so it is in the picture when the step begins.
        Assert.True(InView(Active("DiveArrow")), $"dive arrow in view {_lastView} fish {fish.transform.position}");
        Assert.True(DoUntilPast(3, 4f, () => _host.SetAxis(AxisNames.Rise, -1f)), "dive on the spot");
        Assert.Equal(4, tutorial.SwipeCounters);

        // 4: "Face them and Bite (Space) until they break!"
        Assert.True(InView(SunlitShallowsLevel.RockPile), $"rocks in view {_lastView} fish {fish.transform.position} h {fish.transform.heading}");
        Assert.True(DoUntilPast(4, 20f, () =>
        {
            var p = fish.transform.position;
            var pile = SunlitShallowsLevel.RockPile;
            float flat = new Vector2(pile.X - p.X, pile.Z - p.Z).Length();
            if (flat > 1.3f || MathF.Abs(pile.Y - p.Y) > 0.6f) { Steer(pile, useHeight: true); return; }
            Release();
            float delta = DeltaTo(pile);
            _host.SetAxis(TouchRotation.Axis, Math.Clamp(delta / 25f, -1f, 1f));
            if (MathF.Abs(delta) < 12f && !fish.attacking) _host.PressKey(Key.Space);
        }), $"bite the rocks: at {fish.transform.position} h {fish.transform.heading} delta {DeltaTo(SunlitShallowsLevel.RockPile)} covered {GameplayScript_Handler.gsh!.gameplayCovered} bite button reachable {_host.ui.IsReachable(_host.engine.FindObjectsOfType<HudInput>().Single().biteButton!)}");

        // 5: "Swim into it to eat it." 6: "Follow the last arrow to the treasure chest and swim into it."
        Assert.True(DoUntilPast(5, 15f, () => Steer(SunlitShallowsLevel.Starfish, useHeight: true)), "eat the starfish");
        Assert.True(InView(Active("ChestArrow")) || MathF.Abs(DeltaTo(SunlitShallowsLevel.Chest)) > 40f);
        var gsh = GameplayScript_Handler.gsh!;
        Assert.True(_host.RunUntil(() =>
        {
            Steer(SunlitShallowsLevel.Chest + new Vector3(0, 1.5f, 0), useHeight: true);
            return gsh.outcome == LevelOutcome.Complete;
        }, 60 * 30), "open the chest");
    }

    [Theory]
    // her heading, where the target lies → side of the chevron
    [InlineData(0f, 10f, 0f, 1)]     // facing +Z, target on +X: to her right
    [InlineData(0f, -10f, 0f, -1)]
    [InlineData(90f, 0f, 10f, -1)]   // facing +X, target on +Z: to her left
    [InlineData(0f, 1f, 10f, 0)]     // nearly straight ahead
    [InlineData(10f, 0f, -10f, 1)]   // behind her: the short way round, right from a heading of 10
    [InlineData(350f, 0f, -10f, -1)] // and left from 350
    public void The_chevron_points_toward_the_target(float heading, float x, float z, int side)
    {
        Assert.Equal(side, TurnChevron.SideOf(Vector3.Zero, heading, new Vector3(x, 0, z)));
    }

    [Theory]
    // where she stopped by the turn arrow: right on it, or at the edge of its trigger on either side
    [InlineData(0f, 0f)]
    [InlineData(3.6f, 0f)]
    [InlineData(-3.6f, 0f)]
    [InlineData(0f, 3.6f)]
    public void Rise_and_dive_each_count_once_wherever_she_stopped_by_the_turn_arrow(float dx, float dz)
    {
        Assert.True(DoUntilPast(0, 8f, () => _host.SetAxis("Vertical", 1f)), "swim");
        Assert.True(DoUntilPast(1, 12f, () => Steer(SunlitShallowsLevel.TurnArrow, useHeight: false)), "turn and swim");
        fish.transform.position = SunlitShallowsLevel.TurnArrow + new Vector3(dx, 0, dz);
        _host.Step(3);
        Assert.Equal(2, tutorial.SwipeCounters);
        // Held well past the mark, as a new player does.
        for (int i = 0; i < 90; i++) { _host.SetAxis(AxisNames.Rise, 1f); _host.Step(); }
        Release();
        _host.Step(10);
        Assert.Equal(3, tutorial.SwipeCounters);
        Assert.True(InView(Active("DiveArrow")), $"the mark below her is in view after rising past the top one {_lastView}");
        Assert.True(DoUntilPast(3, 6f, () => _host.SetAxis(AxisNames.Rise, -1f)), "dive");
        Assert.Equal(4, tutorial.SwipeCounters);
    }
}
