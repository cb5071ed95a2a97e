namespace Coralline.Platform.UI;

/// <summary>
/// Puts its object on the minimap as a coloured icon while it is enabled on an active object.
/// <see cref="Remove"/> takes it off at once (destroying the object does so at the end of the frame).
/// </summary>
public sealed class MinimapMarker : Component
{
    public string icon { get; set; } = SpriteNames.Circle;
    public Color color { get; set; } = Color.white;
    /// <summary>Icon size in reference units.</summary>
    public float size { get; set; } = 14f;
    /// <summary>Show on the map's rim when farther than the map reaches, instead of hiding.</summary>
    public bool clampToEdge { get; set; } = true;
    /// <summary>Say on the map whether the object lies well above or below the map's target.</summary>
    public bool showHeight { get; set; }

    public bool isShown { get; internal set; }

    public void Remove()
    {
        if (IsAlive) engine.UI.RemoveMarker(this);
        enabled = false;
    }

    public override void OnEnable() => engine.UI.AddMarker(this);
    public override void OnDisable() => engine.UI.RemoveMarker(this);
    public override void OnDestroy() => engine.UI.RemoveMarker(this);
}
