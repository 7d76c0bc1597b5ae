/*
 * Builds the hunt overview's node tree and wires it to its controller. Build creates the nodes
 * first, catching labels, buttons and pictures through out parameters, because the controller
 * requires them all when it is constructed. Texts, prizes and list entries are left open for the
 * controller to fill. SelectorButton and Marker are templates: the controller makes one entry per
 * hunt from the first, and each entry receives the second for its boss markers.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Rewards;

namespace Brask.Views.HuntOverview;

/// <summary>The list of hunts on the left, the picked gang's boss in the middle, and its details on the right.</summary>
internal static class HuntOverviewLayout
{
    private const float ListWidth = 520;
    private const float DetailsWidth = 620;
    private const float BossSize = 560;
    private const float MarkerSize = 28;

    public static UiNode Build()
    {
        // Stays empty here; OnHuntsModelChanged adds one button per hunt.
        var list = Ui.Column(Spacing.Medium).Named("Hunts");
        var boss = Ui.Picture(out var picture).Size(BossSize).At(Anchor.Bottom).Named("Boss");
        // Four tiles to a row, filled from the top. The controller empties and refills this grid
        // for each new pick, and places the info icon when its layout has finished.
        var grid = new CenteredGridLayoutGroup
        {
            constraint = CenteredGridLayoutGroup.Constraint.FixedColumnCount,
            columnCount = 4,
            cellSize = new(RewardLayout.TileSize, RewardLayout.TileSize),
            spacing = new(Spacing.Small, Spacing.Small),
            verticalAlignment = CenteredGridLayoutGroup.VerticalAlignment.TopToBot,
        };
        var tiles = Ui.Node("Rewards").With(grid).Fit().At(Anchor.Center);
        // The centre anchor matters: PlaceInfoIcon sets the position as an offset from the middle
        // of the reward area, and another anchor would shift the icon off its tile.
        var infoIcon = Theme
            .GlyphButton(out var infoButton, Icons.Info, 44)
            .Named("HuntInfo")
            .At(Anchor.Center)
            .Floating();
        var rewardArea = Ui.Stack(tiles, infoIcon).Named("RewardArea");
        // The name, level, boss, description and requirement labels get their texts from
        // RenderFaction, and the start button its label from Render, as that changes between start
        // and restart. The spacer takes up the spare height and so keeps the bottom row at the
        // foot of the panel.
        var details = Theme
            .Panel(
                "HuntDetails",
                Ui.Column(
                    Spacing.Medium,
                    Theme.Title(out var name),
                    Theme.Subheading(out var level).Tinted(Theme.MutedColor),
                    Theme.Body(out var bossName),
                    Theme.Body(out var description).Wrapping(),
                    Theme.SectionHeading(TextKey("hunt.overview.rewards")),
                    rewardArea,
                    Ui.Spacer(),
                    // The requirement stands beside the button, so that a locked hunt's details keep their size.
                    Ui.Row(
                            Spacing.Medium,
                            Theme
                                .Body(out var requirement)
                                .Wrapping()
                                .Tinted(Theme.WarningColor)
                                .Named("Requirement")
                                .Grow(),
                            Theme
                                .PrimaryButton(out var start, default, Icons.Hunt, ButtonSize.Large)
                                .Out(out Label startText)
                                .Named("StartHunt")
                                .As(out var startNode)
                        )
                        .Set((LinearLayout row) => row.Alignment = Anchor.Right)
                )
            )
            .Width(DetailsWidth);
        // Starts hidden; the info button shows it and the dialog's close button hides it again.
        // The scrim comes before the dialog so that it lies behind it.
        var infoCard = Ui.Node(
                "InfoCard",
                Theme.Scrim(),
                Theme.Dialog(
                    out _,
                    out var closeInfo,
                    TextKey("hunt.overview.info.title"),
                    Theme.Body(TextKey("hunt.overview.info.text")).Wrapping()
                )
            )
            .Floating()
            .Inactive();
        // List and details have fixed widths and the boss takes what is left: a row 1920 wide
        // leaves 1920 - 520 - 620 = 780, less the two gaps.
        var content = Ui.Row(
            Spacing.ExtraLarge,
            Ui.Scroll(Axis.Vertical, list).Width(ListWidth),
            Ui.Node("Stage", boss).Grow(),
            details
        );
        var screen = TopBarLayout.Screen(
            nameof(HuntOverviewView),
            out var topBar,
            TopBarParts.Navigation | TopBarParts.Coins,
            TextKey("hunt.overview.title"),
            content
        );
        // Added after the screen's content, so that the card covers it.
        screen.Add(infoCard);
        // Held in a variable because the same instance is both attached to the screen and given to
        // the controller.
        var buttonTransitions = new HuntOverviewButtonTransitions { startButton = startNode };
        return screen.With(
            buttonTransitions,
            new HuntOverviewController
            {
                topBar = topBar,
                chapterSelectorContent = list,
                chapterSelectorButton = new(SelectorButton),
                factionName = name,
                factionLevel = level,
                factionDescription = description,
                factionBossName = bossName,
                requirementsInfoText = requirement,
                charContainer = picture,
                infoCardButton = infoButton,
                infoCardCloseButton = closeInfo,
                infoCard = infoCard,
                infoIcon = infoIcon,
                hexRewardContainer = grid,
                startButton = start,
                startButtonText = startText,
                huntOverviewButtonTransitions = buttonTransitions,
            },
            new HuntOverviewView()
        );
    }

    /// <summary>A hunt of the list: logo, name, lowest level, hints found and the bosses' markers.</summary>
    public static Node SelectorButton()
    {
        var logo = Ui.Icon(out var image, 112).Named("FactionLogo");
        // Left empty; the entry's HuntSelectorButton receives it together with the marker
        // template.
        var markers = Ui.Row(Spacing.Small).Named("Bosses");
        var right = Ui.Column(
                Spacing.Small,
                Ui.Row(
                    Spacing.Medium,
                    Theme.Heading(out var name).Named("FactionName").Grow(),
                    Theme.Tag(out var level, Theme.RaisedColor)
                ),
                Theme.Bar(out var bar, Theme.AccentColor),
                markers
            )
            .Grow();
        // The list row lays out this slot, while the column inside it is what the transitions are
        // given.
        var rightSlot = Ui.Node("RightSide", right).Grow();
        var row = Theme.ListRow(logo, rightSlot).Named("HuntButton").MinHeight(150);
        // The transitions are attached first and caught by the out parameter, because
        // HuntSelectorButton requires them. A name label that does not sit on a UiNode throws
        // here, while the entry is being built, rather than later when it is animated.
        return row.Tappable(out var button)
            .With(
                new HuntSelectorTransitions
                {
                    factionName = name.Node as UiNode ?? throw new InvalidOperationException(),
                    factionImage = logo,
                    rightSideContainer = right,
                },
                out var transitions
            )
            .With(
                new HuntSelectorButton
                {
                    factionName = name,
                    factionLevel = level,
                    factionImage = image,
                    bossStatesPanel = markers,
                    bossMarkerTemplate = new(Marker),
                    progressBar = bar,
                    button = button,
                    huntSelectorTransitions = transitions,
                }
            );
    }

    /// <summary>
    /// Only the shape and size are fixed here; the colour comes from SetBossState, according to how
    /// far the boss has been dealt with.
    /// </summary>
    private static Node Marker() =>
        Ui.Image(UiArt.Disc)
            .Out(out Image image)
            .Size(MarkerSize)
            .Named("BossMarker")
            .With(new BossStateDisplay { image = image });
}
