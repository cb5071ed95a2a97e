namespace Coralline.Platform.Services;

/// <summary>
/// A request to a service that finishes later, with or without an error. A timed routine waits for
/// it with <c>new WaitUntil(() =&gt; op.isDone)</c>; it finishes on the game loop.
/// </summary>
public class ServiceOperation
{
    public bool isDone { get; private set; }
    /// <summary>Null when the operation succeeded.</summary>
    public string? error { get; private set; }
    public bool isSuccessful => isDone && error == null;

    public event Action<ServiceOperation>? completed;

    internal void Finish(string? error)
    {
        if (isDone) return;
        this.error = error;
        isDone = true;
        completed?.Invoke(this);
    }
}
