/*
 * Works through the content a byte at a time, using a table of what eight bit steps make of each
 * byte value; empty content gives 0.
 */
namespace Brask.Engine;

/// <summary>The 32-bit checksum that zip files and bundle manifests use.</summary>
public static class Crc32
{
    private const uint ReversedPolynomial = 0xEDB88320;
    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value))];

    public static uint Of(ReadOnlySpan<byte> content)
    {
        var sum = uint.MaxValue;
        foreach (var value in content)
        {
            sum = Remainders[(byte)sum ^ value] ^ (sum >> 8);
        }
        return ~sum;
    }

    private static uint Remainder(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            // Multiplying by the low bit applies the polynomial only where that bit is 1.
            value = (value >> 1) ^ ((value & 1) * ReversedPolynomial);
        }
        return value;
    }
}
