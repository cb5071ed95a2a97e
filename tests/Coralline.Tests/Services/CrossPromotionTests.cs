/*
 * Runs the whole cross-promotion path against a small local web server: the manager fetches a list
 * and its pictures, rotates through the entries, and a panel displays the current one and opens
 * its page. PromotionRig holds the server routes, host, manager and panel. A test first registers
 * its routes, then calls Start with the list address, and then steps the host until the background
 * downloads have arrived. Failure tests serve bad lists or pictures and check what stays visible
 * and which lines are logged.
 */
using Coralline.Services;
using Coralline.Tests.Platform.Services.Net;

namespace Coralline.Tests.Services;

public class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so routes, log and manager
    /// start fresh; Dispose releases the rig afterwards.
    /// </summary>
    private readonly PromotionRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A frame time that adds up exactly in binary, so "4 seconds" is a whole number of frames.</summary>
    private const float Frame = 1f / 16f;

    /// <summary>
    /// The three picture addresses are written in different ways: from the server root, in full,
    /// and relative to the list. Each picture has its own size, so a test can tell from the
    /// dimensions whether it landed on the right entry.
    /// </summary>
    private void ServeThreeGames(float refreshRate = 4f)
    {
        _rig.Json("/list.json", PromotionRig.List(refreshRate,
            ("Kelp Racer", "https://games.test/kelp", "/kelp.png"),
            ("Shell Stack", "https://games.test/shell", _rig.url + "/shell.png"),
            ("Tide Pool", "https://games.test/tide", "tide.png")));
        _rig.Picture("/kelp.png", TestPictures.Png(40, 20));
        _rig.Picture("/shell.png", TestPictures.Png(30, 30));
        _rig.Picture("/tide.png", TestPictures.Png(8, 16));
    }

    [Fact]
    public void The_list_and_its_pictures_come_over_http_and_rotate_on_real_time_while_the_game_stands_still()
    {
        ServeThreeGames();
        _rig.Start(_rig.url + "/list.json", frameSeconds: Frame);
        var m = _rig.manager;
        // Downloads finish at their own pace, so the test waits for the list and all three
        // pictures. The promotion log lines become the failure message if they do not come.
        Assert.True(_rig.StepUntil(() => m.crossPromotions.crossPromotions.Count == 3 && m.crossPromotions.crossPromotions.All(c => c.graphic != null)), string.Join("\n", _rig.PromotionLines()));
        Assert.Equal(new[] { "Kelp Racer", "Shell Stack", "Tide Pool" }, m.crossPromotions.crossPromotions.Select(c => c.gameTitle));
        // Relative picture addresses were read against the list's own address.
        Assert.Equal(new[] { (40, 20), (30, 30), (8, 16) }, m.crossPromotions.crossPromotions.Select(c => (c.graphic!.width, c.graphic.height)));
        Assert.Equal(3, m.internal_counter);

        // With game time stopped, a rotation counted in scaled time would stay on one entry for
        // the whole loop.
        _rig.host.engine.Time.timeScale = 0f;
        // Note where each rotation lands.
        var seen = new List<(int index, float at)>();
        // Time is summed from the frame length. The loop covers 14 seconds, and with a turn every
        // 4 seconds at least three turns fall inside it, wherever the first one lands.
        float t = 0f;
        int last = m.currentCrossPromotion, shownFirst = last;
        for (int frame = 0; frame < 14 * 16; frame++)
        {
            _rig.host.Step(1);
            t += Frame;
            // The assignment inside the tuple updates last while recording, so each turn is noted
            // once.
            if (m.currentCrossPromotion != last) seen.Add((last = m.currentCrossPromotion, t));
        }
        Assert.True(seen.Count >= 3);
        // On in order from wherever it stood when the pictures were in (on a busy machine it may have turned already).
        Assert.Equal(new[] { (shownFirst + 1) % 3, (shownFirst + 2) % 3, shownFirst }, seen.Take(3).Select(s => s.index));
        // Exact equality works because 1/16 has no rounding error in binary: 64 frames add up to
        // precisely 4 seconds. Only gaps between turns are compared, as the first turn depends on
        // when the pictures arrived.
        for (int i = 1; i < 3; i++) Assert.Equal(4f, seen[i].at - seen[i - 1].at);
    }

    [Fact]
    public void A_panel_follows_the_rotation_within_its_retry_rate_and_opens_the_page_shown()
    {
        ServeThreeGames();
        _rig.Start(_rig.url + "/list.json", frameSeconds: Frame);
        Assert.False(_rig.visuals.activeSelf);
        var m = _rig.manager;
        Assert.True(_rig.StepUntil(() => m.initialized));
        // Visible within retryRate of the list, counted in frames of real time.
        int frames = 0;
        // The limit of 100 frames, 6.25 seconds at this frame length, keeps a panel that never
        // opens from hanging the test.
        while (!_rig.visuals.activeSelf && frames < 100) { _rig.host.Step(1); frames++; }
        Assert.InRange(frames * Frame, 0f, _rig.panel.retryRate + 0.05f);

        _rig.host.engine.Time.timeScale = 0f;
        // At least 240 frames, or 15 seconds, pass here, so the panel is watched across several
        // turns. Each round allows the title to lag behind the manager by up to the retry rate.
        for (int step = 0; step < 240; step++)
        {
            int shown = m.currentCrossPromotion;
            int late = 0;
            while (_rig.panel.gameTitle!.text != m.crossPromotions.crossPromotions[shown].gameTitle)
            {
                _rig.host.Step(1);
                late++;
                // If the manager turns while the panel is catching up, the awaited title may not
                // appear any more. The round is then dropped without judging its delay.
                if (m.currentCrossPromotion != shown) break;
            }
            if (m.currentCrossPromotion == shown) Assert.InRange(late * Frame, 0f, _rig.panel.retryRate + 0.05f);
            _rig.host.Step(1);
        }

        Assert.True(_rig.StepUntil(() => _rig.panel.crossPromotionImage!.texture != null));
        // The entry is looked up by the title on the panel and not by the manager's index, since
        // the panel may still show the previous entry. The click must open the page that the
        // player sees.
        var entry = m.crossPromotions.crossPromotions.First(c => c.gameTitle == _rig.panel.gameTitle!.text);
        Assert.Equal(entry.gameURL, _rig.panel.currentURL);
        _rig.host.Click(_rig.panel.downloadButton!);
        Assert.Equal(entry.gameURL, _rig.host.engine.Services.Browser.opened.Last());
    }

    /// <summary>
    /// Cases are functions because the data is static while the rig, and so the server's address,
    /// exists only inside a running test. Most cases serve a body through Serve; the last three
    /// return addresses where no usable list can be fetched. The size-cap case builds over two
    /// million characters.
    /// </summary>
    public static TheoryData<string, Func<PromotionRig, string>> BadFeeds() => new()
    {
        { "not JSON", r => Serve(r, "<html>Welcome to the hotel wifi</html>") },
        { "a broken document", r => Serve(r, "{\"refreshRate\":4,\"crossPromotions\":[{\"gameTitle\":\"A\"") },
        { "a rate of the wrong type", r => Serve(r, "{\"refreshRate\":\"soon\",\"crossPromotions\":[]}") },
        { "entries of the wrong type", r => Serve(r, "{\"crossPromotions\":{\"gameTitle\":\"A\"}}") },
        { "a title of the wrong type", r => Serve(r, "{\"crossPromotions\":[{\"gameTitle\":{\"x\":1}}]}") },
        { "numbers for entries", r => Serve(r, "{\"crossPromotions\":[1,2,3]}") },
        { "an empty list", r => Serve(r, "{\"refreshRate\":4,\"crossPromotions\":[]}") },
        { "no list at all", r => Serve(r, "{\"refreshRate\":4}") },
        { "null", r => Serve(r, "null") },
        { "an array for a document", r => Serve(r, "[{\"gameTitle\":\"A\"}]") },
        { "entries with nothing to show", r => Serve(r, "{\"crossPromotions\":[{},{\"gameURL\":\"https://games.test/\"}]}") },
        { "nesting far too deep", r => Serve(r, new string('[', 5000) + new string(']', 5000)) },
        { "a document over the size cap", r => Serve(r, "{\"crossPromotions\":[" + string.Join(",", Enumerable.Repeat("{\"gameTitle\":\"AAAAAAAAAAAAAAAAAAAAAAAA\"}", 60_000)) + "]}") },
        { "a missing page", r => r.url + "/nothing-here.json" },
        { "a dead server", _ => "http://127.0.0.1:1/list.json" },
        { "an address of another kind", _ => "ftp://127.0.0.1/list.json" },
    };

    /// <summary>
    /// Registers the body at the usual list path and returns its full address, so that a case can
    /// do both in a single expression.
    /// </summary>
    private static string Serve(PromotionRig rig, string body)
    {
        rig.Json("/list.json", body);
        return rig.url + "/list.json";
    }

    [Theory]
    [MemberData(nameof(BadFeeds))]
    public void A_bad_feed_leaves_the_panel_hidden_and_says_why_in_one_line(string what, Func<PromotionRig, string> feed)
    {
        _rig.Start(feed(_rig));
        // Waits for the first log line and then runs 200 more frames, so that a second line or a
        // late appearance of the panel would be caught. The failure must not raise the log's error
        // count either.
        Assert.True(_rig.StepUntil(() => _rig.PromotionLines().Length > 0), what);
        _rig.host.Step(200);
        Assert.False(_rig.manager.initialized, what);
        Assert.False(_rig.visuals.activeSelf, what);
        Assert.Single(_rig.PromotionLines());
        Assert.Equal(0, _rig.host.log.errorCount);
    }

    [Fact]
    public void A_silent_server_times_out_and_the_shipped_list_takes_its_place()
    {
        // The route blocks until this event is set or 10 seconds pass, far beyond the 0.3 second
        // timeout, so the fetch has to give up by itself.
        using var release = new ManualResetEventSlim();
        _rig.routes["/slow.json"] = () => { release.Wait(TimeSpan.FromSeconds(10)); return Array.Empty<byte>(); };
        var shipped = new TempFolder();
        try
        {
            // The fallback is a list on disk whose picture is named relative to it, so the test
            // also covers loading pictures from files.
            File.WriteAllText(shipped.File("list.json"), PromotionRig.List(6, ("Local Reef", "https://games.test/local", "reef.png")));
            File.WriteAllBytes(shipped.File("reef.png"), TestPictures.Png(12, 12));
            _rig.Start(_rig.url + "/slow.json", fallback: new Uri(shipped.File("list.json")).AbsoluteUri, timeoutSeconds: 0.3);
            Assert.True(_rig.StepUntil(() => _rig.manager.current?.graphic != null), string.Join("\n", _rig.PromotionLines()));
            // Lets the blocked handler return now, instead of holding its thread for the rest of
            // the 10 seconds.
            release.Set();
            Assert.Equal("Local Reef", _rig.manager.current!.gameTitle);
            Assert.Contains(_rig.PromotionLines(), l => l.StartsWith("ERROR: timed out", StringComparison.Ordinal));
        }
        finally { shipped.Dispose(); }
    }

    /// <summary>
    /// Each case either puts something at /p.png or replaces the list with one naming another
    /// picture address; the missing picture does nothing and so ends in a 404. The broken picture
    /// is a valid PNG cut to its first 50 bytes. Where the expected reason is empty, Contains
    /// accepts any text, so only the single log line is checked.
    /// </summary>
    public static TheoryData<string, Action<PromotionRig>, string> BadPictures() => new()
    {
        { "a web page", r => r.routes["/p.png"] = () => PromotionRig.Bytes("200 OK", "<html>oops</html>"u8.ToArray(), "text/html"), "not a picture" },
        { "a huge claimed size", r => r.Picture("/p.png", TestPictures.PngClaiming(60_000, 60_000)), "at most" },
        { "a broken picture", r => r.Picture("/p.png", TestPictures.Png(20, 20)[..50]), "could not be decoded" },
        { "a missing picture", _ => { }, "HTTP 404" },
        { "a local file named by a web list", r => r.Json("/list.json", PromotionRig.List(4, ("Game", "https://games.test/", "file:///etc/hostname"))), "" },
        { "another kind of address", r => r.Json("/list.json", PromotionRig.List(4, ("Game", "https://games.test/", "gopher://127.0.0.1/p.png"))), "" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_bad_picture_leaves_the_entry_showing_its_title_alone(string what, Action<PromotionRig> serve, string reason)
    {
        // Registered before the case runs, because some cases overwrite this list with their own.
        _rig.Json("/list.json", PromotionRig.List(4, ("Game", "https://games.test/", "/p.png")));
        serve(_rig);
        _rig.Start(_rig.url + "/list.json");
        // The log line and the opening of the panel come at separate moments, so both are awaited
        // before the extra frames.
        Assert.True(_rig.StepUntil(() => _rig.PromotionLines().Length > 0 && _rig.visuals.activeSelf), what);
        _rig.host.Step(180);
        Assert.Null(_rig.manager.current!.graphic);
        Assert.Equal("Game", _rig.panel.gameTitle!.text);
        Assert.False(_rig.panel.crossPromotionImage!.gameObject.activeSelf);
        Assert.True(_rig.pictureMissing.activeSelf);
        Assert.Single(_rig.PromotionLines());
        Assert.Contains(reason, _rig.PromotionLines()[0]);
    }

    [Fact]
    public void A_later_bad_document_keeps_the_last_good_list_and_a_shorter_one_keeps_the_index_in_range()
    {
        ServeThreeGames();
        _rig.Start(_rig.url + "/list.json");
        var m = _rig.manager;
        Assert.True(_rig.StepUntil(() => m.initialized));
        // Set by hand to the last index, so that the one-entry list below would leave it out of
        // range. Refused documents return false and must touch neither the list nor this index.
        m.currentCrossPromotion = 2;
        Assert.False(m.ProcessData("{\"crossPromotions\":\"many\"}"));
        Assert.False(m.ProcessData("{\"crossPromotions\":[]}"));
        Assert.Equal(3, m.crossPromotions.crossPromotions.Count);
        Assert.Equal(2, m.currentCrossPromotion);

        // With one entry left, index 2 no longer exists. Reading current at once shows that the
        // index is put right within ProcessData or on reading, without waiting for a frame.
        Assert.True(m.ProcessData(PromotionRig.List(4, ("Only One", "https://games.test/one", ""))));
        Assert.Equal("Only One", m.current!.gameTitle);
        _rig.host.Step(200);
        Assert.Equal("Only One", _rig.panel.gameTitle!.text);
    }

    [Fact]
    public void An_entry_without_a_page_offers_no_control_and_opens_nothing()
    {
        // One entry has no page and the other has one that cleaning turns into an empty string.
        // The rate of 30 seconds keeps the rotation from moving the index while the test sets it.
        _rig.Json("/list.json", PromotionRig.List(30, ("No Page", "", ""), ("Sneaky", "javascript:alert(1)", "")));
        _rig.Start(_rig.url + "/list.json");
        Assert.True(_rig.StepUntil(() => _rig.visuals.activeSelf));
        Assert.Equal("", _rig.panel.currentURL);
        Assert.False(_rig.panel.downloadButton!.interactable);
        // Calls the handler directly, past the disabled button, because the empty address must be
        // refused there as well.
        _rig.panel.Download();
        _rig.manager.currentCrossPromotion = 1;
        // Refreshes the panel at once instead of waiting for its next retry.
        _rig.panel.Setup();
        Assert.Equal(("Sneaky", ""), (_rig.panel.gameTitle!.text, _rig.panel.currentURL));
        _rig.panel.Download();
        Assert.Empty(_rig.host.engine.Services.Browser.opened);
    }

    /// <summary>
    /// A panel has to tolerate a missing manager for good: 400 frames of retries leave it hidden,
    /// and a direct Download call opens nothing.
    /// </summary>
    [Fact]
    public void Without_a_manager_every_panel_stays_hidden()
    {
        _rig.Start(null, withManager: false);
        _rig.host.Step(400);
        Assert.False(_rig.visuals.activeSelf);
        _rig.panel.Download();
        Assert.Empty(_rig.host.engine.Services.Browser.opened);
    }

    [Fact]
    public void One_manager_survives_scene_loads_and_later_copies_remove_themselves()
    {
        ServeThreeGames();
        _rig.Start(_rig.url + "/list.json");
        var first = _rig.manager;
        Assert.True(_rig.StepUntil(() => first.initialized));
        // Loading the scene again builds another manager and a new panel. The copy must be gone
        // after three frames, and the static instance must still be the first.
        _rig.host.engine.Scenes.LoadScene(0);
        _rig.host.Step(3);
        Assert.Same(first, CrossPromotionManager.instance);
        Assert.Single(_rig.host.engine.FindObjectsOfType<CrossPromotionManager>());
        // The new scene's panel shows the surviving list.
        Assert.True(_rig.StepUntil(() => _rig.visuals.activeSelf));
    }
}
