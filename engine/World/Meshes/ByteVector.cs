namespace Brask.Engine;

/// <summary>Four fractions from 0 to 1, stored in a byte each.</summary>
public readonly record struct ByteVector(byte X, byte Y, byte Z, byte W)
{
    public static ByteVector From(Color color) => From(color.R, color.G, color.B, color.A);

    public static ByteVector From(float x, float y, float z, float w) => new(Pack(x), Pack(y), Pack(z), Pack(w));

    internal static byte Pack(float fraction) => (byte)(Math.Clamp(fraction, 0, 1) * byte.MaxValue + 0.5f);
}
