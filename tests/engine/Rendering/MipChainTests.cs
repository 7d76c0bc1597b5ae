/*
 * Checks the level count and sizes of a mip chain, and compares the halving of random pixels with
 * a plain byte-by-byte average.
 */
using Brask.Engine;
using Xunit;

namespace Brask.Engine.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down and stop at one, so the longer side sets the count: 1000, 500,
    /// 250, 125, 62, 31, 15, 7, 3, 1 is ten levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(1024, 1024, 11)]
    [InlineData(1000, 3, 10)]
    [InlineData(5, 300, 9)]
    public void A_chain_runs_down_to_one_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal((1, 1), MipChain.Size(width, height, levels - 1));
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(7, 5)]
    [InlineData(1, 6)]
    [InlineData(6, 1)]
    [InlineData(3, 3)]
    public void Each_pixel_is_the_rounded_mean_of_the_four_beneath_it(int width, int height)
    {
        var random = new Random(width * 31 + height);
        var source = new uint[width * height];
        for (var i = 0; i < source.Length; i++)
        {
            source[i] = (uint)random.NextInt64(0, 1L << 32);
        }
        var (halfWidth, halfHeight) = MipChain.Size(width, height, 1);
        var target = new uint[halfWidth * halfHeight];

        MipChain.Halve(source, width, height, target);

        for (var y = 0; y < halfHeight; y++)
        {
            for (var x = 0; x < halfWidth; x++)
            {
                // A side of one pixel has no second neighbour, so the clamp counts pixel 0 twice;
                // at a width of 7, column 6 goes unread.
                int[] xs = [2 * x, Math.Min(2 * x + 1, width - 1)];
                int[] ys = [2 * y, Math.Min(2 * y + 1, height - 1)];
                for (var shift = 0; shift < 32; shift += 8)
                {
                    var sum = ys.Sum(row => xs.Sum(column => (int)(source[row * width + column] >> shift) & 0xFF));
                    // Adding 2 rounds halves up: a sum of 6 gives 2, a sum of 5 gives 1.
                    Assert.Equal((sum + 2) / 4, (int)(target[y * halfWidth + x] >> shift) & 0xFF);
                }
            }
        }
    }

    [Fact]
    public void White_stays_white_and_clear_stays_clear()
    {
        // Shared by both calls: it starts clear and is then left white, so either check fails if
        // Halve writes nothing.
        uint[] target = [0];
        MipChain.Halve([uint.MaxValue, uint.MaxValue, uint.MaxValue, uint.MaxValue], 2, 2, target);
        Assert.Equal(uint.MaxValue, target[0]);
        MipChain.Halve([0, 0, 0, 0], 2, 2, target);
        Assert.Equal(0u, target[0]);
    }
}
