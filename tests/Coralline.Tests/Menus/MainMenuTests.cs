/*
 * Drives the main menu without a window: saved values go in through the MenuRig callback, frames
 * are stepped by hand, and clicks or key presses are followed by checks on panels, saved keys,
 * sound and the addresses handed to the browser. Opened() carries a rig past the loading overlay,
 * so tests about start-up step the host themselves instead. After a key press the host is stepped
 * before anything is read, because input is handled in a frame. Reload tests call LoadScene(0) on
 * the same rig, which is how they tell state that survives a load from state that starts over.
 */
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes.Levels;

namespace Coralline.Tests.Menus;

public class MainMenuTests
{
    [Fact]
    public void Fresh_install_opens_with_zero_pearls_after_the_first_run_step()
    {
        var rig = new MenuRig();
        // Two frames bring the overlay up but leave the first-run step undone. The key reads 0
        // here and 1 after Opened(), so the write happens while the overlay still covers the menu.
        rig.host.Step(2);
        Assert.True(rig.menu.loadingImage!.activeSelf);
        Assert.Equal(0, rig.Get(SavedKeys.FirstTimeComing_1));

        rig.Opened();
        Assert.False(rig.menu.loadingImage!.activeSelf);
        Assert.Equal(1, rig.Get(SavedKeys.FirstTimeComing_1));
        Assert.Equal(0, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.All(rig.menu.otherCoinsText, l => Assert.Equal("0", l.text));
        Assert.True(rig.menu.dailyrewards!.activeSelf);
        Assert.True(rig.menu.mainMenu!.activeInHierarchy);
        Assert.False(rig.menu.inLevelSelection || rig.menu.inSelectionScene);
        Assert.Equal(DeviceInfo.NeverSleep, rig.engine.Device.screenSleepTimeout);
    }

    [Fact]
    public void Back_from_play_the_first_frame_the_cover_lifts_shows_the_whole_main_panel()
    {
        var rig = new MenuRig(s =>
        {
            SavedKeys.TC_Consent.Set(s, 1);
            SavedKeys.FirstTimeComing_1.Set(s, 1);
            SavedKeys.ComingFromGP.Set(s, 1);
        });
        rig.host.Step(2);
        Assert.True(rig.menu.loadingImage!.activeSelf);
        // The run stops on the very frame the overlay goes inactive. One more step here would hide
        // a button that is switched on a frame late, which is what the loop below looks for.
        Assert.True(rig.host.RunUntil(() => !rig.menu.loadingImage.activeSelf, 600));
        foreach (var name in new[] { "Play", "Mermaids", "Store", "DailyRewards", "Settings", "Quit" })
            Assert.True(rig.Find(name).activeInHierarchy, name + " is missing on the first frame");
    }

    [Fact]
    public void A_returning_player_keeps_the_balance_and_sees_it_on_every_chip()
    {
        var rig = new MenuRig(s => { SavedKeys.FirstTimeComing_1.Set(s, 1); SavedKeys.TotalCoinsEarned.Set(s, 1234); }).Opened();
        Assert.Equal(1234, rig.Get(SavedKeys.TotalCoinsEarned));
        // Assert.All passes on an empty array, so the length is checked first; without it a menu
        // with no balance labels at all would pass.
        Assert.True(rig.menu.otherCoinsText.Length >= 3);
        Assert.All(rig.menu.otherCoinsText, l => Assert.Equal("1234", l.text));
    }

    /// <summary>Level buttons with their lock overlays, whatever the level list holds today.</summary>
    private static GameObject[] Fixture(int count)
    {
        // The lock is the first child, the same place the menu's own level buttons keep it. These
        // objects carry no Button component, so tests that use them call the menu's methods
        // directly instead of clicking.
        var buttons = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            buttons[i] = new GameObject("Level" + i);
            new GameObject("Lock", buttons[i].transform);
        }
        return buttons;
    }

