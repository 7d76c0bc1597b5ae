/*
 * Takes a club through a whole season in a fixed order, each stage starting from the page and
 * sign-up state that the one before left behind. The player's own steps are taps on the screen,
 * while war results and the final ranking are settled by writing to the server's tables inside
 * Game.Run. Skip moves the time on to the next event, and WaitUntil then holds the script until
 * the client's models or the server's records show it. FoundClubForWar also serves
 * ConquestSignUpLapses, which needs the same kind of club.
 */
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Server.Conquest;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Shared.BattleDisplays;
using Brask.Views.Conquest;
using Brask.Views.ConquestMap;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A club's conquest season from its event page: signing up and cancelling, a war won on the map and one lost, the
/// reports and rankings, and the season's end with its hall of fame and prize.
/// </summary>
public sealed class ConquestSeason() : Journey("conquest")
{
    private const string ClubName = "Iron Saints";

    /// <summary>
    /// Both ids are filled in before the conquest page opens. Rewards looks up by the account,
    /// Decide and Restore by the club, so none of them may run earlier.
    /// </summary>
    private string _me = "";
    private string _groupId = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        _me = models.Profile.AccountId;
        FoundClub(player, models);
        ViewUtility.ShowThenHide<ConquestView, HomeDistrictView>().Done();
        player.SeeView<ConquestView>();
        SeasonPages(player);
        RegisterAndCancel(player, models);
        WonWar(player, models);
        Reports(player);
        LostWar(player, models);
        SeasonEnd(player);
    }

    // A club of the rider's own, with enough full members to go to war.
    private void FoundClub(Player player, LatestModels models)
    {
        _groupId = FoundClubForWar(player, _me, ClubName);
        // The club is founded on the server, so the client has to catch up first. Matching the
        // name makes sure that the model shows this club and not an earlier one.
        player.WaitUntil(() => models.Group.RealName == ClubName && models.Conquest.HasRequiredMembers());
    }

    /// <summary>Makes the rider the president of a club of his own, with enough full members to go to war.</summary>
    internal static string FoundClubForWar(Player player, string me, string name) =>
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            directory.Dismiss(me);
            var club = directory.Found(me, name, new GroupWire.GroupLogo(), realm.Clock.Now);
            // One more than the requirement is admitted beside the founder: a requirement of 5
            // brings in 6. Take gives fewer without an error when riders run short, and then it is
            // the caller's wait for HasRequiredMembers that fails.
            foreach (
                var rider in realm
                    .Get<SimulatedPlayers>()
                    .All.Where(rider => directory.GroupIdOf(rider.AccountId) == "")
                    .Take(ConquestRules.Constants.WarRequiredMemberCountForParticipation + 1)
            )
                directory.Admit(club, rider.AccountId, Rank.Member, realm.Clock.Now);
            return club.GroupId;
        });

    private void SeasonPages(Player player)
    {
        player.See("SeasonStartRules");
        player.Wait(1);
        player.Shot("season-rules");
        player.Tap("Next");
        player.See("SeasonStartHof");
        player.Wait(1);
        player.Shot("season-prizes");
        player.Tap("CloseSeasonPages");
        // Closing the pages also has to reach the server, so its own record is polled and not just
        // the screen.
        player.WaitUntil(() => Rewards(player).SeasonSeen, 10, "the season to be marked seen");
        player.SeeGone("SeasonPages");
    }

    private void RegisterAndCancel(Player player, LatestModels models)
    {
        player.See("Join the war");
        player.Wait(1);
        player.Shot("not-registered");
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up");
        player.See("Cancel sign-up");
        player.Check(player.Sees("WarButtonCooldown"), "the cancel button to wait its seconds");
        player.Wait(1);
        player.Shot("registered");
        // The button has just been seen on its cooldown, so time moves on 7 seconds before it is
        // tapped to cancel.
        player.Skip(TimeSpan.FromSeconds(7));
        player.Tap("WarButton");
        player.WaitUntil(() => !models.Conquest.IsQueued, 10, "the sign-up to be cancelled");
        player.See("Join the war");
        player.Wait(0.5f);
        player.Shot("cancelled");
        player.Skip(TimeSpan.FromSeconds(7));
        // The stage has to end with the club signed up, because WonWar goes straight to StartWar
        // without queueing.
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up again");
    }

    // From the page to the map: the opponent announced, a sector taken, points rising, the chat, and the war's end.
    private void WonWar(Player player, LatestModels models)
    {
        StartWar(player, models);
        player.See("This means war", 20);
        player.Wait(0.5f);
        player.Shot("opponent-banner");
        player.Tap("TAP TO CONTINUE");
        player.SeeGone("This means war", 20);
        player.See("To the map");
        player.Wait(1);
        player.Shot("war-running");

        player.Tap("WarButton");
        player.SeeView<ConquestMapView>();
        player.See("Sector0");
        player.AttackSector(4);
        player.WaitUntil(
            () => models.Conquest.Sectors[4].GetState() == SectorState.Player,
            10,
            "the sector to be the club's"
        );
        // The baseline is read once the sector is the club's, so the wait asks for points gained
        // beyond that moment.
        var points = models.Conquest.PlayerGroup.Points;
        player.Skip(TimeSpan.FromSeconds(60));
        player.WaitUntil(() => models.Conquest.PlayerGroup.Points > points, 20, "the club's points to rise");
        player.Wait(0.6f);
        player.Shot("points-rising");
        player.OpenMemberChat();
        player.Wait(1.5f);
        player.Shot("member-chat");
        player.CloseMemberChat();

        // The result is settled while the war still runs; SitOutWar then only has to see it
        // through to its end.
        Decide(player, weWin: true);
        player.SitOutWar("war-over");
        player.SeeView<ConquestView>(20);
        player.See("Victory!", 20);
        player.Wait(3);
        player.Shot("war-won");
        player.Tap("RewardBox");
        // A null reward in the server's record means that the claim went through, and only then is
        // the reveal played.
        player.WaitUntil(() => Rewards(player).WarGroupReward is null, 20, "the war's reward to be claimed");
        RewardBag.Collect(player, "war-reward");
        player.SeeView<ConquestView>(30);
        player.See("Your club won the war");
        Restore(player);
        player.Wait(1);
        player.Shot("after-won-war");
    }

    private void Reports(Player player)
    {
        player.Tap("WarsTab");
        player.See("WarReportRow");
        player.Wait(1);
        player.Shot("war-reports");
        player.Tap("MembersTab");
        player.See("ConquestMemberRanking");
        player.Wait(1);
        player.Shot("members");
        player.Tap("ClubsTab");
        player.See("ConquestClubRanking");
        player.Check(player.Sees(ClubName), "the club in the season's ranking");
        player.Wait(1);
        player.Shot("clubs");
    }

    private void LostWar(Player player, LatestModels models)
    {
        // The result of the won war has its time on the page first; once that has passed, the same
        // button signs the club up again.
        player.Skip(ConquestRules.ResultShown);
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up for another war");
        StartWar(player, models);
        player.See("This means war", 20);
        player.Tap("TAP TO CONTINUE");
        player.SeeGone("This means war", 20);
        EndWar(player, models, weWin: false);
        player.See("Your club lost the war", 20);
        player.Wait(1);
        player.Shot("war-lost");
    }

    /// <summary>
    /// Needs a club that is already queued. With the next start at 20:00:00 and the server at
    /// 19:45:00 it skips 15 minutes and 2 seconds, the 2 seconds putting the clock past the start
    /// and not right on it.
    /// </summary>
    private void StartWar(Player player, LatestModels models)
    {
        var start = models.Conquest.NextWarStart;
        player.Skip(start - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.IsWarActive, 20, "the war to begin");
    }

    // The side that is to lose has its members made hangarounds, who may not fight; the other leads on points.
    private void Decide(Player player, bool weWin) =>
        player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").Get(_groupId);
            // The club may be stored as either group of the war, so the sides are told apart by id
            // before winner and loser are assigned.
            var ours = war.Group1.GroupId == _groupId ? war.Group1 : war.Group2;
            var theirs = war.Group1.GroupId == _groupId ? war.Group2 : war.Group1;
            var (winner, loser) = weWin ? (ours, theirs) : (theirs, ours);
            // One member carries the lead: with 30 points and 1 win he ends at 150 and 5. First
            // throws if the winning side has no members.
            var lead = winner.Members.Values.First();
            (lead.Points, lead.Won) = (lead.Points + 120, lead.Won + 4);
            // The player's own rider keeps his rank even when his club is to lose, so he stays its
            // president.
            foreach (var accountId in loser.Members.Keys.Where(accountId => accountId != _me))
                realm.Get<GroupDirectory>().SetRank(accountId, Rank.Hangaround);
            // Points are kept per member and for the group, so both are cleared to keep the two in
            // step.
            foreach (var member in loser.Members.Values)
                member.Points = 0;
            loser.Points = 0;
        });

    private void EndWar(Player player, LatestModels models, bool weWin)
    {
        Decide(player, weWin);
        // Goes to the latest end the war can have, so it is over whether or not it could have been
        // decided sooner.
        player.Skip(models.Conquest.WarMaxEnd - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.HasWarEnded, 20, "the war to end");
        // Ranks return only after the war has ended; any sooner, the riders could fight again and
        // upset the result.
        Restore(player);
    }

    // The club's riders come back into the club's ranks.
    private void Restore(Player player) =>
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            // Touches the player's club alone, so opponents demoted for the won war stay
            // hangarounds. Every hangaround in the club is raised, which suits a club whose riders
            // were all admitted as members.
            foreach (var member in directory.Find(_groupId)!.Members.Where(member => member.Rank == Rank.Hangaround))
                directory.SetRank(member.AccountId, Rank.Member);
        });

    private void SeasonEnd(Player player)
    {
        // Enough for first place, so that the season's end has a prize for the club.
        var season = player.Server.Game.Run(realm => realm.Get<ConquestService>().Current);
        // The entry is keyed by season and club and must exist by now, which the wars played
        // before see to. The points are added before the skip below, while the season still runs,
        // so that its closing counts them.
        player.Server.Game.Run(realm =>
            realm.Store.Table<SeasonRankingEntry>("conquest.season-groups").Get($"{season.Id}/{_groupId}").Points +=
                10_000
        );
        player.Skip(season.End - App.ServerNow + TimeSpan.FromMinutes(2));
        player.Wait(2);
        player.See("SeasonEndHof", 20);
        player.Wait(1.5f);
        player.Shot("hall-of-fame");
        player.Check(player.Sees(ClubName), "the club in the hall of fame");
        // The first club's page, and back to the hall of fame.
        var first = OnScreen
            .Nodes()
            .Select(node => node.Find<HallOfFameRankingEntry>())
            .OfType<HallOfFameRankingEntry>()
            .First(entry => entry.displayRank == 1);
        // The row was found by its rank and is tapped through its node, so the test needs no club
        // name for first place.
        player.Tap(first.button.Node);
        player.WaitUntil(() => ViewUtility.IsActiveAndLoaded<MyGroupPageView>(), 20, "the club's page");
        player.Tap("BackButton");
        player.SeeView<ConquestView>(20);
        player.See("SeasonEndHof", 20);
        player.Tap("Next");
        player.See("SeasonEndReward");
        player.Wait(1);
        player.Shot("season-prize");
        player.Tap("HofRewardBox");
        // The prize has a field of its own, apart from the war's reward, so the earlier claim
        // cannot satisfy this wait.
        player.WaitUntil(() => Rewards(player).HofGroupReward is null, 20, "the prize to be claimed");
        RewardBag.Collect(player, "season-prize-revealed");
        player.SeeView<ConquestView>(30);
        player.WaitUntil(() => Rewards(player).CurrentHofSeen, 10, "the hall of fame to be marked seen");
        player.Wait(1);
        player.Shot("season-over");
    }

    /// <summary>
    /// Reads the server's record anew at each call, which is what lets the waits see a change. The
    /// clone keeps the caller off the stored object once Run has returned, and an account without a
    /// record gets a new model instead of null.
    /// </summary>
    private RewardServerModel Rewards(Player player) =>
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<RewardServerModel>("conquest.rewards").Find(_me)?.Clone() ?? new()
        );
}
