/*
 * Measures animated motion by stepping a headless engine and reading the local rotation of pivots,
 * and checks that the catalog's mermaids differ in looks and order. Beats are counted as sign
 * changes of an angle, and the strength of a swing is its largest yaw. Both helpers advance the
 * engine themselves, so measuring uses up simulated time and each reading carries on from where
 * the last one ended. Tests therefore let a new state settle before they measure it.
 */
using System.Numerics;
using Coralline.Scenes.Creatures;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.World;

public class MotionTests
{
    /// <summary>Counts how often a pivot's swing changes sign over some seconds: twice per beat.</summary>
    private static int Crossings(HeadlessHost host, Transform pivot, float seconds, Func<Quaternion, float> angle)
    {
        int crossings = 0;
        float last = angle(pivot.localRotation);
        for (int i = 0; i < (int)(seconds / 0.02f); i++)
        {
            host.engine.Step(0.02f);
            float now = angle(pivot.localRotation);
            // A sample of exactly zero isn't counted, so 3, 0, -2 gives one crossing, at -2, and
            // not two.
            if (MathF.Sign(now) != MathF.Sign(last) && now != 0f) crossings++;
            last = now;
        }
        return crossings;
    }

    /// <summary>The widest swing of a pivot about its yaw over some seconds.</summary>
    private static float Swing(HeadlessHost host, Transform pivot, float seconds)
    {
        float widest = 0f;
        for (int i = 0; i < (int)(seconds / 0.02f); i++)
        {
            host.engine.Step(0.02f);
            // Measured from yaw 0 to either side: a swing between -6 and 4 gives 6, not 10.
            widest = MathF.Max(widest, MathF.Abs(Yaw(pivot.localRotation)));
        }
        return widest;
    }

    /// <summary>
    /// DeltaAngle from 0 makes the angle signed, so 350 becomes -10. Without that, a swing around
    /// zero would show no change of sign.
    /// </summary>
    private static float Pitch(Quaternion q) => Mathx.DeltaAngle(0f, Mathx.ToEuler(q).X);
    private static float Yaw(Quaternion q) => Mathx.DeltaAngle(0f, Mathx.ToEuler(q).Y);

    [Fact]
    public void Her_tail_beats_faster_swimming_than_idle_and_faster_still_running()
    {
        var host = Hosts.Stepped();
        var go = GameObject.Instantiate(MermaidCatalog.fishControllers[1], new Vector3(0, 20, 0), Quaternion.Identity);
        var fish = go.GetComponent<FishController>()!;
        fish.minYLimit = 0; fish.maxYLimit = 100;
        var tail = go.transform.FindDeep("TailPivot")!;
        int idle = Crossings(host, tail, 4f, Pitch);
        host.engine.Input.SetAxis("Vertical", 1f);
        // A second to settle, so the change from idle to swimming stays out of the count. All
        // three counts cover 4 s and can be compared directly.
        host.StepSeconds(1f);
        int swim = Crossings(host, tail, 4f, Pitch);
        fish.startRunning();
        host.StepSeconds(1f);
        int run = Crossings(host, tail, 4f, Pitch);
        // Four crossings are two full beats, enough to show that the tail moves at all.
        Assert.True(idle >= 4, $"idle {idle}");
        Assert.True(swim > idle, $"swim {swim} idle {idle}");
        Assert.True(run > swim, $"run {run} swim {swim}");
        // She leans into the swim; her root never pitches, so movement stays level.
        Assert.True(Pitch(go.transform.FindDeep("Body")!.localRotation) > 40f);
        Assert.Equal(0f, Pitch(go.transform.rotation), 3);
    }

    [Theory]
    [InlineData(6f, 1f)]     // a shark off to her right: she looks right
    [InlineData(-6f, -1f)]   // off to her left: she looks left
    public void Her_head_turns_toward_a_creature_nearby(float sharkX, float side)
    {
        var host = Hosts.Stepped();
        var go = GameObject.Instantiate(MermaidCatalog.fishControllers[0], new Vector3(0, 20, 0), Quaternion.Identity);
        var shark = SharkTemplate.Build();
        shark.transform.position = new Vector3(sharkX, 20, 3);
        // Keeps the shark where it was put, about 63 degrees off her forward direction, so the
        // expected side can't change while her head turns.
        shark.GetComponent<EnemyAIHandler>()!.moveSpeed = 0f;
        host.StepSeconds(1.5f);
        float yaw = Yaw(go.transform.FindDeep("HeadPivot")!.localRotation);
        // Multiplying by side lets one threshold serve both cases: a yaw of -40 with side -1 gives
        // 40.
        Assert.True(yaw * side > 30f, $"head yaw {yaw}");
    }

