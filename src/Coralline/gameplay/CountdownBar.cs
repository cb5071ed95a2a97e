using Coralline.Platform;

namespace Coralline.Gameplay;

/// <summary>
/// Runs a bar over a fixed time each time its panel opens: emptying for a timed offer (how long it
/// has left), filling for a loading cover (how far along it is). Game time, like the waits it shows.
/// </summary>
public sealed class CountdownBar : Component
{
    public Image? fill;
    public float seconds = 5f;
    public bool fillsUp;

    private Tween? _running;

    public override void OnEnable()
    {
        if (fill == null) return;
        _running?.Kill();
        fill.fillAmount = fillsUp ? 0f : 1f;
        _running = Tween.Fill(fill, fillsUp ? 1f : 0f, seconds).SetEase(Ease.Linear);
    }

    public override void OnDisable()
    {
        _running?.Kill();
        _running = null;
    }
}
