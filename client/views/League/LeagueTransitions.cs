using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.League;

/// <summary>The league's hand-timed animations: the entry reward's swap after a promotion, and the strip's league-up.</summary>
public sealed class LeagueTransitions : UiComponent
{
    // How far the badges, the player's row and the list travel between the old league and the new.
    private const float Travel = 214;

    public required Graphic counterTextGraphic;
    public required UiNode counterTextRtx;
    public required Node rewardsRtx;
    public required Component rankingListComp;
    public required Graphic imageGraphicNewLeague;
    public required Graphic imageGraphicOldLeague;
    public required Graphic textGraphicNewLeague;
    public required Graphic textGraphicOldLeague;
    public required UiNode newLeagueRtx;
    public required UiNode oldLeagueRtx;
    public required UiNode playerEntryRtx;
    public required UiNode viewportRtx;
    public required Shine shiny;

    private static readonly Color Grey = Rgba(103, 108, 112, 255);

    public ATransition NewPromoRewardsStart(IReadOnlyList<RewardItem> rewards) =>
        new ParallelTransition(
            counterTextGraphic.Fade(1, 0, 0.67f),
            counterTextRtx.Scale(1, 1.25f, 0.67f),
            FadeOutRewardItem(rewards),
            new TriggerTransition(_ => rewardsRtx.SetActive(false))
        );

    public ATransition NewPromoRewardsEnd(IReadOnlyList<RewardItem> rewards) =>
        new ParallelTransition(
            new SequenceTransition(
                counterTextGraphic.Tint(Rgba(103, 108, 112, 0), Rgba(255, 255, 255, 255), 0.33f),
                counterTextGraphic.Tint(Rgba(255, 255, 255, 255), Rgba(227, 227, 227, 255), 0.12f),
                counterTextGraphic.Tint(Rgba(227, 227, 227, 255), Rgba(235, 235, 235, 255), 0.05f),
                new WaitTransition(0.17f),
                counterTextGraphic.Tint(Rgba(235, 235, 235, 255), Grey, 0.42f)
            ),
            new SequenceTransition(
                counterTextRtx.Scale(1, 0.9f, 0.33f),
                counterTextRtx.Scale(0.9f, 1.05f, 0.12f),
                counterTextRtx.Scale(1.05f, 1, 0.05f)
            ),
            FadeInRewardItem(rewards)
        );

    public static ATransition FadeOutRewardItem(IReadOnlyList<RewardItem> rewards) =>
        new ParallelTransition(rewards.Select(reward => reward.FadeOutReward()));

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
                new ParallelTransition(oldLeagueRtx.Slide((0, Travel), (0, 0), 1), oldLeagueRtx.Scale(1, 2, 1)),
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

    public ATransition NewLeagueOut() =>
        new ParallelTransition(
            new SequenceTransition(
                newLeagueRtx.Show(),
                newLeagueRtx.Slide((0, 0), (0, -Travel), 1),
                newLeagueRtx.Hide()
            ),
            viewportRtx.Slide((0, Travel), (0, 0), 1)
        );

    private static Color Rgba(int red, int green, int blue, int alpha) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);
}
