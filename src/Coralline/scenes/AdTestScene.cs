/*
 * Builds the whole screen in one pass of `Build`: camera and canvas first, then the menu's
 * surviving objects, then a full-size root that carries three panels. One
 * `CustomDemoScriptHandler` on that root ties the panels together: the buttons call its methods,
 * and the count and log labels are stored in its fields. It is therefore added before any button
 * is made. The `Interstitials` table drives the left panel, one row per entry.
 */
using System.Numerics;
using Coralline.Art;
using Coralline.Scenes.Menu;
using Coralline.Services;

namespace Coralline.Scenes;

/// <summary>
/// The ad test screen, a stand-alone screen: the menu's surviving objects (so the real ad manager and
/// its house ads are there), a column of interstitial requests, one for each screen that asks for
/// them, the rewarded video and the event recorder with their counts, and the log beside them.
/// </summary>
public static class AdTestScene
{
    /// <summary>The screens that ask for an interstitial, each with the key that asks for it here.</summary>
    public static readonly (string word, Key key, string keyName)[] Interstitials =
    {
        ("Back to menu", Key.Alpha1, "1"), ("Settings", Key.Alpha2, "2"), ("Back", Key.Alpha3, "3"),
        ("Pause", Key.Alpha4, "4"), ("Level end", Key.Alpha5, "5"),
    };

    public static void Build(Engine _)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UiKit.Canvas("AdTestCanvas", 0);
        // `MenuSurvivors.Build` takes a terms object, and this screen has no terms to show, so it
        // gets an empty one that is already inactive.
        var terms = new GameObject("NoTerms", canvas.transform);
        terms.SetActive(false);
        MenuSurvivors.Build(terms);

        var root = UiKit.Fill(canvas.transform, "AdTest");
        root.gameObject.AddComponent<Image>().color = Palette.DeepWater;
        var t = root.transform;
        var handler = root.gameObject.AddComponent<CustomDemoScriptHandler>();
        UiKit.Text(t, "Title", "Ad test", UiKit.TitleSize, Anchor.Top, new Vector2(0f, 24f), new Vector2(600f, 56f), Palette.Reward, bold: true);
        UiKit.Text(t, "Hint", "Each button asks the ad manager what the game's screens ask it; the frequency cap is off here",
            UiKit.BodySize - 6, Anchor.Top, new Vector2(0f, 80f), new Vector2(1100f, 30f), Palette.MutedText);

        var ads = UiKit.Panel(t, "Interstitials", Anchor.TopLeft, new Vector2(40f, 130f), new Vector2(340f, 470f));
        UiKit.Text(ads.transform, "Heading", "Interstitials", UiKit.BodySize, Anchor.Top, new Vector2(0f, 16f), new Vector2(300f, 34f), Palette.Pearl, bold: true);
        // Rows sit 68 apart and buttons are 54 high, leaving 14 between them. The fifth starts at
        // 64 + 4 * 68 = 336 and ends at 390, inside the 470-high panel; a seventh would overrun
        // it.
        for (int i = 0; i < Interstitials.Length; i++)
        {
            var (word, key, keyName) = Interstitials[i];
            // Every row passes the same `ShowAd` callback, so the word only labels the button and
            // does not tell the handler which screen is meant.
            var b = UiKit.PillButton(ads.transform, "Ad" + (i + 1), word, UiKit.IconVideo, Anchor.Top, new Vector2(-20f, 64f + i * 68f),
                UiKit.ButtonSize(250f, 54f), handler.ShowAd);
            b.shortcutKey = key;
            // The prompt only draws `keyName`; the key that works is `shortcutKey`, so both values
            // in a table entry must agree.
            UiKit.KeyPrompt(ads.transform, keyName, "", Anchor.Top, new Vector2(140f, 76f + i * 68f));
        }

        // The -55 centres this panel in the gap between its neighbours: the log panel is 110 wider
        // than the left one, which moves the middle of the gap left by half of that.
        var rewards = UiKit.Panel(t, "Rewards", Anchor.Top, new Vector2(-55f, 130f), new Vector2(340f, 470f));
        UiKit.Text(rewards.transform, "Heading", "Rewarded and events", UiKit.BodySize, Anchor.Top, new Vector2(0f, 16f), new Vector2(300f, 34f), Palette.Pearl, bold: true);
        var video = UiKit.PillButton(rewards.transform, "Rewarded", "Rewarded video", UiKit.IconVideo, Anchor.Top, new Vector2(0f, 64f),
            UiKit.ButtonSize(300f, 58f), handler.ShowRewardedVideo, UiKit.ButtonStyle.Reward);
        video.shortcutKey = Key.R;
        handler.rewardAds = UiKit.Text(rewards.transform, "RewardCount", CustomDemoScriptHandler.RewardedPrefix + "0", UiKit.BodySize, Anchor.Top,
            new Vector2(0f, 132f), new Vector2(300f, 34f), Palette.Reward);
        var record = UiKit.PillButton(rewards.transform, "Record", "Record event", SpriteNames.Star, Anchor.Top, new Vector2(0f, 210f),
            UiKit.ButtonSize(300f, 58f), handler.RecordLog, UiKit.ButtonStyle.Primary);
        record.shortcutKey = Key.L;
        handler.logsRecorded = UiKit.Text(rewards.transform, "RecordCount", CustomDemoScriptHandler.RecordedPrefix + "0", UiKit.BodySize, Anchor.Top,
            new Vector2(0f, 278f), new Vector2(300f, 34f), Palette.Reward);
        // These letters are written by hand and must match the `shortcutKey` values set above.
        UiKit.PromptRow(rewards.transform, "Keys", Anchor.Bottom, new Vector2(0f, -24f), ("R", "video"), ("L", "record"));

        var log = UiKit.Panel(t, "Log", Anchor.TopRight, new Vector2(-40f, 130f), new Vector2(450f, 470f));
        UiKit.Text(log.transform, "Heading", "Log", UiKit.BodySize, Anchor.Top, new Vector2(0f, 16f), new Vector2(410f, 34f), Palette.Pearl, bold: true);
        handler.logLines = UiKit.Text(log.transform, "Lines", "", UiKit.PromptTextSize - 2, Anchor.Top, new Vector2(0f, 58f), new Vector2(410f, 396f),
            Palette.MutedText, TextAlignment.TopLeft);
        // Keeps the log text at its set size however many lines it holds.
        handler.logLines.shrinkToFit = false;
    }
}
