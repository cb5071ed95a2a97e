using Coralline.Gameplay;

namespace Coralline.Scenes.Gameplay;

/// <summary>
/// Shows one of two button sets when its dialog opens: the set with "Next" while the level just
/// played is one of the list with another after it, the other set otherwise (the bonus reef, the last level).
/// </summary>
public sealed class NextLevelChoice : Component
{
    public GameObject[] withNext = [];
    public GameObject[] withoutNext = [];

    public override void OnEnable()
    {
        var gsh = GameplayScript_Handler.gsh;
        bool offer = gsh.Exists() && gsh!.HasNextLevel;
        foreach (var go in withNext) go.SetActive(offer);
        foreach (var go in withoutNext) go.SetActive(!offer);
    }
}
