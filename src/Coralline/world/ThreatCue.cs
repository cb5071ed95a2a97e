namespace Coralline.World;

/// <summary>
/// Shows the threat marker over a creature that can hurt the mermaid while the player keeps threat
/// markers on (the default), and hides it with the creature's death. The marker turns slowly so its
/// shape reads from any side.
/// </summary>
public sealed class ThreatCue : Component
{
    public const float TurnDegreesPerSecond = 90f;
    /// <summary>Nearer the camera than this the marker shrinks with the distance: a small mark on screen, never a corner of it.</summary>
    public const float FullSizeDistance = 9f;
    public GameObject? marker;
    private EnemyAIHandler? _creature;
    private Menus.PlayerSettings? _settings;
    private List<ShapeRenderer> _parts = new();
    private bool? _shown;
    private System.Numerics.Vector3 _size;

    public override void Start()
    {
        _creature = GetComponentInParent<EnemyAIHandler>();
        _parts = (marker ?? gameObject).GetComponentsInChildren<ShapeRenderer>();
        _size = transform.localScale;
    }

    public override void Update()
    {
        var settings = _settings ??= Menus.PlayerSettings.Of(engine);
        bool shown = settings.On(Menus.PlayerSettings.ThreatCues) && (_creature == null || !_creature.isDead);
        if (shown != _shown)
        {
            _shown = shown;
            foreach (var r in _parts) r.enabled = shown;
        }
        if (!shown) return;
        transform.heading = Mathx.Wrap360(transform.heading + TurnDegreesPerSecond * Time.deltaTime);
        var cam = Camera.main;
        if (cam != null)
            transform.localScale = _size * ScreenSizeCap.Factor(System.Numerics.Vector3.Distance(cam.transform.position, transform.position), FullSizeDistance, 0.01f);
    }
}
