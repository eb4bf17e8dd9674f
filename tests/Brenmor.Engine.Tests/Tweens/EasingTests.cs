/*
 * Evaluates the easing curves at their ends, near them and at chosen points between. The general
 * test takes its cases from the Ease enum itself, so a new member is tested without being listed
 * here; the others pin known values and the overshoot of back and elastic.
 */
using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_is_continuous_at_its_ends(Ease ease)
    {
        // Both ends are compared exactly, with no tolerance.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Close to the ends (the textbook expo leaves a step of 2^-10 there).
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.002f, 0.002f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.998f, 1.002f);
        // The in-out forms meet in the middle.
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
        {
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 3);
            // The samples lie 0.0002 apart across the middle; their difference may be neither
            // negative nor above 0.03, which rules out a jump between the halves.
            Assert.InRange(Easing.Evaluate(ease, 0.5f + 1e-4f) - Easing.Evaluate(ease, 0.5f - 1e-4f), 0f, 0.03f);
        }
    }

    /// <summary>
    /// OutQuart at 0.5 is 1 - 0.5^4 = 0.9375. OutBounce first touches 1 at 1 / 2.75, and InBounce
    /// mirrors it: 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Eases_take_their_textbook_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_and_elastic_overshoot_between_their_ends()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InElastic, 0.9f) < 0f);
    }
}
