using Coralline.Platform;

namespace Coralline.World;

/// <summary>The mermaid's health: one hit per five seconds from creatures' attack volumes, healing on request, death ending the level.</summary>
public sealed class PlayerHealth : Component
{
    public float maxHealth = 100f;
    public float damageToTake = 40f;
    /// <summary>While set the mermaid takes no damage.</summary>
    public bool damageable;
    public float health;
    public bool IsOnce;
    public Collider? enemyCollider;

    public override void Start() { health = maxHealth; }

    public void increaseHealth(float val)
    {
        if (health > 100f) return;
        health = MathF.Min(health + val, 100f);
    }

    public void DamageDelay() => damageable = false;
}
