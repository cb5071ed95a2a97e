using Coralline.Platform;

namespace Coralline.Scenes.Mermaids;

/// <summary>What makes one mermaid recognisable at a glance.</summary>
public sealed record MermaidStyle(string name, Color tail, Color fin, Color hair, Color skin, HairStyle hairStyle, Signature signature);

public enum HairStyle { Long, Bun, Braid, Short, Wavy, Ponytail }

public enum Signature { ShellTop, StarClip, FinFrill, PearlCrown, CoralHorns, GlowTiara }
