/*
 * Renders the library's sprites and inspects their RGBA bytes, mostly the alpha channel, to show
 * that shapes are visible, cut away or solid where the interface relies on it. Pixels are four
 * bytes each in row order, so the alpha of (x, y) is at (y * width + x) * 4 + 3. The last test
 * leaves the library aside and draws on a SpriteCanvas directly.
 */
using Coralline.Art;

namespace Coralline.Tests.Art;

public class SpriteLibraryTests
{
    public static TheoryData<string> Names() => new(SpriteLibrary.AllNames);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_sprite_is_painted_and_visible(string name)
    {
        var pic = SpriteLibrary.Render(name, 64);
        Assert.NotNull(pic);
        Assert.Equal(pic!.width * pic.height * 4, pic.rgba.Length);
        int opaque = 0;
        // Starting at 3 and stepping by 4 visits alpha bytes only. For a 64 by 64 picture the
        // threshold below is 4096 / 50 = 81, so 82 solid pixels pass.
        for (int i = 3; i < pic.rgba.Length; i += 4) if (pic.rgba[i] > 128) opaque++;
        Assert.True(opaque > pic.width * pic.height / 50, $"{name} is nearly empty ({opaque} solid pixels)");
    }

    [Theory]
    [InlineData(SpriteNames.Pearl)]
    [InlineData(SpriteNames.Heart)]
    [InlineData(SpriteNames.Star)]
    [InlineData(SpriteNames.Play)]
    [InlineData(SpriteNames.Close)]
    [InlineData(SpriteNames.Circle)]
    public void Icons_leave_their_corners_clear_so_they_sit_on_any_background(string name)
    {
        var pic = SpriteLibrary.Render(name, 64)!;
        // The index assumes a row of 64 pixels, matching the size asked for above; (63, 63) gives
        // 16383, the last byte.
        foreach (var (x, y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63) })
            Assert.Equal(0, pic.rgba[(y * 64 + x) * 4 + 3]);
    }

    [Fact]
    public void The_panel_is_a_nine_slice_whose_corners_are_rounded_and_middle_solid()
    {
        var pic = SpriteLibrary.Render(SpriteNames.Panel)!;
        Assert.Equal(SpriteLibrary.PanelCorner, pic.border);
        int w = pic.width;
        byte Alpha(int x, int y) => pic.rgba[(y * w + x) * 4 + 3];
        Assert.True(Alpha(0, 0) < 10, "corner should be cut away");
        Assert.Equal(255, Alpha(w / 2, w / 2));
        // The middle of the top edge must be solid up to row 0, since only the corners are
        // rounded.
        Assert.Equal(255, Alpha(w / 2, 0));
        // Edges are smooth: some pixel along the corner's curve is partly covered.
        bool partial = false;
        for (int y = 0; y < SpriteLibrary.PanelCorner; y++)
            for (int x = 0; x < SpriteLibrary.PanelCorner; x++) { byte a = Alpha(x, y); if (a > 20 && a < 235) partial = true; }
        Assert.True(partial);
    }

    [Fact]
    public void Unknown_names_have_no_picture_so_the_renderer_draws_a_plain_panel()
    {
        Assert.Null(SpriteLibrary.Render("no_such_sprite"));
    }

    [Fact]
    public void Toggle_pairs_look_different()
    {
        // Arrays are compared by content here, so two separate renders with the same pixels would
        // fail.
        Assert.NotEqual(SpriteLibrary.Render(SpriteNames.SoundOn)!.rgba, SpriteLibrary.Render(SpriteNames.SoundOff)!.rgba);
        Assert.NotEqual(SpriteLibrary.Render(SpriteNames.MusicOn)!.rgba, SpriteLibrary.Render(SpriteNames.MusicOff)!.rgba);
        Assert.NotEqual(SpriteLibrary.Render(SpriteNames.ArrowLeft)!.rgba, SpriteLibrary.Render(SpriteNames.ArrowRight)!.rgba);
    }

    [Fact]
    public void Shapes_cover_inside_and_leave_outside_clear()
    {
        var c = new SpriteCanvas(32, 32);
        c.Fill(SpriteCanvas.Circle(0.5f, 0.5f, 0.25f), Color.white);
        Assert.Equal(1f, c.AlphaAt(16, 16), 3);
        Assert.Equal(0f, c.AlphaAt(2, 2), 3);
        // The radii are fractions of the canvas: 0.25 is 8 pixels and 0.1 about 3. Pixel (16, 10)
        // lies roughly 6 from the centre, so it stays filled while the centre is cleared.
        c.Erase(SpriteCanvas.Circle(0.5f, 0.5f, 0.1f));
        Assert.Equal(0f, c.AlphaAt(16, 16), 3);
        Assert.Equal(1f, c.AlphaAt(16, 10), 3);
    }
}
