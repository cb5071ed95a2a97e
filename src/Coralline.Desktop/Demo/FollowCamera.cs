/*
 * Keeps a camera behind its target's heading. LateUpdate eases the position each frame, while Snap
 * places it at once and should follow setting the target. Both ignore the target's pitch and roll,
 * so the view stays level as the swimmer tilts.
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

/// <summary>Stays behind and a little above a target, easing after it so turns feel smooth.</summary>
internal sealed class FollowCamera : Component
{
    public Transform? target;
    public float distance = 6.5f, height = 2.4f, lookAhead = 3f, stiffness = 3.5f;

    public override void LateUpdate()
    {
        if (target == null) return;
        float h = target.heading * Mathx.Deg2Rad;
        var f = new Vector3(MathF.Sin(h), 0, MathF.Cos(h));
        var want = target.position - f * distance + Vector3.UnitY * height;
        // Exponential easing keeps the pace the same at different frame rates: about 0.057 of the
        // gap at 60 frames a second, 0.11 at 30. Unscaled time ignores time scaling, and the
        // minimum keeps the step above zero.
        float k = 1f - MathF.Exp(-stiffness * Math.Max(Time.unscaledDeltaTime, 1e-4f));
        transform.position = Vector3.Lerp(transform.position, want, k);
        // Only the position is eased; the aim follows the heading at once.
        transform.LookAt(target.position + f * lookAhead + Vector3.UnitY * 0.4f);
    }

    /// <summary>Jumps straight to the resting place behind the target (the first frame).</summary>
    public void Snap()
    {
        if (target == null) return;
        float h = target.heading * Mathx.Deg2Rad;
        var f = new Vector3(MathF.Sin(h), 0, MathF.Cos(h));
        // For a target at (0, 4, -6) with heading 0 this gives (0, 6.4, -12.5).
        transform.position = target.position - f * distance + Vector3.UnitY * height;
        transform.LookAt(target.position + f * lookAhead);
    }
}
