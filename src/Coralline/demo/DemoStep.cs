using System.Numerics;

namespace Coralline.Demo;

/// <summary>
/// One step of a demo route. Targets are looked up when the step runs (by a function of the level),
/// so a step can follow a moving creature or an object that the level places late.
/// </summary>
public sealed class DemoStep
{
    public DemoStepKind kind { get; private init; }
    public string note { get; private init; } = "";
    public Func<DemoContext, Vector3?>? target { get; private init; }
    public Func<DemoContext, bool>? until { get; private init; }
    public float radius { get; private init; } = 1.5f;
    public float seconds { get; private init; }
    public Vector2 stick { get; private init; }
    public float turn { get; private init; }
    public float rise { get; private init; }
    public string buttonName { get; private init; } = "";
    /// <summary>The level object the step goes for, when it names one (a point of the route names none).</summary>
    public string? objectName { get; private init; }
    /// <summary>Safe points in level space, for <see cref="DemoStepKind.Evade"/>.</summary>
    public IReadOnlyList<Vector3> points { get; private init; } = Array.Empty<Vector3>();
    /// <summary>Run while swimming (the HUD's run toggle is tapped to match).</summary>
    public bool run { get; private init; }

    public override string ToString() => note.Length > 0 ? $"{kind} ({note})" : kind.ToString();

    /// <summary>Swim to the named object of the level.</summary>
    public static DemoStep SwimTo(string objectName, float radius = 1.5f, bool run = false) => new()
    {
        kind = DemoStepKind.SwimTo, note = objectName, radius = radius, run = run, objectName = objectName,
        target = c => c.PositionOf(objectName),
    };

    /// <summary>Swim to a fixed point in level space (the level root's local frame).</summary>
    public static DemoStep SwimToPoint(Vector3 levelPoint, float radius = 1.5f, bool run = false, string note = "") => new()
    {
        kind = DemoStepKind.SwimTo, note = note.Length > 0 ? note : levelPoint.ToString(), radius = radius, run = run,
        target = c => c.LevelToWorld(levelPoint),
    };

    public static DemoStep Face(string objectName) => new()
    {
        kind = DemoStepKind.Face, note = objectName, objectName = objectName, target = c => c.PositionOf(objectName),
    };

    /// <summary>Bite the named object until <paramref name="until"/> holds (by default: until it is gone).</summary>
    public static DemoStep Bite(string objectName, Func<DemoContext, bool>? until = null) => new()
    {
        kind = DemoStepKind.Bite, note = objectName, objectName = objectName, target = c => c.PositionOf(objectName),
        until = until ?? (c => c.PositionOf(objectName) == null),
    };

    public static DemoStep WaitUntil(string note, Func<DemoContext, bool> condition) => new()
    {
        kind = DemoStepKind.WaitUntil, note = note, until = condition,
    };

    public static DemoStep Wait(float seconds) => new() { kind = DemoStepKind.Wait, seconds = seconds, note = seconds + " s" };

    public static DemoStep Hold(float seconds, Vector2 stick = default, float turn = 0f, float rise = 0f, string note = "") => new()
    {
        kind = DemoStepKind.Hold, seconds = seconds, stick = stick, turn = turn, rise = rise, note = note,
    };

    /// <summary>Run from the named threat between the safe points until <paramref name="until"/> holds.</summary>
    public static DemoStep Evade(string threatName, IReadOnlyList<Vector3> safePoints, Func<DemoContext, bool> until) => new()
    {
        kind = DemoStepKind.Evade, note = "away from " + threatName, objectName = threatName, target = c => c.PositionOf(threatName),
        points = safePoints, until = until, run = true, radius = 2f,
    };

    public static DemoStep Tap(string buttonName) => new() { kind = DemoStepKind.Tap, buttonName = buttonName, note = buttonName };
}