    [Fact]
    public void Level_selection_has_one_button_per_level_of_the_gameplay_scene()
    {
        var rig = new MenuRig().Opened();
        Assert.Equal(LevelCatalog.Count, rig.menu.Levels.Length);
        Assert.All(rig.menu.Levels, b => Assert.NotNull(b.GetComponent<Button>()));
        Assert.All(rig.menu.Levels, b => Assert.Equal("Lock", b.transform.GetChild(0).gameObject.name));
        for (int i = 0; i < LevelCatalog.Count; i++)
        {
            var t = rig.menu.Levels[i].transform;
            // Players count from 1 and the array from 0, so Levels[0] has to read "1".
            Assert.Equal((i + 1).ToString(), t.Find("Number")!.gameObject.GetComponent<Label>()!.text);
            Assert.Equal(LevelCatalog.entries[i].title, t.Find("Name")!.gameObject.GetComponent<Label>()!.text);
        }
    }

    /// <summary>
    /// The saved number is the index of the highest open level, not a count, so one more button
    /// than that is open: 3 opens indexes 0 to 3, four buttons, and index 4 is the first that stays
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(50, 10)] // more than there are buttons: all open, nothing out of range
    [InlineData(-5, 1)]  // a damaged value: the first level stays playable
    public void Level_selection_opens_the_locks_up_to_the_highest_unlocked_level(int unlocked, int openCount)
    {
        var rig = new MenuRig(s => SavedKeys.TotalLevelsUnlocked.Set(s, unlocked)).Opened();
        // The swap has to come before showLevelSelection, which sets the locks on whatever Levels
        // holds at that moment.
        var buttons = rig.menu.Levels = Fixture(10);
        rig.menu.showLevelSelection();
        for (int i = 0; i < buttons.Length; i++) Assert.Equal(i >= openCount, rig.LevelLocked(i));
        // Only the locks are bounded. The field keeps the number as saved, 50 and -5 included, so
        // it cannot serve as an index into Levels without a check.
        Assert.Equal(unlocked, rig.menu.totalLevelsUnlocked);
    }

    [Fact]
    public void A_locked_level_writes_nothing_and_loads_nothing()
    {
        // With 1 unlocked, index 2 is the first locked button of the three. SelectedLevel starts
        // at 1, not 0, so that both a stray write of 2 and a reset to 0 would show up below.
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.TotalLevelsUnlocked.Set(s, 1); SavedKeys.SelectedLevel.Set(s, 1); }).Opened();
        rig.menu.Levels = Fixture(3);
        rig.menu.showLevelSelection();
        rig.host.Step();

        rig.menu.selectLevel(2);
        rig.host.Step(3);

        Assert.Equal(1, rig.Get(SavedKeys.SelectedLevel));
        Assert.Equal(0, rig.engine.Scenes.activeScene.buildIndex);
        Assert.False(rig.menu.loadingImage!.activeSelf);
        Assert.True(rig.menu.inLevelSelection);
    }

    [Fact]
    public void Every_menu_start_clears_the_bonus_level_flag()
    {
        var rig = new MenuRig(s => SavedKeys.BonusLevel.Set(s, 1));
        rig.host.Step(3);
        Assert.Equal(0, rig.Get(SavedKeys.BonusLevel));

        // Raising the flag again between two loads shows that the clearing belongs to each menu
        // start and is not done just once for the session.
        SavedKeys.BonusLevel.Set(rig.saved, 1);
        rig.host.LoadScene(0);
        rig.host.Step(3);
        Assert.Equal(0, rig.Get(SavedKeys.BonusLevel));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_terms_panel_shows_after_loading_only_until_consent(int consent, bool shown)
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, consent)).Opened();
        Assert.Equal(shown, rig.menu.terms_Conditions!.activeSelf);
    }

    [Fact]
    public void Accepting_the_terms_saves_consent_and_closes_the_panel_also_after_a_reload()
    {
        var rig = new MenuRig();
        rig.host.LoadScene(0); // a second load: the ad manager is the first scene's
        rig.Opened();
        Assert.True(rig.menu.terms_Conditions!.activeSelf);

        // Click returns whether the button could be reached, so this line also fails when
        // something lies over Accept.
        Assert.True(rig.Click(rig.Button("Accept")));

        Assert.Equal(1, rig.Get(SavedKeys.TC_Consent));
        Assert.False(rig.menu.terms_Conditions!.activeSelf);
    }

    [Fact]
    public void Mute_toggle_starts_on_with_every_load_while_the_listener_volume_carries_over()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        var mute = rig.Button("Mute");

        rig.Click(mute);
        Assert.Equal(0f, rig.engine.Audio.listenerVolume);
        Assert.Equal(SpriteNames.SoundOff, rig.menu.soundButton!.sprite);

        rig.host.LoadScene(0);
        rig.Opened();
        mute = rig.Button("Mute");
        // After a reload the toggle and the volume disagree: soundState is true again while the
        // listener is still at 0. The first click therefore only brings the toggle to off and
        // changes nothing to hear; it takes the second click to return the volume to 1.
        Assert.True(rig.menu.soundState);
        Assert.Equal(0f, rig.engine.Audio.listenerVolume);

        rig.Click(mute);
        Assert.Equal(SpriteNames.SoundOff, rig.menu.soundButton!.sprite);
        Assert.Equal(0f, rig.engine.Audio.listenerVolume);

        rig.Click(mute);
        Assert.Equal(SpriteNames.SoundOn, rig.menu.soundButton!.sprite);
        Assert.Equal(1f, rig.engine.Audio.listenerVolume);
    }

    [Fact]
    public void Escape_walks_back_from_level_selection_to_the_store_to_the_main_panel_then_does_nothing()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        rig.Click(rig.Button("Play"));
        Assert.True(rig.menu.selectionScene!.activeSelf);
        rig.Click((Button)rig.store.selectPlayer!.GetComponent<Button>()!);
        Assert.True(rig.menu.inLevelSelection);
        Assert.True(rig.menu.levelSelection!.activeSelf);

        (bool level, bool store, bool main)[] expected = { (false, true, false), (false, false, true), (false, false, true) };
        // One Escape per row, with panels and flags compared together so they cannot drift apart.
        // The third press leaves all of them as they were; the quit question that Escape raises on
        // the main panel is a separate dialog and is not looked at here.
        foreach (var (level, store, main) in expected)
        {
            rig.host.PressKey(Key.Escape);
            rig.host.Step(2);
            Assert.Equal(level, rig.menu.levelSelection!.activeSelf);
            Assert.Equal(store, rig.menu.selectionScene!.activeSelf);
            Assert.Equal(main, rig.menu.mainMenu!.activeSelf);
            Assert.Equal(level, rig.menu.inLevelSelection);
            Assert.Equal(store, rig.menu.inSelectionScene);
        }
    }

    [Fact]
    public void Settings_dialog_opens_from_the_main_panel_and_closes_with_its_button_or_escape()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        rig.Click(rig.Button("Settings"));
        Assert.True(rig.menu.settingsDialoug!.activeSelf);
        rig.Click(rig.Button("Close"));
        Assert.False(rig.menu.settingsDialoug!.activeSelf);

        // The second round uses keys alone. Escape must close the dialog and go no further, hence
        // the check that the main panel is still active.
        rig.host.PressKey(Key.S);
        rig.host.Step(2);
        Assert.True(rig.menu.settingsDialoug!.activeSelf);
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.False(rig.menu.settingsDialoug!.activeSelf);
        Assert.True(rig.menu.mainMenu!.activeSelf);
    }

    [Fact]
    public void With_a_focused_button_enter_and_space_belong_to_it_not_to_the_screens_shortcuts()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        rig.host.PressKey(Key.Tab);
        rig.host.Step(2);
        var focused = rig.engine.UI.focusedControl;
        Assert.NotNull(focused);
        // If Tab landed on Play, Space would open the store by pressing that button, and the check
        // below could not tell the button from the shortcut.
        Assert.NotSame(rig.Button("Play"), focused);

        rig.host.PressKey(Key.Space);
        rig.host.Step(2);
        Assert.False(rig.menu.inSelectionScene);

        // Without focus, Space is the main action again.
        rig.engine.UI.SetFocus(null);
        rig.host.PressKey(Key.Space);
        rig.host.Step(2);
        Assert.True(rig.menu.inSelectionScene);
    }

    [Fact]
    public void Keys_do_not_reach_the_screen_behind_the_terms_panel()
    {
        var rig = new MenuRig().Opened();
        Assert.True(rig.menu.terms_Conditions!.activeSelf);
        rig.host.PressKey(Key.M);
        rig.host.Step(2);
        Assert.False(rig.menu.inSelectionScene);
        // The mouse is held off as well as the keyboard: the click is refused because the terms
        // panel lies over Play, although the button itself is still there.
        Assert.False(rig.host.ClickIfReachable(rig.Button("Play")));
    }
}

