
namespace Coralline.Gameplay;

/// <summary>
/// Empties a bar over a fixed time each time its panel opens, so a timed offer shows how long it has
/// left. Game time, like the wait it shows.
/// </summary>
public sealed class CountdownBar : Component
{
    public Image? fill;
    public float seconds = 5f;

    private Tween? _running;

    public override void OnEnable()
    {
        if (fill == null) return;
        _running?.Kill();
        fill.fillAmount = 1f;
        _running = Tween.Fill(fill, 0f, seconds).SetEase(Ease.Linear);
    }

    public override void OnDisable()
    {
        _running?.Kill();
        _running = null;
    }
}
