using System.Numerics;
using Coralline.Menus;

namespace Coralline.Scenes.Menu;

/// <summary>The menu's full-screen layers: the loading overlay, the terms panel and the settings dialog.</summary>
public static class MenuOverlays
{
    /// <summary>The loading overlay with its bar; it starts hidden and the menu raises it.</summary>
    public static GameObject Loading(Transform canvas)
    {
        var root = MenuUi.Fill("LoadingOverlay", canvas);
        MenuUi.AddImage(root, UiKit.DeepWater);
        var glow = MenuUi.Element("Glow", root.transform, MenuUi.Middle, new Vector2(0f, -40f), new Vector2(900f, 380f));
        MenuUi.AddImage(glow, UiKit.MidWater.WithAlpha(0.22f), SpriteNames.Circle).raycastTarget = false;
        MenuUi.Text("Title", root.transform, "Coralline", 96f, MenuUi.Middle, new Vector2(0f, -70f), new Vector2(800f, 120f), UiKit.Reward, bold: true);
        MenuUi.Text("Tagline", root.transform, "Diving in...", UiKit.BodySize, MenuUi.Middle, new Vector2(0f, 6f), new Vector2(600f, 36f), UiKit.TextMuted);

        var bar = MenuUi.Element("Bar", root.transform, MenuUi.Bottom, new Vector2(0f, -110f), new Vector2(620f, 28f));
        var track = MenuUi.Fill("Track", bar.transform, -UiKit.BorderWidth);
        MenuUi.AddImage(track, UiKit.PanelBorder, SpriteNames.Panel, 16f);
        var back = MenuUi.Fill("Back", bar.transform);
        MenuUi.AddImage(back, UiKit.DeepWater, SpriteNames.Panel, 14f);
        var fillGo = MenuUi.Fill("Fill", bar.transform, 4f);
        var fill = MenuUi.AddImage(fillGo, UiKit.Reward, SpriteNames.Panel, 10f);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var caption = MenuUi.Text("Caption", root.transform, "Loading", UiKit.BodySize, MenuUi.Bottom, new Vector2(0f, -58f),
            new Vector2(600f, 34f), UiKit.Text);

        var script = root.AddComponent<LoadingBarScript>();
        script.fillImage = fill;
        script.loadingText = caption;
        root.SetActive(false);
        return root;
    }

    public sealed class Terms
    {
        public GameObject root = null!;
        public Button read = null!;
        public Button accept = null!;
    }

    /// <summary>The one-time terms-and-conditions panel; the ad manager records the answer.</summary>
    public static Terms TermsPanel(Transform canvas)
    {
        var t = new Terms { root = MenuUi.Fill("TermsAndConditions", canvas) };
        MenuUi.Dimmer(t.root.transform);
        var box = MenuUi.Panel("Box", t.root.transform, MenuUi.Middle, Vector2.Zero, new Vector2(620f, 340f));
        MenuUi.Text("Title", box.transform, "Welcome to the reef!", UiKit.TitleSize - 4, MenuUi.Top, new Vector2(0f, 26f), new Vector2(560f, 52f), UiKit.Reward, bold: true);
        MenuUi.Text("Body", box.transform,
            "Before you dive in, please read and accept our terms and conditions and privacy policy. " +
            "They explain how the game uses ads and anonymous play statistics.",
            UiKit.BodySize - 2, MenuUi.Top, new Vector2(0f, 96f), new Vector2(540f, 120f), UiKit.Text);
        t.read = MenuUi.PillButton("ReadTerms", box.transform, "Read terms", null, MenuUi.Bottom, new Vector2(-130f, -28f), new Vector2(220f, 56f));
        t.accept = MenuUi.PillButton("Accept", box.transform, "Accept", null, MenuUi.Bottom, new Vector2(130f, -28f), new Vector2(220f, 56f), MenuUi.Style.Primary);
        t.root.SetActive(false);
        return t;
    }

    public sealed class Settings
    {
        public GameObject root = null!;
        public Button close = null!;
    }

