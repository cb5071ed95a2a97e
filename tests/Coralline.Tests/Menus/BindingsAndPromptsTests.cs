/*
 * Tests rebinding and key prompts from two starting points: ControlsPage opens the settings screen
 * in the real menu, and InPlay brings the gameplay scene past its goal dialog, for other test
 * classes too. On the screen, clicking a cap sets pages.capturing, and the next key that suits the
 * cap's device becomes the binding and ends the wait. A key press is handled in the frames stepped
 * after it, so Step follows each PressKey. An action has a separate key for each device, and
 * changing one leaves the other alone.
 */
using Coralline.Gameplay;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.World;

namespace Coralline.Tests.Menus;

/// <summary>Rebinding through the settings screen, and every prompt and text following the keys bound and the device in use.</summary>
public class BindingsAndPromptsTests
{
    /// <summary>
    /// Opens the settings screen with a real click and makes sure page 0 is showing, because the
    /// tests go on to find that page's bind caps by name.
    /// </summary>
    private static (MenuRig rig, SettingsPages pages) ControlsPage()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        Assert.True(rig.Click(rig.Button("Settings")));
        rig.host.Step(2);
        var pages = rig.Find("SettingsScreen").GetComponent<SettingsPages>()!;
        Assert.Equal(0, pages.page);
        return (rig, pages);
    }

    /// <summary>The real gameplay scene, past its goal dialog, in play.</summary>
    internal static HeadlessHost InPlay(int level = 1, Action<SavedValues>? before = null)
    {
        var host = Hosts.Game();
        // The level and the caller's values go in before LoadScene, so they are in place for
        // whatever the scene reads as it starts.
        SavedKeys.SelectedLevel.Set(host.saved, level);
        before?.Invoke(host.saved);
        host.LoadScene(1);
        var gsh = GameplayScript_Handler.gsh!;
        // Waits at most 1800 frames, 30 seconds at 60 frames a second, and fails with the message
        // if the dialog has not shown by then.
        Assert.True(host.RunUntil(() => gsh.objDialoug!.activeSelf, 60 * 30), "the goal dialog never showed");
        host.Click(host.engine.FindObject("ObjectiveOk")!.GetComponent<Button>()!);
        // A second of frames after the OK click lets play get going before a caller presses keys
        // or reads the clock.
        host.StepSeconds(1f);
        return host;
    }

    private static ControlBindings Bindings(MenuRig rig) => PlayerSettings.Of(rig.engine).bindings;

    /// <summary>
    /// The button's name is built from the enum names, as in "Bind Bite KeyboardMouse", so renaming
    /// an enum member breaks this lookup.
    /// </summary>
    private static Label Cap(MenuRig rig, GameAction a, InputDevice d) => rig.Button($"Bind {a} {d}").label!;

    [Fact]
    public void A_free_key_takes_the_action_and_its_cap_shows_it()
    {
        var (rig, _) = ControlsPage();
        Assert.True(rig.Click(rig.Button("Bind Bite KeyboardMouse")));
        rig.host.PressKey(Key.X);
        rig.host.Step(2);
        Assert.Equal(Key.X, Bindings(rig).KeyOf(GameAction.Bite, InputDevice.KeyboardMouse));
        Assert.Equal("X", Cap(rig, GameAction.Bite, InputDevice.KeyboardMouse).text);
        // The key did nothing else on its way in: the screen is still open on the same page.
        Assert.True(rig.menu.settingsDialoug!.activeSelf);
    }

    [Fact]
    public void A_key_in_use_swaps_with_the_action_that_had_it_and_says_so()
    {
        var (rig, pages) = ControlsPage();
        rig.Click(rig.Button("Bind Bite KeyboardMouse"));
        // Left Shift belongs to Run and Space to Bite, so after the swap Bite holds Left Shift and
        // Run holds Space; neither action is left without a key.
        rig.host.PressKey(Key.LeftShift);
        rig.host.Step(2);
        var b = Bindings(rig);
        Assert.Equal(Key.LeftShift, b.KeyOf(GameAction.Bite, InputDevice.KeyboardMouse));
        Assert.Equal(Key.Space, b.KeyOf(GameAction.Run, InputDevice.KeyboardMouse));
        Assert.Equal("Space", Cap(rig, GameAction.Run, InputDevice.KeyboardMouse).text);
        Assert.Contains("Run now uses Space", pages.notice!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Escape_cancels_a_rebinding_and_leaves_the_screen_open()
    {
        var (rig, pages) = ControlsPage();
        rig.Click(rig.Button("Bind Run KeyboardMouse"));
        Assert.NotNull(pages.capturing);
        // While a cap is waiting, Esc is used up by the cancelling: Run keeps Left Shift, and the
        // same press must not also close the screen.
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.Null(pages.capturing);
        Assert.Equal(Key.LeftShift, Bindings(rig).KeyOf(GameAction.Run, InputDevice.KeyboardMouse));
        Assert.True(rig.menu.settingsDialoug!.activeSelf);
        // The next Esc closes the screen.
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.False(rig.menu.settingsDialoug!.activeSelf);
    }

    [Fact]
    public void Enter_on_a_focused_cap_starts_waiting_and_is_not_taken_as_the_new_key()
    {
        var (rig, pages) = ControlsPage();
        // The first cap has the focus as soon as the page opens, so Enter can press it without a
        // click. W staying bound below shows that this Enter only began the wait.
        Assert.Same(rig.Button("Bind SwimForward KeyboardMouse"), rig.engine.UI.focusedControl);
        rig.host.PressKey(Key.Enter);
        rig.host.Step(2);
        Assert.NotNull(pages.capturing);
        Assert.Equal(Key.W, Bindings(rig).KeyOf(GameAction.SwimForward, InputDevice.KeyboardMouse));
        rig.host.PressKey(Key.U);
        rig.host.Step(2);
        Assert.Null(pages.capturing);
        Assert.Equal(Key.U, Bindings(rig).KeyOf(GameAction.SwimForward, InputDevice.KeyboardMouse));
    }

    /// <summary>What a rebinding says is drawn clear of every control on the page, the longest (a swap) included.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_rebinding_notice_keeps_clear_of_the_page_controls(int width, int height)
    {
        var (rig, pages) = ControlsPage();
        // The two window sizes have different shapes, 16:9 and 4:3. The size is set before the
        // frames that lay out the notice, so the rectangles measured below belong to it.
        rig.host.ui.windowSize = new System.Numerics.Vector2(width, height);
        rig.Click(rig.Button("Bind SwimBack KeyboardMouse"));
        rig.host.PressKey(Key.W); // Swim forward's key: a swap between the longest names, the longest notice
        rig.host.Step(2);
        var notice = pages.notice!;
        Assert.Contains("now uses", notice.text, StringComparison.Ordinal);
        var box = notice.rectTransform.GetScreenRect();
        float k = notice.rectTransform.canvas!.scaleFactor;
        // The font size is in canvas units and the box in screen pixels, so the size is multiplied
        // by the canvas scale before the two are compared. With the quarter allowed below, a text
        // 400 pixels wide needs a box of at least 300.
        float drawn = FontWidths.Regular.Width(notice.text, notice.fontSize * k);
        // A little too long, the words shrink to fit their box; by more than a quarter they would be hard to read.
        Assert.True(drawn * 0.75f <= box.width, $"'{notice.text}' is {drawn} px in a box of {box.width}");
        var page = rig.Find("SettingsScreen");
        // Only buttons active in the hierarchy count, since a hidden one takes up no room on the
        // screen.
        foreach (var b in page.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy))
            Assert.False(box.Overlaps(b.rectTransform.GetScreenRect()), $"the notice runs over {b.name}");
    }

    [Fact]
    public void A_gamepad_cap_waits_for_a_gamepad_button_and_ignores_keys()
    {
        var (rig, pages) = ControlsPage();
        rig.Click(rig.Button("Bind Bite Gamepad"));
        // A key from the wrong device neither binds nor cancels: the wait stays open, and the same
        // wait then takes PadY.
        rig.host.PressKey(Key.X);
        rig.host.Step(2);
        Assert.NotNull(pages.capturing);
        rig.host.PressKey(Key.PadY);
        rig.host.Step(2);
        Assert.Null(pages.capturing);
        Assert.Equal(Key.PadY, Bindings(rig).KeyOf(GameAction.Bite, InputDevice.Gamepad));
        Assert.Equal(Key.Space, Bindings(rig).KeyOf(GameAction.Bite, InputDevice.KeyboardMouse));
    }

    [Fact]
    public void Reset_puts_one_device_back_and_leaves_the_other()
    {
        var (rig, _) = ControlsPage();
        var b = Bindings(rig);
        // Rebind is given no device and goes by the key itself: X changes the keyboard binding and
        // PadY the gamepad one, so these two calls do not overwrite each other.
        b.Rebind(GameAction.Bite, Key.X);
        b.Rebind(GameAction.Bite, Key.PadY);
        Assert.True(rig.Click(rig.Button("ResetKeys")));
        Assert.Equal(Key.Space, b.KeyOf(GameAction.Bite, InputDevice.KeyboardMouse));
        Assert.Equal(Key.PadY, b.KeyOf(GameAction.Bite, InputDevice.Gamepad));
        Assert.Equal("Space", Cap(rig, GameAction.Bite, InputDevice.KeyboardMouse).text);
    }

    /// <summary>
    /// A token can be an action, shown as its bound key, a group such as {Swim}, or a key such as
    /// {Escape}, which reads B on a gamepad. An unknown token or an unclosed brace comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("Bite ({Bite}) now", InputDevice.KeyboardMouse, "Bite (X) now")]
    [InlineData("Bite ({Bite}) now", InputDevice.Gamepad, "Bite (A) now")]
    [InlineData("use {Swim}", InputDevice.KeyboardMouse, "use WASD")]
    [InlineData("use {Swim}", InputDevice.Gamepad, "use Left stick")]
    [InlineData("{Escape} backs out, {Enter} goes on", InputDevice.Gamepad, "B backs out, A goes on")]
    [InlineData("{Nothing} and { stay as written", InputDevice.KeyboardMouse, "{Nothing} and { stay as written")]
    public void Texts_name_the_bound_key_on_the_device_in_use(string written, InputDevice device, string shown)
    {
        var engine = Hosts.Bare().engine;
        var settings = PlayerSettings.Of(engine);
        // Only the keyboard's key changes here, so the keyboard row expects X while the gamepad
        // row still expects A.
        settings.bindings.Rebind(GameAction.Bite, Key.X);
        Assert.Equal(shown, KeyText.Fill(written, settings, device));
    }

    [Fact]
    public void The_hud_prompt_row_follows_a_rebinding_and_the_device_last_used()
    {
        var host = InPlay();
        var row = host.engine.FindObject("KeyPrompts")!.transform;
        // A local function rather than a stored string, so each call reads the labels as they are
        // after the latest change.
        string Caps() => string.Join(" | ", row.gameObject.GetComponentsInChildren<Label>().Where(l => l.gameObject.name == "Text").Select(l => l.text));
        Assert.Contains("Space", Caps(), StringComparison.Ordinal);
        PlayerSettings.Of(host.engine).bindings.Rebind(GameAction.Bite, Key.X);
        host.Step(2);
        Assert.DoesNotContain("Space", Caps(), StringComparison.Ordinal);
        Assert.Contains("X", Caps(), StringComparison.Ordinal);
        // The last used device is set directly, without a gamepad press, so the prompts have to
        // follow this value alone.
        host.engine.Input.lastDevice = InputDevice.Gamepad;
        host.Step(2);
        Assert.Contains("Left stick", Caps(), StringComparison.Ordinal);
        Assert.Contains("RT", Caps(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_rebound_bite_key_bites_and_the_old_one_no_longer_does()
    {
        var host = InPlay();
        var bindings = PlayerSettings.Of(host.engine).bindings;
        bindings.Rebind(GameAction.Bite, Key.X);
        var bites = 0;
        var keys = host.engine.FindObjectOfType<HudInput>()!;
        // Bites are counted at the HUD button's onClick, so the test sees whether a key press
        // reaches the same event as a press on the button.
        keys.biteButton!.onClick.AddListener(() => bites++);
        host.PressKey(Key.Space);
        host.Step(2);
        Assert.Equal(0, bites);
        host.PressKey(Key.X);
        host.Step(2);
        Assert.Equal(1, bites);
    }

    /// <summary>
    /// Each step adds a quarter to the turning speed: step 2 gives 1 + 2 × 0.25 = 1.5, and step 4
    /// gives 2. The row for step 0 checks that two separate games turn her equally far.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1.5f)]
    [InlineData(4, 2f)]
    public void The_sensitivity_step_scales_how_fast_a_held_turn_turns_her(int step, float factor)
    {
        float Turned(int s)
        {
            // Every measurement starts a new game with the sensitivity saved before loading, so
            // both turns begin from the same state.
            var host = InPlay(before: saved => SavedKeys.Sensitivity.Set(saved, s));
            var turner = host.engine.FindObjectOfType<TouchRotation>()!;
            float start = turner.transform.heading;
            host.input.SetAxis(AxisNames.HorizontalTouch, 0.5f);
            host.StepSeconds(0.5f);
            host.input.SetAxis(AxisNames.HorizontalTouch, 0f);
            // DeltaAngle gives the shortest way round, so the turn has to stay under 180° even at
            // double speed; holding the axis much longer would spoil the comparison.
            return Mathx.DeltaAngle(start, turner.transform.heading);
        }
        float standard = Turned(0);
        // Without this check, a mermaid that did not turn at all would pass, since zero times any
        // factor is still zero.
        Assert.True(standard > 5f, $"she turned {standard}°");
        Assert.Equal(standard * factor, Turned(step), 0.5f);
    }
}
