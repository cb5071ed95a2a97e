using System.Numerics;
using Coralline.Scenes;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.Scenes.Mermaids;

/// <summary>What every mermaid model must carry: the pivots worn items hang on, on her skin, and one smooth body to the fluke.</summary>
public class MermaidModelTests
{
    public static TheoryData<string> Styles()
    {
        var data = new TheoryData<string>();
        foreach (var s in MermaidStyles.Base.Append(MermaidStyles.FinalMermaid).Append(MermaidStyles.FinalMermaidNew)) data.Add(s.name);
        return data;
    }

    private static MermaidStyle StyleNamed(string name) =>
        MermaidStyles.Base.Append(MermaidStyles.FinalMermaid).Append(MermaidStyles.FinalMermaidNew).Single(s => s.name == name);

    [Theory]
    [MemberData(nameof(Styles))]
    public void Every_mermaid_has_the_attachment_points_on_the_bones_they_move_with_and_they_stay_on_her_skin(string name)
    {
        var host = Hosts.Stepped();
        var root = new GameObject("Model");
        MermaidLook.Build(root.transform, StyleNamed(name));
        var t = root.transform;

        var head = t.FindDeep("HeadPivot")!;
        Assert.Same(head, MermaidAttach.Find(t, MermaidAttach.Head)!.parent);
        Assert.Same(head, MermaidAttach.Find(t, MermaidAttach.Face)!.parent);
        Assert.Same(t.FindDeep("Chest"), MermaidAttach.Find(t, MermaidAttach.Neck)!.parent);
        Assert.Same(t.FindDeep("ForearmL"), MermaidAttach.Find(t, MermaidAttach.WristL)!.parent);
        Assert.Same(t.FindDeep("ForearmR"), MermaidAttach.Find(t, MermaidAttach.WristR)!.parent);
        Assert.True(MermaidAttach.Find(t, MermaidAttach.Head)!.position.Y > MermaidAttach.Find(t, MermaidAttach.Face)!.position.Y);

        // Whatever pose she is in, each pivot stays where it sits on her skin: the crown on top of her hair, the
        // glasses on her face, the necklace at her neck and the bracelets at her wrists.
        var skin = root.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.All(skin.bones, b => Assert.NotNull(b));
        AttachmentsOnSkin(skin, t);
        LookStage.Swim(root, 1f);
        host.StepSeconds(1.7f);
        Assert.True(Mathx.ToEuler(t.FindDeep("Body")!.localRotation).X > 40f);
        AttachmentsOnSkin(skin, t);
    }

    private static void AttachmentsOnSkin(SkinnedMeshRenderer skin, Transform model)
    {
        skin.Skin();
        var toModel = skin.transform.worldMatrix;
        foreach (var (pivot, within) in new[] { (MermaidAttach.Head, 0.08f), (MermaidAttach.Face, 0.05f), (MermaidAttach.Neck, 0.08f), (MermaidAttach.WristL, 0.04f), (MermaidAttach.WristR, 0.04f) })
        {
            var at = MermaidAttach.Find(model, pivot)!.position;
            float nearest = float.MaxValue;
            foreach (var p in skin.skinnedPositions) nearest = MathF.Min(nearest, Vector3.Distance(Vector3.Transform(p, toModel), at));
            Assert.True(nearest < within, $"{pivot} is {nearest:0.000} from her skin");
        }
    }

    [Fact]
    public void Her_tail_is_a_chain_of_bones_to_the_fluke_and_her_outline_runs_without_a_step_from_neck_to_fluke()
    {
        Hosts.Stepped();
        var root = new GameObject("Model");
        MermaidLook.Build(root.transform, MermaidStyles.Base[0]);
        var chain = MermaidMotion.TailChain.Select(n => root.transform.FindDeep(n)!).ToArray();
        Assert.True(chain.Length >= 4);
        for (int i = 1; i < chain.Length; i++) Assert.Same(chain[i - 1], chain[i].parent);

        // Her width down the spine, from the vertices that follow the spine's bones: a body stacked from parts
        // shows necks and ledges where they meet; one loft narrows and widens smoothly all the way.
        var mesh = root.GetComponentInChildren<SkinnedMeshRenderer>()!.mesh!;
        var spine = new HashSet<int> { Idx("Chest"), Idx("Body") };
        foreach (var n in MermaidMotion.TailChain) spine.Add(Idx(n));
        int Idx(string bone) => Array.IndexOf(mesh.boneNames, bone);
        float previous = float.NaN;
        for (float y = 0.45f; y > -1.15f; y -= 0.05f)
        {
            float width = 0;
            for (int v = 0; v < mesh.vertexCount; v++)
                if (spine.Contains(mesh.bone0[v]) && MathF.Abs(mesh.positions[v].Y - y) < 0.036f) width = MathF.Max(width, MathF.Abs(mesh.positions[v].X));
            Assert.True(width > 0.02f, $"no body at {y}");
            if (!float.IsNaN(previous)) Assert.True(MathF.Abs(width - previous) < 0.03f, $"a step from {previous:0.000} to {width:0.000} at {y:0.00}");
            previous = width;
        }
        // Built once per mermaid and shared: a second model wears the same skin.
        var second = new GameObject("Second");
        MermaidLook.Build(second.transform, MermaidStyles.Base[0]);
        Assert.Same(mesh, second.GetComponentInChildren<SkinnedMeshRenderer>()!.mesh);
        Assert.InRange(mesh.triangleCount, 3000, 9000);
    }
}