public class MenuLinkTests
{
    /// <summary>
    /// Consent is saved before the menu loads, since the terms panel would otherwise lie over the
    /// buttons and the clicks in these tests would not reach them.
    /// </summary>
    private static MenuRig Consented() => new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();

    /// <summary>Steps the menu until <paramref name="condition"/> holds; the shipped list is read from disk on a worker.</summary>
    private static bool StepUntil(MenuRig rig, Func<bool> condition)
    {
        // The limit is sixty seconds of real time, not a number of frames, because a stepped host
        // can run through many frames while the worker is still reading. The short sleep leaves
        // the worker time to finish. A condition that already holds returns true without a step;
        // running out of time returns false instead of throwing.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 60) return false;
            rig.host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    [Fact]
    public void More_games_opens_the_promotion_panel_on_the_shipped_list_and_its_button_opens_the_page_shown()
    {
        var rig = Consented();
        rig.Click(rig.Button("MoreGames"));
        var dialog = rig.Find("MoreGamesDialog");
        Assert.True(dialog.activeSelf);
        Assert.Empty(rig.engine.Services.Browser.opened);

        var panel = dialog.GetComponentInChildren<Coralline.Services.CrossPromotionGO>()!;
        // The title, the current entry and the address are compared only after the panel shows
        // itself and has its picture; any earlier the list may not have been read.
        Assert.True(StepUntil(rig, () => panel.visuals!.activeSelf && panel.crossPromotionImage!.texture != null));
        var manager = Coralline.Services.CrossPromotionManager.instance!;
        Assert.Equal(Coralline.Services.PromotionFeedSetting.ShippedListAddress, manager.listAddress);
        // Taken before any browsing, so that Next can be required to show another title and Left
        // to bring this one back. That needs at least two entries with different titles in the
        // shipped list.
        var shown = manager.current!;
        Assert.Equal(shown.gameTitle, panel.gameTitle!.text);

        rig.Click(rig.Button("Visit"));
        Assert.Equal(new[] { shown.gameURL }, rig.engine.Services.Browser.opened);

        // The arrows browse at once; Escape closes.
        rig.Click(rig.Button("Next"));
        Assert.NotEqual(shown.gameTitle, panel.gameTitle!.text);
        rig.host.PressKey(Key.Left);
        rig.host.Step(2);
        Assert.Equal(shown.gameTitle, panel.gameTitle!.text);
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.False(dialog.activeSelf);
        // The same Escape does not go on to ask about quitting.
        Assert.False(rig.Find("QuitDialog").activeSelf);
    }

    [Fact]
    public void Privacy_and_terms_are_read_inside_the_game_and_rate_us_is_hidden_without_a_page()
    {
        var rig = Consented();
        Assert.False(rig.Find("Rate").activeSelf);
        rig.Click(rig.Button("Privacy"));
        var reader = rig.Find("ReadingDialog").GetComponent<ReadingDialog>()!;
        Assert.True(reader.gameObject.activeSelf);
        Assert.False(reader.showingTerms);
        Assert.Equal("Privacy", reader.text!.LineAt(0).text);
        // Guards the scroll check below: a text that fitted into the rows would leave ScrollDown
        // nothing to move.
        Assert.True(reader.text.lineCount > reader.text.rows.Count);

        rig.Click(rig.Button("ScrollDown"));
        // One press moves a page less one line, so the line that was last becomes the first and
        // the reader keeps the place. With 20 rows firstLine would go from 0 to 19.
        Assert.Equal(reader.text.rows.Count - 1, reader.text.firstLine);
        rig.Click(rig.Button("TermsTab"));
        Assert.True(reader.showingTerms);
        // Changing the tab starts the other text from its top; keeping the scrolled position would
        // drop the reader into the middle of it.
        Assert.Equal(0, reader.text.firstLine);
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.False(reader.gameObject.activeSelf);
        Assert.False(rig.Find("QuitDialog").activeSelf);
        Assert.Empty(rig.engine.Services.Browser.opened);
    }

    [Fact]
    public void Read_terms_on_the_first_run_panel_opens_the_reader_above_it_and_accepting_still_works()
    {
        var rig = new MenuRig().Opened();
        Assert.True(rig.menu.terms_Conditions!.activeSelf);
        rig.Click(rig.Button("ReadTerms"));
        var reader = rig.Find("ReadingDialog").GetComponent<ReadingDialog>()!;
        Assert.True(reader.showingTerms && reader.gameObject.activeSelf);
        // The reader covers the panel: Accept cannot be pressed through it.
        Assert.False(rig.Click(rig.Button("Accept")));
        // Escape belongs to the reader while it is open. It closes that and leaves the terms panel
        // standing, which is why Accept can be reached again afterwards.
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.False(reader.gameObject.activeSelf);
        Assert.True(rig.Click(rig.Button("Accept")));
        Assert.Equal(1, rig.Get(SavedKeys.TC_Consent));
        Assert.Empty(rig.engine.Services.Browser.opened);
    }

    [Fact]
    public void The_first_run_panel_says_its_keys_and_Esc_reads_the_terms_as_it_says()
    {
        var rig = new MenuRig().Opened();
        var panel = rig.menu.terms_Conditions!;
        // Contains on a list compares whole entries, so each hint must be a label of its own with
        // exactly these words; the same words inside a longer sentence would not count.
        var words = panel.GetComponentsInChildren<Label>().Select(l => l.text).ToList();
        Assert.Contains("read the terms", words);
        Assert.Contains("accept", words);
        // On this panel Escape means reading the terms, not going back. The first press opens the
        // reader, the second closes it, consent is still open after both, and Enter then accepts.
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        var reader = rig.Find("ReadingDialog").GetComponent<ReadingDialog>()!;
        Assert.True(reader.gameObject.activeSelf && reader.showingTerms, "Esc did not open the terms");
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.False(reader.gameObject.activeSelf);
        Assert.True(panel.activeSelf);
        rig.host.PressKey(Key.Enter);
        rig.host.Step(2);
        Assert.Equal(1, rig.Get(SavedKeys.TC_Consent));
    }

    /// <summary>
    /// The scheme decides, not how the rest looks: the address with a command behind it begins with
    /// https and is opened, but as one single address. The empty string has no scheme and is turned
    /// away like the file and script ones.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.example/a; rm -rf ~", true)]
    [InlineData("", false)]
    [InlineData("https://games.test/coralline", true)]
    public void Only_http_and_https_addresses_ever_leave_the_game(string address, bool opens)
    {
        var rig = Consented();
        // The address is set after the menu has opened, so rateUsApp must read it when called. It
        // is called directly because the Rate button is inactive in a menu that opened without a
        // page.
        rig.menu.gamePageAddress = address;
        rig.menu.rateUsApp();
        Assert.Equal(opens, rig.engine.Services.Browser.opened.Count == 1);
        foreach (var opened in rig.engine.Services.Browser.opened)
        {
            // The Uri constructor throws on anything that is not an absolute address, so a
            // half-formed entry fails here too. The space check then requires blanks to be escaped
            // before the address is handed over.
            var uri = new Uri(opened);
            Assert.True(uri.Scheme is "http" or "https");
            Assert.DoesNotContain(" ", opened);
        }
    }
}

public class MenuDailyRewardTests
{
    [Fact]
    public void Claiming_the_day_credits_the_pearls_and_says_so()
    {
        // The wallet starts at 10 so that adding can be told from overwriting: if the first day
        // gave 50, the balance would have to be 60 and not 50.
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.FirstTimeComing_1.Set(s, 1); SavedKeys.TotalCoinsEarned.Set(s, 10); }).Opened();
        Assert.True(rig.Click(rig.Button("DailyRewards")));
        Assert.True(rig.menu.dailyRewardCanvas!.activeSelf);
        var day1 = rig.engine.Services.TimedRewards.days[0];
        Assert.True(day1.amount >= 1);

