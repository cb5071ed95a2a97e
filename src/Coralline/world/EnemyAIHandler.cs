using System.Collections;
using Coralline.Platform;

namespace Coralline.World;

/// <summary>
/// Drives one sea creature: a hunter chasing its prey or the mermaid, a friendly follower,
/// a saving-mode creature that flees when beaten, or a cage around an animal that bursts when struck.
/// </summary>
public sealed class EnemyAIHandler : Component
{
    public GameObject? player;
    public float distanceToPlayer = 8f;
    public float maxAllowedDistance = 3f;
    public float moveSpeed = 3f;
    public float maxHealth = 100f;
    public float damageToTake = 25f;
    public Image? healthImage;
    public GameObject? BloodParticles;
    public bool savingModeEnabled;
    public Transform? RunAwayPoint;
    public bool FriendlyAi;
    public bool TurtleCage;
    public GameObject? turtleObject;
    public bool boats;
    public bool boards;
    public float speed = 6f;
    public GameObject? particles;
    public AxisConstraint constraint;
    public readonly EventHook onDie = new();
    public readonly EventHook OnRunAway = new();
    public GameObject? cameraObj;
    public GameObject? objToActive;
    public bool isOnce;

    // State.
    public float health;
    public float distance;
    public bool playerDetected;
    public bool isDead;
    public bool RunningAway;
    public bool callFailOnce;
    public bool playerAssigned;

    public static EnemyAIHandler? EAIH;

    public void SetRunAway(float time) => StartCoroutine(runAway(time));

    public IEnumerator runAway(float time)
    {
        yield return new WaitForSeconds(time);
        RunningAway = true;
    }

    public void DoDamage() { health -= damageToTake; }

    public void particleFalser() => BloodParticles?.SetActive(false);

    public void DeadNow() => onDie.Invoke();

    public void CageDestroy() => particles?.SetActive(true);
}
