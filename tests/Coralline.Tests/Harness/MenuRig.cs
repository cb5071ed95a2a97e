using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Harness;

/// <summary>The real menu scene, headless, with saved values set before it opens.</summary>
internal sealed class MenuRig
{
    public readonly HeadlessHost host;

    public MenuRig(Action<SavedValues>? before = null, SavedValues? saved = null, PlatformServices? services = null, SettingsStore? settings = null)
    {
        host = new HeadlessHost(new HeadlessHostOptions { registerScenes = SceneCatalog.Register, savedValues = saved, services = services, settings = settings });
        before?.Invoke(host.saved);
        host.LoadScene(0);
    }

    public Engine engine => host.engine;
    public SavedValues saved => host.saved;
    public MainMenuScriptHandler menu => MainMenuScriptHandler.mmsh ?? throw new InvalidOperationException("menu not started");
    public SelectionStoreHandler store => SelectionStoreHandler.ssh ?? throw new InvalidOperationException("store not started");
    public StoreScriptHandler wallet => StoreScriptHandler.storeScript!;

    public int Get(IntKey key) => key.Get(saved);
    public void Set(IntKey key, int value) => key.Set(saved, value);

    /// <summary>Runs until the loading overlay is down and the first-run step has happened (also after the return-from-play ad wait).</summary>
    public MenuRig Opened()
    {
        host.Step(2);
        host.StepSeconds(menu.loadingDelayTime + 1.3f);
        return this;
    }

    /// <summary>A button anywhere in the scene by its object's name (the first match, depth first).</summary>
    public Button Button(string name) => Find(name).GetComponent<Button>() ?? throw new InvalidOperationException(name + " is no button");

    public GameObject Find(string name)
    {
        foreach (var o in engine.objects)
        {
            if (o.transform.parent != null || o.isDestroyed) continue;
            var t = o.name == name ? o.transform : o.transform.FindDeep(name);
            if (t != null) return t.gameObject;
        }
        throw new InvalidOperationException("no object " + name);
    }

    public bool Click(Button b)
    {
        bool ok = host.ClickIfReachable(b);
        host.Step();
        return ok;
    }

    public bool LevelLocked(int i) => menu.Levels[i].transform.GetChild(0).gameObject.activeSelf;
}
