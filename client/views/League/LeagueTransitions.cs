/*
 * Builds the transitions for a caller to play; they act on shared nodes, so the order matters.
 * NewPromoRewardsStart hides the reward node and NewPromoRewardsEnd shows it again. NewLeague ends
 * with the list visible but one Travel above its place, which is where NewLeagueOut picks it up.
 * The branches of NewLeague run side by side and are matched only by their durations, so changing
 * one wait or length means checking the others.
 */
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.League;

/// <summary>The league's hand-timed animations: the entry reward's swap after a promotion, and the strip's league-up.</summary>
public sealed class LeagueTransitions : UiComponent
{
    // How far the badges, the player's row and the list travel between the old league and the new: the strip's height,
    // so that the incoming badge rides just above the leaving rows instead of over their names.
    private const float Travel = LeagueLayout.StripRowHeight * LeagueLayout.StripRows;

    public required Graphic counterTextGraphic;
    public required UiNode counterTextRtx;
    public required Node rewardsRtx;
    /// <summary>
    /// NewLeague switches this on at 0, off at 1 and on again at 1 + 1.33 = 2.33 seconds. The
    /// viewport is hidden from 1 to 1 + 2.67 = 3.67 seconds, so the list comes back on out of
    /// sight.
    /// </summary>
    public required Component rankingListComp;
    public required Graphic imageGraphicNewLeague;
    public required Graphic imageGraphicOldLeague;
    /// <summary>
    /// The zero-length fade at the start of NewLeague makes this transparent before the one-second
    /// wait; without it, text left opaque would show early and then jump to nothing when the real
    /// fade begins.
    /// </summary>
    public required Graphic textGraphicNewLeague;
    public required Graphic textGraphicOldLeague;
    /// <summary>
    /// Appears at 1 second, grows from 0.1 to 1.1 by 2.17 and settles at 1 by 2.34. The zero-length
    /// scale and slide before it is shown undo an earlier NewLeagueOut, which leaves it one Travel
    /// below its place.
    /// </summary>
    public required UiNode newLeagueRtx;
    /// <summary>
    /// Slides down into place in the first second, doubles in size in the next and is hidden at 2
    /// seconds. Its scale is set back to 1 first because a previous run ended at 2.
    /// </summary>
    public required UiNode oldLeagueRtx;
    /// <summary>
    /// Leaves together with the viewport, over the same distance and second, so the two appear to
    /// move as one. It stays hidden afterwards, until NewLeague is played again.
    /// </summary>
    public required UiNode playerEntryRtx;
    public required UiNode viewportRtx;
    /// <summary>
    /// Starts at 1 + 1 + 0.33 = 2.33 seconds, just as the new badge settles, and its 1.33 seconds
    /// run out as the viewport returns.
    /// </summary>
    public required Shine shiny;

    public ATransition NewPromoRewardsStart(IReadOnlyList<RewardItem> rewards) =>
        new ParallelTransition(
            counterTextGraphic.Fade(1, 0, 0.67f),
            counterTextRtx.Scale(1, 1.25f, 0.67f),
            FadeOutRewardItem(rewards),
            new TriggerTransition(_ => rewardsRtx.SetActive(false))
        );

    public ATransition NewPromoRewardsEnd(IReadOnlyList<RewardItem> rewards) =>
        new ParallelTransition(
            PromotionTransitions.CounterFlash(counterTextGraphic),
            PromotionTransitions.CounterBounce(counterTextRtx, 1),
            FadeInRewardItem(rewards)
        );

    public static ATransition FadeOutRewardItem(IReadOnlyList<RewardItem> rewards) =>
        new ParallelTransition(rewards.Select(reward => reward.FadeOutReward()));

    /// <summary>
    /// The rewards are faded out while their node may still be hidden, and only then is the node
    /// switched on. In the other order they could show at full strength for a moment before fading
    /// in.
    /// </summary>
    public ATransition FadeInRewardItem(IReadOnlyList<RewardItem> rewards) =>
        new SequenceTransition(
            FadeOutRewardItem(rewards),
            new TriggerTransition(_ => rewardsRtx.SetActive(true)),
            new ParallelTransition(rewards.Select(reward => reward.FadeInReward()))
        );

    /// <summary>The old badge grows and fades away as the new one comes in; the list leaves and comes back.</summary>
    public ATransition NewLeague() =>
        new ParallelTransition(
            new SequenceTransition(
                new BoolTransition(rankingListComp, true),
                new WaitTransition(1),
                new BoolTransition(rankingListComp, false),
                new WaitTransition(1.33f),
                new BoolTransition(rankingListComp, true)
            ),
            new SequenceTransition(
                new WaitTransition(1),
                newLeagueRtx.Scale(1, 1, 0),
                newLeagueRtx.Slide((0, 0), (0, 0), 0),
                newLeagueRtx.Show(),
                newLeagueRtx.Scale(0.1f, 1.1f, 1.17f),
                newLeagueRtx.Scale(1.1f, 1, 0.17f)
            ),
            new SequenceTransition(
                textGraphicNewLeague.Fade(1, 0, 0),
                new WaitTransition(1),
                textGraphicNewLeague.Fade(0, 1, 1),
                new WaitTransition(0.33f),
                Transition.PlayShiny(shiny, 1.33f)
            ),
            new SequenceTransition(
                imageGraphicNewLeague.Fade(1, 0, 0),
                new WaitTransition(1),
                imageGraphicNewLeague.Fade(0, 1, 1)
            ),
            new SequenceTransition(
                oldLeagueRtx.Scale(1, 1, 0),
                oldLeagueRtx.Show(),
                // It comes down into place first, then grows while it fades.
                oldLeagueRtx.Slide((0, Travel), (0, 0), 1),
                oldLeagueRtx.Scale(1, 2, 1),
                oldLeagueRtx.Hide()
            ),
            new SequenceTransition(
                textGraphicOldLeague.Fade(0, 1, 0),
                new WaitTransition(1),
                textGraphicOldLeague.Fade(1, 0, 1)
            ),
            new SequenceTransition(
                imageGraphicOldLeague.Fade(0, 1, 0),
                new WaitTransition(1),
                imageGraphicOldLeague.Fade(1, 0, 1)
            ),
            new SequenceTransition(
                playerEntryRtx.Show(),
                playerEntryRtx.Slide((0, 0), (0, -Travel), 1),
                playerEntryRtx.Hide()
            ),
            new SequenceTransition(
                viewportRtx.Show(),
                viewportRtx.Slide((0, 0), (0, -Travel), 1),
                viewportRtx.Hide(),
                viewportRtx.Slide((0, -Travel), (0, Travel), 0),
                new WaitTransition(2.67f),
                viewportRtx.Show()
            )
        );

    /// <summary>
    /// Meant to follow NewLeague: the list's slide starts at +Travel, exactly where NewLeague
    /// parked it, so it moves in without a jump while the badge leaves downwards.
    /// </summary>
    public ATransition NewLeagueOut() =>
        new ParallelTransition(
            new SequenceTransition(
                newLeagueRtx.Show(),
                newLeagueRtx.Slide((0, 0), (0, -Travel), 1),
                newLeagueRtx.Hide()
            ),
            viewportRtx.Slide((0, Travel), (0, 0), 1)
        );
}
