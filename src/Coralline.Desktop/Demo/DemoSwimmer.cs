/*
 * Turns input axes into swimming and animates the body from the same values. Start looks up the
 * body parts once; Update then moves, limits and turns the object before posing tail and head. The
 * bite timer links several effects: it blocks a new bite, boosts speed and tilts the head.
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

/// <summary>Lets the player swim the demo reef's mermaid with the same axes the game reads.</summary>
internal sealed class DemoSwimmer : Component
{
    public float speed = 4.5f;
    public float turnSpeed = 95f;
    public float floorY = 0.8f, ceilingY = 26f, radius = 70f;
    private bool _running;
    /// <summary>
    /// The timer keeps falling below zero, so tests compare with zero. The kick is a running phase
    /// in radians.
    /// </summary>
    private float _biteTimer, _kick;
    private Transform? _tail, _tailTip, _head;

    public bool running => _running;
    public int bites { get; private set; }

    /// <summary>
    /// A part that isn't found stays null and Update skips its animation.
    /// </summary>
    public override void Start()
    {
        _tail = transform.FindDeep("Tail");
        _tailTip = transform.FindDeep("TailTip");
        _head = transform.FindDeep("Head");
    }

    public override void Update()
    {
        var input = engine.Input;
        float dt = Time.deltaTime;
        if (input.GetKeyDown(Key.LeftShift)) _running = !_running;
        float fwd = input.GetAxis("Vertical"), side = input.GetAxis("Horizontal");
        float turn = input.GetAxis("Horizontal_Touch"), rise = input.GetAxis("Rise");
        if (input.GetKeyDown(Key.Space) && _biteTimer <= 0) { _biteTimer = 0.35f; bites++; }

        float h = transform.heading + turn * turnSpeed * dt;
        // The boosts multiply: running during a bite gives 4.5 * 1.8 * 2.2, about 17.8 units a
        // second.
        float s = speed * (_running ? 1.8f : 1f) * (_biteTimer > 0 ? 2.2f : 1f);
        var f = new Vector3(MathF.Sin(h * Mathx.Deg2Rad), 0, MathF.Cos(h * Mathx.Deg2Rad));
        // Forward turned a quarter to the right: heading 0 gives +Z forward and +X here.
        var r = new Vector3(f.Z, 0, -f.X);
        var p = transform.position + (f * fwd + r * side * 0.6f) * s * dt + Vector3.UnitY * rise * 3f * dt;
        p.Y = Math.Clamp(p.Y, floorY, ceilingY);
        var flat = new Vector2(p.X, p.Z);
        // Past the edge, the point is pulled back along its own direction, so (0, 75) becomes (0,
        // 70) and the swimmer slides round the rim.
        if (flat.Length() > radius) { flat = Vector2.Normalize(flat) * radius; p.X = flat.X; p.Z = flat.Y; }
        transform.position = p;
        float pitch = Mathx.LerpAngle(transform.pitch, -rise * 20f, dt * 3f);
        transform.rotation = Mathx.Euler(pitch, h, -turn * 12f);
        // Counted down after use, so the frame of the key press already gets the boost.
        _biteTimer -= dt;

        float moving = MathF.Max(MathF.Abs(fwd), MathF.Abs(side));
        // Adding to a phase lets the beat quicken without the tail jumping.
        _kick += dt * (2.2f + moving * (_running ? 7f : 4.5f));
        float amp = 9f + moving * 14f;
        if (_tail != null) _tail.localEulerAngles = new Vector3(MathF.Sin(_kick) * amp, 0, 0);
        // The tip trails by 1.1 radians and swings 1.4 times as far, which sends a wave down the
        // tail.
        if (_tailTip != null) _tailTip.localEulerAngles = new Vector3(MathF.Sin(_kick - 1.1f) * amp * 1.4f, 0, 0);
        if (_head != null) _head.localEulerAngles = new Vector3(_biteTimer > 0 ? -12f : MathF.Sin(_kick * 0.5f) * 3f, turn * 18f, 0);
    }
}
