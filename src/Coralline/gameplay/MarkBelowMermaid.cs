using System.Numerics;

namespace Coralline.Gameplay;

/// <summary>
/// A tutorial mark that waits below the mermaid and a little ahead of her: it keeps that place while
/// she is still rising (a new player holds Rise past the mark above), so it is in view when she looks
/// for it, and stays put once she starts down toward it.
/// </summary>
public sealed class MarkBelowMermaid : Component
{
    public float drop = 5f;
    public float ahead = 4f;
    public float lowest = 13f;

    private float _highest = float.NegativeInfinity;

    public override void OnEnable() => _highest = float.NegativeInfinity;

    public override void Update()
    {
        var gsh = GameplayScript_Handler.gsh;
        var fish = gsh.Exists() ? gsh!.currentFish : null;
        if (fish == null) return;
        var p = fish.transform.position;
        if (p.Y <= _highest + 0.01f) return; // on her way down (or still): the mark holds its place
        _highest = p.Y;
        var forward = Vector3.Transform(Vector3.UnitZ, fish.transform.rotation);
        forward = new Vector3(forward.X, 0f, forward.Z);
        if (forward.LengthSquared() > 1e-6f) forward = Vector3.Normalize(forward) * ahead;
        transform.position = new Vector3(p.X + forward.X, MathF.Max(lowest, p.Y - drop), p.Z + forward.Z);
    }
}
