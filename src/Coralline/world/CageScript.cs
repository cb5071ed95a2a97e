using Coralline.Platform;

namespace Coralline.World;

/// <summary>A breakable cage or rock: counts rod hits and, at its limit, breaks, frees what it holds and disappears.</summary>
public sealed class CageScript : Component
{
    public int counter;
    public int maxCounter = 3;
    public bool isFishCage;
    public List<EnemyAIHandler> enemyAIHandlers = new();
    public GameObject? objectToActive;
    public readonly EventHook onDestroy = new();
    public Template? destroyedRock;

    public void instantiateObject(Template obj) =>
        GameObject.Instantiate(obj, transform.position, transform.rotation);
}
