/*
 * Builds the node tree of the holiday's start page and connects it to the components that fill it.
 * Build puts the columns together, collects the widgets through out parameters and hands them to
 * the controller, the rules and the scroller, which write to them when a model arrives. Track and
 * RewardList make the two larger parts; Reward and the listing are passed on as templates, from
 * which one box or row is built per threshold. The track's measures must agree with
 * RewardScroller.DistanceBetweenRewards, because the scroller computes the bar's width from it.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Art.Posters;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Pictures;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Rewards;
using Brask.Views.Holiday.Display;

namespace Brask.Views.Holiday;

/// <summary>
/// The holiday's start page: the host and her words on the left; on the right the tokens found, the gang of the
/// chapter, the rules, the track of token rewards and the run button.
/// </summary>
internal static class HolidayLayout
{
    /// <summary>
    /// Also the least height of the area around the picture, so that the column cannot shrink below
    /// it.
    /// </summary>
    private const float NarratorSize = 440;
    private const float LeftWidth = 560;
    /// <summary>
    /// Shared by the start, the boxes, the viewport and its content, and the base of the bar's
    /// vertical position; a change here moves them together.
    /// </summary>
    private const float TrackHeight = 300;

    /// <summary>The track's first place is as wide as the others, so that a viewport of whole places fits it too.</summary>
    private const float TrackStart = RewardScroller.DistanceBetweenRewards;
    /// <summary>
    /// Sets the side of the egg and of the box around it, and also the scale of the sparks.
    /// </summary>
    private const float BoxSize = 150;
    private const float BarHeight = 22;

    /// <summary>What an egg that has paid fades to.</summary>
    private static readonly Color OpenedGrey = Colors.PortraitGreyscaleGrey;

    /// <summary>The host, who steps in a frame after the page when she has still to be filmed.</summary>
    private static UiNode Narrator(out Image narrator)
    {
        // No sprite is given here: the controller sets it from the visuals of the current holiday
        // type, on the same image that MadeInTurn holds.
        var icon = Ui.Icon(out narrator, NarratorSize).At(Anchor.Bottom).Named("Narrator");
        return icon.With(new MadeInTurn { image = narrator });
    }

    public static Node Build()
    {
        // The host stands on her words, and a taller screen gives the room above her rather than to an empty panel.
        var left = Ui.Column(
                Spacing.Medium,
                Ui.Node("NarratorArea", Narrator(out var narrator)).MinHeight(NarratorSize).Grow(),
                Theme.Panel("Description", Theme.Body(out var description).Wrapping())
            )
            .Width(LeftWidth);
        // The growing spacer takes the free width, which keeps the counter at the left end and the
        // logo at the right.
        var header = Ui.Row(
            Spacing.Large,
            Theme
                .Plate(Ui.Row(Spacing.Small, Ui.Icon(out var counterIcon, 72), Theme.Number(out var counter)))
                .Named("TokenCounter"),
            Ui.Node("Spacer").Grow(),
            Ui.Icon(out var factionLogo, 96).Named("FactionLogo")
        );
        // The three labels start out empty and are written by HolidayRules. The heading has two
        // owners: HolidayRules sets its text, the controller its colour.
        var rules = Theme.Panel(
            "Rules",
            Ui.Column(
                Spacing.Small,
                Theme.Heading(out var rulesTitle),
                Theme.Subheading(out var rulesDates),
                Theme.Body(out var rulesText).Wrapping()
            )
        );
        // The track takes what the rules leave, with its eggs in the middle of it.
        var track = Track(out var scroller, out var themedTrack).Grow();
        // The run button's caption is only a first value, since the controller replaces it with
        // start, continue, claim or the time left. The controller also hides the charges label
        // when there is nothing to show.
        var buttons = Ui.Row(
            Spacing.Large,
            Theme
                .SecondaryButton(out var displayButton, TextKey("holiday.rewardlist"), Icons.Holiday)
                .Named("RewardList"),
            Ui.Node("Spacer").Grow(),
            Theme.Subheading(out var charges).RightAligned().Named("Charges"),
            Theme.PrimaryButton(out var campaignButton, TextKey("shared.start")).Named("CampaignButton")
        );
        var right = Ui.Column(Spacing.Medium, header, rules, track, buttons).Grow();

        // The listing component is discarded here because RewardList has already attached it to
        // its panel, where it fills itself from the model.
        var rewardList = RewardList(out var pager, out var page, out _, out var closeList);
        var screen = TopBarLayout.Screen(
            nameof(HolidayView),
            out var topBar,
            TopBarParts.Navigation | TopBarParts.Coins,
            default,
            Ui.Row(Spacing.Large, left, right)
        );
        // Added to the screen and not to the row of columns, so that opening the list does not
        // move the page.
        screen.Add(rewardList);
        // Closing only hides the overlay; its nodes stay for the next time OpenDisplay shows them.
        closeList.SetCallback(() => rewardList.SetActive(false));

        // The texts and graphics in the two arrays are recoloured for each holiday type. The
        // buttons and the pager are left out of them, as the controller colours those through
        // their own methods.
        var controller = new HolidayController
        {
            topBar = topBar,
            openDisplayButton = displayButton,
            openCampaignButton = campaignButton,
            descriptionImage = narrator,
            description = description,
            holidayCounterImage = counterIcon,
            holidayCounter = counter,
            factionLogo = factionLogo,
            chargesText = charges,
            pagingController = pager,
            holidayRewards = page,
            colorableTexts = [counter, rulesTitle, charges],
            otherGraphics = themedTrack,
            rewardList = rewardList,
        };
        // The scroller, the rules and the controller each listen for the holiday model themselves,
        // and none of them calls another.
        return screen.With(
            scroller,
            new HolidayRules
            {
                title = rulesTitle,
                contentTitle = rulesDates,
                rulesText = rulesText,
            },
            controller,
            new HolidayView()
        );
    }

    /// <summary>The boxes in a row, 400 apart, with the bar through their middles.</summary>
    private static UiNode Track(out RewardScroller scroller, out Graphic[] themed)
    {
        // Must remain the first child of the row: RewardScroller skips exactly one child when it
        // clears the boxes.
        var start = Ui.Node("TrackStart", Ui.Icon(Icons.Holiday, 72).At(Anchor.Center)).Size(TrackStart, TrackHeight);
        var boxes = Ui.Row(0, start).Named("Rewards").FitWidth();
        // The start is 400 wide and so is each box's place, which puts the first box's centre at
        // 400 + 200 = 600. The fill begins here, so its width is zero when the tokens just reach
        // the first threshold.
        var firstCentre = TrackStart + RewardScroller.DistanceBetweenRewards / 2f;
        // (300 - 22) / 2 = 139 above and below, which leaves the bar its 22 in the middle.
        var edge = (TrackHeight - BarHeight) / 2;
        // Runs from the first box's centre to the last one's. With three boxes the row is 1600
        // wide and the bar goes from 600 to 1400, which is two gaps of 400.
        var back = Ui.Box(Colors.DefaultWhite.WithAlpha(0.15f), BarHeight / 2)
            .Named("TrackBar")
            .Floating()
            .Inset(left: firstCentre, right: RewardScroller.DistanceBetweenRewards / 2f, top: edge, bottom: edge);
        // A child of the fill, with its centre on the fill's right end, so it travels along as the
        // fill widens. The scroller only has to switch it on or off.
        var marker = Ui.Image(UiArt.Disc)
            .Out(out Image markerImage)
            .Tinted(Colors.DefaultWhite)
            .Size(40)
            .At(Anchor.Right)
            .Pivot(Anchor.Center)
            .Named("Marker");
        // Pinned by its left end, so that setting the width moves only the right end.
        var fill = Ui.Box(Theme.AccentColor, BarHeight / 2)
            .Out(out Shape fillShape)
            .Containing(marker)
            .Named("TrackFill")
            .Floating()
            .Size(0, BarHeight)
            .At(Anchor.Left, firstCentre, 0)
            .Pivot(Anchor.Left);
        // Only the boxes count towards the row's width, as the bar and its fill float.
        var content = Ui.Row(0, back, fill, boxes).Named("Track").FitWidth().At(Anchor.Left);
        // The controller recolours these two, so the tints given above do not last; the faint bar
        // behind them keeps its own.
        themed = [fillShape, markerImage];
        // Only created here; Build attaches it to the screen.
        scroller = new RewardScroller
        {
            barFill = fill,
            marker = marker,
            rewardContainer = boxes,
            easterRewardTemplate = new(Reward),
        };
        var viewport = Ui.Scroll(out var scroll, Axis.Horizontal, content).Height(TrackHeight);
        // The track keeps its own height, and is scaled in the middle of a viewport that the fit makes as tall.
        content.Height(TrackHeight);
        // The spacers on both sides share the spare height, which keeps the viewport in the middle
        // of the panel.
        return Theme
            .Panel("TokenTrack", Ui.Column(0, Ui.Spacer(), viewport, Ui.Spacer()))
            .MinHeight(TrackHeight + 2 * Spacing.ExtraLarge)
            .With(
                new TrackFit
                {
                    scroll = scroll,
                    track = content,
                    height = TrackHeight,
                }
            );
    }

    /// <summary>One threshold: its egg, sparks behind it and the tokens it needs beneath.</summary>
    private static Node Reward()
    {
        // The sparks' node has no size and sits in the centre, so they come from the middle of the
        // egg; it is listed before the box to lie behind it.
        var sparks = new UiParticles(ParticlePresets.Sparkle(4, 3)) { Scale = BoxSize };
        var box = HolidayBox(out var rewardBox).At(Anchor.Center);
        var label = Theme.Plate(Theme.Number(out var required)).At(Anchor.Bottom, 0, Spacing.Small);
        // Each place is exactly one step wide with its egg in the middle, so neighbouring eggs are
        // 400 apart, as the fill's arithmetic expects. The closed and the faded pictures are made
        // from the same shells in the same order, so one index fits both.
        return Ui.Node("HolidayReward", Ui.Draw(sparks).Size(0).At(Anchor.Center), box, label)
            .Size(RewardScroller.DistanceBetweenRewards, TrackHeight)
            .With(
                new HolidayReward
                {
                    requiredText = required,
                    rewardBox = rewardBox,
                    uiParticles = [sparks],
                    rewardImages = [.. EasterArt.Shells.Select(EasterArt.Egg)],
                    rewardTextures =
                    [
                        .. EasterArt.Shells.Select(shell => EasterArt.Egg(Color.Lerp(shell, OpenedGrey, 0.8f))),
                    ],
                    commonGradient = Gradients.Common,
                    rareGradient = Gradients.Rare,
                    epicGradient = Gradients.Epic,
                }
            );
    }

    private static UiNode HolidayBox(out ShakingHolidayReward box)
    {
        var shine = new Shine { Width = 0.35f };
        // The black eggs are only first pictures, which SetBoxImage replaces on both images at
        // once. The shadow keeps its dark tint whatever sprite it gets.
        var egg = Ui.Node(
                "Egg",
                Ui.Image(out var shadow, EasterArt.Egg(Colors.FullBlack))
                    .Tinted(Colors.FullBlack.WithAlpha(0.35f))
                    .Inset(0),
                Ui.Image(out var image, EasterArt.Egg(Colors.FullBlack)).With(shine).Inset(0)
            )
            .Size(BoxSize)
            .Tappable(out var button);
        // Hidden until SetClaimable turns it on.
        var ribbon = Ui.Icon(Icons.Holiday, 48)
            .Tinted(Theme.AccentColor)
            .At(Anchor.TopRight, -Spacing.Small, -Spacing.Small)
            .Named("Ribbon")
            .Inactive();
        // The same array is drawn below and played by the claim, whose wait lasts as long as the
        // longest of these effects and a little more.
        UiParticles[] burst = [new(RewardParticles.Flash(7)), new(RewardParticles.Burst())];
        return Ui.Node("RewardBox", [egg, ribbon, .. burst.Select(Ui.Draw)])
            .Size(BoxSize)
            .With(
                new ShakingHolidayReward
                {
                    button = button,
                    boxImage = image,
                    shadowImage = shadow,
                    ribbonImage = ribbon,
                    shiny = shine,
                    particleSystems = burst,
                    transitions = new(shine, ShakingRewardBoxLayout.Rattle, image, shadow, egg),
                },
                out box
            );
    }

    private static UiNode RewardList(
        out Shared.PageableContent.PagingController pager,
        out UiNode page,
        out HolidayRewards rewards,
        out ModularButton close
    )
    {
        // HolidayRewards destroys all children of this column at each model, so nothing lasting
        // may be put in it.
        var items = Ui.Column(Spacing.Small).Named("Listings");
        page = Ui.Scroll(Axis.Vertical, items).Named("RewardPage");
        var panel = Theme
            .Panel(
                "RewardListPanel",
                Ui.Column(
                    Spacing.Medium,
                    Ui.Row(Spacing.Medium, Theme.Heading(out var title).Grow(), Theme.CloseButton(out close)),
                    Theme.Pager(out pager, page).Grow()
                )
            )
            .Inset(left: 260, right: 260, top: 140, bottom: 80)
            .Floating()
            .With(
                new HolidayRewards
                {
                    rewardListingCardTemplate = new(RewardLayout.Listing),
                    itemContainer = items,
                    title = title,
                },
                out rewards
            );
        // The scrim comes before the panel so that it lies behind it, and the whole overlay stays
        // hidden until the controller opens it.
        return Ui.Node("RewardList", Theme.Scrim(), panel).Floating().Inactive();
    }
}
