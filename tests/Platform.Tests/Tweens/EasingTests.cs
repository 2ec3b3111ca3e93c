/*
 * Pins the easing curves by calling the evaluator directly, with no tween or clock involved. Known
 * points fix the shape of single curves, while the two loops over the enum hold its members to
 * shared rules, so a newly added ease is checked without a new test.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.Flash, 1 / 3f, 1f)]
    [InlineData(Ease.Flash, 2 / 3f, 0f)]
    public void Ease_values_at_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The ends need their own check because a bare formula can miss them: 2^(10(t − 1)) is
            // about 0.001 at t = 0, not 0.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void In_out_eases_are_symmetric_about_the_middle()
    {
        // Picked by name, so an ease called InOut must obey f(1 − t) = 1 − f(t). InOutQuad gives
        // 0.08 at 0.2 and 0.92 at 0.8.
        foreach (var ease in Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut")))
        {
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
            Assert.Equal(1f - Easing.Evaluate(ease, 0.2f), Easing.Evaluate(ease, 0.8f), 4);
        }
    }
}
