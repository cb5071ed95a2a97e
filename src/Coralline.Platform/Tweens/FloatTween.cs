namespace Coralline.Platform.Tweens;

/// <summary>Tweens a number and hands every step to a setter (a counter label, a fill, a volume).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float>? _getter;
    private readonly Action<float> _setter;
    private float _from;

    internal FloatTween(Func<float>? getter, float from, float to, float duration, Action<float> setter, GameObject? target)
        : base(target, duration)
    {
        _getter = getter;
        _from = from;
        this.to = to;
        _setter = setter;
    }

    public float to { get; }
    public float value { get; private set; }

    protected override void Begin() { if (_getter != null) _from = _getter(); value = _from; }

    protected override void Apply(float p)
    {
        value = _from + (to - _from) * p;
        _setter(value);
    }
}
