/*
 * Builds the nodes that a card of the hub is stacked from: a masked face, a border, a strip across
 * the top, a foot with lines of text, and the marks that lie over them. Parts that change later
 * are handed out beside the node, so that a card can set their text, colour or picture without
 * searching the tree. The veil, ribbon, chest and padlock start inactive and are seen only once
 * the caller switches them on. Nothing is kept between calls.
 */
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

namespace Brask.Views.ActivityHub;

/// <summary>The pieces that all cards of the hub are made of.</summary>
internal static class ModeCardLayout
{
    public const float Width = 424;
    public const float Height = 848;
    public const float StripHeight = 72;

    private const float BorderWidth = 4;
    private const float FootHeight = 184;
    private const float PrizeSize = 240;
    private const float LockSize = 160;

    /// <summary>A rounded window onto its layers, the first of which is the picture.</summary>
    public static UiNode Face(float width, params IEnumerable<UiNode> layers) =>
        Ui.Node("Face", layers).With(Theme.Lit(Theme.PanelColor)).Masked().Size(width, Height);

    /// <summary>
    /// Only an edge 4 wide is drawn. The fill is fully transparent, so the layers beneath the
    /// border stay visible.
    /// </summary>
    public static UiNode Border(out Graphic border, Color color)
    {
        border = new Shape
        {
            Color = color,
            Fill = Colors.FullyTransparent,
            EdgeColor = Colors.FullWhite,
            EdgeWidth = BorderWidth,
            CornerRadius = Theme.CornerRadius,
        };
        return Ui.Draw(border).Named("Border");
    }

    /// <summary>The band across the top, with the mode's icon.</summary>
    public static UiNode Strip(out Shape band, out Image image, Sprite icon, Color color, UiNode text) =>
        Ui.Row(Spacing.Medium, Ui.Icon(out image, 48, icon), text.Grow())
            .Named("Strip")
            .Padding(Spacing.Large, 0)
            .With(Theme.Lit(color, cornerRadius: 0), out band)
            .Dock(Side.Top, StripHeight);

    /// <summary>
    /// The shade comes first and so lies behind the lines. It is 1.6 times as high as their column,
    /// 294.4 against 184, and therefore begins above the text.
    /// </summary>
    public static UiNode Foot(params IEnumerable<UiNode> lines) =>
        Ui.Node(
            "Foot",
            Theme.FootShade().Dock(Side.Bottom, FootHeight * 1.6f),
            Ui.Column(0, lines).Align(Anchor.Top).Padding(Spacing.Large, 0).Dock(Side.Bottom, FootHeight)
        );

    public static UiNode Title(out Label label, Caption text = default) =>
        Theme.Title(out label, text).Centered().Outlined().Height(80);

    public static UiNode MainLine(out Label label, Caption text = default) =>
        Theme.Subheading(out label, text).Centered().Tinted(Theme.AccentColor);

    public static UiNode Veil(out UiNode veil) =>
        veil = Ui.Box(Theme.SunkenColor.WithAlpha(0.5f)).Named("Veil").Inactive();

    /// <summary>
    /// The offset counts in the strip's height, so the ribbon hangs a medium spacing below the
    /// strip and follows it if StripHeight changes.
    /// </summary>
    public static UiNode Ribbon(out Label label, Caption text = default) =>
        Theme
            .Tag(out label, Theme.DangerColor, text)
            .Height(48)
            .FontSize(Theme.SubheadingSize)
            .At(Anchor.TopRight, -Spacing.Medium, -StripHeight - Spacing.Medium)
            .Inactive();

    // The card takes the taps on its chest and on its lock.
    public static UiNode Chest(out ShakingRewardBox box) =>
        ShakingRewardBoxLayout.Build(out box, PrizeSize).At(Anchor.Center).IgnorePointers().Inactive();

    /// <summary>
    /// It shares the card's centre with the chest, 160 against 240 in size, so the two would
    /// overlap if both were active.
    /// </summary>
    public static UiNode Padlock(out ShakingLock padlock) =>
        Theme.ShakingLock(out padlock, LockSize).At(Anchor.Center).IgnorePointers().Inactive();
}
