using Brask.Shared.CustomUi;

namespace Brask.Shared;

public static partial class Theme
{
    private const float BadgeSize = 44;

    /// <summary>The dark, edged box that most things stand in. Its children lie one over the other.</summary>
    public static UiNode Panel(string name, params IEnumerable<UiNode> children)
    {
        var shape = Edged(Color.Lerp(PanelColor, RaisedColor, 0.3f), EdgeColor);
        shape.FillEnd = PanelColor;
        return Ui.Stack(children).Named(name).Padding(Spacing.ExtraLarge).With(shape);
    }

    /// <summary>A small panel that floats over the world: a counter, a timer, a name.</summary>
    public static UiNode Plate(params IEnumerable<UiNode> children) =>
        Ui.Stack(children)
            .Named("Plate")
            .Padding(Spacing.Medium, Spacing.Small)
            .With(Edged(PanelColor.WithAlpha(0.94f), EdgeColor, SmallCornerRadius));

    /// <summary>A sunken area of a panel, for a list or a group of values.</summary>
    public static UiNode Well(params IEnumerable<UiNode> children) =>
        Ui.Stack(children)
            .Named("Well")
            .Padding(Spacing.Medium)
            .With(Edged(SunkenColor, RaisedColor, SmallCornerRadius));

    /// <summary>A raised tile. Tint it, or its <see cref="Shape"/> later, for a rarity or a mode.</summary>
    public static UiNode Card(params IEnumerable<UiNode> children)
    {
        var shape = Lit(RaisedColor);
        (shape.EdgeWidth, shape.EdgeColor) = (EdgeWidth, Color.White.Shaded(1.7f));
        return Ui.Stack(children).Named("Card").Padding(Spacing.Medium).With(shape);
    }

    /// <summary>One line of a list, with its children side by side. Its shape takes any colour.</summary>
    public static UiNode ListRow(params IEnumerable<UiNode> children) =>
        Ui.Row(Spacing.Medium, children)
            .Named("ListRow")
            .Padding(Spacing.Large, Spacing.Small)
            .MinHeight(88)
            .With(
                new Shape
                {
                    Color = RaisedColor,
                    FillEnd = Color.White.Shaded(0.8f),
                    CornerRadius = SmallCornerRadius,
                }
            );

    public static UiNode Divider() => Rule().Height(EdgeWidth);

    public static UiNode VerticalDivider() => Rule().Width(EdgeWidth);

    /// <summary>The name of a section, with a line that runs on from it.</summary>
    public static UiNode SectionHeading(Caption text) => SectionHeading(out _, text);

    public static UiNode SectionHeading(out Label label, Caption text = default) =>
        Ui.Row(Spacing.Medium, Subheading(out label, text).Tinted(AccentColor), Divider().Grow());

    /// <summary>The red dot with a count or a mark. <see cref="WithBadge"/> pins one to a corner.</summary>
    public static UiNode Badge(out UIFlag flag, string text = "!")
    {
        var shape = Lit(DangerColor, Shape.Round);
        (shape.EdgeWidth, shape.EdgeColor) = (3, LipShade);
        return Ui.Stack(Subheading(out var label, text).FontSize(NoteSize).Centered())
            .Named("Badge")
            .Padding(12, 0)
            .Height(BadgeSize)
            .FitWidth()
            .MinWidth(BadgeSize)
            .With(shape)
            .IgnorePointers()
            .With(new UIFlag { notificationField = label }, out flag);
    }

    /// <summary>Adds a badge on the top right corner, inactive until its controller has something to flag.</summary>
    public static UiNode WithBadge(this UiNode node, out UIFlag flag) =>
        node.Containing(Badge(out flag).Floating().At(Anchor.TopRight, 14, 14).Inactive());

    /// <summary>The small square with a level in it.</summary>
    public static UiNode LevelBadge(out Label level) =>
        Ui.Stack(Number(out level).FontSize(NoteSize).Centered())
            .Named("Level")
            .Padding(Spacing.Small, 0)
            .Height(40)
            .FitWidth()
            .MinWidth(40)
            .With(Edged(PanelColor, EdgeColor, SmallCornerRadius));

    /// <summary>A word on a coloured tag: new, sold out, a rarity.</summary>
    public static UiNode Tag(out Label label, Color color, Caption text = default) =>
        Ui.Stack(Subheading(out label, text).FontSize(SmallestTextSize).Centered())
            .Named("Tag")
            .Padding(12, 0)
            .Height(36)
            .FitWidth()
            .With(Lit(color, SmallCornerRadius));

    private static UiNode Rule() => Ui.Box(EdgeColor.WithAlpha(0.7f)).Named("Divider");
}
