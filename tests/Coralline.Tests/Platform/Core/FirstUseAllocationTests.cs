namespace Coralline.Tests.Platform.Core;

/// <summary>
/// What happens for the first time in the middle of play (a hook with several listeners first fired as play starts,
/// a creature's whole object going when it dies) must not set anything up then: those frames count like any other.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class FirstUseAllocationTests
{
    private static Engine NewEngine() => new(new EngineOptions { seed = 1 });

    private sealed class Quiet : Component
    {
        public int destroyed;
        public override void OnDestroy() => destroyed++;
    }

    [Fact]
    public void A_hook_with_several_listeners_fires_without_allocating_and_a_listener_may_fire_it_again()
    {
        var hook = new EventHook();
        int first = 0, second = 0, third = 0;
        hook.AddListener(() => first++);
        hook.AddListener(() => { if (second++ == 0) hook.Invoke(); });
        hook.AddListener(() => third++);

        var plain = new EventHook();
        plain.AddListener(() => first += 0);
        plain.AddListener(() => third += 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        plain.Invoke();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The second listener fires the hook again from inside: every listener still runs on both rounds.
        hook.Invoke();
        Assert.Equal((2, 2, 2), (first, second, third));
        hook.Invoke();
        Assert.Equal((3, 3, 3), (first, second, third));
    }

    [Fact]
    public void Destroying_a_whole_object_with_its_children_allocates_nothing()
    {
        var engine = NewEngine();
        GameObject Build(string name)
        {
            var root = new GameObject(name);
            root.AddComponent<Quiet>();
            for (int i = 0; i < 3; i++)
            {
                var child = new GameObject(name + i, root.transform);
                child.AddComponent<Quiet>();
                new GameObject(name + i + "tip", child.transform).AddComponent<Quiet>();
            }
            return root;
        }
        var warm = Build("warm");
        var creature = Build("creature");
        var tip = creature.transform.GetChild(2).GetChild(0).gameObject.GetComponent<Quiet>()!;
        engine.Step(0.02f);
        GameObject.Destroy(warm);
        engine.Step(0.02f);

        GameObject.Destroy(creature);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(creature.Exists());
        Assert.Equal(1, tip.destroyed);
        Assert.DoesNotContain(creature, engine.objects);
    }
}
