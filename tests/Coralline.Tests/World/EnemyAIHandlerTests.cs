/*
 * Plays out the behaviour of sea creatures and the turtle cage in simulated time: starting up,
 * hunting, following, being struck, fleeing, dying and bursting. Reef supplies a host, the
 * gameplay HUD, one mermaid and a rod, and its Run steps the host. Many tests read the state just
 * before and just after a moment to pin its time. Strikes are mostly handed to OnTriggerEnter
 * directly, while one test uses the mermaid's own attack.
 */
using System.Numerics;
using Coralline.Scenes.Creatures;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

public class EnemyAIHandlerTests
{
    /// <summary>A gameplay controller with the mermaid placed far from the origin, where the creatures start.</summary>
    private sealed class Reef
    {
        /// <summary>
        /// Field initialisers run from top to bottom, so the host is ready before the HUD fixture
        /// is built.
        /// </summary>
        public readonly HeadlessHost host = Hosts.Stepped();
        public readonly GameplayFixture hud = new();
        public readonly FishController mermaid;
        public readonly Collider rod;

        public Reef(Vector3 mermaidAt)
        {
            var go = GameObject.Instantiate(MermaidCatalog.fishControllers[0], mermaidAt, Quaternion.Identity);
            mermaid = go.GetComponent<FishController>()!;
            mermaid.minYLimit = -100f;
            // Sharks and dolphins are given no reference to her here; making her the current fish
            // is how the rig presents her to them.
            hud.gsh.currentFish = mermaid;
            var r = new GameObject("rod") { tag = EnemyAIHandler.RodTag };
            rod = r.AddComponent<BoxCollider>();
            // Handed to creatures directly; kept out of the physics so it strikes only when told.
            rod.enabled = false;
        }

        /// <summary>
        /// Without `prey` the creature starts with no player, and the mermaid is the one target it
        /// can come to.
        /// </summary>
        public EnemyAIHandler Shark(Vector3 at, GameObject? prey = null)
        {
            var go = SharkTemplate.Build();
            go.transform.position = at;
            var ai = go.GetComponent<EnemyAIHandler>()!;
            ai.player = prey;
            return ai;
        }

        public GameObject Prey(Vector3 at)
        {
            var p = new GameObject("Prey");
            p.transform.position = at;
            return p;
        }

        public void Run(float seconds) => host.StepSeconds(seconds);
    }

    /// <summary>
    /// 200 units along Z from the origin, so that she plays no part in tests about prey, strikes or
    /// cages.
    /// </summary>
    private static readonly Vector3 FarAway = new(0, 20, 200);

    [Fact]
    public void Start_routine_takes_a_second_then_the_creature_acts()
    {
        var reef = new Reef(FarAway);
        var prey = reef.Prey(new Vector3(0, 20, 10));
        var shark = reef.Shark(new Vector3(0, 20, 0), prey);
        // The routine has to end between 0.96 s and 1.06 s.
        reef.Run(0.96f);
        Assert.False(shark.playerAssigned);
        Assert.Equal(Vector3.Zero with { Y = 20 }, shark.transform.position);
        reef.Run(0.1f);
        Assert.True(shark.playerAssigned);
        Assert.Same(shark, EnemyAIHandler.EAIH);
        Assert.Equal(shark.maxHealth, shark.health);
        reef.Run(1f);
        // Rounded to whole units: about 1.06 s of chasing at 3 units per second gives some 3.2,
        // which counts as 3.
        Assert.Equal(3f, shark.transform.position.Z, 0);   // chases at 3 units per second
        Assert.Equal("Swim", shark.currentAnimator!.currentStateName);
    }

    [Fact]
    public void A_hunter_that_reaches_its_prey_fails_the_level_once()
    {
        var reef = new Reef(FarAway);
        var prey = reef.Prey(new Vector3(0, 20, 5));
        var shark = reef.Shark(new Vector3(0, 20, 0), prey);
        // Below the 2 units at which the prey counts as reached, so the shark does not hold off
        // before getting there.
        shark.maxAllowedDistance = 0.5f;
        // One second of start routine plus 3 units at 3 per second puts the catch near 2.0 s,
        // between this check at 1.9 s and the next at 2.1 s.
        reef.Run(1.9f);
        Assert.False(shark.callFailOnce);
        reef.Run(0.2f);                // within 2 units after ~1 s of chasing
        Assert.True(shark.callFailOnce);
        reef.Run(0.1f);
        Assert.True(reef.hud.reviveScreen.activeSelf);
    }

