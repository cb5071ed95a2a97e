namespace Coralline.World;

/// <summary>Hides its object <see cref="timeToDisable"/> seconds of game time after each time it shows, so a burst or a notice can be shown again later.</summary>
public sealed class DisableMe : Component
{
    public float timeToDisable = 5f;

    // A clock time checked every frame rather than a routine started at each showing, which allocated every time a
    // burst went off.
    private double _hideAt = double.NaN;

    public override void OnEnable() => _hideAt = Time.time + timeToDisable;

    public override void OnDisable() => _hideAt = double.NaN;

    public override void Update()
    {
        if (double.IsNaN(_hideAt) || Time.time + GameTime.DueTolerance < _hideAt) return;
        _hideAt = double.NaN;
        gameObject.SetActive(false);
    }
}
