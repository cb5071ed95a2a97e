namespace Coralline.World;

/// <summary>
/// A creature's animator states: the creature templates create them, its behaviour plays them and its
/// motion reads them.
/// </summary>
public static class CreatureStates
{
    public const string Swim = "Swim";
    public const string Attack = "Attack";
    public const string Dead = "Dead";
}
