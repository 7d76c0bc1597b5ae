/*
 * Builds the domination screen's animations as transition objects; each method only puts one
 * together and returns it, for the caller to play. They come in pairs, NewPromoRewardsStart with
 * NewPromoRewardsEnd, NewDomination with NewDominationOut, and DominationDown with
 * DominationDownOut. The second of a pair takes over the nodes where the first left them, so the
 * two belong together in that order.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.Domination.Season;

/// <summary>The domination screen's hand-timed animations: the rewards' swap, and a faction up or down.</summary>
public sealed class DominationTransitions : UiComponent
{
    /// <summary>How far the faction emblems, the group's row and the list travel.</summary>
    public const float FactionIconTravelDistance = 600.0f;

    private const float D = FactionIconTravelDistance;

    public required Graphic counterText;
    public required UiNode counterTextRtx;
    public required Graphic rewardsGraphic;
    public required UiNode rewardsRtx;
    public required Component rankingListComp;
    public required UiNode newDominationRtx;
    public required UiNode oldDominationRtx;
    public required UiNode playerEntryRtx;
    public required UiNode viewportRtx;

    /// <summary>
    /// All four run together for 0.67 seconds and leave both texts at alpha 0 and scale 1.5, so
    /// their content can be swapped unseen before NewPromoRewardsEnd.
    /// </summary>
    public ATransition NewPromoRewardsStart() =>
        new ParallelTransition(
            counterText.Fade(1, 0, 0.67f),
            counterTextRtx.Scale(1, 1.5f, 0.67f),
            rewardsGraphic.Fade(1, 0, 0.67f),
            rewardsRtx.Scale(1, 1.5f, 0.67f)
        );

    public ATransition NewPromoRewardsEnd() =>
        new ParallelTransition(
            PromotionTransitions.CounterFlash(counterText),
            PromotionTransitions.CounterBounce(counterTextRtx, 1),
            rewardsGraphic.Fade(0, 1, 0.33f),
            PromotionTransitions.CounterBounce(rewardsRtx, 1.5f)
        );

    /// <summary>
    /// The list slides to -600, is hidden, jumps to 600 in a slide of zero length and is shown
    /// again there. Hiding it first keeps the jump out of sight. NewDominationOut must follow, as
    /// it brings the list from 600 back to 0.
    /// </summary>
    public ATransition NewDomination() =>
        new ParallelTransition(
            new SequenceTransition(newDominationRtx.Show(), newDominationRtx.Slide((0, D), (0, 0), 1)),
            new SequenceTransition(
                playerEntryRtx.Show(),
                playerEntryRtx.Slide((0, 0), (0, -D), 1),
                playerEntryRtx.Hide()
            ),
            new SequenceTransition(
                new ParallelTransition(new BoolTransition(rankingListComp, true), viewportRtx.Show()),
                viewportRtx.Slide((0, 0), (0, -D), 1),
                new ParallelTransition(new BoolTransition(rankingListComp, false), viewportRtx.Hide()),
                viewportRtx.Slide((0, -D), (0, D), 0),
                new ParallelTransition(new BoolTransition(rankingListComp, true), viewportRtx.Show()),
                new WaitTransition(0.5f)
            )
        );

    /// <summary>
    /// Starts from the end of NewDomination: the emblem leaves 0 for -600 and is hidden, while the
    /// list comes in from 600.
    /// </summary>
    public ATransition NewDominationOut() =>
        new ParallelTransition(
            new SequenceTransition(
                newDominationRtx.Show(),
                newDominationRtx.Slide((0, 0), (0, -D), 1),
                newDominationRtx.Hide()
            ),
            viewportRtx.Slide((0, D), (0, 0), 1)
        );

    /// <summary>
    /// Runs the other way from NewDomination: the emblem enters from -600, and the group's row and
    /// the list leave towards 600. The half second of waiting holds the emblem at 0 before the next
    /// transition.
    /// </summary>
    public ATransition DominationDown() =>
        new ParallelTransition(
            new SequenceTransition(
                oldDominationRtx.Show(),
                oldDominationRtx.Slide((0, -D), (0, 0), 1),
                new WaitTransition(0.5f)
            ),
            new SequenceTransition(
                playerEntryRtx.Show(),
                playerEntryRtx.Slide((0, 0), (0, D), 1),
                playerEntryRtx.Hide()
            ),
            viewportRtx.Slide((0, 0), (0, D), 1)
        );

    /// <summary>
    /// The list was left at 600 but enters from -600, so that it follows the emblem in the same
    /// direction.
    /// </summary>
    public ATransition DominationDownOut() =>
        new ParallelTransition(
            new SequenceTransition(
                oldDominationRtx.Show(),
                oldDominationRtx.Slide((0, 0), (0, D), 1),
                oldDominationRtx.Hide()
            ),
            viewportRtx.Slide((0, -D), (0, 0), 1)
        );
}