        Assert.True(rig.Click(rig.Button("Claim")));

        Assert.Equal(10 + day1.amount, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.All(rig.menu.otherCoinsText, l => Assert.Equal((10 + day1.amount).ToString(), l.text));
        Assert.True(rig.Find("RewardMessage").activeSelf);
        Assert.Equal($"You got {day1.amount} {day1.unitText}!", rig.Find("RewardMessage").transform.FindDeep("Text")!.gameObject.GetComponent<Label>()!.text);

        Assert.False(rig.Click(rig.Button("Claim"))); // once a day
        Assert.Equal(10 + day1.amount, rig.Get(SavedKeys.TotalCoinsEarned));
    }

    [Fact]
    public void Claimed_days_wear_the_games_picture_and_the_rest_stay_as_drawn()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        rig.menu.ShowDailyRewardCanvas();
        rig.host.Step();
        var steps = rig.engine.FindObjectOfType<DailyRewardGameSteps>()!;
        // The pictures are set after the canvas is already showing, so they must be looked up when
        // the day is claimed. Claiming the first day gives tile 0 the entry at index 0; tile 1
        // keeps its drawn sprite although "star" is waiting for it.
        steps.ClaimedImages = new string?[] { "shell", "star" };
        var drawn = steps.panel!.tiles[1].background.sprite;
        rig.Click(rig.Button("Claim"));
        Assert.Equal("shell", steps.panel.tiles[0].background.sprite);
        Assert.Equal(drawn, steps.panel.tiles[1].background.sprite);
    }

    [Fact]
    public void A_reward_without_an_amount_credits_nothing()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        // This test does not open the reward canvas, so the search has to take in inactive
        // objects, and the claim is passed straight to OnClaimed.
        var steps = rig.engine.FindObjectOfType<DailyRewardGameSteps>(includeInactive: true)!;
        // With an amount of 0 the message uses the words alone; putting the number in front, as
        // for a counted reward, would read "You got 0 a sea shell!".
        steps.OnClaimed(new DailyRewardClaim(3, 0, "a sea shell", null));
        Assert.Equal(0, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.Equal("You got a sea shell!", steps.messageText!.text);
    }
}

