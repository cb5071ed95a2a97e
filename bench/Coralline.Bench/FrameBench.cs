/*
 * Measures what one engine step costs on a synthetic scene. Run builds an engine, fills it with
 * objects, steps it untimed, collects garbage, then times a fixed number of steps and divides time
 * and allocated bytes by the frame count. Drifter moves the colliders, Pulse keeps coroutines
 * busy, and the ContactSink components add to one shared ContactCounter, so the amount of trigger
 * work can be reported too. Both random seeds are fixed, so runs of the same scale build the same
 * scene.
 */
using System.Diagnostics;
using System.Numerics;

namespace Coralline.Bench;

/// <summary>
/// Builds the scene (per 1x: 1,000 objects with a per-frame component, 200 of them carrying moving
/// trigger colliders, 100 looping tweens, 100 routines), warms it up, then times 2,000 frames at 60 Hz.
/// </summary>
internal static class FrameBench
{
    public const int Frames = 2000;
    public const int WarmUpFrames = 300;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// The first two figures are averages per frame; contactEvents is the total over the timed
    /// frames.
    /// </summary>
    public readonly record struct Result(double frameMicroseconds, double bytesPerFrame, long contactEvents);

    public static Result Run(int scale)
    {
        var engine = new Engine(new EngineOptions { seed = 42, log = new DebugLog(echo: false) });
        int objects = 1000 * scale, colliders = 200 * scale, tweens = 100 * scale, routines = 100 * scale;
        // The colliders spread over an area that grows with their number, so density stays the same.
        float side = MathF.Sqrt(colliders) * 3f;
        var rnd = new Random(1);
        var counter = new ContactCounter();

        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("o" + i);
            var home = new Vector3(rnd.NextSingle() * side, rnd.NextSingle() * 4f, rnd.NextSingle() * side);
            go.transform.position = home;
            var mover = go.AddComponent<Drifter>();
            mover.home = home;
            mover.phase = rnd.NextSingle() * 6.28f;
            mover.rate = 0.5f + rnd.NextSingle();
            // Objects past the colliders still run Update, but stay at home.
            mover.moves = i < colliders;
            if (i < colliders)
            {
                Collider c = (i % 3) switch
                {
                    0 => go.AddComponent<SphereCollider>(),
                    1 => go.AddComponent<BoxCollider>(),
                    _ => go.AddComponent<CapsuleCollider>(),
                };
                c.isTrigger = true;
                go.AddComponent<ContactSink>().counter = counter;
            }
            if (i >= objects - tweens)
                Tween.Move(go.transform, home + new Vector3(0, 2, 0), 1f + rnd.NextSingle()).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            // At scale 1 the routines take objects 800-899, the tweens 900-999 and the moving
            // colliders 0-199. The ranges must not overlap, or a tween and a Drifter would both
            // write the same position.
            if (i >= objects - tweens - routines && i < objects - tweens)
                mover.StartCoroutine(Pulse(go.transform, 0.05f + rnd.NextSingle() * 0.2f));
        }

        for (int i = 0; i < WarmUpFrames; i++) engine.Step(FrameSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        long events0 = counter.events;
        // Counts this thread's allocations only; what other threads allocate does not show.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) engine.Step(FrameSeconds);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // Endless loops must all still be running here; had some ended, the figures would describe
        // a lighter scene.
        if (engine.Tweens.activeCount != tweens || engine.Routines.runningCount != routines)
            throw new InvalidOperationException("The scene lost tweens or routines while running.");
        return new Result(sw.Elapsed.TotalMilliseconds * 1000.0 / Frames, (double)bytes / Frames, counter.events - events0);
    }

    private static System.Collections.IEnumerator Pulse(Transform t, float seconds)
    {
        // One wait per routine, yielded again each round instead of a new one.
        var wait = new WaitForSeconds(seconds);
        while (true)
        {
            yield return null;
            t.localScale = new Vector3(1.05f);
            yield return wait;
            t.localScale = Vector3.One;
        }
    }

    private sealed class Drifter : Component
    {
        public Vector3 home;
        public float phase, rate;
        public bool moves;
        private float _t;

        public override void Update()
        {
            // Phase and rate spread the objects out on circles of radius 2 about home; at a rate
            // of 1.5 that is 3 units a second.
            _t += Time.deltaTime * rate;
            if (moves) transform.position = home + new Vector3(MathF.Cos(_t + phase) * 2f, 0, MathF.Sin(_t + phase) * 2f);
        }
    }

    private sealed class ContactCounter { public long events; }

    private sealed class ContactSink : Component
    {
        public ContactCounter counter = null!;
        public override void OnTriggerEnter(Collider other) => counter.events++;
        public override void OnTriggerStay(Collider other) => counter.events++;
        public override void OnTriggerExit(Collider other) => counter.events++;
    }
}
