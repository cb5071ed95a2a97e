namespace Coralline.Art;

/// <summary>The four colours that tell one mermaid from another: her tail, her fins, her hair and her skin.</summary>
public sealed record MermaidColors(Color tail, Color fin, Color hair, Color skin);
