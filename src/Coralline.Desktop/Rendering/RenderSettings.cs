namespace Coralline.Desktop.Rendering;

/// <summary>What the quality level lets the renderer spend.</summary>
internal sealed class RenderSettings
{
    public bool msaa { get; set; }
    /// <summary>Most bubbles and particles alive at once.</summary>
    public int particleBudget { get; set; } = 260;
    /// <summary>Nothing farther than this is drawn (the fog hides it anyway).</summary>
    public float drawDistance { get; set; } = 110f;
    public bool caustics { get; set; } = true;
    public int lightShafts { get; set; } = 7;
}