    [Fact]
    public void Once_the_mermaid_comes_close_a_hunter_hunts_her_and_never_fails_the_level()
    {
        var reef = new Reef(new Vector3(6, 20, 0));
        var prey = reef.Prey(new Vector3(0, 20, 3));
        var shark = reef.Shark(new Vector3(0, 20, 0), prey);
        reef.Run(1.1f);
        // The prey stands 3 units away and she 6, yet she becomes the target: she has to be close,
        // not closest.
        Assert.Same(reef.mermaid.head!.gameObject, shark.player);
        // Move her away: the switch is permanent, and the prey alongside is no longer watched.
        reef.mermaid.transform.position = new Vector3(0, 20, 4);
        // Within 2 units of where the shark began, a distance that would fail the level if the
        // prey were still watched.
        prey.transform.position = new Vector3(0, 20, 0.5f);
        reef.Run(3f);
        Assert.Same(reef.mermaid.head.gameObject, shark.player);
        Assert.False(shark.callFailOnce);
    }

    [Fact]
    public void A_friend_follows_her_never_attacks_and_never_fails_the_level()
    {
        var reef = new Reef(new Vector3(0, 20, 12));
        var dolphin = DolphinTemplate.Build().GetComponent<EnemyAIHandler>()!;
        dolphin.transform.position = new Vector3(0, 20, 0);
        reef.Run(1.1f);
        // At first it follows her root object; once near, it follows her head, as the later check
        // shows.
        Assert.Same(reef.mermaid.gameObject, dolphin.player);
        reef.Run(4f);
        Assert.Same(reef.mermaid.head!.gameObject, dolphin.player);
        Assert.False(dolphin.callFailOnce);
        Assert.NotEqual("Attack", dolphin.currentAnimator!.currentStateName);
        var gap = Vector3.Distance(dolphin.transform.position, reef.mermaid.head.position);
        // The lower bound keeps the dolphin out of her, and the upper one shows that it did keep
        // up.
        Assert.InRange(gap, 1.5f, dolphin.maxAllowedDistance + 0.1f);
    }

    [Fact]
    public void A_friend_she_swims_into_drifts_out_of_her_body_without_jumping()
    {
        var reef = new Reef(new Vector3(0, 20, 12));
        var dolphin = DolphinTemplate.Build().GetComponent<EnemyAIHandler>()!;
        dolphin.transform.position = new Vector3(0, 20, 0);
        reef.Run(3f);
        // Distance from the dolphin to the nearest point of the line between her root and her
        // head. `t` is clamped so that 0 means the root and 1 the head, and the small floor avoids
        // a division by zero if the two coincide.
        float Gap()
        {
            var a = reef.mermaid.transform.position;
            var b = reef.mermaid.head!.position;
            var p = dolphin.transform.position;
            var ab = b - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            return Vector3.Distance(p, a + ab * t);
        }
        // She is put right on top of it: the dolphin must come out of her, a little each step.
        reef.mermaid.transform.position = dolphin.transform.position + new Vector3(0.2f, 0, 0);
        var last = dolphin.transform.position;
        float largest = 0f;
        // Fifty steps of 0.02 s give it one second to come clear.
        for (int i = 0; i < 50; i++)
        {
            reef.Run(0.02f);
            largest = MathF.Max(largest, Vector3.Distance(last, dolphin.transform.position));
            last = dolphin.transform.position;
        }
        Assert.True(Gap() >= EnemyAIHandler.PersonalSpace - 0.05f, $"gap {Gap()}");
        // Bounds the largest single step, since a jump straight out of her would also pass the gap
        // check.
        Assert.True(largest < 0.3f, $"largest step {largest}");
    }

