/*
 * Builds the happening screen: header, reward track, sliding leaderboard, and the two popups for
 * the description and the reward preview. Helper methods each build one part and return its
 * widgets through out parameters, and Build passes those to the components attached to the screen.
 * The track is made before the preview that its boxes open, so its parts wait in a BarParts until
 * the preview is known. The bar and both controllers listen for the happening model themselves, so
 * none of them has to pass it on.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Transitions;
using Brask.Views.Fame.Ranking;
using Brask.Views.Ranking;
using Brask.Views.Ranking.PlayerRanking;

namespace Brask.Views.Happening;

internal static class HappeningLayout
{
    /// <summary>
    /// The float literal matters: dividing two whole numbers here would give 1 instead of about
    /// 1.78.
    /// </summary>
    private const float BackdropRatio = 16f / 9;
    private const float HostSize = 720;
    private const float BoxSize = 150;
    private const float MarkerSize = 28;
    /// <summary>
    /// Sets how many members one box can name. RewardBarEntry.ShowProfiles fills as many slots as
    /// it is given and leaves out the members beyond them.
    /// </summary>
    private const int NameSlots = 3;
    private const float RankingWidth = 720;

    public static Node Build()
    {
        var header = Ui.Row(
                Spacing.Medium,
                Theme
                    .Plate(
                        Ui.Column(
                            Spacing.Tiny,
                            Ui.Row(
                                Spacing.Small,
                                Ui.Icon(Icons.Happening, 48).Tinted(Theme.AccentColor),
                                Theme.Heading(out var points).Named("HappeningPoints")
                            ),
                            Theme.Subheading(out var shortDescription).Tinted(Theme.MutedColor)
                        )
                    )
                    .Named("HappeningHeader"),
                Theme.GlyphButton(out var info, Icons.Info, 56).Named("HappeningInfo"),
                Ui.Spacer(),
                Theme
                    .Plate(
                        Ui.Row(
                            Spacing.Small,
                            Ui.Icon(Icons.Time, 40).Tinted(Theme.AccentColor),
                            Theme.Subheading(out var timer).Named("HappeningTimer")
                        )
                    )
                    .Height(72),
                Theme
                    .SecondaryButton(out var rankingButton, TextKey("happening.ranking"), Icons.Ranking)
                    .Named("HappeningRankingButton")
            )
            .Align(Anchor.Top);

        // Only the nodes exist at this point. The RewardBar component itself is created by
        // bar.Build() further down.
        var track = Track(out var bar);
        // The close button, list and slide go to HappeningRankingController, while the button that
        // opens the panel sits in the header.
        var panel = PlayerRankingLayout.SlideInPanel(
            "HappeningRanking",
            TextKey("happening.ranking.title"),
            RankingWidth,
            out var closeRanking,
            out var list,
            out var slide
        );
        var description = Description(out var descriptionTitle, out var descriptionText);
        var preview = Preview(out var previewComponent);
        // The leaderboard slides in under the header, so that its button stays in sight and closes it again.
        var body = Ui.Node("HappeningBody", Ui.Column(0, Ui.Spacer(), track), Ui.Node("RankingArea", panel).Clipped())
            .Grow();
        // The popups are siblings of the column and not part of it, so showing one does not push
        // the header or the track about.
        var content = Ui.Node("Happening", Ui.Column(Spacing.Large, header, body), preview, description);
        // Must happen before bar.Build(), which takes the preview as present.
        bar.rewardPreview = previewComponent;

        var screen = Ui.Canvas(
                nameof(HappeningView),
                Ui.Cover(BackdropRatio, Ui.Image(out var background)).Named("Backdrop").Floating(),
                Ui.Node("Host", Ui.Icon(out var host, HostSize).At(Anchor.BottomRight, -Spacing.Large, 0)).Floating(),
                Theme.ScreenContent(content),
                TopBarLayout.Build(out var topBar, TopBarParts.Back | TopBarParts.Home)
            )
            .Animated(out var animator);
        return screen.With(
            new HappeningController
            {
                topBar = topBar,
                backgroundImage = background,
                backgroundCharImage = host,
                infoButton = info,
                descriptionContainer = description,
                descriptionTitleText = descriptionTitle,
                descriptionText = descriptionText,
                pointsText = points,
                shortDescriptionText = shortDescription,
                timerText = timer,
            },
            bar.Build(),
            new HappeningRankingController
            {
                rankingButton = rankingButton,
                closeButton = closeRanking,
                rankingScroller = list,
                transitions = slide,
            },
            new HappeningView { viewAnimator = animator }
        );
    }

    /// <summary>The bar's parts, put together once the preview that its boxes open exists.</summary>
    private sealed class BarParts
    {
        public required UiNode Bar;
        public required UiNode Fill;
        public required UiNode Marker;
        public required UiNode Rewards;
        /// <summary>
        /// Nullable because Track cannot supply it. Build() on the whole layout sets it as soon as
        /// the preview node exists.
        /// </summary>
        public RewardPreview? rewardPreview;

        /// <summary>
        /// Passes Entry as a method and not a finished node, because the number of boxes depends on
        /// the thresholds in the model.
        /// </summary>
        public RewardBar Build() =>
            new()
            {
                rewardBarRtx = Bar,
                progressBarRtx = Fill,
                markerRtx = Marker,
                rewardsRtx = Rewards,
                rewardBarEntryTemplate = new(Entry),
                rewardPreview = rewardPreview!,
            };
    }

    // Threshold i sits where the fill stands once i + 1 thresholds are reached: at the end of its stretch of the bar.
    private static UiNode Track(out BarParts parts)
    {
        // Starts without width, as its right edge is at 0 until RewardBar.FunnelAll moves it to
        // the filled share. The band covers the middle half of the bar's height, 22.5 of 45, so a
        // corner radius of 45 / 4 = 11.25 rounds its ends completely.
        var fill = Ui.Box(Theme.AccentColor, RewardBar.RewardBarHeight / 4)
            .Named("Fill")
            .Area(right: 0, bottom: 0.25f, top: 0.75f);
        // Centred on the end of the fill.
        var marker = Ui.Node(
                "Marker",
                Ui.Icon(UiArt.Glow, 88).Tinted(Theme.AccentColor).At(Anchor.Center),
                Ui.Box(Colors.FullWhite, 14).Size(MarkerSize).At(Anchor.Center)
            )
            .Size(MarkerSize)
            .At(Anchor.Center);
        // One stretch wide to begin with. RewardBar.FunnelAll sets the width to one stretch per
        // threshold, and the fill and marker follow because they are anchored to shares of it.
        var bar = Ui.Node(
                "RewardBar",
                Ui.Box(Theme.RaisedColor, RewardBar.RewardBarHeight / 4).Area(bottom: 0.25f, top: 0.75f),
                fill,
                marker
            )
            .Size(RewardBar.SpacingPerRewardX, RewardBar.RewardBarHeight);
        // No spacing between boxes, since each is exactly one stretch wide and any gap would shift
        // the later ones away from their thresholds.
        var rewards = Ui.Row(0).Named("Rewards").Align(Anchor.Top);
        parts = new BarParts
        {
            Bar = bar,
            Fill = fill,
            Marker = marker,
            Rewards = rewards,
        };
        // The gap of half a stretch puts the middle of each box at the end of its stretch. With
        // stretches of 425, the first box runs from 212.5 to 637.5 and is centred on 425, and the
        // second is centred on 850. The negative top inset lifts the row by 22.5, so that the
        // boxes begin at the bar's middle line. Changing the box width or the gap alone breaks
        // this alignment.
        var content = Ui.Column(
                0,
                bar,
                Ui.Row(0, Ui.Gap(RewardBar.SpacingPerRewardX / 2), rewards).Inset(top: -RewardBar.RewardBarHeight / 2)
            )
            // From the left, so that the boxes, half a stretch wider than the bar, stay under their thresholds.
            .Align(Anchor.TopLeft)
            .Inset(left: Spacing.Large, right: RewardBar.SpacingPerRewardX / 2);
        // The panel lies beside the scroll area and not inside it, so it stays in place while the
        // track moves.
        return Ui.Stack(
                Ui.Box(Theme.PanelColor.WithAlpha(0.72f), Theme.SmallCornerRadius).Floating().Area(),
                Ui.Scroll(Axis.Horizontal, content)
            )
            .Padding(Spacing.Medium)
            .Height(420)
            .Named("HappeningTrack");
    }

    /// <summary>One threshold's box, for the bar to copy.</summary>
    private static UiNode Entry()
    {
        // The list is read twice below, once for the nodes and once for the slots. Without ToList
        // each reading would build new buttons, and the entry would then write names into buttons
        // that are not on the screen.
        var slots = Enumerable
            .Range(0, NameSlots)
            .Select(_ =>
            {
                var node = RankingRows.NameButton(out var name, out var button).Centered().Height(32);
                return (node: node.WithLabel(name), slot: new RewardBarProfile(button, name));
            })
            .ToList();
        // The width must stay equal to one stretch of the bar, as Track's alignment counts on it.
        var root = Ui.Column(
                Spacing.Small,
                Ui.Icon(out var marker, MarkerSize + 8, UiArt.Glow),
                ShakingRewardBoxLayout.Build(out var box, BoxSize),
                Theme.Heading(out var points).Centered().Outlined(),
                Ui.Column(0, slots.Select(slot => slot.node)).Named("Members")
            )
            .Align(Anchor.Top)
            .Width(RewardBar.SpacingPerRewardX)
            .Named("RewardBarEntry");
        return root.With(
            new RewardBarEntry
            {
                marker = marker,
                shakingRewardBox = box,
                pointsText = points,
                rewardBarProfiles = [.. slots.Select(slot => slot.slot)],
            }
        );
    }

    /// <summary>
    /// Starts hidden and with an empty item row. An unclaimed box shows it on a press and has
    /// SetData fill the row. The heading is a fixed text, so its label is not kept.
    /// </summary>
    private static UiNode Preview(out RewardPreview preview)
    {
        var node = Ui.Node(
                "RewardPreview",
                Theme.Scrim(),
                Theme.Dialog(
                    out _,
                    out var close,
                    TextKey("happening.preview.title"),
                    Ui.Row(Spacing.Medium).Align(Anchor.Center).Named("PreviewItems").As(out var items)
                )
            )
            .Floating()
            .Inactive();
        preview = new RewardPreview { closeButton = close, itemContainer = items };
        node.With(preview);
        return node;
    }

    // A popup that its close button and the back key put away.
    private static UiNode Description(out Label title, out Label text)
    {
        // Title and body are built without text, which HappeningController.InitPage supplies with
        // each model. The popup stays hidden until the info button is pressed.
        Label body = null!;
        var node = Ui.Node(
                "HappeningDescription",
                Theme.Scrim(),
                Theme.Dialog(out title, out var close, default, Theme.Body(out body).Wrapping())
            )
            .Floating()
            .With(new BaseDisplayFrame { closeButton = close })
            .Inactive();
        text = body;
        return node;
    }
}
