/*
 * Builds the node tree of the manual line-up screen and connects its components. Build composes a
 * column of the summary, a sliding pair of crew list and details panel, and a footer of buttons.
 * The helpers return nodes and hand out the components inside them through out parameters, and
 * Build passes these to the controller, which therefore has to be created last. What the nodes
 * show is filled in later by the controller and by ProSetupCharDetails.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Traits;
using Brask.Views.BattleSetup;

namespace Brask.Views.BattleProSetup;

internal static class BattleProSetupLayout
{
    /// <summary>
    /// Sets both the number of footer buttons and the length of the array in which the controller
    /// finds them by team id minus 1.
    /// </summary>
    private const int TeamCount = 3;
    private const float TeamButtonWidth = 176;
    private const float StartButtonWidth = 400;
    private const float ClassIconSize = 48;
    private const float TraitIconSize = 44;
    private const float ActionIconSize = 52;

    public static Node Build()
    {
        // The coin display is taken out of the top bar because the details panel needs it: coins
        // spent there are subtracted on this display.
        var topBarNode = TopBarLayout
            .Build(out var topBar, TopBarParts.Navigation | TopBarParts.Coins, TextKey("battlesetup.prosetup"))
            .Out(out CoinDisplay coins);
        // Created ahead of the tree because the list node and the controller must share this one
        // instance.
        var list = new ProSetupInfiniteScroller();
        // Filled as a side effect of building the footer, where each TeamButton call writes its
        // button into its own element. The collection expression there runs the lazy Select at
        // once, so the array is complete before the controller receives it.
        var teams = new ModularButton[TeamCount];
        var crew = Theme.Panel(
            "CrewPanel",
            Lists.Variable(list, Side.Left, ListEntry, spacing: 0),
            Theme.Body(TextKey("battlesetup.teamempty")).Centered().Tinted(Theme.MutedColor).As(out var emptyHint)
        );
        var footer = Ui.Row(
            Spacing.Medium,
            [
                .. Enumerable.Range(0, TeamCount).Select(index => TeamButton(out teams[index], index + 1)),
                Theme.SecondaryButton(out var charPage, TextKey("battlesetup.crew"), Icons.Crew),
                Ui.Spacer(),
                Theme.PrimaryButton(out var autoAssign, TextKey("battlesetup.auto"), Icons.Flash),
                Theme.ConfirmButton(out var start, TextKey("battlesetup.start"), Icons.Battle).Width(StartButtonWidth),
            ]
        );
        var content = Ui.Column(
            Spacing.Medium,
            BattleSetupSummaryLayout.Build(out var summary).With(summary),
            Theme
                .Sliding(
                    out var sidePanel,
                    crew.Padding(Spacing.Small),
                    Details(out var details, out var close, coins).Inset(left: Spacing.Medium)
                )
                .Grow(),
            footer
        );
        var controller = new BattleProSetupController
        {
            topbar = topBar,
            charDetails = details,
            battleSetupSummary = summary,
            charInfiniteScroller = list,
            teamEmptyHint = emptyHint,
            sidePanelController = sidePanel,
            charPageButton = charPage,
            setupFinishedButton = start,
            autoAssignButton = autoAssign,
            teamButtons = teams,
            closeButton = close,
        };

        return Ui.Canvas(nameof(BattleProSetupView), Theme.Backdrop(), Theme.ScreenContent(content), topBarNode)
            .With(new BattleProSetupView { controller = controller })
            .WithLast(controller);
    }

    // A team's button is disabled while the team is not selected, but can be tapped, so it must not look dead.
    private static UiNode TeamButton(out ModularButton button, int teamId)
    {
        // Only the height is taken from the medium size; the width is fixed separately when the
        // node is returned.
        var size = ButtonSize.Small with { Height = ButtonSize.Medium.Height };
        var node = Theme.PrimaryButton(out button, TextKey($"battlesetup.team{teamId}"), size: size);
        // Disabled means "not selected" here. The controller keeps just the selected team's button
        // enabled, and a tap on a disabled one switches to its team, hence the normal button sound
        // below.
        button.SetDisabledColor(Theme.SecondaryColor);
        button.SetDisabledTrack(Track.Button);
        button.reliefModule = null;
        return node.Width(TeamButtonWidth);
    }

    /// <summary>
    /// One list column carries two unit frames. The upper one hangs at the bottom of the top half
    /// and the lower one at the top of the bottom half, so the pair stays together around the
    /// middle whatever the column's height. The list is built with a spacing of 0, so the gap
    /// between columns comes from the extra width added here.
    /// </summary>
    private static UiNode ListEntry() =>
        Ui.Node(
                "Column",
                Ui.Node("Top", UnitFrameLayout.Crew(out var top).At(Anchor.Bottom, 0, Spacing.Medium))
                    .Area(bottom: 0.5f),
                Ui.Node("Bottom", UnitFrameLayout.Crew(out var bottom).At(Anchor.Top, 0, -Spacing.Medium))
                    .Area(top: 0.5f)
            )
            .Width(UnitFrameLayout.SmallSize.X + Spacing.ExtraLarge)
            .With(new ProSetupScrollerEntry { topFrame = top, bottomFrame = bottom });

    /// <summary>
    /// Builds the panel together with its component. The close button is handed out separately
    /// because the controller, not ProSetupCharDetails, closes the panel and clears the highlight.
    /// </summary>
    private static UiNode Details(out ProSetupCharDetails details, out ModularButton close, CoinDisplay coins)
    {
        // One button content for two uses: DrawActions shows the check mark for a completed
        // upgrade, and the skip icon, timer and cost while a timer runs.
        var action = Ui.Row(
            Spacing.Medium,
            Ui.Icon(Icons.FastForward, ActionIconSize).As(out var skipIcon),
            Ui.Icon(Icons.Check, ActionIconSize).As(out var checkmark),
            Ui.Column(0, Theme.Subheading(out var purchaseText), Theme.Number(out var timer).FontSize(Theme.NoteSize))
                .Align(Anchor.Center)
                .Grow(),
            Theme.Amount(out var cost, Icons.Coin).As(out var costBox)
        );
        // The three buttons under "Actions" share one place, which works because DrawActions shows
        // at most one of them: the first two need a character that can fight, the third one that
        // cannot. The traits column starts empty and gets its rows in FunnelAll.
        var panel = Theme.Panel(
            "CharDetails",
            Ui.Column(
                Spacing.Medium,
                Ui.Row(
                        Spacing.Large,
                        UnitFrameLayout.Crew(out var frame).At(Anchor.Top),
                        Ui.Column(
                                Spacing.Small,
                                Theme.Subheading(TextKey("battlesetup.traits")).Height(ClassIconSize),
                                Ui.Column(Spacing.Small).As(out var traits)
                            )
                            .Grow()
                    )
                    .Grow(),
                Ui.Row(
                    Spacing.Medium,
                    MatchUp(out var preferred, "battlesetup.strongagainst", Theme.ConfirmColor),
                    MatchUp(out var avoided, "battlesetup.weakagainst", Theme.WarningColor)
                ),
                Ui.Node(
                        "Actions",
                        Theme.PrimaryButton(out var assign, TextKey("battlesetup.assign"), Icons.Plus),
                        Theme.DangerButton(out var unassign, TextKey("battlesetup.unassign"), Icons.Minus),
                        Theme
                            .RaisedButton(out var actionButton, Theme.ConfirmColor, action.Padding(Spacing.Large, 0))
                            .Named("CharAction")
                    )
                    .Height(ButtonSize.Medium.Height)
            ),
            Theme.CloseButton(out close).At(Anchor.TopRight, Spacing.Small, Spacing.Small)
        );
        // The trait template receives the TraitRow method rather than a finished row, so rows can
        // be made for as many traits as a character has.
        details = new ProSetupCharDetails
        {
            unitFrame = frame,
            preferredOpponentClass = preferred,
            avoidedOpponentClass = avoided,
            assignButton = assign,
            unassignButton = unassign,
            charActionButton = actionButton,
            timer = timer,
            purchaseText = purchaseText,
            costText = cost,
            skipIcon = skipIcon,
            checkmarkIcon = checkmark,
            costGo = costBox,
            coinDisplay = coins,
            traitTemplate = new Template<TraitWithTextDisplay>(TraitRow),
            traitWithTextContainerRtx = traits,
        };
        return panel.With(details);
    }

    /// <summary>
    /// The icon gets no sprite here; ProSetupCharDetails.SetData chooses it from the damage matrix
    /// of the character's class.
    /// </summary>
    private static UiNode MatchUp(out Image classIcon, string textKey, Color color) =>
        Theme
            .Well(
                Ui.Row(
                    Spacing.Small,
                    Theme.Note(TextKey(textKey)).Tinted(color).Grow(),
                    Ui.Icon(out classIcon, ClassIconSize)
                )
            )
            .Padding(Spacing.Medium, Spacing.Tiny)
            .Grow();

    /// <summary>
    /// The name takes the width that the icon leaves, and a longer one is cut with an ellipsis.
    /// </summary>
    private static Node TraitRow() =>
        Ui.Row(Spacing.Small, Ui.Icon(out var icon, TraitIconSize), Theme.Body(out var name).Ellipsis().Grow())
            .With(new TraitWithTextDisplay { traitImage = icon, traitFlagText = name });
}
