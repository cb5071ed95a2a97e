using Coralline.Gameplay;

namespace Coralline.World;

/// <summary>The live gameplay controller, or null outside a gameplay scene (menu display models, tests of one creature).</summary>
internal static class Hud
{
    public static GameplayScript_Handler? gsh
    {
        get
        {
            var g = GameplayScript_Handler.gsh;
            return g.Exists() ? g : null;
        }
    }

    /// <summary>False while a dialog, an ad or the level's ending covers the level (see <see cref="GameplayScript_Handler.gameplayCovered"/>).</summary>
    public static bool playIsLive => GameplayScript_Handler.PlayIsLive;

    public static void hideButtons() => gsh?.hideButtons();
    public static void showButtons() => gsh?.showButtons();
}
