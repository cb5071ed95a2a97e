namespace Coralline.Art;

/// <summary>
/// What tells one level's water from another's at a glance: the fog and the light, the sand, the
/// stones and what grows or glows on them. Every level has one in <see cref="Palette.Levels"/>; a new
/// level starts from a copy of one (<c>with { ... }</c>) and changes what makes it its own.
/// </summary>
public sealed record LevelPalette
{
    /// <summary>The water's colour in the distance (also the sky behind everything).</summary>
    public required Color fog { get; init; }
    /// <summary>The light that reaches every side.</summary>
    public required Color ambient { get; init; }
    /// <summary>The light from above.</summary>
    public required Color sun { get; init; }
    /// <summary>The arena's sand; the endless floor beyond takes it too.</summary>
    public required Color floor { get; init; }
    /// <summary>The stones scattered over the sand.</summary>
    public required Color rock { get; init; }
    /// <summary>The big stones of a landmark: canyon walls, an arch, a shelf.</summary>
    public Color boulder { get; init; }
    /// <summary>The rock beds of cliffs and cave walls, taken in turn from the floor up.</summary>
    public IReadOnlyList<Color> strata { get; init; } = [];
    /// <summary>The coral clumps, picked from at random.</summary>
    public IReadOnlyList<Color> corals { get; init; } = [];
    /// <summary>What glows at the level's landmark (lights, anemones, orbs), in turn.</summary>
    public IReadOnlyList<Color> glows { get; init; } = [];
}
