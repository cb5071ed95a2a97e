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

    public enum Contact { Enter, Stay, Exit }

    /// <summary>The component test looks at the judged object's first game script (engine parts such as its
    /// collider do not count); an empty reference means "an object without scripts"; passing both the tag
    /// and the component test invokes the hook twice.</summary>
    [Theory]
    [InlineData(Contact.Stay, "Marker,Other", "Marker", false, 1)]
    [InlineData(Contact.Stay, "Marker,Other", "Other", false, 0)]
    [InlineData(Contact.Exit, "", "", false, 1)]
    [InlineData(Contact.Exit, "Marker", "", false, 0)]
    [InlineData(Contact.Enter, "Marker", "Marker", true, 2)]
    public void Component_test_judges_the_first_game_script(Contact contact, string scripts, string reference, bool tagTestToo, int expected)
    {
        _ = Hosts.Stepped();
        var (relay, counts) = Relay();
        relay.withComponent = true;
        var go = new GameObject("thing") { tag = "Player" };
        var col = go.AddComponent<BoxCollider>();
        foreach (var script in scripts.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (script == nameof(Marker)) go.AddComponent<Marker>(); else go.AddComponent<Other>();
        relay.collisionWith = reference switch
        {
            nameof(Marker) => go.GetComponent<Marker>(),
            nameof(Other) => go.GetComponent<Other>(),
            _ => null,
        };
        if (tagTestToo) { relay.withTag = true; relay.collisionTag = "Player"; }

        switch (contact)
        {
            case Contact.Enter: relay.OnTriggerEnter(col); break;
            case Contact.Stay: relay.OnTriggerStay(col); break;
            default: relay.OnTriggerExit(col); break;
        }
        Assert.Equal(expected, contact switch { Contact.Enter => counts.enter, Contact.Stay => counts.stay, _ => counts.exit });
        // The other two hooks stay quiet.
        Assert.Equal(expected, counts.enter + counts.stay + counts.exit);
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

    /// <summary>A stay is heard every physics step for as long as a swimmer lingers: judging its first game script
    /// allocates nothing, collections in between included (the runtime drops what it knows of a type's name then).</summary>
    [Fact]
    public void Judging_a_lingering_swimmer_allocates_nothing_across_collections()
    {
        _ = Hosts.Stepped();
        var (relay, counts) = Relay();
        relay.withComponent = true;
        var go = new GameObject("thing");
        var col = go.AddComponent<BoxCollider>();
        relay.collisionWith = go.AddComponent<Marker>();
        relay.OnTriggerStay(col);
        long allocated = 0;
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            relay.OnTriggerStay(col);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(4, counts.stay);
        Assert.Equal(0, allocated);
    }
}
