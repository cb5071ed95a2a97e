/*
 * Turns a reward calendar's state into a row of UI tiles plus one button, holding no claim rules
 * of its own. Enabling subscribes Redraw to the calendar's change event and draws once; disabling
 * unsubscribes. A press asks the calendar to claim, and the change event it raises leads back into
 * Redraw, so the tiles follow the calendar and are not edited by the press. Redraw refreshes
 * existing tiles in place and calls BuildTiles only when their number or the look has changed.
 */
using System.Globalization;
using System.Numerics;

namespace Coralline.Platform.Services.Rewards;

/// <summary>
/// The daily reward calendar's panel: one tile per day and a claim button. It draws itself from the
/// calendar whenever it becomes active and whenever the calendar changes. Pressing claim runs
/// <see cref="onClaimPressed"/> first (the game's sound), then the claim; a claim is reported
/// through <see cref="onClaimed"/>, and every redraw through <see cref="onRedrawn"/>.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    private readonly List<DailyRewardTile> _tiles = new();
    /// <summary>
    /// The calendar whose event was hooked, kept because the calendar property can be reassigned
    /// while the panel is enabled and OnDisable must unhook the same instance.
    /// </summary>
    private DailyRewardCalendar? _subscribed;
    /// <summary>
    /// The button that already has the PressClaim listener. OnDisable leaves it set, so enabling
    /// the panel again does not add a second listener and claim twice per press.
    /// </summary>
    private Button? _wired;
    private DailyRewardLook _look = new();
    private bool _lookChanged;

    /// <summary>Null uses the engine's timed-reward service.</summary>
    public DailyRewardCalendar? calendar { get; set; }
    public Button? claimButton { get; set; }
    public Vector2 tileSize { get; set; } = new(128f, 156f);
    public float tileSpacing { get; set; } = 14f;

    /// <summary>The tiles' colours and pictures; a new look rebuilds the tiles on the next redraw.</summary>
    public DailyRewardLook look
    {
        get => _look;
        set
        {
            _look = value ?? new DailyRewardLook();
            _lookChanged = true;
            // Without tiles or while inactive only the flag is set, and the Redraw in OnEnable
            // picks it up.
            if (_tiles.Count > 0 && isActiveAndEnabled) Redraw();
        }
    }

    public EventHook onClaimPressed { get; } = new();
    public EventHook<DailyRewardClaim> onClaimed { get; } = new();
    public EventHook onRedrawn { get; } = new();

    public IReadOnlyList<DailyRewardTile> tiles => _tiles;
    private DailyRewardCalendar service => calendar ?? engine.Services.TimedRewards;

    public override void OnEnable()
    {
        _subscribed = service;
        _subscribed.changed += Redraw;
        Redraw();
        // Wiring comes after Redraw because BuildTiles may have just created the button.
        if (claimButton != null && !ReferenceEquals(_wired, claimButton))
        {
            claimButton.onClick.AddListener(PressClaim);
            _wired = claimButton;
        }
    }

    public override void OnDisable()
    {
        if (_subscribed != null) _subscribed.changed -= Redraw;
        _subscribed = null;
    }

    /// <summary>The claim control's press.</summary>
    public void PressClaim()
    {
        onClaimPressed.Invoke();
        // Claim raises the calendar's change event before it returns, so an enabled panel is
        // already redrawn when onClaimed runs. It returns null when today's claim is taken, and
        // then only onClaimPressed has fired.
        var claim = service.Claim();
        if (claim != null) onClaimed.Invoke(claim);
    }

    public void Redraw()
    {
        var cal = service;
        // Matching counts are what make indexing the days by tile position below valid.
        if (_tiles.Count != cal.days.Count || _lookChanged) BuildTiles(cal.days.Count);
        for (int i = 0; i < _tiles.Count; i++)
        {
            var t = _tiles[i];
            var reward = cal.days[i];
            t.state = cal.TileState(t.day);
            // An amount below 1 shows the unit text alone: 50 gives "50 Pearls", 0 gives "Pearls".
            t.amountLabel.text = reward.amount >= 1
                ? reward.amount.ToString(CultureInfo.InvariantCulture) + " " + reward.unitText
                : reward.unitText;
            if (reward.image != null) t.background.sprite = reward.image;
            t.background.color = t.state switch
            {
                DayTileState.Claimable => _look.claimableTile,
                DayTileState.Claimed => _look.claimedTile,
                _ => _look.lockedTile,
            };
            var text = t.state == DayTileState.Claimable ? _look.textOnClaimable : _look.text;
            t.dayLabel.color = text;
            t.amountLabel.color = text;
            t.claimedMark.gameObject.SetActive(t.state == DayTileState.Claimed);
        }
        if (claimButton.Exists())
        {
            // The calendar's tick raises its change event when a new day opens, which brings
            // control here and enables the button again.
            claimButton!.interactable = cal.isClaimable;
            if (claimButton.label != null) claimButton.label.text = cal.isClaimable ? "Claim" : "Come back tomorrow";
        }
        onRedrawn.Invoke();
    }

    /// <summary>
    /// Sets up only what depends on the look and layout; Redraw fills in amounts, state colours and
    /// claimed marks straight afterwards.
    /// </summary>
    private void BuildTiles(int count)
    {
        foreach (var t in _tiles) GameObject.Destroy(t.root.gameObject);
        _tiles.Clear();
        _lookChanged = false;
        RectTransform.Of(gameObject);
        float width = count * tileSize.X + (count - 1) * tileSpacing;
        var centre = Anchor.Center;
        for (int i = 0; i < count; i++)
        {
            int day = i + 1;
            // Centres the row on the panel. With 7 days, width 128 and spacing 14, the row is 980
            // wide: the first tile sits at -490 + 64 = -426, each next one 142 further, the fourth
            // at 0 and the last at 426.
            var x = -width * 0.5f + tileSize.X * 0.5f + i * (tileSize.X + tileSpacing);
            var root = UIFactory.Group(transform, "Day" + day.ToString(CultureInfo.InvariantCulture), centre, new Vector2(x, 0f), tileSize);
            var bg = UIFactory.FullScreen(root.transform, "Background", _look.lockedTile);
            bg.sprite = _look.tileSprite;
            bg.cornerRadius = _look.tileCornerRadius;
            bg.raycastTarget = false;
            var dayLabel = UIFactory.Label(root.transform, "DayLabel", "Day " + day.ToString(CultureInfo.InvariantCulture),
                Anchor.Top, new Vector2(0f, 10f), new Vector2(tileSize.X - 12f, 32f), 22f);
            dayLabel.bold = true;
            if (_look.rewardIcon != null)
                UIFactory.Image(root.transform, "Icon", _look.rewardIcon, centre, new Vector2(0f, -4f), new Vector2(44f, 44f)).raycastTarget = false;
            var amount = UIFactory.Label(root.transform, "Amount", "", Anchor.Bottom, new Vector2(0f, -12f),
                new Vector2(tileSize.X - 12f, 32f), 20f);
            var mark = UIFactory.Image(root.transform, "Claimed", _look.claimedMarkSprite, Anchor.TopRight, new Vector2(-6f, 6f),
                new Vector2(30f, 30f), _look.claimedMark);
            mark.raycastTarget = false;
            _tiles.Add(new DailyRewardTile(day, root, bg, dayLabel, amount, mark));
        }
        // A panel set up without its own button gets one under the tiles.
        claimButton ??= UIFactory.Button(transform, "ClaimButton", "Claim", _look.claimButtonIcon, centre,
            new Vector2(0f, tileSize.Y * 0.5f + 54f), new Vector2(260f, 56f));
    }
}
