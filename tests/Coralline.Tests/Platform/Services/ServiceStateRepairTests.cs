/*
 * Writes a state file by hand, opens PlatformServices on it and checks what became of the values.
 * Write has to come before Open, since the repair happens while loading. The out-of-range cases
 * then claim a reward and open the folder again, to show that the repaired state can still be used
 * and saved.
 */
namespace Coralline.Tests.Platform.Services;

/// <summary>The services' own file is outside input too: hostile values are brought into range on load and nothing breaks for good.</summary>
public class ServiceStateRepairTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly DebugLog _log = new(echo: false);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The clock is fixed, so the reopened services see the same day as the first ones.
    /// </summary>
    private PlatformServices Open() => new(new PlatformServicesOptions
    {
        dataFolder = _dir.path,
        log = _log,
        localClock = () => new DateTime(2026, 12, 29, 9, 0, 0),
    });

    /// <summary>
    /// For review.stars and 99 this gives {"format":1,"ints":{"review.stars":99},"floats":{}};
    /// doubled braces stand for single ones.
    /// </summary>
    private void Write(string key, int value) =>
        File.WriteAllText(_dir.File(PlatformServices.StateFileName), $"{{\"format\":1,\"ints\":{{\"{key}\":{value}}},\"floats\":{{}}}}");

    [Theory]
    [InlineData("daily.claimedInRound", -5, 0, 1)]
    [InlineData("daily.claimedInRound", int.MinValue, 0, 1)]
    [InlineData("daily.lastClaimDay", -100, 0, 1)]
    [InlineData("daily.lastClaimDay", int.MaxValue, 3652058, 0)]
    [InlineData("review.answered", 7, 1, 1)]
    [InlineData("review.stars", 99, 0, 1)]
    [InlineData("review.stars", -1, 0, 1)]
    public void An_out_of_range_value_is_repaired_logged_and_claims_keep_working(string key, int stored, int repaired, int claimableDay)
    {
        Write(key, stored);
        var s = Open();
        // Assert.Single also demands that the repair is the only thing logged.
        Assert.Contains($"was {stored}, out of range; set it to {repaired}", Assert.Single(_log.lines));
        Assert.Equal(repaired, s.State.GetInt(key));
        Assert.Equal(claimableDay, s.TimedRewards.claimableDay);

        var claim = s.TimedRewards.Claim();
        // A claimableDay of 0 means nothing can be claimed, so Claim returns null; otherwise the
        // round starts at day 1.
        Assert.Equal(claimableDay == 0 ? null : 1, claim?.day);
        s.Tick(1.1f);
        // The expected count equals claimableDay: one claim from a fresh round stores 1, and no
        // claim leaves 0.
        Assert.Equal(claimableDay, Open().State.GetInt("daily.claimedInRound"));
    }

    [Fact]
    public void A_review_answer_in_range_is_left_alone()
    {
        File.WriteAllText(_dir.File(PlatformServices.StateFileName), "{\"format\":1,\"ints\":{\"review.answered\":1,\"review.stars\":4,\"daily.claimedInRound\":3},\"floats\":{}}");
        var s = Open();
        Assert.Empty(_log.lines);
        // Three days claimed in the round make day 4 the next one.
        Assert.Equal((true, 4, 4), (s.Review is LocalReviewFlow r && r.hasAnswered, ((LocalReviewFlow)s.Review).lastStars, s.TimedRewards.claimableDay));
    }
}
