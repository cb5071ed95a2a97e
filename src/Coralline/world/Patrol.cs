
namespace Coralline.World;

/// <summary>Makes a released animal swim a never-ending loop of way-points with its navigation agent.</summary>
public sealed class Patrol : Component
{
    public List<Transform> points = new();
    public int destPoint;
    public NavMeshAgent? agent;
    public ClipAnimation? Swimmer;
    public string firstAnim = "SwimInPlace";

    public override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        if (agent != null) agent.autoBraking = false;
        GotoNextPoint();
        PlayFirstAnim();
    }

    public override void Update()
    {
        // A freed animal swims round her, not through her.
        var fish = Hud.gsh?.currentFish;
        if (fish.Exists()) PersonalSpace.Keep(transform, fish!, Time.deltaTime);
        if (agent == null) return;
        if (!agent.pathPending && agent.remainingDistance < 0.5f) GotoNextPoint();
    }

    public void GotoNextPoint()
    {
        if (points.Count == 0 || agent == null) return;
        agent.destination = points[destPoint].position;
        destPoint = (destPoint + 1) % points.Count;
    }

    private void PlayFirstAnim() => Swimmer?.Play(firstAnim);
}
