using Coralline.Art;

namespace Coralline.Scenes.Mermaids;

/// <summary>The eight mermaids' looks. <see cref="Base"/> is in store order (indices 0-5).</summary>
public static class MermaidStyles
{
    private static MermaidStyle Style(string name, MermaidColors c, HairStyle hair, Signature signature) =>
        new(name, c.tail, c.fin, c.hair, c.skin, hair, signature);

    public static readonly MermaidStyle[] Base =
    {
        Style("Marina", Palette.Mermaids.Marina, HairStyle.Long, Signature.ShellTop),
        Style("Perla", Palette.Mermaids.Perla, HairStyle.Bun, Signature.PearlCrown),
        Style("Coralie", Palette.Mermaids.Coralie, HairStyle.Braid, Signature.StarClip),
        Style("Nerissa", Palette.Mermaids.Nerissa, HairStyle.Wavy, Signature.FinFrill),
        Style("Sunny", Palette.Mermaids.Sunny, HairStyle.Ponytail, Signature.CoralHorns),
        Style("Kelpie", Palette.Mermaids.Kelpie, HairStyle.Short, Signature.KelpWreath),
    };

    /// <summary>The claimable mermaid offered after the second level ("FinalMermaid").</summary>
    public static readonly MermaidStyle FinalMermaid = Style("Aurelia", Palette.Mermaids.Aurelia, HairStyle.Long, Signature.GlowTiara);

    /// <summary>The claimable mermaid offered after the first level ("FinalMermaidNew").</summary>
    public static readonly MermaidStyle FinalMermaidNew = Style("Nyx", Palette.Mermaids.Nyx, HairStyle.Wavy, Signature.GlowFins);

    /// <summary>All eight: the base six, then the second level's mermaid, then the first level's.</summary>
    public static readonly MermaidStyle[] All = [.. Base, FinalMermaid, FinalMermaidNew];

    /// <summary>Her place among <see cref="All"/> (her accessories' metal follows it).</summary>
    public static int IndexOf(MermaidStyle style) => Array.IndexOf(All, style);
}
