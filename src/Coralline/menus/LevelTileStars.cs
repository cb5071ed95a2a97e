using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>A level tile's row of stars: each time the tile shows, the level's best saved stars are lit.</summary>
public sealed class LevelTileStars : Component
{
    public int level;
    public Image[] stars = [];
    public Color litStar = Color.white, darkStar = Color.gray;

    public int shown { get; private set; }

    public override void OnEnable()
    {
        shown = Math.Clamp(SavedKeys.LevelStars(level).Get(engine.Saved), 0, stars.Length);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].color = i < shown ? litStar : darkStar;
    }
}
