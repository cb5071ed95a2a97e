/*
 * Dresses a staged mermaid in one accessory and checks every design of every kind, so that a
 * second item left showing is caught as well as a missing one. Her own head piece must be hidden
 * for a crown and stay for other kinds.
 */
using Coralline.Progress;
using Coralline.Scenes;
using Coralline.Scenes.Mermaids;

namespace Coralline.Tests.Scenes;

public class LookStageTests
{
    [Theory]
    [InlineData(ItemsType.Crown, 1)]
    [InlineData(ItemsType.Glasses, 2)]
    [InlineData(ItemsType.Bracelets, 0)]
    public void Wearing_one_design_shows_it_alone_and_a_crown_puts_her_own_head_piece_away(ItemsType kind, int design)
    {
        var host = Hosts.Stepped();
        var style = MermaidStyles.Base[1];
        var model = LookStage.Mermaid(style);
        host.engine.Step(0.02f);
        string name = LookStage.Wear(model, kind, design);
        Assert.Equal(AccessoryCatalog.DesignsOf(kind)[design].name, name);
        var set = model.GetComponent<CustomizationItems>()!;
        foreach (var k in ItemModels.Kinds)
        {
            var items = set.itemModels.ListOf(k);
            // The worn design needs all its mesh parts active; one inactive part is enough for a
            // design to count as put away.
            for (int i = 0; i < items.Length; i++)
                Assert.Equal(k == kind && i == design, items[i].itemMesh.All(p => p.activeSelf));
        }
        var ownPiece = model.transform.FindDeep(MermaidLook.SignatureHeadPiece)!.gameObject;
        Assert.Equal(kind != ItemsType.Crown, ownPiece.activeSelf);
    }
}