public class MenuInterstitialTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_interstitial_follows_only_a_return_from_play_one_second_after_the_overlay(int comingFromPlay, bool shown)
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.ComingFromGP.Set(s, comingFromPlay); SavedKeys.TotalLevelsUnlocked.Set(s, 1); });
        rig.host.Step(2);
        var ads = Coralline.Services.AdsManager.adsManager!;
        Assert.True(rig.host.RunUntil(() => !rig.menu.loadingImage!.activeSelf, 600));
        // The saved flag is already back at 0 when the overlay lifts, yet the ad is due a second
        // later. The menu therefore has to remember the return by itself; reading the key again at
        // that point would lose the ad.
        Assert.Equal(0, rig.Get(SavedKeys.ComingFromGP));
        Assert.False(ads.CallingWaitPenal!.activeSelf);

        // The two checks fall at 0.9 s and 1.1 s, either side of the one-second delay counted from
        // the overlay going away.
        rig.host.StepSeconds(0.9f);
        Assert.False(ads.CallingWaitPenal!.activeSelf);
        rig.host.StepSeconds(0.2f);
        Assert.Equal(shown, ads.CallingWaitPenal!.activeSelf);
        // The time scale is 0 while the wait panel is up, so whatever counts down to the
        // full-screen ad in the next two seconds cannot depend on scaled time.
        Assert.Equal(shown ? 0f : 1f, rig.engine.Time.timeScale);

        rig.host.StepSeconds(2f);
        Assert.Equal(shown, rig.engine.Services.AdScreen.isShowingFullScreen);
        Assert.Equal(0, rig.Get(SavedKeys.ComingFromGP));
    }
}

