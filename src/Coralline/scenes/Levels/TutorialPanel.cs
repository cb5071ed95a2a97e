using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;

namespace Coralline.Scenes.Levels;

/// <summary>
/// The first level's instruction banner and the pointing marks over the HUD controls, with the
/// <see cref="TutorialManager"/> that steps through them. It sits on the gameplay HUD canvas; the
/// tutorial level's own hooks advance it.
/// </summary>
public static class TutorialPanel
{
    public static readonly string[] Texts =
    {
        "Use {Swim} to swim to the glowing arrow.",
        "Great! Turn with {Turn} (or drag on the right of the screen) and swim to the next arrow.",
        "Hold Rise ({Rise}) to swim up to the arrow above you.",
        "Now hold Dive ({Dive}) to swim back down to the arrow below you.",
        "Rocks block the way down on the sand. Dive to them, face them and Bite ({Bite}) until they break!",
        "A starfish was hiding under the rocks. Swim into it to eat it.",
        "Follow the last arrow to the treasure chest and swim into it.",
        "Tip: Run ({Run}) makes you swim faster.",
        "Tip: the minimap shows what is around you.",
        "Keep going!",
        "Almost there!",
        "Well done! The treasure is yours. You are ready for the open sea!",
    };

    public const float BannerTop = 40f;

    private static readonly Color Mark = Palette.Reward;

    public static TutorialManager Build(Transform canvas)
    {
        var root = UiKit.Fill(canvas, "Tutorial").gameObject;
        var tut = root.AddComponent<TutorialManager>();
        tut.swipeTexts = Texts;

        var group = UiKit.Fill(root.transform, "Banner").gameObject;
        root.AddComponent<HideDuringOutcome>().group = group;
        // High on the screen, under the ad strip: the marks above her (the rise arrow) show below it.
        var strip = UiKit.Panel(group.transform, "Strip", Anchor.Top, new Vector2(0, BannerTop), new Vector2(900, 70));
        strip.gameObject.SetActive(false);
        var banner = UiKit.Text(group.transform, "Instruction", "", 26f, Anchor.Top, new Vector2(0, BannerTop + 4f), new Vector2(860, 62),
            Palette.Pearl, bold: true);
        banner.gameObject.SetActive(false);
        tut.mytext = banner;
        var backdrop = root.AddComponent<ShowWhileActive>();
        backdrop.source = banner.gameObject;
        backdrop.follower = strip.gameObject;

        var anchorBL = Anchor.BottomLeft;
        var anchorBR = Anchor.BottomRight;
        var anchorTR = Anchor.TopRight;
        tut.handImages = new[]
        {
            Ring(root.transform, "HandSwim", anchorBL, new Vector2(44, -44), new Vector2(234, 234)),
            TurnMarks(root.transform),
            Ring(root.transform, "HandRise", anchorBR, new Vector2(-250, -120), new Vector2(164, 80)),
            Ring(root.transform, "HandDive", anchorBR, new Vector2(-250, -50), new Vector2(164, 80)),
            Ring(root.transform, "HandBite", anchorBR, new Vector2(-36, -44), new Vector2(214, 102)),
            // The starfish sparkles by itself; the chevron only says which way to turn to it.
            TurnMarks(root.transform, "HandStarfish"),
            TreasureMarks(root.transform, anchorTR),
            Ring(root.transform, "HandRun", anchorBR, new Vector2(-36, -138), new Vector2(194, 84)),
            Ring(root.transform, "HandMap", anchorTR, new Vector2(-10, 10), new Vector2(188, 188)),
            // The chest bursts with its own shine: nothing more to point at.
            Nothing(root.transform, "HandDone"),
        };
        foreach (var h in tut.handImages) h.SetActive(false);
        // The rings round the stick and the buttons show only while those do (on "Auto", once they have been pressed).
        if (canvas.gameObject.GetComponent<TouchControlsShown>() is { } touch)
            touch.pictures = [.. touch.pictures, .. tut.handImages.Where(h => h.name is "HandMove" or "HandRise" or "HandDive" or "HandBite" or "HandRun" || h == tut.handImages[0])
                .Select(h => h.GetComponent<Image>()).Where(i => i != null).Select(i => (Graphic)i!).Distinct()];
        return tut;
    }

    /// <summary>The chest step: the minimap's ring, and the chevron toward the chest while she does not face it.</summary>
    private static GameObject TreasureMarks(Transform parent, Vector2 anchorTR)
    {
        var group = new GameObject("HandTreasure", parent);
        RectTransform.Of(group).Stretch();
        Ring(group.transform, "MapRing", anchorTR, new Vector2(-10, 10), new Vector2(188, 188));
        TurnMarks(group.transform, "ToChest");
        return group;
    }

    /// <summary>The turn step's chevron: a mark either side of the screen's centre, the one toward the target shown.</summary>
    private static GameObject TurnMarks(Transform parent, string name = "HandTurn")
    {
        var group = new GameObject(name, parent);
        RectTransform.Of(group).Stretch();
        var chevron = group.AddComponent<TurnChevron>();
        chevron.right = SlidingMark(group.transform, "Right", Anchor.Center, new Vector2(250, 0), new Vector2(360, 0), SpriteNames.ArrowRight);
        chevron.left = SlidingMark(group.transform, "Left", Anchor.Center, new Vector2(-250, 0), new Vector2(-360, 0), SpriteNames.ArrowLeft);
        chevron.right.SetActive(false);
        chevron.left.SetActive(false);
        return group;
    }

    private static GameObject Nothing(Transform parent, string name)
    {
        var group = new GameObject(name, parent);
        RectTransform.Of(group).Stretch();
        return group;
    }

    private static GameObject Ring(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size) =>
        Pulse(parent, name, anchor, at, size, SpriteNames.Ring);

    private static GameObject Pulse(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string sprite)
    {
        var img = UiKit.Image(parent, name, sprite, anchor, at, size, Mark);
        img.raycastTarget = false;
        var hand = img.gameObject.AddComponent<HandImageScript>();
        hand.isMove = false;
        hand.MakeMotion();
        return img.gameObject;
    }

    private static GameObject SlidingMark(Transform parent, string name, Vector2 anchor, Vector2 from, Vector2 to, string sprite)
    {
        var img = UiKit.Image(parent, name, sprite, anchor, from, new Vector2(72, 72), Mark);
        img.raycastTarget = false;
        var hand = img.gameObject.AddComponent<HandImageScript>();
        hand.isMove = true;
        hand.movePos = to;
        hand.MakeMotion();
        return img.gameObject;
    }
}
