/*
 * Measures how far chosen vertices of a creature's skin travel while the engine runs, to show that
 * the mesh bends rather than moving as one rigid piece. Each test places a creature from the look
 * stage, picks two vertices by their extreme bind-pose positions and hands their indices to
 * Wander. Wander steps the host, skins the mesh after each step and returns the travel of both
 * vertices along one axis. The tests then compare the part that should swing with the part that
 * should hold still.
 */
using System.Numerics;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes.Creatures;

/// <summary>The creatures' smooth skins: found bones, and a body that bends with its own swimming wave.</summary>
public class CreatureBodyTests
{
    public static TheoryData<string, int> Swimmers() => new()
    {
        // creature, the axis its tail beats along (0 side to side, 1 up and down)
        { "Shark", 0 },
        { "Dolphin", 1 },
        { "Small fish", 0 },
    };

    /// <summary>
    /// Single throws when no creature, or more than one, carries the name, so a renamed creature
    /// fails here.
    /// </summary>
    private static GameObject Place(HeadlessHost host, string name) =>
        LookStage.Creature(host.engine, LookStage.Creatures.Single(c => c.name == name).template);

    /// <summary>How far each of two bind-pose vertices wanders (along one axis of the skin's space) over some seconds.</summary>
    private static (float first, float second) Wander(HeadlessHost host, SkinnedMeshRenderer skin, int first, int second, int axis, float seconds)
    {
        float Axis(Vector3 v) => axis == 0 ? v.X : v.Y;
        float aMin = float.MaxValue, aMax = float.MinValue, bMin = float.MaxValue, bMax = float.MinValue;
        // At 0.02 s a step, 3 seconds make 150 samples.
        for (int i = 0; i < (int)(seconds / 0.02f); i++)
        {
            host.engine.Step(0.02f);
            // Skinning comes after the step and before the read, so the positions belong to the
            // pose just reached.
            skin.Skin();
            float a = Axis(skin.skinnedPositions[first]), b = Axis(skin.skinnedPositions[second]);
            aMin = MathF.Min(aMin, a); aMax = MathF.Max(aMax, a);
            bMin = MathF.Min(bMin, b); bMax = MathF.Max(bMax, b);
        }
        return (aMax - aMin, bMax - bMin);
    }

    /// <summary>
    /// Returns an index, not a point, so the same vertex can be followed in the skinned positions.
    /// A tie keeps the earlier index, and an empty array throws.
    /// </summary>
    private static int Most(Vector3[] points, Func<Vector3, float> by) =>
        Enumerable.Range(0, points.Length).Aggregate((a, b) => by(points[a]) >= by(points[b]) ? a : b);

    [Theory]
    [MemberData(nameof(Swimmers))]
    public void A_swimmer_s_skin_bends_with_its_tail_while_its_head_holds_its_line(string name, int axis)
    {
        var host = Hosts.Stepped();
        var go = Place(host, name);
        var skin = go.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.All(skin.bones, b => Assert.NotNull(b));
        var bind = skin.mesh!.positions;
        // The nose is the vertex with the greatest Z; negating Z makes the same search find the
        // lowest, the tail.
        int nose = Most(bind, p => p.Z), tail = Most(bind, p => -p.Z);
        var (front, back) = Wander(host, skin, nose, tail, axis, 3f);
        // The threshold scales with the body: a bounding radius of 2 asks for more than 0.1 of
        // travel.
        Assert.True(back > 0.05f * skin.mesh.boundingRadius, $"{name}: the tail moved {back:0.000}");
        Assert.True(back > front * 2f, $"{name}: tail {back:0.000}, nose {front:0.000}");
    }

    [Fact]
    public void A_turtle_s_flippers_paddle_on_its_smooth_shell()
    {
        var host = Hosts.Stepped();
        var go = Place(host, "Turtle");
        var skin = go.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.All(skin.bones, b => Assert.NotNull(b));
        var bind = skin.mesh!.positions;
        int shellTop = Most(bind, p => p.Y), flipperTip = Most(bind, p => MathF.Abs(p.X));
        // Axis 1 measures height, the direction in which the flipper tip must out-travel the
        // shell's top.
        var (shell, flipper) = Wander(host, skin, shellTop, flipperTip, 1, 4f);
        Assert.True(flipper > 0.1f, $"flipper {flipper:0.000}");
        Assert.True(flipper > shell * 3f, $"flipper {flipper:0.000}, shell {shell:0.000}");
    }
}
