using System.Numerics;
using Coralline.Art;
using Coralline.Menus;

namespace Coralline.Scenes.Menu;

/// <summary>The menu's full-screen layers: the loading overlay, the terms panel, the quit question and the daily rewards.</summary>
public static class MenuOverlays
{
    /// <summary>The loading overlay with its bar; it starts hidden and the menu raises it.</summary>
    public static GameObject Loading(Transform canvas)
    {
        var look = LoadingLook.Build(canvas, "LoadingOverlay", LoadingLook.Tagline, LoadingLook.DivingIn, "");
        var script = look.root.AddComponent<LoadingBarScript>();
        script.fillImage = look.fill;
        script.loadingText = look.caption;
        // Opened by the splash, the cover carries its bar on from where the splash left it.
        script.continuesStartup = true;
        look.root.SetActive(false);
        return look.root;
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
        var (root, box) = UiKit.Overlay(canvas, "TermsAndConditions", new Vector2(620f, 370f));
        var t = new Terms { root = root };
        UiKit.Text(box.transform, "Title", "Welcome to the reef!", UiKit.TitleSize - 4, Anchor.Top, new Vector2(0f, 26f), new Vector2(560f, 52f), Palette.Reward, bold: true);
        UiKit.Text(box.transform, "Body",
            "Before you dive in, please read and accept our terms of use and privacy text. " +
            "In short: the ads are the game's own, and everything stays on this computer.",
            UiKit.BodySize - 2, Anchor.Top, new Vector2(0f, 96f), new Vector2(540f, 100f));
        // Both answers have a key: Enter accepts, Esc (the gamepad's B) opens the terms to read first.
        UiKit.PromptRow(box.transform, "Keys", Anchor.Top, new Vector2(0f, 212f), ("{Escape}", "read the terms"), ("{Enter}", "accept"));
        t.read = UiKit.PillButton(box.transform, "ReadTerms", "Read terms", null, Anchor.Bottom, new Vector2(-130f, -28f), UiKit.ButtonSize(220f));
        t.accept = UiKit.PillButton(box.transform, "Accept", "Accept", null, Anchor.Bottom, new Vector2(130f, -28f), UiKit.ButtonSize(220f), style: UiKit.ButtonStyle.Primary);
        t.root.SetActive(false);
        return t;
    }

    public sealed class QuitQuestion
    {
        public GameObject root = null!;
        public Button quit = null!;
        public Button stay = null!;
    }

    /// <summary>
    /// Asked before the game closes from the main menu. Staying is the safe answer and the default:
    /// it is drawn as the chosen one and holds the focus, so Enter and Esc both stay; Q, or the arrows
    /// to Quit and then Enter, leaves.
    /// </summary>
    public static QuitQuestion QuitDialog(Transform canvas)
    {
        var (root, panel) = UiKit.Dialog(canvas, "QuitDialog", new Vector2(540f, 300f));
        var q = new QuitQuestion { root = root };
        UiKit.Title(panel.transform, "Leave the reef?");
        UiKit.Body(panel.transform, "Saved", "Your pearls and mermaids are saved.", Anchor.Top, new Vector2(0f, 86f), new Vector2(460f, 36f));
        q.stay = UiKit.PillButton(panel.transform, "Stay", "Stay", SpriteNames.Play, Anchor.Bottom, new Vector2(-120f, -28f), UiKit.ButtonSize(200f),
            style: UiKit.ButtonStyle.Primary);
        q.quit = UiKit.PillButton(panel.transform, "QuitGame", "Quit", SpriteNames.Close, Anchor.Bottom, new Vector2(120f, -28f), UiKit.ButtonSize(200f));
        root.AddComponent<Menus.FocusOnShow>().target = q.stay;
        UiKit.PromptRow(panel.transform, "Keys", Anchor.Top, new Vector2(0f, 146f), ("{Enter}", "press"), ("{LeftRight}", "choose"), ("Q", "quit"));
        return q;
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
        var d = new DailyRewards { root = UiKit.Canvas("DailyRewardCanvas", sortingOrder, parent).gameObject };
        var t = d.root.transform;
        UiKit.Dimmer(t);
        var box = UiKit.Panel(t, "Box", Anchor.Center, Vector2.Zero, new Vector2(1080f, 440f));
        UiKit.Text(box.transform, "Title", "Daily rewards", UiKit.TitleSize, Anchor.Top, new Vector2(0f, 20f), new Vector2(600f, 56f), Palette.Reward, bold: true);
        UiKit.Text(box.transform, "Hint", "Come back every day for a bigger reward", UiKit.BodySize - 4, Anchor.Top, new Vector2(0f, 74f),
            new Vector2(600f, 30f), Palette.MutedText);
        var calendarGo = UiKit.Group(box.transform, "Calendar", Anchor.Center, new Vector2(0f, -4f), new Vector2(1000f, 160f)).gameObject;
        d.calendar = calendarGo.AddComponent<DailyRewardPanel>();
        d.calendar.look = CalendarLook.Tiles;
        d.calendar.claimButton = UiKit.PillButton(box.transform, "Claim", "Claim", SpriteNames.Gift, Anchor.Bottom, new Vector2(0f, -26f),
            UiKit.ButtonSize(300f, 60f), style: UiKit.ButtonStyle.Primary);
        d.close = UiKit.RoundButton(box.transform, "CloseRewards", SpriteNames.Close, Anchor.TopRight, new Vector2(-16f, 16f), 52f);
        // Once today's reward is taken there is nothing to press: plain words in the button's place say
        // when to come back, rather than a dimmed button (dark on olive) whose gift crowds its words.
        var comeBack = UiKit.Text(box.transform, "ComeBack", "Come back tomorrow for the next reward", UiKit.BodySize, Anchor.Bottom, new Vector2(0f, -36f),
            new Vector2(700f, 40f), Palette.Pearl, bold: true);
        comeBack.gameObject.SetActive(false);
        var claim = d.calendar.claimButton;
        d.calendar.onRedrawn.AddListener(() =>
        {
            bool open = claim.interactable;
            if (claim.gameObject.activeSelf != open) claim.gameObject.SetActive(open);
            if (comeBack.gameObject.activeSelf == open) comeBack.gameObject.SetActive(!open);
        });

        var (message, msg) = UiKit.Overlay(t, "RewardMessage", new Vector2(460f, 240f));
        d.message = message;
        var iconImage = UiKit.Image(msg.transform, "Icon", SpriteNames.Pearl, Anchor.Top, new Vector2(0f, 16f), new Vector2(84f, 84f), DayRewardPictures.AsPainted);
        iconImage.raycastTarget = false;
        iconImage.preserveAspect = true;
        var text = UiKit.Text(msg.transform, "Text", "", UiKit.TitleSize - 10, Anchor.Top, new Vector2(0f, 108f), new Vector2(420f, 48f), Palette.Reward, bold: true);
        d.messageOk = UiKit.PillButton(msg.transform, "RewardOk", "Great!", null, Anchor.Bottom, new Vector2(0f, -22f), UiKit.ButtonSize(180f, 54f), style: UiKit.ButtonStyle.Primary);
        d.message.SetActive(false);

        var steps = d.root.AddComponent<DailyRewardGameSteps>();
        steps.panel = d.calendar;
        steps.messagePanel = d.message;
        steps.messageText = text;
        steps.messageImage = iconImage;
        steps.ClaimedImages = CalendarLook.ClaimedImages();
        d.root.SetActive(false);
        return d;
    }
}
