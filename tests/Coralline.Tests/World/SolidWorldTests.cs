/*
 * Checks that the mermaid, creatures and solid props stop at each other's surfaces, and that kelp
 * gives way instead. Reef sets up a host, a HUD and a mermaid at a chosen spot, and the tests then
 * step frame by frame. SunkIn measures how deep her body is in a set of colliders, and the loops
 * keep the worst value, so a brief overlap is caught too. The hunter tests add that contact still
 * leads to a catch or a bite, and the kelp test compares the stalk's lean with her position.
 */
using System.Numerics;
using Coralline.Scenes.Creatures;
using Coralline.World;

namespace Coralline.Tests.World;

/// <summary>She, the creatures and the solid props of the levels push apart instead of passing through each other.</summary>
public class SolidWorldTests
{
    /// <summary>
    /// Contact may leave a sliver of overlap, so up to 0.01 units of depth is accepted.
    /// </summary>
    private const float MostSunkIn = 0.01f;

    private sealed class Reef
    {
        public readonly HeadlessHost host = Hosts.Stepped();
        public readonly GameplayFixture hud = new();
        public readonly FishController her;

        public Reef(Vector3 at)
        {
            her = hud.Mermaid(at);
        }

        public CharacterController body => her.characterController!;
    }

    /// <summary>How deep her body is in any of <paramref name="solids"/> now.</summary>
    private static float SunkIn(CharacterController her, IEnumerable<Collider> solids)
    {
        // Zero means no overlap. Colliders that are no longer live are passed over, and the
        // deepest one decides, not the sum.
        float most = 0f;
        foreach (var s in solids)
            if (s.isLive && Geometry.Penetration(her.ComputeShape(), s.ComputeShape(), out _, out float depth)) most = MathF.Max(most, depth);
        return most;
    }

    [Theory]
    [InlineData("boat")]
    [InlineData("turtle cage")]
    [InlineData("fish cage")]
    [InlineData("chest")]
    [InlineData("rock pile")]
    [InlineData("barrier")]
    public void She_swims_into_a_solid_prop_for_seconds_and_never_enters_it(string kind)
    {
        // She starts 6 units short of the prop and 0.3 to one side, so she meets it off centre and
        // has a chance to slide round.
        var reef = new Reef(new Vector3(0.3f, 1f, -6f));
        var template = kind switch
        {
            "boat" => CreatureCatalog.Boat,
            "turtle cage" => CreatureCatalog.TurtleCage,
            "fish cage" => CreatureCatalog.FishCage,
            "chest" => CreatureCatalog.TreasureBox,
            "rock pile" => CreatureCatalog.RockCage,
            _ => CreatureCatalog.Board,
        };
        var prop = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // Triggers do not block, so they are dropped. The check that something is left stops a
        // prop without solid colliders from passing by default.
        var solids = prop.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger).ToList();
        Assert.NotEmpty(solids);

