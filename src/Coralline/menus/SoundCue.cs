namespace Coralline.Menus;

/// <summary>
/// Every moment of play that makes a sound. Gameplay names the moment; <see cref="GameSound"/> and the
/// sound manager decide which clip, variant, pitch and place it gets.
/// </summary>
public enum SoundCue
{
    BiteHit,
    BiteMiss,
    Eat,
    Pickup,
    Pearl,
    CageBreak,
    RockBreak,
    PlankBreak,
    BoardBreak,
    TurtleFreed,
    Hurt,
    LowHealth,
    CountdownTick,
    Swim,
    Jump,
    UiMove,
    UiPress,
    UiBack,
    Win,
    Lose,
    Fanfare,
    Danger,
}
