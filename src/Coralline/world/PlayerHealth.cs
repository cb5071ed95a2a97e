using Coralline.Menus;

namespace Coralline.World;

/// <summary>
/// The mermaid's health: a creature's attack volume in contact costs one hit, at most one per five
/// seconds from all creatures together; the level heals her on request; at zero she dies and the level fails.
/// </summary>
public sealed class PlayerHealth : Component
{
    public const string AttackTag = "AnimalAttack";
    public const float HitCooldown = 5f;
    /// <summary>Healing stops here, whatever <see cref="maxHealth"/> is.</summary>
    public const float HealCap = 100f;

    public float maxHealth = 100f;
    public float damageToTake = 40f;
    /// <summary>While set the mermaid takes no damage.</summary>
    public bool damageable;
    public float health;
    public bool IsOnce;
    public Collider? enemyCollider;
    public Animator? Anim;

    public override void Start()
    {
        Anim = GetComponent<FishController>()?.characterAnimator ?? GetComponentInChildren<Animator>(true);
        health = maxHealth;
        var gsh = Hud.gsh;
        if (gsh != null)
        {
            // The fifth level starts her wounded; the eighth and the dark tenth have gentler creatures:
            // in the tenth two sharks and five jellies share the way, and 40 a bite wore a first-time
            // player out in under a minute.
            if (gsh.selectedLevel == 4) health = 50f;
            if (gsh.selectedLevel is 7 or 9) damageToTake = 25f;
        }
        SetBar(health / maxHealth);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (IsOnce || damageable || !other.CompareTag(AttackTag)) return;
        // Nothing bites her behind a dialog, an ad or once the level has ended.
        if (!Hud.playIsLive) return;
        health -= damageToTake;
        var bar = Hud.gsh?.healthImage;
        if (bar != null) bar.fillAmount -= damageToTake / maxHealth;
        // Every hit shows on the health bar, also on a level that keeps it down until something bites.
        var panel = Hud.gsh?.healthParent;
        if (panel != null && !panel.activeSelf) panel.SetActive(true);
        enemyCollider = other;
        other.enabled = false;
        IsOnce = true;
        GameSound.Play(SoundCue.Hurt, transform.position);
        if (health > 0f && health <= LowHealth) { GameSound.Play(SoundCue.LowHealth); _heartbeatAt = Time.time + HeartbeatSeconds; }
        if (health <= 0f)
        {
            Anim?.Play(MermaidStates.Death);
            var fish = GetComponent<FishController>();
            if (fish != null) fish.enabled = false;
            var gsh = Hud.gsh;
            gsh?.StartCoroutine(gsh.levelFail_CompleteStatus(false));
        }
        _recoversAt = Time.time + HitCooldown;
    }

    // The cooldown is a clock time checked every frame rather than a routine, which allocated on every hit.
    private double _recoversAt = double.NaN;

    /// <summary>At or under this the heart is heard, every <see cref="HeartbeatSeconds"/> while play goes on.</summary>
    public const float LowHealth = 40f, HeartbeatSeconds = 3f;
    private double _heartbeatAt = double.NaN;

    private void Heartbeat()
    {
        if (double.IsNaN(_heartbeatAt) || Time.time + GameTime.DueTolerance < _heartbeatAt) return;
        if (health <= 0f || health > LowHealth) { _heartbeatAt = double.NaN; return; }
        _heartbeatAt = Time.time + HeartbeatSeconds;
        if (Hud.playIsLive) GameSound.Play(SoundCue.LowHealth);
    }

    public override void Update()
    {
        Heartbeat();
        if (!(Time.time + GameTime.DueTolerance >= _recoversAt)) return;
        _recoversAt = double.NaN;
        IsOnce = false;
        if (enemyCollider.Exists()) enemyCollider!.enabled = true;
    }

    public void increaseHealth(float val)
    {
        if (health > HealCap) return;
        health = MathF.Min(health + val, HealCap);
        SetBar(health / maxHealth);
    }

    public void DamageDelay() => damageable = false;

    private static void SetBar(float fill)
    {
        var bar = Hud.gsh?.healthImage;
        if (bar != null) bar.fillAmount = fill;
    }
}
