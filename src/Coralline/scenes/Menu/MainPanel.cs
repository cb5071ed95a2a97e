using System.Numerics;
using Coralline.Menus;
using Coralline.Services;

namespace Coralline.Scenes.Menu;

/// <summary>The main menu panel: title, the big Play button, the other commands, pearl chip and mute toggle.</summary>
public static class MainPanel
{
    public sealed class Parts
    {
        public GameObject root = null!;
        public Label pearls = null!;
        public Button play = null!;
        public Button mermaids = null!;
        public Button settings = null!;
        public Button dailyRewards = null!;
        public Button moreGames = null!;
        public Button privacy = null!;
        public Button rate = null!;
        public Button mute = null!;
        public Button freePearls = null!;
        public Button bonusLevel = null!;
    }

    public static Parts Build(Transform canvas, MainMenuScriptHandler menu)
    {
        var p = new Parts();
        p.root = MenuUi.Fill("MainMenuPanel", canvas);

        var card = MenuUi.Panel("Card", p.root.transform, MenuUi.Left, new Vector2(56f, -10f), new Vector2(420f, 490f));
        MenuUi.Text("Title", card.transform, "Coralline", 68f, MenuUi.Top, new Vector2(0f, 34f), new Vector2(380f, 84f), UiKit.Reward, bold: true);
        MenuUi.Text("Tagline", card.transform, "A mermaid's reef adventure", UiKit.BodySize - 2, MenuUi.Top, new Vector2(0f, 116f),
            new Vector2(380f, 32f), UiKit.TextMuted);

        var big = new Vector2(320f, 72f);
        var wide = new Vector2(320f, UiKit.ButtonHeight);
        p.play = MenuUi.PillButton("Play", card.transform, "Play", SpriteNames.Play, MenuUi.Top, new Vector2(0f, 172f), big, MenuUi.Style.Primary);
        p.play.gameObject.AddComponent<ButtonPop>();
        p.mermaids = MenuUi.PillButton("Mermaids", card.transform, "Mermaids", SpriteNames.Star, MenuUi.Top, new Vector2(0f, 262f), wide);
        p.dailyRewards = MenuUi.PillButton("DailyRewards", card.transform, "Daily rewards", SpriteNames.Gift, MenuUi.Top, new Vector2(0f, 332f), wide);
        p.settings = MenuUi.PillButton("Settings", card.transform, "Settings", SpriteNames.MusicOn, MenuUi.Top, new Vector2(0f, 402f), wide);

        p.pearls = MenuUi.Chip("Pearls", p.root.transform, SpriteNames.Pearl, UiKit.Pearl, MenuUi.TopRight, new Vector2(-108f, 24f));
        p.mute = MenuUi.RoundButton("Mute", p.root.transform, SpriteNames.SoundOn, MenuUi.TopRight, new Vector2(-32f, 20f), 56f);

        MenuUi.Prompts("Keys", p.root.transform, MenuUi.BottomLeft, new Vector2(24f, -24f),
            ("Enter", "play"), ("M", "mermaids"), ("D", "rewards"), ("S", "settings"), ("N", "mute"));

        // Video offers: a watched video pays 250 pearls, or opens the bonus reef.
        var offer = new Vector2(250f, 52f);
        p.freePearls = VideoOffer("FreePearls", p.root.transform, "+250 pearls", AdType.free250, new Vector2(-24f, 96f), offer);
        p.bonusLevel = VideoOffer("BonusLevel", p.root.transform, "Bonus reef", AdType.freeBonusLevel, new Vector2(-24f, 160f), offer);

        var links = new Vector2(170f, 46f);
        p.moreGames = MenuUi.PillButton("MoreGames", p.root.transform, "More games", null, MenuUi.BottomRight, new Vector2(-392f, -24f), links, MenuUi.Style.Quiet);
        p.privacy = MenuUi.PillButton("Privacy", p.root.transform, "Privacy", null, MenuUi.BottomRight, new Vector2(-208f, -24f), links, MenuUi.Style.Quiet);
        p.rate = MenuUi.PillButton("Rate", p.root.transform, "Rate us", SpriteNames.Star, MenuUi.BottomRight, new Vector2(-24f, -24f), links, MenuUi.Style.Quiet);
        return p;
    }

    private static Button VideoOffer(string name, Transform parent, string word, AdType type, Vector2 at, Vector2 size)
    {
        var b = MenuUi.PillButton(name, parent, word, SpriteNames.Video, MenuUi.TopRight, at, size, MenuUi.Style.Secondary);
        var rewarded = b.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = type;
        b.onClick.AddListener(rewarded.ShowRewardedAd);
        return b;
    }
}
