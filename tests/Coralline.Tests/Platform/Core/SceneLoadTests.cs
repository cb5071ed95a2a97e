
/*
 * Exercises scene loading: when a requested load takes effect, what survives it, and how
 * references to unloaded objects read afterwards. Setup clears the static fields, registers Menu
 * as scene 0 and Play as scene 1, and loads Menu at once. The tests then use LoadScene, which
 * waits for the running frame to finish, or LoadSceneImmediately, which doesn't. Keeper and
 * SceneBoss hold themselves in static fields that outlive a scene, so Exists() rather than a null
 * check tells whether the object is still there.
 */
namespace Coralline.Tests.Platform.Core;

public class SceneLoadTests
{
    /// <summary>Keeps the first copy in a static field and lets later copies remove themselves.</summary>
    private sealed class Keeper : Component
    {
        public static Keeper? instance;
        public override void Awake()
        {
            // Returning here leaves the field on the first copy; falling through would hand it to
            // an object that is being destroyed.
            if (instance.Exists()) { GameObject.Destroy(gameObject); return; }
            instance = this;
            gameObject.DontDestroyOnLoad();
        }
    }

    private sealed class SceneBoss : Component
    {
        public static SceneBoss? current;
        public int frames;
        public override void Awake() => current = this;
        public override void Update() => frames++;
    }

    private static Engine Setup()
    {
        // Static fields outlast a test, so both are cleared before the scene's Awake calls fill
        // them again.
        Keeper.instance = null;
        SceneBoss.current = null;
        var engine = Hosts.Bare(1).engine;
        engine.Scenes.Register("Menu", _ =>
        {
            new GameObject("Wallet").AddComponent<Keeper>();
            new GameObject("Menu controller").AddComponent<SceneBoss>();
            new GameObject("Title");
        });
        engine.Scenes.Register("Play", _ => new GameObject("Play controller").AddComponent<SceneBoss>());
        engine.Scenes.LoadSceneImmediately(0);
        return engine;
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_that_asked_for_it()
    {
        var engine = Setup();
        var menuBoss = SceneBoss.current!;
        engine.Step(0.02f);
        engine.Scenes.LoadScene("Play");
        Assert.Equal("Menu", engine.Scenes.activeScene.name);
        Assert.True(menuBoss.Exists());
        engine.Step(0.02f);
        Assert.Equal("Play", engine.Scenes.activeScene.name);
        // The second step still updated the menu before swapping scenes, hence two frames and not
        // one.
        Assert.Equal(2, menuBoss.frames);
        Assert.False(menuBoss.Exists());
        Assert.Null(engine.FindObject("Title"));
    }

    [Fact]
    public void Surviving_objects_stay_and_later_copies_remove_themselves()
    {
        var engine = Setup();
        var wallet = Keeper.instance!;
        engine.Scenes.LoadSceneImmediately(1);
        Assert.True(wallet.Exists());
        Assert.Same(wallet, Keeper.instance);

        // Building Menu again makes a second Wallet, whose Awake finds the first alive and
        // destroys itself. The load count of 2 is this load plus the one in Setup.
        engine.Scenes.LoadSceneImmediately(0);
        engine.Step(0.02f);
        Assert.Same(wallet, Keeper.instance);
        Assert.Single(engine.FindObjectsOfType<Keeper>());
        Assert.Equal(2, engine.Scenes.buildList[0].loadCount);
    }

    [Fact]
    public void A_static_field_holding_an_unloaded_scenes_object_reads_as_gone()
    {
        var engine = Setup();
        var menuBoss = SceneBoss.current;
        engine.Scenes.LoadScene(1);
        engine.Step(0.02f);
        Assert.False(menuBoss.Exists());
        Assert.True(SceneBoss.current.Exists());
        Assert.NotSame(menuBoss, SceneBoss.current);

        // And a whole new engine (the next test run) makes the old one's objects gone too.
        var old = SceneBoss.current;
        _ = Hosts.Bare(1).engine;
        Assert.False(old.Exists());
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_message()
    {
        var engine = Setup();
        var e1 = Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadScene(5));
        Assert.Contains("5", e1.Message);
        var e2 = Assert.Throws<ArgumentException>(() => engine.Scenes.LoadScene("Credits"));
        Assert.Contains("Credits", e2.Message);
        Assert.Equal("Menu", engine.Scenes.activeScene.name);
    }
}