        reef.host.SetAxis(AxisNames.Vertical, 1f);
        float sunk = 0f;
        bool touched = false;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            reef.host.Step();
            sunk = MathF.Max(sunk, SunkIn(reef.body, solids));
            // The flags describe the latest move only, so touches are gathered over all frames.
            touched |= reef.body.collisionFlags != CollisionFlags.None;
        }
        Assert.True(touched, $"she never reached the {kind}");
        // She may slide round it (a round cage), never through it.
        Assert.True(sunk <= MostSunkIn, $"she sank {sunk} into the {kind}");
    }

    [Fact]
    public void A_hunter_held_off_by_its_preys_body_has_still_caught_it()
    {
        // She is put 300 units away so that she plays no part in this hunt.
        var reef = new Reef(new Vector3(0, 20, 300));
        var prey = GameObject.Instantiate(CreatureCatalog.Dolphin, new Vector3(0, 20, 8f), Mathx.Euler(0, 180, 0));
        // With its own handler off, the prey moves only when the loop pushes it.
        prey.GetComponent<EnemyAIHandler>()!.enabled = false;
        var preyBody = prey.GetComponent<CharacterController>()!;
        var shark = SharkTemplate.Build().GetComponent<EnemyAIHandler>()!;
        shark.transform.position = new Vector3(0, 20, 0);
        shark.player = prey;
        // The hunter cannot close the gap itself, so any contact comes from the prey's movement.
        shark.moveSpeed = 0f;
        // The shark needs about a second to wake before it can catch anything.
        reef.host.StepSeconds(1.2f);
        // The prey swims straight into the waiting shark's jaws.
        for (int frame = 0; frame < 60 * 3 && !shark.callFailOnce; frame++)
        {
            // 180 frames of 0.05 units make 9 units, more than the 8 between them, so the bodies
            // are sure to meet before the loop runs out.
            preyBody.Move(new Vector3(0, 0, -0.05f));
            reef.host.Step();
        }
        Assert.True(shark.callFailOnce, "never caught");
        // Their bodies kept their middles more than the catch distance apart: the touch is what caught it.
        Assert.True(Vector3.Distance(shark.transform.position, prey.transform.position) >= EnemyAIHandler.CatchDistance);
    }

    [Fact]
    public void A_hunter_presses_up_to_her_without_entering_her_and_bites_only_after_its_wind_up()
    {
        var reef = new Reef(new Vector3(0, 20, 0));
        var health = reef.her.GetComponent<PlayerHealth>()!;
        var shark = SharkTemplate.Build().GetComponent<EnemyAIHandler>()!;
        shark.transform.position = new Vector3(0, 20, 9f);
        shark.player = reef.her.head!.gameObject;
        var sharkBody = shark.GetComponent<CharacterController>()!;

        float sunk = 0f;
        // NaN stands for "not seen yet". Each time is written once, in the first frame its
        // condition holds, and later frames leave it alone.
        double inReachAt = double.NaN, firstSnapAt = double.NaN, firstHurtAt = double.NaN;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            reef.host.Step();
            double now = reef.host.engine.Time.time;
            sunk = MathF.Max(sunk, SunkIn(reef.body, [sharkBody]));
            if (double.IsNaN(inReachAt) && shark.strikeClock >= 0f) inReachAt = now;
            if (double.IsNaN(firstSnapAt) && shark.snapping) firstSnapAt = now;
            if (double.IsNaN(firstHurtAt) && health.health < health.maxHealth) firstHurtAt = now;
        }
        Assert.True(sunk <= MostSunkIn, $"the shark sank {sunk} into her");
        Assert.False(double.IsNaN(firstHurtAt), "it did bite her");
        // The wind-up is there to be seen and answered: nothing hurts her before it has run.
        Assert.True(firstSnapAt - inReachAt >= EnemyAIHandler.WindUpSeconds - 0.03, $"snapped {firstSnapAt - inReachAt} s after coming in reach");
        // A comparison with NaN is false, so this also fails if a snap was never seen.
        Assert.True(firstHurtAt >= firstSnapAt);
    }
}

public class SoftKelpTests
{
    [Fact]
    public void Kelp_leans_clear_of_her_body_while_she_is_in_it_and_stands_up_again_when_she_has_gone()
    {
        var host = Hosts.Stepped();
        var hud = new GameplayFixture();
        var her = hud.Mermaid(new Vector3(0.2f, 13f, 0f));
        var parent = new GameObject("Reef").transform;
        var kelp = Coralline.Scenes.Levels.LevelKit.KelpStalk(parent, new Vector3(0, 10f, 0), 9f);
        var bend = kelp.GetComponent<SoftBend>()!;
        // The stalk gets a second to lean away from her before it is measured.
        host.StepSeconds(1f);

        // Where the stalk's stem passes her height, it stands clear of her skin by its leaves' reach.
        var body = her.characterController!;
        var up = Vector3.Transform(Vector3.UnitY, kelp.transform.rotation);
        // Turns her height above the root into a length along the leaning stalk. At 3 units up and
        // a 30° lean, up.Y is 0.866 and the length 3.46. The floor of 0.001 keeps a flat stalk
        // from dividing by zero.
        float along = (her.transform.position.Y - kelp.transform.position.Y) / MathF.Max(up.Y, 1e-3f);
        var stem = kelp.transform.position + up * along;
        // Both points are at the same height, so only X and Z count towards the gap.
        float gap = new Vector2(stem.X - her.transform.position.X, stem.Z - her.transform.position.Z).Length();
        Assert.True(gap >= body.radius + Coralline.Scenes.Levels.LevelKit.KelpReach, $"stem {gap} from her middle");
        Assert.True(bend.leanDegrees is > 0f and <= SoftBend.MaxLean);

        // Soft, not solid: she swims on through where it stood.
        host.SetAxis(AxisNames.Vertical, 1f);
        // She starts at Z = 0, beside the stalk, so passing Z = 5 shows that it did not hold her
        // back.
        host.StepSeconds(1.5f);
        Assert.True(her.transform.position.Z > 5f);
        host.SetAxis(AxisNames.Vertical, 0f);
        host.StepSeconds(4f);
        // The lean fades over time, so under one degree after four seconds counts as upright.
        Assert.True(bend.leanDegrees < 1f, $"still leaning {bend.leanDegrees}");
    }
}
