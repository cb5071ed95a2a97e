using System.Globalization;
using Coralline.Gameplay;

namespace Coralline.Scenes.Levels;

/// <summary>
/// How each level tells its ending, by zero-based level index, and the bonus reef's: the titles and
/// notes speak of what the level was about (fish, turtles, a little dolphin) and what the player did,
/// and the stars judge what that level asks for — speed where the task is simple, health left where
/// it is about keeping out of harm, what was gathered where the clock ends it.
/// </summary>
public static class LevelStories
{
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pearls gathered, counted in pearl pickups of <paramref name="value"/> each.</summary>
    private static int Pickups(LevelResult r, int value) => value <= 0 ? 0 : r.pearls / value;

    private static readonly LevelStory[] Stories =
    [
        // Sunlit Shallows: the lesson and the chest.
        new()
        {
            title = _ => "Treasure found!",
            note = r => $"You learned to swim and opened the chest in {r.time}.",
            failed = _ => "The lesson ended before the chest was found.",
            stars = r => LevelStory.AtMost(r.seconds, 150f, 240f),
        },
        // Kelp Forest: five fish.
        new()
        {
            title = r => $"All {N(r.needed)} fish caught!",
            note = r => $"You caught and ate them in {r.time}.",
            failed = r => $"Out of breath: {N(r.done)} of {N(r.needed)} fish caught.",
            stars = r => LevelStory.AtMost(r.seconds, 100f, 170f),
        },
        // Coral Garden: three caged turtles among the jellies.
        new()
        {
            title = r => $"All {N(r.needed)} turtles are free!",
            note = r => $"Freed in {r.time}, with {N(r.healthPercent)}% of your health left.",
            failed = r => $"The jellies' stings were too much: {N(r.done)} of {N(r.needed)} turtles freed.",
            stars = r => LevelStory.AtLeast(r.health, 0.9f, 0.5f, 0f),
        },
        // Twilight Canyon: the lost baby dolphin and the shark.
        new()
        {
            title = _ => "The little dolphin is home!",
            note = r => $"Shark driven off, home in {r.time}, with {N(r.healthPercent)}% health left.",
            failed = r => r.friendLost ? "The shark caught the little dolphin before it was home." : "Out of breath before the little dolphin was home.",
            stars = r => LevelStory.AtLeast(r.health, 0.8f, 0.45f, 0f),
        },
        // Jelly Grotto: hurt, healing on starfish, through the jellies.
        new()
        {
            title = _ => "You reached the grotto!",
            note = r => $"Through the jellies with {N(r.healthPercent)}% of your health left, in {r.time}.",
            failed = _ => "The jellies' stings were too much before the grotto.",
            stars = r => LevelStory.AtLeast(r.health, 0.7f, 0.4f, 0f),
        },
        // Pearl Reef: a minute of pearls while a shark circles.
        new()
        {
            title = _ => "Time's up!",
            note = r => $"{N(Pickups(r, PearlReefLevel.PearlValue))} of {N(PearlReefLevel.Pearls.Length)} pearls gathered in the minute on the reef.",
            failed = r => $"The shark caught you: the {N(Pickups(r, PearlReefLevel.PearlValue))} pearls you gathered stay in the sea.",
            stars = r => LevelStory.AtLeast(Pickups(r, PearlReefLevel.PearlValue), 28, 16, 6),
        },
        // Shipwreck Cove: four boats and their spilled pearls.
        new()
        {
            title = r => $"All {N(r.needed)} boats burst!",
            note = r => $"{N(Pickups(r, ShipwreckCoveLevel.PearlValue))} of {N(r.needed * ShipwreckCoveLevel.PearlsPerBoat)} spilled pearls grabbed, in {r.time}.",
            failed = r => $"The jellies' stings were too much: {N(r.done)} of {N(r.needed)} boats burst.",
            stars = r => LevelStory.AtLeast(Pickups(r, ShipwreckCoveLevel.PearlValue), 9, 4, 0),
        },
        // Ember Vents: three barriers, the hot spring, a shark.
        new()
        {
            title = _ => "The warm vents are free!",
            note = r => $"{N(r.needed)} barriers broken, the hot spring reached with {N(r.healthPercent)}% health left.",
            failed = r => $"The shark wore you down: {N(r.done)} of {N(r.needed)} barriers broken.",
            stars = r => LevelStory.AtLeast(r.health, 0.6f, 0.3f, 0f),
        },
        // Moonlit Kelp: six turtles before dawn.
        new()
        {
            title = r => r.done >= r.needed ? $"All {N(r.needed)} turtles free before dawn!" : "Dawn came",
            note = r => r.done >= r.needed
                ? $"Every turtle thanked you: {N(r.pearls)} pearls."
                : $"Dawn came: {N(r.done)} of {N(r.needed)} turtles freed, {N(r.pearls)} pearls of thanks.",
            failed = r => $"The shark caught you: {N(r.done)} of {N(r.needed)} turtles freed.",
            stars = r => LevelStory.AtLeast(r.done, 6, 4, 2),
        },
        // The Abyss: the little dolphin, its pod, two sharks.
        new()
        {
            title = _ => "The little dolphin is with its pod!",
            note = r => $"Both sharks fled: home in {r.time}, with {N(r.healthPercent)}% health left.",
            failed = r => r.friendLost ? "A shark caught the little dolphin in the dark." : "Out of breath in the dark before the pod was reached.",
            stars = r => LevelStory.AtLeast(r.health, 0.6f, 0.3f, 0f),
        },
    ];

    private static readonly LevelStory Bonus = new()
    {
        title = _ => "Bonus Complete!",
        note = r => $"{N(Pickups(r, BonusReefLevel.PearlValue))} pearls gathered: every one is yours to keep.",
        failed = r => $"{N(Pickups(r, BonusReefLevel.PearlValue))} pearls gathered.",
        stars = r => LevelStory.AtLeast(Pickups(r, BonusReefLevel.PearlValue), 12, 8, 3),
    };

    public static int Count => Stories.Length;

    /// <summary>The level's story, the bonus reef's with <paramref name="bonus"/>; null for a level not in the list.</summary>
    public static LevelStory? For(int level, bool bonus) =>
        bonus ? Bonus : (uint)level < (uint)Stories.Length ? Stories[level] : null;
}
