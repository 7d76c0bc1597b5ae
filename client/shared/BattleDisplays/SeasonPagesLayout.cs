/*
 * Builds the season pages in code and wires each label, image and button to the widget that fills
 * it. Build returns every page node together with its widget, so that a screen can feed the
 * widgets without searching the tree. Overlay then puts page nodes into one paged dialog with
 * arrows, a close button and a scrim. Pages and dialog both start inactive; the dialog is opened
 * by activating the pager's node, after the pager has been given the pages to show.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.PageableContent;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Shared.BattleDisplays;

/// <summary>The pages that a season screen shows when a season starts and when it ends, and the dialog that holds them.</summary>
public static class SeasonPagesLayout
{
    /// <summary>
    /// Sets how many portraits the hall has and so how many entries it can show;
    /// SeasonEndHallOfFame ignores the rest.
    /// </summary>
    private const int HallOfFameSlots = 3;
    private const float RulesLargestSize = 36;
    private const float TallestPanel = 900;

    /// <summary>
    /// Pairs each page node with the widget attached to it. The nodes are what a pager is given,
    /// the widgets are what takes the data.
    /// </summary>
    public sealed record SeasonPages(
        UiNode StartEntry,
        SeasonStartReward StartReward,
        UiNode StartRules,
        SeasonStartRules Rules,
        UiNode StartHof,
        SeasonStartHofRewards HofRewards,
        UiNode EndHof,
        SeasonEndHallOfFame HallOfFame,
        UiNode EndReward,
        SeasonEndReward Reward
    )
    {
        /// <summary>
        /// Holds the page nodes only, in the form that Overlay takes; the widgets come along as
        /// components of their nodes.
        /// </summary>
        public IEnumerable<UiNode> All => [StartEntry, StartRules, StartHof, EndHof, EndReward];
    }

    /// <summary>The five pages, each with its widget; a mode's screen adds the listeners that feed them.</summary>
    public static SeasonPages Build()
    {
        var entry = Page(
            "SeasonStartEntry",
            Theme.Display(out var entryTitle),
            Theme.Subheading(out var entrySubtitle).Centered(),
            Ui.Scroll(out var cardsScroll, Axis.Horizontal, Ui.Row(Spacing.Medium).Named("Cards").As(out var cardRow))
                .Grow()
        );
        // The list adds its cards to the same row that its transitions hold and that the scroll
        // view moves, so these three references must stay in step.
        var entryList = new SeasonStartRewardList
        {
            cardTemplate = EntryCard,
            container = cardRow,
            scroller = cardsScroll,
            transitions = new SeasonStartRewardListTransitions { container = cardRow, easeIn = Curves.EaseIn() },
        };
        entry.With(entryList);
        // The out argument hands back the attached widget with its own type, for the record
        // returned at the end.
        entry.With(
            new SeasonStartReward
            {
                title = entryTitle,
                contentTitle = entrySubtitle,
                list = entryList,
            },
            out SeasonStartReward startReward
        );

        var rules = Page(
            "SeasonStartRules",
            Theme.Display(out var rulesTitle),
            Theme.Subheading(out var rulesSubtitle).Centered(),
            // Larger where the page has room for it; the text shrinks to what fits, short of the panel's edge.
            Ui.Node(
                    "Rules",
                    Theme
                        .Body(out var rulesText)
                        .FontSize(RulesLargestSize)
                        .Wrapping()
                        .Area()
                        .Inset(bottom: Spacing.Large)
                )
                .Grow()
        );
        rules.With(
            new SeasonStartRules
            {
                rulesTitle = rulesTitle,
                contentTitle = rulesSubtitle,
                rulesText = rulesText,
            },
            out SeasonStartRules startRules
        );

        // The Places column starts empty: SeasonStartHofRewards adds one listing for each place
        // that has a reward, and clears the column before it fills it again.
        var hofRewards = Page(
            "SeasonStartHof",
            Theme.Display(out var hofTitle),
            Ui.Scroll(Axis.Vertical, Ui.Column(Spacing.Small).Named("Places").As(out var places)).Grow()
        );
        hofRewards.With(
            new SeasonStartHofRewards
            {
                title = hofTitle,
                itemContainer = places,
                listingTemplate = RewardLayout.Listing,
            },
            out SeasonStartHofRewards startHof
        );

        // ToList matters because the slots are read twice below, once for their nodes and once for
        // their widgets. Left lazy, each pass would build its own slots, and the hall would fill
        // portraits that are not on the page.
        var slots = Enumerable.Range(0, HallOfFameSlots).Select(slot => HallOfFameSlot(slot, out _)).ToList();
        var hall = Page(
            "SeasonEndHof",
            Ui.Row(Spacing.Medium, Ui.Icon(out var highest, 80), Theme.Display(out var hallTitle)).Align(Anchor.Center),
            Ui.Row(Spacing.Large, slots.Select(slot => slot.Node.Grow())).Grow()
        );
        // The slots keep their order from 0 to 2, so data entry 0 lands in the slot with rank 1.
        hall.With(
            new SeasonEndHallOfFame
            {
                title = hallTitle,
                highestLeagueImage = highest,
                hallOfFameUis = [.. slots.Select(slot => slot.Ui)],
            },
            out SeasonEndHallOfFame hallOfFame
        );

        // The claim hint is the one label here whose text is set in the layout; SeasonEndReward
        // only shows or hides it.
        var reward = Page(
            "SeasonEndReward",
            Theme.Display(out var rewardTitle),
            Ui.Node(
                    "Card",
                    Ui.Picture(out var portrait).Size(320).At(Anchor.Left, Spacing.Large, 0),
                    Ui.Column(
                            Spacing.Medium,
                            Theme.Heading(out var congratulations).Wrapping().Centered(),
                            ShakingRewardBoxLayout.Build(out var box, 200).Named("HofRewardBox"),
                            Theme.Subheading(out var claimHint, TextKey("rankedbattle.claimyourreward")).Centered()
                        )
                        .Align(Anchor.Center)
                        .Inset(left: 360)
                )
                .Grow()
        );
        reward.With(
            new SeasonEndReward
            {
                title = rewardTitle,
                contentTitle = congratulations,
                claimYourRewardText = claimHint,
                backgroundImage = portrait,
                rewardBox = box,
            },
            out SeasonEndReward endReward
        );

        // Mind the local names: hofRewards is the page node and goes to StartHof, while startHof
        // is the widget and goes to HofRewards.
        return new SeasonPages(
            entry,
            startReward,
            rules,
            startRules,
            hofRewards,
            startHof,
            hall,
            hallOfFame,
            reward,
            endReward
        );
    }

    /// <summary>
    /// The slot counts from zero while name and rank count from one: slot 0 becomes HallOfFame1 and
    /// shows "#1" before the player's or club's name. Only the name is tappable, not the portrait.
    /// </summary>
    private static (UiNode Node, SeasonEndHallOfFame.HallOfFameUi Ui) HallOfFameSlot(
        int slot,
        out HallOfFameRankingEntry entry
    )
    {
        var node = Ui.Column(
            Spacing.Small,
            Ui.Picture(out var portrait).Grow(),
            Theme.Heading(out var text).Centered().Ellipsis().Tappable(out var button).Named($"HallOfFame{slot + 1}")
        );
        node.With(
            new HallOfFameRankingEntry
            {
                rankingText = text,
                button = button,
                displayRank = slot + 1,
            },
            out entry
        );
        return (node, new SeasonEndHallOfFame.HallOfFameUi(portrait, entry));
    }

    /// <summary>
    /// Serves as the list's card template, so each call must build new parts. A frame or sparkle
    /// shared between cards would take the colour of whichever card was filled last.
    /// </summary>
    private static UiNode EntryCard()
    {
        var sparkle = new UiParticles(ParticlePresets.Sparkle(1.2f, 0.6f)) { Scale = 120 };
        // The fill is fully transparent, so the frame adds just its edge and does not cover the
        // card's content.
        var frame = new Shape
        {
            Fill = Colors.FullWhite.WithAlpha(0),
            EdgeWidth = 4,
            EdgeColor = Colors.FullWhite,
            CornerRadius = Theme.CornerRadius,
        };
        // Card ground, glow and frame float over the whole area, while the column holds the
        // content. In the Prize node the portrait and the reward icon share the centre;
        // SeasonStartRewardCard switches each on or off to suit the reward.
        var node = Ui.Node(
                "EntryRewardCard",
                Theme.Card().Floating().Area(),
                Ui.Image(out var background, UiArt.Glow).Floating().Area(),
                Ui.Draw(frame).Floating().Area(),
                Ui.Column(
                        Spacing.Small,
                        Ui.Icon(out var leagueIcon, 96).At(Anchor.Center),
                        Theme.Heading(out var leagueName).Centered(),
                        Theme.Subheading(out var leagueText).Centered(),
                        Ui.Node(
                                "Prize",
                                Ui.Draw(sparkle).At(Anchor.Center),
                                Ui.Picture(out var charIcon).Size(160).At(Anchor.Center),
                                Ui.Icon(out var rewardIcon, 140).At(Anchor.Center)
                            )
                            .Grow(),
                        Theme.Heading(out var first).Centered(),
                        Theme.Subheading(out var second).Centered()
                    )
                    .Padding(Spacing.Medium)
                    .Area()
            )
            .Width(300);
        // All gradients are white, so the sparkle gets its colour from the start colour that
        // SetData takes from the reward. The choice of gradient then decides only whether there is
        // a sparkle at all. The sparkle passed here is the very object drawn above.
        return node.With(
            new SeasonStartRewardCard
            {
                leagueName = leagueName,
                leagueText = leagueText,
                rewardNameFirst = first,
                rewardNameSecond = second,
                leagueIcon = leagueIcon,
                rewardIcon = rewardIcon,
                frame = frame,
                background = background,
                charIcon = charIcon,
                particleSystems = [sparkle],
                charGradient = Gradient.White,
                eCoinGradient = Gradient.White,
                weaponEpicGradient = Gradient.White,
                weaponRareGradient = Gradient.White,
                weaponCommonGradient = Gradient.White,
            }
        );
    }

    /// <summary>
    /// Each page covers its parent's whole area and starts inactive, so several can lie in one
    /// window without showing over each other.
    /// </summary>
    private static UiNode Page(string name, params IEnumerable<UiNode> children) =>
        Ui.Column(Spacing.Medium, children).Named(name).Area().Inactive();

    // The season's pages in a dialog of their own, with arrows between them and a way to close them.
    public static UiNode Overlay(out PagingController pager, IEnumerable<UiNode> pages)
    {
        // Takes in all pages at once, whichever of them a later pager.Init picks, and cuts off
        // what reaches past its edges. The paging transitions work on this same node.
        var window = Ui.Node("Pages", pages).Clipped().Grow();
        var row = Ui.Row(
            Spacing.Medium,
            Ui.Node("Previous", Theme.IconButton(out var left, Icons.Back, color: Theme.PrimaryColor)).Width(96),
            window,
            Ui.Node("Next", Theme.IconButton(out var right, Icons.Next, color: Theme.PrimaryColor)).Width(96)
        );
        var panel = Theme
            .Panel(
                "SeasonPagesPanel",
                row.Grow(),
                Ui.Node("Close", Theme.CloseButton(out var close).Named("CloseSeasonPages"))
                    .Floating()
                    .Size(72)
                    .At(Anchor.TopRight, -8, -8)
            )
            .Grow()
            .MaxHeight(TallestPanel);
        // On a squarer screen the panel stays about as tall as a landscape one gives it, in the middle of the scrim,
        // rather than open empty room above and below each page's content.
        var framed = Ui.Column(0, panel).Align(Anchor.Center).Inset(120, 80);
        // The pager is attached to the outermost node below, so activating or hiding pager.Node
        // takes scrim, panel and pages with it. That node starts inactive, which is also what
        // SeasonOverlays.ShowDue reads as not open yet.
        pager = new PagingController
        {
            transitions = new PagingTransitions(window, left, right),
            leftButton = left,
            rightButton = right,
        };
        // As a frame of its own, the back key closes the pages and leaves the screen below them alone.
        return Ui.Node("SeasonPages", Theme.Scrim(), framed)
            .With(pager)
            .With(new BaseDisplayFrame { closeButton = close })
            .Inactive();
    }
}
