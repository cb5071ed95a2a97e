namespace Coralline.Platform.Services.Net;

/// <summary>
/// One fetch in flight. It finishes on the game loop with a body (<see cref="text"/>, or
/// <see cref="bytes"/> and <see cref="image"/> for a picture) or an error text; a timed routine
/// waits for it with <c>new WaitUntil(() =&gt; request.isDone)</c>.
/// </summary>
public sealed class FetchRequest
{
    private readonly CancellationTokenSource _cancel = new();

    internal FetchRequest(string url, bool wantsImage)
    {
        this.url = url;
        this.wantsImage = wantsImage;
    }

    public string url { get; }
    public bool wantsImage { get; }
    public bool isDone { get; private set; }
    /// <summary>Null on success.</summary>
    public string? error { get; private set; }
    public bool isSuccessful => isDone && error == null;
    /// <summary>The HTTP status, 0 for a file or when no answer came.</summary>
    public int statusCode { get; internal set; }
    public string? text { get; private set; }
    public byte[]? bytes { get; private set; }
    public FetchedImage? image { get; private set; }
    /// <summary>The fetched picture decoded for a raw image; null without a picture.</summary>
    public TextureData? texture { get; private set; }

    /// <summary>True when the picture was refused because the run's pictures already use their whole budget.</summary>
    public bool overPictureBudget { get; internal set; }

    public event Action<FetchRequest>? completed;

    /// <summary>The background work, finished before the request is (tests wait on it).</summary>
    internal Task worker { get; set; } = Task.CompletedTask;
    internal CancellationToken cancellation => _cancel.Token;

    /// <summary>Gives up on the request; it finishes with the error "aborted".</summary>
    public void Abort()
    {
        if (isDone) return;
        _cancel.Cancel();
        Finish(null, null, null, "aborted");
    }

    internal void Finish(string? text, byte[]? bytes, FetchedImage? image, string? error, TextureData? texture = null)
    {
        if (isDone) return;
        this.text = text;
        this.bytes = bytes;
        this.image = image;
        this.texture = texture;
        this.error = error;
        isDone = true;
        _cancel.Dispose();
        completed?.Invoke(this);
    }
}
