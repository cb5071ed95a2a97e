namespace Coralline.Platform;

/// <summary>Anything drawn on a canvas with a colour and opacity.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;
}
