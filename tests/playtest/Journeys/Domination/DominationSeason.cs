/*
 * Takes one rider through a domination season, from having no club to the prize at the season's
 * end. Each step starts on the screen where the last one ended, and from TooFewMembers on that is
 * the domination view, so the order in Play can't be changed freely. The journey shapes the season
 * by editing the server's tables inside Game.Run, then checks what the client makes of it.
 * Rewards, MyProgress and Resting read the server's side back, while LatestModels shows what has
 * reached the client.
 */
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Groups;
using Brask.Server.Domination;
using Brask.Server.Groups;
using Brask.Shared.LeagueDomination;
using Brask.Shared.Rewards;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.Domination;
using Brask.Views.Domination.Season;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.MyGroupPage;
using Brask.Views.RewardReveal;
using Generated.Quarrin.Services.Domination;

namespace Brask.Playtest.Journeys;

/// <summary>A rider's domination season: no club, then too small a club, a won battle, a rest cut short, the members' points and the end.</summary>
public sealed class DominationSeason() : Journey("domination")
{
    /// <summary>
    /// The limit for views around a battle, which may take far longer to appear than the others
    /// here, whose limits lie between 10 and 30.
    /// </summary>
    private const float BattlePatience = 120;
    /// <summary>
    /// Besides founding the club, this name is looked for on screen in the ranking and in the hall
    /// of fame.
    /// </summary>
    private const string ClubName = "Night Riders";

