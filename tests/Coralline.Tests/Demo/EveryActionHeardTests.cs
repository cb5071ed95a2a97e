using Coralline.Art;
using Coralline.Demo;
using Coralline.Menus;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Demo;

/// <summary>Every level played headless by its demo, the audio backend's calls read: each moment of play is heard somewhere.</summary>
public class EveryActionHeardTests
{
    private const int FrameCap = 60 * 60 * 6;

    /// <summary>The cue each clip belongs to: a clip is named its cue and a variant number.</summary>
    private static SoundCue? CueOf(string? clip)
    {
        if (clip == null) return null;
        string stem = clip.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        return Enum.TryParse<SoundCue>(stem, out var cue) ? cue : null;
    }

    [Fact]
    public void Every_level_played_through_logs_the_sounds_of_its_moments()
    {
        var heard = new Dictionary<SoundCue, HashSet<int>>();
        var music = new HashSet<string>();
        for (int level = 0; level < LevelCatalog.Count; level++)
        {
            var host = Hosts.Game();
            var run = DemoRunner.RunHeadless(host.engine, level, host.frameSeconds, FrameCap);
            Assert.NotEqual(DemoOutcome.Failed, run.outcome);
            // The ending's stinger plays a frame after the screen shows.
            host.Step(30);
            foreach (var call in host.audio.calls.Where(c => c.kind is "oneshot" or "play"))
            {
                if (call.source.StartsWith("Music", StringComparison.Ordinal) && call.clip != null) music.Add(call.clip);
                if (CueOf(call.clip) is SoundCue cue)
                {
                    if (!heard.TryGetValue(cue, out var levels)) heard[cue] = levels = new HashSet<int>();
                    levels.Add(level);
                }
            }
        }
        var expected = new[]
        {
            SoundCue.BiteHit, SoundCue.BiteMiss, SoundCue.Eat, SoundCue.Pickup, SoundCue.Pearl, SoundCue.CageBreak,
            SoundCue.RockBreak, SoundCue.PlankBreak, SoundCue.BoardBreak, SoundCue.TurtleFreed, SoundCue.CountdownTick,
            SoundCue.Swim, SoundCue.Win, SoundCue.Fanfare, SoundCue.Hurt, SoundCue.LowHealth, SoundCue.Danger, SoundCue.UiPress,
        };
        var missing = expected.Where(c => !heard.ContainsKey(c)).ToList();
        Assert.True(missing.Count == 0, "never heard: " + string.Join(", ", missing) + "; heard: "
            + string.Join(", ", heard.Select(kv => $"{kv.Key} in {string.Join("/", kv.Value)}")));
        // Every level completes with its stinger, and the dark places have their own music.
        Assert.Equal(LevelCatalog.Count, heard[SoundCue.Win].Count);
        Assert.Contains(SoundLibrary.NightTuneName, music);
        Assert.Contains(SoundLibrary.GameplayTuneName, music);
    }
}
