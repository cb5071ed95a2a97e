using System.Numerics;

namespace Coralline.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or dragging
/// along the control. Changes made by the player or through <see cref="value"/> invoke
/// <see cref="onValueChanged"/>; <see cref="SetValueWithoutNotify"/> does not.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public EventHook<float> onValueChanged { get; } = new();
    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Set(_min + (_max - _min) * Math.Clamp(value, 0f, 1f), true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = _min;
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        if (notify && IsAlive) engine.UI.RunValueChanged(this, onValueChanged, v);
    }

    internal protected override void OnPointerDown(Vector2 canvasPoint) => OnDrag(canvasPoint);

    internal protected override void OnDrag(Vector2 canvasPoint)
    {
        var r = rectTransform.GetReferenceRect();
        float t = direction switch
        {
            SliderDirection.LeftToRight => r.width <= 0 ? 0 : (canvasPoint.X - r.x) / r.width,
            SliderDirection.RightToLeft => r.width <= 0 ? 0 : (r.xMax - canvasPoint.X) / r.width,
            SliderDirection.BottomToTop => r.height <= 0 ? 0 : (r.yMax - canvasPoint.Y) / r.height,
            _ => r.height <= 0 ? 0 : (canvasPoint.Y - r.y) / r.height,
        };
        normalizedValue = t;
    }
}
