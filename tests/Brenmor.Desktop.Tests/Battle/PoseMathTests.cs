/*
 * Checks the timing curves for the attack and the death fall, which PoseMath computes from a time
 * between 0 and 1. The attack curves also take the fraction at which the blow lands; the death
 * curves depend on time alone.
 */
using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Battle;

public sealed class PoseMathTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.72f)]
    public void The_strike_peaks_exactly_at_the_hit_and_rests_at_both_ends(float hit)
    {
        Assert.Equal(1f, PoseMath.Strike(hit, hit), 5);
        Assert.Equal(0f, PoseMath.Strike(0f, hit), 5);
        Assert.Equal(0f, PoseMath.Strike(1f, hit), 5);
        // Summing 0.01 steps drifts slightly, so samples up to 0.011 from the hit are skipped; for
        // 0.3 those are about 0.29, 0.30 and 0.31.
        for (var t = 0f; t <= 1f; t += 0.01f)
            if (MathF.Abs(t - hit) > 0.011f) Assert.True(PoseMath.Strike(t, hit) < 1f, $"strike at {t} reaches the peak of {hit}");
        // Wound up just before the blow, released at it.
        Assert.Equal(1f, PoseMath.Windup(hit * PoseMath.WindupShare, hit), 5);
        Assert.Equal(0f, PoseMath.Windup(hit, hit), 5);
    }

    /// <summary>
    /// A hit at 0 or 1 leaves no time before or after the blow, where dividing by that span would
    /// give no finite number.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Odd_hit_fractions_still_give_finite_poses(float hit)
    {
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            Assert.True(float.IsFinite(PoseMath.Strike(t, hit)));
            Assert.True(float.IsFinite(PoseMath.Windup(t, hit)));
        }
    }

    [Fact]
    public void The_death_fall_ends_flat_and_then_fades_out()
    {
        Assert.Equal(0f, PoseMath.FallAngle(0f));
        Assert.Equal(MathHelper.PiOver2, PoseMath.FallAngle(PoseMath.FallShare), 5);
        Assert.Equal(MathHelper.PiOver2, PoseMath.FallAngle(1f), 5);
        Assert.Equal(1f, PoseMath.FadeAlpha(PoseMath.FadeStart));
        Assert.Equal(0f, PoseMath.FadeAlpha(1f));
        var previous = -1f;
        for (var t = 0f; t <= 1f; t += 0.02f)
        {
            var angle = PoseMath.FallAngle(t);
            // Equal angles are allowed because the body stays flat from FallShare on.
            Assert.True(angle >= previous, "the fall never rises again");
            previous = angle;
        }
    }
}
