/*
 * Builds a HUD of buttons, a joystick and a minimap with markers, then measures the memory that
 * pointer routing and graphic collection allocate once everything has run before.
 */
using System.Numerics;

namespace Coralline.Tests.Platform.UI;

[Collection(MeasuredAlone.Name)]
public class UIAllocationTests
{
    [Fact]
    public void Routing_the_pointer_and_listing_graphics_allocate_nothing_in_steady_state()
    {
        var host = Hosts.Bare();
        var hud = UIFactory.Canvas("HUD");
        for (int i = 0; i < 10; i++)
            UIFactory.Button(hud.transform, "B" + i, "Go", SpriteNames.Play, new Vector2(1f, 1f), new Vector2(-20 - 90 * i, -20), new Vector2(80, 80));
        var stick = UIFactory.Joystick(hud.transform, "Stick", new Vector2(0f, 1f), new Vector2(100, -100), 200);
        var map = UIFactory.Minimap(hud.transform, "Map", new Vector2(1f, 0f), new Vector2(-20, 20), 160);
        map.target = new GameObject("Player").transform;
        for (int i = 0; i < 5; i++) new GameObject("M" + i).AddComponent<MinimapMarker>();
        var graphics = new List<Graphic>();

        // Hold the stick and sway it, hover the buttons, press the keys' axes.
        host.PointerDown(new Vector2(200, 520));
        host.SetAxis("Horizontal", 0.5f);
        host.Step(3);
        // Filling the list once beforehand lets it grow outside the measured part.
        host.ui.CollectGraphics(graphics);
        Assert.Equal(0, SteadyAllocation.QuietestBytes(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                host.input.MovePointer(new Vector2(200 + (i % 40), 520 - (i % 30)));
                host.engine.Input.Poll();
                host.ui.ProcessInput();
                host.ui.CollectGraphics(graphics);
                for (int k = 0; k < map.markers.Count; k++) map.TryGetMarkerPosition(map.markers[k], out _);
            }
        }));
        Assert.True(stick.isDragging);
        // Ten buttons give three graphics each, and the stick and map three more: 33. The same
        // list went through hundreds of calls, so CollectGraphics must refill it, not append.
        Assert.Equal(10 * 3 + 2 + 1, graphics.Count);
    }
}
