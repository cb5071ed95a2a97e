namespace Coralline.Tests.Desktop.Rendering;

public class SightLineTests
{
    [Theory]
    [InlineData(-2, 0, 0, 2, 0, 0, true)]       // straight through
    [InlineData(-2, 0.6f, 0, 2, 0.6f, 0, false)] // passes above
    [InlineData(-2, 0, 0, -0.6f, 0, 0, false)]   // stops short
    [InlineData(0, 0, 0, 3, 3, 3, true)]         // starts inside
    [InlineData(-2, -2, 0, 2, 2.1f, 0, true)]    // diagonal through the middle
    [InlineData(-2, 0.4f, 0, 0.4f, -2, 0, false)] // cuts past a corner
    public void A_segment_hits_the_box_only_where_it_passes_through(float ax, float ay, float az, float bx, float by, float bz, bool hit)
    {
        var half = new System.Numerics.Vector3(0.5f);
        Assert.Equal(hit, Coralline.Desktop.Rendering.SceneRenderer.SegmentHitsBox(new(ax, ay, az), new(bx, by, bz), half));
    }
}
