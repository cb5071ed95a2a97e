/*
 * Checks how an engine picks its main camera and its scene look, and that the static lookups
 * answer for whichever engine is current. Creating a host makes its engine current, so objects
 * made afterwards belong to it. The order of creation matters throughout, because cameras and
 * looks are added and switched off in turn, and the choice is read again after each change.
 */
namespace Coralline.Tests.Platform.Rendering;

/// <summary>The main camera and the scene's look belong to one engine and follow its objects.</summary>
public class ViewRegistryTests
{
    private static Camera NewCamera(string name, int depth = 0, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        var cam = go.AddComponent<Camera>();
        cam.depth = depth;
        return cam;
    }

    [Fact]
    public void The_tagged_camera_wins_else_the_deepest_and_a_disabled_one_gives_way()
    {
        var host = Hosts.Bare();
        var low = NewCamera("Low", depth: 0);
        var high = NewCamera("High", depth: 2);
        Assert.Same(high, Camera.main);

        var tagged = NewCamera("Tagged", depth: -5, tag: "MainCamera");
        // Once chosen, the main camera stays until it goes away.
        Assert.Same(high, Camera.main);
        // With High off, Tagged is chosen over Low although its depth of -5 is below Low's 0: the
        // tag outranks depth.
        high.enabled = false;
        Assert.Same(tagged, Camera.main);
        tagged.gameObject.SetActive(false);
        Assert.Same(low, Camera.main);
        // The step comes before the check, so the test doesn't demand that the camera vanish
        // inside the Destroy call.
        GameObject.Destroy(low.gameObject);
        host.Step();
        Assert.Null(Camera.main);
        Assert.Same(host.engine.Views.mainCamera, Camera.main);
    }

    [Fact]
    public void A_second_engine_sees_neither_the_first_engines_camera_nor_its_look()
    {
        var first = Hosts.Bare();
        var cam = NewCamera("Cam");
        var look = new GameObject("Look").AddComponent<SceneLook>();
        Assert.Same(cam, first.engine.Views.mainCamera);
        Assert.Same(look, SceneLook.current);

        var second = Hosts.Bare();
        Assert.Null(Camera.main);
        Assert.Null(SceneLook.current);
        Assert.Null(second.engine.Views.mainCamera);

        // Making the first engine current again brings back its camera and look, so the second
        // engine hid them without clearing them.
        first.engine.MakeCurrent();
        Assert.Same(cam, Camera.main);
        Assert.Same(look, SceneLook.current);
    }

    [Fact]
    public void The_look_is_the_earliest_active_one_and_a_scene_load_clears_both()
    {
        var host = Hosts.Bare();
        host.engine.Scenes.Register("Empty", _ => { });
        var a = new GameObject("A").AddComponent<SceneLook>();
        var b = new GameObject("B").AddComponent<SceneLook>();
        NewCamera("Cam");
        Assert.Same(a, SceneLook.current);
        a.gameObject.SetActive(false);
        Assert.Same(b, SceneLook.current);
        // Unlike the main camera, the look is not sticky: A takes over from B as soon as it is
        // active again.
        a.gameObject.SetActive(true);
        Assert.Same(a, SceneLook.current);

        host.LoadScene(0);
        Assert.Null(SceneLook.current);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void A_look_that_survives_loads_stays_the_look()
    {
        var host = Hosts.Bare();
        host.engine.Scenes.Register("Empty", _ => { });
        var kept = new GameObject("Kept");
        var look = kept.AddComponent<SceneLook>();
        kept.DontDestroyOnLoad();
        host.LoadScene(0);
        Assert.Same(look, SceneLook.current);
    }
}
