using System.Net;
using System.Text;

namespace Coralline.Platform.Services.Net;

/// <summary>
/// Fetches text and pictures from http and https addresses (and local files where a caller asks for
/// them), with a timeout and a size cap; every other kind of address is refused. Pictures are checked
/// against a width and height cap read from the header before anything is decoded, then decoded in
/// managed code on the worker, so the loop only receives finished pixels. Requests finish on the game loop.
/// </summary>
public sealed class HttpFetch
{
    private readonly ServiceDispatcher _loop;
    private readonly Reachability _reachability;
    private readonly HttpClient _client;

    public HttpFetch(ServiceDispatcher loop, Reachability reachability, HttpMessageHandler? handler = null)
    {
        _loop = loop;
        _reachability = reachability;
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(10),
        };
        // Each request carries its own deadline, so the client's is only a backstop.
        _client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("Coralline/1.0");
    }

    public TimeSpan timeout { get; set; } = TimeSpan.FromSeconds(15);
    /// <summary>Requests still working on a worker thread, whose answer has not yet reached the loop.</summary>
    public int inFlight => Volatile.Read(ref _inFlight);
    private int _inFlight;
    public long maxTextBytes { get; set; } = 1024 * 1024;
    public long maxImageBytes { get; set; } = 8 * 1024 * 1024;
    /// <summary>The widest and tallest picture accepted; a header that claims more is refused undecoded,
    /// since a few kilobytes of compressed picture can unpack to gigabytes of pixels.</summary>
    public int maxImageSide { get; set; } = PictureDecoder.DefaultMaxSide;
    /// <summary>Pictures are kept no larger than this on their longer side: they are drawn in panels, never full size.</summary>
    public int keptImageSide { get; set; } = 1024;
    /// <summary>What all the pictures fetched this run may take once decoded; a picture past it is refused.</summary>
    public long pictureBudgetBytes { get; set; } = 32L * 1024 * 1024;
    /// <summary>Bytes of decoded pictures handed out so far.</summary>
    public long pictureBytesUsed => Interlocked.Read(ref _pictureBytes);
    private long _pictureBytes;
    // One picture decodes at a time: a full-size decode is large until it is shrunk, and many at once add up.
    private readonly SemaphoreSlim _decoding = new(1, 1);

    /// <param name="allowFile">True only for addresses the game itself wrote (a bundled list, a test); an address
    /// that came from outside must never make the game read local files, so the default refuses them.</param>
    public FetchRequest GetText(string url, bool allowFile = false) => Start(url, wantsImage: false, allowFile);
    public FetchRequest GetImage(string url, bool allowFile = false) => Start(url, wantsImage: true, allowFile);

    /// <summary>The address as a URI when it may be fetched, else why not.</summary>
    public static bool TryCheckAddress(string? url, out Uri? uri, out string reason)
    {
        uri = null;
        reason = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u))
        {
            reason = "not a valid address";
            return false;
        }
        if (u.Scheme == Uri.UriSchemeFile)
        {
            if (!u.IsLoopback && !string.IsNullOrEmpty(u.Host)) { reason = "file addresses must be local"; return false; }
        }
        else if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the address scheme \"{u.Scheme}\" is not allowed (only http, https and file)";
            return false;
        }
        uri = u;
        return true;
    }

    private FetchRequest Start(string url, bool wantsImage, bool allowFile)
    {
        var request = new FetchRequest(url, wantsImage);
        if (!TryCheckAddress(url, out var uri, out var reason) || (!allowFile && uri!.IsFile))
        {
            if (reason.Length == 0) reason = "file addresses are not allowed here";
            _loop.Post(() => request.Finish(null, null, null, reason));
            return request;
        }
        if (!uri!.IsFile && !_reachability.isReachable)
        {
            _loop.Post(() => request.Finish(null, null, null, "no internet connection"));
            return request;
        }
        long cap = wantsImage ? maxImageBytes : maxTextBytes;
        int maxSide = maxImageSide, keepSide = keptImageSide;
        var deadline = timeout;
        Interlocked.Increment(ref _inFlight);
        request.worker = Task.Run(async () =>
        {
            (byte[]? body, string? error, int status, Encoding? encoding) result;
            try { result = await Download(uri, cap, deadline, request.cancellation).ConfigureAwait(false); }
            catch (Exception e) { result = (null, "failed: " + e.Message, 0, null); }
            TextureData? picture = null;
            string pictureError = "";
            if (wantsImage && result.error == null && result.body != null)
                (picture, pictureError, request.overPictureBudget) = DecodeWithinBudget(result.body, maxSide, keepSide, url);
            _loop.PostFromWorker(() =>
            {
                Interlocked.Decrement(ref _inFlight);
                Complete(request, result, picture, pictureError);
            });
        });
        return request;
    }

    private (TextureData?, string, bool) DecodeWithinBudget(byte[] body, int maxSide, int keepSide, string url)
    {
        var header = FetchedImage.TryRead(body);
        if (header != null && header.width > 0 && header.height > 0 && header.width <= maxSide && header.height <= maxSide)
        {
            var (w, h) = PictureDecoder.FittedSize(header.width, header.height, keepSide);
            long need = (long)w * h * 4;
            // Reserve first, so pictures decoding one after another cannot all squeeze under the same remainder.
            if (Interlocked.Add(ref _pictureBytes, need) > pictureBudgetBytes)
            {
                Interlocked.Add(ref _pictureBytes, -need);
                return (null, $"the pictures already take {pictureBytesUsed / (1024 * 1024)} MB of the {pictureBudgetBytes / (1024 * 1024)} MB they may use", true);
            }
            _decoding.Wait();
            try
            {
                var picture = PictureDecoder.TryDecode(body, maxSide, url, out var error, keepSide);
                if (picture == null) Interlocked.Add(ref _pictureBytes, -need);
                return (picture, error, false);
            }
            finally { _decoding.Release(); }
        }
        // Not a picture, or one too large to consider: the decoder says which, without decoding anything.
        return (PictureDecoder.TryDecode(body, maxSide, url, out var why, keepSide), why, false);
    }

    private static void Complete(FetchRequest request, (byte[]? body, string? error, int status, Encoding? encoding) r,
        TextureData? picture, string pictureError)
    {
        request.statusCode = r.status;
        if (r.error != null || r.body == null) { request.Finish(null, null, null, r.error ?? "no body"); return; }
        if (request.wantsImage)
        {
            if (picture == null) request.Finish(null, r.body, null, pictureError);
            else request.Finish(null, r.body, FetchedImage.TryRead(r.body), null, picture);
            return;
        }
        request.Finish(Decode(r.body, r.encoding), r.body, null, null);
    }

    private static string Decode(byte[] body, Encoding? declared)
    {
        var enc = declared ?? Encoding.UTF8;
        var text = enc.GetString(body);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private async Task<(byte[]?, string?, int, Encoding?)> Download(Uri uri, long cap, TimeSpan deadline, CancellationToken abort)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(abort);
        timer.CancelAfter(deadline);
        try
        {
            if (uri.IsFile) return await ReadFile(uri.LocalPath, cap, timer.Token).ConfigureAwait(false);

            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return (null, $"HTTP {status} {response.ReasonPhrase}", status, null);
            if (response.Content.Headers.ContentLength is long declared && declared > cap)
                return (null, $"the answer is larger than {cap} bytes", status, null);
            Encoding? encoding = null;
            var charset = response.Content.Headers.ContentType?.CharSet?.Trim('"');
            if (!string.IsNullOrEmpty(charset))
            {
                try { encoding = Encoding.GetEncoding(charset); }
                catch (ArgumentException) { encoding = null; }
            }
            await using var stream = await response.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false);
            var (body, tooBig) = await ReadCapped(stream, cap, timer.Token).ConfigureAwait(false);
            return tooBig ? (null, $"the answer is larger than {cap} bytes", status, null) : (body, null, status, encoding);
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            return (null, $"timed out after {deadline.TotalSeconds:0.#} s", 0, null);
        }
        catch (OperationCanceledException)
        {
            return (null, "aborted", 0, null);
        }
        catch (HttpRequestException e)
        {
            return (null, e.Message, 0, null);
        }
    }

    private static async Task<(byte[]?, string?, int, Encoding?)> ReadFile(string path, long cap, CancellationToken token)
    {
        try
        {
            // A FIFO would hold the open for ever and a device never ends: only a regular file is read.
            var kind = OutsideFile.KindOf(path);
            if (kind == OutsideFile.Kind.Missing) return (null, "file not found", 0, null);
            if (kind != OutsideFile.Kind.Regular) return (null, $"it is {OutsideFile.Describe(kind)}, not a regular file", 0, null);
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
            var (body, tooBig) = await ReadCapped(stream, cap, token).ConfigureAwait(false);
            return tooBig ? (null, $"the file is larger than {cap} bytes", 0, null) : (body, null, 0, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message, 0, null);
        }
    }

    private static async Task<(byte[]? body, bool tooBig)> ReadCapped(Stream stream, long cap, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return (buffer.ToArray(), false);
            if (buffer.Length + n > cap) return (null, true);
            buffer.Write(chunk, 0, n);
        }
    }
}
