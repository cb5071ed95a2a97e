using System.Globalization;
using System.Text;
using Coralline.Demo;
using Coralline.Menus;
using Coralline.Platform.Core;
using Coralline.Platform.Hosting;
using Coralline.Platform.Services;
using Coralline.Platform.Storage;
using Coralline.Platform.UI;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.KillTest;

/// <summary>
/// The child: the real menu and gameplay scenes, headless, on the real files of one folder. It earns
/// (levels played by the demo bot, daily claims, credits), spends (mermaids bought in the store,
/// debits), and after every frame whose progress changed prints what the game now shows as done.
/// </summary>
internal static class Child
{
    /// <summary>A frame counter kept in the game's own file. It never asks for a write: it only rides along
    /// with what the game writes, so the file's counter tells which frame the file on disk comes from.</summary>
    public const string FrameKey = "killtest.frame";
    public static readonly DateTime FirstDay = new(2027, 1, 1, 9, 0, 0);

    private static HeadlessHost _host = null!;
    private static SavedValues _services = null!;
    private static int _frame;
    private static string _lastReport = "";
    private static int _today;

    public static int Run(string folder, int seed, int firstFrame)
    {
        using var held = DataFolderLock.TryAcquire(folder, out var problem, out _);
        if (held == null)
        {
            Console.Out.WriteLine("locked " + problem);
            return 3;
        }
        var log = new DebugLog(echo: false);
        var services = new PlatformServices(new PlatformServicesOptions
        {
            dataFolder = folder,
            log = log,
            seed = seed,
            localClock = () => FirstDay.AddDays(_today),
            utcClock = () => FirstDay.AddDays(_today),
        });
        _services = services.State;
        // The calendar goes on a day after the last claim, so each run has a claim to make.
        int lastClaim = _services.GetInt("daily.lastClaimDay", int.MinValue);
        _today = Math.Max(0, lastClaim == int.MinValue ? 0 : lastClaim - DateOnly.FromDateTime(FirstDay).DayNumber + 1);

        var saved = SavedValues.Open(folder, log);
        _frame = Math.Max(firstFrame, saved.GetInt(FrameKey) + 1);
        _host = new HeadlessHost(new HeadlessHostOptions
        {
            registerScenes = SceneCatalog.Register,
            savedValues = saved,
            services = services,
            seed = seed,
        });
        // The terms were accepted long ago: the consent panel would only cover the menu.
        SavedKeys.TC_Consent.Set(saved, 1);
        var rng = new Random(seed);
        OpenMenu();
        Console.Out.WriteLine("ready " + _frame.ToString(CultureInfo.InvariantCulture));

        while (true)
        {
            int pick = rng.Next(100);
            if (pick < 40) Burst(rng);
            else if (pick < 55) ClaimToday();
            else if (pick < 75) BuyAMermaid(rng);
            else PlayALevel(rng.Next(3));
        }
    }

