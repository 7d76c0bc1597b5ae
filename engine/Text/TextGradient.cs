namespace Brask.Engine;

/// <summary>Colours that run down every line of a label, multiplied by the text's own.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom)
{
    public static TextGradient Lerp(TextGradient from, TextGradient to, float share) =>
        new(Color.Lerp(from.Top, to.Top, share), Color.Lerp(from.Bottom, to.Bottom, share));
}
