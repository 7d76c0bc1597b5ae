namespace Brask.Engine;

/// <summary>Smooth gradient noise, the same on every run.</summary>
public static class Noise
{
    // Gradient noise is exactly neutral on its lattice, and callers like to sample along an axis.
    private const float LatticeOffset = 0.37f;

    /// <summary>A value from 0 to 1 that wanders about 0.5, with roughly one swing per unit.</summary>
    public static float At(float x, float y)
    {
        x += LatticeOffset;
        y += LatticeOffset;
        var column = (int)MathF.Floor(x);
        var row = (int)MathF.Floor(y);
        x -= column;
        y -= row;

        var across = Fade(x);
        var below = float.Lerp(Slope(column, row, x, y), Slope(column + 1, row, x - 1, y), across);
        var above = float.Lerp(Slope(column, row + 1, x, y - 1), Slope(column + 1, row + 1, x - 1, y - 1), across);
        return Math.Clamp(0.5f + float.Lerp(below, above, Fade(y)) * MathF.Sqrt(0.5f), 0, 1);
    }

    /// <summary>The same noise from -1 to 1.</summary>
    public static float Signed(float x, float y) => At(x, y) * 2 - 1;

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int column, int row, float x, float y)
    {
        var hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / (1 << 16)));
        return cos * x + sin * y;
    }
}
