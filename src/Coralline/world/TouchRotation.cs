
namespace Coralline.World;

/// <summary>
/// Turns the mermaid from the "Horizontal_Touch" axis (mouse drag, Q/E, right stick). The turn rate
/// follows the axis through a short smoothing filter: held keys ease in and out, so the follow camera,
/// which lags her heading, swings round smoothly; a mouse flick still turns her by as much as it asked
/// for, only spread over a few frames.
/// The player's sensitivity step scales the rate, whichever device turns her.
/// She does not turn while the controller is off (dead) or a camera flight runs.
/// </summary>
public sealed class TouchRotation : Component
{
    public const string Axis = "Horizontal_Touch";

    /// <summary>Full-deflection turn rate, degrees per second.</summary>
    public float turnSpeed = 110f;
    /// <summary>Time constant of the smoothing, in seconds.</summary>
    public float smoothing = 0.08f;
    public FishController? fish;

    /// <summary>Current turn rate in degrees per second (right positive); the body banks with it.</summary>
    public float turnRate { get; private set; }

    public override void Awake() => fish ??= GetComponent<FishController>();

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        bool free = (fish == null || (fish.enabled && !fish.disableInputs)) && Hud.playIsLive;
        float wanted = free ? Math.Clamp(engine.Input.GetAxis(Axis), -1f, 1f) * turnSpeed * Menus.SettingsScript.TurnFactor(engine.Saved) : 0f;
        turnRate = smoothing <= 0f ? wanted : Mathx.Approach(turnRate, wanted, 1f / smoothing, dt);
        if (MathF.Abs(wanted - turnRate) < 0.01f) turnRate = wanted;
        if (turnRate != 0f) transform.heading = Mathx.Wrap360(transform.heading + turnRate * dt);
    }
}
