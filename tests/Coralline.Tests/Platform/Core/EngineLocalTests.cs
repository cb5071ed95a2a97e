/*
 * Checks that per-engine values stay apart when several engines exist, both one after another on a
 * thread and on two threads at once. A newly built host becomes the current engine, and
 * MakeCurrent switches back to an earlier one; reads and writes of an EngineLocal go to whichever
 * engine is current.
 */
using Coralline.Menus;

namespace Coralline.Tests.Platform.Core;

public class EngineLocalTests
{
    [Fact]
    public void Each_engine_keeps_its_own_value_and_a_new_engine_starts_with_none()
    {
        var slot = new EngineLocal<string>();
        var a = Hosts.Bare();
        slot.Value = "a";
        var b = Hosts.Bare();
        // Building the second host already switched engines, so the slot reads as empty although
        // "a" is still stored for the first.
        Assert.Null(slot.Value);
        slot.Value = "b";
        a.engine.MakeCurrent();
        Assert.Equal("a", slot.Value);
        b.engine.MakeCurrent();
        Assert.Equal("b", slot.Value);
    }

    [Fact]
    public void A_second_engine_keeps_its_own_sound_manager_instead_of_deferring_to_the_first()
    {
        _ = Hosts.Bare();
        var first = new GameObject("Sound").AddComponent<SoundManager>();
        var second = Hosts.Bare();
        var own = new GameObject("Sound").AddComponent<SoundManager>();
        // A manager that took itself for a duplicate would destroy itself; the step gives such a
        // pending destruction time to happen.
        second.Step();
        Assert.True(own.Exists());
        Assert.Same(own, SoundManager._SoundManager);
        first.engine.MakeCurrent();
        Assert.Same(first, SoundManager._SoundManager);
    }

    [Fact]
    public void Engines_on_two_threads_at_once_see_only_their_own_values()
    {
        var slot = new EngineLocal<string>();
        using var both = new Barrier(2);
        string?[] seen = new string?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            // Each thread builds its own host, which becomes current for that thread alone.
            _ = Hosts.Bare();
            slot.Value = "engine " + i;
            both.SignalAndWait();   // both have set theirs before either reads
            seen[i] = slot.Value;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // Assertions wait until both threads have joined, so the array is complete when read.
        Assert.Equal(new[] { "engine 0", "engine 1" }, seen);
    }
}
