using System.Numerics;

namespace Coralline.Tests.Platform.UI;

public class MinimapTests
{
    private static (HeadlessHost, Minimap, GameObject player) Setup()
    {
        var host = Hosts.Bare();
        var canvas = UIFactory.Canvas("HUD");
        var map = UIFactory.Minimap(canvas.transform, "Map", new Vector2(1, 1), new Vector2(-20, -20), 180, worldRadius: 20);
        var player = new GameObject("Mermaid");
        map.target = player.transform;
        host.Step();
        return (host, map, player);
    }

    private static MinimapMarker Marker(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.AddComponent<MinimapMarker>();
    }

    [Theory]
    // target heading, marker position -> map point (x right, y up the map)
    [InlineData(0f, 0f, 10f, 0f, 0.5f)]       // ahead
    [InlineData(0f, 10f, 0f, 0.5f, 0f)]       // to the right
    [InlineData(90f, 10f, 0f, 0f, 0.5f)]      // facing +X: that point is ahead
    [InlineData(90f, 0f, 10f, -0.5f, 0f)]     // facing +X: +Z lies to the left
    [InlineData(0f, 0f, 60f, 0f, 1f)]         // beyond the radius: on the rim
    public void Markers_sit_where_they_are_seen_from_the_target(float heading, float x, float z, float mx, float my)
    {
        var (_, map, player) = Setup();
        player.transform.heading = heading;
        var m = Marker("Cage", new Vector3(x, 5, z));
        Assert.True(map.TryGetMarkerPosition(m, out var p));
        Assert.Equal(mx, p.X, 3);
        Assert.Equal(my, p.Y, 3);
    }

    [Theory]
    // marker position relative to the target -> how far from the map's centre it sits, and what its dot says
    [InlineData(0f, -8f, 0f, true, 0.17f, -1)]    // straight below: moved out from under her arrow, "below"
    [InlineData(0f, 8f, 0f, true, 0.17f, 1)]      // straight above: "above"
    [InlineData(1f, -6f, 0f, true, 0.17f, -1)]    // nearly below: out to the clearance, the way it lies
    [InlineData(0f, 2f, 10f, true, 0.5f, 0)]      // a little higher, farther off: where it is, level
    [InlineData(0f, -8f, 0f, false, 0.17f, 0)]    // a dot that does not show height says nothing
    public void A_marker_above_or_below_her_says_so_and_never_hides_under_her_arrow(float x, float y, float z, bool showHeight, float fromCentre, int height)
    {
        var (_, map, player) = Setup();
        player.transform.position = new Vector3(0, 20, 0);
        var m = Marker("Starfish", player.transform.position + new Vector3(x, y, z));
        m.showHeight = showHeight;
        Assert.True(map.TryGetMarkerPosition(m, out var p));
        Assert.Equal(fromCentre, p.Length(), 3);
        if (x > 0f) Assert.True(p.X > 0f, "moved out toward where it lies");
        Assert.Equal(height, map.HeightOf(m));
    }

    [Fact]
    public void Markers_come_and_go_with_their_objects_and_remove_at_once()
    {
        var (host, map, _) = Setup();
        var cage = Marker("Cage", new Vector3(0, 0, 5));
        var shell = Marker("Shell", new Vector3(3, 0, 0));
        Assert.Equal(new[] { cage, shell }, map.markers);

        cage.Remove();
        Assert.Equal(new[] { shell }, map.markers);

        shell.gameObject.SetActive(false);
        Assert.Empty(map.markers);
        shell.gameObject.SetActive(true);
        Assert.Single(map.markers);

        GameObject.Destroy(shell.gameObject);
        host.Step();
        Assert.Empty(map.markers);
    }

    [Fact]
    public void Without_a_live_target_nothing_is_placed()
    {
        var (host, map, player) = Setup();
        var m = Marker("Cage", Vector3.One);
        m.clampToEdge = false;
        GameObject.Destroy(player);
        host.Step();
        Assert.False(map.TryGetMarkerPosition(m, out _));
    }
}
