namespace Coralline.Scenes;

/// <summary>
/// The heights every scene shares: the sand's top and the water's surface. Play stays well clear of
/// height 0 because the mermaid's rise and dive scale with her height, and the menu stands on the same
/// floor so the sea (fog, light from above) looks the same there as in the levels.
/// </summary>
public static class SeaHeights
{
    public const float FloorY = 10f;
    public const float SurfaceY = 40f;
}
