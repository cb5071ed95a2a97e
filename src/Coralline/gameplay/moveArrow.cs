
namespace Coralline.Gameplay;

/// <summary>Bobs a level's arrow marker between two local heights so the player's eye finds it.</summary>
public sealed class moveArrow : Component
{
    /// <summary>The yaw every leg leaves the marker at, in radians (the marker art was authored for it).</summary>
    public const float LegYawRadians = 45f;

    public bool moveY;
    public float yUp;
    public float yDown;
    public float time = 1f;
    public Ease ease = Ease.Unset;

    public override void Start()
    {
        if (moveY) GoUp();
    }

    private void GoUp() =>
        Tween.MoveLocalY(transform, yUp, time).SetEase(ease).OnComplete(() => { GoDown(); FaceLegYaw(); });

    private void GoDown() =>
        Tween.MoveLocalY(transform, yDown, time).SetEase(ease).OnComplete(() => { GoUp(); FaceLegYaw(); });

    private void FaceLegYaw()
    {
        if (!IsAlive) return;
        transform.rotation = Mathx.Euler(new System.Numerics.Vector3(0f, LegYawRadians * (180f / MathF.PI), 0f));
    }
}
