/*
 * Checks how a cue asked for through GameSound.Play turns into one-shot calls: repeats within a
 * frame, the change of variant and pitch, the pickup streak, the sound setting and the interface
 * sounds. The tests let the menu settle, clear the audio log, ask for cues and read back the
 * recorded calls. Clip names start with the cue's name and end in a number, and the prefix
 * matching here relies on that.
 */
using Coralline.Art;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Menus;

public class SoundCueTests
{
    private static HeadlessHost Menu()
    {
        var host = Hosts.Game();
        host.LoadScene(SceneCatalog.MenuSceneName);
        host.Step(2);
        // The sounds of the scene opening are dropped, so the log holds just what the test asks
        // for.
        host.audio.Clear();
        return host;
    }

    /// <summary>
    /// Keeps the order of play, so the last entry is the latest call.
    /// </summary>
    private static List<AudioCall> OneShots(HeadlessHost host, string stem) =>
        host.audio.calls.Where(c => c.kind == "oneshot" && c.clip != null && c.clip.StartsWith(stem, StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_cue_asked_twice_in_a_frame_plays_once_and_again_next_frame_in_another_variant_and_pitch()
    {
        var host = Menu();
        GameSound.Play(SoundCue.BiteHit);
        GameSound.Play(SoundCue.BiteHit);
        Assert.Single(OneShots(host, "BiteHit"));
        var pitches = new List<float>();
        // Null differs from any clip name, so the first comparison passes and the later ones
        // compare neighbours.
        string? last = null;
        for (int i = 0; i < 20; i++)
        {
            // The step comes first, because the cue has already played in the current frame and
            // would be swallowed as a repeat.
            host.Step();
            GameSound.Play(SoundCue.BiteHit);
            var call = OneShots(host, "BiteHit")[^1];
            Assert.NotEqual(last, call.clip);
            last = call.clip;
            pitches.Add(call.pitch);
        }
        Assert.All(pitches, p => Assert.InRange(p, 0.95f, 1.05f));
        // The range alone would also pass with a constant pitch; the spread over 20 plays rules
        // that out.
        Assert.True(pitches.Max() - pitches.Min() > 0.02f, "the pitch wanders");
    }

    [Fact]
    public void Pickups_close_together_climb_and_a_pause_starts_the_streak_again()
    {
        var host = Menu();
        for (int i = 0; i < 10; i++)
        {
            // The two cues alternate yet share one streak: ten chimes half a second apart climb
            // from 1 to 8 and then stay at 8.
            GameSound.Play(i % 2 == 0 ? SoundCue.Pickup : SoundCue.Pearl);
            host.StepSeconds(0.5f);
        }
        var chimes = host.audio.calls.Where(c => c.kind == "oneshot" && (c.clip!.StartsWith("Pickup", StringComparison.Ordinal) || c.clip.StartsWith("Pearl", StringComparison.Ordinal))).ToList();
        // Reads the final character alone, which is enough because the steps stop at 8.
        var steps = chimes.Select(c => int.Parse(c.clip![^1..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 8, 8 }, steps);
        // The climb lies in the choice of clip, so the random pitch of other cues must not touch
        // these chimes.
        Assert.All(chimes, c => Assert.Equal(1f, c.pitch));
        // Half a second beyond the streak's limit, so the next pickup begins again at 1.
        host.StepSeconds(SoundManager.StreakSeconds + 0.5f);
        GameSound.Play(SoundCue.Pickup);
        Assert.Equal("Pickup1", OneShots(host, "Pickup")[^1].clip);
    }

    [Fact]
    public void Nothing_plays_while_sound_effects_are_off_and_every_cue_has_clips()
    {
        var host = Menu();
        SavedKeys.Sound.Set(host.saved, 1);
        foreach (var cue in Enum.GetValues<SoundCue>()) GameSound.Play(cue);
        Assert.DoesNotContain(host.audio.calls, c => c.kind == "oneshot");
        SavedKeys.Sound.Set(host.saved, 0);
        // Moves to a new frame, so that no cue from the silent pass can be held back as a repeat.
        host.Step();
        foreach (var cue in Enum.GetValues<SoundCue>()) GameSound.Play(cue);
        var clips = host.audio.calls.Where(c => c.kind == "oneshot").Select(c => c.clip!).ToList();
        foreach (var cue in Enum.GetValues<SoundCue>())
            Assert.Contains(clips, c => c.StartsWith(cue.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void A_click_does_not_cut_off_the_effects_still_sounding()
    {
        var host = Menu();
        GameSound.Play(SoundCue.RockBreak);
        host.Step();
        SoundManager._SoundManager!.playButtonClickSound();
        Assert.True(SoundManager._SoundManager.sfxSource.isPlaying);
        // The click must be added on top; stopping or restarting the shared source would cut the
        // rock's sound short.
        Assert.DoesNotContain(host.audio.calls, c => c.kind == "stop");
        Assert.Equal(1, host.audio.TimesPlayed(SoundLibrary.ClickName));
    }

    [Fact]
    public void The_interface_is_heard_moving_pressing_and_going_back()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        var host = rig.host;
        host.audio.Clear();
        host.PressKey(Key.Tab);
        host.Step();
        Assert.Contains(host.audio.calls, c => c.kind == "oneshot" && c.clip == "UiMove1");
        rig.Click(rig.Button("Play"));
        // Gives the screen behind Play a few frames to come up before its Back button is looked
        // for.
        host.Step(5);
        Assert.Contains(host.audio.calls, c => c.kind == "oneshot" && c.clip == "UiPress1");
        rig.Click(rig.Button("Back"));
        host.Step();
        Assert.Contains(host.audio.calls, c => c.kind == "oneshot" && c.clip == "UiBack1");
    }
}
