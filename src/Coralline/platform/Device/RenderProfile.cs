namespace Coralline.Platform.Device;

/// <summary>
/// One render-pipeline configuration: the knobs that change what a frame costs. The desktop renderer
/// reads the active one from <see cref="QualitySettings.renderProfile"/>.
/// </summary>
public sealed record RenderProfile(string name, bool msaa, int particleBudget, float drawDistance, bool caustics)
{
    public static readonly RenderProfile Low = new("Low", msaa: false, particleBudget: 150, drawDistance: 60f, caustics: false);
    public static readonly RenderProfile Medium = new("Medium", msaa: false, particleBudget: 400, drawDistance: 90f, caustics: true);
    public static readonly RenderProfile High = new("High", msaa: true, particleBudget: 1000, drawDistance: 130f, caustics: true);
    public static readonly RenderProfile Ultra = new("Ultra", msaa: true, particleBudget: 2500, drawDistance: 180f, caustics: true);

    /// <summary>The stock profile of each quality level, cheapest first.</summary>
    public static IReadOnlyList<RenderProfile> Presets { get; } = new[] { Low, Medium, High, Ultra };
}
