namespace Coralline.Demo;

/// <summary>What one step of a demo route asks the bot to do.</summary>
public enum DemoStepKind
{
    /// <summary>Swim to a point (height included) and stop within the step's radius.</summary>
    SwimTo,
    /// <summary>Turn on the spot until facing a point.</summary>
    Face,
    /// <summary>Close in on a target and bite it until the step's condition holds.</summary>
    Bite,
    /// <summary>Hold still until the step's condition holds.</summary>
    WaitUntil,
    /// <summary>Hold still for the step's seconds of game time.</summary>
    Wait,
    /// <summary>Hold the step's raw stick, turn and rise values for its seconds of game time.</summary>
    Hold,
    /// <summary>Tap a HUD or dialog button, found by its object name.</summary>
    Tap,
    /// <summary>Keep away from a threat by swimming to whichever of the step's safe points lies farthest from it.</summary>
    Evade,
}
