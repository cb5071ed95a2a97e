
namespace Coralline.Scenes.Mermaids;

/// <summary>
/// The playable mermaid templates. Index = store index: six base mermaids (0-5), then the two claimable ones.
/// <see cref="fishControllers"/> has the "FinalMermaid" mermaid at 6 and "FinalMermaidNew" at 7, the order the
/// store uses once both are claimed (or only the first). <see cref="fishControllers_Dummy"/> swaps the two, the
/// order the store uses while only "FinalMermaidNew" is claimed.
/// </summary>
public static class MermaidCatalog
{
    private static List<Template>? _list;
    private static List<Template>? _dummy;

    public static IReadOnlyList<Template> fishControllers => _list ??= BuildList(false);
    public static IReadOnlyList<Template> fishControllers_Dummy => _dummy ??= BuildList(true);

    private static List<Template> BuildList(bool swapClaimable)
    {
        var list = new List<Template>();
        foreach (var s in MermaidStyles.Base) list.Add(MermaidTemplate.For(s));
        var a = MermaidTemplate.For(MermaidStyles.FinalMermaid);
        var b = MermaidTemplate.For(MermaidStyles.FinalMermaidNew);
        if (swapClaimable) { list.Add(b); list.Add(a); } else { list.Add(a); list.Add(b); }
        return list;
    }
}
