using Coralline.Art;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes.Menu;
using Coralline.Scenes.Mermaids;
using Coralline.Services;

namespace Coralline.Scenes;

/// <summary>
/// Builds the main menu scene (scene index 0), where the application starts: the surviving objects,
/// the underwater set with the eight display mermaids and their camera stations, the gliding camera,
/// and the menu's screens wired to the menu controller and the selection store.
/// </summary>
public static class MenuScene
{
    private const int ScreenLayer = 0;
    private const int DialogLayer = 30;
    private const int RewardsLayer = 35;
    private const int TermsLayer = 40;
    /// <summary>Above the terms panel, whose "Read terms" opens it.</summary>
    private const int ReadingLayer = 45;
    private const int LoadingLayer = 50;

    public static void Build(Engine engine)
    {
        // Screens first, so the survivors can be handed the terms panel they answer for.
        var screens = UiKit.Canvas("MenuCanvas", ScreenLayer);
        var dialogs = UiKit.Canvas("DialogCanvas", DialogLayer);
        var termsCanvas = UiKit.Canvas("TermsCanvas", TermsLayer);
        var loadingCanvas = UiKit.Canvas("LoadingCanvas", LoadingLayer);

        var terms = MenuOverlays.TermsPanel(termsCanvas.transform);
        MenuSurvivors.Build(terms.root);

        var environment = MenuSet.BuildEnvironment();
        environment.SetActive(false); // the menu controller raises it when it wakes

        var (cameraGo, stations) = BuildCameraAndStations();
        var storeGo = new GameObject("SelectionStore");
        var store = storeGo.AddComponent<SelectionStoreHandler>();
        store.cameraLookingAtPlayer = cameraGo;
        store.camerapositions = stations;
        BuildDisplayModels(environment.transform, store, engine.Saved);

        var menuGo = new GameObject("MainMenuController");
        var menu = menuGo.AddComponent<MainMenuScriptHandler>();
        menu.environmentGO = environment;
        menu.ssh = store;
        menu.terms_Conditions = terms.root;

        var main = MainPanel.Build(screens.transform);
        var selection = SelectionScreen.Build(screens.transform);
        var levels = LevelSelectionScreen.Build(screens.transform, MenuLevels.Count, MenuLevels.NameOf);
        levels.root.SetActive(false);
        selection.root.SetActive(false);
        var settings = SettingsScreen.Build(dialogs.transform);
        menu.settingsScript = settings.script;
        var moreGames = Coralline.Scenes.Services.PromotionPanels.MoreGames(dialogs.transform);
        var reading = ReadingPanel.Build(UiKit.Canvas("ReadingCanvas", ReadingLayer).transform);
        menu.moreGamesDialog = moreGames.root;
        menu.readingDialog = reading.dialog;
        menu.rateUsButton = main.rate.gameObject;
        var loading = MenuOverlays.Loading(loadingCanvas.transform);
        var rewards = MenuOverlays.DailyRewardCanvas(null, RewardsLayer);

        menu.mainMenu = main.root;
        menu.selectionScene = selection.root;
        menu.levelSelection = levels.root;
        menu.settingsDialoug = settings.root;
        menu.loadingImage = loading;
        loading.GetComponent<LoadingBarScript>()!.fillSeconds = menu.loadingDelayTime;
        menu.dailyrewards = main.dailyRewards.gameObject;
        menu.soundButton = main.mute.icon;
        menu.soundOn = SpriteNames.SoundOn;
        menu.SoundOff = SpriteNames.SoundOff;
        menu.otherCoinsText = new[] { main.pearls, selection.pearls, levels.pearls };
        // The menu writes the balance once loading is over; until then the chips show the saved one, not 0.
        string balance = SavedKeys.TotalCoinsEarned.Get(engine.Saved).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var chip in menu.otherCoinsText) chip.text = balance;
        var levelButtons = new GameObject[levels.levels.Length];
        for (int i = 0; i < levelButtons.Length; i++) levelButtons[i] = levels.levels[i].gameObject;
        menu.Levels = levelButtons;
        menu.levelNames = Enumerable.Range(0, levelButtons.Length).Select(MenuLevels.NameOf).ToArray();
        menu.lockedNotice = levels.lockedNotice;
        menu.lockedNoticeText = levels.lockedText;
        var quitQuestion = MenuOverlays.QuitDialog(dialogs.transform);