    /// <summary>
    /// The account id, under which the helpers look up their tables. Play sets it before the first
    /// step, and until then it is empty.
    /// </summary>
    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        _me = models.Profile.AccountId;
        NoGroup(player, models);
        TooFewMembers(player, models);
        Win(player);
        var mine = MyProgress(player);
        // Won must be exactly 1, so this has to run before the second win.
        player.Check(mine is { Won: 1 } && mine.Points > 0, "the win to count for the member");
        CooldownPaidOff(player, "cooldown");
        // The same crew rests again after the next fight, and that rest too can be paid off.
        Win(player, "battle-won-again");
        CooldownPaidOff(player, "cooldown-again");
        MemberPoints(player, models);
        SeasonContent(player);
        Promotion(player, models);
        SeasonEnd(player);
    }

    /// <summary>
    /// Takes the veteran out of his club on the server, and opens the domination view only when the
    /// client's model is empty too. Otherwise the view could still show the old club. Ends on the
    /// club overview, which TooFewMembers then hides.
    /// </summary>
    private void NoGroup(Player player, LatestModels models)
    {
        player.Server.Game.Run(realm => realm.Get<GroupDirectory>().Dismiss(_me));
        player.WaitUntil(() => models.Group.IsEmpty);
        ViewUtility.ShowThenHide<DominationView, HomeDistrictView>().Done();
        player.See("Domination is for clubs. Join one or found your own.");
        player.Wait(0.5f);
        player.Shot("no-group");
        player.Tap("To the club screen");
        player.SeeView<GroupOverviewView>();
    }

    private void TooFewMembers(Player player, LatestModels models)
    {
        player.Server.Game.Run(realm =>
        {
            var club = realm.Get<GroupDirectory>().Found(_me, ClubName, new GroupWire.GroupLogo(), realm.Clock.Now);
            // Following the club lets GroupLife bring it new riders as time is skipped. Without
            // them it would never reach the number needed to fight.
            realm.Get<GroupLife>().Follow(club.GroupId);
        });
        player.WaitUntil(() => models.Group.RealName == ClubName);
        ViewUtility.ShowThenHide<DominationView, GroupOverviewView>().Done();
        player.SeeView<DominationView>();
        // The season's opening pages lie over the screen on this first visit and must be closed
        // before the opponents can be used.
        SeasonPages(player);
        player.See("DominationFightButton");
        player.Wait(1);
        player.Shot("opponents");
        player.Tap("DominationFightButton");
        // The number comes from GroupRules, so the expected text changes along with the rule.
        player.See($"Your club needs {GroupRules.MembersToCompete} full members to fight.");
        player.Wait(0.5f);
        player.Shot("too-few-members");
        // The way to the club page, and back again from it.
        player.Tap("To the club screen");
        player.SeeView<MyGroupPageView>();
        player.Tap("BackButton");
        player.SeeView<DominationView>();

        // Riders find the club, and serve their time.
        for (var step = 0; step < 8; step++)
        {
            player.Skip(GroupLife.ArrivalInterval);
            player.Wait(0.5f);
        }
        // The members join on the server, and the fight depends on the client's model, so the wait
        // is for the model to catch up.
        player.WaitUntil(() => models.Domination.HasRequiredMembers(), 20, "the club to grow big enough");
    }

    private void SeasonPages(Player player)
    {
        player.See("SeasonStartEntry");
        player.Wait(1);
        player.Shot("season-start");
        // The back key closes the pages as their close button does, and no more.
        player.Press(Key.Escape);
        // Closing by the back key must also be recorded on the server, as SeasonSeen, and not just
        // hide the pages.
        player.WaitUntil(() => Rewards(player).SeasonSeen);
        player.SeeGone("SeasonPages");
        player.Check(ViewUtility.IsActiveAndLoaded<DominationView>(), "the back key to leave the screen open");
    }

    private void Win(Player player) => Win(player, "battle-won");

    /// <summary>
    /// Fights the easy crew and returns to the domination view. It needs that view open and the
    /// crew rested, so CooldownPaidOff comes between two wins. The shot name keeps the pictures of
    /// the separate wins apart.
    /// </summary>
    private void Win(Player player, string shot)
    {
        // The easy crew is made too weak to win.
        player.Server.Game.Run(realm =>
        {
            var easy = realm
                .Store.AccountTable<OpponentsServerModel>("domination.opponents")
                .Get(_me)
                .Opponents.First(opponent => opponent.OpponentType == OpponentType.OpponentEasy);
            foreach (var enemy in easy.BattleOpponent.BattleChars.Values)
            {
                // With 1 damage and 1 health for each enemy, the outcome doesn't hang on the
                // strength of the player's crew. Start, end and maximum health are set together so
                // that they agree.
                enemy.Damage = 1;
                enemy.StartHealth = enemy.EndHealth = enemy.MaxHealth = 1;
            }
        });
        player.Wait(1);
        // The cards run from the easiest on the left.
        player.Tap(
            OnScreen
                .Find("DominationFightButton")
                .Where(node => node.IsActiveInHierarchy)
                .MinBy(node => ((UiNode)node).ScreenCenter().X)!
        );
        player.Tap("Auto");
        player.Tap("Ride in");
        // Skips the playback of the fight. Reward and report must still follow in turn, and
        // Continue leads back to the domination view.
        player.Tap(player.SeeView<BattlePlayView>(BattlePatience).controller.skipButton.Node);
        player.SeeView<BattleRewardView>(BattlePatience);
        // The banner opens first, and the word of the win comes after it.
        player.Wait(2.5f);
        player.Shot(shot);
        player.SeeView<BattleReportView>(BattlePatience);
        player.Wait(2);
        player.Tap("Continue");
        player.SeeView<DominationView>(BattlePatience);
    }

    /// <summary>
    /// Must come right after a win, while the easy crew rests. The rest has to be running on the
    /// server before the tap and over after it, and the button has to go. It takes two pictures,
    /// such as cooldown and cooldown-paid.
    /// </summary>
    private void CooldownPaidOff(Player player, string shot)
    {
        player.See("FinishCooldownButton");
        player.Check(Resting(player) > TimeSpan.Zero, "the crew fought to rest");
        player.Wait(1);
        player.Shot(shot);
        player.Tap("FinishCooldownButton");
        player.WaitUntil(() => Resting(player) <= TimeSpan.Zero, 10, "the rest to be paid off");
        player.SeeGone("FinishCooldownButton");
        player.Wait(1);
        player.Shot(shot + "-paid");
    }

    private void MemberPoints(Player player, LatestModels models)
    {
        // The box under the strip has counted the missing points down to what the win left.
        var domination = models.Domination;
        // What the next league asks for, less what the club has: with an entry of 1000 and 40
        // points, 960 are missing. This needs a league above the current one.
        var missing = domination.Leagues[domination.CurrentLeagueIndex + 1].EntryPoints - domination.GetPoints();
        player.WaitUntil(() => player.Sees(PointsCount.PointsLeft(missing)), 15, "the missing points to be counted");
        player.Tap("MemberListButton");
        player.See("DominationMemberList");
        // The list shows points with thousands grouped, so the expected text is formatted the same
        // way. MyProgress can't be null here, as the wins have already been counted.
        player.Check(player.Sees(MyProgress(player)!.Points.ToString("N0")), "the member's points in the list");
        player.Wait(1);
        player.Shot("members");
        // The back key closes the list, and leaves the screen open.
        player.Press(Key.Escape);
        player.See("DominationOpponents");
        player.Check(ViewUtility.IsActiveAndLoaded<DominationView>(), "the back key to close only the member list");
    }

    /// <summary>
    /// Opens the season twice, to leave it once by the back key and once by its close button. Both
    /// ways must lead to the opponents with the domination view still open.
    /// </summary>
    private static void SeasonContent(Player player)
    {
        player.Tap("DominationSeasonButton");
        player.See("DominationRanking");
        player.Check(player.Sees(ClubName), "the club in its faction's ranking");
        player.Wait(1);
        player.Shot("ranking");
        player.Tap("FactionsTab");
        player.See("DominationLadder");
        player.Wait(1);
        player.Shot("ladder");
        player.Press(Key.Escape);
        player.See("DominationOpponents");
        player.Check(ViewUtility.IsActiveAndLoaded<DominationView>(), "the back key to close only the season");
        player.Tap("DominationSeasonButton");
        player.See("DominationRanking");
        player.Tap("CloseSeasonButton");
        player.See("DominationOpponents");
    }

    private void Promotion(Player player, LatestModels models)
    {
        // The club stands a point short of the next faction, and the next win takes it there.
        var entry = models.Domination.Leagues[1].EntryPoints;
        player.Server.Game.Run(realm =>
        {
            var groupId = realm.Get<GroupDirectory>().GroupIdOf(_me);
            var members = realm.Store.Table<ProgressServerModel>("domination.progress").Get(groupId).Members;
            var others = members.Where(member => member.Key != _me).Sum(member => member.Value.Points);
            // Sets the rider's own points so that the club's total is one short. With an entry of
            // 1000 and 300 points from the others he gets 699, which makes 999, and any win that
            // brings a point crosses the line.
            members[_me].Points = entry - 1 - others;
        });
        Win(player, "promotion-won");
        // Asks the server first, so a failure here means that the move itself went wrong and not
        // how it is shown.
        player.Check(
            player.Server.Game.Run(realm =>
                realm
                    .Store.Table<ProgressServerModel>("domination.progress")
                    .Get(realm.Get<GroupDirectory>().GroupIdOf(_me))
                    .CurrentLeagueIndex
            ) == 1,
            "the club to move up a faction"
        );
        // The strip offers the faction's entry reward before it replays the move up.
        player.See("League up!");
        player.Wait(1);
        player.Shot("faction-up");
        // The reward has to be claimed before the strip goes on to the move up, which the waits
        // below follow.
        Claim(player, "RewardBox", () => Rewards(player).EntryGroupReward is null, "faction-reward");
        var transitions = OnScreen
            .Nodes()
            .Select(node => node.Find<DominationTransitions>())
            .OfType<DominationTransitions>()
            .First();
        // Both conditions are needed: the badge must have gone and the ranking must have taken its
        // place. Either alone could hold in the middle of the change.
        player.WaitUntil(
            () => !transitions.newDominationRtx.IsActive && transitions.viewportRtx.IsActive,
            20,
            "the new faction's badge to make way for its ranking"
        );
        var domination = models.Domination;
        // The club now stands at index 1, so the next goal is the entry of league 2.
        var missing = domination.Leagues[2].EntryPoints - domination.GetPoints();
        player.WaitUntil(
            () => player.Sees(PointsCount.PointsLeft(missing)),
            15,
            "the points still missing to the faction after"
        );
        player.Wait(1);
        player.Shot("new-faction");
    }

    private void SeasonEnd(Player player)
    {
        // Enough for first place, so that the season's end has a prize for the club.
        player.Server.Game.Run(realm =>
        {
            var table = realm.Store.Table<ProgressServerModel>("domination.progress");
            var groupId = realm.Get<GroupDirectory>().GroupIdOf(_me);
            table.Get(groupId).Members[_me].Points += 10_000;
        });
        var end = player.Server.Game.Run(realm => realm.Get<DominationService>().Current.End);
        // Lands two minutes past the end: with the end at 18:00 and the time at 15:30, it skips 2
        // hours 32 minutes. The end is read from the running season, so its length doesn't matter
        // here.
        player.Skip(end - App.ServerNow + TimeSpan.FromMinutes(2));
        player.Wait(2);
        player.See("SeasonEndHof");
        player.Wait(1.5f);
        player.Shot("hall-of-fame");
        player.Check(player.Sees(ClubName), "the club in the hall of fame");
        player.Tap("Next");
        player.See("SeasonEndReward");
        player.Wait(1);
        player.Shot("season-prize");
        Claim(player, "HofRewardBox", () => Rewards(player).HofGroupReward is null, "season-prize-revealed");
        // The server must note that the hall of fame was seen, which is separate from the prize
        // being claimed.
        player.WaitUntil(() => Rewards(player).CurrentHofSeen, 10, "the hall of fame to be marked seen");
        player.See("DominationSeasonContent");
        player.Wait(1);
        player.Shot("season-over");
        Legibility.CheckOnPanel(player, "SeasonOver");
    }

    // A tap on the box claims what it holds; the reveal goes back to the screen.
    private static void Claim(Player player, string box, Func<bool> isClaimed, string shot)
    {
        player.Tap(box);
        // Each caller passes its own test, which looks for the reward to have gone from the
        // server's record. The box's name goes into the message, so a failure tells which claim
        // got stuck.
        player.WaitUntil(isClaimed, 20, "the reward in " + box + " to be claimed");
        RewardBag.Collect(player, shot);
        player.SeeView<DominationView>(30);
    }

    /// <summary>
    /// Returns a copy, so each call gives the state at that moment and a waiting condition must
    /// call it again. An account without a record gets an empty one, in which flags are false and
    /// rewards are null.
    /// </summary>
    private RewardServerModel Rewards(Player player) =>
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<RewardServerModel>("domination.rewards").Find(_me)?.Clone() ?? new()
        );

    /// <summary>
    /// Null if the club has no progress yet or the rider has no entry in it. The copy stays as it
    /// was when taken, even when later wins add points.
    /// </summary>
    private ProgressServerModel.Types.MemberProgress? MyProgress(Player player) =>
        player.Server.Game.Run(realm =>
        {
            var groupId = realm.Get<GroupDirectory>().GroupIdOf(_me);
            return realm
                .Store.Table<ProgressServerModel>("domination.progress")
                .Find(groupId)
                ?.Members.GetValueOrDefault(_me)
                ?.Clone();
        });

    /// <summary>
    /// Time left until the easy crew can be fought again: 30 minutes if it is free at 12:30 and the
    /// server's clock says 12:00. Zero or less means it is ready. The opponents must exist already,
    /// since First throws if there is no easy one.
    /// </summary>
    private TimeSpan Resting(Player player) =>
        player.Server.Game.Run(realm =>
        {
            var opponent = realm
                .Store.AccountTable<OpponentsServerModel>("domination.opponents")
                .Get(_me)
                .Opponents.First(opponent => opponent.OpponentType == OpponentType.OpponentEasy);
            return opponent.DtAvailable.ToSystem() - realm.Clock.Now;
        });
}
