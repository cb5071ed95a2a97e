/*
 * Checks the frame-by-frame easing of Mathx.Approach against the exact exponential curve, so
 * motion built on it comes out the same at 10 or 144 frames a second.
 */
namespace Coralline.Tests.Platform.Core;

public class MathxApproachTests
{
    /// <summary>Eases from 0 toward 1 for one second in steps of the given frame time.</summary>
    private static float AfterOneSecond(float rate, float frameSeconds)
    {
        float v = 0f;
        // Rounding matters because 1 / (1/144) may land just under 144, and a bare cast would then
        // drop a frame.
        int frames = (int)MathF.Round(1f / frameSeconds);
        for (int i = 0; i < frames; i++) v = Mathx.Approach(v, 1f, rate, frameSeconds);
        return v;
    }

    [Theory]
    [InlineData(3f, 1f / 30f)]
    [InlineData(3f, 1f / 60f)]
    [InlineData(3f, 1f / 144f)]
    [InlineData(0.8f, 1f / 60f)]
    [InlineData(6f, 0.1f)]
    public void A_pose_settles_the_same_whatever_the_frame_time(float rate, float frameSeconds)
    {
        float expected = 1f - MathF.Exp(-rate);
        Assert.Equal(expected, AfterOneSecond(rate, frameSeconds), 3);
    }

    [Fact]
    public void It_closes_two_thirds_of_the_gap_in_one_over_rate_seconds_and_never_overshoots()
    {
        float v = 10f;
        // 25 steps of 0.01 s at rate 4 make one time constant, leaving 12 * e^-1 = 4.41 of the
        // gap, so v is about 2.41.
        for (int i = 0; i < 25; i++) v = Mathx.Approach(v, -2f, 4f, 0.01f);
        Assert.InRange(v, -2f + 12f * 0.35f, -2f + 12f * 0.39f);

        for (int i = 0; i < 10000; i++) v = Mathx.Approach(v, -2f, 4f, 0.01f);
        Assert.True(v >= -2f, $"overshot to {v}");
        Assert.Equal(-2f, v, 4);
        Assert.Equal(5f, Mathx.Approach(5f, 9f, 4f, 0f));
    }
}
