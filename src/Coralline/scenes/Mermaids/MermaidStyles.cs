
namespace Coralline.Scenes.Mermaids;

/// <summary>The eight mermaids' looks. <see cref="Base"/> is in store order (indices 0-5).</summary>
public static class MermaidStyles
{
    private static Color H(string hex) => Color.FromHex(hex);

    public static readonly MermaidStyle[] Base =
    {
        new("Marina", H("2FB5A5"), H("7FE3D2"), H("E8553F"), H("F6D2B8"), HairStyle.Long, Signature.ShellTop),
        new("Perla", H("B07CE8"), H("DCC3FF"), H("F4E3A1"), H("F3CDB0"), HairStyle.Bun, Signature.PearlCrown),
        new("Coralie", H("FF7F6A"), H("FFC2B3"), H("3A2A4A"), H("C98D6A"), HairStyle.Braid, Signature.StarClip),
        new("Nerissa", H("2F6FD6"), H("8FB8FF"), H("F4F1EA"), H("E9C2A6"), HairStyle.Wavy, Signature.FinFrill),
        new("Sunny", H("FFB347"), H("FFE08A"), H("6B3A1E"), H("8C5A3C"), HairStyle.Ponytail, Signature.CoralHorns),
        new("Kelpie", H("3E8E5A"), H("9FD7A8"), H("1E1A2E"), H("F0C9A8"), HairStyle.Short, Signature.KelpWreath),
    };

    /// <summary>The claimable mermaid offered after the second level ("FinalMermaid").</summary>
    public static readonly MermaidStyle FinalMermaid =
        new("Aurelia", H("FFD166"), H("FFF1B8"), H("F06EA9"), H("F6D8C4"), HairStyle.Long, Signature.GlowTiara);

    /// <summary>The claimable mermaid offered after the first level ("FinalMermaidNew").</summary>
    public static readonly MermaidStyle FinalMermaidNew =
        new("Nyx", H("2B2D6E"), H("6CF0FF"), H("9FE7FF"), H("D9B8A0"), HairStyle.Wavy, Signature.GlowFins);
}
