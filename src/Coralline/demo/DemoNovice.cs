using System.Numerics;
using Coralline.World;

namespace Coralline.Demo;

/// <summary>
/// Plays the bot like someone new to the game: it reacts about a quarter of a second late, its aim
/// and steering wander, and it goes only by what the screen shows — a target it can find is one with
/// a beacon or a minimap dot, or one close enough to see through the water; anything else it looks
/// for by following the edge arrow's beacon or turning to look round. The same seed plays the same.
/// </summary>
public sealed class DemoNovice
{
    /// <summary>How late it sees where things are, and how long it settles on its aim before it bites (game seconds).</summary>
    public float reactionSeconds { get; init; } = 0.25f;
    /// <summary>How far its aim wanders either side of the target (degrees).</summary>
    public float aimNoiseDegrees { get; init; } = 9f;
    /// <summary>How much its stick and rise push wander (share of full push).</summary>
    public float steerNoise { get; init; } = 0.2f;
    /// <summary>Without a beacon or a minimap dot, something is seen only this close (units of water).</summary>
    public float sightUnits { get; init; } = 14f;

    private readonly Random _random;
    private readonly List<(double at, Vector3 where)> _seen = new();
    private float _aimWander, _aimGoal, _stickWander, _stickGoal, _riseWander, _riseGoal;
    private double _nextWanderAt;
    private double _aimedSince = double.NaN;

    public DemoNovice(int seed) { _random = new Random(seed); }

    /// <summary>Forgets what it saw of the last target: a new step looks afresh.</summary>
    public void NewStep()
    {
        _seen.Clear();
        _aimedSince = double.NaN;
    }

    /// <summary>Whether the named object shows on the screen: a beacon or a minimap dot on it or above it, or near enough to see.</summary>
    public bool CanSee(DemoContext ctx, string? objectName, Vector3 where)
    {
        var here = ctx.mermaid?.transform.position;
        if (here != null && Vector3.Distance(here.Value, where) <= sightUnits) return true;
        if (objectName == null) return true;  // a point of the route: the player's own plan of where to swim
        var go = ctx.Find(objectName);
        for (var t = go?.transform; t != null; t = t.parent)
        {
            var beacon = t.gameObject.GetComponent<ObjectiveBeacon>();
            if (beacon != null && beacon.isActiveAndEnabled) return true;
            var marker = t.gameObject.GetComponent<MinimapMarker>();
            if (marker != null && marker.isActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>Where it believes the target is: where it was a reaction time ago.</summary>
    public Vector3 Late(Vector3 where, double now)
    {
        _seen.Add((now, where));
        // Keep the newest sight that is a reaction time old, and everything after it.
        while (_seen.Count > 1 && now - _seen[1].at >= reactionSeconds) _seen.RemoveAt(0);
        return _seen[0].where;
    }

    /// <summary>True once it has been lined up for a reaction time: only then does its thumb press bite.</summary>
    public bool Settled(bool lined, double now)
    {
        if (!lined) { _aimedSince = double.NaN; return false; }
        if (double.IsNaN(_aimedSince)) _aimedSince = now;
        return now - _aimedSince >= reactionSeconds;
    }

    /// <summary>The wandering aim, in degrees added to the heading it wants.</summary>
    public float aimWander => _aimWander;

    /// <summary>Its hands wander: a new drift every reaction time, eased toward so the push never jumps.</summary>
    public void Wander(double now, float dt, ref Vector2 stick, ref float rise)
    {
        if (now >= _nextWanderAt)
        {
            _nextWanderAt = now + reactionSeconds * (0.6 + _random.NextDouble() * 0.8);
            _aimGoal = Spread() * aimNoiseDegrees;
            _stickGoal = Spread() * steerNoise;
            _riseGoal = Spread() * steerNoise;
        }
        float k = Math.Clamp(dt / MathF.Max(0.01f, reactionSeconds), 0f, 1f);
        _aimWander += (_aimGoal - _aimWander) * k;
        _stickWander += (_stickGoal - _stickWander) * k;
        _riseWander += (_riseGoal - _riseWander) * k;
        if (stick.LengthSquared() > 1e-4f)
        {
            // Sideways drift across the way it swims, and a little more or less push.
            var side = new Vector2(stick.Y, -stick.X);
            stick = Vector2.Clamp(stick + side * _stickWander + stick * (_riseWander * 0.5f), -Vector2.One, Vector2.One);
        }
        rise = Math.Clamp(rise + _riseWander, -1f, 1f);
    }

    private float Spread() => (float)(_random.NextDouble() * 2.0 - 1.0);
}
