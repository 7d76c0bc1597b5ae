/*
 * Plays a league season on one veteran account, from the announcement to the break after its end.
 * Play calls the stages in order, and each builds on the last: the start pages must be closed
 * before a fight, the win and the promotion raise the same score, and the end needs the season
 * still running. The screen is driven by taps, while Progress, MyRank and Opponents read the
 * server's side to confirm what was shown. Weak enemies, added points and a skipped clock are set
 * on the server to bring about results that would take long to play for.
 */
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Server.Leagues;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.HomeDistrict;
using Brask.Views.League;
using Brask.Views.RewardReveal;
using Generated.Quarrin.Services.League;

namespace Brask.Playtest.Journeys;

/// <summary>A veteran's league season: its pages, a won battle and the climb, a promotion, new opponents, and its end.</summary>
public sealed class LeagueSeason() : Journey("league")
{
    /// <summary>
    /// The limit for each wait by itself: the battle, its reward, its report and the return to the
    /// league may each take this long.
    /// </summary>
    private const float BattlePatience = 120;

    /// <summary>
    /// Set by Play once the game is entered. The server lookups below use it as their key, so none
    /// may run before that.
    /// </summary>
    private string _me = "";

    public override StartState Start => StartState.Veteran;

    /// <summary>
    /// The clone is taken inside the server's run, so a record read before a step keeps its old
    /// values for comparison with one read after it.
    /// </summary>
    private ProgressServerModel Progress(Player player) =>
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<ProgressServerModel>("league.progress").Get(_me).Clone()
        );

    protected override void Play(Player player)
    {
        player.EnterGame();
        _me = new LatestModels().Profile.AccountId;
        // The start of the season is announced, and the announcement leads to the league.
        player.SeeSeasonPopup("League");
        player.Shot("announced");
        player.TakeSeasonPopup<LeagueView>();
        SeasonPagesOnce(player);
        WinAndClimb(player);
        Promotion(player);
        NewOpponents(player);
        SeasonContent(player);
        SeasonEnd(player);
    }

    /// <summary>
    /// Wins one battle and follows it from the server's record to the strip on the league screen.
    /// Standing and rank are read before the fight, as both checks compare against them.
    /// </summary>
    private void WinAndClimb(Player player)
    {
        var before = Progress(player);
        var rankBefore = MyRank(player);
        // The easiest opponent is made too weak to win.
        player.Server.Game.Run(realm =>
        {
            // This changes the opponent in the server's store. It relies on the lowest difficulty
            // being the leftmost card, which is the one tapped below.
            var easy = realm
                .Store.AccountTable<OpponentsServerModel>("league.opponents")
                .Get(_me)
                .Opponents.MinBy(opponent => opponent.Difficulty)!;
            foreach (var enemy in easy.BattleOpponent.BattleChars.Values)
            {
                enemy.Damage = 1;
                // Start, end and maximum are lowered together, so that no health is left above the
                // maximum.
                enemy.StartHealth = enemy.EndHealth = enemy.MaxHealth = 1;
            }
        });
        player.Wait(1);
        // The cards run from the easiest on the left; the fight is a crew against a crew of the same size.
        player.Tap(
            OnScreen
                .Find("LeagueFightButton")
                .Where(node => node.IsActiveInHierarchy)
                .MinBy(node => ((UiNode)node).ScreenCenter().X)!
        );
        player.Tap("Auto");
        player.Tap("Ride in");
        // Skips to the result rather than watching the fight, using the button held by the view's
        // controller.
        player.Tap(player.SeeView<BattlePlayView>(BattlePatience).controller.skipButton.Node);
        player.SeeView<BattleRewardView>(BattlePatience);
        player.See("RankPointsPanel");
        player.Wait(1);
        player.Shot("rank-points");
        player.SeeView<BattleReportView>(BattlePatience);
        player.Wait(2);
        player.Tap("Continue");
        player.SeeView<LeagueView>(BattlePatience);

        var after = Progress(player);
        // A win counts exactly once, but the points need only grow, since their amount is not
        // fixed here.
        player.Check(after.Won == before.Won + 1 && after.Points > before.Points, "the win to be counted");
        // A smaller number is a better rank: going from 12 to 11 passes one rider.
        player.Check(MyRank(player) < rankBefore, "the win to pass somebody");
        // The strip replays the climb: the player's row lifts, rises and settles on the new rank.
        player.WaitUntil(() => PlayerRowShown(player), 10, "the player's row to lift out of the strip");
        // Short on purpose, to take the picture while the row is still on its way; a longer wait
        // could find it settled.
        player.Wait(0.4f);
        player.Shot("climbing");
        player.WaitUntil(() => !PlayerRowShown(player), 10, "the row to settle");
        player.Wait(1);
        player.Shot("climbed");
    }

    /// <summary>
    /// Lifts the player into the second league with points given on the server, then claims the
    /// entry reward and waits for the screen to move on to the new ranking.
    /// </summary>
    private void Promotion(Player player)
    {
        player.Server.Game.Run(realm => realm.Get<LeagueService>().Score(_me, 100));
        // The score changed behind the screen, so the league is left for the hub and entered again
        // through its card.
        ViewUtility.ShowThenHide<ActivityHubView, LeagueView>().Done();
        player.SeeView<ActivityHubView>();
        player.TapHubCard("LeagueCard");
        player.SeeView<LeagueView>();
        player.See("League up!");
        player.Wait(1);
        player.Shot("league-up");
        player.Tap("RewardBox");
        // The reward is gone from the server's record once it is claimed, so this waits for the
        // claim and not merely for the box to open.
        player.WaitUntil(() => Progress(player).EntryReward is null, 20, "the entry reward to be claimed");
        RewardBag.Collect(player, "entry-reward");
        player.SeeView<LeagueView>(30);
        player.Wait(2);
        player.Shot("new-league");
        // Find gives null for nodes without the component, and OfType drops those. First then
        // throws if the league screen has none.
        var transitions = OnScreen
            .Nodes()
            .Select(node => node.Find<LeagueTransitions>())
            .OfType<LeagueTransitions>()
            .First();
        player.WaitUntil(
            () => !transitions.newLeagueRtx.IsActive && transitions.viewportRtx.IsActive,
            20,
            "the new league's badge to make way for its ranking"
        );
        // Then the entry-rewards box swaps the reward of the league reached for that of the next one.
        var toGo = LeagueRules.Leagues[2].EntryPoints - Progress(player).Points;
        // Leagues are counted from zero, so with the player at index 1 the next one is index 2. If
        // 1,250 points are missing, the label reads "1,250 points to go", with the separator of
        // the current culture.
        player.WaitUntil(
            () => player.Sees($"{toGo:N0} points to go"),
            15,
            "the points still missing to the next league"
        );
        player.Wait(2);
        player.Shot("new-league-ranking");
        player.Check(Progress(player).LeagueIndex == 1, "the promotion");
    }

    /// <summary>
    /// Compares the server's lists of account ids before and after each tap. SequenceEqual minds
    /// the order too, so the same riders in another order would pass as new.
    /// </summary>
    private void NewOpponents(Player player)
    {
        var before = Opponents(player);
        player.Tap("NewOpponentsButton");
        player.WaitUntil(() => !Opponents(player).SequenceEqual(before), 10, "new opponents");
        player.Wait(1);
        player.Shot("new-opponents");
        // A second change, once the button has had its second of rest.
        var first = Opponents(player);
        player.Wait(1);
        player.Tap("NewOpponentsButton");
        player.WaitUntil(() => !Opponents(player).SequenceEqual(first), 10, "new opponents again");
    }

    /// <summary>
    /// Goes through ranking and ladder, and closes the season content once by key and once by
    /// button. It starts and ends on the opponents.
    /// </summary>
    private static void SeasonContent(Player player)
    {
        player.Tap("LeagueSeasonButton");
        player.See("LeagueRanking");
        player.Wait(1);
        player.Shot("ranking");
        player.Tap("LeaguesTab");
        player.See("LeagueLadder");
        player.Wait(1);
        player.Shot("ladder");
        // Another league's ranking, chosen on the ladder, names it on a tab that can be read.
        player.Tap("Legend League");
        player.See("LeagueRanking");
        player.Wait(1);
        player.Shot("other-league-ranking");
        SeeRankingTabLegible(player, "another league, chosen");
        player.Tap("LeaguesTab");
        player.See("LeagueLadder");
        player.Wait(1);
        SeeRankingTabLegible(player, "another league, behind the ladder");
        // The back key closes the season content as its close button does, and leaves the screen open.
        player.Press(Key.Escape);
        player.See("LeagueOpponents");
        player.Check(ViewUtility.IsActiveAndLoaded<LeagueView>(), "the back key to close only the season");
        player.Tap("LeagueSeasonButton");
        player.See("LeagueRanking");
        player.Tap("CloseSeasonButton");
        player.See("LeagueOpponents");
    }

    /// <summary>
    /// Compares the tab's own colour with that of the first label below it. It is called with the
    /// tab in front and again behind the ladder, as both states have to be readable.
    /// </summary>
    private static void SeeRankingTabLegible(Player player, string which)
    {
        var tab = OnScreen.Find("RankingTab").First();
        var (face, caption) = (tab.Get<Shape>().Color, tab.FindAllBelow<Label>().First().Color);
        player.Check(
            Legibility.Contrast(face, caption) >= 3,
            $"the ranking tab of {which} to be legible, not {face} under {caption}"
        );
    }

    /// <summary>
    /// Ends the season by moving the clock, then goes through the hall of fame, the prize and the
    /// entry reward still owed. The points must be given before the skip, while the season still
    /// counts them.
    /// </summary>
    private void SeasonEnd(Player player)
    {
        // Enough for first place, so that the season's end has a prize for the player.
        player.Server.Game.Run(realm => realm.Get<LeagueService>().Score(_me, 5000));
        // Kept from before the end, to show later that the break has not replaced the record with
        // a new season's.
        var seasonId = Progress(player).SeasonId;
        var end = player.Server.Game.Run(realm => realm.Get<LeagueService>().Current.End);
        // Two minutes beyond the end, to be surely past it: with 50 hours left the clock moves by
        // 50 hours and 2 minutes.
        player.Skip(end - App.ServerNow + TimeSpan.FromMinutes(2));
        player.Wait(2);
        player.See("SeasonEndHof");
        player.Wait(1.5f);
        player.Shot("hall-of-fame");
        player.Check(player.Sees("HallOfFame1"), "the hall of fame to show the season's best");
        player.Tap("Next");
        player.See("SeasonEndReward");
        player.Wait(1);
        player.Shot("season-prize");
        player.Tap("HofRewardBox");
        player.WaitUntil(() => Progress(player).HofReward is null, 20, "the prize to be claimed");
        RewardBag.Collect(player, "season-prize-revealed");
        player.SeeView<LeagueView>(30);
        // The mark is set on the server, which may lag behind the screen, so it is waited for
        // before the record is checked.
        player.WaitUntil(() => Progress(player).CurrentHofSeen, 10, "the hall of fame to be marked seen");
        player.Wait(1);
        player.Shot("season-over");
        player.Check(Progress(player).SeasonId == seasonId, "the season's end to keep the player's standing");

        // The climb to the top league is rewarded after the season too, and then the box counts to the next one.
        player.See("League up!");
        player.Tap("RewardBox");
        player.WaitUntil(() => Progress(player).EntryReward is null, 20, "the last entry reward to be claimed");
        RewardBag.Collect(player, "last-entry-reward");
        player.SeeView<LeagueView>(30);
        player.See("Next season starts in");
        player.Wait(2);
        player.Shot("between-seasons");
        Legibility.CheckOnPanel(player, "SeasonOver");
    }

    private int MyRank(Player player) => player.Server.Game.Run(realm => realm.Get<LeagueService>().RankOf(_me).Rank);

    /// <summary>
    /// ToList makes the ids a list of their own inside the run, so a later change of opponents does
    /// not alter the one kept for comparison.
    /// </summary>
    private List<string> Opponents(Player player) =>
        player.Server.Game.Run(realm =>
            realm
                .Store.AccountTable<OpponentsServerModel>("league.opponents")
                .Get(_me)
                .Opponents.Select(opponent => opponent.AccountId)
                .ToList()
        );

    /// <summary>
    /// False both when the row is hidden and when there is none, so waiting for it to settle works
    /// in either case.
    /// </summary>
    private static bool PlayerRowShown(Player player) =>
        OnScreen.Find("PlayerRow").Any(node => node.IsActiveInHierarchy);

    /// <summary>
    /// Reads the pages of the season's start through to the prizes and closes them. They have to go
    /// first, as the opponents are reached only after them.
    /// </summary>
    private void SeasonPagesOnce(Player player)
    {
        player.See("SeasonStartEntry");
        player.Wait(1);
        player.Shot("season-start");
        player.Tap("Next");
        player.See("SeasonStartRules");
        player.Wait(0.6f);
        player.Shot("season-rules");
        player.Tap("Next");
        player.See("SeasonStartHof");
        player.Wait(0.6f);
        player.Shot("season-prizes");
        player.Tap("CloseSeasonPages");
        // Waits until the server has noted the pages as seen, not just until they have left the
        // screen.
        player.WaitUntil(() => Progress(player).SeasonSeen);
        player.SeeGone("SeasonPages");
        player.Wait(1);
        player.Shot("opponents");
    }
}
