namespace Coralline.Platform.Rendering;

/// <summary>Draws one primitive shape at its object's transform, lit and fogged, with a colour and a glow.</summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind shape { get; set; } = ShapeKind.Sphere;
    /// <summary>The mesh drawn when <see cref="shape"/> is <see cref="ShapeKind.Sculpted"/>; setting it sets the shape.</summary>
    public SculptedMesh? mesh
    {
        get => _mesh;
        set { _mesh = value; if (value != null) shape = ShapeKind.Sculpted; }
    }
    private SculptedMesh? _mesh;
    public Color color { get; set; } = Color.white;
    /// <summary>Light the surface gives off by itself (added after lighting); black for none.</summary>
    public Color emissive { get; set; } = Color.black;
    /// <summary>0..1: how much of the water's fog reaches it (1 = normal; 0 for things like the surface glow).</summary>
    public float fogAmount { get; set; } = 1f;
    /// <summary>Skip lighting (flat colour), for glows and the water surface.</summary>
    public bool unlit { get; set; }
    /// <summary>For the torus: the tube radius relative to the ring radius.</summary>
    public float tubeRatio { get; set; } = 0.3f;
    /// <summary>Bends the shape to and fro about its base (y = -0.5 of the unit shape): kelp, sea grass, tails.
    /// The tip moves about sway/60 of the shape's height each way (so 30 is a strong sway); 0 for none.</summary>
    public float sway { get; set; }
    /// <summary>Opaque surface, additive glow, bubble shell or water surface.</summary>
    public ShapeStyle style { get; set; } = ShapeStyle.Solid;
    /// <summary>Where a sway starts in its cycle, so neighbouring stalks do not move in step; NaN picks one from the object.</summary>
    public float swayPhase { get; set; } = float.NaN;
}
