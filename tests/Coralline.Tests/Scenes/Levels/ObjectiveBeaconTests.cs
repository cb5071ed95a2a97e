/*
 * Loads levels in a headless host and checks that what the player must find is marked. Start
 * writes the level choice into the saved keys and loads scene 1; the tests then search the level
 * model's transform tree through Below, or look objects up by name. BeaconOf accepts a beacon on
 * an object or on one of its ancestors, while the minimap checks want it on the marker's own
 * object. Two tests go on stepping the host, one to see a finished goal drop its marks and one to
 * measure a threat marker's size on screen.
 */
using Coralline.Demo.Routes;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Levels;
using Coralline.World;

namespace Coralline.Tests.Scenes.Levels;

public class ObjectiveBeaconTests
{
    /// <summary>
    /// Both keys are written before scene 1 loads, so the choice is in place when the scene starts.
    /// The bonus key is left alone unless asked for.
    /// </summary>
    private static HeadlessHost Start(int level, bool bonus = false)
    {
        var host = Hosts.Game();
        SavedKeys.SelectedLevel.Set(host.saved, level);
        if (bonus) SavedKeys.BonusLevel.Set(host.saved, 1);
        host.LoadScene(1);
        host.Step();
        return host;
    }

    /// <summary>
    /// Walks depth first, each parent before its own children, and leaves out the root itself. The
    /// walk is lazy, so callers that search more than once take a list first.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform root)
    {
        foreach (var c in root.children)
        {
            yield return c;
            foreach (var d in Below(c)) yield return d;
        }
    }

    /// <summary>
    /// Starts at the object itself and climbs to the top, so a beacon on a group covers its parts.
    /// Null means no ancestor has one either.
    /// </summary>
    private static ObjectiveBeacon? BeaconOf(Transform t)
    {
        for (var at = t; at != null; at = at.parent)
            if (at.gameObject.GetComponent<ObjectiveBeacon>() is { } b) return b;
        return null;
    }

    /// <summary>
    /// Built from the catalog's count, so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < LevelCatalog.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>What the route goes for is what the level asks the player to find: each of those has a
    /// beacon, every dot on the minimap is a beacon's, and the edge arrow has somewhere to point.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_objective_target_of_every_level_carries_a_beacon(int level)
    {
        _ = Start(level);
        var root = GameplayScript_Handler.gsh!.returnLevelModelHandler()!.transform;
        var all = Below(root).ToList();
        // Route steps that name no object are dropped by OfType, and a target visited twice is
        // checked once.
        var named = DemoRoutes.For(level)!.Select(s => s.objectName).OfType<string>().Distinct().ToList();
        Assert.NotEmpty(named);
        foreach (var name in named)
        {
            var target = all.FirstOrDefault(t => t.name == name);
            Assert.True(target != null, $"level {level}: the route's target {name} is not in the level");
            Assert.True(BeaconOf(target!) != null, $"level {level}: {name} has no beacon");
        }
        // The other direction: a minimap dot needs a beacon on the very same object, so one on a
        // parent does not count here.
        foreach (var marker in all.Select(t => t.gameObject.GetComponent<MinimapMarker>()).OfType<MinimapMarker>())
        {
            Assert.True(marker.gameObject.GetComponent<ObjectiveBeacon>() != null, $"level {level}: {marker.name} is on the minimap without a beacon");
            Assert.True(marker.showHeight, $"level {level}: {marker.name}'s dot does not say above or below");
        }
        var beacons = all.Select(t => t.gameObject.GetComponent<ObjectiveBeacon>()).OfType<ObjectiveBeacon>().ToList();
        Assert.Contains(beacons, b => b.guide);
    }

    [Fact]
    public void The_bonus_reefs_pearls_carry_beacons()
    {
        _ = Start(0, bonus: true);
        var root = GameplayScript_Handler.gsh!.returnLevelModelHandler()!.transform;
        // The trigger handler is part of the filter so that other objects whose names start with
        // Pearl do not enter the count.
        var pearls = Below(root).Where(t => t.name.StartsWith("Pearl", StringComparison.Ordinal) && t.gameObject.GetComponent<SimpleTriggerHandler>() != null).ToList();
        Assert.Equal(16, pearls.Count);
        Assert.All(pearls, p => Assert.True(BeaconOf(p)!.guide));
    }

