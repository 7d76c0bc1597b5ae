/*
 * Paints the sign's texture in one of two forms: a group's name, logo and colours, or a localised
 * default text with a skull. Both go through Paint, which hands Texture a callback with the
 * drawing steps. The caller owns the result, and ClubhouseSign releases its old texture before it
 * asks for a new one.
 */
using Brask.Art;
using Brask.Art.Buildings;
using Brask.Core.Utilities;
using Brask.Shared;

namespace Brask.Views.HomeDistrict.ClubhouseSign;

/// <summary>Paints the clubhouse's sign. The painter reads no markup, so a name is shown as it is written.</summary>
public static class ClubhouseSignRenderer
{
    private const int TextureResolution = 256;
    private const float Margin = 20;
    private const float Rule = 8;

    private static readonly int Width = (int)MathF.Round(TextureResolution * StageModel.ClubSignAspect);

    public static Texture CreateTexture(string name, GroupWire.GroupLogo logo) =>
        Paint(
            name,
            AssetBundleUtils.GetGroupPatchLogo(logo.Patch),
            AssetBundleUtils.GetGroupColor(logo.Foreground).Color,
            AssetBundleUtils.GetGroupColor(logo.Background).Color
        );

    public static Texture CreatePlaceholder() =>
        Paint(Localizer.Get("district.clubsign"), Icons.Skull, Theme.AccentColor, Theme.SunkenColor);

    private static Texture Paint(string name, Sprite logo, Color foreground, Color background) =>
        Texture.Painted(
            Width,
            TextureResolution,
            painter =>
            {
                const float LogoSize = TextureResolution - 2 * Margin;
                painter.Clear(background);
                // The bands cover 8 to 16 and 240 to 248 of the height, so the logo, at 20 to 236,
                // fits between them.
                painter.Fill(new Rect(0, Rule, Width, Rule), foreground);
                painter.Fill(new Rect(0, TextureResolution - 2 * Rule, Width, Rule), foreground);
                painter.Draw(logo, new Rect(Margin, Margin, LogoSize, LogoSize));
                // What the logo's square and a right margin leave for the name: were Width 1024,
                // room would be 1024 - 256 - 20 = 748 and the text's centre 256 + 374 = 630.
                var room = Width - TextureResolution - Margin;
                painter.Text(
                    name.ToUpperInvariant(),
                    new Vector2(TextureResolution + room / 2, TextureResolution / 2f),
                    new Lettering(Font.Heading, TextureResolution * 0.62f, foreground) { MaxWidth = room }
                );
            }
        );
}
