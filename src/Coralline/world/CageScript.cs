
namespace Coralline.World;

/// <summary>A breakable cage or rock: counts rod hits and, at its limit, breaks, frees what it holds and disappears.</summary>
public sealed class CageScript : Component
{
    public const float RemoveAfterSeconds = 1f;

    public int counter;
    public int maxCounter = 3;
    public bool isFishCage;
    public ParticleEmitter? particle;
    public List<EnemyAIHandler> enemyAIHandlers = new();
    public GameObject? objectToActive;
    public readonly EventHook onDestroy = new();
    public Template? destroyedRock;
    /// <summary>The strength left, shown over the cage once it has been hit (null: no bar).</summary>
    public Image? strengthBar;
    /// <summary>What its breaking sounds like: bars, or stone.</summary>
    public Menus.SoundCue breakCue = Menus.SoundCue.CageBreak;

    /// <summary>Set once the cage has broken; it is then on its way out and ignores the rod.</summary>
    public bool broken { get; private set; }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(EnemyAIHandler.RodTag)) return;
        // A broken cage must not break again in its last second: the level counts each cage once.
        if (broken) return;
        counter++;
        if (strengthBar != null) strengthBar.fillAmount = maxCounter > 0 ? MathF.Max(0f, 1f - (float)counter / maxCounter) : 0f;
        if (counter < maxCounter) return;
        broken = true;
        Menus.GameSound.Play(breakCue, transform.position);
        Solids.Set(transform, false);
        // Done: it no longer calls the player, though the stones stay a moment as they break.
        GetComponent<ObjectiveBeacon>()?.Retire();
        if (isFishCage)
        {
            PlayParticle();
            foreach (var creature in enemyAIHandlers)
            {
                if (!creature.Exists()) continue;
                creature.enabled = true;
                creature.StartCoroutine(creature.runAway(0f));
            }
            objectToActive?.SetActive(true);
            RemoveMarker();
        }
        onDestroy.Invoke();
        GameObject.Destroy(gameObject, RemoveAfterSeconds);
    }

    /// <summary>Places a copy of <paramref name="obj"/> where the cage stands (for hooks, such as rubble).</summary>
    public void instantiateObject(Template obj) =>
        GameObject.Instantiate(obj, transform.position, transform.rotation);

    /// <summary>Hook-friendly form: places the rubble template.</summary>
    public void instantiateObject() { if (destroyedRock != null) instantiateObject(destroyedRock); }

    private void PlayParticle() => particle?.Play();

    private void RemoveMarker() => GetComponent<MinimapMarker>()?.Remove();
}
