/*
 * Builds the strip of clock, text, countdown and rules button, and wires those parts into a new
 * Footer attached to the same node. The texts stay unfilled until the caller uses the returned
 * Footer's SetData or setters.
 */
using Brask.Art;
using Brask.Shared.PageableContent;

namespace Brask.Shared.PvP_UI;

public static class FooterLayout
{
    /// <summary>The strip at the foot of a season screen, opening its pages in <paramref name="pager"/>.</summary>
    public static UiNode Build(out Footer footer, PagingController pager)
    {
        var node = Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    Ui.Icon(Icons.Time, 48).Tinted(Theme.AccentColor).As(out var clock),
                    Theme.Subheading(out var text).Tinted(Theme.MutedColor),
                    Theme.Title(out var time).Named("SeasonCountdown"),
                    Ui.Spacer(),
                    Theme
                        .SecondaryButton(out var open, TextKey("shared.rules"), Icons.Info, ButtonSize.Small)
                        .Named("SeasonRulesButton")
                )
            )
            .Named("SeasonFooter");
        // No backgroundImage is given, so SetEnabledColor colours the button and leaves the plate
        // as it is.
        footer = new Footer
        {
            counterText = text,
            counterTime = time,
            openPagesButton = open,
            clockImage = clock,
            pagingController = pager,
        };
        return Ui.Node("Footer", node.With(footer).Area());
    }
}
