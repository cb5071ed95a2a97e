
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

    // The two legs are made once and played in turn: a new tween and callback every leg allocated all through play.
    private Tween? _up, _down;

    /// <summary>Makes the legs, both waiting; the level calls it as it builds the marker, so a marker first shown in
    /// the middle of play (the next step's arrow) makes nothing then.</summary>
    public void MakeLegs()
    {
        if (!moveY || _up != null) return;
        _up = Tween.MoveLocalY(transform, yUp, time).SetEase(ease).OnComplete(UpDone);
        _up.Kill();
        _down = Tween.MoveLocalY(transform, yDown, time).SetEase(ease).OnComplete(DownDone);
        _down.Kill();
    }

    public override void Start()
    {
        MakeLegs();
        // The second leg waits for the first to end before it plays.
        _up?.Replay();
    }

    private void UpDone() { _down?.Replay(); FaceLegYaw(); }

    private void DownDone() { _up?.Replay(); FaceLegYaw(); }

    private void FaceLegYaw()
    {
        if (!IsAlive) return;
        transform.rotation = Mathx.Euler(new System.Numerics.Vector3(0f, LegYawRadians * (180f / MathF.PI), 0f));
    }
}