    [Theory]
    [InlineData(1, "Fish", KelpForestLevel.FishToEat)]
    [InlineData(4, "Starfish", 3)]
    public void What_the_player_must_find_is_grown_halo_d_and_sparkling(int level, string prefix, int count)
    {
        _ = Start(level);
        var model = GameplayScript_Handler.gsh!.returnLevelModelHandler()!;
        var found = Below(model.transform).Where(t => t.name.StartsWith(prefix, StringComparison.Ordinal)
            && t.gameObject.GetComponent<ObjectiveBeacon>() != null).ToList();
        // The count is exact, so an extra beacon fails as surely as a missing one.
        Assert.Equal(count, found.Count);
        Assert.All(found, t =>
        {
            Assert.True(t.localScale.X >= 1.5f, $"{t.name} is drawn at {t.localScale.X}");
            var look = t.Find(ObjectiveBeaconParts.LookName)!;
            Assert.True(look.Find("GlintSparks")!.gameObject.activeInHierarchy);
            Assert.True(look.Find("Halo")!.gameObject.activeInHierarchy);
        });
    }

    [Fact]
    public void A_cage_once_burst_leaves_the_minimap_the_arrow_and_the_view()
    {
        var host = Start(2);
        var cage = GameObject.Find("Cage1")!;
        var beacon = cage.GetComponent<ObjectiveBeacon>()!;
        var marker = cage.GetComponent<MinimapMarker>()!;
        // Checked before the burst too, or the later absence would prove nothing.
        Assert.Contains(beacon, Registered(host));
        // One Count finishes this cage's goal; the step after it lets the scene react before the
        // marks are looked at.
        cage.GetComponent<LevelGoal>()!.Count();
        host.Step();
        Assert.DoesNotContain(beacon, Registered(host));
        Assert.False(marker.isShown || host.engine.UI.minimapMarkers.Contains(marker));
        Assert.False(cage.transform.Find(ObjectiveBeaconParts.LookName)!.gameObject.activeSelf);
    }

    /// <summary>
    /// Copies the registry by index into a list at the moment of the call, so it must be called
    /// again after a step to see changes.
    /// </summary>
    private static List<ObjectiveBeacon> Registered(HeadlessHost host)
    {
        var r = host.engine.Registry<ObjectiveBeacon>();
        var list = new List<ObjectiveBeacon>();
        for (int i = 0; i < r.Count; i++) list.Add(r[i]);
        return list;
    }

    [Fact]
    public void A_threat_marker_by_the_camera_stays_a_small_mark_on_screen()
    {
        var host = Start(7);
        var cam = Camera.main!;
        var cue = host.engine.FindObjectsOfType<ThreatCue>().First();
        var marker = cue.transform;
        // Her view: 720 pixels tall. The marker's ring is 0.6 across at full size.
        float PixelsAt(float distance)
        {
            // The marker is put straight ahead at the wanted distance, and the step gives it an
            // update there before its scale is read.
            marker.position = cam.transform.position + cam.transform.forward * distance;
            host.Step();
            float across = 0.6f * marker.lossyScale.X;
            // The view is 2 * distance * tan(fov / 2) units tall at that distance, so this is the
            // ring's share of it in pixels. With a 60 degree view and scale 1, 20 units gives
            // about 19 px, but 0.6 units would give about 624 px; the limit of 50 therefore holds
            // only if the marker shrinks as it nears.
            return across / (2f * distance * MathF.Tan(cam.fieldOfView * 0.5f * Mathx.Deg2Rad)) * 720f;
        }
        float far = PixelsAt(20f);
        Assert.InRange(far, 5f, 45f);
        foreach (float d in new[] { 9f, 4f, 1.5f, 0.6f })
            Assert.True(PixelsAt(d) <= 50f, $"at {d} units the marker is {PixelsAt(d):F0} px across");
    }
}
