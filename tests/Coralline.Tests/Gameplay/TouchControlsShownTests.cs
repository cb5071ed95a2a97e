/*
 * Checks when the touch pictures are visible under the "auto", "always" and "never" choices of the
 * touch-control setting. Level takes a game already in play, selects the choice by its word and
 * returns a probe over the stick and four action buttons. The tests send keys, pointer moves and
 * presses through the host, step some frames so the input takes effect, and then ask the probe.
 */
using System.Numerics;
using Coralline.Menus;
using Coralline.Tests.Menus;

namespace Coralline.Tests.Gameplay;

/// <summary>On "Auto" the stick, lever and action buttons stay away for keyboard, gamepad and a mouse that only moves, and come at a press on them.</summary>
public class TouchControlsShownTests
{
    private static (HeadlessHost host, Joystick stick, Func<bool> shown) Level(string word)
    {
        var host = BindingsAndPromptsTests.InPlay(1);
        var choice = PlayerSettings.TouchControls;
        // The setting is stored as an index, so the word is looked up among the option values.
        // Single throws if the word is missing or listed twice, which makes a renamed option fail
        // here.
        PlayerSettings.Of(host.engine).Set(choice, Enumerable.Range(0, choice.count).Single(i => choice.options[i].value.GetValue<string>() == word));
        host.Step(2);
        var stick = host.engine.FindObject("Joystick")!.GetComponent<Joystick>()!;
        // The stick, and the action buttons in the same corner: face, icon and word each.
        var pictures = new List<Graphic> { stick.targetGraphic! };
        foreach (var name in new[] { "AttackButton", "RunButton", "RiseButton", "DiveButton" })
        {
            var b = host.engine.FindObject(name)!.GetComponent<Button>()!;
            // Parts that a button lacks are dropped, so the all-or-none count covers existing
            // graphics only.
            pictures.AddRange(new Graphic?[] { b.targetGraphic, b.icon, b.label }.Where(g => g != null)!);
        }
        // Visibility is read from alpha, afresh on each call, because a hidden stick must still
        // take the press that reveals it. A partly shown set fails at once.
        return (host, stick, () =>
        {
            int seen = pictures.Count(p => p.color.a > 0f);
            Assert.True(seen == 0 || seen == pictures.Count, $"{seen} of {pictures.Count} touch pictures show");
            return seen > 0;
        });
    }

    [Fact]
    public void Auto_keeps_them_away_at_the_start_for_keys_and_mouse_moves_and_brings_them_at_a_press_on_the_stick()
    {
        var (host, stick, shown) = Level("auto");
        Assert.False(shown(), "shown at the start of the level");
        // The key is tried both held and released, since the controls must also stay away during
        // the idle frames afterwards.
        host.HoldKey(Key.W);
        host.Step(10);
        host.ReleaseKey(Key.W);
        host.Step(30);
        Assert.False(shown(), "shown again once she was still");
        host.PointerMove(new Vector2(300, 300));
        host.Step(2);
        host.PointerMove(new Vector2(900, 200));
        host.Step(2);
        Assert.False(shown(), "a mouse that only moved brought them");
        // The rectangle is valid while the stick is invisible, so the press lands on it unseen.
        // The drag of 40 to the right belongs to that same press, which must both reveal the stick
        // and steer.
        var centre = stick.rectTransform.GetScreenRect().center;
        host.PointerDown(centre);
        host.Step();
        host.PointerMove(centre + new Vector2(40, 0));
        host.Step(2);
        Assert.True(shown(), "a press on the stick did not bring it");
        Assert.True(stick.Horizontal > 0.1f, "the first drag on the hidden stick did not steer");
        host.PointerUp();
        host.Step(10);
        Assert.True(shown(), "they went away when the finger lifted");
        host.PressKey(Key.W);
        host.Step(2);
        Assert.False(shown(), "a key did not put them away");
        // Hidden, the bite button still answers its key.
        var mermaid = Coralline.Gameplay.GameplayScript_Handler.gsh!.currentFish!;
        host.PressKey(Key.Space);
        host.Step(3);
        Assert.True(mermaid.attacking, "the bite key did nothing while the buttons were away");
        Assert.False(shown(), "the bite key brought the buttons");
    }

    [Theory]
    [InlineData("always", true)]
    [InlineData("never", false)]
    public void Always_and_never_hold_whatever_is_used(string word, bool expected)
    {
        var (host, stick, shown) = Level(word);
        // Checked at the start, after a key and after a press on the stick: the events that switch
        // "auto" must leave these two choices unmoved.
        Assert.Equal(expected, shown());
        host.PressKey(Key.W);
        host.Step(2);
        Assert.Equal(expected, shown());
        host.PointerDown(stick.rectTransform.GetScreenRect().center);
        host.Step(2);
        Assert.Equal(expected, shown());
    }
}