    [Fact]
    public void A_freed_turtle_on_its_loop_swims_round_her_not_through_her()
    {
        var reef = new Reef(new Vector3(0, 20, 10));
        var turtle = new GameObject("Turtle");
        turtle.transform.position = new Vector3(0, 20, 0);
        turtle.AddComponent<NavMeshAgent>().speed = 2f;
        var patrol = turtle.AddComponent<Patrol>();
        var far = new GameObject("Far").transform;
        far.position = new Vector3(0, 20, 30); // the loop runs straight through where she floats
        patrol.points = new List<Transform> { far };
        float closest = float.PositiveInfinity;
        // 400 steps are 8 s, or 16 units at speed 2. Getting past z = 15 therefore leaves about
        // one unit for the detour.
        for (int i = 0; i < 400; i++)
        {
            reef.Run(0.02f);
            var a = reef.mermaid.transform.position;
            var b = reef.mermaid.head!.position;
            var p = turtle.transform.position;
            var ab = b - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            // Keeps the smallest distance of the whole trip, because the turtle ends far from her
            // whether or not it passed through.
            closest = MathF.Min(closest, Vector3.Distance(p, a + ab * t));
        }
        Assert.True(closest >= PersonalSpace.Distance - 0.15f, $"came within {closest}");
        Assert.True(turtle.transform.position.Z > 15f, "and went on its way");
    }

    [Fact]
    public void Every_new_approach_plays_the_attack_again()
    {
        var reef = new Reef(new Vector3(0, 20, 6));
        var shark = reef.Shark(new Vector3(0, 20, 0));
        // A function, so each check reads the animator that is current at that moment.
        var anim = () => shark.currentAnimator!;
        reef.Run(2.5f);
        Assert.True(shark.playerDetected);
        Assert.Equal("Attack", anim().currentStateName);

        reef.mermaid.transform.position = new Vector3(0, 20, 9);   // she retreats: chase again
        // A tenth of a second is enough to drop the detection, but too short to close the gap
        // again at 3 units per second.
        reef.Run(0.1f);
        Assert.False(shark.playerDetected);
        Assert.Equal("Swim", anim().currentStateName);
        reef.Run(2f);
        Assert.True(shark.playerDetected);
        Assert.Equal("Attack", anim().currentStateName);
    }

    [Theory]
    [InlineData(30f, false)]    // left with exactly 10: holds on
    [InlineData(29.9f, true)]   // left with 9.9: flees
    public void A_saving_mode_creature_flees_below_ten_health_and_never_dies(float maxHealth, bool flees)
    {
        var reef = new Reef(FarAway);
        var shark = reef.Shark(new Vector3(0, 20, 0));
        shark.savingModeEnabled = true;
        // Set before the first frame, so health is filled from this maximum. A strike of 20 then
        // leaves 10 or 9.9, and the limit for fleeing is strictly below 10.
        shark.maxHealth = maxHealth;
        shark.damageToTake = 20f;
        shark.RunAwayPoint = reef.Prey(new Vector3(0, 20, -50)).transform;
        int ranAway = 0;
        shark.OnRunAway.AddListener(() => ranAway++);
        reef.Run(1.1f);
        shark.OnTriggerEnter(reef.rod);
        Assert.Equal(flees, shark.RunningAway);
        Assert.Equal(flees ? 1 : 0, ranAway);
        // Fleeing switches the sphere collider off; a creature that holds on keeps it.
        Assert.Equal(!flees, shark.GetComponent<SphereCollider>()!.enabled);
        shark.OnTriggerEnter(reef.rod);
        shark.OnTriggerEnter(reef.rod);
        Assert.False(shark.isDead);
        // A creature that held on has no flight to measure.
        if (!flees) return;
        reef.Run(1f);
        Assert.Equal(-2f, shark.transform.position.Z, 0);   // 2 units per second toward its point
    }

