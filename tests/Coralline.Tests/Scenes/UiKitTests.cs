/*
 * Builds UiKit's dialogs, buttons and prompt rows on a bare host and checks their behaviour and
 * layout. The dialog test clicks at screen points and counts which button callbacks ran, while the
 * others read the sizes, texts, colours and positions of the built elements directly.
 */
using System.Numerics;
using Coralline.Scenes;

namespace Coralline.Tests.Scenes;

public class UiKitTests
{
    [Fact]
    public void A_dialog_starts_hidden_and_once_open_keeps_every_press_from_what_lies_behind()
    {
        var host = Hosts.Bare();
        var canvas = UiKit.Canvas("Screens", 0);
        int behind = 0, ok = 0;
        UiKit.PillButton(canvas.transform, "Behind", "Behind", null, Anchor.TopLeft, new Vector2(20, 20), UiKit.ButtonSize(), () => behind++);
        var (root, panel) = UiKit.Dialog(canvas.transform, "Dialog", new Vector2(500, 300));
        UiKit.PillButton(panel.transform, "Ok", "OK", null, Anchor.Bottom, new Vector2(0, -20), UiKit.ButtonSize(), () => ok++);
        host.Step();

        Assert.False(root.activeSelf);
        // This press must reach the button while the dialog is hidden. It proves that the point
        // lies on the button, without which the unchanged count further down would mean nothing.
        host.ClickAt(60, 40);
        Assert.Equal(1, behind);

        root.SetActive(true);
        host.Step();
        host.ClickAt(60, 40);    // on the dimmer, over the button behind
        host.ClickAt(640, 360);  // on the panel itself
        // Still 1 from the first press: neither the dimmer nor the panel let a press through.
        Assert.Equal(1, behind);
        Assert.True(host.ClickNamed("Ok"));
        Assert.Equal(1, ok);
    }

    [Fact]
    public void A_pill_button_takes_the_size_words_icon_and_text_size_it_is_given()
    {
        _ = Hosts.Bare();
        var canvas = UiKit.Canvas("Screens", 0);
        var b = UiKit.PillButton(canvas.transform, "Play", "Play", SpriteNames.Play, Anchor.Center, Vector2.Zero, new Vector2(320, 72),
            style: UiKit.ButtonStyle.Primary, textSize: UiKit.LargeButtonTextSize);

        Assert.Equal(new Vector2(320, 72), RectTransform.Of(b.gameObject).sizeDelta);
        Assert.Equal("Play", b.label!.text);
        Assert.Equal(UiKit.LargeButtonTextSize, b.label.fontSize);
        Assert.Equal(SpriteNames.Play, b.icon!.sprite);
        // The word and the icon share one colour, set apart from the face.
        Assert.Equal(b.label.color, b.icon.color);
        // A word in the colour of its face could not be read.
        Assert.NotEqual(b.targetGraphic!.color, b.label.color);
    }

    [Fact]
    public void Every_button_style_has_its_own_face_and_the_primary_one_is_the_brightest()
    {
        _ = Hosts.Bare();
        var canvas = UiKit.Canvas("Screens", 0);
        // The styles come from the enum itself, so a newly added one is checked without touching
        // this test.
        var faces = Enum.GetValues<UiKit.ButtonStyle>().ToDictionary(s => s,
            s => UiKit.PillButton(canvas.transform, s.ToString(), s.ToString(), null, Anchor.Center, Vector2.Zero, UiKit.ButtonSize(), style: s).targetGraphic!.color);

        Assert.Equal(faces.Count, faces.Values.Distinct().Count());
        // Weighted luminance times alpha, so a see-through face counts as dimmer: white at half
        // alpha gives 0.5.
        static float Brightness(Color c) => (0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b) * c.a;
        var primary = Brightness(faces[UiKit.ButtonStyle.Primary]);
        Assert.All(faces.Where(f => f.Key != UiKit.ButtonStyle.Primary), f => Assert.True(Brightness(f.Value) < primary, f.Key + " outshines the primary button"));
    }

    [Fact]
    public void A_prompt_row_lays_its_keys_left_to_right_without_overlap_and_is_as_wide_as_they_take()
    {
        _ = Hosts.Bare();
        var canvas = UiKit.Canvas("Screens", 0);
        var row = UiKit.PromptRow(canvas.transform, "Keys", Anchor.BottomLeft, new Vector2(24, -24), 22f, 30f,
            ("Enter", "play"), ("M", "mermaids"), ("Esc", "back"));
        // The row's first child is its backplate; the prompts follow it.
        var prompts = row.transform.children.Where(c => c.gameObject.name.StartsWith("Prompt ")).Select(c => RectTransform.Of(c.gameObject)).ToList();

        // One prompt for each key and word pair. This count also guards the loop below, which
        // would pass without checking anything on an empty list.
        Assert.Equal(3, prompts.Count);
        for (int i = 1; i < prompts.Count; i++)
        {
            float previousEnd = prompts[i - 1].anchoredPosition.X + prompts[i - 1].sizeDelta.X;
            // 22 is the gap handed to PromptRow. A prompt that starts at 0 and is 80 wide puts the
            // next one at 102.
            Assert.Equal(previousEnd + 22f, prompts[i].anchoredPosition.X, 3);
        }
        // The row ends at the right edge of its last prompt, with no gap after it.
        Assert.Equal(prompts[^1].anchoredPosition.X + prompts[^1].sizeDelta.X, row.sizeDelta.X, 3);
    }
}
