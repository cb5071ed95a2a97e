/*
 * Opens the settings dialog in the real menu scene and checks that saved choices reach the toggle
 * sprites, the volumes and the turn factor, and that presses are saved back. OpenSettings seeds
 * the saved values, opens the menu, clears the audio log and clicks through to the dialog, so
 * sounds are counted from that click on. For music and sound a saved 0 means on and 1 means off.
 * Sound reads a static field, so it is of use only once a rig has been opened.
 */
using Coralline.Menus;
using Coralline.Progress;

namespace Coralline.Tests.Menus;

/// <summary>The settings dialog's saved choices, played through the real menu scene and its sound manager.</summary>
public class SettingsScriptTests
{
    private static MenuRig OpenSettings(Action<SavedValues>? before = null)
    {
        // Consent is written first and the caller's values after it, so a test can override it;
        // both are in place when the menu opens.
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); before?.Invoke(s); }).Opened();
        // Drops what the menu played while opening, so MusicStarts counts from the Settings click.
        rig.host.audio.Clear();
        Assert.True(rig.Click(rig.Button("Settings")));
        rig.host.Step(2);
        return rig;
    }

    private static SettingsScript Script(MenuRig rig) => rig.menu.settingsScript!;
    private static SoundManager Sound => SoundManager._SoundManager!;

    /// <summary>
    /// Counts full starts of the menu tune, matched by clip name; one-shots are logged under
    /// another kind and do not count.
    /// </summary>
    private static int MusicStarts(MenuRig rig) =>
        rig.host.audio.calls.Count(c => c.kind == "play" && c.clip == Sound.mainMenuSound!.name);

    [Fact]
    public void A_fresh_install_shows_both_toggles_on_the_first_step_and_plays_menu_music_at_half_and_ambience_at_seven_tenths()
    {
        var rig = OpenSettings();
        var script = Script(rig);
        Assert.Equal(script.onSprite, script.musicImage!.sprite);
        Assert.Equal(script.onSprite, script.soundImage!.sprite);
        // The first child of a sensitivity button is its marker, so this pattern means step 0 is
        // chosen.
        Assert.Equal(new[] { true, false, false, false, false }, script.sensitivityBtns.Select(b => b.transform.GetChild(0).gameObject.activeSelf));
        // The log was cleared after the menu opened, so this one start comes from opening the
        // dialog.
        Assert.Equal(1, MusicStarts(rig));
        Assert.Equal(0.5f, Sound.musicSource.volume);
        Assert.Equal(0.7f, Sound.underWaterSource.volume);
        Assert.True(Sound.musicSource.isPlaying);
        // The dialog took the sound manager's own sources.
        Assert.Same(Sound.sfxSource, script.soundListener);
        Assert.Same(Sound.musicSource, script.musicListener);
    }

    [Fact]
    public void Saved_off_choices_show_off_faces_and_play_silently()
    {
        var rig = OpenSettings(s => { SavedKeys.Music.Set(s, 1); SavedKeys.Sound.Set(s, 1); });
        var script = Script(rig);
        Assert.Equal(script.offSprite, script.musicImage!.sprite);
        Assert.Equal(script.offSprite, script.soundImage!.sprite);
        // Off is done by volume: the source is at zero, yet still playing.
        Assert.Equal(0f, Sound.musicSource.volume);
        Assert.Equal(0f, Sound.underWaterSource.volume);
        Assert.Equal(0f, Sound.sfxSource.volume);
        // With music off the clip still runs, silent.
        Assert.True(Sound.musicSource.isPlaying);
    }

    [Fact]
    public void Two_presses_of_the_music_toggle_come_back_to_on_at_half_volume_restarting_the_tune_each_time()
    {
        var rig = OpenSettings();
        // The toggle sits on the sound tab, which has to be opened before the toggle can be
        // clicked.
        Assert.True(rig.Click(rig.Button("Tab Sound")));
        // Opening the dialog has already started the tune, so the presses are measured against
        // this count.
        int before = MusicStarts(rig);
        var toggle = rig.Button("MusicToggle");
        rig.Click(toggle);
        Assert.Equal(1, rig.Get(SavedKeys.Music));
        Assert.Equal(0f, Sound.musicSource.volume);
        Assert.Equal(Script(rig).offSprite, Script(rig).musicImage!.sprite);
        rig.Click(toggle);
        Assert.Equal(0, rig.Get(SavedKeys.Music));
        Assert.Equal(0.5f, Sound.musicSource.volume);
        // Both presses start the tune, even the one that turns music off and leaves it at volume
        // 0.
        Assert.Equal(before + 2, MusicStarts(rig));
    }

    [Fact]
    public void The_sound_toggle_mutes_the_effects_source_and_the_ambience_and_silences_clicks()
    {
        var rig = OpenSettings();
        Assert.True(rig.Click(rig.Button("Tab Sound")));
        var toggle = rig.Button("Sound effectsToggle");
        rig.Click(toggle);
        Assert.Equal(1, rig.Get(SavedKeys.Sound));
        Assert.Equal(0f, Sound.sfxSource.volume);
        Assert.Equal(0f, Sound.underWaterSource.volume);
        rig.host.audio.Clear();
        rig.Click(toggle);
        Assert.Equal(0, rig.Get(SavedKeys.Sound));
        Assert.Equal(1f, Sound.sfxSource.volume);
        // Switching back on restores two different levels: 1 for the effects and 0.7 for the
        // ambience.
        Assert.Equal(0.7f, Sound.underWaterSource.volume);
    }

    [Fact]
    public void Choosing_step_two_shows_only_the_third_marker_saves_two_and_turning_follows_it()
    {
        var rig = OpenSettings();
        Assert.True(rig.Click(rig.Button("Tab Camera & comfort")));
        Assert.True(rig.Click(rig.Button("Sensitivity 2")));
        var script = Script(rig);
        Assert.Equal(2, rig.Get(SavedKeys.Sensitivity));
        // Steps count from 0, so step 2 lights the third marker and reads the third entry of
        // StepFactors.
        Assert.Equal(new[] { false, false, true, false, false }, script.sensitivityBtns.Select(b => b.transform.GetChild(0).gameObject.activeSelf));
        Assert.Equal(SettingsScript.StepFactors[2], SettingsScript.TurnFactor(rig.saved));
    }

    /// <summary>
    /// The five buttons are steps 0 to 4: -1 lies just below them, 5 just above and 99 far outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(99)]
    public void A_saved_step_that_is_no_button_shows_the_first_and_says_so_once(int saved)
    {
        var rig = OpenSettings(s => SavedKeys.Sensitivity.Set(s, saved));
        // The bad step is replaced in the saved values too, not just in what the dialog shows.
        Assert.Equal(0, rig.Get(SavedKeys.Sensitivity));
        Assert.True(Script(rig).sensitivityBtns[0].transform.GetChild(0).gameObject.activeSelf);
        // The dialog has been stepped twice by now, so a single line shows that the warning is not
        // repeated each frame.
        Assert.Single(rig.host.log.lines, l => l.Contains("sensitivity step", StringComparison.Ordinal));
        // With nothing saved the factor is 1, so turning keeps its plain speed.
        Assert.Equal(1f, SettingsScript.TurnFactor(new SavedValues()));
    }

    [Fact]
    public void A_quality_button_changes_nothing()
    {
        var rig = OpenSettings();
        var script = Script(rig);
        // Both the saved choice and the device's active level are noted, since a button could
        // change either one.
        int quality = rig.Get(SavedKeys.Quality), level = rig.engine.Device.quality.level;
        script.SetQuality(0);
        script.SetQuality(3);
        Assert.Equal(quality, rig.Get(SavedKeys.Quality));
        Assert.Equal(level, rig.engine.Device.quality.level);
    }

    [Fact]
    public void The_menu_reads_the_saved_music_choice_through_the_dialog_when_it_opens()
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.Music.Set(s, 1); SavedKeys.Sound.Set(s, 1); }).Opened();
        Assert.NotNull(rig.menu.settingsScript);
        // The dialog was not clicked and the log not cleared, so zero covers the whole opening of
        // the menu: with music saved as off the tune is not started at all, unlike when the dialog
        // is opened.
        Assert.Equal(0, MusicStarts(rig));
        Assert.Equal(0f, Sound.underWaterSource.volume);
    }
}