    /// <summary>The settings dialog with the game's controls listed; it opens from the main panel.</summary>
    public static Settings SettingsDialog(Transform canvas)
    {
        var s = new Settings { root = MenuUi.Fill("SettingsDialog", canvas) };
        MenuUi.Dimmer(s.root.transform);
        var box = MenuUi.Panel("Box", s.root.transform, MenuUi.Middle, Vector2.Zero, new Vector2(620f, 470f));
        MenuUi.Text("Title", box.transform, "Settings", UiKit.TitleSize, MenuUi.Top, new Vector2(0f, 22f), new Vector2(500f, 56f), bold: true);
        MenuUi.Text("ControlsTitle", box.transform, "Controls", UiKit.BodySize + 2, MenuUi.Top, new Vector2(0f, 92f), new Vector2(540f, 34f), UiKit.Reward, bold: true);
        (string key, string action)[] lines =
        {
            ("W A S D", "swim"), ("Q / E", "turn"), ("R / F", "rise and dive"),
            ("Space", "bite"), ("Shift", "run"), ("Esc", "pause and back"),
        };
        for (int i = 0; i < lines.Length; i++)
            UiKit.KeyPrompt(box.transform, lines[i].key, lines[i].action, MenuUi.Top, new Vector2(0f, 136f + i * 38f));
        s.close = MenuUi.PillButton("Close", box.transform, "Close", SpriteNames.Close, MenuUi.Bottom, new Vector2(0f, -24f), new Vector2(200f, 56f), MenuUi.Style.Primary);
        s.root.SetActive(false);
        return s;
    }

    public sealed class DailyRewards
    {
        public GameObject root = null!;
        public DailyRewardPanel calendar = null!;
        public Button close = null!;
        public GameObject message = null!;
        public Button messageOk = null!;
    }

    /// <summary>The daily reward calendar on its own canvas: seven day tiles, claim, close and the "you got" message.</summary>
    public static DailyRewards DailyRewardCanvas(Transform? parent, int sortingOrder)
    {
        var d = new DailyRewards { root = MenuUi.Canvas("DailyRewardCanvas", parent, sortingOrder) };
        var t = d.root.transform;
        MenuUi.Dimmer(t);
        var box = MenuUi.Panel("Box", t, MenuUi.Middle, Vector2.Zero, new Vector2(1080f, 440f));
        MenuUi.Text("Title", box.transform, "Daily rewards", UiKit.TitleSize, MenuUi.Top, new Vector2(0f, 20f), new Vector2(600f, 56f), UiKit.Reward, bold: true);
        MenuUi.Text("Hint", box.transform, "Come back every day for a bigger reward", UiKit.BodySize - 4, MenuUi.Top, new Vector2(0f, 74f),
            new Vector2(600f, 30f), UiKit.TextMuted);
        var calendarGo = MenuUi.Element("Calendar", box.transform, MenuUi.Middle, new Vector2(0f, -4f), new Vector2(1000f, 160f));
        d.calendar = calendarGo.AddComponent<DailyRewardPanel>();
        d.calendar.claimButton = MenuUi.PillButton("Claim", box.transform, "Claim", SpriteNames.Gift, MenuUi.Bottom, new Vector2(0f, -26f),
            new Vector2(300f, 60f), MenuUi.Style.Primary);
        d.close = MenuUi.RoundButton("CloseRewards", box.transform, SpriteNames.Close, MenuUi.TopRight, new Vector2(-16f, 16f), 52f);

        d.message = MenuUi.Fill("RewardMessage", t);
        MenuUi.Dimmer(d.message.transform);
        var msg = MenuUi.Panel("Box", d.message.transform, MenuUi.Middle, Vector2.Zero, new Vector2(460f, 240f));
        var icon = MenuUi.Element("Icon", msg.transform, MenuUi.Top, new Vector2(0f, 16f), new Vector2(84f, 84f));
        var iconImage = MenuUi.AddImage(icon, Coralline.Art.DayRewardPictures.AsPainted, SpriteNames.Pearl);
        iconImage.raycastTarget = false;
        iconImage.preserveAspect = true;
        MenuUi.Text("Text", msg.transform, "", UiKit.TitleSize - 10, MenuUi.Top, new Vector2(0f, 108f), new Vector2(420f, 48f), UiKit.Reward, bold: true);
        d.messageOk = MenuUi.PillButton("RewardOk", msg.transform, "Great!", null, MenuUi.Bottom, new Vector2(0f, -22f), new Vector2(180f, 54f), MenuUi.Style.Primary);
        d.message.SetActive(false);

        var steps = d.root.AddComponent<DailyRewardGameSteps>();
        steps.panel = d.calendar;
        steps.messagePanel = d.message;
        steps.messageText = msg.transform.Find("Text")!.gameObject.GetComponent<Label>();
        steps.messageImage = iconImage;
        // Each claimed day wears its own card (one pearl more a day, a gift on the last); the message shows the day's card.
        steps.ClaimedImages = Coralline.Art.DayRewardPictures.Names.ToArray<string?>();
        d.root.SetActive(false);
        return d;
    }
}
