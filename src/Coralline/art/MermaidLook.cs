
namespace Coralline.Art;

/// <summary>What tells one mermaid from another at a glance.</summary>
public sealed record MermaidLook(Color tail, Color fin, Color hair, Color top, MermaidSignature signature, bool longHair);

public enum MermaidSignature { ShellTop, StarClip, FinFrill, PearlCrown }
