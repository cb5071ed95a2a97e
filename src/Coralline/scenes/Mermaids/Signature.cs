namespace Coralline.Scenes.Mermaids;

/// <summary>The small shape that sets a mermaid apart.</summary>
public enum Signature { ShellTop, PearlCrown, StarClip, FinFrill, CoralHorns, KelpWreath, GlowTiara, GlowFins }
