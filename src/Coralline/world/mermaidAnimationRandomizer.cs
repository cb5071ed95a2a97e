namespace Coralline.World;

/// <summary>
/// A display mermaid's idle, played at half speed so the store's special mermaids drift rather than
/// swim. The store writes <see cref="mermaidNumber"/>, her place in its list, when she joins it.
/// </summary>
public sealed class mermaidAnimationRandomizer : Component
{
    public const string ClipName = "RandomAnimations";
    public const float Speed = 0.5f;

    public ClipAnimation? anim;
    public int mermaidNumber;

    public override void Start()
    {
        anim = gameObject.GetComponent<ClipAnimation>();
        var clip = anim?[ClipName];
        if (clip != null) clip.speed = Speed;
    }
}
