using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using static Coralline.Scenes.Levels.LevelKit;

namespace Coralline.Scenes.Levels;

/// <summary>
/// What every level sets up before its own pieces: the root with its model and spawn point, the
/// objective, which HUD panels it shows, and its water and sand floor. A level fills one in and calls
/// <see cref="Open"/>; what follows in the level is what makes it that level.
/// </summary>
public sealed class LevelOpening
{
    public required string name;
    public Vector3 spawn;
    public float heading;
    public required string objective;
    /// <summary>The level opens with a camera flight (its cut scene) before the objective.</summary>
    public bool opensWithFlight;
    /// <summary>The health bar is up: stings and bites hurt, starfish heal.</summary>
    public bool health;
    /// <summary>Seconds on the countdown; none when zero.</summary>
    public float countdown;
    /// <summary>The counter chip's picture; no chip without one.</summary>
    public string? counts;
    /// <summary>How many the level counts to.</summary>
    public int target;
    /// <summary>The water's palette. Without one the level gets no water look and no sand arena: it dresses its own.</summary>
    public LevelPalette? colors;
    public float fogDensity;
    public float bubbles = 6f;
    public bool lightShafts = true;
    /// <summary>Half the sand floor's size, x and z; the invisible walls stand at its edges.</summary>
    public Vector2 arena;

    public LevelModel_Handler Open(out GameObject root)
    {
        var model = Root(name, spawn, heading, out root);
        model.primaryObjective = objective;
        model.containsCutScene = opensWithFlight;
        model.IsLevelNotContainCut = !opensWithFlight;
        model.isHealthLevel = health;
        if (countdown > 0f)
        {
            model.isTimerLevel = true;
            model.timeAloted = countdown;
        }
        model.maxCounter = target;
        if (counts != null)
        {
            model.isActivateCounterUI = true;
            model.counterIcon = counts;
        }
        if (colors != null)
        {
            Look(root, colors, fogDensity, bubbles).lightShafts = lightShafts;
            Arena(root.transform, arena.X, arena.Y, colors.floor);
        }
        return model;
    }
}