    /// <summary>
    /// Frames the player looks at (the menus, the outcome dialog) take at least this long, so the wall
    /// clock between a change and a batched write is a good part of a second, as in a window; the demo
    /// bot's swim through a level runs flat out, so that a child lives long enough to finish one.
    /// </summary>
    private const double PacedFrameMs = 4;
    private static bool _paced = true;
    private static readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>One frame of play, then what it committed.</summary>
    private static void Frame()
    {
        double start = _clock.Elapsed.TotalMilliseconds;
        _host.saved.SetInt(FrameKey, _frame);
        _host.Step();
        Report();
        _frame++;
        if (!_paced) return;
        while (_clock.Elapsed.TotalMilliseconds - start < PacedFrameMs) Thread.Sleep(1);
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Prints the progress the player now sees, when it changed: "c FRAME key=value ...".</summary>
    private static void Report()
    {
        var b = new StringBuilder();
        foreach (var key in Tracked.GameKeys) b.Append(' ').Append(key).Append('=').Append(_host.saved.GetInt(key).ToString(CultureInfo.InvariantCulture));
        foreach (var key in Tracked.ServiceKeys) b.Append(' ').Append(key).Append('=').Append(_services.GetInt(key, Tracked.Absent).ToString(CultureInfo.InvariantCulture));
        var state = b.ToString();
        if (state == _lastReport) return;
        _lastReport = state;
        Console.Out.WriteLine("c " + _frame.ToString(CultureInfo.InvariantCulture) + state);
    }

    private static MainMenuScriptHandler Menu => MainMenuScriptHandler.mmsh!;
    private static StoreScriptHandler Wallet => StoreScriptHandler.storeScript!;

    private static void OpenMenu()
    {
        _host.engine.Input.source = _host.input;
        _host.engine.MakeCurrent();
        _host.engine.Scenes.LoadSceneImmediately(0);
        // Behind the loading cover nothing changes that the player could see: no need to pace it.
        Unpaced(() =>
        {
            // The menu controller publishes itself a frame after its start.
            Frames(3);
            Frames((int)((Menu.loadingDelayTime + 1.3f) * 60));
        });
    }

    private static void Unpaced(Action frames)
    {
        _paced = false;
        try { frames(); }
        finally { _paced = true; }
    }

    /// <summary>Credits and debits through the wallet, one a frame, as level rewards and accessory purchases do.</summary>
    private static void Burst(Random rng)
    {
        int n = rng.Next(5, 40);
        for (int i = 0; i < n; i++)
        {
            int balance = Wallet.getTotalEarnedCoins();
            if (balance > 800 && rng.Next(3) == 0) Wallet.setTotalEarnedCoins(balance - rng.Next(1, 300));
            else Wallet.AddToTotalCoins(rng.Next(1, 60));
            Frame();
        }
    }

    private static void ClaimToday()
    {
        Menu.ShowDailyRewardCanvas();
        Frame();
        var panel = _host.engine.FindObjectOfType<Coralline.Platform.Services.Rewards.DailyRewardPanel>();
        if (panel?.claimButton != null && _host.Click(panel.claimButton)) _today++;
        Frames(3);
        OpenMenu();
    }

    private static void BuyAMermaid(Random rng)
    {
        _host.Click(Button("Play"));
        Frames(2);
        var store = SelectionStoreHandler.ssh!;
        int steps = rng.Next(1, store.objectSelected.Count);
        // Browsing glides the camera from one mermaid to the next; the pearls do not change meanwhile.
        Unpaced(() =>
        {
            for (int i = 0; i < steps && store.rightButton!.activeSelf; i++)
            {
                _host.Click(store.rightButton.GetComponent<Button>()!);
                Frames(70);
            }
        });
        if (store.buyPlayer!.activeSelf)
        {
            int price = Wallet.returnCostOfProduct(store.currentSelected);
            // Earn the price first where need be, so purchases really happen.
            if (Wallet.getTotalEarnedCoins() < price)
            {
                Wallet.AddToTotalCoins(price - Wallet.getTotalEarnedCoins() + rng.Next(0, 50));
                Frame();
            }
            _host.Click(store.buyPlayer.GetComponent<Button>()!);
            Frames(3);
        }
        OpenMenu();
    }

    private static void PlayALevel(int level)
    {
        var run = new DemoRunner(_host.engine, level) { frameCap = 60 * 60 * 4 };
        run.Begin();
        Unpaced(() =>
        {
            while (!run.finished)
            {
                Frame();
                run.AfterFrame();
            }
        });
        // The outcome dialog counts the pearls up and pays them.
        Frames(300);
        OpenMenu();
    }

    private static Button Button(string name)
    {
        foreach (var o in _host.engine.objects)
        {
            if (o.transform.parent != null || o.isDestroyed) continue;
            var t = o.name == name ? o.transform : o.transform.FindDeep(name);
            if (t?.gameObject.GetComponent<Button>() is { } b) return b;
        }
        throw new InvalidOperationException("no button " + name);
    }
}