    [Fact]
    public void Death_at_exactly_zero_reaches_the_level_once_even_if_struck_while_dying()
    {
        var reef = new Reef(FarAway);
        var shark = reef.Shark(new Vector3(0, 20, 0));
        shark.maxHealth = 50f;
        shark.damageToTake = 25f;
        int died = 0;
        shark.onDie.AddListener(() => died++);
        reef.Run(1.1f);
        shark.OnTriggerEnter(reef.rod);
        // The expected fill is 0.75 with 25 of 50 health left, so do not read it as health divided
        // by maxHealth.
        Assert.Equal(0.75f, shark.healthImage!.fillAmount, 4);
        Assert.True(shark.BloodParticles!.activeSelf);
        // The same rod meeting its hit volume and its body in one step is one strike; a step later it is another.
        shark.OnTriggerEnter(reef.rod);
        Assert.Equal(25f, shark.health);
        // A single step is enough for the same rod to count again.
        reef.Run(0.02f);
        shark.OnTriggerEnter(reef.rod);
        Assert.Equal(0f, shark.health);
        Assert.True(shark.isDead);
        Assert.Equal("Dead", shark.currentAnimator!.currentStateName);

        reef.Run(0.5f);
        shark.OnTriggerEnter(reef.rod);   // a strike in the last seconds
        // Now 1.1 s after the fatal strike: the death has been reported, and the extra strike at
        // 0.5 s neither repeated nor delayed it.
        reef.Run(0.6f);
        Assert.Equal(1, died);
        // No longer kinematic, so the physics moves the body from here on.
        Assert.False(shark.GetComponent<Rigidbody>()!.isKinematic);
        reef.Run(2f);
        Assert.Equal(1, died);
        // The body still exists 3.1 s after the fatal strike and is gone by 4.1 s.
        Assert.True(shark.Exists());
        reef.Run(1f);
        Assert.False(shark.Exists());
    }

    [Fact]
    public void A_strike_in_the_first_second_finds_a_creature_at_full_health()
    {
        var reef = new Reef(FarAway);
        var shark = reef.Shark(new Vector3(0, 20, 0));
        // Saving mode makes a wrong starting health visible: a strike on a creature not yet filled
        // would leave it below 10 and send it fleeing.
        shark.savingModeEnabled = true;
        shark.damageToTake = 20f;
        reef.Run(0.3f);
        Assert.False(shark.playerAssigned);
        shark.OnTriggerEnter(reef.rod);
        Assert.Equal(shark.maxHealth - 20f, shark.health);
        Assert.False(shark.RunningAway);
    }

    [Fact]
    public void Hits_are_ignored_while_isOnce_is_set_and_from_anything_but_the_rod()
    {
        var reef = new Reef(FarAway);
        var shark = reef.Shark(new Vector3(0, 20, 0));
        reef.Run(1.1f);
        var other = new GameObject("fin").AddComponent<BoxCollider>();
        shark.OnTriggerEnter(other);
        // The first contact fails on its tag; this flag then makes even the real rod count for
        // nothing. Health is checked once, after both.
        shark.isOnce = true;
        shark.OnTriggerEnter(reef.rod);
        Assert.Equal(shark.maxHealth, shark.health);
    }

    [Fact]
    public void The_mermaids_bite_hurts_a_creature_in_front_of_her()
    {
        var reef = new Reef(new Vector3(0, 20, 0));
        var shark = reef.Shark(new Vector3(0, 20, 2.6f));
        // Held still, so the shark stays 2.6 units ahead of her and the bite's timing is the one
        // thing that varies.
        shark.moveSpeed = 0f;
        reef.Run(1.1f);
        Assert.Equal(shark.maxHealth, shark.health);
        reef.mermaid.Attack();
        reef.Run(reef.mermaid.delayTime - 0.05f);
        Assert.Equal(shark.maxHealth, shark.health);   // still winding up
        // Brings the time to 0.1 s past the wind-up.
        reef.Run(0.15f);
        // One bite is one hit, however much of the creature her reach covers.
        float bitten = shark.maxHealth - shark.damageToTake;
        Assert.Equal(bitten, shark.health);
        Assert.Same(shark.GetComponent<BiteTarget>(), reef.mermaid.lastBite);
        reef.Run(1.5f);                // the tooth is out again; no more damage
        Assert.Equal(bitten, shark.health);
    }

