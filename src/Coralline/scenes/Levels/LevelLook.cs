using Coralline.Art;

namespace Coralline.Scenes.Levels;

/// <summary>
/// A level's own water: its fog colour and density, ambient light and bubbles. It paints them onto
/// the scene's look when the level is placed, so each level reads differently at a glance.
/// </summary>
public sealed class LevelLook : Component
{
    public Color fogColor = Palette.OpenWater.fog;
    public float fogDensity = 0.025f;
    public Color ambient = Palette.OpenWater.ambient;
    public Color sunColor = Palette.OpenWater.sun;
    public float ambientBubbles = 6f;
    public bool lightShafts = true;

    public override void Start()
    {
        var look = SceneLook.current;
        if (look == null) return;
        look.fogColor = fogColor;
        look.fogDensity = fogDensity;
        look.ambient = ambient;
        look.sunColor = sunColor;
        look.ambientBubbles = ambientBubbles;
        look.lightShafts = lightShafts;
        // The endless sand beyond the arena takes the arena floor's colour, so no seam shows where it ends.
        var floor = transform.Find("Floor")?.gameObject.GetComponent<ShapeRenderer>();
        if (floor != null) look.floorColor = floor.color;
        look.floorHeight = SeaHeights.FloorY;
        look.surfaceHeight = SeaHeights.SurfaceY;
    }
}
