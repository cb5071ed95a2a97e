namespace Coralline.Platform.Rendering;

/// <summary>The scene-wide look the renderer reads: water colour, fog, light from above and the sea floor's caustics.
/// The colours start neutral (grey water, white light); a scene sets its own.</summary>
public sealed class SceneLook : Component
{
    public Color fogColor { get; set; } = Color.gray;
    /// <summary>Exponential fog density per unit of distance.</summary>
    public float fogDensity { get; set; } = 0.025f;
    public Color ambient { get; set; } = Color.gray;
    public Color sunColor { get; set; } = Color.white;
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
    public Color floorColor { get; set; } = Color.gray;

    /// <summary>The current engine's look (<see cref="ViewRegistry.look"/>), or null.</summary>
    public static SceneLook? current => Engine.Current?.Views.look;
}