        store.leftButton = selection.left.gameObject;
        store.rightButton = selection.right.gameObject;
        store.selectPlayer = selection.select.gameObject;
        store.buyPlayer = selection.buy.gameObject;
        var buyLook = selection.buy.gameObject.AddComponent<BuyButtonLook>();
        buyLook.store = store;
        buyLook.button = selection.buy;
        store.costOfPlayer = selection.pricePlate;
        store.costOfPlayerText = selection.priceText;
        store.notEnoughCoins = selection.notice;
        store.Customization_Btn = selection.customize.gameObject;

        var dressing = CustomizationScreen.Build(selection.root.transform);
        var customization = CustomizationScreen.Wire(dressing, new GameObject("CharacterCustomization"));
        customization.MaintainItem_panel_Btn = selection.customize.gameObject;
        customization.viewCamera = cameraGo.transform;
        customization.hideWhileOpen = new[]
        {
            selection.back.gameObject, selection.titlePlate, selection.namePlate, selection.keys, selection.pearls.transform.parent!.gameObject,
            selection.buy.gameObject, selection.select.gameObject,
        };
        store.customization = customization;
        store.stationToSpot = MenuSet.Spot(0) - MenuSet.Station(0).position;
        menu.otherCoinsText = [.. menu.otherCoinsText, dressing.pearls];
        WireCustomization(dressing, customization, menu);
        Wire(selection.customize, menu, customization.MaintainItemPanel, Key.C);

        var shop = StorePanel.Build(dialogs.transform);
        WireStore(shop, main, menu, store, customization);

        var companion = selection.root.AddComponent<SelectionSceneCompanion>();
        companion.canvas = screens.GetComponent<Canvas>();
        companion.selectionCamera = cameraGo;

        var plate = selection.root.AddComponent<MermaidNamePlate>();
        plate.nameText = selection.nameText;
        plate.stateText = selection.stateText;
        plate.baseNames = Array.ConvertAll(MermaidStyles.Base, s => s.name);
        plate.finalMermaidName = MermaidStyles.FinalMermaid.name;
        plate.finalMermaidNewName = MermaidStyles.FinalMermaidNew.name;
        customization.mermaidName = plate.NameOf;

