using System.Numerics;
using Coralline.World;

namespace Coralline.Tests.World;

public class SimpleTriggerHandlerTests
{
    private sealed class Marker : Component { }
    private sealed class Other : Component { }

    private sealed class Counts
    {
        public int enter, stay, exit;
    }

    private static (SimpleTriggerHandler relay, Counts counts) Relay()
    {
        var go = new GameObject("relay");
        go.AddComponent<BoxCollider>().isTrigger = true;
        var relay = go.AddComponent<SimpleTriggerHandler>();
        var counts = new Counts();
        relay.onContactEnter.AddListener(() => counts.enter++);
        relay.onContactStay.AddListener(() => counts.stay++);
        relay.onContactExit.AddListener(() => counts.exit++);
        return (relay, counts);
    }

    /// <summary>A tagged root with an untagged child that carries the touching collider.</summary>
    private static (GameObject root, Collider child) Swimmer(string rootTag)
    {
        var root = new GameObject("swimmer") { tag = rootTag };
        var child = new GameObject("fin", root.transform);
        return (root, child.AddComponent<SphereCollider>());
    }

    [Theory]
    [InlineData(true, "Player", 1)]   // judged on the tagged root
    [InlineData(false, "Player", 0)]  // judged on the untagged child itself
    [InlineData(true, "Enemy", 0)]    // root carries another tag
    public void Tag_test_judges_the_root_or_the_touching_object(bool isInRoot, string rootTag, int expected)
    {
        _ = Hosts.Stepped();
        var (relay, counts) = Relay();
        relay.isInRoot = isInRoot;
        relay.withTag = true;
        relay.collisionTag = "Player";
        var (_, child) = Swimmer(rootTag);
        relay.OnTriggerEnter(child);
        Assert.Equal(expected, counts.enter);
    }

    [Fact]
    public void Component_test_matches_the_first_game_script_of_the_judged_object()
    {
        _ = Hosts.Stepped();
        var (relay, counts) = Relay();
        relay.withComponent = true;
        var go = new GameObject("thing");
        var col = go.AddComponent<BoxCollider>();   // engine parts do not count as scripts
        var first = go.AddComponent<Marker>();
        go.AddComponent<Other>();

        relay.collisionWith = first;
        relay.OnTriggerStay(col);
        Assert.Equal(1, counts.stay);

        relay.collisionWith = go.GetComponent<Other>();
        relay.OnTriggerStay(col);
        Assert.Equal(1, counts.stay);
    }

    [Fact]
    public void Empty_component_reference_fires_for_an_object_without_scripts_only()
    {
        _ = Hosts.Stepped();
        var (relay, counts) = Relay();
        relay.withComponent = true;
        relay.collisionWith = null;
        var bare = new GameObject("bare").AddComponent<BoxCollider>();
        var scripted = new GameObject("scripted");
        var scriptedCol = scripted.AddComponent<BoxCollider>();
        scripted.AddComponent<Marker>();

        relay.OnTriggerExit(bare);
        relay.OnTriggerExit(scriptedCol);
        Assert.Equal(1, counts.exit);
    }

    [Fact]
    public void Passing_both_tests_invokes_the_hook_twice()
    {
        _ = Hosts.Stepped();
        var (relay, counts) = Relay();
        var go = new GameObject("both") { tag = "Player" };
        var col = go.AddComponent<BoxCollider>();
        relay.withTag = true;
        relay.collisionTag = "Player";
        relay.withComponent = true;
        relay.collisionWith = go.AddComponent<Marker>();
        relay.OnTriggerEnter(col);
        Assert.Equal(2, counts.enter);
    }

    [Fact]
    public void Physics_contacts_drive_enter_stay_and_exit_hooks()
    {
        var host = Hosts.Stepped();
        var (relay, counts) = Relay();
        relay.withTag = true;
        relay.collisionTag = "Player";
        var visitor = new GameObject("visitor") { tag = "Player" };
        visitor.AddComponent<SphereCollider>();
        visitor.transform.position = new Vector3(0.2f, 0, 0);

        host.engine.Step(0.02f);
        host.engine.Step(0.02f);
        Assert.Equal(1, counts.enter);
        Assert.True(counts.stay >= 1);

        visitor.transform.position = new Vector3(50, 0, 0);
        host.engine.Step(0.02f);
        Assert.Equal(1, counts.exit);
    }
}
