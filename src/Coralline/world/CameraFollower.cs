using System.Numerics;

namespace Coralline.World;

/// <summary>Keeps the camera behind and above its target, easing its heading and height toward the target's.</summary>
public sealed class CameraFollower : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    public override void LateUpdate()
    {
        if (target == null || !target.gameObject.IsAlive) return;
        float dt = Time.deltaTime;
        float wantedHeading = target.heading;
        float wantedHeight = target.position.Y + height;
        float heading = Mathx.LerpAngle(transform.heading, wantedHeading, rotationDamping * dt);
        float y = Mathx.Lerp(transform.position.Y, wantedHeight, heightDamping * dt);
        float rad = heading * Mathx.Deg2Rad;
        var back = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        var pos = target.position - back * distance;
        pos.Y = y;
        transform.position = pos;
        transform.LookAt(target.position);
    }
}
