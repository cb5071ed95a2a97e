/*
 * Drives the mermaid selection screen through a whole menu rig: browsing, buying, selecting, the
 * camera's movement and the notice for too few pearls. A test seeds saved values before the menu
 * opens, enters the screen with Play, then clicks, presses keys or calls the store directly.
 * Results are read from the store's objects and from the saved keys. Seeding has to come first,
 * because the list of mermaids and the one shown at the start are worked out from the save on
 * opening.
 */
using System.Numerics;
using Coralline.Menus;
using Coralline.Progress;
using Coralline.Scenes;

namespace Coralline.Tests.Progress;

public class SelectionStoreTests
{
    /// <summary>
    /// Consent is set to 1 ahead of the test's own seeding, so a test can still override it through
    /// the callback.
    /// </summary>
    private static MenuRig Open(Action<SavedValues>? before = null) =>
        new MenuRig(s => { SavedKeys.TC_Consent.Set(s, 1); before?.Invoke(s); }).Opened();

    /// <summary>
    /// The assertion stops a test here if Play did not lead to the selection scene, instead of
    /// letting later checks fail for an unclear reason.
    /// </summary>
    private static void ShowStore(MenuRig rig)
    {
        rig.Click(rig.Button("Play"));
        Assert.True(rig.menu.inSelectionScene);
    }

    [Theory]
    [InlineData(0, true)]    // exactly the price: the main action
    [InlineData(-1, false)]  // one pearl short: dressed down, and a press says why
    public void The_buy_button_looks_like_the_main_action_only_when_she_can_be_afforded(int overPrice, bool affordable)
    {
        int price = WalletTemplate.CostOfProduct[1];
        // FirstTimeComing_1 is set because the wallet's first-run set-up replaces the balance
        // while that flag is unset, which would wipe out the seeded pearls.
        var rig = Open(s => { SavedKeys.FirstTimeComing_1.Set(s, 1); SavedKeys.TotalCoinsEarned.Set(s, price + overPrice); });
        ShowStore(rig);
        rig.Click(rig.store.rightButton!.GetComponent<Button>()!);
        rig.host.Step();
        var buy = rig.Button("Buy");
        var look = buy.GetComponent<BuyButtonLook>()!;
        Assert.Equal(affordable ? 1 : 0, look.affordable);
        Assert.Equal(affordable ? Coralline.Art.Palette.PrimaryButton : Coralline.Art.Palette.ShortOfPearlsButton, buy.targetGraphic!.color);
        // The button stays pressable even when she is too dear, since the press is what brings up
        // the notice.
        Assert.True(buy.IsInteractable());
        if (!affordable)
        {
            Assert.True(rig.Click(buy));
            Assert.True(rig.store.notEnoughCoins!.activeSelf);
        }
    }

