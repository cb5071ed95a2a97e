using Coralline.Platform;

namespace Coralline.World;

/// <summary>Makes a released animal swim a never-ending loop of way-points.</summary>
public sealed class Patrol : Component
{
    public List<Transform> points = new();
    public int destPoint;
    public string firstAnim = "SwimInPlace";
}
