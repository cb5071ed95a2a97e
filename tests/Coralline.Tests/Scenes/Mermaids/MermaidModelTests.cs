using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Tests.Scenes.Mermaids;

/// <summary>What every mermaid model must carry: the pivots worn items hang on and a tail that bends to a fluke.</summary>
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
    public void Every_mermaid_has_the_attachment_points_on_the_parts_they_move_with(string name)
    {
        Hosts.Stepped();
        var root = new GameObject("Model");
        MermaidLook.Build(root.transform, StyleNamed(name));

        var head = root.transform.FindDeep("HeadPivot")!;
        Assert.Same(head, MermaidAttach.Find(root.transform, MermaidAttach.Head)!.parent);
        Assert.Same(head, MermaidAttach.Find(root.transform, MermaidAttach.Face)!.parent);
        Assert.Same(root.transform.FindDeep("Body"), MermaidAttach.Find(root.transform, MermaidAttach.Neck)!.parent);
        Assert.Same(root.transform.FindDeep("ArmL"), MermaidAttach.Find(root.transform, MermaidAttach.WristL)!.parent);
        Assert.Same(root.transform.FindDeep("ArmR"), MermaidAttach.Find(root.transform, MermaidAttach.WristR)!.parent);
        // The crown sits above the face, the face in front of the head's middle.
        Assert.True(MermaidAttach.Find(root.transform, MermaidAttach.Head)!.localPosition.Y > MermaidAttach.Find(root.transform, MermaidAttach.Face)!.localPosition.Y);
    }

    [Fact]
    public void The_tail_bends_in_three_segments_and_ends_in_two_fluke_lobes()
    {
        var host = Hosts.Stepped();
        var root = new GameObject("Model");
        MermaidLook.Build(root.transform, MermaidStyles.Base[0]);
        var upper = root.transform.FindDeep("TailPivot")!;
        var mid = root.transform.FindDeep("TailMidPivot")!;
        var tip = root.transform.FindDeep("TailTipPivot")!;
        Assert.Same(upper, mid.parent);
        Assert.Same(mid, tip.parent);
        Assert.NotNull(tip.FindDeep("FlukeL"));
        Assert.NotNull(tip.FindDeep("FlukeR"));

        // A display model idles on its own: after a while every segment has swung.
        var motion = root.GetComponent<MermaidMotion>()!;
        Assert.True(motion.display);
        for (int i = 0; i < 60; i++) host.engine.Step(0.02f);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, mid.localRotation);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, tip.localRotation);
    }
}
