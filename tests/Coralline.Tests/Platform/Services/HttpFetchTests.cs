/*
 * Fetches text and pictures through `_s.Http`, from temporary files and from a small local server,
 * and checks the body, status or error that comes back. A fetch does its work on a background
 * `worker`, but its result is only published when `_s.Tick` runs. `Finish` performs those two
 * steps in that order, so most tests await it before reading the request. Failures are read from
 * `error` and are not expected as exceptions.
 */
using System.Text;

namespace Coralline.Tests.Platform.Services;

public class HttpFetchTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly PlatformServices _s = new();

    public void Dispose() => _dir.Dispose();

    private static readonly byte[] Png = TestPictures.Png(64, 32);

    /// <summary>Waits for the background work, then lets the loop deliver it.</summary>
    private async Task<FetchRequest> Finish(FetchRequest r)
    {
        // The limit turns a stuck fetch into a failed test instead of a run that hangs.
        await r.worker.WaitAsync(TimeSpan.FromSeconds(30));
        // A step of zero delivers finished work without moving the services' time forward.
        _s.Tick(0);
        Assert.True(r.isDone);
        return r;
    }

    [Fact]
    public async Task A_file_address_gives_its_text_and_finishes_only_on_the_loop()
    {
        var path = _dir.File("list.json");
        // `File.WriteAllText` adds no mark of its own, so the escaped character puts a byte-order
        // mark at the start of the file. The expected text below lacks it.
        File.WriteAllText(path, "\uFEFF{\"refreshRate\":4}");
        var r = _s.Http.GetText(new Uri(path).AbsoluteUri);
        await r.worker.WaitAsync(TimeSpan.FromSeconds(30));
        // The worker has ended here, yet the request must not read as done until the loop has
        // ticked.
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
        var r = await Finish(_s.Http.GetText(url));
        Assert.NotNull(r.error);
        Assert.Null(r.text);
    }

    [Fact]
    public async Task Bodies_over_the_cap_are_refused_whatever_they_declare()
    {
        _s.Http.maxTextBytes = 100;
        // One byte over the cap, as each `x` is a single byte in UTF-8.
        var big = new string('x', 101);
        var path = _dir.File("big.txt");
        File.WriteAllText(path, big);
        // The second answer has no length header and ends when the connection closes, so its size
        // only shows by counting the bytes as they arrive.
        using var server = new OneShotHttpServer(p => p == "/declared"
            ? OneShotHttpServer.Response("200 OK", big)
            : Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + big));

        foreach (var url in new[] { new Uri(path).AbsoluteUri, server.url + "/declared", server.url + "/undeclared" })
        {
            var r = await Finish(_s.Http.GetText(url));
            Assert.Contains("larger than 100 bytes", r.error);
            Assert.Null(r.text);
        }

        // Exactly 100 bytes pass, so the cap is inclusive.
        File.WriteAllText(path, new string('x', 100));
        Assert.True((await Finish(_s.Http.GetText(new Uri(path).AbsoluteUri))).isSuccessful);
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
        // The error is made of the status code and its reason, and the body `gone` is not handed
        // over as text.
        Assert.Equal("HTTP 404 Not Found", missing.error);
        Assert.Null(missing.text);
    }

    [Fact]
    public async Task Pictures_are_checked_and_measured()
    {
        var png = _dir.File("a.png");
        File.WriteAllBytes(png, Png);
        var r = await Finish(_s.Http.GetImage(new Uri(png).AbsoluteUri));
        Assert.True(r.isSuccessful, r.error);
        Assert.Equal(("png", 64, 32), (r.image!.format, r.image.width, r.image.height));
        Assert.Equal((64, 32), (r.texture!.width, r.texture.height));

        // The same file was accepted a moment ago, so only the flag can cause this refusal.
        var outside = await Finish(_s.Http.GetImage(new Uri(png).AbsoluteUri, allowFile: false));
        Assert.Equal("file addresses are not allowed here", outside.error);

        // The name ends in `.png` but the content is HTML, so the verdict has to come from the
        // bytes.
        var text = _dir.File("not-a-picture.png");
        File.WriteAllText(text, "<html>hello</html>");
        var bad = await Finish(_s.Http.GetImage(new Uri(text).AbsoluteUri));
        Assert.Contains("not a picture", bad.error);
        Assert.Null(bad.image);
    }

    [Fact]
    public async Task Offline_refuses_the_network_but_still_reads_files()
    {
        _s.offline = true;
        var path = _dir.File("local.txt");
        File.WriteAllText(path, "here");
        var web = await Finish(_s.Http.GetText("https://example.com/list.json"));
        Assert.Equal("no internet connection", web.error);
        Assert.Equal("here", (await Finish(_s.Http.GetText(new Uri(path).AbsoluteUri))).text);
    }

    [Fact]
    public async Task A_silent_server_times_out()
    {
        using var release = new ManualResetEventSlim();
        // The handler blocks until `release` is set, or for ten seconds at most, which is far
        // beyond the 200 ms timeout. `server` is declared after `release` and so is disposed
        // before it, while the event can still be used.
        using var server = new OneShotHttpServer(_ => { release.Wait(TimeSpan.FromSeconds(10)); return Array.Empty<byte>(); });
        _s.Http.timeout = TimeSpan.FromMilliseconds(200);
        var r = await Finish(_s.Http.GetText(server.url + "/slow"));
        release.Set();
        Assert.StartsWith("timed out", r.error);
    }
}
