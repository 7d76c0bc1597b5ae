using Brask.Art;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Shared.LeagueDomination;

/// <summary>
/// The season content that the league and domination screens share: a ranking of one league or faction, whose header
/// and rows keep the same columns, and the season's ladder, under two tabs beside the close button.
/// </summary>
public static class SeasonContentLayout
{
    public const float RankWidth = 96;
    public const float SideWidth = 260;
    public const float BattlesWidth = 110;
    public const float PointsWidth = 140;
    public const float HeaderHeight = 32;

    /// <summary>The player's own step of the ladder: a light from the left that fades out, so that its texts stay readable.</summary>
    public static readonly Sprite OwnStepLight = Sprite.Painted(
        64,
        4,
        painter =>
            painter.Fill(
                painter.Bounds,
                Brush.Linear(Vector2.Zero, new(64, 0), Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.1f))
            )
    );

    /// <summary>A ranking row's parts: who is ranked, and beside them the one who leads or the group they ride for.</summary>
    public sealed record RankingRowParts(
        Label Rank,
        Label Name,
        ModularButton NameButton,
        Label Side,
        ModularButton SideButton,
        Label Lost,
        Label Won,
        Label Points,
        Image Background
    );

    /// <summary>A ladder row's parts: the league's or faction's emblem, name, entry points and entry reward.</summary>
    public sealed record LadderRowParts(
        Image Emblem,
        Label Name,
        Label EntryPoints,
        Label EntryReward,
        Image Background,
        ModularButton Button,
        Image Eye
    );

    /// <summary>The panel named <paramref name="name"/>, inactive until the screen shows it.</summary>
    public static UiNode Panel(
        string name,
        UiNode rankingTab,
        UiNode ladderTab,
        UiNode ranking,
        UiNode ladder,
        out ModularButton close
    ) =>
        Theme
            .Panel(
                name,
                Ui.Column(
                    Spacing.Medium,
                    Ui.Row(
                            Spacing.Medium,
                            Theme.Tabs(rankingTab, ladderTab).Grow(),
                            Theme.CloseButton(out close).Named("CloseSeasonButton")
                        )
                        .Height(Theme.ControlHeight),
                    Theme.Well(ranking, ladder).Grow()
                )
            )
            .Named(name + "Content")
            .Inactive();

    /// <summary>The column titles over the rows of <paramref name="list"/>.</summary>
    public static UiNode Ranking<T>(
        string name,
        InfiniteScroller<T> list,
        float rowHeight,
        Caption nameTitle,
        Caption sideTitle,
        Func<UiNode> buildRow
    ) =>
        Ui.Column(
                Spacing.Small,
                Ui.Row(
                        Spacing.Medium,
                        Theme.Note(TextKey("rankedbattle.rank")).Width(RankWidth),
                        Theme.Note(nameTitle).Grow(),
                        Theme.Note(sideTitle).Width(SideWidth),
                        Theme.Note(TextKey("rankedbattle.lost")).Width(BattlesWidth).RightAligned(),
                        Theme.Note(TextKey("rankedbattle.won")).Width(BattlesWidth).RightAligned(),
                        Theme.Note(TextKey("rankedbattle.points")).Width(PointsWidth).RightAligned()
                    )
                    .Height(HeaderHeight)
                    .Padding(Spacing.Medium, 0),
                Lists.Vertical(list, rowHeight, buildRow).Grow()
            )
            .Named(name);

    /// <summary>One row under the columns of <see cref="Ranking"/>; the caller puts its entry on the node.</summary>
    public static UiNode RankingRow(out RankingRowParts parts)
    {
        var row = Ui.Row(
                Spacing.Medium,
                Theme.Number(out var rank).Width(RankWidth),
                Theme.Subheading(out var name).Ellipsis().TintedTappable(name, out var nameButton).Grow(),
                Theme.Body(out var side).Ellipsis().TintedTappable(side, out var sideButton).Width(SideWidth),
                Theme.Number(out var lost).RightAligned().Width(BattlesWidth),
                Theme.Number(out var won).RightAligned().Width(BattlesWidth),
                Theme.Number(out var points).RightAligned().Width(PointsWidth)
            )
            .Padding(Spacing.Medium, 0);
        var background = Ui.Image(out var back).Floating().Area();
        parts = new RankingRowParts(rank, name, nameButton, side, sideButton, lost, won, points, back);
        return Ui.Node("RankingRow", background, row.Area());
    }

    /// <summary>One step of the ladder, tappable as a whole; the caller puts its entry on the node.</summary>
    public static UiNode LadderRow(float emblemSize, Sprite pointsIcon, out LadderRowParts parts)
    {
        var background = Ui.Image(out var back).Floating().Area();
        var row = Ui.Row(
                Spacing.Medium,
                Ui.Icon(out var emblem, emblemSize),
                Theme.Heading(out var name).Ellipsis().Grow(),
                Ui.Row(Spacing.Tiny, Ui.Icon(pointsIcon, 32), Theme.Number(out var points)).Width(180),
                Theme.Subheading(out var reward).Width(320),
                Ui.Icon(out var eye, 40, Icons.Eye)
            )
            .Padding(Spacing.Medium, 0)
            .Area();
        var node = Ui.Node("LadderRow", background, row).Tappable(out var button);
        parts = new LadderRowParts(emblem, name, points, reward, back, button, eye);
        return node;
    }
}