    [Fact]
    public void A_dead_creature_stops_beating_and_rolls_belly_up()
    {
        var host = Hosts.Stepped();
        var shark = SharkTemplate.Build();
        shark.transform.position = new Vector3(0, 20, 0);
        var tail = shark.transform.FindDeep("Tail")!;
        // Shows that the tail beats while alive; otherwise the stillness checked after death would
        // prove nothing.
        Assert.True(Crossings(host, tail, 3f, Yaw) >= 4);
        Assert.True(Swing(host, tail, 1f) > 5f);
        shark.GetComponent<Animator>()!.Play("Dead");
        host.StepSeconds(3f);
        Assert.True(Swing(host, tail, 1f) < 1.5f);
        // The absolute value accepts a roll to either side. Fully belly up is 180 degrees, so 120
        // leaves room for a roll that isn't complete.
        float roll = MathF.Abs(Mathx.DeltaAngle(0f, Mathx.ToEuler(shark.transform.FindDeep("Body")!.localRotation).Z));
        Assert.True(roll > 120f, $"roll {roll}");
    }

    [Fact]
    public void A_display_model_idles_on_its_own_and_a_playable_one_has_one_motion()
    {
        var host = Hosts.Stepped();
        var stand = new GameObject("Display");
        // Built without a controller, so nothing but the motion itself can make the tail beat.
        MermaidLook.Build(stand.transform, MermaidStyles.Base[2]);
        var motion = stand.GetComponent<MermaidMotion>()!;
        Assert.True(motion.display);
        var tail = stand.transform.FindDeep("TailPivot")!;
        Assert.True(Crossings(host, tail, 3f, Pitch) >= 4);

        var playable = GameObject.Instantiate(MermaidCatalog.fishControllers[2], Vector3.Zero, Quaternion.Identity);
        // The look must not bring a second motion along, as both would drive the same pivots.
        Assert.Single(playable.GetComponents<MermaidMotion>());
        Assert.False(playable.GetComponent<MermaidMotion>()!.display);
    }

    [Fact]
    public void Every_mermaid_looks_different()
    {
        var host = Hosts.Stepped();
        var looks = new HashSet<string>();
        foreach (var template in MermaidCatalog.fishControllers)
        {
            var go = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            // Passing true includes inactive children, and sorting makes the text independent of
            // their order in the hierarchy.
            var parts = go.GetComponentsInChildren<ShapeRenderer>(true)
                .Select(r => $"{r.gameObject.name}:{r.color}:{r.emissive}")
                .OrderBy(s => s);
            // Her skin's painted colours: tail, fins, hair and skin.
            var picture = go.GetComponentInChildren<SkinnedMeshRenderer>()!.mesh!.picture!.rgba;
            // Painted colours live in the texture and not in the shape renderers, so its hash
            // joins the text. The set drops duplicates: two mermaids that look alike would leave
            // fewer than 8 entries.
            looks.Add(string.Join("|", parts) + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(picture)));
        }
        Assert.Equal(8, looks.Count);
        Assert.Equal(8, MermaidCatalog.fishControllers.Select(t => t.name).Distinct().Count());
    }

    [Fact]
    public void The_two_lists_differ_only_in_the_order_of_the_claimable_mermaids()
    {
        var a = MermaidCatalog.fishControllers.Select(t => t.name).ToArray();
        var b = MermaidCatalog.fishControllers_Dummy.Select(t => t.name).ToArray();
        Assert.Equal(a.Take(6), b.Take(6));
        Assert.Equal(MermaidStyles.FinalMermaid.name, a[6]);
        Assert.Equal(MermaidStyles.FinalMermaidNew.name, a[7]);
        // The last two entries swap places: 6 and 7 of the first list appear as 7 and 6 in the
        // second.
        Assert.Equal(new[] { a[7], a[6] }, b.Skip(6));
    }
}
