using Brask.Core.Notifications;
using Brask.GameData.Achievements;
using Brask.Server.Achievements;
using Brask.Server.Profiles;
using Brask.Shared.PatchTexture;
using Brask.Shared.Profiles;
using Brask.Shared.Rewards;
using Brask.Views.Achievement;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.Fame;
using Brask.Views.HomeDistrict;
using Brask.Views.Ranking;
using Brask.Views.Ranking.GroupRanking;
using Brask.Views.Ranking.PlayerRanking;
using Brask.Views.RewardReveal;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Claims two fame levels, the one through the reward screen and the other in place with the pin it sews on the vest;
/// earns an achievement, is told once, and claims it; earns two more at once; and scrolls the four leaderboards.
/// </summary>
public sealed class FameAndAchievements() : Journey("fame-and-achievements")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm => realm.Get<PlayerProfiles>()[me].Fame = 60);

        ClaimFame(player, me);
        FameLeaderboard(player);
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        SeeTheVest(player);

        EarnAchievement(player, me);
        EarnTwoAtOnce(player, me);
        Leaderboards(player);
    }

    private static void ClaimFame(Player player, string me)
    {
        player.Tap("FameButton");
        player.SeeView<FameView>();
        player.Wait(1);
        player.Shot("track");
        player.Check(player.Sees("60"), "the player's fame");
        player.Tap("InfoButton");
        player.See("What fame is");
        player.Shot("description");
        player.Tap("CloseButton");
        player.SeeGone("What fame is");

        // Level 1 gives a chest, which opens on the reward screen and leads back here.
        player.Tap("ClaimFameButton");
        player.RevealBag();
        player.SeeView<FameView>();
        player.WaitUntil(() => FameLevel(player, me) == 1, what: "the first level claimed");

        // Level 2 is the first pin: claimed in place, with a banner.
        player.Wait(1);
        player.Tap("ClaimFameButton");
        player.WaitUntil(() => UserNotification.IsShowing, what: "the pin's banner");
        player.Wait(1.5f);
        player.Shot("pin-banner");
        player.TapBeside();
        player.WaitUntil(() => FameLevel(player, me) == 2, what: "the second level claimed");
        player.WaitUntil(
            () =>
                ProfileHelper
                    .GetFamePatchTiers(new LatestModels().Profile.Profile)
                    .ContainsKey(TieredPatchSpot.FameFrontPin),
            what: "the pin on the player's card"
        );
        player.Wait(1);
        player.Check(!player.Sees("ClaimFameButton"), "nothing more to claim with 60 fame");
        player.Check(player.Sees(new LatestModels().Profile.Profile.Name), "the player among the members at his level");
        player.Shot("claimed");
    }

    private static void FameLeaderboard(Player player)
    {
        player.Tap("FameRankingButton");
        player.Wait(1);
        player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Shot("fame-ranking");
        player.ScrollToTop<PlayerRankingInfiniteScrollerEntry>(entry => entry.rankText.Text);
        player.Tap("CloseButton");
        player.Wait(1);
    }

    private static void SeeTheVest(Player player)
    {
        HomeDistrictSceneHelper.OpenCharOverview();
        player.SeeView<CharOverviewView>();
        player.Wait(1);
        var overview = OnScreen
            .Nodes()
            .Select(node => node.Find<Shared.Frames.UnitFrames.UF_MainFrame>())
            .OfType<Shared.Frames.UnitFrames.UF_MainFrame>()
            .First(card => card.IsRunning && card.Kind == GameWire.CharKind.Avatar);
        player.Tap(overview.Node);
        player.SeeView<CharPageView>();
        player.Wait(2);
        player.Shot("vest");
        player.Press(Key.Escape);
        player.SeeView<CharOverviewView>();
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
    }

    private static void EarnAchievement(Player player, string me)
    {
        // Reached while the feats are open: the list follows at once, and the banner waits until they close.
        var before = ServerState(player, me, Counter.WeaponUpgrades);
        player.Tap("AchievementsButton");
        player.SeeView<AchievementView>();
        player.Server.Game.Run(realm => realm.Get<AchievementCounters>().Add(me, Counter.WeaponUpgrades, 2));
        player.WaitUntil(() => GunOil().collectHint.IsActive, what: "the achievement's reward to collect");
        player.Wait(2);
        player.Check(!UserNotification.IsShowing, "no banner over the feats");
        player.Shot("achievements");
        player.Tap("CloseButton");

        player.WaitUntil(() => UserNotification.IsShowing, what: "the achievement's banner");
        player.Wait(1.5f);
        player.Shot("achievement-banner");
        player.TapBeside();
        player.WaitUntil(
            () => ServerState(player, me, Counter.WeaponUpgrades).LevelsAnnounced == before.LevelsAnnounced + 1,
            what: "the achievement marked seen"
        );
        player.Wait(3);
        player.Check(!UserNotification.IsShowing, "one banner for one achievement");

        player.Tap("AchievementsButton");
        player.SeeView<AchievementView>();
        player.Wait(1);
        player.Tap(GunOil().claimRewardButton.Node);
        player.RevealBag();
        player.SeeView<AchievementView>();
        player.WaitUntil(
            () => ServerState(player, me, Counter.WeaponUpgrades).LevelsClaimed == before.LevelsClaimed + 1,
            what: "the reward claimed"
        );
        player.WaitUntil(() => !GunOil().collectHint.IsActive, what: "nothing left to collect");
        player.Shot("achievement-claimed");
        player.Tap("CloseButton");
        player.Wait(1);

        static AchievementPlate GunOil() => Plates().Single(plate => plate.title.Text == "Gun Oil");
    }

    /// <summary>Two reached while held back are both announced, one after the other, and both marked seen.</summary>
    private static void EarnTwoAtOnce(Player player, string me)
    {
        Counter[] counters = [Counter.HuntBossesBeaten, Counter.LeagueBattlesWon];
        var before = counters.Select(counter => ServerState(player, me, counter).LevelsAnnounced).ToList();
        player.Tap("AchievementsButton");
        player.SeeView<AchievementView>();
        player.Server.Game.Run(realm =>
        {
            realm.Get<AchievementCounters>().Add(me, Counter.HuntBossesBeaten, 2);
            realm.Get<AchievementCounters>().Add(me, Counter.LeagueBattlesWon, 3);
        });
        player.Wait(2);
        player.Check(!UserNotification.IsShowing, "no banner over the feats");
        player.Tap("CloseButton");

        player.TapThroughPanels(2);
        player.WaitUntil(
            () =>
                counters
                    .Select(counter => ServerState(player, me, counter).LevelsAnnounced)
                    .SequenceEqual(before.Select(count => count + 1)),
            what: "both marked seen"
        );
        player.Wait(3);
        player.Check(!UserNotification.IsShowing, "no banner a third time");
    }

    private static void Leaderboards(Player player)
    {
        player.Tap("RankingButton");
        player.SeeView<RankingView>();
        foreach (var tab in new[] { "DistrictTab", "CrewTab" })
        {
            player.Tap(tab);
            player.Wait(1.5f);
            player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
            player.Shot(tab);
            player.ScrollToTop<PlayerRankingInfiniteScrollerEntry>(entry => entry.rankText.Text);
        }

        player.Tap("ConquestTab");
        player.Wait(1.5f);
        player.SeeOwnRowCentred<GroupRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Shot("ConquestTab");
        player.ScrollToTop<GroupRankingInfiniteScrollerEntry>(entry => entry.rankText.Text);
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
    }

    private static List<AchievementPlate> Plates() => LeaderboardMoves.Rows<AchievementPlate>();

    private static int FameLevel(Player player, string me) =>
        player.Server.Game.Run(realm => realm.Get<PlayerProfiles>()[me].FameLevel);

    private static AchievementState ServerState(Player player, string me, Counter counter) =>
        player.Server.Game.Run(realm => realm.Get<AchievementCounters>().Read(me, counter).Clone());
}
