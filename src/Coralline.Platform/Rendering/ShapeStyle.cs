namespace Coralline.Platform.Rendering;

/// <summary>How a shape meets the water around it.</summary>
public enum ShapeStyle
{
    /// <summary>An ordinary surface: lit (unless unlit is set), fogged, opaque.</summary>
    Solid,
    /// <summary>Adds light to what is behind it, brightest where it faces the eye: light shafts, glows, sparkles.</summary>
    Glow,
    /// <summary>A see-through shell with a bright rim: bubbles, jellyfish bells.</summary>
    Bubble,
    /// <summary>The bright, moving underside of the water surface.</summary>
    WaterSurface,
}