        // Keys press a button only while a click would reach it, so dialogs and overlays shield what lies behind.
        WireMainPanel(main, menu);
        // Esc on the main panel asks before the game closes (the Quit button is covered, so unreachable, under any dialog).
        Wire(main.quit, menu, () => quitQuestion.root.SetActive(true), Key.Escape);
        Wire(quitQuestion.stay, menu, () => quitQuestion.root.SetActive(false), Key.Escape, Key.Enter);
        Wire(quitQuestion.quit, menu, () => menu.engine.RequestQuit(), Key.Q);
        WireSelection(selection, store, menu);
        WireLevels(levels, menu);
        Wire(rewards.close, menu, () => rewards.root.SetActive(false), Key.Escape);
        Wire(rewards.messageOk, menu, () => rewards.message.SetActive(false), Key.Enter, Key.Escape);
        rewards.calendar.claimButton!.shortcutKey = Key.Enter;
        AddKeys(rewards.calendar.claimButton!, Key.Space);
        // Esc closes the screen from its own keys (it cancels a rebinding first).
        settings.close.onClick.AddListener(menu.PlayButtonClickSound);
        // Escape on the notice is left to the menu's back key (the notice hides with the store).
        Wire(selection.noticeOk, menu, () => selection.notice.SetActive(false), Key.Enter);
        companion.hideWhenClosed = new[] { selection.notice };
        // The terms are read inside the game; the ad manager still notes that they were viewed.
        Wire(terms.read, menu, () =>
        {
            reading.dialog.ShowTerms();
            if (AdsManager.adsManager.Exists()) AdsManager.adsManager!.Goto_Terms_Conditions();
        }, Key.Escape);
        foreach (var b in new[] { moreGames.visit, moreGames.previous, moreGames.next, moreGames.close, reading.privacyTab, reading.termsTab, reading.close, reading.up, reading.down })
            b.onClick.AddListener(menu.PlayButtonClickSound);
        Wire(terms.accept, menu, () => Consent(terms.root), Key.Enter);
    }

    /// <summary>The live ad manager may have come with an earlier load: point it at this scene's panel first.</summary>
    private static void Consent(GameObject panel)
    {
        var ads = AdsManager.adsManager;
        if (!ads.Exists()) { panel.SetActive(false); return; }
        ads!.terms_Conditions = panel;
        ads.Ok_Button();
    }

    private static (GameObject camera, List<GameObject> stations) BuildCameraAndStations()
    {
        var stationsRoot = new GameObject("CameraStations");
        var stations = new List<GameObject>();
        for (int i = 0; i < MenuSet.StationCount; i++)
        {
            var (pos, rot) = MenuSet.Station(i);
            var s = new GameObject("Station" + i, stationsRoot.transform);
            s.transform.position = pos;
            s.transform.rotation = rot;
            stations.Add(s);
        }
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 50f;
        cam.transform.position = stations[0].transform.position;
        cam.transform.rotation = stations[0].transform.rotation;
        return (cam, stations);
    }

    /// <summary>
    /// The six base mermaids stand at spots 0-5. The claimable two join the store's list in a fixed
    /// order once claimed, so each stands at the spot of the index she will get; an unclaimed one stays hidden.
    /// </summary>
    private static void BuildDisplayModels(Transform parent, SelectionStoreHandler store, SavedValues saved)
    {
        for (int i = 0; i < MermaidStyles.Base.Length; i++)
            store.objectSelected.Add(MenuSet.BuildDisplayModel(parent, MermaidStyles.Base[i], i));
        int next = MermaidStyles.Base.Length;
        bool first = SavedKeys.FinalMermaid.Get(saved) == 1;
        bool second = SavedKeys.FinalMermaidNew.Get(saved) == 1;
        var a = MenuSet.BuildDisplayModel(parent, MermaidStyles.FinalMermaid, first ? next++ : MenuSet.StationCount);
        var b = MenuSet.BuildDisplayModel(parent, MermaidStyles.FinalMermaidNew, second ? next : MenuSet.StationCount + 1);
        SlowIdle(a);
        SlowIdle(b);
        a.SetActive(first);
        b.SetActive(second);
        store.finalMermaid = new GameObject?[] { a, b };
    }

    /// <summary>The special mermaids drift through their idle at half the others' pace.</summary>
    private static void SlowIdle(GameObject model)
    {
        model.AddComponent<ClipAnimation>().AddClip(Coralline.World.mermaidAnimationRandomizer.ClipName, 4f, loop: true);
        model.AddComponent<Coralline.World.mermaidAnimationRandomizer>();
    }

    private static void WireMainPanel(MainPanel.Parts main, MainMenuScriptHandler menu)
    {
        Wire(main.play, menu, menu.showSelectionScene, Key.Enter, Key.Space);
        Wire(main.mermaids, menu, menu.showSelectionScene, Key.M);
        Wire(main.settings, menu, () => menu.settingsDialougStatus(true), Key.S);
        Wire(main.dailyRewards, menu, menu.ShowDailyRewardCanvas, Key.D);
        Wire(main.moreGames, menu, menu.moreAppsButtonClicked);
        Wire(main.privacy, menu, menu.PrivacyPolicy);
        Wire(main.rate, menu, menu.rateUsApp);
        // The toggle makes no click of its own: with the listener muted it would not be heard anyway.
        main.mute.onClick.AddListener(menu.SoundToggle);
        main.mute.shortcutKey = Key.N;
    }

    private static void WireSelection(SelectionScreen.Parts s, SelectionStoreHandler store, MainMenuScriptHandler menu)
    {
        // Escape is the menu controller's own back key, so the Back button only takes the pointer.
        Wire(s.back, menu, menu.backFromLevelSelection);
        Wire(s.left, menu, () => store.leftRightState(false), Key.Left, Key.A);
        Wire(s.right, menu, () => store.leftRightState(true), Key.Right, Key.D);
        Wire(s.buy, menu, store.buyProduct, Key.Enter, Key.Space);
        Wire(s.select, menu, store.selectedPlayer, Key.Enter, Key.Space);
    }

    /// <summary>The popular tab's three mermaids (store indices) and the accessories the beauty tab shows off.</summary>
    private static readonly int[] PopularMermaids = [1, 3, 5];
    private static readonly (ItemsType kind, int item)[] BeautyPicks = [(ItemsType.Crown, 1), (ItemsType.Glasses, 2), (ItemsType.Necklace, 0)];

    private static void WireStore(StorePanel.Parts shop, MainPanel.Parts main, MainMenuScriptHandler menu, SelectionStoreHandler store, CharacterCustomization customization)
    {
        var offers = shop.root.AddComponent<StoreOffers>();
        offers.menu = menu;
        offers.store = store;
        offers.customization = customization;
        offers.panel = shop.root;
        offers.pearlsText = shop.pearls;
        offers.bar = shop.bar;
        offers.titles = shop.tiles.Select(row => row.Select(t => t.title).ToArray()).ToArray();
        offers.bodies = shop.tiles.Select(row => row.Select(t => t.body).ToArray()).ToArray();
        offers.states = shop.tiles.Select(row => row.Select(t => t.state).ToArray()).ToArray();
        offers.actions = shop.tiles.Select(row => row.Select(t => t.action).ToArray()).ToArray();
        offers.pictures = shop.tiles.Select(row => row.Select(t => t.picture).ToArray()).ToArray();
        offers.popular = PopularMermaids;
        offers.beauty = BeautyPicks;
        offers.mermaidName = i => i >= 0 && i < MermaidStyles.Base.Length ? MermaidStyles.Base[i].name : "";
        shop.bar.tabShown = tab => { StorePanel.ShowTabWords(shop, tab); offers.Refresh(tab); };

        FillPearlOffers(shop.tiles[StoreTabBar.PearlsTab]);
        for (int i = 0; i < PopularMermaids.Length; i++)
        {
            var style = MermaidStyles.Base[PopularMermaids[i]];
            var tile = shop.tiles[StoreTabBar.PopularTab][i];
            tile.title.text = style.name;
            tile.body.text = MermaidBlurb(style);
            tile.picture.sprite = SpriteNames.Circle; // a swatch of her colour until her portrait is drawn
            tile.picture.color = style.fin; // her lighter colour: a dark tail would sink into the tile
            Portrait(tile, store.objectSelected[PopularMermaids[i]]);
        }
        string[] kindIcons = [SpriteNames.Crown, SpriteNames.Glasses, SpriteNames.Necklace, SpriteNames.Bracelet];
        for (int i = 0; i < BeautyPicks.Length; i++)
        {
            var tile = shop.tiles[StoreTabBar.BeautyTab][i];
            tile.picture.sprite = kindIcons[Array.IndexOf(ItemModels.Kinds, BeautyPicks[i].kind)];
            tile.picture.color = Palette.Pearl;
            if (tile.action.label != null) tile.action.label!.text = "Try it on";
        }

        for (int k = 0; k < shop.tabs.Length; k++)
        {
            int tab = k;
            Wire(shop.tabs[k], menu, () => shop.bar.ShowTab(tab), Key.Alpha1 + k);
            for (int i = 0; i < shop.tiles[k].Length; i++)
            {
                int offer = i;
                // The video offer pays through its own button.
                if (tab == StoreTabBar.PearlsTab && offer == 0) continue;
                Wire(shop.tiles[k][i].action, menu, () => offers.Act(tab, offer));
            }
        }
        Wire(shop.close, menu, () => shop.root.SetActive(false), Key.Escape);
        Wire(main.store, menu, () => shop.root.SetActive(true), Key.P);
    }

    /// <summary>Her display model, drawn once into the tile's picture (a round frame over the swatch's place).</summary>
    private static void Portrait(StorePanel.Tile tile, GameObject model)
    {
        var rect = tile.picture.rectTransform;
        var raw = UiKit.RawPicture(rect.transform.parent!, "Portrait", Anchor.Top, rect.anchoredPosition - new System.Numerics.Vector2(0f, 8f), rect.sizeDelta + new System.Numerics.Vector2(16f, 16f));
        raw.gameObject.SetActive(false);
        var portrait = tile.root.AddComponent<PortraitPicture>();
        portrait.subject = model;
        portrait.face = MermaidAttach.Find(model.transform, MermaidAttach.Face);
        portrait.neck = MermaidAttach.Find(model.transform, MermaidAttach.Neck);
        portrait.standIn = tile.picture;
        portrait.picture = raw;
    }

    private static void FillPearlOffers(StorePanel.Tile[] tiles)
    {
        (string icon, string title, string body, string action)[] offers =
        [
            (SpriteNames.Video, "Free pearls", "Watch a short video and 250 pearls are yours.", "+250 pearls"),
            (SpriteNames.Gift, "Daily gift", "A gift every day you come back, bigger each day in a row.", "Open gifts"),
            (SpriteNames.Play, "Swim for pearls", "Every level pays again each time: up to 1,200 pearls.", "Play"),
        ];
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].picture.sprite = offers[i].icon;
            tiles[i].picture.color = Palette.Pearl;
            tiles[i].title.text = offers[i].title;
            tiles[i].body.text = offers[i].body;
            if (tiles[i].action.label != null) tiles[i].action.label!.text = offers[i].action;
        }
        var video = tiles[0].action;
        // Pearls for free: the game's reward look.
        if (video.targetGraphic is Image face) face.color = Palette.RewardButton;
        var rewarded = video.gameObject.AddComponent<RewardedBtn>();
        rewarded.buttonType = AdType.free250;
        video.onClick.AddListener(rewarded.ShowRewardedAd);
    }

    private static string MermaidBlurb(MermaidStyle s) => s.signature switch
    {
        Signature.PearlCrown => "Born with a pearl crown in her bun.",
        Signature.FinFrill => "Frilled fins and long wavy hair.",
        Signature.KelpWreath => "A kelp wreath and a short bob.",
        Signature.StarClip => "A starfish clip in her braid.",
        Signature.CoralHorns => "Coral horns and a swinging ponytail.",
        _ => "A friend from the reef.",
    };

    private static void WireCustomization(CustomizationScreen.Parts d, CharacterCustomization c, MainMenuScriptHandler menu)
    {
        // Escape is the panel's own back key (it then leaves the store open), so Back only takes the pointer.
        Wire(d.back, menu, c.MainItem_Back);
        for (int k = 0; k < d.kinds.Length; k++)
        {
            int kind = k;
            Wire(d.kinds[k], menu, () => { c.SubItems_Back(); c.OnMainItemClick(kind); }, Key.Alpha1 + k);
            for (int i = 0; i < d.items[k].Length; i++)
            {
                int item = i;
                var type = ItemModels.Kinds[k];
                Wire(d.items[k][i], menu, () => c.OnClickItem(type, item));
            }
        }
        Wire(d.buy, menu, c.PurchaseThisItem, Key.Enter, Key.Space);
        Wire(d.wear, menu, c.SelectThisItem, Key.Enter, Key.Space);
        Wire(d.noticeOk, menu, () => d.notice.SetActive(false), Key.Enter);
    }

    private static void WireLevels(LevelSelectionScreen.Parts l, MainMenuScriptHandler menu)
    {
        Wire(l.back, menu, menu.backFromLevelSelection);
        for (int i = 0; i < l.levels.Length; i++)
        {
            int level = i;
            Wire(l.levels[i], menu, () => menu.selectLevel(level), i < 10 ? new[] { DigitKey(i) } : Array.Empty<Key>());
        }
    }

    private static Key DigitKey(int levelIndex) => levelIndex == 9 ? Key.Alpha0 : Key.Alpha1 + levelIndex;

    /// <summary>A click sound, then the action; the first key becomes the button's own shortcut, the rest extra keys.</summary>
    private static void Wire(Button b, MainMenuScriptHandler menu, Action action, params Key[] keys)
    {
        b.onClick.AddListener(menu.PlayButtonClickSound);
        b.onClick.AddListener(action);
        if (keys.Length > 0) b.shortcutKey = keys[0];
        if (keys.Length > 1) AddKeys(b, keys[1..]);
    }

    private static void AddKeys(Button b, params Key[] keys) => b.gameObject.AddComponent<KeyShortcut>().keys = keys;
}
