/*
 * Static factories that each forward their arguments to the constructor of one concrete tween
 * class and return that class, so a chained call keeps its specific type. Apart from the end
 * points worked out in a few of them, nothing is computed or stored here.
 */
using System.Numerics;

namespace Coralline.Platform.Tweens;

/// <summary>Where tweens are made. Each starts playing at once; chain setters to configure it.</summary>
public abstract partial class Tween
{
    public static FloatTween Value(float from, float to, float duration, Action<float> setter, GameObject? target = null) =>
        new(null, from, to, duration, setter, target);

    /// <summary>
    /// The start comes from the getter rather than the caller, so 0f only fills the constructor's
    /// start slot; Value does the reverse, with a null getter and an explicit start.
    /// </summary>
    public static FloatTween To(Func<float> getter, Action<float> setter, float to, float duration, GameObject? target = null) =>
        new(getter, 0f, to, duration, setter, target);

    public static PositionTween Move(Transform t, Vector3 to, float duration, bool snapping = false) => new(t, to, duration, false, snapping);
    /// <summary>
    /// The true selects local space, where Move passes false for world space.
    /// </summary>
    public static PositionTween MoveLocal(Transform t, Vector3 to, float duration, bool snapping = false) => new(t, to, duration, true, snapping);
    /// <summary>
    /// The end point takes x and z from the local position at the time of this call: from (2, 0, 5)
    /// with y = 3 it is (2, 3, 5). Later changes to x or z do not alter that end point.
    /// </summary>
    public static PositionTween MoveLocalY(Transform t, float y, float duration) => new(t, t.localPosition with { Y = y }, duration, true, false);
    public static ScaleTween Scale(Transform t, Vector3 to, float duration) => new(t, to, duration);
    /// <summary>
    /// Spreads one factor over the three axes, so 2 becomes (2, 2, 2).
    /// </summary>
    public static ScaleTween Scale(Transform t, float to, float duration) => new(t, new Vector3(to), duration);
    public static RotationTween Rotate(Transform t, Quaternion to, float duration) => new(t, to, duration, false);
    public static RotationTween RotateLocal(Transform t, Quaternion to, float duration) => new(t, to, duration, true);
    public static GraphicFadeTween Fade(Graphic g, float to, float duration) => new(g, to, duration);
    public static ImageFillTween Fill(Image image, float to, float duration) => new(image, to, duration);

    public static PathTween Path(Transform t, Vector3[] points, float duration, PathSpace space = PathSpace.World, int resolution = 10) =>
        new(t, points, duration, space, resolution);

    public static LookAtTween LookAt(Transform t, Vector3 worldPoint, float duration, AxisConstraint onlyAbout = AxisConstraint.None) =>
        new(t, worldPoint, duration, onlyAbout);

    /// <summary>
    /// A call that leaves out strength binds here, since the other overload requires its vector;
    /// 0.5 shakes with (0.5, 0.5, 0.5).
    /// </summary>
    public static ShakeTween ShakePosition(Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(t, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static ShakeTween ShakePosition(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(t, duration, strength, vibrato, randomness, snapping, fadeOut);
}
