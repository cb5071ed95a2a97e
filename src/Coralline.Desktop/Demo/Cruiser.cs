/*
 * Moves a background creature along a path worked out afresh each frame from the engine's clock,
 * the centre and the phase, so no position error builds up. Start looks up the moving parts by
 * name, and Update either bobs and pulses a jellyfish or sends the other kinds round a circle.
 */
using System.Numerics;
using Coralline.Platform.Core;
using Coralline.Platform.Routines;
using Coralline.Platform.Tweens;
using Coralline.Platform.Physics;
using Coralline.Platform.Animation;
using Coralline.Platform.Audio;
using Coralline.Platform.UI;
using Coralline.Platform.Input;
using Coralline.Platform.Storage;
using Coralline.Platform.Device;
using Coralline.Platform.Hosting;
using Coralline.Platform.Rendering;
using Coralline.Platform.Services;
using Coralline.Platform.Services.Ads;
using Coralline.Platform.Services.Analytics;
using Coralline.Platform.Services.Net;
using Coralline.Platform.Services.Review;
using Coralline.Platform.Services.Rewards;

namespace Coralline.Desktop.Demo;

/// <summary>A big, slow creature on a wide loop: sharks sway their tails, turtles paddle, jellyfish pulse.</summary>
internal sealed class Cruiser : Component
{
    public enum Kind { Shark, Turtle, Jelly }

    public Kind kind;
    public Vector3 centre;
    /// <summary>
    /// Speed is in radians a second: 0.08 takes about 79 s for one lap, and a negative value swims
    /// the other way round.
    /// </summary>
    public float radius = 20f, speed = 0.08f, phase, height = 6f;
    private Transform? _tail, _fl, _fr;

    public override void Start()
    {
        // A model may lack any of these; Update skips the parts that are null.
        _tail = transform.FindDeep("Tail");
        _fl = transform.FindDeep("FlipperL");
        _fr = transform.FindDeep("FlipperR");
    }

    public override void Update()
    {
        float t = (float)Time.time;
        if (kind == Kind.Jelly)
        {
            float pulse = MathF.Sin(t * 2.2f + phase);
            transform.position = centre + new Vector3(MathF.Sin(t * 0.1f + phase) * 2f, height + MathF.Sin(t * 0.4f + phase) * 1.5f, 0);
            // Widens as it flattens: a pulse of 1 gives 1.08 across and 0.9 in height.
            transform.localScale = new Vector3(1f + pulse * 0.08f, 1f - pulse * 0.1f, 1f + pulse * 0.08f);
            return;
        }
        float a = t * speed + phase;
        transform.position = centre + new Vector3(MathF.Sin(a) * radius, height + MathF.Sin(t * 0.3f + phase) * 0.8f, MathF.Cos(a) * radius);
        // The derivative of the circle above, hence the direction of travel; the sign turns the
        // creature round when speed is negative.
        transform.rotation = Mathx.LookRotation(new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)) * MathF.Sign(speed));
        if (_tail != null) _tail.localEulerAngles = new Vector3(0, MathF.Sin(t * 2.4f + phase) * 18f, 0);
        float paddle = MathF.Sin(t * 1.6f + phase) * 28f;
        if (_fl != null) _fl.localEulerAngles = new Vector3(0, paddle * 0.5f, paddle);
        if (_fr != null) _fr.localEulerAngles = new Vector3(0, -paddle * 0.5f, -paddle);
    }
}
