namespace Coralline.Platform.Device;

/// <summary>
/// One render-pipeline configuration: the knobs that change what a frame costs. The desktop renderer
/// reads the active one from <see cref="QualitySettings.renderProfile"/>. <paramref name="renderScale"/> is the share
/// of the window's width and height the 3D view is drawn at before it is scaled up (the UI is always drawn at full
/// size); with <paramref name="adaptiveScale"/> the renderer goes below it while frames run long and back up to it
/// when there is room.
/// </summary>
public sealed record RenderProfile(string name, bool msaa, int particleBudget, float drawDistance, bool caustics,
    float renderScale = 1f, bool adaptiveScale = false)
{
    /// <summary>The lowest render scale, fixed or adaptive: below it the view turns to mush.</summary>
    public const float MinRenderScale = 0.5f;

    public static readonly RenderProfile Low = new("Low", msaa: false, particleBudget: 150, drawDistance: 60f, caustics: false, renderScale: 0.75f, adaptiveScale: true);
    public static readonly RenderProfile Medium = new("Medium", msaa: false, particleBudget: 400, drawDistance: 90f, caustics: true, renderScale: 0.85f, adaptiveScale: true);
    public static readonly RenderProfile High = new("High", msaa: true, particleBudget: 1000, drawDistance: 130f, caustics: true, renderScale: 1f, adaptiveScale: true);
    public static readonly RenderProfile Ultra = new("Ultra", msaa: true, particleBudget: 2500, drawDistance: 180f, caustics: true, renderScale: 1f);

    /// <summary>The stock profile of each quality level, cheapest first.</summary>
    public static IReadOnlyList<RenderProfile> Presets { get; } = new[] { Low, Medium, High, Ultra };
}
