/*
 * Checks the physics queries on small hand-placed scenes: which flat shape lies under a 2D point,
 * which solid a ray meets first, and what a sphere touches. Each test creates a host first,
 * because the objects are made without naming an engine, then calls the queries on that engine's
 * Physics. Moves, deactivation and sorting changes are expected to show in the next query without
 * a Step; only destruction is given one before it is checked.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.Physics;

public class QueryTests
{
    private static BoxCollider2D Rect(string name, Vector3 at, Vector2 size, float rollDegrees = 0, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.rotation = Mathx.Euler(0, 0, rollDegrees);
        var r = go.AddComponent<BoxCollider2D>();
        r.size = size;
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void The_point_query_finds_the_topmost_flat_shape_under_a_point()
    {
        _ = Hosts.Bare(1).engine;
        var bg = Rect("BG", new Vector3(0, 0, 10), new Vector2(40, 20));
        var arrow = Rect("UI-arrow-right", new Vector3(6, 0, 0), new Vector2(2, 2), rollDegrees: 45);
        var physics = bg.engine.Physics;

        // The square's half-diagonal is about 1.414, and turned by 45 degrees it holds points
        // whose offsets satisfy |dx| + |dy| <= 1.414. An offset of (0, 1.3) is inside; (0.9, 0.9)
        // sums to 1.8 and falls through to BG.
        Assert.Equal("UI-arrow-right", physics.OverlapPoint2D(new Vector2(6, 1.3f))!.name); // inside the turned square's top point
        Assert.Equal("BG", physics.OverlapPoint2D(new Vector2(6.9f, 0.9f))!.name);         // inside its box, outside the turned square
        Assert.Null(physics.OverlapPoint2D(new Vector2(30, 0)));

        var all = new List<Collider2D>();
        Assert.Equal(2, physics.OverlapPointAll2D(new Vector2(6, 0), all));
        // With equal sorting orders the smaller z comes first, so the arrow at 0 is listed before
        // BG at 10.
        Assert.Equal(new Collider2D[] { arrow, bg }, all);

        // A higher sortingOrder outranks depth, so BG now wins although it lies behind.
        bg.sortingOrder = 5;
        Assert.Equal("BG", physics.OverlapPoint2D(new Vector2(6, 0))!.name);
        bg.gameObject.SetActive(false);
        Assert.Equal("UI-arrow-right", physics.OverlapPoint2D(new Vector2(6, 0))!.name);
        GameObject.Destroy(arrow.gameObject);
        bg.engine.Step(0.02f);
        Assert.Null(physics.OverlapPoint2D(new Vector2(6, 0)));
    }

    [Fact]
    public void Raycast_returns_the_nearest_solid_and_sphere_overlap_lists_what_it_touches()
    {
        var engine = Hosts.Bare(1).engine;
        var near = new GameObject("near");
        near.transform.position = new Vector3(0, 0, 5);
        near.AddComponent<BoxCollider>();
        var far = new GameObject("far");
        far.transform.position = new Vector3(0, 0, 9);
        far.AddComponent<SphereCollider>();
        var zone = new GameObject("zone");
        zone.transform.position = new Vector3(0, 0, 2);
        zone.AddComponent<SphereCollider>().isTrigger = true;

        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.collider.name);
        // The box is centred at 5 and reaches 0.5 towards the ray, hence 4.5.
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: true));
        Assert.Equal("zone", hit.collider.name);
        Assert.Equal(1.5f, hit.distance, 3);
        // The near face at 4.5 is past the limit, and the zone at 1.5 does not count because
        // triggers are left out by default.
        Assert.False(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4f));
        near.SetActive(false);
        Assert.True(engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("far", hit.collider.name);
        Assert.Equal(8.5f, hit.distance, 2);

        // A capsule lying across the ray is hit on its side; one along the ray on its round end.
        var across = new GameObject("across");
        across.transform.position = new Vector3(3, 0, 3);
        var cap = across.AddComponent<CapsuleCollider>();
        // Direction 1 stands the capsule along Y: its side is met at 3 - 0.5 = 2.5, its top at y =
        // 1, which is 9 below the ray's start.
        cap.direction = 1;
        Assert.True(engine.Physics.Raycast(new Vector3(0, 0.5f, 3), Vector3.UnitX, out hit));
        Assert.Equal("across", hit.collider.name);
        Assert.Equal(2.5f, hit.distance, 3);
        Assert.True(engine.Physics.Raycast(new Vector3(3, 10, 3), -Vector3.UnitY, out hit));
        Assert.Equal(9f, hit.distance, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.normal) < 1e-4f);
        // Passing 0.51 from the axis misses a radius of 0.5; a test against a slightly larger
        // shape would report a hit.
        Assert.False(engine.Physics.Raycast(new Vector3(0, 0.5f, 3.51f), Vector3.UnitX, out _, maxDistance: 5f));

        var found = new List<Collider>();
        // The query sphere reaches z = 8.55, just past the far sphere's front at 8.5.
        Assert.Equal(1, engine.Physics.OverlapSphere(new Vector3(0, 0, 7.8f), 0.75f, found));
        Assert.Equal("far", found[0].name);
    }
}
