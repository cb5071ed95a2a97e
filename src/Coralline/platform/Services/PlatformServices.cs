namespace Coralline.Platform;

/// <summary>The outside services as the game sees them, each a local implementation by default.</summary>
public sealed class PlatformServices
{
}
