/*
 * Checks that folding dimmers into the colours beneath them gives the same picture as blending
 * them on top, and which graphics qualify as such a veil. The blending tests compute each result
 * twice, once layer by layer with Over and once through ScreenVeil's Of, Then and Apply, and
 * compare the two with Same. The last test alters a full-screen dimmer one property at a time and
 * asks IsVeil about its look after a step.
 */
using System.Numerics;
using Coralline.Desktop.Ui;

namespace Coralline.Tests.Desktop.Ui;

/// <summary>A dialog's dimmer is drawn into the picture beneath it; the picture must come out as if it were blended over.</summary>
public class ScreenVeilTests
{
    /// <summary>
    /// Plain source-over blending onto an opaque destination, hence the result's alpha of 1.
    /// </summary>
    private static Color Over(Color src, Color dst) => new(
        src.r * src.a + dst.r * (1 - src.a), src.g * src.a + dst.g * (1 - src.a), src.b * src.a + dst.b * (1 - src.a), 1f);

    private static void Same(Color expected, Color actual)
    {
        // Four decimals absorb the rounding that differs between the two orders of arithmetic;
        // alpha is not compared.
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
    }

    public static TheoryData<Color[]> VeilStacks => new()
    {
        { new[] { new Color(0.02f, 0.07f, 0.11f, 0.62f) } },
        { new[] { new Color(0.1f, 0.3f, 0.5f, 0.35f), new Color(0.02f, 0.07f, 0.11f, 0.62f) } },
        { new[] { new Color(1f, 1f, 1f, 0.2f), new Color(0f, 0f, 0f, 0.5f), new Color(0.3f, 0.1f, 0.6f, 0.9f) } },
    };

    [Theory]
    [MemberData(nameof(VeilStacks))]
    public void The_scene_and_the_graphics_under_veils_come_out_as_if_the_veils_were_blended_over_them(Color[] veils)
    {
        var scene = new Color(0.3f, 0.6f, 0.8f);
        var panel = new Color(0.05f, 0.2f, 0.35f, 0.86f);
        var label = new Color(1f, 0.85f, 0.4f, 1f);

        // Blending everything in order: the scene, a panel and a label over it, then each veil.
        var blended = Over(label, Over(panel, scene));
        // For the first stack, a scene red of 0.3 under the veil becomes 0.02 * 0.62 + 0.3 * 0.38
        // = 0.1264.
        foreach (var v in veils) blended = Over(v, blended);

        // Drawing the veils into what lies beneath: every colour under them goes through their composed effect.
        var veil = ScreenVeil.None;
        // Veils are added from the bottom up, and the order matters because each one dims the
        // colour of those before it.
        foreach (var v in veils) veil = veil.Then(ScreenVeil.Of(v));
        // This matches only if Apply changes the colour and keeps the alpha, since the panel's
        // 0.86 still has to weigh it against the scene.
        var folded = Over(veil.Apply(label), Over(veil.Apply(panel), veil.Apply(scene)));
        Same(blended, folded);

        // Graphics between two veils show under the upper ones only.
        if (veils.Length > 1)
        {
            var upper = ScreenVeil.None;
            for (int i = 1; i < veils.Length; i++) upper = upper.Then(ScreenVeil.Of(veils[i]));
            var expected = Over(label, Over(veils[0], scene));
            for (int i = 1; i < veils.Length; i++) expected = Over(veils[i], expected);
            // The label sits above the lowest veil, so it takes only the upper ones, while the
            // scene takes them all.
            var under = Over(upper.Apply(label), ScreenVeil.Of(veils[0]).Then(upper).Apply(scene));
            Same(expected, under);
        }
    }

    [Fact]
    public void An_opaque_cover_hides_everything_and_no_veil_changes_nothing()
    {
        Assert.True(ScreenVeil.Of(new Color(0.04f, 0.24f, 0.36f, 1f)).hidesAll);
        // At 0.99 a hundredth of what lies beneath still shows, so it must still be drawn.
        Assert.False(ScreenVeil.Of(new Color(0f, 0f, 0f, 0.99f)).hidesAll);
        Assert.True(ScreenVeil.None.isNone);
        var c = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        // Compared exactly and with an alpha of 0.5, so neither rounding nor a lost alpha would
        // pass.
        Assert.Equal(c, ScreenVeil.None.Apply(c));
    }

    /// <summary>
    /// The first row leaves the dimmer untouched and must be accepted; each other row changes one
    /// property, so a refusal points at that property.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> Candidates => new()
    {
        { "a flat full-screen dimmer", _ => { }, true },
        { "a picture", i => i.sprite = SpriteNames.Circle, false },
        { "a panel picture", i => i.sprite = SpriteNames.Panel, false },
        { "rounded corners", i => i.cornerRadius = 8, false },
        { "a fill", i => i.fillAmount = 0.5f, false },
        { "inset from the edges", i => i.rectTransform.Stretch(10f), false },
        { "fully see-through", i => i.color = new Color(0, 0, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void Only_a_flat_untextured_full_screen_picture_is_a_veil(string what, Action<Image> change, bool veil)
    {
        var host = Hosts.Bare();
        // Matches the size given to IsVeil below, against which full-screen cover is judged.
        host.ui.windowSize = new Vector2(1280, 720);
        var canvas = UIFactory.Canvas("Dialog");
        var dim = UIFactory.FullScreen(canvas.transform, "Dim", new Color(0.02f, 0.07f, 0.11f, 0.62f));
        change(dim);
        host.Step(1);
        var look = GraphicLook.Of(dim);
        Assert.True(veil == ScreenVeil.IsVeil(look, 1280, 720), what);
    }
}
