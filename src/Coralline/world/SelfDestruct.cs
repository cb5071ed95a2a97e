namespace Coralline.World;

/// <summary>Removes a placed copy (a one-shot effect) <see cref="selfdestruct_in"/> seconds after it starts; 0 keeps it.</summary>
public sealed class SelfDestruct : Component
{
    public float selfdestruct_in = 4f;

    public override void Start()
    {
        if (selfdestruct_in != 0f) GameObject.Destroy(gameObject, selfdestruct_in);
    }
}
