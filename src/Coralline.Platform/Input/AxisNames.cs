namespace Coralline.Platform.Input;

/// <summary>The named axes the game reads, each in [-1, 1].</summary>
public static class AxisNames
{
    /// <summary>Sideways swim: right is positive.</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>Forward swim: forward is positive.</summary>
    public const string Vertical = "Vertical";
    /// <summary>Turning: right is positive.</summary>
    public const string HorizontalTouch = "Horizontal_Touch";
    /// <summary>Rise (positive) and dive (negative).</summary>
    public const string Rise = "Rise";
}
