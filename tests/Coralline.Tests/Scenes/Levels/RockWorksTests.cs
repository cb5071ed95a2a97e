/*
 * Builds rock pieces in a bare engine and probes their collision shape with rays, since what
 * matters is where a swimmer is stopped and where she gets through. Each test builds its piece,
 * steps the engine once and only then casts. Open places must give no hit and solid places must
 * give one.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Scenes;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Scenes.Levels;

public class RockWorksTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(35f)]
    public void An_arch_is_solid_stone_over_an_opening_she_can_swim_through(float heading)
    {
        var engine = Hosts.Bare(1).engine;
        var arch = RockWorks.Arch(new GameObject("Level").transform, "Arch", new Vector3(3, 0, -4), 16f, heading, Palette.Rock);
        engine.Step(0.02f);
        var centre = arch.transform.position;
        // The rays follow the arch's own forward direction, so the same probes suit every heading.
        // Each starts 10 units before the centre and ends 10 beyond it.
        var facing = Vector3.Transform(Vector3.UnitZ, arch.transform.rotation);
        // Through the opening, low and halfway up: nothing in the way.
        foreach (float up in new[] { 1.5f, 4f })
            Assert.False(engine.Physics.Raycast(centre + new Vector3(0, up, 0) - facing * 10f, facing, out _, 20f), $"blocked at {up}");
        // Through the crown of the curve: stone.
        Assert.True(engine.Physics.Raycast(centre + new Vector3(0, 7.3f, 0) - facing * 10f, facing, out _, 20f));
    }

    [Fact]
    public void The_cave_roof_is_solid_except_over_its_light_hole()
    {
        var engine = Hosts.Bare(1).engine;
        var hole = new Vector2(2, -2);
        RockWorks.CaveRoof(new GameObject("Level").transform, 24f, 30f, SeaHeights.SurfaceY - 1f, hole, 7f, Palette.Levels.JellyGrotto.strata, 5);
        engine.Step(0.02f);
        // Looks straight up from y = 20 to y = 60, so any rock between those heights counts as
        // roof.
        bool Blocked(float x, float z) => engine.Physics.Raycast(new Vector3(x, 20f, z), Vector3.UnitY, out _, 40f);
        Assert.False(Blocked(hole.X, hole.Y));
        // One point in each quadrant, each more than 24 units from the hole's centre.
        foreach (var (x, z) in new[] { (-15f, -20f), (15f, 20f), (-18f, 18f), (12f, -24f) })
            Assert.True(Blocked(x, z), $"open at {x}, {z}");
    }

    [Fact]
    public void A_cliff_wall_keeps_its_face_on_its_own_side_and_climbs_to_its_top()
    {
        var engine = Hosts.Bare(1).engine;
        var parent = new GameObject("Level").transform;
        // The side is -1 for the wall toward negative x and 1 for the other. Both run from z = -20
        // to 20, which the ray down the pass covers from -25 to 25.
        RockWorks.CliffWall(parent, "West", -1, 23f, -20f, 20f, 36f, Palette.Levels.TwilightCanyon.strata, 7);
        RockWorks.CliffWall(parent, "East", 1, 23f, -20f, 20f, 36f, Palette.Levels.TwilightCanyon.strata, 8);
        engine.Step(0.02f);
        // Down the pass nothing is hit; across it, each wall stands within a few units of its face at every height.
        Assert.False(engine.Physics.Raycast(new Vector3(0, 20, -25), Vector3.UnitZ, out _, 50f));
        foreach (float y in new[] { 12f, 24f, 34f })
        foreach (int side in new[] { -1, 1 })
        {
            Assert.True(engine.Physics.Raycast(new Vector3(0, y, 0), new Vector3(side, 0, 0), out var hit, 40f));
            // The ray starts at x = 0, so its length is the wall's distance from the middle: 3
            // units nearer than 23 is allowed, and 6 farther.
            Assert.InRange(hit.distance, 20f, 29f);
        }
    }
}