    [Fact]
    public void A_struck_turtle_cage_bursts_then_frees_the_turtle_then_brings_the_hud_back()
    {
        var reef = new Reef(FarAway);
        // The tests that wait for the HUD button to return set this first.
        reef.hud.gsh.showAfterDialogue = true;
        var cage = TurtleCageTemplate.Build().GetComponent<EnemyAIHandler>()!;
        var patrol = cage.turtleObject!.GetComponent<Patrol>()!;
        reef.Run(1.1f);
        cage.OnTriggerEnter(reef.rod);
        Assert.False(reef.hud.button.activeSelf);
        // The burst has to come between 0.28 s and 0.32 s after the strike.
        reef.Run(0.28f);
        Assert.False(cage.particles!.activeSelf);
        reef.Run(0.04f);                               // 0.32 s
        Assert.True(cage.particles.activeSelf);
        Assert.All(cage.Rig, rb => Assert.False(rb.isKinematic));
        // ToArray takes the values now; a lazy query would read the velocities of the second burst
        // when compared.
        var first = cage.Rig.Select(rb => rb.velocity).ToArray();
        reef.Run(0.62f);                               // 0.94 s
        Assert.False(patrol.enabled);
        reef.Run(0.12f);                               // 1.06 s
        Assert.True(patrol.enabled);
        reef.Run(2.84f);                               // 3.9 s
        Assert.False(reef.hud.button.activeSelf);
        reef.Run(0.2f);                                // 4.1 s
        Assert.True(reef.hud.button.activeSelf);

        cage.OnTriggerEnter(reef.rod);                 // a second strike bursts again, new directions
        reef.Run(0.34f);
        // The arrays are compared as a whole, so one piece flying another way is enough.
        Assert.NotEqual(first, cage.Rig.Select(rb => rb.velocity).ToArray());
    }

    [Fact]
    public void Bursting_a_cage_throws_every_piece_at_its_speed_in_scattered_directions()
    {
        var reef = new Reef(FarAway);
        var cage = TurtleCageTemplate.Build().GetComponent<EnemyAIHandler>()!;
        // Called directly and checked before a frame runs, so drag, gravity or a collision cannot
        // have changed the speeds yet.
        cage.CageDestroy();
        Assert.True(cage.particles!.activeSelf);
        Assert.All(cage.Rig, rb => Assert.False(rb.isKinematic));
        Assert.All(cage.Rig, rb => Assert.Equal(cage.speed, rb.velocity.Length(), 3));
        // Pieces flying the same way would average to the full speed, while opposite ones cancel
        // to 0. A mean under 80 % therefore shows scatter.
        var mean = cage.Rig.Aggregate(Vector3.Zero, (a, rb) => a + rb.velocity) / cage.Rig.Count;
        Assert.True(mean.Length() < cage.speed * 0.8f);
    }

    [Fact]
    public void Burst_pieces_fly_at_full_size_then_shrink_away_leaving_nothing_standing()
    {
        var reef = new Reef(FarAway);
        var cage = TurtleCageTemplate.Build().GetComponent<EnemyAIHandler>()!;
        // Copied piece by piece before the burst, since the pieces need not share one size.
        var sizes = cage.Rig.Select(rb => rb.transform.localScale).ToArray();
        cage.CageDestroy();
        reef.Run(EnemyAIHandler.PieceShrinkDelay * 0.8f);
        Assert.Equal(sizes, cage.Rig.Select(rb => rb.transform.localScale).ToArray());
        Assert.All(cage.Rig, rb => Assert.True(rb.gameObject.activeSelf));
        // Completes the delay, then the whole shrink, with 0.1 s to spare.
        reef.Run(EnemyAIHandler.PieceShrinkDelay * 0.2f + EnemyAIHandler.PieceShrinkSeconds + 0.1f);
        Assert.All(cage.Rig, rb => Assert.False(rb.gameObject.activeSelf));
        Assert.True(cage.turtleObject!.activeSelf);
    }

