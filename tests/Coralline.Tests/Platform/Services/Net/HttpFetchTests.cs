/*
 * Exercises `_s.Http` against temporary files and a local server, covering address rules, size
 * caps, picture checks, timeouts and the shared picture budget. Work runs on a request's `worker`,
 * and `_s.Tick` then publishes the outcome, so `Finish` waits for the first and triggers the
 * second. File addresses need `allowFile: true`, which is why tests that read from the temporary
 * folder pass it. Refusals arrive in `error`, with the text, image or texture left null.
 */
using System.Text;

namespace Coralline.Tests.Platform.Services.Net;

public class HttpFetchTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly PlatformServices _s = new();

    public void Dispose() => _dir.Dispose();

    private static readonly byte[] Png = TestPictures.Png(64, 32);

    /// <summary>Waits for the background work, then lets the loop deliver it.</summary>
    private async Task<FetchRequest> Finish(FetchRequest r)
    {
        // A fetch that never ends fails here after 30 seconds instead of blocking the run.
        await r.worker.WaitAsync(TimeSpan.FromSeconds(30));
        _s.Tick(0);
        Assert.True(r.isDone);
        return r;
    }

    [Fact]
    public async Task A_file_address_gives_its_text_and_finishes_only_on_the_loop()
    {
        var path = _dir.File("list.json");
        File.WriteAllText(path, "\uFEFF{\"refreshRate\":4}");
        // The file starts with a byte-order mark, written as an escaped character, and the text
        // compared below has lost it.
        var r = _s.Http.GetText(new Uri(path).AbsoluteUri, allowFile: true);
        await r.worker.WaitAsync(TimeSpan.FromSeconds(30));
        // A finished worker is not enough: `isDone` may only change inside `Tick`, so that callers
        // see results on the loop.
        Assert.False(r.isDone);
        _s.Tick(0);
        Assert.True(r.isSuccessful, r.error);
        Assert.Equal("{\"refreshRate\":4}", r.text);
    }

    [Theory]
    [InlineData("ftp://example.com/list.json")]
    [InlineData("gopher://example.com/")]
    [InlineData("data:text/plain,hello")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file://otherhost/share/list.json")]
    [InlineData("not an address")]
    public async Task Other_kinds_of_address_are_refused(string url)
    {
        var r = await Finish(_s.Http.GetText(url, allowFile: true));
        Assert.NotNull(r.error);
        Assert.Null(r.text);
    }

    [Fact]
    public async Task Bodies_over_the_cap_are_refused_whatever_they_declare()
    {
        _s.Http.maxTextBytes = 100;
        var big = new string('x', 101);
        var path = _dir.File("big.txt");
        File.WriteAllText(path, big);
        // Only the raw answer leaves out a length header. It forces the fetch to count what it
        // reads, since nothing announces the 101 bytes.
        using var server = new OneShotHttpServer(p => p == "/declared"
            ? OneShotHttpServer.Response("200 OK", big)
            : Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + big));

        foreach (var url in new[] { new Uri(path).AbsoluteUri, server.url + "/declared", server.url + "/undeclared" })
        {
            var r = await Finish(_s.Http.GetText(url, allowFile: true));
            Assert.Contains("larger than 100 bytes", r.error);
            Assert.Null(r.text);
        }

        // A body of exactly the cap is still accepted.
        File.WriteAllText(path, new string('x', 100));
        Assert.True((await Finish(_s.Http.GetText(new Uri(path).AbsoluteUri, allowFile: true))).isSuccessful);
    }

    [Fact]
    public async Task Http_answers_give_the_body_or_the_status_as_an_error()
    {
        using var server = new OneShotHttpServer(p => p switch
        {
            "/ok" => OneShotHttpServer.Response("200 OK", "héllo", "Content-Type: text/plain; charset=utf-8\r\n"),
            _ => OneShotHttpServer.Response("404 Not Found", "gone"),
        });
        var ok = await Finish(_s.Http.GetText(server.url + "/ok"));
        Assert.Equal(("héllo", 200), (ok.text, ok.statusCode));

        var missing = await Finish(_s.Http.GetText(server.url + "/missing"));
        // An error status fails the request, and its message comes from the status line, not from
        // the body.
        Assert.Equal("HTTP 404 Not Found", missing.error);
        Assert.Null(missing.text);
    }

    [Fact]
    public async Task Pictures_are_checked_and_measured()
    {
        var png = _dir.File("a.png");
        File.WriteAllBytes(png, Png);
        var r = await Finish(_s.Http.GetImage(new Uri(png).AbsoluteUri, allowFile: true));
        Assert.True(r.isSuccessful, r.error);
        Assert.Equal(("png", 64, 32), (r.image!.format, r.image.width, r.image.height));
        Assert.Equal((64, 32), (r.texture!.width, r.texture.height));

        // The same picture without the flag is refused, so leaving it out means no file access.
        var byDefault = await Finish(_s.Http.GetImage(new Uri(png).AbsoluteUri));
        Assert.Equal("file addresses are not allowed here", byDefault.error);

        // HTML under a `.png` name shows that the content decides, not the extension.
        var text = _dir.File("not-a-picture.png");
        File.WriteAllText(text, "<html>hello</html>");
        var bad = await Finish(_s.Http.GetImage(new Uri(text).AbsoluteUri, allowFile: true));
        Assert.Contains("not a picture", bad.error);
        Assert.Null(bad.image);
    }

    [Fact]
    public async Task File_addresses_are_refused_unless_the_caller_asks_for_them()
    {
        var path = _dir.File("secret.txt");
        File.WriteAllText(path, "local");
        var url = new Uri(path).AbsoluteUri;
        // Both kinds of request get the same refusal, and `bytes` is checked too so that no file
        // content leaks out beside the error.
        foreach (var r in new[] { await Finish(_s.Http.GetText(url)), await Finish(_s.Http.GetImage(url)) })
        {
            Assert.Equal("file addresses are not allowed here", r.error);
            Assert.Null(r.text);
            Assert.Null(r.bytes);
        }
    }

    /// <summary>Picture headers by format, claiming the given size, with no picture data behind them.</summary>
    private static byte[] Header(string format, int width, int height)
    {
        // Writes the highest byte first, so 4097 becomes 0, 0, 16, 1.
        static byte[] Be(int v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };
        // Each format stores its size differently. PNG and JPEG put the high byte first, and JPEG
        // gives the height before the width. GIF uses two bytes a side with the low byte first, so
        // 5000 becomes 136, 19. The PNG case borrows the first 16 bytes of a real picture, up to
        // where the width begins.
        return format switch
        {
            "png" => Png[..16].Concat(Be(width)).Concat(Be(height)).Concat(new byte[] { 8, 6, 0, 0, 0 }).ToArray(),
            "gif" => "GIF89a"u8.ToArray().Concat(new[] { (byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), (byte)0, (byte)0 }).ToArray(),
            "bmp" => new byte[] { (byte)'B', (byte)'M' }.Concat(new byte[16]).Concat(BitConverter.GetBytes(width)).Concat(BitConverter.GetBytes(height)).Concat(new byte[8]).ToArray(),
            _ => new byte[] { 0xFF, 0xD8, 0xFF, 0xC0, 0, 17, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 0, 0, 0, 0 },
        };
    }

    /// <summary>
    /// The limit holds for each side and not for the area: 4097x16 has few pixels and is still
    /// refused, while 4096x4096 passes. Zero and negative sizes are refused with the same message.
    /// </summary>
    [Theory]
    [InlineData("png", 4096, 4096, true)]
    [InlineData("png", 4097, 16, false)]
    [InlineData("png", 16, 65535, false)]
    [InlineData("png", -1, 16, false)]
    [InlineData("gif", 5000, 10, false)]
    [InlineData("gif", 300, 200, true)]
    [InlineData("bmp", 100000, 100000, false)]
    [InlineData("bmp", 0, 10, false)]
    [InlineData("jpeg", 65000, 65000, false)]
    [InlineData("jpeg", 640, 480, true)]
    public async Task A_picture_whose_header_claims_too_many_pixels_is_refused_before_decoding(string format, int width, int height, bool accepted)
    {
        // The same header answers any path, and as it comes over HTTP the fetch needs no
        // `allowFile`.
        using var server = new OneShotHttpServer(_ => OneShotHttpServer.Response("200 OK", Header(format, width, height)));
        var r = await Finish(_s.Http.GetImage(server.url + "/picture"));
        // A header within the cap goes on to the decoder, which finds no picture data behind it.
        if (accepted) Assert.Contains("could not be decoded", r.error);
        else
        {
            Assert.Contains("at most 4096x4096", r.error);
            Assert.Null(r.image);
            Assert.Null(r.texture);
        }
    }

    [Fact]
    public async Task Offline_refuses_the_network_but_still_reads_files()
    {
        _s.offline = true;
        var path = _dir.File("local.txt");
        File.WriteAllText(path, "here");
        var web = await Finish(_s.Http.GetText("https://example.com/list.json"));
        Assert.Equal("no internet connection", web.error);
        Assert.Equal("here", (await Finish(_s.Http.GetText(new Uri(path).AbsoluteUri, allowFile: true))).text);
    }

    [Fact]
    public async Task A_silent_server_times_out()
    {
        using var release = new ManualResetEventSlim();
        // The handler waits on `release` for up to ten seconds, so the 200 ms timeout must end the
        // fetch. Setting the event afterwards frees the handler before the server is disposed.
        using var server = new OneShotHttpServer(_ => { release.Wait(TimeSpan.FromSeconds(10)); return Array.Empty<byte>(); });
        _s.Http.timeout = TimeSpan.FromMilliseconds(200);
        var r = await Finish(_s.Http.GetText(server.url + "/slow"));
        release.Set();
        Assert.StartsWith("timed out", r.error);
    }

    [Fact]
    public async Task Pictures_are_kept_small_and_all_of_them_stay_within_one_budget()
    {
        // Pictures that cost little to send but claim many pixels: the budget, not the wire, must stop them.
        var big = TestPictures.Png(4096, 2048, (_, _) => (10, 120, 200, 255));
        var paths = Enumerable.Range(0, 24).Select(i => _dir.File($"p{i}.png")).ToList();
        foreach (var p in paths) File.WriteAllBytes(p, big);
        _s.Http.pictureBudgetBytes = 16L * 1024 * 1024;
        // All 24 requests are started before the first is awaited, so they compete for the budget
        // together.
        var requests = paths.Select(p => _s.Http.GetImage(new Uri(p).AbsoluteUri, allowFile: true)).ToList();
        foreach (var r in requests) await Finish(r);

        var kept = requests.Where(r => r.texture != null).ToList();
        // `Assert.All` passes on an empty list, so this makes sure that there is something to
        // check.
        Assert.NotEmpty(kept);
        // Both sides shrink by four, which keeps the shape. A kept picture then takes 2 MiB, so at
        // most 8 of the 24 fit into 16 MiB.
        Assert.All(kept, r => Assert.Equal((1024, 512), (r.texture!.width, r.texture.height)));
        // The source has one colour throughout, so scaling must leave its first channel at 10.
        Assert.All(kept, r => Assert.Equal(10, r.texture!.pixels[0]));
        long held = kept.Sum(r => (long)r.texture!.pixels.Length);
        Assert.True(held <= _s.Http.pictureBudgetBytes, $"{held} bytes of pictures held");
        // The counter equals what the kept textures hold, so refused pictures leave nothing
        // charged to the budget.
        Assert.Equal(held, _s.Http.pictureBytesUsed);
        var refused = requests.Where(r => r.texture == null).ToList();
        Assert.NotEmpty(refused);
        // The flag tells a picture refused for lack of budget from one that failed for another
        // reason.
        Assert.All(refused, r => Assert.True(r.overPictureBudget, r.error));
    }
}
