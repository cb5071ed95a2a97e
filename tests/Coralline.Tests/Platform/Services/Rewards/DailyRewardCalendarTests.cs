
/*
 * Checks DailyRewardCalendar against a clock that the tests move by hand through _now. Make builds
 * a calendar of three days on the shared _state and records its claims in _claims, so calling it
 * twice in one test acts as a restart. The tests pin down that a new claim depends on the calendar
 * date and not on hours passed, and that progress through the round is kept.
 */
namespace Coralline.Tests.Platform.Services.Rewards;

public class DailyRewardCalendarTests
{
    private DateTime _now = new(2026, 12, 29, 9, 0, 0);
    private readonly SavedValues _state = new();
    private readonly List<DailyRewardClaim> _claims = new();

    private DailyRewardCalendar Make()
    {
        // The clock is a lambda over the field, so a calendar already built sees each later change
        // of _now.
        var c = new DailyRewardCalendar(_state, () => _now, new ServiceDispatcher(new DebugLog(echo: false)));
        c.SetDays(new[] { new DailyReward(100, "Pearls", "day1"), new DailyReward(0, "Crown"), new DailyReward(300, "Pearls") });
        c.claimed += _claims.Add;
        return c;
    }

    [Fact]
    public void One_claim_per_calendar_day_going_through_the_days_and_starting_over()
    {
        var c = Make();
        Assert.Equal(new DailyRewardClaim(1, 100, "Pearls", "day1"), c.Claim());
        Assert.Null(c.Claim());
        // 9:00 plus 14 h 59 min is 23:59, one minute before the next claim opens.
        _now = _now.AddHours(14).AddMinutes(59); // 23:59 the same day
        Assert.Null(c.Claim());
        Assert.Equal(TimeSpan.FromMinutes(1), c.untilNextClaim);
        _now = _now.AddMinutes(1);               // midnight
        Assert.Equal(2, c.Claim()!.day);
        _now = _now.AddDays(5);                  // a gap does not reset the round
        Assert.Equal(3, c.Claim()!.day);
        // Day 3 was the last of the round, so the next date offers day 1 again.
        _now = _now.AddDays(1);
        Assert.Equal(1, c.claimableDay);
        Assert.Equal(1, c.Claim()!.day);

        Assert.Equal(new[] { 1, 2, 3, 1 }, _claims.Select(x => x.day));
        // The Crown has an amount of 0, yet it is claimed and announced like the others.
        Assert.Equal(0, _claims[1].amount);
    }

    [Fact]
    public void Tiles_show_claimed_claimable_and_locked_days()
    {
        var c = Make();
        Assert.Equal(new[] { DayTileState.Claimable, DayTileState.Locked, DayTileState.Locked }, Tiles(c));
        c.Claim();
        // Claiming day 1 does not open day 2; that tile stays locked until the date changes.
        Assert.Equal(new[] { DayTileState.Claimed, DayTileState.Locked, DayTileState.Locked }, Tiles(c));
        _now = _now.AddDays(1);
        Assert.Equal(new[] { DayTileState.Claimed, DayTileState.Claimable, DayTileState.Locked }, Tiles(c));
    }

    /// <summary>
    /// Days count from 1, not 0, hence the range.
    /// </summary>
    private static DayTileState[] Tiles(DailyRewardCalendar c) => Enumerable.Range(1, c.days.Count).Select(c.TileState).ToArray();

    [Fact]
    public void The_state_survives_a_restart_and_a_new_day_asks_for_a_redraw()
    {
        Make().Claim();
        var again = Make();
        Assert.False(again.isClaimable);
        int redraws = 0;
        again.changed += () => redraws++;
        // A tick within the same date raises nothing; the first tick after the date changes raises
        // changed without any claim.
        again.Tick(1f);
        Assert.Equal(0, redraws);
        _now = _now.AddDays(1);
        again.Tick(1f);
        Assert.Equal(1, redraws);
        Assert.Equal(2, again.claimableDay);
    }

    [Theory]
    [InlineData(1)]          // the smallest step back, one a wrong comparison would miss
    [InlineData(2)]
    [InlineData(3 * 365 + 3)] // years
    public void A_clock_set_back_after_a_claim_locks_only_that_day_however_far_it_went(int daysBack)
    {
        var c = Make();
        _now = new DateTime(2030, 1, 1, 9, 0, 0);
        Assert.NotNull(c.Claim());
        // With daysBack 1 the claim falls on 1 January 2030 and the clock returns to 31 December
        // 2029, which must stay locked. One day on it is 1 January again, and day 2 must open
        // although that date has already had a claim. Waiting for the clock to pass the old claim
        // date would lock the player out for years in the last case.
        _now = _now.AddDays(-daysBack);
        c.Tick(1f);
        Assert.False(c.isClaimable);
        Assert.Null(c.Claim());
        _now = _now.AddDays(1);
        Assert.Equal(2, c.claimableDay);
        Assert.Equal(2, c.Claim()!.day);
    }
}
