using Brask.Shared;

namespace Brask.Playtest;

/// <summary>Whether a text can be read on what lies behind it, by the ratio of their luminances.</summary>
public static class Legibility
{
    /// <summary>What running text and a short heading need on a plain background.</summary>
    public const float TextContrast = 4.5f;

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each lifted by a twentieth.</summary>
    public static float Contrast(Color first, Color second)
    {
        static float Luminance(Color color)
        {
            static float Linear(float channel) =>
                channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        }

        var (a, b) = (Luminance(first) + 0.05f, Luminance(second) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    /// <summary>The shown text of the named node reads on the screens' dark panel colour, which it stands over.</summary>
    public static void CheckOnPanel(Player player, string name)
    {
        var label = OnScreen.Find(name).First(node => node.IsActiveInHierarchy).FindAllBelow<Label>().First();
        var contrast = Contrast(label.Color, Theme.PanelColor);
        player.Check(
            contrast >= TextContrast,
            $"\"{label.PlainText}\" to be legible on the dark background, not {label.Color} at a contrast of {contrast:0.0}"
        );
    }
}
