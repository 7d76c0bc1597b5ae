namespace Brask.Engine;

/// <summary>
/// The smaller levels of a painted texture, made on the processor: a software driver takes several milliseconds a
/// texture to make them itself, and a start uploads sixty.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a texture of this size has, its own among them, down to a single pixel.</summary>
    public static int Levels(int width, int height) => 32 - int.LeadingZeroCount(Math.Max(width, height) | 1);

    /// <summary>The size of a level: each halves the one above, rounding down, and is at least a pixel.</summary>
    public static (int Width, int Height) Size(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// Fills the next level from this one: each of its pixels is the mean of the four beneath it, rounded to nearest, on
    /// premultiplied pixels of four bytes. An odd last column or row is left out, except where a side is one pixel wide.
    /// </summary>
    public static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> target)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        for (var y = 0; y < halfHeight; y++)
        {
            var top = source.Slice(Math.Min(2 * y, height - 1) * width, width);
            var bottom = source.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            var row = target.Slice(y * halfWidth, halfWidth);
            for (var x = 0; x < halfWidth; x++)
            {
                var left = 2 * x;
                var right = Math.Min(left + 1, width - 1);
                row[x] = Mean(top[left], top[right], bottom[left], bottom[right]);
            }
        }
    }

    /// <summary>The mean of four pixels, a byte at a time, with two bytes worked on in each half of a word.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Half = 0x00020002;
        var even = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Half;
        var odd = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + Half;
        return ((even >> 2) & Even) | (((odd >> 2) & Even) << 8);
    }
}
