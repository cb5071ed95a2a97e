using Coralline.Art;

namespace Coralline.Scenes;

/// <summary>Paints a scene's look in a palette's water and light (the engine's own look starts neutral).</summary>
public static class SeaLook
{
    public static SceneLook Paint(SceneLook look, LevelPalette colors)
    {
        look.fogColor = colors.fog;
        look.ambient = colors.ambient;
        look.sunColor = colors.sun;
        look.floorColor = colors.floor;
        return look;
    }
}
