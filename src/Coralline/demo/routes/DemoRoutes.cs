namespace Coralline.Demo.Routes;

/// <summary>
/// The route the demo bot follows through each level, by zero-based level index. The routes live with
/// the bot, not in the levels: a level is scene data and knows nothing of who plays it.
/// </summary>
public static class DemoRoutes
{
    private static readonly Func<IReadOnlyList<DemoStep>>[] ByLevel =
    [
        SunlitShallowsRoute.Steps,
        KelpForestRoute.Steps,
        CoralGardenRoute.Steps,
        TwilightCanyonRoute.Steps,
        JellyGrottoRoute.Steps,
        PearlReefRoute.Steps,
        ShipwreckCoveRoute.Steps,
        EmberVentsRoute.Steps,
        MoonlitKelpRoute.Steps,
        AbyssRoute.Steps,
    ];

    public static int Count => ByLevel.Length;

    /// <summary>The route through <paramref name="level"/>, or null when there is no such level.</summary>
    public static IReadOnlyList<DemoStep>? For(int level) =>
        (uint)level < (uint)ByLevel.Length ? ByLevel[level]() : null;
}