    [Fact]
    public void The_run_away_sequence_fades_out_shows_the_escape_and_ends_after_ten_seconds()
    {
        var reef = new Reef(FarAway);
        reef.hud.gsh.showAfterDialogue = true;
        var shark = reef.Shark(new Vector3(0, 20, 0));
        var escapeCam = new GameObject("EscapeCam");
        escapeCam.SetActive(false);
        var after = new GameObject("After");
        after.SetActive(false);
        shark.cameraObj = escapeCam;
        shark.objToActive = after;
        shark.RunAwayPoint = reef.Prey(new Vector3(0, 20, -30)).transform;
        reef.Run(1.1f);

        // The times in the comments below count from this call.
        shark.SetRunAway(0.5f);
        var fade = reef.hud.fadeImage;
        Assert.True(fade.gameObject.activeSelf);
        Assert.False(reef.hud.button.activeSelf);
        reef.Run(1.5f);                                // dark, then lifting onto the escape camera
        Assert.True(escapeCam.activeSelf);
        // A wide band, because the fade is caught halfway and its exact value depends on the
        // frame.
        Assert.InRange(fade.opacity, 0.2f, 0.8f);
        Assert.False(shark.RunningAway);
        reef.Run(1.5f);                                // 3 s: clear; it swims off half a second after
        Assert.Equal(0f, fade.opacity, 2);
        Assert.True(shark.RunningAway);
        reef.Run(6.5f);                                // 9.5 s: dark again, escape camera gone
        Assert.False(escapeCam.activeSelf);
        Assert.False(after.activeSelf);
        Assert.False(reef.hud.button.activeSelf);
        reef.Run(0.8f);                                // 10.3 s: over
        Assert.True(after.activeSelf);
        Assert.False(fade.gameObject.activeSelf);
        Assert.True(reef.hud.button.activeSelf);
    }

    [Fact]
    public void The_run_away_shot_ends_and_gives_play_back_even_when_the_creature_is_put_away_while_it_swims_off()
    {
        var reef = new Reef(FarAway);
        reef.hud.gsh.showAfterDialogue = true;
        var shark = reef.Shark(new Vector3(0, 20, 0));
        shark.RunAwayPoint = reef.Prey(new Vector3(0, 20, -30)).transform;
        reef.Run(1.1f);
        shark.SetRunAway(0.5f);
        reef.Run(4f);
        // Put away 4 s in, while the creature swims off. The rest of the sequence must not run on
        // the creature itself, or it would stop here with the HUD still hidden.
        shark.gameObject.SetActive(false);
        // Reaches 10.5 s, just past the end of the ten second shot.
        reef.Run(6.5f);
        Assert.False(reef.hud.fadeImage.gameObject.activeSelf);
        Assert.True(reef.hud.button.activeSelf);
    }

    [Fact]
    public void Onlookers_see_only_their_own_engines_enabled_live_creatures()
    {
        var first = Hosts.Stepped();
        var near = SharkTemplate.Build().GetComponent<EnemyAIHandler>()!;
        near.transform.position = new Vector3(1, 0, 0);
        // The creature is 1 unit from the origin: inside a radius of 5, and outside the 0.5 tried
        // below.
        Assert.Same(near, EnemyAIHandler.Nearest(first.engine, Vector3.Zero, 5f));
        near.enabled = false;
        Assert.Null(EnemyAIHandler.Nearest(first.engine, Vector3.Zero, 5f));
        near.enabled = true;
        Assert.Same(near, EnemyAIHandler.Nearest(first.engine, Vector3.Zero, 5f));
        Assert.Null(EnemyAIHandler.Nearest(first.engine, Vector3.Zero, 0.5f));

        // Creating this host makes its engine the current one; its search must not find the first
        // engine's creature.
        var second = Hosts.Stepped();
        Assert.Null(EnemyAIHandler.Nearest(second.engine, Vector3.Zero, 5f));

        // The first engine has to be current again before its object is destroyed, and the step
        // after that lets the removal take effect.
        first.engine.MakeCurrent();
        GameObject.Destroy(near.gameObject);
        first.StepSeconds(0.02f);
        Assert.Null(EnemyAIHandler.Nearest(first.engine, Vector3.Zero, 5f));
    }
}
