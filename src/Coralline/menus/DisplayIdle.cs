using System.Numerics;

namespace Coralline.Menus;

/// <summary>A display mermaid floating on her pedestal: a slow bob and a gentle turn, each with its own phase.</summary>
public sealed class DisplayIdle : Component
{
    public float bobHeight = 0.08f;
    public float bobSeconds = 2.6f;
    public float turnDegrees = 7f;
    public float phase;

    private Vector3 _home;
    private float _heading;

    public override void Start()
    {
        _home = transform.localPosition;
        _heading = transform.localEulerAngles.Y;
    }

    public override void Update()
    {
        float t = (float)Time.time * MathF.PI * 2f / bobSeconds + phase;
        transform.localPosition = _home + new Vector3(0f, MathF.Sin(t) * bobHeight, 0f);
        transform.localRotation = Mathx.Euler(0f, _heading + MathF.Sin(t * 0.5f) * turnDegrees, 0f);
    }
}
