/*
 * Serves canned HTTP answers to a headless scene holding a promotion manager and one panel, and
 * steps that scene until the fetches are done. The server exists from construction, so a test can
 * fill `routes` and read `url` first; `host`, `panel`, `visuals` and `pictureMissing` stay null
 * until Start. Start registers a scene whose callback runs Build, loads it and steps one frame.
 * After that StepUntil and Settle drive the frames, and Dispose ends the server.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Coralline.Services;
using Coralline.Tests.Platform.Services.Net;

namespace Coralline.Tests.Services;

/// <summary>
/// A scene with a cross-promotion manager reading from a real local HTTP server, and one panel. The
/// fetches run on real sockets, so the rig steps frames until a condition holds or real time runs out.
/// </summary>
public sealed class PromotionRig : IDisposable
{
    /// <summary>
    /// Answer looks a path up here when it is called, so a route added or replaced after Start is
    /// seen by the next request.
    /// </summary>
    public readonly Dictionary<string, Func<byte[]>> routes = new();
    public readonly OneShotHttpServer server;
    public HeadlessHost host = null!;
    public CrossPromotionGO panel = null!;
    public GameObject visuals = null!;
    public GameObject pictureMissing = null!;

    /// <summary>
    /// Field initialisers run before this body, so `routes` already exists when the server is given
    /// Answer.
    /// </summary>
    public PromotionRig() => server = new OneShotHttpServer(Answer);

    public string url => server.url;
    /// <summary>
    /// The `!` just quiets the compiler: with `withManager` false, Build creates no manager to read
    /// here.
    /// </summary>
    public CrossPromotionManager manager => CrossPromotionManager.instance!;

    public void Json(string path, string body) =>
        routes[path] = () => OneShotHttpServer.Response("200 OK", body, "Content-Type: application/json\r\n");

    public void Picture(string path, byte[] bytes) => routes[path] = () => Bytes("200 OK", bytes, "image/png");

    /// <summary>
    /// Joins an ASCII head, ended by its blank line, to the untouched body bytes, so binary
    /// pictures survive. Content-Length counts bytes: a three-byte body gives 3.
    /// </summary>
    public static byte[] Bytes(string status, byte[] body, string type)
    {
        var head = $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return Encoding.ASCII.GetBytes(head).Concat(body).ToArray();
    }

    private byte[] Answer(string path) =>
        routes.TryGetValue(path, out var a) ? a() : OneShotHttpServer.Response("404 Not Found", "no such page");

    /// <summary>Builds the scene: a manager for <paramref name="listUrl"/> (or none) and a panel.</summary>
    public void Start(string? listUrl, string fallback = "", bool withManager = true, float frameSeconds = 1f / 60f, double timeoutSeconds = 30)
    {
        host = new HeadlessHost(new HeadlessHostOptions
        {
            frameSeconds = frameSeconds,
            services = new PlatformServices(),
            registerScenes = e => e.Scenes.Register("Promo", _ => Build(listUrl ?? "", fallback, withManager)),
        });
        // Set before the scene loads, so a fetch begun in its first frame already runs under this
        // limit.
        host.engine.Services.Http.timeout = TimeSpan.FromSeconds(timeoutSeconds);
        host.LoadScene(0);
        host.Step(1);
    }

    private void Build(string listUrl, string fallback, bool withManager)
    {
        if (withManager)
        {
            var m = new GameObject("CrossPromotionManager").AddComponent<CrossPromotionManager>();
            m.url = listUrl;
            m.fallbackUrl = fallback;
        }
        var canvas = UIFactory.Canvas("Canvas");
        var root = new GameObject("Promo", canvas.transform);
        visuals = new GameObject("Visuals", root.transform);
        var picture = UIFactory.Group(visuals.transform, "Picture", Vector2.Zero, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<RawImage>();
        pictureMissing = new GameObject("NoPicture", visuals.transform);
        var title = UIFactory.Label(visuals.transform, "Title", "", Vector2.Zero, Vector2.Zero, new Vector2(200, 30));
        var button = UIFactory.Button(visuals.transform, "Get", "Get", null, Vector2.Zero, new Vector2(0, 60), new Vector2(100, 40));
        // The panel sits on the root beside its visuals, so switching Visuals off leaves the panel
        // itself active.
        panel = root.AddComponent<CrossPromotionGO>();
        panel.crossPromotionImage = picture;
        panel.gameTitle = title;
        panel.downloadButton = button;
        panel.visuals = visuals;
        panel.pictureMissing = pictureMissing;
        // The button was created with a null callback because the panel did not exist yet.
        button.onClick.AddListener(panel.Download);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false when a minute of real time passes first.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            host.Step(1);
            // Frames advance game time, but sockets need real time; without this pause the loop
            // would spin through far more frames per answer.
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Steps until every fetch the manager started has finished (the log says so for failures).</summary>
    public void Settle(Func<bool>? also = null)
    {
        // `also` is evaluated once nothing is pending, because `&&` stops at the first false
        // operand.
        Assert.True(StepUntil(() => host.engine.Services.Loop.pendingCount == 0 && (also?.Invoke() ?? true)), "the fetches did not finish");
        host.Step(3);
    }

    public string[] PromotionLines() => host.log.lines.Where(l => l.Contains("Cross-promotion") || l.Contains("ERROR:")).ToArray();

    public void Dispose() => server.Dispose();

    public static string List(float refreshRate, params (string title, string page, string picture)[] entries)
    {
        var items = entries.Select(e => $"{{\"gameTitle\":\"{e.title}\",\"gameURL\":\"{e.page}\",\"graphicURL\":\"{e.picture}\"}}");
        // The invariant culture keeps the number valid JSON: 1.5 is written "1.5" even where the
        // local form is "1,5". Titles and addresses go in unescaped, so they must hold no quotes
        // or backslashes.
        return $"{{\"refreshRate\":{refreshRate.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"crossPromotions\":[{string.Join(",", items)}]}}";
    }
}
