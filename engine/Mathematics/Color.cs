/*
 * Holds a colour as four floats and converts it to and from bytes, HTML text, HSV and linear
 * light. Parsing, byte input, products and blends go through From, so their arithmetic runs on all
 * four channels at once as a Vector4. Construction clamps nothing, so products, shading and
 * extrapolation may leave the range 0 to 1; the text output pulls channels back into it.
 */
using System.Globalization;

namespace Brask.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["white"] = 0xFFFFFF,
        ["grey"] = 0x808080,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
    };

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Not equal to the parsed name "grey", which is 128 / 255 or about 0.502, though both print as
    /// 808080.
    /// </summary>
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// All four channels are 0, since default bypasses the parameter default of A = 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color first, Color second) => From(first.ToVector() * second.ToVector());

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color Bytes(int red, int green, int blue, int alpha = 255) =>
        From(new Vector4(red, green, blue, alpha) / 255);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Html(string text) =>
        TryParseHtml(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or the name of a basic colour.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        if (Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var named))
        {
            color = Hex(named);
            return true;
        }
        color = default;
        if (
            text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value)
        )
        {
            return false;
        }
        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so an opaque one is appended: #F80 becomes 0xF80F,
        // split below into 15, 8, 0 and 15, each over 15.
        value = digits.Length is 3 or 6 ? value << bits | full : value;
        color = From(
            new Vector4(value >> 3 * bits & full, value >> 2 * bits & full, value >> bits & full, value & full) / full
        );
        return true;
    }

    /// <summary>From hue, saturation and value, each from 0 to 1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Hue 0 with offset 5 gives sector 5, whose minimum of -1 clamps to 0, so red keeps
            // the full value; offset 3 gives 1, which lowers green to value * (1 - saturation).
            var sector = Maths.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    public static Color Lerp(Color from, Color to, float share) => LerpUnclamped(from, to, Maths.Clamp01(share));

    public static Color LerpUnclamped(Color from, Color to, float share) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), share));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Red, green and blue multiplied: darker below 1, lighter above.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The channels in linear light, for shading.</summary>
    public Vector4 ToLinear() => new(Linear(R), Linear(G), Linear(B), A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var spread = value - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and returning here avoids dividing by a zero spread, or by a zero
        // value for black.
        if (spread == 0)
        {
            return (0, 0, value);
        }
        // Sectors run from -1 to 5, and Repeat wraps the negative ones: (1, 0, 0.5) gives -0.5 and
        // a hue of about 0.917.
        var sector =
            value == R ? (G - B) / spread
            : value == G ? 2 + (B - R) / spread
            : 4 + (R - G) / spread;
        return (Maths.Repeat(sector / 6, 1), spread / value, value);
    }

    /// <summary>RRGGBB, without a leading sign.</summary>
    public string ToHexRgb() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>RRGGBBAA, without a leading sign.</summary>
    public string ToHexRgba() => $"{ToHexRgb()}{Byte(A):X2}";

    public override string ToString() => $"#{ToHexRgba()}";

    /// <summary>
    /// Clamping first keeps the cast in range; 0.5 becomes 127.5, a tie that rounds to the even
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
