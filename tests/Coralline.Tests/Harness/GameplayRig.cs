/*
 * Builds a gameplay scene out of plain objects so that tests can drive the real
 * GameplayScript_Handler. The constructor registers the scenes, WithSurvivors adds the wallet and
 * analytics objects, and Start saves the chosen level and loads scene 1, which runs BuildScene.
 * IntoPlay then passes the loading screen and the objective. WithSurvivors belongs before Start,
 * so that its objects exist when the scene comes up. Level and mermaid templates are factories
 * that run when instantiated, and they report what happened through levelHooks and
 * atMermaidPlacement.
 */
using System.Numerics;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Services;
using Coralline.World;

namespace Coralline.Tests.Harness;

/// <summary>How one small test level is made.</summary>
internal sealed record LevelSetup(
    bool cutSceneChild = false,
    bool sharkChild = false,
    bool containsCutScene = false,
    float cutSceneDuration = 4f,
    int maxCounter = 3,
    bool counterUI = true,
    bool timerLevel = false,
    bool healthLevel = false,
    bool notContainCut = true,
    Vector3? spawnParentOffset = null);

/// <summary>
/// A gameplay scene reduced to what the controller touches: plain objects for the dialogs and HUD,
/// tiny level templates and mermaid templates. Scene 0 is an empty menu, scene 1 the gameplay scene.
/// </summary>
internal sealed class GameplayRig
{
    public const float Frame = Hosts.PhysicsStep;
    /// <summary>As many stand-in levels as the game has, so level-count rules read as in play.</summary>
    public static readonly int DefaultLevelCount = Coralline.Scenes.Levels.LevelCatalog.Count;

    public readonly HeadlessHost host = Hosts.Stepped(seed: 1);
    /// <summary>
    /// Filled through the analytics sink, so it stays empty unless WithSurvivors was called.
    /// </summary>
    public readonly List<string> designEvents = new();
    public readonly List<LevelSetup> levels;
    /// <summary>
    /// Names of the level events in the order they fired, such as "start" then "end".
    /// </summary>
    public readonly List<string> levelHooks = new();
    public StoreScriptHandler wallet = null!;
    /// <summary>What had happened by the time the level's start-up asked for the mermaid.</summary>
    public (int designEvents, bool loadingShown, bool comingFromGP)? atMermaidPlacement;

    /// <summary>
    /// With no arguments there are as many default levels as the game has. Otherwise there is one
    /// level per setup, so two setups allow only levels 0 and 1 in Start.
    /// </summary>
    public GameplayRig(params LevelSetup[] levelSetups)
    {
        levels = levelSetups.Length > 0 ? levelSetups.ToList() : Enumerable.Range(0, DefaultLevelCount).Select(_ => new LevelSetup()).ToList();
        // Registration order gives the scene index, and Start loads index 1, so Menu has to stay
        // first.
        engine.Scenes.Register("Menu", _ => new GameObject("MenuRoot"));
        engine.Scenes.Register("Gameplay", BuildScene);
    }

    public Engine engine => host.engine;
    /// <summary>
    /// Usable only after Start has loaded the scene. Both this and level are looked up on each
    /// call, so they follow the current controller after a reload.
    /// </summary>
    public GameplayScript_Handler gsh => GameplayScript_Handler.gsh!;
    public LevelModel_Handler level => gsh.returnLevelModelHandler()!;
    public SavedValues saved => engine.Saved;
    public float timeScale => engine.Time.timeScale;

    /// <summary>The objects that live across loads: wallet and level analytics.</summary>
    public GameplayRig WithSurvivors(int balance = 0, int[]? rewards = null)
    {
        // The balance is saved before the wallet component is added, so the wallet can find it as
        // soon as it wakes.
        SavedKeys.TotalCoinsEarned.Set(saved, balance);
        var w = new GameObject("Wallet");
        wallet = w.AddComponent<StoreScriptHandler>();
        wallet.rewardPerLevels = rewards ?? Enumerable.Repeat(100, DefaultLevelCount).ToArray();
        // Eight prices, as many as the mermaid templates that BuildScene makes.
        wallet.costOfProduct = [0, 500, 500, 500, 500, 500, 1000, 500];
        var ga = new GameObject("GA").AddComponent<GAScript>();
        ga.designEventSink = designEvents.Add;
        return this;
    }