    [Fact]
    public void Fresh_install_owns_only_the_first_mermaid_and_shows_her_with_select()
    {
        var rig = Open();
        ShowStore(rig);
        var s = rig.store;
        Assert.Equal(1, rig.Get(SavedKeys.UnlockedPlayer(0)));
        // The loop runs to index 7, past the six mermaids listed here, so it also proves that the
        // two claimable places, 6 and 7, are not owned yet.
        for (int i = 1; i < 8; i++) Assert.Equal(0, rig.Get(SavedKeys.UnlockedPlayer(i)));
        Assert.Equal(6, s.objectSelected.Count);
        Assert.Equal(0, s.currentSelected);
        Assert.True(s.selectPlayer!.activeSelf);
        Assert.False(s.buyPlayer!.activeSelf);
        Assert.False(s.costOfPlayer!.activeSelf);
        Assert.False(s.leftButton!.activeSelf);
        Assert.True(s.rightButton!.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]   // exactly the price
    [InlineData(-1, false)] // one pearl short
    public void Buying_the_second_mermaid(int overPrice, bool bought)
    {
        int price = WalletTemplate.CostOfProduct[1];
        // With the exact price the purchase leaves 0; one pearl short, the balance must stay at
        // price - 1 because a refused purchase takes nothing.
        int balance = price + overPrice, left = bought ? balance - price : balance;
        var rig = Open(s => { SavedKeys.FirstTimeComing_1.Set(s, 1); SavedKeys.TotalCoinsEarned.Set(s, balance); SavedKeys.TotalLevelsUnlocked.Set(s, 2); });
        ShowStore(rig);
        rig.Click(rig.store.rightButton!.GetComponent<Button>()!);
        var s = rig.store;
        Assert.Equal(1, s.currentSelected);
        Assert.Equal(price.ToString(), s.costOfPlayerText!.text);
        Assert.True(s.buyPlayer!.activeSelf);

        var plate = rig.menu.selectionScene!.GetComponent<MermaidNamePlate>()!;
        Assert.Equal(Coralline.Scenes.Mermaids.MermaidStyles.Base[1].name, plate.nameText!.text);
        Assert.Equal("Buy her with pearls", plate.stateText!.text);

        rig.Click(s.buyPlayer.GetComponent<Button>()!);
        // The name plate's text is checked after one more step, so it has had a frame in which to
        // follow the purchase.
        rig.host.Step();

        Assert.Equal(bought ? "Yours to play" : "Buy her with pearls", plate.stateText!.text);
        Assert.Equal(left, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.Equal(bought ? 1 : 0, rig.Get(SavedKeys.UnlockedPlayer(1)));
        // After a purchase the Select button replaces Buy and the price; after a refusal both stay
        // and the notice opens. Each pair must flip together.
        Assert.Equal(!bought, s.notEnoughCoins!.activeSelf);
        Assert.Equal(bought, s.selectPlayer!.activeSelf);
        Assert.Equal(!bought, s.buyPlayer.activeSelf);
        Assert.Equal(!bought, s.costOfPlayer!.activeSelf);
        Assert.All(rig.menu.otherCoinsText, l => Assert.Equal(left.ToString(), l.text));
        if (bought) Assert.Equal(0, s.temp);
        // A purchase asks for an interstitial: its countdown panel comes up.
        Assert.Equal(bought, Coralline.Services.AdsManager.adsManager!.CallingWaitPenal!.activeSelf);
    }

    /// <summary>
    /// Six mermaids are there from the start and claimed ones are appended, FinalMermaid before
    /// FinalMermaidNew. With both claimed they take 6 and 7; with only the second claimed she moves
    /// up to 6. The index is saved in newSkin or newSkin2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 8, 6, 7)]
    [InlineData(0, 1, 7, -1, 6)]
    [InlineData(1, 0, 7, 6, -1)]
    [InlineData(0, 0, 6, -1, -1)]
    public void Claimed_mermaids_join_the_list_in_a_fixed_order(int final, int finalNew, int count, int newSkin, int newSkin2)
    {
        var rig = Open(s =>
        {
            SavedKeys.FinalMermaid.Set(s, final);
            SavedKeys.FinalMermaidNew.Set(s, finalNew);
            // An absent key reads 0, which could pass for an index. Starting from -1 shows plainly
            // whether opening the menu wrote a place or left the key alone.
            SavedKeys.newSkin.Set(s, -1);
            SavedKeys.newSkin2.Set(s, -1);
        });
        var s = rig.store;
        Assert.Equal(count, s.objectSelected.Count);
        Assert.Equal(newSkin, rig.Get(SavedKeys.newSkin));
        Assert.Equal(newSkin2, rig.Get(SavedKeys.newSkin2));
        // With nothing claimed the count is 6 and the loop body does not run.
        for (int i = 6; i < count; i++)
        {
            Assert.Equal(1, rig.Get(SavedKeys.UnlockedPlayer(i)));
            // Each claimed model stands in front of the camera station of her own index.
            var station = s.camerapositions[i].transform;
            var model = s.objectSelected[i];
            Assert.True(model.activeInHierarchy);
            var toModel = model.transform.position - station.position;
            // A dot product of unit vectors above 0.9 puts the model within about 26 degrees of
            // the station's forward direction, so she is in front of the camera and not beside or
            // behind it.
            Assert.True(Vector3.Dot(Vector3.Normalize(toModel), station.forward) > 0.9f);
        }
        if (finalNew == 1) Assert.Same(s.finalMermaid[1], s.objectSelected[newSkin2]);
    }

    [Fact]
    public void Arrows_show_only_the_way_that_leads_somewhere()
    {
        // One claimed mermaid makes seven entries, so the walk covers indexes 0 to 6 and also
        // crosses from the starting mermaids to a claimed one.
        var rig = Open(s => SavedKeys.FinalMermaid.Set(s, 1));
        ShowStore(rig);
        var s = rig.store;
        int last = s.objectSelected.Count - 1;
        var seen = new List<(bool left, bool right)>();
        for (int i = 0; i <= last; i++)
        {
            seen.Add((s.leftButton!.activeSelf, s.rightButton!.activeSelf));
            // The click is left out at the last index, where the right arrow is hidden.
            if (i < last) rig.Click(s.rightButton.GetComponent<Button>()!);
        }
        Assert.Equal(last, s.currentSelected);
        Assert.Equal((false, true), seen[0]);
        // Skipping the first and taking last - 1 leaves indexes 1 to 5, where both arrows must
        // show.
        Assert.All(seen.Skip(1).Take(last - 1), x => Assert.Equal((true, true), x));
        Assert.Equal((true, false), seen[last]);
        Assert.False(rig.host.ClickIfReachable(s.rightButton!.GetComponent<Button>()!));
    }

    [Fact]
    public void Browsing_turns_the_camera_at_once_and_glides_it_linearly_for_one_second()
    {
        var rig = Open();
        ShowStore(rig);
        var cam = rig.store.cameraLookingAtPlayer!.transform;
        var from = rig.store.camerapositions[0].transform.position;
        var station = rig.store.camerapositions[1].transform;
        Assert.Equal(from, cam.position);

        rig.store.leftRightState(true);
        // The rotation is checked before any step has run, so the turn has to happen inside
        // leftRightState itself and not over the glide.
        Assert.True(Mathx.Angle(cam.rotation, station.rotation) < 0.01f);
        rig.host.StepSeconds(0.5f);
        // Half a second into a one-second linear glide is the midpoint. The tolerance of 0.15
        // leaves room for the time being cut into frames.
        Assert.True(Vector3.Distance(cam.position, Vector3.Lerp(from, station.position, 0.5f)) < 0.15f);
        // Together with the first half second this makes 1.1 seconds, just past the end of the
        // glide, so the camera must now rest on the station.
        rig.host.StepSeconds(0.6f);
        Assert.True(Vector3.Distance(cam.position, station.position) < 1e-3f);
    }

    [Fact]
    public void The_menu_opens_on_the_saved_mermaid()
    {
        // Mermaid 3 is marked as owned too, otherwise the screen would offer Buy and the check on
        // the Select button below would fail.
        var rig = Open(s => { SavedKeys.UnlockedPlayer(3).Set(s, 1); SavedKeys.currentSelectedPlayer.Set(s, 3); });
        Assert.Equal(3, rig.store.currentSelected);
        // Nothing has been browsed yet, so the camera must already stand at station 3 rather than
        // glide there from the first.
        Assert.True(Vector3.Distance(rig.store.cameraLookingAtPlayer!.transform.position, rig.store.camerapositions[3].transform.position) < 1e-3f);
        ShowStore(rig);
        Assert.True(rig.store.selectPlayer!.activeSelf);
        Assert.True(rig.store.leftButton!.activeSelf && rig.store.rightButton!.activeSelf);
    }

    /// <summary>
    /// Without claimed mermaids the valid indexes are 0 to 5, so 7 lies above the list and -3 below
    /// it. Both must fall back to index 0 instead of being used to index the list.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_saved_mermaid_outside_the_list_shows_the_first_one(int saved)
    {
        var rig = Open(s => SavedKeys.currentSelectedPlayer.Set(s, saved));
        ShowStore(rig);
        Assert.Equal(0, rig.store.currentSelected);
        Assert.True(rig.store.selectPlayer!.activeSelf);
        Assert.False(rig.store.leftButton!.activeSelf);
        Assert.True(rig.store.rightButton!.activeSelf);
    }

    [Fact]
    public void Selecting_saves_the_mermaid_and_moves_on_to_level_selection()
    {
        var rig = Open(s => SavedKeys.UnlockedPlayer(2).Set(s, 1));
        ShowStore(rig);
        // Two calls in a row, with no step between them, go from 0 to 2; browsing does not have to
        // wait for the glide to finish.
        rig.store.leftRightState(true);
        rig.store.leftRightState(true);
        rig.host.Step();
        rig.Click(rig.store.selectPlayer!.GetComponent<Button>()!);

        Assert.Equal(2, rig.Get(SavedKeys.currentSelectedPlayer));
        Assert.True(rig.menu.inLevelSelection);
        Assert.True(rig.menu.levelSelection!.activeSelf);
        Assert.False(rig.menu.selectionScene!.activeSelf);
    }

    [Fact]
    public void A_locked_mermaid_cannot_be_selected_and_enter_buys_instead()
    {
        int price = WalletTemplate.CostOfProduct[1];
        // The 100 pearls above the price are what must remain after the purchase, which shows that
        // the price was taken exactly once.
        var rig = Open(s => { SavedKeys.FirstTimeComing_1.Set(s, 1); SavedKeys.TotalCoinsEarned.Set(s, price + 100); });
        ShowStore(rig);
        rig.host.PressKey(Key.Right);
        rig.host.Step(2);
        Assert.Equal(1, rig.store.currentSelected);
        Assert.False(rig.store.selectPlayer!.activeSelf);

        rig.host.PressKey(Key.Enter);
        // The second step matters: Select replaces Buy after the purchase, so an Enter that was
        // still acted on would select her and leave the scene.
        rig.host.Step(2);
        Assert.Equal(1, rig.Get(SavedKeys.UnlockedPlayer(1)));
        Assert.Equal(100, rig.Get(SavedKeys.TotalCoinsEarned));
        Assert.Equal(0, rig.Get(SavedKeys.currentSelectedPlayer));
        Assert.True(rig.menu.inSelectionScene); // the same Enter did not also select her
    }

    [Fact]
    public void The_not_enough_pearls_notice_closes_with_ok_and_does_not_greet_the_next_visit()
    {
        // A fresh install has no pearls, so any mermaid with a price brings up the notice.
        var rig = Open();
        ShowStore(rig);
        rig.store.leftRightState(true);
        rig.host.Step();
        rig.Click(rig.store.buyPlayer!.GetComponent<Button>()!);
        var notice = rig.store.notEnoughCoins!;
        Assert.True(notice.activeSelf);
        Assert.False(rig.host.ClickIfReachable(rig.store.leftButton!.GetComponent<Button>()!)); // the notice covers the screen

        rig.host.PressKey(Key.Enter);
        rig.host.Step(2);
        Assert.False(notice.activeSelf);

        rig.Click(rig.store.buyPlayer!.GetComponent<Button>()!);
        Assert.True(notice.activeSelf);
        // This time the notice is left open and Escape leaves the whole screen. It has to be
        // closed on the way, or it would still be up on the next visit.
        rig.host.PressKey(Key.Escape);
        rig.host.Step(2);
        Assert.True(rig.menu.mainMenu!.activeSelf);
        ShowStore(rig);
        Assert.False(notice.activeSelf);
    }
}
