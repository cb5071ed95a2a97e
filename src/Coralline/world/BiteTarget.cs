using System.Numerics;
using Coralline.Menus;

namespace Coralline.World;

/// <summary>
/// Something the mermaid's bite can land on: a creature, a cage, a boat, a barrier or a rock pile. Its
/// <see cref="body"/> is the volume the bite's tooth is put into (the hit volume the creature or cage
/// already answers), and it shows every hit: a flash, a shake and a few chips, with the bite's sound.
/// </summary>
public sealed class BiteTarget : Component
{
    /// <summary>The volume a bite lands in; its size is the target's size for the reach.</summary>
    public Collider? body;
    /// <summary>What shakes and flashes on a hit (the target's model).</summary>
    public Transform? look;
    /// <summary>Set when a pose rewrites <see cref="look"/> every frame (a creature's swim): the shake is added
    /// on top of it then, instead of being put back afterwards.</summary>
    public bool poseOwnsLook;
    /// <summary>Chips thrown by a hit, shown by activation (they hide themselves).</summary>
    public GameObject? chips;
    /// <summary>What a hit sounds like.</summary>
    public SoundCue hitCue = SoundCue.BiteHit;

    public const float FlashSeconds = 0.25f;
    public const float ShakeSeconds = 0.3f;
    public const float ShakeReach = 0.12f;
    private const float ShakeRate = 55f;

    private EnemyAIHandler? _creature;
    private CageScript? _cage;
    private List<ShapeRenderer> _parts = new();
    private Color[] _ownGlow = Array.Empty<Color>();
    private Vector3 _restAt;
    private float _flashLeft, _shakeLeft;
    private bool _glowing;

    public override void Awake()
    {
        _creature = GetComponent<EnemyAIHandler>();
        _cage = GetComponent<CageScript>();
        body ??= GetComponent<Collider>();
    }

    public override void Start()
    {
        // A creature shakes its swimming body, which its motion poses afresh every frame.
        var motion = GetComponent<CreatureMotion>();
        if (look == null && motion?.body != null) { look = motion.body; poseOwnsLook = true; }
        look ??= transform;
        _parts = look.gameObject.GetComponentsInChildren<ShapeRenderer>(true);
        _ownGlow = new Color[_parts.Count];
        for (int i = 0; i < _parts.Count; i++) _ownGlow[i] = _parts[i].emissive;
    }

    public override void OnEnable() => engine.Registry<BiteTarget>().Add(this);
    public override void OnDisable() => engine.Registry<BiteTarget>().Remove(this);
    public override void OnDestroy() => engine.Registry<BiteTarget>().Remove(this);

    /// <summary>A bite can land here now: its volume is live and it is not dead, broken, freed or a friend.</summary>
    public bool biteable
    {
        get
        {
            if (body == null || !body.isLive) return false;
            if (_creature != null && (!_creature.enabled || _creature.isDead || _creature.FriendlyAi || _creature.isOnce || _creature.released)) return false;
            return _cage == null || !_cage.broken;
        }
    }

    /// <summary>The middle of the target, and how far its surface lies from it across the water.</summary>
    public Vector3 center => body != null ? body.worldBounds.center : transform.position;

    public float radius
    {
        get
        {
            if (body == null) return 0f;
            var size = body.worldBounds.size;
            return MathF.Min(size.X, size.Z) * 0.5f;
        }
    }

    /// <summary>The bite landed: flash, shake, chips and its sound.</summary>
    public void ShowHit()
    {
        _flashLeft = FlashSeconds;
        if (_shakeLeft <= 0f && look != null) _restAt = look.localPosition;
        _shakeLeft = ShakeSeconds;
        if (chips != null)
        {
            chips.SetActive(false);
            chips.SetActive(true);
        }
        GameSound.Play(hitCue, center);
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (_flashLeft > 0f || _glowing) Flash(dt);
        if (_shakeLeft > 0f && look != null) Shake(dt);
    }

    private void Flash(float dt)
    {
        _flashLeft = MathF.Max(0f, _flashLeft - dt);
        float k = _flashLeft / FlashSeconds;
        _glowing = k > 0f;
        var flash = Art.Palette.Effects.BiteFlash;
        for (int i = 0; i < _parts.Count; i++)
        {
            var r = _parts[i];
            if (r.unlit) continue;
            r.emissive = Color.Lerp(_ownGlow[i], flash, k * 0.8f);
        }
    }

    private void Shake(float dt)
    {
        _shakeLeft = MathF.Max(0f, _shakeLeft - dt);
        float k = _shakeLeft / ShakeSeconds;
        float t = _shakeLeft * ShakeRate;
        var offset = new Vector3(MathF.Sin(t), MathF.Sin(t * 1.3f + 1f) * 0.5f, MathF.Cos(t * 0.9f)) * (ShakeReach * k);
        // Its own look goes back to rest once the shake is spent.
        if (poseOwnsLook) look!.localPosition += offset;
        else look!.localPosition = _restAt + offset;
    }
}
