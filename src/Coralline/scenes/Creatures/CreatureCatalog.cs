
/*
 * Gathers the templates behind one class by forwarding to the static field of each template class,
 * so it holds no state of its own. A new creature needs both a property and an entry in the
 * combined list.
 */
namespace Coralline.Scenes.Creatures;

/// <summary>Every creature and prop template, for the level templates to place.</summary>
public static class CreatureCatalog
{
    public static Template SmallFish => SmallFishTemplate.SmallFish;
    public static Template Starfish => StarfishTemplate.Starfish;
    public static Template Shark => SharkTemplate.Shark;
    public static Template Dolphin => DolphinTemplate.Dolphin;
    public static Template Jellyfish => JellyfishTemplate.Jellyfish;
    public static Template TurtleCage => TurtleCageTemplate.TurtleCage;
    public static Template Boat => BoatTemplate.Boat;
    public static Template Board => BoardTemplate.Board;
    public static Template RockCage => RockCageTemplate.RockCage;
    public static Template FishCage => FishCageTemplate.FishCage;
    public static Template TreasureBox => TreasureBoxTemplate.TreasureBox;

    /// <summary>
    /// Every read allocates a new array around the same Template instances, so keep the result when
    /// looping often.
    /// </summary>
    public static IReadOnlyList<Template> All => new[]
    {
        SmallFish, Starfish, Shark, Dolphin, Jellyfish, TurtleCage, Boat, Board, RockCage, FishCage, TreasureBox,
    };
}