public class MenuSoundTests
{
    [Theory]
    [InlineData(0, 0, 1f, 0.7f)]
    [InlineData(1, 0, 0.25f, 0.7f)] // music off: the menu leaves the music alone
    [InlineData(0, 1, 1f, 0f)]
    [InlineData(1, 1, 0.25f, 0f)]
    public void The_menu_starts_its_music_and_the_ambience_from_the_saved_choices(int music, int sound, float musicVolume, float ambienceVolume)
    {
        var rig = new MenuRig(s => { SavedKeys.Music.Set(s, music); SavedKeys.Sound.Set(s, sound); });
        var sm = SoundManager._SoundManager!;
        // Both volumes are moved off their usual values before the menu starts. A result of 0.25
        // thus means the music source was never touched, while the ambience is written either way,
        // to 0.7 or to 0. In both saved keys 0 stands for on and 1 for off.
        sm.musicSource.volume = 0.25f;
        sm.underWaterSource.volume = 0.5f;
        rig.host.Step(3);
        Assert.Equal(musicVolume, sm.musicSource.volume);
        Assert.Equal(ambienceVolume, sm.underWaterSource.volume);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Menu_buttons_click_only_while_sound_effects_are_on(int sound, int clicks)
    {
        var rig = new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); SavedKeys.Sound.Set(s, sound); }).Opened();
        string click = SoundManager._SoundManager!.buttonClick!.name;
        // Opening the menu makes sounds of its own, so the log is emptied here and the counts
        // below cover the one click alone.
        rig.host.audio.Clear();
        // Not the Settings button: opening the settings starts the menu tune again on purpose.
        rig.Click(rig.Button("Privacy"));
        Assert.Equal(clicks, rig.host.audio.TimesPlayed(click));
        Assert.Equal(0, rig.host.audio.calls.Count(c => c.kind == "play" && c.clip == SoundManager._SoundManager!.mainMenuSound!.name));
    }

    [Fact]
    public void Coming_back_from_play_keeps_the_first_sound_manager_and_restarts_the_menu_tune()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        var first = SoundManager._SoundManager!;
        rig.host.LoadScene(0);
        // Emptied between the load and the opening, so the single play counted below is the tune
        // started by the second menu and not the one from the first.
        rig.host.audio.Clear();
        rig.Opened();
        Assert.Same(first, SoundManager._SoundManager);
        // Inactive objects are included, so a second manager that was merely switched off would be
        // found as well.
        Assert.Single(rig.engine.FindObjectsOfType<SoundManager>(true));
        Assert.Equal(1, rig.host.audio.TimesPlayed(first.mainMenuSound!.name));
        Assert.True(first.underWaterSource.isPlaying);
    }

    [Fact]
    public void The_menu_lets_a_loaded_native_ad_go()
    {
        var rig = new MenuRig(s => SavedKeys.TC_Consent.Set(s, 1)).Opened();
        var ads = Coralline.Services.AdsManager.adsManager!;
        // The flag is raised after the menu has opened, so clearing it once at start-up would not
        // be enough; the running menu has to drop it within a frame.
        ads.unifiedNativeAdLoaded = true;
        rig.host.Step();
        Assert.False(ads.unifiedNativeAdLoaded);
    }
}

