/*
 * Checks a ParticleEmitter's particle counts, end of life, activation, motion and allocations. A
 * helper builds an emitter with fixed settings and no lifetime jitter, so counts can be worked out
 * from rate, lifetime and elapsed time. Each test creates its host before the emitter, then steps
 * that host, or calls Simulate directly when measuring memory.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Animation;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(bool playOnAwake = false)
    {
        var go = new GameObject("Fx");
        // Activation is what triggers playOnAwake, so the settings must be in place before the
        // object is switched on.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = playOnAwake;
        e.rate = 20f;
        e.lifetime = 1f;
        e.lifetimeJitter = 0f;
        e.maxParticles = 50;
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void Play_bursts_then_emits_at_its_rate_up_to_the_cap()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.05f });
        var e = Emitter();
        e.burstCount = 5;
        Assert.False(e.isPlaying);
        e.Play();
        Assert.Equal(5, e.particleCount);
        host.Step(10); // half a second at 20 a second
        // The burst of 5 plus 20 a second for 0.5 s gives 15; with a lifetime of 1 s none has died
        // yet.
        Assert.Equal(15, e.particleCount);

        e.burstCount = 0;
        e.rate = 1000f;
        // A rate of 1000 over 0.25 s asks for 250 more particles, far beyond maxParticles.
        host.Step(5);
        Assert.Equal(50, e.particleCount);
    }

    [Fact]
    public void Stopping_lets_live_particles_finish_and_a_one_shot_ends_by_itself()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.05f });
        var e = Emitter();
        e.Play();
        host.Step(4);
        e.Stop();
        Assert.False(e.isPlaying);
        Assert.True(e.IsEffectAlive());
        int left = e.particleCount;
        Assert.True(left > 0);
        // 21 frames are 1.05 s, just past the 1 s lifetime, so even a particle emitted right
        // before Stop is gone.
        host.Step(21);
        Assert.Equal(0, e.particleCount);

        var burst = Emitter();
        burst.loop = false;
        burst.duration = 0.2f;
        burst.rate = 0f;
        burst.burstCount = 12;
        burst.Play();
        // After 0.5 s the 0.2 s duration is long over, yet the effect still counts as playing
        // because its burst particles live for 1 s. The next 11 frames bring the total to 1.05 s
        // and end it.
        host.Step(10);
        Assert.True(burst.isPlaying);
        host.Step(11);
        Assert.False(burst.isPlaying);
        Assert.False(burst.IsEffectAlive());
    }

    [Fact]
    public void Playing_on_activation_and_clearing_on_deactivation()
    {
        var host = Hosts.Bare();
        var e = Emitter(playOnAwake: true);
        Assert.True(e.isPlaying);
        host.Step(10);
        e.gameObject.SetActive(false);
        Assert.False(e.isPlaying);
        Assert.Equal(0, e.particleCount);
        // Playing again after reactivation shows that playOnAwake applies to each activation, not
        // just the first.
        e.gameObject.SetActive(true);
        Assert.True(e.isPlaying);
    }

    [Fact]
    public void Particles_start_in_the_shape_move_with_gravity_and_repeat_for_the_same_object()
    {
        float[] Run()
        {
            var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.05f });
            var e = Emitter();
            e.transform.position = new Vector3(10, 0, 0);
            e.shapeRadius = 0.5f;
            e.speed = 0f;
            e.speedJitter = 0f;
            e.gravity = -2f; // rises, like bubbles
            e.rate = 0f;
            e.burstCount = 20;
            e.Play();
            // The small margin over the 0.5 radius absorbs float rounding at a position offset by
            // 10.
            foreach (var p in e.particles) Assert.True(Vector3.Distance(p.position, new Vector3(10, 0, 0)) <= 0.5001f);
            var start = e.particles.ToArray();
            host.Step(10);
            var now = e.particles.ToArray();
            // With no starting speed, an upward pull of 2 over 0.5 s lifts a particle by about
            // 0.25, so 0.2 leaves room for the integration method.
            for (int i = 0; i < now.Length; i++) Assert.True(now[i].position.Y > start[i].position.Y + 0.2f);
            return now.Select(p => p.position.X).ToArray();
        }
        // Both runs build a new host and an object of the same name, so equal X positions mean the
        // random placement is repeatable.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { frameSeconds = 0.02f });
        var e = Emitter();
        e.rate = 200f;
        e.Play();
        // Two seconds at 200 a second fill the cap of 50 and replace particles that die after 1 s,
        // so the measured loop covers births and deaths in a steady state.
        host.Step(100);
        Assert.Equal(0, SteadyAllocation.QuietestBytes(() =>
        {
            for (int i = 0; i < 200; i++) e.Simulate(0.02f);
        }));
    }
}
