namespace Coralline.Platform.Rendering;

/// <summary>The scene-wide look the renderer reads: water colour, fog, light from above and the sea floor's caustics.</summary>
public sealed class SceneLook : Component
{
    public Color fogColor { get; set; } = Color.FromHex("1B6F8F");
    /// <summary>Exponential fog density per unit of distance.</summary>
    public float fogDensity { get; set; } = 0.025f;
    public Color ambient { get; set; } = Color.FromHex("2E6E88");
    public Color sunColor { get; set; } = Color.FromHex("FFF4D6");
    public System.Numerics.Vector3 sunDirection { get; set; } = new(0.3f, -1f, 0.2f);
    /// <summary>Height of the water surface seen from below; NaN for none.</summary>
    public float surfaceHeight { get; set; } = 30f;
    public float floorHeight { get; set; } = 0f;
    public bool caustics { get; set; } = true;
    public bool lightShafts { get; set; } = true;
    /// <summary>Bubbles rising from the floor per second within view.</summary>
    public float ambientBubbles { get; set; } = 6f;
    /// <summary>Lay sand under the whole view at <see cref="floorHeight"/>, reaching into the fog, so a scene's own
    /// floor pieces never show an edge. Scenes whose floor is not flat sand turn it off.</summary>
    public bool seaFloor { get; set; } = true;
    public Color floorColor { get; set; } = Color.FromHex("E8D3A2");

    /// <summary>The current engine's look (<see cref="ViewRegistry.look"/>), or null.</summary>
    public static SceneLook? current => Engine.Current?.Views.look;
}
