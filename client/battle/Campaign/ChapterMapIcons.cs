using Brask.Core.Extensions;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Holiday;
using Brask.Shared.Rewards;

namespace Brask.Views.Campaign;

/// <summary>
/// The reward pictures that a chapter map shows at once: each chapter's special prize on its diamond, the current
/// chapter's prizes and each battle's best. A reward's picture takes longer to paint than a frame lasts, so the way to
/// a map paints them aside.
/// </summary>
public static class ChapterMapIcons
{
    public static void PaintAside(CampaignModel model)
    {
        if (!model.HasCurrentChapter)
        {
            return;
        }
        PaintAside(
            model.Chapters.Select(chapter => new RewardWrapper(chapter.Reward).Rewards),
            new RewardWrapper(model.CurrentChapter.Reward).Rewards,
            model.ChapterBattles.Select(battle => battle.BattleOpponent)
        );
    }

    public static void PaintAside(HolidayModel holiday)
    {
        if (!holiday.HasActiveCampaign)
        {
            return;
        }
        PaintAside(
            holiday.Chapters.Select(chapter => new RewardWrapper(chapter.Reward).GetRewards(RewardFilter.Guaranteed)),
            new RewardWrapper(holiday.CurrentChapter.Reward).GetRewards(RewardFilter.Guaranteed),
            holiday.ChapterBattles.Select(battle => battle.BattleOpponent)
        );
    }

    private static void PaintAside(
        IEnumerable<IEnumerable<IReward>> chapters,
        IEnumerable<IReward> current,
        IEnumerable<BattleWire.Opponent?> battles
    )
    {
        IEnumerable<Sprite?> shown =
        [
            .. chapters.Select(rewards => rewards.GetMostImportantSpecialReward()?.AsCampaignMapIcon()),
            .. current.OrderRewards().Take(CampaignLayout.RewardImages).Select(reward => reward.AsIcon()),
            .. battles.Select(opponent =>
                new RewardWrapper(opponent.OrDefault().Reward).Rewards.GetMostImportantReward()?.AsIcon()
            ),
        ];
        foreach (var sprite in shown)
        {
            sprite?.Texture.PaintAside();
        }
    }
}