    public GameplayRig Start(int selectedLevel = 0, bool bonus = false)
    {
        // Saved before the load so that the controller's start-up can read the choice. Passing
        // bonus as false writes nothing, so a flag left by an earlier call stays set.
        SavedKeys.SelectedLevel.Set(saved, selectedLevel);
        if (bonus) SavedKeys.BonusLevel.Set(saved, 1);
        engine.Scenes.LoadSceneImmediately(1);
        // One frame lets the new scene's start-up code run before the caller looks at it.
        host.Step();
        return this;
    }

    public void Steps(int frames) => host.Step(frames);

    /// <summary>Runs game time forward by whole frames at the current time scale.</summary>
    public void RunGameSeconds(float seconds)
    {
        // At a time scale of 0.5 the frame count doubles. The scale is read once, so a change
        // during the run is not followed. The 1e-6 floor avoids dividing by zero but makes the
        // count about a million times larger at scale 0; use Steps while time is frozen.
        int frames = (int)MathF.Ceiling(seconds / (Frame * MathF.Max(timeScale, 1e-6f))) + 1;
        Steps(frames);
    }

    /// <summary>Past the loading screen and the objective's OK: the level is in play.</summary>
    public void IntoPlay()
    {
        RunGameSeconds(gsh.loadingScreenDisplayTime);
        // The objective holds game time at 0 until it is accepted, so this must come before
        // anything that waits for game seconds. The dialog is then switched off directly, whatever
        // OkB does with it.
        gsh.OkB();
        gsh.objDialoug!.SetActive(false);
        Steps(1);
    }

    /// <summary>
    /// Throws with the name, so a missing object fails at the lookup and not later as a null.
    /// </summary>
    public GameObject Obj(string name) => engine.FindObject(name) ?? throw new InvalidOperationException("no " + name);

    private void BuildScene(Engine e)
    {
        var root = new GameObject("Controller");
        root.transform.position = new Vector3(0, 0, 0);
        // Panels start inactive, so one found active was opened by the code under test.
        GameObject Panel(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }
        // The component is added first and wired afterwards, so the wiring has to be complete when
        // this method returns, before Start steps its first frame.
        var c = root.AddComponent<GameplayScript_Handler>();
        c.objDialoug = Panel("Objective");
        c.gpButtons = [Panel("Joystick"), Panel("Bite")];
        c.loadingScreen = Panel("Loading");
        c.loadingScreenDisplayTime = 2f;
        c.pauseScreen = Panel("Pause");
        c.failedScreen = Panel("Failed");
        c.ReviveScreen = Panel("Revive");
        c.completeScreen = Panel("Complete");
        c.bonusCompleteScreen = Panel("BonusComplete");
        c.skipCutScene = Panel("Skip");
        c.CoinsPanel = Panel("Coins");
        c.coinsPanel2 = Panel("Coins2");
        c.counterUI = Panel("Counter");
        // A child of the counter panel, so it is shown and hidden with it.
        c.counterText = new GameObject("CounterText", c.counterUI.transform).AddComponent<Label>();
        c.objText = new GameObject("ObjectiveText", c.objDialoug.transform).AddComponent<Label>();
        c.timerText = new GameObject("TimerText").AddComponent<Label>();
        c.CurrentEarningText = [NewLabel("Earned1"), NewLabel("Earned2")];
        c.TotalEarningText = [NewLabel("Total1"), NewLabel("Total2")];
        c.timerParent = Panel("TimerPanel");
        c.pauseBtn = new GameObject("PauseButton");
        c.healthParent = Panel("Health");
        c.claimScreen = Panel("Claim");
        c.claimScreenButton = new GameObject("ClaimButton").AddComponent<Image>();
        c.claimScreenImage500 = "claim500";
        c.claimScreenImage1000 = "claim1000";
        c.notEnoughBalance = Panel("NotEnough");
        c.Pause_Native_Panel = Panel("PauseNative");
        c.Level_Complete_Native_Panel = Panel("CompleteNative");
        c.Level_Fail_Native_Panel = Panel("FailNative");
        var fade = Panel("Fade").AddComponent<Image>();
        // Fully transparent at the start, so any darkness comes from a fade.
        fade.color = Color.black.WithAlpha(0f);
        c.fadeImage = fade;
        c.environmentGO = Panel("Environment");
        c.cameraController = new GameObject("Camera").AddComponent<CameraFollower>();
        // Nothing is built here: each entry makes its level when it is instantiated, with the
        // index in its name.
        c.Levels = levels.Select((setup, i) => LevelTemplate("Level" + i, setup)).ToArray();
        c.bonusLevel = LevelTemplate("Bonus", new LevelSetup(timerLevel: true));
        c.fishControllers = Enumerable.Range(0, 8).Select(i => MermaidTemplate("Mermaid" + i)).ToList();
        c.fishControllers_Dummy = Enumerable.Range(0, 8).Select(i => MermaidTemplate("Dummy" + i)).ToList();
        new GameObject("Tutorial").AddComponent<TutorialManager>();
    }

