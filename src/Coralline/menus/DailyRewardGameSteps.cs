using System.Globalization;
using Coralline.Progress;

namespace Coralline.Menus;

/// <summary>
/// The game's part of a daily reward claim: the claim sound, the pearl credit and the "you got" message.
/// The calendar service decides what is claimable and records the claim.
/// </summary>
public sealed class DailyRewardGameSteps : Component
{
    public DailyRewardPanel? panel;
    public GameObject? messagePanel;
    public Label? messageText;
    /// <summary>The message's picture: the claimed day's entry of <see cref="ClaimedImages"/>.</summary>
    public Image? messageImage;
    /// <summary>The picture of each day's tile once claimed, in day order (entry 0 is day 1).</summary>
    public string?[] ClaimedImages = Array.Empty<string?>();

    public override void Awake()
    {
        if (panel == null) return;
        panel.onClaimPressed.AddListener(PlayClaimSound);
        panel.onClaimed.AddListener(OnClaimed);
        panel.onRedrawn.AddListener(ShowClaimedImages);
    }

    /// <summary>Claimed days wear the game's own picture; the claimable day and later ones stay as the calendar draws them.</summary>
    public void ShowClaimedImages()
    {
        if (panel == null) return;
        foreach (var tile in panel.tiles)
        {
            var picture = tile.state == DayTileState.Claimed ? ImageOf(tile.day) : null;
            // The day's picture shows the haul; the calendar's own pearl would sit on top of it.
            var icon = tile.root.transform.Find("Icon");
            if (icon != null) icon.gameObject.SetActive(picture == null);
            if (picture == null) continue;
            tile.background.sprite = picture;
            tile.background.color = Coralline.Art.DayRewardPictures.AsPainted;
            tile.background.gameObject.SetActive(true);
        }
    }

    private string? ImageOf(int day) => day >= 1 && day <= ClaimedImages.Length ? ClaimedImages[day - 1] : null;

    private void PlayClaimSound()
    {
        if (SoundManager._SoundManager.Exists()) SoundManager._SoundManager!.playRewardClaimSound();
    }

    public void OnClaimed(DailyRewardClaim claim)
    {
        messagePanel?.SetActive(true);
        if (messageImage != null && ImageOf(claim.day) is string picture) messageImage.sprite = picture;
        string text;
        if (claim.amount >= 1)
        {
            if (StoreScriptHandler.storeScript.Exists()) StoreScriptHandler.storeScript!.AddToTotalCoins(claim.amount);
            if (MainMenuScriptHandler.mmsh.Exists()) MainMenuScriptHandler.mmsh!.updateCoins();
            text = string.Format(CultureInfo.InvariantCulture, "You got {0} {1}!", claim.amount, claim.unitText);
        }
        else text = string.Format(CultureInfo.InvariantCulture, "You got {0}!", claim.unitText);
        if (messageText != null) messageText.text = text;
    }
}
