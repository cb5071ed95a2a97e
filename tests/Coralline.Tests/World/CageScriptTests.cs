/*
 * Exercises the breaking of cages: how strikes are counted, when the break event fires, when the
 * cage disappears, and what the fish and rock cages leave behind. Most tests call OnTriggerEnter
 * by hand with a disabled rod, which makes the number of strikes exact. One test leaves an enabled
 * rod in place and lets the physics report the contact.
 */
using System.Numerics;
using Coralline.Scenes.Creatures;
using Coralline.World;

namespace Coralline.Tests.World;

public class CageScriptTests
{
    /// <summary>
    /// Disabled, so the physics reports no contact of its own and a strike happens just when a test
    /// passes the rod in.
    /// </summary>
    private static Collider Rod(string tag = EnemyAIHandler.RodTag)
    {
        var c = new GameObject("rod") { tag = tag }.AddComponent<BoxCollider>();
        c.enabled = false;
        return c;
    }

    /// <summary>
    /// The count comes back as a function because an int in the tuple would be a copy stuck at 0;
    /// the lambda reads the captured variable each time.
    /// </summary>
    private static (CageScript cage, Func<int> broke) Cage(int maxCounter)
    {
        var go = new GameObject("Cage");
        go.AddComponent<SphereCollider>().isTrigger = true;
        var cage = go.AddComponent<CageScript>();
        cage.maxCounter = maxCounter;
        int broke = 0;
        cage.onDestroy.AddListener(() => broke++);
        return (cage, () => broke);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]    // a limit of 0 still needs the first strike
    public void Breaks_on_the_strike_that_reaches_its_limit(int maxCounter, int strikes)
    {
        var host = Hosts.Stepped();
        var (cage, broke) = Cage(maxCounter);
        var rod = Rod();
        // Delivers all strikes but the last: two for a limit of 3, none for limits of 1 and 0.
        for (int i = 1; i < strikes; i++) cage.OnTriggerEnter(rod);
        Assert.Equal(0, broke());
        cage.OnTriggerEnter(rod);
        Assert.Equal(1, broke());
        // Brackets the removal: the broken cage still stands 0.96 s after the last strike and is
        // gone by 1.06 s.
        host.StepSeconds(0.96f);
        Assert.True(cage.Exists());
        host.StepSeconds(0.1f);
        Assert.False(cage.Exists());
    }

    [Fact]
    public void Only_the_rod_counts()
    {
        _ = Hosts.Stepped();
        var (cage, _) = Cage(3);
        cage.OnTriggerEnter(Rod("Player"));
        cage.OnTriggerEnter(Rod("AnimalAttack"));
        Assert.Equal(0, cage.counter);
    }

    [Fact]
    public void A_rod_that_stays_inside_counts_once()
    {
        var host = Hosts.Stepped();
        var (cage, _) = Cage(3);
        // Unlike Rod(), this collider stays enabled, so the overlap itself produces the strike.
        var rod = new GameObject("rod") { tag = EnemyAIHandler.RodTag }.AddComponent<BoxCollider>();
        rod.isTrigger = true;
        host.StepSeconds(1f);
        Assert.Equal(1, cage.counter);
        rod.enabled = false;          // the bite ends
        host.StepSeconds(0.1f);
        rod.enabled = true;           // the next bite
        host.StepSeconds(0.1f);
        Assert.Equal(2, cage.counter);
    }

    [Fact]
    public void Strikes_in_the_last_second_do_not_break_it_again()
    {
        var host = Hosts.Stepped();
        var (cage, broke) = Cage(2);
        var rod = Rod();
        cage.OnTriggerEnter(rod);
        cage.OnTriggerEnter(rod);
        // Half a second in, the cage is broken but not yet removed, so it can still be struck.
        host.StepSeconds(0.5f);
        cage.OnTriggerEnter(rod);
        cage.OnTriggerEnter(rod);
        Assert.Equal(1, broke());
        Assert.True(cage.broken);
    }

    [Fact]
    public void A_fish_cage_frees_its_fish_which_swim_to_their_escape_points()
    {
        var host = Hosts.Stepped();
        var group = FishCageTemplate.Build();
        var cage = group.GetComponentInChildren<CageScript>()!;
        var marker = cage.GetComponent<MinimapMarker>()!;
        var fish = cage.enemyAIHandlers;
        Assert.Equal(FishCageTemplate.HeldFish, fish.Count);
        // Twice the length of the start routine, to show that a held fish does not begin it while
        // disabled.
        host.StepSeconds(2f);
        Assert.All(fish, f => Assert.False(f.enabled));
        Assert.All(fish, f => Assert.False(f.playerAssigned));
        var start = fish.Select(f => f.transform.position).ToArray();

        var rod = Rod();
        cage.OnTriggerEnter(rod);
        Assert.All(fish, f => Assert.False(f.enabled));
        cage.OnTriggerEnter(rod);
        Assert.All(fish, f => Assert.True(f.enabled));
        Assert.True(cage.particle!.isPlaying);
        Assert.False(marker.enabled);

        host.StepSeconds(3f);                // start routine (1 s), then two seconds of swimming
        Assert.False(cage.Exists());
        for (int i = 0; i < fish.Count; i++)
        {
            Assert.True(fish[i].Exists());
            Assert.True(fish[i].RunningAway);
            float before = Vector3.Distance(start[i], fish[i].RunAwayPoint!.position);
            float now = Vector3.Distance(fish[i].transform.position, fish[i].RunAwayPoint!.position);
            // Measured from where each fish was held: 3 to 4.5 units closer after two seconds
            // means an average of 1.5 to 2.25 units per second.
            Assert.InRange(before - now, 3f, 4.5f);
        }
    }

    [Fact]
    public void A_rock_cage_leaves_rubble_where_it_stood()
    {
        _ = Hosts.Stepped();
        var rock = RockCageTemplate.Build();
        // Moved after building, so the rubble must take the position at the time of breaking.
        rock.transform.position = new Vector3(4, 10, 4);
        var cage = rock.GetComponent<CageScript>()!;
        var rod = Rod();
        for (int i = 0; i < cage.maxCounter; i++) cage.OnTriggerEnter(rod);
        // No frame is stepped in between, so the rubble has to appear within the breaking strike
        // itself.
        var rubble = GameObject.Find("Rubble");
        Assert.NotNull(rubble);
        Assert.Equal(new Vector3(4, 10, 4), rubble!.transform.position);
    }
}
