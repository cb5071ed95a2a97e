namespace Coralline.World;

/// <summary>
/// The pearl fly-in: a handful of pearls that pop in and stream to the pearl counter, the first at
/// <see cref="startSpeed"/> and each following one <see cref="addSpeed"/> faster, so they arrive as a
/// string rather than a clump. Showing the object plays it; showing it again replays it.
/// </summary>
public sealed class CoinMovement : Component
{
    public List<CoinsMove> coins = new();
    public float startSpeed = 500f;
    public float addSpeed = 50f;

    public override void Awake()
    {
        foreach (var coin in coins)
        {
            coin.moveSpeed = startSpeed;
            startSpeed += addSpeed;
        }
    }

    public override void OnEnable()
    {
        foreach (var coin in coins)
            if (coin.Exists()) coin.gameObject.SetActive(true);
    }
}
