/*
 * Moves a group of fish round a shared centre. Add registers each fish with its own offsets, and
 * Update advances one common angle, then places, turns and animates each fish from it. Because the
 * offsets are fixed, the group keeps its loose shape while it circles.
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

/// <summary>A school that drifts around a centre in a loose ring, each fish on its own bob and tail beat.</summary>
internal sealed class FishSchool : Component
{
    /// <summary>
    /// Phase is an angle in radians added to the shared one; lane widens the ring and height lifts
    /// the fish above the centre.
    /// </summary>
    private struct Member { public Transform body; public Transform? tail; public float phase, lane, height; }

    private readonly List<Member> _fish = new();
    public Vector3 centre;
    public float ringRadius = 8f, angularSpeed = 0.18f;
    private float _angle;

    /// <summary>
    /// The tail is looked up once here; a fish without one still swims.
    /// </summary>
    public void Add(Transform fish, float phase, float lane, float height) =>
        _fish.Add(new Member { body = fish, tail = fish.FindDeep("Tail"), phase = phase, lane = lane, height = height });

    public override void Update()
    {
        float t = (float)Time.time;
        _angle += angularSpeed * Time.deltaTime;
        // Flips the tangent for clockwise and anticlockwise rings alike, so fish face the way they
        // travel.
        float sign = MathF.Sign(angularSpeed);
        foreach (var m in _fish)
        {
            float a = _angle + m.phase;
            // With radius 8 and lane 1 the fish weaves between 8.4 and 9.6. Multiplying the phase
            // puts neighbours out of step.
            float r = ringRadius + m.lane + MathF.Sin(t * 0.7f + m.phase * 3f) * 0.6f;
            var p = centre + new Vector3(MathF.Sin(a) * r, m.height + MathF.Sin(t * 1.3f + m.phase * 5f) * 0.3f, MathF.Cos(a) * r);
            // Heading along the ring's tangent: the derivative of the position with respect to the angle.
            var tangent = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)) * sign;
            m.body.position = p;
            m.body.rotation = Mathx.LookRotation(tangent);
            if (m.tail != null) m.tail.localEulerAngles = new Vector3(0, MathF.Sin(t * 9f + m.phase * 7f) * 25f, 0);
        }
    }
}
