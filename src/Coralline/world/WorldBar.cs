namespace Coralline.World;

/// <summary>
/// A health bar that floats above a creature: it shows the fill of an <see cref="Image"/> (which the
/// creature lowers per hit) by scaling a fill shape, and turns to face the camera.
/// </summary>
public sealed class WorldBar : Component
{
    public Image? source;
    public Transform? fill;
    public float width = 1.2f;
    /// <summary>Hidden while the bar is full, so a calm reef is not cluttered with bars.</summary>
    public bool hideWhenFull = true;
    private Transform? _back;

    public override void Start()
    {
        if (fill != null) _back = fill.parent;
    }

    public override void LateUpdate()
    {
        if (source == null || fill == null) return;
        float f = source.fillAmount;
        var s = fill.localScale;
        fill.localScale = s with { X = MathF.Max(0.0001f, f * width) };
        fill.localPosition = fill.localPosition with { X = -(1f - f) * width * 0.5f };
        bool show = !(hideWhenFull && f >= 0.999f) && f > 0f;
        if (_back != null && _back.gameObject.activeSelf != show) _back.gameObject.SetActive(show);
        var cam = Camera.main;
        if (cam != null && _back != null)
        {
            var d = cam.transform.position - _back.position;
            d.Y = 0;
            if (d.LengthSquared() > 1e-6f) _back.rotation = Mathx.LookRotation(d);
        }
    }
}
