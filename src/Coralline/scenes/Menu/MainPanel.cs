/*
 * Lays out the main menu under a canvas and returns its controls in a Parts object: a card of
 * commands on the left, pearls and mute at the top right, and video offers and links down the
 * right side. Positions are fixed offsets from an anchor, so resizing one control means shifting
 * its neighbours by hand. Only the two buttons made by VideoOffer get a click listener here; the
 * others are returned for the caller to wire.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Menus;
using Coralline.Services;

namespace Coralline.Scenes.Menu;

/// <summary>The main menu panel: title, the big Play button, the other commands, pearl chip and mute toggle.</summary>
public static class MainPanel
{
    /// <summary>
    /// The fields are null until Build assigns them, so use only the instance that Build returns.
    /// </summary>
    public sealed class Parts
    {
        public GameObject root = null!;
        public Label pearls = null!;
        public Button play = null!;
        public Button mermaids = null!;
        public Button store = null!;
        public Button settings = null!;
        public Button dailyRewards = null!;
        public Button moreGames = null!;
        public Button privacy = null!;
        public Button rate = null!;
        public Button mute = null!;
        public Button freePearls = null!;
        public Button bonusLevel = null!;
        public Button quit = null!;
    }

    public static Parts Build(Transform canvas)
    {
        var p = new Parts();
        p.root = UiKit.Fill(canvas, "MainMenuPanel").gameObject;
        var t = p.root.transform;

        // The height of 590 holds the whole column: Quit starts at 518 and is asked to be 52 high,
        // which leaves 20 below it. Another command needs a taller card.
        var card = UiKit.Panel(t, "Card", Anchor.Left, new Vector2(56f, 0f), new Vector2(420f, 590f)).transform;
        UiKit.Text(card, "Title", "Coralline", 68f, Anchor.Top, new Vector2(0f, 34f), new Vector2(380f, 84f), Palette.Reward, bold: true);
        UiKit.Text(card, "Tagline", "A mermaid's reef adventure", UiKit.BodySize - 2, Anchor.Top, new Vector2(0f, 116f),
            new Vector2(380f, 32f), Palette.MutedText);

        var big = new Vector2(320f, 72f);
        var wide = UiKit.ButtonSize(320f, 52f);
        // Play is 72 high and ends at 244; the commands under it start at 262 and step by 64.
        p.play = UiKit.PillButton(card, "Play", "Play", SpriteNames.Play, Anchor.Top, new Vector2(0f, 172f), big,
            style: UiKit.ButtonStyle.Primary, textSize: UiKit.LargeButtonTextSize);
        p.play.gameObject.AddComponent<ButtonPop>();
        p.mermaids = UiKit.PillButton(card, "Mermaids", "Mermaids", SpriteNames.Star, Anchor.Top, new Vector2(0f, 262f), wide);
        p.store = UiKit.PillButton(card, "Store", "Store (P)", SpriteNames.Pearl, Anchor.Top, new Vector2(0f, 326f), wide);
        // The icon can be absent, hence the check before tinting it.
        if (p.store.icon != null) p.store.icon.color = Palette.Pearl;
        p.dailyRewards = UiKit.PillButton(card, "DailyRewards", "Daily rewards", SpriteNames.Gift, Anchor.Top, new Vector2(0f, 390f), wide);
        p.settings = UiKit.PillButton(card, "Settings", "Settings", SpriteNames.MusicOn, Anchor.Top, new Vector2(0f, 454f), wide);
        // The row of key prompts is full, so the Quit button names its own key.
        p.quit = UiKit.PillButton(card, "Quit", "Quit (Esc)", SpriteNames.Close, Anchor.Top, new Vector2(0f, 518f), wide, style: UiKit.ButtonStyle.Quiet);

        // The offset of -108 clears the mute button, which reaches from 32 to 88 in from the right
        // edge, and leaves a gap of 20.
        p.pearls = UiKit.Chip(t, "Pearls", SpriteNames.Pearl, "0", Anchor.TopRight, new Vector2(-108f, 24f), UiKit.WideChipWidth, Palette.Pearl);
        p.mute = UiKit.RoundButton(t, "Mute", SpriteNames.SoundOn, Anchor.TopRight, new Vector2(-32f, 20f), 56f);

        UiKit.PromptRow(t, "Keys", Anchor.BottomLeft, new Vector2(24f, -24f),
            ("{Enter}", "play"), ("M", "mermaids"), ("D", "rewards"), ("S", "settings"), ("N", "mute"));

        // Video offers: a watched video pays 250 pearls, or opens the bonus reef.
        var offer = new Vector2(250f, 52f);
        // The label is plain text and the ad type is passed separately, so a change to the offer
        // has to touch both.
        p.freePearls = VideoOffer(t, "FreePearls", "+250 pearls", AdType.free250, new Vector2(-24f, 96f), offer);
        p.bonusLevel = VideoOffer(t, "BonusLevel", "Bonus reef", AdType.freeBonusLevel, new Vector2(-24f, 160f), offer);

        var links = new Vector2(170f, 46f);
        // Rate us stands outermost on the left: hidden while the game has no page, it leaves no gap.
        p.rate = UiKit.PillButton(t, "Rate", "Rate us", SpriteNames.Star, Anchor.BottomRight, new Vector2(-392f, -24f), links, style: UiKit.ButtonStyle.Quiet);
        p.moreGames = UiKit.PillButton(t, "MoreGames", "More games", null, Anchor.BottomRight, new Vector2(-208f, -24f), links, style: UiKit.ButtonStyle.Quiet);
        p.privacy = UiKit.PillButton(t, "Privacy", "Privacy", null, Anchor.BottomRight, new Vector2(-24f, -24f), links, style: UiKit.ButtonStyle.Quiet);
        return p;
    }

    /// <summary>
    /// Makes a button that carries its own RewardedBtn, so each offer keeps its own ad type.
    /// </summary>
    private static Button VideoOffer(Transform parent, string name, string word, AdType type, Vector2 at, Vector2 size)
    {
        var b = UiKit.PillButton(parent, name, word, SpriteNames.Video, Anchor.TopRight, at, size);
        var rewarded = b.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = type;
        // Bound to the component just added to this same button, so a click already starts the ad;
        // a listener added later runs as well as this one, not in its place.
        b.onClick.AddListener(rewarded.ShowRewardedAd);
        return b;
    }
}