public class ButtonPopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pop_pulses_up_and_down_only_when_told_to_start_by_itself(bool scaleUp)
    {
        var engine = Hosts.Bare(1).engine;
        var go = new GameObject("Button");
        var pop = go.AddComponent<ButtonPop>();
        pop.scaleUp = scaleUp;
        pop.time = 0.5f;
        engine.Step(0.02f);
        // The starting values give way to the first real samples, and a peak still at exactly 1
        // proves that nothing moved. The low is taken only after step 50, past the first second,
        // because the scale begins at 1 and an early sample would pass without the button ever
        // coming back down.
        float peak = 1f, low = 2f;
        for (int i = 0; i < 100; i++) // two seconds: two full pulses
        {
            engine.Step(0.02f);
            peak = MathF.Max(peak, go.transform.localScale.X);
            if (i > 50) low = MathF.Min(low, go.transform.localScale.X);
        }
        if (scaleUp)
        {
            Assert.True(peak > 1.045f);
            Assert.True(low < 1.005f); // it came back down and went on pulsing
        }
        else Assert.Equal(1f, peak);

        if (!scaleUp)
        {
            // ScaleDown sets the pulse going even with scaleUp false: within 60 steps, or 1.2 s,
            // the button has grown past 1.01, which a single shrink would not give.
            pop.ScaleDown();
            for (int i = 0; i < 60; i++) engine.Step(0.02f);
            Assert.True(go.transform.localScale.X > 1.01f); // down, then up again
        }
    }
}
