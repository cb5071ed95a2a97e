using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// The on-screen stick: a knob in a ring. Dragging from the ring moves the knob; its offset from the
/// centre, as a fraction of the ring's radius, gives <see cref="Horizontal"/> (right positive) and
/// <see cref="Vertical"/> (up positive), each in [-1, 1] and together never longer than 1.
/// While nobody drags it, it follows the input's "Horizontal" and "Vertical" axes (keys, gamepad),
/// so game code reads this one control whatever drives it. Values are refreshed at the start of each
/// frame, before physics steps.
/// </summary>
public sealed class Joystick : Selectable
{
    private Vector2 _value;

    /// <summary>The knob drawn inside the ring; it is moved to show the offset. Optional.</summary>
    public RectTransform? knob { get; set; }
    /// <summary>Ring radius in reference units; 0 means half the smaller side of this control.</summary>
    public float radius { get; set; }
    /// <summary>Offsets shorter than this fraction of the radius read as 0.</summary>
    public float deadZone { get; set; }
    public JoystickAxes axes { get; set; } = JoystickAxes.Both;
    /// <summary>Follow the named input axes while not dragged.</summary>
    public bool followInputAxes { get; set; } = true;
    public string horizontalAxisName { get; set; } = AxisNames.Horizontal;
    public string verticalAxisName { get; set; } = AxisNames.Vertical;

    public float Horizontal => _value.X;
    public float Vertical => _value.Y;
    /// <summary>Both axes: x right, y up.</summary>
    public Vector2 Direction => _value;
    public bool isDragging { get; private set; }

    /// <summary>The first enabled joystick of the running engine, or null.</summary>
    public static Joystick? main => Engine.Current?.UI.joystick;

    /// <summary>"Horizontal" or "Vertical" (or this joystick's own axis names); other names read 0.</summary>
    public float GetAxis(string name) =>
        name == horizontalAxisName ? _value.X : name == verticalAxisName ? _value.Y : 0f;

    /// <summary>Knob centred, both axes 0, any drag ended (a new press starts a new one).</summary>
    public void ReturnToRest()
    {
        if (isDragging && IsAlive) engine.UI.ForgetPointerTarget(this);
        isDragging = false;
        isPressed = false;
        SetValue(Vector2.Zero);
    }

    /// <summary>Same as <see cref="ReturnToRest"/>.</summary>
    public void ResetJoystick() => ReturnToRest();

    /// <summary>Sets the stick as if pushed (x right, y up); clamped to the unit circle.</summary>
    public void SetValue(Vector2 v)
    {
        if (float.IsNaN(v.X) || float.IsNaN(v.Y)) v = Vector2.Zero;
        if (axes == JoystickAxes.HorizontalOnly) v.Y = 0;
        else if (axes == JoystickAxes.VerticalOnly) v.X = 0;
        float len = v.Length();
        if (len > 1f) { v /= len; len = 1f; }
        if (len < deadZone) v = Vector2.Zero;
        _value = v;
        if (knob != null && knob.IsAlive) knob.anchoredPosition = new Vector2(v.X, -v.Y) * EffectiveRadius();
    }

    public float EffectiveRadius()
    {
        if (radius > 0) return radius;
        var s = rectTransform.size;
        return Math.Max(1f, Math.Min(s.X, s.Y) * 0.5f);
    }

    internal void FollowInput(InputState input)
    {
        if (isDragging || !followInputAxes) return;
        SetValue(new Vector2(input.GetAxis(horizontalAxisName), input.GetAxis(verticalAxisName)));
    }

    internal protected override void OnPointerDown(Vector2 canvasPoint)
    {
        isDragging = true;
        OnDrag(canvasPoint);
    }

    internal protected override void OnDrag(Vector2 canvasPoint)
    {
        if (!isDragging) return;
        var centre = rectTransform.GetReferenceRect().center;
        var off = (canvasPoint - centre) / EffectiveRadius();
        SetValue(new Vector2(off.X, -off.Y));
    }

    internal protected override void OnPointerUp(Vector2 canvasPoint) => ReturnToRest();

    public override void OnEnable() => engine.UI.AddJoystick(this);

    public override void OnDisable()
    {
        base.OnDisable();
        ReturnToRest();
        engine.UI.RemoveJoystick(this);
    }
}
