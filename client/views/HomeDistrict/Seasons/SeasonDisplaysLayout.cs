/*
 * Builds the canvas that carries the season managers and, at its foot, the three conquest plates,
 * of which ConquestHud shows one at a time. The plates hand out their buttons and labels, which go
 * into the ConquestHud, and that in turn goes to the ConquestVisualsManager that drives it. The
 * other managers only queue popups and need no nodes from here.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Conquest;
using Brask.Shared.CustomUi;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>The managers of the seasons' popups, and the conquest's plate at the foot of the screen.</summary>
internal static class SeasonDisplaysLayout
{
    /// <summary>
    /// The join and countdown plates are narrower than the standings: centred in a width of 900,
    /// they leave (900 - 720) / 2 = 90 units free on each side.
    /// </summary>
    private const float PlateWidth = 720;
    private const float PlateHeight = 112;

    // The standings name two clubs, so they take what lies between the HUD's corners at the narrowest screen.
    private const float StandingsWidth = 900;

    public static Node Build()
    {
        // The plates share one place and would overlap if shown together; ConquestHud's
        // SetVisibilities keeps just one active.
        var plates = Ui.Node(
            "ConquestHud",
            Plate(
                    out var join,
                    Theme.Subheading(out var caption).Grow(),
                    Theme.Subheading(out var joinCountdown).Tinted(Theme.AccentColor).Width(112).RightAligned()
                )
                .Size(PlateWidth, PlateHeight)
                .At(Anchor.Center),
            Plate(out var countdown, Theme.Subheading(out var countdownText).Grow())
                .Size(PlateWidth, PlateHeight)
                .At(Anchor.Center),
            Plate(out var standings, ConquestStandingsLayout.Build(out var renderer, isCompact: true).Grow())
                .Named("ConquestStandingsButton")
        );
        // One instance serves twice: as a component on the plates' node, and as the fader whose
        // alpha ConquestHudRoom changes. Two separate faders would leave the plates unfaded.
        var fader = new GroupFader();
        var hud = new ConquestHud
        {
            joinButton = join,
            countdownButton = countdown,
            standingsButton = standings,
            joinCaption = caption,
            joinCountdown = joinCountdown,
            countdownDisplay = countdownText,
            standingsRenderer = renderer,
        };
        // The plates start inactive and appear with ConquestHud's first render. The managers sit
        // on the canvas instead of the plates' node, so that switching the plates off does not
        // switch off the manager that must bring them back.
        return Ui.Canvas(
                "SeasonDisplays",
                plates
                    .Size(StandingsWidth, PlateHeight)
                    .At(Anchor.Bottom)
                    .Offset(0, Spacing.Large)
                    .With(hud, fader, new ConquestHudRoom { fader = fader })
                    .Inactive()
            )
            .With(
                new LeagueDominationVisualsManager(),
                new ConquestVisualsManager { conquestHud = hud },
                new HolidayVisualsManager(),
                new HappeningVisualsManager(),
                new ConquestWarStartListener()
            );
    }

    /// <summary>
    /// The conquest icon leads every plate, and the content follows it in the order given; the
    /// whole plate, not just its text, is the button.
    /// </summary>
    private static UiNode Plate(out ModularButton button, params UiNode[] content) =>
        Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    [Ui.Icon(Icons.Conquest, 56).Tinted(Theme.AccentColor).At(Anchor.Center), .. content]
                )
            )
            .Tappable(out button);
}
