/*
 * Checks rotations, colours and damping against values worked out by hand.
 */
namespace Brask.Engine.Tests.Core;

public class MathematicsTests
{
    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y_and_can_be_read_back()
    {
        // About z takes right to up, about x takes up to forward, about y takes forward to right.
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, Rotations.Euler(90, 90, 90).Rotate(Vector3.UnitX)), 4);
        // The -30 put in is read back as 330, the same turn counted from 0 upwards.
        Assert.Equal(0, Vector3.Distance(new Vector3(330, 120, 45), Rotations.Euler(-30, 120, 45).ToEuler()), 2);
        // Looking right and equally far down reads as 90 about y and a positive 45 about x.
        Assert.Equal(0, Vector3.Distance(new Vector3(45, 90, 0), Rotations.Look(new Vector3(1, -1, 0)).ToEuler()), 2);
    }

    [Theory]
    [InlineData("#2E8699", "2E8699FF")]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("#f804", "FF880044")]
    [InlineData("#01020304", "01020304")]
    [InlineData("Orange", "FFA500FF")]
    [InlineData("#12345", null)]
    [InlineData("#ggg", null)]
    [InlineData("2E8699", null)]
    public void Html_colours_are_read(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParseHtml(text, out var color) ? color.ToHexRgba() : null);

    [Fact]
    public void Hue_saturation_and_value_convert_both_ways()
    {
        // Value 0.6 is 99 in hex, the lowest channel 0.6 × (1 − 2/3) = 0.2 is 33, and hue 210,
        // halfway from 180 to 240, puts green midway at 66.
        Assert.Equal("336699", Color.Hsv(210f / 360, 2f / 3, 0.6f).ToHexRgb());
        Assert.Equal(330f / 360, Color.Hex(0x993366).ToHsv().Hue, 4);
    }

    [Fact]
    public void Smooth_damping_arrives_without_overshooting()
    {
        // At 200 a second one frame alone could cover 3.3 of the 10 units, so undamped speed would
        // soon pass the target.
        float value = 0,
            velocity = 200;
        for (var frame = 0; frame < 120; frame++)
        {
            value = Maths.SmoothDamp(value, 10, ref velocity, 0.3f, 1f / 60);
            Assert.InRange(value, 0, 10);
        }
        Assert.Equal(10, value, 2);
    }
}
