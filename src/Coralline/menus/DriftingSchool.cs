using System.Numerics;

namespace Coralline.Menus;

/// <summary>Small fish circling lazily above the menu's reef, bobbing a little, each facing where it swims.</summary>
public sealed class DriftingSchool : Component
{
    public float radius = 6f;
    public float degreesPerSecond = 12f;
    public float bobHeight = 0.4f;

    private Transform[] _fish = Array.Empty<Transform>();
    private float[] _phase = Array.Empty<float>();
    private Vector3 _centre;
    private float _angle;

    public override void Start()
    {
        _centre = transform.position;
        int n = transform.childCount;
        _fish = new Transform[n];
        _phase = new float[n];
        for (int i = 0; i < n; i++)
        {
            _fish[i] = transform.GetChild(i);
            _phase[i] = i * 0.7f;
        }
    }

    public override void Update()
    {
        _angle += degreesPerSecond * Time.deltaTime;
        float t = (float)Time.time;
        for (int i = 0; i < _fish.Length; i++)
        {
            float a = (_angle + i * 9f) * MathF.PI / 180f;
            float r = radius + (i % 3) * 0.6f;
            var offset = new Vector3(MathF.Cos(a) * r, MathF.Sin(t * 0.8f + _phase[i]) * bobHeight + (i % 2) * 0.5f, MathF.Sin(a) * r);
            _fish[i].position = _centre + offset;
            // Moving counter-clockwise seen from above: the heading is the tangent of the circle.
            float heading = -(_angle + i * 9f) + (degreesPerSecond >= 0 ? 0f : 180f);
            _fish[i].rotation = Mathx.Euler(0f, heading, 0f);
        }
    }
}
