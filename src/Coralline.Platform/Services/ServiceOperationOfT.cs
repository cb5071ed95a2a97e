namespace Coralline.Platform.Services;

/// <summary>A <see cref="ServiceOperation"/> that hands back a result when it succeeds.</summary>
public sealed class ServiceOperation<T> : ServiceOperation where T : class
{
    public T? result { get; private set; }

    internal void Succeed(T value)
    {
        result = value;
        Finish(null);
    }
}
