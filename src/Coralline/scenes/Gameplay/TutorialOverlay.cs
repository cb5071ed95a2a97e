using System.Numerics;
using Coralline.Gameplay;
using Coralline.Platform;

namespace Coralline.Scenes.Gameplay;

/// <summary>
/// The first level's instruction strip and its pointing markers, one per HUD control the steps talk
/// about. The level's own objects advance the steps; the tutorial shows them only until finished once.
/// </summary>
public static class TutorialOverlay
{
    public static readonly string[] Steps =
    [
        "Swim with the stick or W A S D, and find the glowing pearl ahead!",
        "A pearl! Hold Rise or R to swim up toward the next one.",
        "Hold Dive or F to sink back down.",
        "Tap Run or Shift for a burst of speed.",
        "Bite with the Bite button or Space when something is in your way.",
        "The map in the corner shows where you are. One more pearl!",
        "Keep going!",
        "Keep going!",
        "Keep going!",
        "Keep going!",
        "Keep going!",
        "Well done! You are ready for the reef.",
    ];

    /// <summary>Where each step's marker points (HUD canvas, anchor and offset), step 0 to the closing one.</summary>
    private static readonly (Vector2 anchor, Vector2 at)[] MarkerSpots =
    [
        (UiKit.BottomLeft, new(250, -250)),   // the stick
        (UiKit.BottomRight, new(-300, -190)), // rise
        (UiKit.BottomRight, new(-300, -120)), // dive
        (UiKit.BottomRight, new(-100, -214)), // run
        (UiKit.BottomRight, new(-120, -142)), // bite
        (UiKit.TopRight, new(-90, 190)),      // the map
        (UiKit.TopCenter, new(0, 70)),        // the counter
        (UiKit.TopCenter, new(0, 70)),
        (UiKit.TopCenter, new(0, 70)),
        (UiKit.TopCenter, new(0, 70)),        // with the closing text
    ];

    public static TutorialManager Build(Transform canvas)
    {
        var root = UIFactory.Group(canvas, "Tutorial", UiKit.Center, Vector2.Zero, new Vector2(1280, 720));
        root.Stretch();
        var tutorial = root.gameObject.AddComponent<TutorialManager>();

        var strip = UiKit.Panel(root.transform, "Strip", UiKit.TopCenter, new Vector2(0, 130), new Vector2(720, 64));
        strip.gameObject.SetActive(false);
        var label = UIFactory.Label(root.transform, "TutorialText", Steps[0], UiKit.TopCenter, new Vector2(0, 134), new Vector2(680, 56),
            UiKit.BodySize, TextAlignment.Center, UiKit.Pearl);
        label.shrinkToFit = true;
        label.gameObject.SetActive(false);
        var backdrop = root.gameObject.AddComponent<ShowWhileActive>();
        backdrop.source = label.gameObject;
        backdrop.follower = strip.gameObject;
        tutorial.mytext = label;
        tutorial.swipeTexts = Steps;

        var hands = new GameObject[MarkerSpots.Length];
        for (int i = 0; i < hands.Length; i++)
        {
            var (anchor, at) = MarkerSpots[i];
            var marker = UIFactory.Image(root.transform, "Hand" + i, SpriteNames.ArrowRight, anchor, at, new Vector2(54, 54), UiKit.Reward);
            marker.raycastTarget = false;
            marker.preserveAspect = true;
            var hand = marker.gameObject.AddComponent<HandImageScript>();
            hand.startPos = at;
            hand.movePos = at + new Vector2(0, -18);
            marker.gameObject.SetActive(false);
            hands[i] = marker.gameObject;
        }
        tutorial.handImages = hands;
        return tutorial;
    }
}