    private static Label NewLabel(string name) => new GameObject(name).AddComponent<Label>();

    private Template LevelTemplate(string name, LevelSetup setup) => new(name, () =>
    {
        var root = new GameObject(name);
        var m = root.AddComponent<LevelModel_Handler>();
        m.primaryObjective = "Find " + name;
        m.containsCutScene = setup.containsCutScene;
        m.cutSceneDuration = setup.cutSceneDuration;
        m.maxCounter = setup.maxCounter;
        m.isActivateCounterUI = setup.counterUI;
        m.isTimerLevel = setup.timerLevel;
        m.isHealthLevel = setup.healthLevel;
        m.IsLevelNotContainCut = setup.notContainCut;
        m.timeAloted = 30f;
        var timer = new GameObject("Timer", root.transform);
        // Inactive until something activates it, because an active timer counts down with game
        // time.
        timer.SetActive(false);
        m.timerScript = timer.AddComponent<TimerScript>();
        var spawnParent = new GameObject("SpawnParent", root.transform);
        // An offset here tells local from world placement: with (10, 0, 0) and the level at the
        // origin, the spawn point lies at (11, 20, 2) in the world but keeps (1, 20, 2) locally.
        spawnParent.transform.localPosition = setup.spawnParentOffset ?? Vector3.Zero;
        var spawn = new GameObject("Spawn", spawnParent.transform);
        spawn.transform.localPosition = new Vector3(1, 20, 2);
        spawn.transform.localRotation = Mathx.Euler(0, 90, 0);
        m.spawnPoint = spawn.transform;
        // The shark is made only together with the cut scene; sharkChild alone has no effect.
        if (setup.cutSceneChild)
        {
            var cut = new GameObject("CutScene", root.transform);
            cut.SetActive(false);
            if (setup.sharkChild) new GameObject("PA_Shark", root.transform).SetActive(false);
        }
        m.onLevelCompleteEvent.AddListener(() => levelHooks.Add("complete"));
        m.startCutSceneEvent.AddListener(() => levelHooks.Add("start"));
        m.onCutSceneEndEvent.AddListener(() => levelHooks.Add("end"));
        m.onTweenCompletion.AddListener(() => levelHooks.Add("tween"));
        return root;
    });

    private Template MermaidTemplate(string name) => new(name, () =>
    {
        // Only the first mermaid made by the rig is recorded, since ??= leaves later ones out.
        // Taking the snapshot inside the factory catches the state at the very moment of
        // placement.
        atMermaidPlacement ??= (designEvents.Count, GameplayScript_Handler.gsh!.loadingScreen!.activeSelf, saved.GetInt("ComingFromGP") == 1);
        var root = new GameObject(name);
        var fish = root.AddComponent<FishController>();
        fish.camTarget = new GameObject("CamTarget", root.transform).transform;
        return root;
    });
}
