/*
 * Plays a campaign chapter from the client's side: battles are started, the reward is claimed and
 * the next campaign is unlocked, with refused requests checked between the steps. Progress reads
 * the latest campaign model the server has pushed, so assertions see what a client would see.
 * WinChapter supplies the victories for both tests, and the second test uses Arrange to start
 * directly at a late chapter.
 */
using Brask.GameData.Characters;
using Brask.Server.Campaigns;
using Generated.Quarrin.Services.Campaign;
using Kind = Generated.Quarrin.Services.Campaign.ClientRequestType;

namespace Brask.Server.Tests.Story;

public class CampaignTests : CrewFixture
{
    private CampaignServerModel Progress => Player.Model<CampaignServerModel>();

    [Fact]
    public void A_chapter_is_seen_once_won_battle_by_battle_and_claimed_once()
    {
        AssertRefused(Kind.StartBattle, Battle(0));
        SkipTutorial();
        AssertRefused(Kind.StartBattle, Battle(-1), Battle(4));
        AssertRefused(Kind.UnlockNewCampaign, new UnlockNewCampaignRequest());
        Player.Send(Kind.MarkChapterSeen, new MarkChapterSeenRequest());
        AssertRefused(Kind.MarkChapterSeen, new MarkChapterSeenRequest());

        Player.Send(Kind.StartBattle, Battle(0));
        // A lone new avatar may start the battle, but it does not count as completed, so the claim
        // that follows is still refused.
        Assert.False(Progress.ChapterBattles[0].Completed);
        AssertRefused(Kind.ClaimReward, new ClaimRewardRequest());
        WinChapter();
        AssertRefused(Kind.StartBattle, Battle(0));
        var reward = Player.Send<ClaimRewardResult>(Kind.ClaimReward, new ClaimRewardRequest()).ClaimedReward;

        Assert.Equal(Player.Model<ConstantsServerModel>().Campaigns[0].Chapters[0].Reward, reward);
        Assert.Equal((140, 1, true), (Coins, Progress.ChapterIndex, Progress.NewChapter));
        AssertRefused(Kind.ClaimReward, new ClaimRewardRequest());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void After_its_last_chapter_the_next_campaign_waits_to_be_unlocked_if_there_is_one(
        int campaign,
        bool hasSequel
    )
    {
        SkipTutorial();
        // Jumps to the chapter at index 3, so that one win and one claim are enough to end the
        // campaign.
        Arrange<CampaignService>((service, id) => service.Begin(id, campaign, chapterIndex: 3));
        WinChapter();

        Player.Send(Kind.ClaimReward, new ClaimRewardRequest());

        // Message equality covers every field, so this also demands that no chapter battles are
        // left and that NewChapter is false.
        Assert.Equal(new CampaignServerModel { CampaignIndex = campaign + 1, ChapterIndex = -1 }, Progress);
        AssertRefused(Kind.ClaimReward, new ClaimRewardRequest());
        Assert.Equal(hasSequel, Player.Try(Kind.UnlockNewCampaign, new UnlockNewCampaignRequest()));
        Assert.Equal((hasSequel ? 0 : -1, hasSequel), (Progress.ChapterIndex, Progress.NewChapter));
    }

    private static StartBattleRequest Battle(int index) => new() { BattleIndex = index, Chars = { [0] = Avatar } };

    private void WinChapter()
    {
        int[] crew =
        [
            Avatar,
            .. Recruits.All.Where(recruit => recruit.Rarity == GameWire.Rarity.Epic).Take(4).Select(Hire),
        ];
        // Progress is read once here, so the loop walks the battles as they stood at the start
        // while each fight pushes newer models.
        foreach (var battle in Progress.ChapterBattles)
        {
            // Restored before each battle, so that wounds from one fight do not weaken the next.
            foreach (var charId in crew)
                Change(charId, member => (member.Level, member.ParagonLevel, member.HealthState) = (20, 10, 1));
            Player.Send(
                Kind.StartBattle,
                new StartBattleRequest { BattleIndex = battle.BattleIndex, Chars = { crew.Index().ToDictionary() } }
            );
        }
    }
}
