/*
 * Keeps a fixed pool of drifting bubbles with the live ones packed at the front, so after each
 * Update the indices below count are the ones to read through Position and Size. Update retires
 * bubbles before it spawns, letting new columns reuse the freed slots in the same call.
 */
using System.Numerics;

namespace Coralline.Desktop.Rendering;

/// <summary>Bubbles that rise from the sea floor around the eye and vanish at the surface.</summary>
internal sealed class AmbientBubbles
{
    private struct Bubble { public Vector3 pos; public float speed, size, phase; }

    private readonly Bubble[] _pool;
    private int _alive;
    private float _spawnDebt;
    private readonly Random _rng = new(7);

    public AmbientBubbles(int capacity) { _pool = new Bubble[Math.Max(0, capacity)]; }

    public int count => _alive;

    public void Update(float dt, Vector3 eye, float floorY, float surfaceY, float perSecond, float time)
    {
        for (int i = _alive - 1; i >= 0; i--)
        {
            ref var b = ref _pool[i];
            b.pos.Y += b.speed * dt;
            b.pos.X += MathF.Sin(time * 2.1f + b.phase) * 0.25f * dt;
            b.pos.Z += MathF.Cos(time * 1.7f + b.phase) * 0.25f * dt;
            bool gone = b.pos.Y > surfaceY - 0.2f || Vector2.Distance(new(b.pos.X, b.pos.Z), new(eye.X, eye.Z)) > 45f;
            // The last live bubble fills the hole; walking downward means it has already moved
            // this frame.
            if (gone) _pool[i] = _pool[--_alive];
        }
        // Columns rise from a few vents at a time, which reads better than an even drizzle.
        _spawnDebt += perSecond * 6f * dt;
        // One unit of debt buys a column of 3 to 8 bubbles: perSecond 0.5 at 60 frames a second
        // adds 0.05 a frame, a column every 20 frames or so.
        while (_spawnDebt >= 1f && _alive < _pool.Length)
        {
            _spawnDebt -= 1f;
            // At 3 to 35 units out, vents stay inside the 45-unit cull distance.
            float a = (float)_rng.NextDouble() * MathF.Tau, r = 3f + (float)_rng.NextDouble() * 32f;
            var vent = new Vector3(eye.X + MathF.Sin(a) * r, floorY + 0.2f, eye.Z + MathF.Cos(a) * r);
            int column = 3 + _rng.Next(6);
            for (int k = 0; k < column && _alive < _pool.Length; k++)
            {
                _pool[_alive++] = new Bubble
                {
                    pos = vent + new Vector3(0, k * 0.5f, 0),
                    speed = 1.2f + (float)_rng.NextDouble() * 1.3f,
                    size = 0.07f + (float)_rng.NextDouble() * 0.16f,
                    phase = (float)_rng.NextDouble() * 6f,
                };
            }
        }
        // A full pool leaves debt unpaid, so at most four columns carry over.
        if (_spawnDebt > 4f) _spawnDebt = 4f;
    }

    public Vector3 Position(int i) => _pool[i].pos;
    public float Size(int i) => _pool[i].size;
}
