/*
 * Checks that an AnimationCurve passes through its keys, holds the end values outside them and
 * gives 0 when it has no keys.
 */
using Endurra.Platform.Animation;

namespace Endurra.Platform.Tests.Engine;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0.1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(0.375f, 0.55f)]
    [InlineData(0.75f, 1f)]
    [InlineData(5f, 1f)]
    public void A_linear_curve_runs_straight_between_its_keys_and_holds_outside(float time, float value)
    {
        // Time 0.375 is half of 0.75, so the value is 0.1 + 0.9 / 2 = 0.55.
        Assert.Equal(value, AnimationCurve.Linear(0f, 0.1f, 0.75f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void Flat_tangents_ease_in_and_out_and_an_empty_curve_is_zero()
    {
        // The later key is given first, so the curve has to put them in time order itself.
        var ease = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(5f, ease.Evaluate(0.5f), 5);
        Assert.True(ease.Evaluate(0.1f) < 1f, "starts slower than a line");
        Assert.True(ease.Evaluate(0.9f) > 9f, "ends slower than a line");
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
