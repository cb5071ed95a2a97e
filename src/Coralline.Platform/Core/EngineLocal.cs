namespace Coralline.Platform.Core;

/// <summary>
/// A value each engine keeps for itself, reached through a static name: the game's one-of-a-kind
/// objects (its controllers and managers) belong to the engine that built them, so two engines — on
/// two threads, or one kept aside while another runs — never see each other's. Read while no engine
/// is current it is null; set while none is current it is dropped.
/// </summary>
public sealed class EngineLocal<T> where T : class
{
    private readonly int _slot = EngineLocalSlots.Next();

    public T? Value
    {
        get => Engine.Current?.GetLocal(_slot) as T;
        set => Engine.Current?.SetLocal(_slot, value);
    }
}

/// <summary>Hands every engine-local value its own place in each engine's table (one counter for all value types).</summary>
internal static class EngineLocalSlots
{
    private static int _last = -1;

    public static int Next() => Interlocked.Increment(ref _last);
}
