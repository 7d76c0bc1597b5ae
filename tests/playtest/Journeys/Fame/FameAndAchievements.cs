/*
 * Plays fame, achievements and leaderboards through taps, and compares what the screens show with
 * what the server holds. Play sets the player's fame on the server and then runs its steps in a
 * fixed order: ClaimFame leaves the fame track open for FameLeaderboard, and the vest is looked at
 * only once the pin is claimed. The account id found at the start is the key to the server's
 * state, which FameLevel and ServerState read and the achievement steps raise directly. The later
 * steps begin and end in the home district, so a step that stops on another screen breaks the next
 * one.
 */
using Brask.Core.Notifications;
using Brask.GameData.Achievements;
using Brask.Server.Achievements;
using Brask.Server.Profiles;
using Brask.Shared.PatchTexture;
using Brask.Shared.Profiles;
using Brask.Shared.Rewards;
using Brask.Views.Achievement;
using Brask.Views.AvatarPage;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.Fame;
using Brask.Views.Fame.Ranking;
using Brask.Views.GroupProfilePage;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Brask.Views.PlayerProfile;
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
        // 60 fame has to pay for levels 1 and 2 but not for a third: ClaimFame claims twice and
        // then checks that no claim button is left.
        player.Server.Game.Run(realm => realm.Get<PlayerProfiles>()[me].Fame = 60);

        ClaimFame(player, me);
        FameLeaderboard(player);
        // FameLeaderboard ends on the track with its leaderboard closed, so one press of the back
        // key leads to the district.
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        SeeTheVest(player);

        EarnAchievement(player, me);
        EarnTwoAtOnce(player, me);
        Leaderboards(player);
    }

    /// <summary>
    /// Waits for the absolute levels 1 and 2, so the profile must start with no fame level claimed.
    /// </summary>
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
        // The back key puts the description away, and leaves the track where it is.
        player.Tap("InfoButton");
        player.See("What fame is");
        player.Press(Key.Escape);
        player.SeeGone("What fame is");
        // Gives a track that wrongly closes with the description time to go, so that the next line
        // does not pass on a view about to vanish.
        player.Wait(1);
        player.SeeView<FameView>();

        // Level 1 gives a chest, which opens on the reward screen and leads back here.
        player.Tap("ClaimFameButton");
        player.RevealBag();
        player.SeeView<FameView>();
        // The level is read from the server, so a claim that only the client shows does not pass.
        player.WaitUntil(() => FameLevel(player, me) == 1, what: "the first level claimed");

        // Level 2 is the first pin: claimed in place, with a banner.
        player.Wait(1);
        player.Tap("ClaimFameButton");
        player.WaitUntil(() => UserNotification.IsShowing, what: "the pin's banner");
        player.Wait(1.5f);
        player.Shot("pin-banner");
        player.TapBeside();
        player.WaitUntil(() => FameLevel(player, me) == 2, what: "the second level claimed");
        // The server's level does not prove that the client has heard of the pin, so this polls
        // the client's own profile model as well.
        player.WaitUntil(
            () =>
                ProfileHelper
                    .GetFamePatchTiers(new LatestModels().Profile.Profile)
                    .ContainsKey(TieredPatchSpot.FameFrontPin),
            what: "the pin on the player's card"
        );
        // The checks below look once and do not wait, so the track gets a second to catch up with
        // the claim.
        player.Wait(1);
        player.Check(!player.Sees("ClaimFameButton"), "nothing more to claim with 60 fame");
        var own = new LatestModels().Profile.Profile.Name;
        player.Check(player.Sees(own), "the player among the members at his level");
        player.Shot("claimed");

        // His own name on the card opens his own page, whose back button leads to the track again.
        player.Tap(own);
        player.SeeView<AvatarPageView>();
        player.Tap("BackButton");
        player.SeeView<FameView>();
        player.See(own);
    }

    /// <summary>
    /// Needs the fame track open, and leaves it open with the leaderboard put away.
    /// </summary>
    private static void FameLeaderboard(Player player)
    {
        player.Tap("FameRankingButton");
        player.Wait(1);
        player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Shot("fame-ranking");
        // The list opens around the own row, and OpenLeader needs the row that reads rank 1, so
        // the list is scrolled up first.
        player.ScrollToTop<PlayerRankingInfiniteScrollerEntry>(entry => entry.rankText.Text);

        // The leader's page, and back to the track with the leaderboard sliding in again, aimed at the own row.
        OpenLeader(player);
        // The track was left for the leader's page, so the view is fetched again and the checks
        // below use this one.
        var fame = player.SeeView<FameView>();
        player.WaitUntil(
            () => fame.Node.FindBelow<FameRankingController>()!.IsOpen,
            what: "the leaderboard open again"
        );
        player.Wait(1);
        player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);

        // The leaderboard's button, idle while it is open, closes it as well.
        player.Tap("FameRankingButton");
        player.WaitUntil(() => !fame.Node.FindBelow<FameRankingController>()!.IsOpen, what: "the leaderboard closed");
        // IsOpen alone does not tell that the list is off the screen: after a second for the
        // slide, the scroller's node itself must be inactive.
        player.Wait(1);
        player.Check(
            !fame.Node.FindBelow<FameRankingController>()!.rankingScroller.Node.IsActiveInHierarchy,
            "the leaderboard slid out, its list put away"
        );
    }

    /// <summary>Taps the name in first place, and comes back from that rider's page.</summary>
    private static void OpenLeader(Player player)
    {
        var leader = LeaderboardMoves.Rows<PlayerRankingInfiniteScrollerEntry>().First(row => row.rankText.Text == "1");
        // The way on expects PlayerProfileView, while the player's own name leads to
        // AvatarPageView, so the own row in first place would fail here with a clear message.
        player.Check(!leader.myRankBg.IsActive, "someone else in first place");
        // A name may carry the icons its owner has earned.
        var name = leader.nameText.Text.Split('<')[0];
        player.Tap(leader.profileButton.Node);
        player.SeeView<PlayerProfileView>();
        // Only the text before the first '<' is looked for: "Ann<icon>" gives "Ann", and a name
        // without '<' stays whole.
        player.See(name);
        player.Wait(0.5f);
        // Where this leads depends on the board it was opened from, so the callers check the view
        // that comes back.
        player.Tap("BackButton");
    }

    /// <summary>
    /// Opens the overview by a direct call instead of a tap, then goes on to the character page by
    /// its card. It needs the pin from ClaimFame for the vest picture to show it.
    /// </summary>
    private static void SeeTheVest(Player player)
    {
        HomeDistrictSceneHelper.OpenCharOverview();
        player.SeeView<CharOverviewView>();
        player.Wait(1);
        player.Tap(OnScreen.AvatarCard());
        player.SeeView<CharPageView>();
        player.Wait(2);
        player.Shot("vest");
        player.Press(Key.Escape);
        // Seen before the second press, so that each press of the back key closes one screen.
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
        // Two upgrades must cross just one level: with 0 levels announced before, the waits below
        // expect 1 announced and later 1 claimed.
        player.Server.Game.Run(realm => realm.Get<AchievementCounters>().Add(me, Counter.WeaponUpgrades, 2));
        player.WaitUntil(() => GunOil().collectHint.IsActive, what: "the achievement's reward to collect");
        // One look that finds the scale above 1.1 is enough, as the wait polls until it meets a
        // high point of the pulse.
        player.WaitUntil(() => GunOil().reward.Node.LocalScale.X > 1.1f, what: "the reward to collect pulsing");
        // A missing banner cannot be waited for, so a wrong one gets two seconds to appear before
        // the check.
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
        player.WaitUntil(() => GunOil().reward.Node.LocalScale.X > 1.1f, what: "the reward pulsing again");
        player.Tap(GunOil().claimRewardButton.Node);
        player.RevealBag();
        player.SeeView<AchievementView>();
        // Announced and claimed levels are counted apart: closing the banner raised the first, and
        // only the claim raises this one.
        player.WaitUntil(
            () => ServerState(player, me, Counter.WeaponUpgrades).LevelsClaimed == before.LevelsClaimed + 1,
            what: "the reward claimed"
        );
        player.WaitUntil(() => !GunOil().collectHint.IsActive, what: "nothing left to collect");
        player.Shot("achievement-claimed");
        player.Tap("CloseButton");
        player.Wait(1);

        // Looks the plate up afresh on each call, so no plate from before the view was closed is
        // used. Single throws unless exactly one plate has the title.
        static AchievementPlate GunOil() => Plates().Single(plate => plate.title.Text == "Gun Oil");
    }

    /// <summary>Two reached while held back are both announced, one after the other, and both marked seen.</summary>
    private static void EarnTwoAtOnce(Player player, string me)
    {
        Counter[] counters = [Counter.HuntBossesBeaten, Counter.LeagueBattlesWon];
        // ToList is needed: a lazy query would read the server again at the comparison below, and
        // the counts could never be one above themselves.
        var before = counters.Select(counter => ServerState(player, me, counter).LevelsAnnounced).ToList();
        player.Tap("AchievementsButton");
        player.SeeView<AchievementView>();
        // Both counters rise in one run while the feats are open, so two banners are waiting when
        // they close.
        player.Server.Game.Run(realm =>
        {
            realm.Get<AchievementCounters>().Add(me, Counter.HuntBossesBeaten, 2);
            realm.Get<AchievementCounters>().Add(me, Counter.LeagueBattlesWon, 3);
        });
        player.Wait(2);
        player.Check(!UserNotification.IsShowing, "no banner over the feats");
        player.Tap("CloseButton");

        player.TapThroughPanels(2);
        // Compared in the order of counters, so each must rise by one: from 0 and 2 to 1 and 3,
        // not to 2 and 2.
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

            // The leader's page closes the overlay; its back button opens it again on the same tab.
            OpenLeader(player);
            var ranking = player.SeeView<RankingView>();
            // The page's enum name plus "Tab" must equal the button's name, as District gives
            // "DistrictTab"; renaming either one breaks the check.
            player.Check(
                ranking.Node.FindBelow<RankingContent>()!.CurrentPage.ToString() + "Tab" == tab,
                "the same tab after the way back"
            );
            player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        }

        player.Tap("ConquestTab");
        player.Wait(1.5f);
        player.SeeOwnRowCentred<GroupRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Shot("ConquestTab");

        // The own club's row opens the own club's page, and a club above it that club's page; both lead back here.
        OpenClub<MyGroupPageView>(
            player,
            LeaderboardMoves.Rows<GroupRankingInfiniteScrollerEntry>().First(row => row.myRankBg.IsActive)
        );
        player.SeeOwnRowCentred<GroupRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.ScrollToTop<GroupRankingInfiniteScrollerEntry>(entry => entry.rankText.Text);
        // The own club must not be in first place, since its row opens MyGroupPageView and not the
        // page expected here.
        OpenClub<GroupProfilePageView>(
            player,
            LeaderboardMoves.Rows<GroupRankingInfiniteScrollerEntry>().First(row => row.rankText.Text == "1")
        );
        player.SeeOwnRowCentred<GroupRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>
    /// TPage is the page that the row must open. The back key is used here, where OpenLeader taps
    /// the back button, and the conquest tab must be the current one again.
    /// </summary>
    private static void OpenClub<TPage>(Player player, GroupRankingInfiniteScrollerEntry row)
        where TPage : Core.ViewManagement.AView
    {
        player.Tap(row.groupProfileButton.Node);
        player.SeeView<TPage>();
        player.Wait(0.5f);
        player.Press(Key.Escape);
        var ranking = player.SeeView<RankingView>();
        player.Check(
            ranking.Node.FindBelow<RankingContent>()!.CurrentPage == RankingContent.RankingPage.Conquest,
            "the conquest tab after the way back"
        );
        // Lets the reopened list settle, as the callers check next that the own row is centred.
        player.Wait(1.5f);
    }

    private static List<AchievementPlate> Plates() => LeaderboardMoves.Rows<AchievementPlate>();

    private static int FameLevel(Player player, string me) =>
        player.Server.Game.Run(realm => realm.Get<PlayerProfiles>()[me].FameLevel);

    /// <summary>
    /// The clone keeps a state as it was when read, so a "before" count stays put while the
    /// server's counters go on.
    /// </summary>
    private static AchievementState ServerState(Player player, string me, Counter counter) =>
        player.Server.Game.Run(realm => realm.Get<AchievementCounters>().Read(me, counter).Clone());
}
