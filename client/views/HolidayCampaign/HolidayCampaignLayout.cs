/*
 * Builds the node tree of the run's screen and wires its components together. The shared parts
 * come from CampaignLayout, whose out parameters hand over the inner nodes and components that the
 * wiring needs; the final reward box, the clock and the top bar are added here. Diamonds and
 * transitions are made first, then the canvas, then the animations that need it, and last the
 * controller, which receives the same instances.
 */
using Brask.Shared;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.Campaign;

namespace Brask.Views.HolidayCampaign;

/// <summary>
/// The run's screen, on the story campaign's map: the holiday's backdrop and title, its chapters on the road, the
/// chapter's panel from the right, and the time left at the foot where the campaign has its strip.
/// </summary>
internal static class HolidayCampaignLayout
{
    public static UiNode Build()
    {
        var background = CampaignLayout.Background(out var backgroundFrame, out var band, out var mapBackground);
        var title = CampaignLayout.Title(out var titleFader, out var primary, out var secondary, out var plate);
        var map = CampaignLayout.Map(
            out var linesComponent,
            out var chapterReward,
            out var content,
            out var mapScroller
        );
        // A centred slot of 320 around a box of 260, hidden at first. The box goes both to the
        // transitions and to the controller, which hangs the claim on it.
        var campaignReward = Ui.Node(
                "CampaignReward",
                ShakingRewardBoxLayout.Build(out var finalBox, 260).At(Anchor.Center).Named("CampaignRewardBox")
            )
            .Size(320)
            .At(Anchor.Center, 0, 0)
            .Inactive();
        // The label inside is what the controller's tick writes to, while the whole slot is passed
        // to the transitions as their campaignScrollerRtx.
        var clock = Ui.Node(
                "TimerSlot",
                Theme
                    .Plate(
                        Ui.Row(
                            Spacing.Small,
                            Ui.Icon(Brask.Art.Icons.Hourglass, 48),
                            Theme.Number(out var timer).Named("RunTimer")
                        )
                    )
                    .At(Anchor.Center, 0, Spacing.Large)
            )
            .Dock(Side.Bottom, 220);
        // The panel's inner node serves the transitions twice, as chapterBattlesGo and as
        // chapterBattlesRtx.
        var panel = CampaignLayout.ChapterPanel(out var battles, out var panelRtx, out var closeButton);
        var topBarSlot = Ui.Node(
                "TopBarSlot",
                TopBarLayout.Build(out var topBar, TopBarParts.Navigation | TopBarParts.Coins | TopBarParts.CoinButton)
            )
            .Floating();

        // Diamonds and transitions refer to each other, so one has to be made without the other:
        // null! satisfies the required member until the assignment below.
        var diamonds = new DiamondsController
        {
            transitions = null!,
            templateDiamond = new(CampaignLayout.Diamond),
            chapterContent = content,
            closeButton = closeButton,
        };
        var transitions = new CampaignTransitions
        {
            diamondsController = diamonds,
            campaignTitleCg = titleFader,
            chapterBattlesGo = panelRtx,
            backgroundRtx = backgroundFrame,
            bgImageRtx = band,
            campaignScrollerRtx = clock,
            campaignTitleRtx = title,
            chapterBattlesRtx = panelRtx,
            topBarRtx = topBarSlot,
            campaignRewardContainer = campaignReward,
            campaignRewardBox = finalBox,
            closeButton = closeButton,
        };
        // Closes the circle before either component is attached to the canvas.
        diamonds.transitions = transitions;
        // The lines were made with the map, before the diamonds existed, and so get their
        // reference here.
        linesComponent.diamondsController = diamonds;
        var canvas = Ui.Canvas(
            nameof(HolidayCampaignView),
            background,
            title,
            map,
            campaignReward,
            Ui.Node("TimerSlotParent", clock).Floating(),
            panel,
            topBarSlot
        );
        // Needs the finished canvas, which is why it is made after the tree and attached
        // afterwards.
        var animations = new HolidayAnimations
        {
            canvasRtx = canvas,
            transitions = transitions,
            diamondsController = diamonds,
            lines = linesComponent,
            mapScroller = mapScroller,
            scrollCurve = Curve.EaseInOut(),
            shakingRewardBox = chapterReward,
        };
        // Allows an extension of up to 100 along x and none along y.
        var bounds = new ElasticScrollerBounds { scroller = mapScroller, maxExtendedBounds = new(100, 0) };
        // The components that the controller drives are listed before it.
        return canvas.With(
            diamonds,
            transitions,
            bounds,
            animations,
            new HolidayCampaignController
            {
                transitions = transitions,
                animations = animations,
                topBar = topBar,
                titlePrimary = primary,
                titleSecondary = secondary,
                diamondsController = diamonds,
                mapScroller = mapScroller,
                backgroundImage = mapBackground,
                subtitleImage = plate,
                scrollerBounds = bounds,
                chapterBattlesController = battles,
                lines = linesComponent,
                chapterRewardBox = chapterReward,
                campaignRewardBox = finalBox,
                timer = timer,
            },
            new HolidayCampaignView()
        );
    }
}
