using System.Numerics;

namespace Coralline.Tests.Platform.Physics;

/// <summary>
/// A body driven into a solid for a long while: it stops at the surface and stays there, or slides past
/// an edge it only grazes, without sinking in, shaking or jumping.
/// </summary>
public class SolidBodiesTests
{
    private const float Step = 0.02f;
    private const float Speed = 5f;
    /// <summary>The mover keeps this hair of contact, and no more.</summary>
    private const float MostSunkIn = 0.005f;

    private sealed class Driver : Component
    {
        public Vector3 motion;
        public override void FixedUpdate() => GetComponent<CharacterController>()!.Move(motion);
    }

    private static Collider Solid(string kind)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "box": go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f); return go.GetComponent<Collider>()!;
            case "turned box":
                go.transform.rotation = Mathx.Euler(0, 35, 0);
                go.AddComponent<BoxCollider>().size = new Vector3(3f, 1f, 1f);
                return go.GetComponent<Collider>()!;
            case "sphere": go.AddComponent<SphereCollider>().radius = 1f; return go.GetComponent<Collider>()!;
            case "capsule":
                var c = go.AddComponent<CapsuleCollider>();
                c.radius = 0.6f; c.height = 4f;
                return c;
            case "lying body":
                // Another body: a long swimmer, its capsule along its length.
                var body = go.AddComponent<CharacterController>();
                body.radius = 0.5f; body.height = 3.4f; body.direction = 2;
                go.transform.rotation = Mathx.Euler(0, 90, 0);
                return body;
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    // what it is pushed into, how far off its middle she aims (units across), whether she gets past it
    [InlineData("box", 0f, false)]
    [InlineData("box", 1.3f, true)]          // grazing an edge: she slides off it, she does not stick
    [InlineData("turned box", 0.2f, true)]   // a turned face: she slides along it and round its end
    [InlineData("sphere", 0f, false)]
    [InlineData("sphere", 1f, true)]
    [InlineData("capsule", 0f, false)]
    [InlineData("lying body", 0f, false)]
    [InlineData("lying body", 1.6f, true)]
    public void A_body_pushed_into_a_solid_never_enters_it_and_moves_smoothly(string kind, float offAxis, bool getsPast)
    {
        var engine = Hosts.Bare(1).engine;
        var solid = Solid(kind);
        var go = new GameObject("her");
        go.transform.position = new Vector3(offAxis, 0, -4f);
        var her = go.AddComponent<CharacterController>();
        her.radius = 0.55f;
        her.height = 2.1f;
        go.AddComponent<Driver>().motion = new Vector3(0, 0, Speed * Step);

        var last = go.transform.position;
        float sunk = 0f, mostStep = 0f;
        for (int frame = 0; frame < 200; frame++)
        {
            engine.Step(Step);
            var at = go.transform.position;
            mostStep = MathF.Max(mostStep, Vector3.Distance(at, last));
            last = at;
            if (Geometry.Penetration(her.ComputeShape(), solid.ComputeShape(), out _, out float depth)) sunk = MathF.Max(sunk, depth);
        }

        Assert.True(sunk <= MostSunkIn, $"sank {sunk} into the {kind}");
        // Never faster than she swims: no pop out of the solid, no jump round it.
        Assert.True(mostStep <= Speed * Step * 1.05f, $"jumped {mostStep} in one step");
        Assert.Equal(getsPast, go.transform.position.Z > 2.5f);
        if (!getsPast)
        {
            // Pressed against it she rests still: no shaking to and fro.
            var rest = go.transform.position;
            for (int frame = 0; frame < 30; frame++) engine.Step(Step);
            Assert.True(Vector3.Distance(rest, go.transform.position) < 1e-3f, $"crept {Vector3.Distance(rest, go.transform.position)}");
        }
    }

    [Fact]
    public void An_agent_with_a_body_steers_through_its_mover_and_stops_at_a_solid_on_its_way()
    {
        var engine = Hosts.Bare(1).engine;
        var wall = Solid("box");
        var go = new GameObject("turtle");
        go.transform.position = new Vector3(0.2f, 0, -5f);
        var shell = go.AddComponent<CharacterController>();
        shell.radius = 0.5f; shell.height = 1.6f; shell.direction = 2;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 2.2f;
        agent.SetDestination(new Vector3(0.2f, 0, 5f));
        float sunk = 0f;
        for (int frame = 0; frame < 250; frame++)
        {
            engine.Step(Step);
            if (Geometry.Penetration(shell.ComputeShape(), wall.ComputeShape(), out _, out float depth)) sunk = MathF.Max(sunk, depth);
        }
        Assert.True(sunk <= MostSunkIn, $"sank {sunk} into the rock on its way");
        Assert.True(go.transform.position.Z < -1f, $"passed through to {go.transform.position}");
    }
}
