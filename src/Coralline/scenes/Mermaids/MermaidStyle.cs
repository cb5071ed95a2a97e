
namespace Coralline.Scenes.Mermaids;

/// <summary>What makes one mermaid recognisable at a glance: tail and fin colours, hair colour and style, a signature detail.</summary>
public sealed record MermaidStyle(string name, Color tail, Color fin, Color hair, Color skin, HairStyle hairStyle, Signature signature);
