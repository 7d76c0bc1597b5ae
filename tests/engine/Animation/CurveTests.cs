/*
 * Checks curves, eases, gradients and noise as plain functions of time, with no stage to step.
 * Exact values are worked out by hand from a few keys, while smoothness is checked by sampling
 * densely and bounding the difference between neighbours.
 */
namespace Brask.Engine.Tests;

public class CurveTests
{
    [Theory]
    [InlineData(CurveWrap.Hold, -1, 0)]
    [InlineData(CurveWrap.Hold, 1, 2.5f)]
    [InlineData(CurveWrap.Hold, 9, 4)]
    [InlineData(CurveWrap.Loop, -1, 2.5f)]
    [InlineData(CurveWrap.BackAndForth, 3.5f, 1.1875f)]
    public void FollowsItsSlopesAndWraps(CurveWrap wrap, float time, float expected)
    {
        // The keys are given out of order, so the curve must sort them. At 1, halfway, the slope
        // of 2 adds 0.5 to the 2 that the values give, hence 2.5. Looping takes -1 to 1, and going
        // back and forth over a length of 2 takes 3.5 to 0.5.
        var curve = new Curve(new CurveKey(2, 4), new CurveKey(0, 0, OutSlope: 2)) { Wrap = wrap };
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void WeightsStretchTheHandlesInTime()
    {
        // Control points (0, 0), (1, 0), (1, 1), (1, 1): halfway along, the curve is at (0.875, 0.5).
        var curve = new Curve(new CurveKey(0, 0, OutWeight: 1), new CurveKey(1, 1, InWeight: 0));
        Assert.Equal(0.5f, curve.Evaluate(0.875f), 1e-4f);
    }

    [Fact]
    public void NoEaseButTheStepJumps()
    {
        // A tolerance of 0.02 over a thousandth of the range lets an ease be steep, up to a slope
        // of 20, but not broken.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            for (var step = 0; step < 1000; step++)
            {
                Assert.Equal(ease.Apply(step / 1000f), ease.Apply((step + 1) / 1000f), 0.02f);
            }
        }
    }

    [Theory]
    [InlineData(GradientMode.Blend, 0, 1, 1)]
    [InlineData(GradientMode.Blend, 0.5f, 0.5f, 0.5f)]
    [InlineData(GradientMode.Blend, 2, 0, 0)]
    [InlineData(GradientMode.Fixed, 0.25f, 1, 0)]
    [InlineData(GradientMode.Fixed, 0.26f, 0, 0)]
    public void GradientsKeyColourAndAlphaApart(GradientMode mode, float time, float red, float alpha)
    {
        // Colour and alpha have keys at different times. Blend holds the end keys outside their
        // range; Fixed takes the first key at or after the time, so 0.25 is still white while
        // alpha already has the value of its key at 1.
        var gradient = new Gradient([new(Color.White, 0.25f), new(Color.Black, 0.75f)], [new(1, 0), new(0, 1)], mode);
        Assert.Equal(new Color(red, red, red, alpha), gradient.Evaluate(time));
    }

    [Fact]
    public void NoiseSwingsSmoothlyAlongAnAxis()
    {
        // Samples run from -20 to 19.99, so negative positions and the crossing of zero are
        // covered too.
        float[] values = [.. Enumerable.Range(-2000, 4000).Select(step => Noise.At(step * 0.01f, 0))];
        Assert.InRange(values.Min(), 0, 0.3f);
        Assert.InRange(values.Max(), 0.7f, 1);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }
}
