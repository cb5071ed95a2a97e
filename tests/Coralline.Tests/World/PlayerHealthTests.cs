/*
 * Checks how PlayerHealth takes hits, heals and dies, mostly by handing a collider straight to
 * OnTriggerStay and then stepping the host through the cooldown. Setup builds a headless host, the
 * HUD fixture for a level and a spawned fish, and steps once more before a test reads anything.
 * Jaws supplies attack colliders parked far away, so a hit lands only when a test calls for it.
 * The last test drops that shortcut and lets a shark reach her through the physics.
 */
using System.Numerics;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

public class PlayerHealthTests
{
    private sealed class Setup
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host is in place when the HUD
        /// fixture is built.
        /// </summary>
        public readonly HeadlessHost host = Hosts.Stepped();
        public readonly GameplayFixture hud;
        public readonly PlayerHealth health;
        public readonly FishController fish;

        public Setup(int level = 2)
        {
            hud = new GameplayFixture(level);
            host.StepSeconds(0.02f);
            var go = GameObject.Instantiate(MermaidCatalog.fishControllers[0], new Vector3(0, 20, 0), Quaternion.Identity);
            fish = go.GetComponent<FishController>()!;
            health = go.GetComponent<PlayerHealth>()!;
            // She is registered as the current fish before the next step, so that frame already
            // runs with her in place.
            hud.gsh.currentFish = fish;
            host.StepSeconds(0.02f);
        }

        /// <summary>A creature's attack volume, kept out of the physics so it touches her only when told.</summary>
        public Collider Jaws(string tag = PlayerHealth.AttackTag)
        {
            var c = new GameObject("Jaws") { tag = tag }.AddComponent<BoxCollider>();
            c.isTrigger = true;
            // The fish spawns at height 20, so 480 units keep the two apart.
            c.transform.position = new Vector3(0, 500, 0);
            return c;
        }
    }

    [Theory]
    [InlineData(2, 100f, 3)]   // 100 − 3 × 40 = −20 on the third hit
    [InlineData(7, 100f, 4)]   // gentler creatures: 25 a hit
    [InlineData(4, 50f, 2)]    // starts wounded at 50
    public void Hits_until_death_follow_the_level_rules(int level, float startHealth, int hitsToDie)
    {
        var s = new Setup(level);
        Assert.Equal(startHealth, s.health.health);
        Assert.Equal(startHealth / s.health.maxHealth, s.hud.healthImage.fillAmount, 4);
        var jaws = s.Jaws();
        for (int i = 1; i <= hitsToDie; i++)
        {
            Assert.True(s.fish.enabled);
            jaws.enabled = true;
            s.health.OnTriggerStay(jaws);
            Assert.False(jaws.enabled);                 // the volume is off for the cooldown
            // 5.1 s outlasts the cooldown. The wait is skipped after the fatal hit, so the death
            // state is read before another frame runs.
            if (i < hitsToDie) s.host.StepSeconds(5.1f);
        }
        // At level 7 four hits of 25 land on exactly 0, so zero already counts as dead.
        Assert.True(s.health.health <= 0f);
        Assert.False(s.fish.enabled);
        Assert.Equal("Death", s.fish.characterAnimator!.currentStateName);
        s.host.StepSeconds(0.1f);
        Assert.True(s.hud.reviveScreen.activeSelf);
    }

    [Fact]
    public void Two_creatures_touching_at_once_cost_one_hit_and_the_volume_returns_after_five_seconds()
    {
        var s = new Setup();
        var a = s.Jaws();
        var b = s.Jaws();
        s.health.OnTriggerStay(a);
        s.health.OnTriggerStay(b);
        Assert.Equal(60f, s.health.health);
        Assert.Equal(0.6f, s.hud.healthImage.fillAmount, 4);
        // The second volume's hit was ignored, so it was not switched off either.
        Assert.True(b.enabled);
        s.host.StepSeconds(4.9f);
        s.health.OnTriggerStay(b);
        Assert.Equal(60f, s.health.health);
        Assert.False(a.enabled);
        // 4.9 s and 0.2 s make 5.1 s, which puts the two checks on either side of the five-second
        // mark.
        s.host.StepSeconds(0.2f);
        Assert.True(a.enabled);
        Assert.False(s.health.IsOnce);
        s.health.OnTriggerStay(b);
        Assert.Equal(20f, s.health.health);
    }

    [Fact]
    public void Only_attack_volumes_hurt_and_not_while_damageable_is_set()
    {
        var s = new Setup();
        s.health.OnTriggerStay(s.Jaws("Enemy"));
        Assert.Equal(100f, s.health.health);
        // True blocks hits here, the reverse of how the name reads. The DamageDelay call below
        // makes her vulnerable again.
        s.health.damageable = true;
        s.health.OnTriggerStay(s.Jaws());
        Assert.Equal(100f, s.health.health);
        Assert.False(s.health.IsOnce);
        s.health.DamageDelay();
        s.health.OnTriggerStay(s.Jaws());
        Assert.Equal(60f, s.health.health);
    }

    [Fact]
    public void A_destroyed_attacker_leaves_nothing_to_switch_back_on()
    {
        var s = new Setup();
        var jaws = s.Jaws();
        s.health.OnTriggerStay(jaws);
        // The attacker goes while its cooldown is still running, and the cooldown must still end
        // and clear IsOnce.
        GameObject.Destroy(jaws.gameObject);
        s.host.StepSeconds(5.2f);
        Assert.False(s.health.IsOnce);
    }

    [Theory]
    [InlineData(90f, 30f, 100f)]    // capped at 100
    [InlineData(50f, 30f, 80f)]
    [InlineData(101f, 30f, 101f)]   // above the cap (a big maxHealth): nothing happens
    public void Healing_is_capped_at_one_hundred(float before, float heal, float after)
    {
        var s = new Setup();
        s.health.maxHealth = 200f;
        s.health.health = before;
        s.health.increaseHealth(heal);
        Assert.Equal(after, s.health.health);
        // The cap is 100 whatever maxHealth is: 90 + 30 stops at 100, and the bar shows 100 / 200
        // = 0.5. The 101 row is left out because health was set directly and the heal did nothing.
        if (before <= 100f) Assert.Equal(after / 200f, s.hud.healthImage.fillAmount, 4);
    }

    [Fact]
    public void A_creatures_jaws_hurt_her_through_the_physics()
    {
        var s = new Setup();
        var shark = Coralline.Scenes.Creatures.SharkTemplate.Build();
        shark.transform.position = new Vector3(0, 20.5f, -4f);
        s.host.StepSeconds(2.5f);   // it wakes after a second and closes in on her head
        Assert.True(shark.GetComponent<EnemyAIHandler>()!.playerDetected);
        Assert.Equal(60f, s.health.health);
        // The whole run is 4.5 s, shorter than one cooldown, so no second hit can fall due
        // whenever the first one landed.
        s.host.StepSeconds(2f);
        Assert.Equal(60f, s.health.health);   // still within the five seconds
    }
}
