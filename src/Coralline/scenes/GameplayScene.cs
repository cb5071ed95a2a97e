using Coralline.Menus;
using System.Numerics;
using Coralline.Art;
using Coralline.Gameplay;
using Coralline.Progress;
using Coralline.Scenes.Gameplay;
using Coralline.Scenes.Levels;
using Coralline.Scenes.Mermaids;
using Coralline.World;

namespace Coralline.Scenes;

/// <summary>
/// Builds the gameplay scene (scene index 1): the follow camera and the water, the controller with
/// the level and mermaid lists, the tutorial, and the HUD and dialogs on their canvases.
/// </summary>
public static class GameplayScene
{
    /// <summary>The shortest stay of the loading cover: long enough to read its tip. Building a level takes a few
    /// tenths of a second, so the cover goes as soon as the tip has been up this long.</summary>
    public const float LoadingSeconds = 1f;

    // Canvas layers, back to front.
    private const int HudLayer = 0;
    private const int FadeLayer = 5;
    private const int DialogLayer = 10;
    private const int OfferLayer = 15;
    private const int LoadingLayer = 20;

    public static void Build(Engine engine)
    {
        // A level opened straight from the command line has had no menu to bring the sound manager.
        Menu.SoundManagerObject.Place();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 24, -24);
        cam.AddComponent<Camera>();
        var follower = cam.AddComponent<CameraFollower>();
        follower.distance = MermaidTemplate.CameraDistance;
        follower.height = MermaidTemplate.CameraHeight;

        // Open water until a level paints its own (the bonus reef keeps this one).
        var look = SeaLook.Paint(new GameObject("Look").AddComponent<SceneLook>(), Palette.OpenWater);
        look.floorHeight = SeaHeights.FloorY;
        look.surfaceHeight = SeaHeights.SurfaceY;

        // A level started straight from the desktop's level option still has its wallet; after the
        // menu, the wallet that came from there stays and this copy removes itself.
        GameObject.Instantiate(WalletTemplate.Template);
        DeviceQuality.Place();
        // The same for the cross-promotion list the outcome dialogs show.
        Coralline.Scenes.Services.ServiceObjects.CreateCrossPromotionManager(engine);

        var controllerObject = new GameObject("GameplayController");
        var gsh = controllerObject.AddComponent<GameplayScript_Handler>();
        gsh.loadingScreenDisplayTime = LoadingSeconds;
        gsh.Levels = LevelCatalog.Levels;
        gsh.bonusLevel = LevelCatalog.BonusLevel;
        gsh.fishControllers = MermaidCatalog.fishControllers.ToList();
        gsh.fishControllers_Dummy = MermaidCatalog.fishControllers_Dummy.ToList();
        gsh.cameraController = follower;
        var ending = cam.AddComponent<EndingShot>();
        ending.gsh = gsh;
        ending.follower = follower;

        var hud = UiKit.Canvas("HUD", HudLayer);
        var keys = GameplayHud.Build(hud.transform, gsh);

        var fadeCanvas = UiKit.Canvas("FadeCanvas", FadeLayer);
        var fade = UiKit.Backdrop(fadeCanvas.transform, "FadeImage", Palette.Fade);
        fade.raycastTarget = false;
        fade.gameObject.SetActive(false);
        gsh.fadeImage = fade;

        var dialogs = UiKit.Canvas("Dialogs", DialogLayer);
        keys.objectiveOkButton = GameplayDialogs.Objective(dialogs.transform, gsh);
        // The settings screen opens over the pause dialog, on a canvas of its own above it.
        var settings = SettingsScreen.Build(UiKit.Canvas("SettingsCanvas", DialogLayer + 1).transform);
        settings.script.inGameplay = true;
        keys.resumeButton = GameplayDialogs.Pause(dialogs.transform, gsh, settings.pages.Open);
        var away = dialogs.gameObject.AddComponent<HudAwayWhilePaused>();
        away.hud = hud;
        away.gsh = gsh;
        OutcomeDialogs.Build(dialogs.transform, gsh);
        var skip = UiKit.PillButton(dialogs.transform, "SkipButton", "Skip", UiKit.IconNext, Anchor.BottomRight, new Vector2(-40, -40), UiKit.ButtonSize(160f, 54f),
            gsh.skipButtonPressed);
        skip.gameObject.SetActive(false);
        gsh.skipCutScene = skip.gameObject;

        var offers = UiKit.Canvas("Offers", OfferLayer);
        OfferDialogs.Build(offers.transform, gsh);

        var loading = UiKit.Canvas("Loading", LoadingLayer);
        // The tip speaks of the level about to start, as the controller will choose it from the saved values.
        var saved = engine.Saved;
        int level = SavedKeys.SelectedLevel.Get(saved);
        bool bonus = SavedKeys.BonusLevel.Get(saved) == 1;
        GameplayDialogs.Loading(loading.transform, gsh,
            KeyText.Fill(LevelTips.For(level, bonus), PlayerSettings.Of(engine), engine.Input.lastDevice),
            bonus ? "The bonus reef" : $"Level {level + 1}: {Coralline.Scenes.Menu.MenuLevels.NameOf(level)}");

        TutorialPanel.Build(hud.transform);
    }
}
