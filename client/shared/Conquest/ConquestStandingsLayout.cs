/*
 * Builds the node tree for the war standings and wires it to the components that drive it. Build
 * calls Side once for each group, puts the time and the result marks between them, and hands the
 * collected parts to a ConquestTransitions and a ConquestWarStandingsRenderer attached to the
 * root. The tree starts without war data, which arrives when the renderer's Render is called. The
 * compact form is smaller and leaves out the caption, the side buttons and the plate.
 */
using Brask.Art;
using Brask.Shared.CustomUi;

namespace Brask.Shared.Conquest;

/// <summary>The war's standings: the player's group on the left, the opponent on the right, the time between them.</summary>
public static class ConquestStandingsLayout
{
    private const float LogoSize = 80;
    private const float CompactLogoSize = 48;

    /// <summary>
    /// The caller gets the renderer through the out parameter and has to call Render on it to fill
    /// in names, points and time.
    /// </summary>
    public static UiNode Build(out ConquestWarStandingsRenderer renderer, bool isCompact)
    {
        var logoSize = isCompact ? CompactLogoSize : LogoSize;
        var player = Side(out var own, logoSize, isCompact, isPlayer: true);
        var opponent = Side(out var other, logoSize, isCompact, isPlayer: false);
        // The caption belongs to the time, and goes with it when the war is over.
        var timeNode = (isCompact ? Theme.Subheading(out var time) : Theme.Heading(out time))
            .Centered()
            .Named("WarTimeLeft")
            .Height(isCompact ? 32 : 44);
        if (!isCompact)
        {
            timeNode.Add(
                Theme
                    .Note(TextKey("conquest.map.timeleft"))
                    .Centered()
                    .Height(24)
                    .At(Anchor.Top)
                    .Offset(0, 24)
                    .Floating()
            );
        }
        // Both marks start inactive. Render turns on exactly one of them during the cooldown, when
        // the time is hidden, and turns both off in any other state.
        var middle = Ui.Column(
                Spacing.Tiny,
                timeNode,
                Theme
                    .Tag(out _, Colors.ConquestWarWon, TextKey("conquest.map.won"))
                    .Named("WinnerMark")
                    .As(out var winner)
                    .Inactive(),
                Theme
                    .Tag(out _, Colors.ConquestWarLost, TextKey("conquest.map.lost"))
                    .Named("LoserMark")
                    .As(out var loser)
                    .Inactive()
            )
            .Align(Anchor.Center)
            .Width(isCompact ? 112 : 200);
        // Made before the renderer, which requires it. Both hold the same +N labels: the renderer
        // writes the text and the transitions fade it.
        var transitions = new ConquestTransitions
        {
            playerNewPointsRtx = own.Mark,
            playerNewPointsText = own.MarkText,
            opponentNewPointsRtx = other.Mark,
            opponentNewPointsText = other.MarkText,
        };
        renderer = new ConquestWarStandingsRenderer
        {
            playerGroupLogo = own.Logo,
            playerGroupName = own.Name,
            playerGroupProgress = own.Progress,
            playerGroupScore = own.Score,
            // In the district the whole plate is one button, to the map.
            playerGroupProfileButton = isCompact ? null : own.Button,
            playerNewScorePoints = own.MarkText,
            opponentGroupLogo = other.Logo,
            opponentGroupName = other.Name,
            opponentGroupProgress = other.Progress,
            opponentGroupScore = other.Score,
            opponentGroupProfileButton = isCompact ? null : other.Button,
            opponentNewScorePoints = other.MarkText,
            transitions = transitions,
            winnerIndicator = winner,
            loserIndicator = loser,
            timeDisplay = time,
        };
        // The middle has a fixed width, 112 or 200, and the two growing sides take up the rest.
        var row = Ui.Row(Spacing.Large, player.Grow(), middle, opponent.Grow());
        // The district's plate has a frame of its own.
        return (isCompact ? row : Theme.Plate(row)).Named("WarStandings").With(transitions, renderer);
    }

    /// <summary>
    /// Carries the parts of one side from Side back to Build. Mark is the node that moves and
    /// MarkText the label that fades, and Button is null in the compact form.
    /// </summary>
    private sealed record SideParts(
        Image Logo,
        Label Name,
        HProgressBar Progress,
        Label Score,
        ModularButton? Button,
        UiNode Mark,
        Label MarkText
    );

    /// <summary>
    /// Builds one group's side. For the player the logo comes first and the mark sits at the right
    /// edge, next to the time; for the opponent both are mirrored.
    /// </summary>
    private static UiNode Side(out SideParts parts, float logoSize, bool isCompact, bool isPlayer)
    {
        var color = isPlayer ? Colors.ConquestMapPlayer : Colors.ConquestMapOpponent;
        var mark = Theme
            .Heading(out var markText)
            .Tinted(color)
            .Outlined()
            .Named(isPlayer ? "PlayerNewPoints" : "OpponentNewPoints")
            .Size(120, 48)
            .At(isPlayer ? Anchor.Right : Anchor.Left)
            .Floating();
        // Invisible until its transition fades it in, as it has no gain to show yet.
        markText.Alpha = 0;
        var nameNode = (isCompact ? Theme.Body(out var name) : Theme.Heading(out name)).Ellipsis();
        var scoreNode = Theme
            .Number(out var score)
            .Tinted(color)
            .Named(isPlayer ? "PlayerWarPoints" : "OpponentWarPoints");
        var bar = Theme.Bar(out var progress, color, isCompact ? 12 : Theme.BarHeight);
        // Narrow, the name has the line to itself and the points go beside the bar. Wide, the two sides mirror each
        // other: the points face the time between them, where the +N marks fly out over the bars, clear of the names.
        var details = (
            isCompact ? Ui.Column(0, nameNode, Ui.Row(Spacing.Small, bar.Grow(), scoreNode))
            : isPlayer ? Ui.Column(Spacing.Tiny, Ui.Row(Spacing.Small, nameNode.Grow(), scoreNode), bar)
            : Ui.Column(Spacing.Tiny, Ui.Row(Spacing.Small, scoreNode, nameNode.RightAligned().Grow()), bar)
        ).Grow();
        var logo = Ui.Icon(out var logoImage, logoSize, Icons.Conquest);
        var row = isPlayer ? Ui.Row(Spacing.Medium, logo, details) : Ui.Row(Spacing.Medium, details, logo);
        // The mark is a sibling of the row and floats, so its flight doesn't push the name, bar or
        // points around.
        var node = Ui.Node(isPlayer ? "PlayerSide" : "OpponentSide", row.Area(), mark);
        ModularButton? button = null;
        if (!isCompact)
        {
            // Tappable supplies the button that the renderer later gives its callback. Without it
            // the renderer skips that step.
            node = node.Tappable(out var tappable);
            button = tappable;
        }
        parts = new SideParts(logoImage, name, progress, score, button, mark, markText);
        return node;
    }
}
