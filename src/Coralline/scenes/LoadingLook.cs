using System.Numerics;
using Coralline.Art;

namespace Coralline.Scenes;

/// <summary>
/// The one loading look: deep water, the title with its pearl, a line under it, one framed bar, the
/// words on what is happening and a line for a hint or the level's tip. The start-up splash, the
/// menu's cover and a level's loading card all wear it, each piece in the same place, so that going
/// from one to the next reads as one start rather than a new screen.
/// </summary>
public static class LoadingLook
{
    public sealed class Parts
    {
        public GameObject root = null!;
        public Image fill = null!;
        public Label tagline = null!;
        public Label caption = null!;
        public Label hint = null!;
    }

    public const string Tagline = "A mermaid's reef adventure";
    public const string DivingIn = "Diving in...";

    public static Parts Build(Transform parent, string name, string tagline, string caption, string hint)
    {
        var p = new Parts();
        var root = UiKit.Fill(parent, name);
        p.root = root.gameObject;
        root.gameObject.AddComponent<Image>().color = Palette.DeepWater;
        var t = root.transform;
        UiKit.Image(t, "Glow", SpriteNames.Circle, Anchor.Center, new Vector2(0f, -40f), new Vector2(900f, 380f), Palette.MidWater.WithAlpha(0.22f)).raycastTarget = false;
        var pearl = UiKit.Image(t, "Pearl", SpriteNames.Pearl, Anchor.Center, new Vector2(0f, -170f), new Vector2(72f, 72f), Palette.Pearl);
        pearl.preserveAspect = true;
        pearl.raycastTarget = false;
        UiKit.Text(t, "Title", "Coralline", 96f, Anchor.Center, new Vector2(0f, -70f), new Vector2(800f, 120f), Palette.Reward, bold: true);
        p.tagline = UiKit.Text(t, "Tagline", tagline, UiKit.BodySize, Anchor.Center, new Vector2(0f, 6f), new Vector2(700f, 36f), Palette.MutedText);
        p.fill = UiKit.FramedBar(t, "Bar", Anchor.Bottom, new Vector2(0f, -132f), new Vector2(620f, 28f));
        p.caption = UiKit.Text(t, "Caption", caption, UiKit.BodySize, Anchor.Bottom, new Vector2(0f, -84f), new Vector2(600f, 34f));
        // Two lines, so a level's tip wraps instead of shrinking.
        p.hint = UiKit.Text(t, "Tip", hint, UiKit.PromptTextSize + 2, Anchor.Bottom, new Vector2(0f, -18f), new Vector2(760f, 56f), Palette.MutedText);
        return p;
    }
}
