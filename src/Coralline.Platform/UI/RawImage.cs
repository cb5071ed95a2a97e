namespace Coralline.Platform.UI;

/// <summary>A picture that is not in the sprite library (one fetched from the network), tinted by its colour.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>Null draws nothing but the tint.</summary>
    public TextureData? texture { get; set; }
    public bool preserveAspect { get; set; }
    public float cornerRadius { get; set; }
}
