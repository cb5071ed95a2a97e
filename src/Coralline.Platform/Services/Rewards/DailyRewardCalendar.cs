namespace Coralline.Platform.Services.Rewards;

/// <summary>
/// The timed-reward service: a calendar of daily rewards, one claim per calendar day (the player's
/// local date), going through the days in order and starting over after the last. A missed day
/// does not reset the round. Its state lives in its own store; a claim is committed at the end of its
/// frame, after the game's own values, so the pearls it pays are on disk no later than the claim.
/// </summary>
public sealed class DailyRewardCalendar
{
    private const string ClaimedKey = "daily.claimedInRound";
    private const string LastDayKey = "daily.lastClaimDay";
    private readonly SavedValues _state;
    private readonly Func<DateTime> _localClock;
    private readonly ServiceDispatcher _loop;
    private List<DailyReward> _days;
    private float _sinceCheck;
    private bool _lastClaimable;

    public DailyRewardCalendar(SavedValues state, Func<DateTime>? localClock, ServiceDispatcher loop)
    {
        _state = state;
        _localClock = localClock ?? (() => DateTime.Now);
        _loop = loop;
        _days = DefaultDays();
        RepairLoadedState();
        _lastClaimable = isClaimable;
    }

    /// <summary>
    /// The stored place in the round comes from a file that may have been damaged or edited: a value
    /// out of range would break every later claim, so it is brought back into range and logged.
    /// </summary>
    private void RepairLoadedState()
    {
        int claimedCount = _state.GetInt(ClaimedKey);
        if (claimedCount < 0) Repair(ClaimedKey, claimedCount, 0);
        if (_state.HasKey(LastDayKey))
        {
            int last = _state.GetInt(LastDayKey);
            if (last < DateOnly.MinValue.DayNumber) Repair(LastDayKey, last, DateOnly.MinValue.DayNumber);
            // A date past the calendar's end is the clock-went-back case, which the next tick mends.
            else if (last > DateOnly.MaxValue.DayNumber) Repair(LastDayKey, last, DateOnly.MaxValue.DayNumber);
        }
    }

    private void Repair(string key, int found, int replacement)
    {
        _loop.log.Error($"Daily rewards: the saved {key} was {found}, out of range; set it to {replacement}.");
        _state.SetInt(key, replacement);
        _state.RequestCommit();
    }

    public static List<DailyReward> DefaultDays() => new()
    {
        new(50, "Pearls"), new(100, "Pearls"), new(150, "Pearls"), new(200, "Pearls"),
        new(250, "Pearls"), new(300, "Pearls"), new(500, "Pearls"),
    };

    public IReadOnlyList<DailyReward> days => _days;

    /// <summary>A claim: delivered on the game loop, from <see cref="Claim"/>.</summary>
    public event Action<DailyRewardClaim>? claimed;

    /// <summary>The panel should be drawn again (a claim, or a new day became claimable).</summary>
    public event Action? changed;

    /// <summary>Replaces the calendar's days (scene content); the player's place in the round is kept.</summary>
    public void SetDays(IEnumerable<DailyReward> newDays)
    {
        var list = newDays.ToList();
        if (list.Count == 0) throw new ArgumentException("The calendar needs at least one day.", nameof(newDays));
        _days = list;
        changed?.Invoke();
    }

    private int today => DateOnly.FromDateTime(_localClock()).DayNumber;
    private int lastClaimDay => _state.HasKey(LastDayKey) ? _state.GetInt(LastDayKey) : int.MinValue;

    /// <summary>Days claimed in the round shown now (0 once a finished round may start over).</summary>
    public int claimedInRound
    {
        get
        {
            var n = Math.Clamp(_state.GetInt(ClaimedKey), 0, _days.Count);
            return n >= _days.Count && isClaimable ? 0 : n;
        }
    }

    /// <summary>Whether a claim can be made today: once per calendar day.</summary>
    public bool isClaimable => today > lastClaimDay;

    /// <summary>The 1-based day a claim would take now, or 0.</summary>
    public int claimableDay => isClaimable ? claimedInRound + 1 : 0;

    public DayTileState TileState(int day)
    {
        int done = claimedInRound;
        if (day <= done) return DayTileState.Claimed;
        if (day == done + 1 && isClaimable) return DayTileState.Claimable;
        return DayTileState.Locked;
    }

    /// <summary>Time until the next claim opens (zero when one is open now).</summary>
    public TimeSpan untilNextClaim
    {
        get
        {
            if (isClaimable) return TimeSpan.Zero;
            var now = _localClock();
            return now.Date.AddDays(1) - now;
        }
    }

    /// <summary>Claims the claimable day, if any: records it, reports it, returns it; else null.</summary>
    public DailyRewardClaim? Claim()
    {
        if (!isClaimable) return null;
        int day = claimedInRound + 1;
        var reward = _days[day - 1];
        _state.SetInt(ClaimedKey, day);
        _state.SetInt(LastDayKey, today);
        _state.RequestCommit();
        _lastClaimable = false;
        var claim = new DailyRewardClaim(day, reward.amount, reward.unitText, reward.image);
        claimed?.Invoke(claim);
        changed?.Invoke();
        return claim;
    }

    internal void Tick(float realSeconds)
    {
        _sinceCheck += realSeconds;
        if (_sinceCheck < 1f) return;
        _sinceCheck = 0;
        // A clock set back after a claim would lock the calendar until that date comes round again.
        if (_state.HasKey(LastDayKey) && lastClaimDay > today)
        {
            _state.SetInt(LastDayKey, today);
            _state.Flush();
            _loop.log.Log("Daily rewards: the clock went back; the next claim opens tomorrow.");
        }
        var now = isClaimable;
        if (now != _lastClaimable)
        {
            _lastClaimable = now;
            changed?.Invoke();
        }
    }
}
