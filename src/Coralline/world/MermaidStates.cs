namespace Coralline.World;

/// <summary>
/// The mermaid's animator states and clip names: her template creates them, her controller and her
/// health play them, and her motion reads them, so a renamed state cannot silently stop a pose.
/// </summary>
public static class MermaidStates
{
    /// <summary>Swimming under the player's control; the blend parameter is <see cref="FishController.VelocityParam"/>.</summary>
    public const string Movement = "Movement";
    /// <summary>Carried along while a cut scene or a dialog holds her.</summary>
    public const string SwimSimple = "Swim Simple";
    /// <summary>The bite: 1.5 s, then back to <see cref="Movement"/>.</summary>
    public const string Attack = "Attack";
    public const string Eating = "Eating";
    public const string Death = "Death";

    // Her clip animation's clips (the rig's own, beside the animator).
    public const string IdleClip = "idle";
    public const string SwimClip = "swim";
    public const string AttackClip = "attack";
    public const string RodClip = "attackrod";
    public const string JumpClip = "jump";
}
