using Brask.Core.Services.Happening;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.GameData.Story;
using Brask.Server.Happenings;
using Brask.Server.Missions;
using Brask.Views.ActivityHub;
using Brask.Views.AvatarPage;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.Happening;
using Brask.Views.PlayerProfile;
using Brask.Views.Ranking.PlayerRanking;
using Brask.Views.RewardReveal;
using Brask.Views.StoryDialog;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A happening that counts experience: points earned in a battle, the rewards claimed from the lowest up, the ranking
/// with a rival's profile and the way back to it, and the season's end, which sends the player back to the hub.
/// </summary>
public sealed class HappeningJourney() : Journey("happening")
{
    private const float BattlePatience = 120;

    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        _me = new LatestModels().Profile.AccountId;
        // The game's clock starts in a season that counts experience.
        player.Check(Current(player).Type == HappeningWire.HappeningType.HappeningCollectXp, "a race for experience");
        player.Wait(1.5f);
        player.CloseSeasonPopups();

        FirstLook(player);
        EarnByPlaying(player);
        ClaimLowestFirst(player);
        OwnNameOnTheBar(player);
        Ranking(player);
        SeasonMovedOn(player);
        TheEnd(player);
    }

    private static void FirstLook(Player player)
    {
        OpenScreen(player);
        player.See("0 points");
        player.See("Earn experience");
        player.Shot("screen");

        player.Tap("HappeningInfo");
        player.See("Every scar is a lesson", patience: 2);
        player.Shot("description");
        player.Tap("CloseButton");
        player.SeeGone("Every scar is a lesson");
        // The back key puts the description away, and leaves the page where it is.
        player.Tap("HappeningInfo");
        player.See("Every scar is a lesson");
        player.Press(Key.Escape);
        StillOnThePage(player, "Every scar is a lesson");

        // A box that is not due shows what it may hold; the back key puts that away too.
        player.Tap(Boxes()[0].shakingRewardBox.button.Node);
        player.See("Inside this box");
        player.Wait(1);
        player.Shot("preview");
        player.Press(Key.Escape);
        StillOnThePage(player, "Inside this box");
        player.Check(!Boxes().Any(IsShaking), "nothing due yet");
    }

    /// <summary>A lost mission still teaches the crew something, and every point of it counts.</summary>
    private void EarnByPlaying(Player player)
    {
        player.Tap("BackButton");
        player.SeeView<ActivityHubView>();
        player.Server.Game.Run(realm =>
        {
            realm.Get<StoryMissions>().Begin(_me, Missions.All.Count - 1);
            foreach (var opponent in realm.Get<StoryMissions>()[_me].Opponent.BattleChars.Values)
            {
                opponent.Damage *= 20;
                opponent.StartHealth = opponent.MaxHealth *= 20;
            }
        });
        player.Wait(1);
        player.Tap("CampaignCard");
        player.SeeView<StoryDialogView>();
        player.Wait(0.9f);
        player.TapAt(Screen.Size / 2);
        player.Wait(0.6f);
        player.Tap("Skip");
        player.Tap("Fight");
        player.Tap("Auto");
        player.Tap("Ride in");
        player.Tap(player.SeeView<BattlePlayView>().controller.skipButton.Node);
        player.SeeView<BattleRewardView>(BattlePatience);
        player.SeeView<BattleReportView>(BattlePatience);
        player.Wait(6);
        player.Tap("Continue");
        player.SeeView<ActivityHubView>();
        player.WaitUntil(() => App.IsInputEnabled && !ViewUtility.IsActiveAndLoaded<BattleReportView>());

        var earned = Points(player);
        player.Check(earned > 0, "experience from the battle to count");
        OpenScreen(player);
        player.See($"{earned:N0} points");
        player.Shot("earned");
    }

    /// <summary>Three thresholds reached at once: only the lowest box shakes, and the next only once it is claimed.</summary>
    private void ClaimLowestFirst(Player player)
    {
        var thresholds = HappeningRules.PointRewards(Current(player)).Keys.Order().ToArray();
        var me = _me;
        var missing = thresholds[2] - Points(player);
        player.Server.Game.Run(realm => realm.Get<HappeningService>().Award(me, missing));
        player.WaitUntil(() => Shaking().Count == 1, what: "one box to shake");
        player.Wait(1);
        player.Shot("claimable");

        foreach (var threshold in thresholds[..3])
        {
            player.WaitUntil(() => Shaking() is [var box] && box.Points == threshold, what: $"the box at {threshold}");
            var claimed = Shaking()[0];
            player.Tap(claimed.shakingRewardBox.button.Node);
            player.RevealBag();
            player.SeeView<HappeningView>();
            player.WaitUntil(() => !Claimable(player).Contains(threshold), what: $"the reward at {threshold} claimed");
        }

        player.WaitUntil(() => Shaking().Count == 0, what: "nothing more to claim");

        player.Check(
            Boxes().Take(3).All(box => !box.shakingRewardBox.boxLockImage.Node.IsActive),
            "the claimed boxes open"
        );
        player.Wait(1);
        player.Shot("claimed");
        // Standing on a threshold, the fill ends right above its box.
        var marker = LeaderboardMoves.Rows<RewardBar>().Single().markerRtx.ScreenCenter().X;
        var reached = ((UiNode)Boxes()[2].Node).ScreenCenter().X;
        player.Check(Math.Abs(marker - reached) < 4, $"the marker at {marker:F0} over the box at {reached:F0}");

        // A claim that the server refuses, as when another device has made it first, leaves the box to be opened again.
        var stale = Boxes()[0];
        stale.RenderClaimable();
        player.ExpectErrors("Happening.1", "Precondition");
        player.Tap(stale.shakingRewardBox.button.Node);
        player.See("You do not meet the conditions");
        player.Shot("refused");
        player.Tap("okay");
        player.WaitUntil(() => IsShaking(stale) && !ViewUtility.IsActiveAndLoaded<RewardView>(), what: "the box again");
    }

    private static void Ranking(Player player)
    {
        player.Tap("HappeningRankingButton");
        player.Wait(1);
        player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Shot("ranking");
        player.ScrollToTop<PlayerRankingInfiniteScrollerEntry>(entry => entry.rankText.Text);

        // The leader's profile, and back to the open ranking.
        var leader = LeaderboardMoves.Rows<PlayerRankingInfiniteScrollerEntry>().First(row => row.rankText.Text == "1");
        var name = leader.nameText.PlainText;
        player.Tap(leader.profileButton.Node);
        player.SeeView<PlayerProfileView>();
        player.See(name);
        player.Tap("BackButton");
        player.SeeView<HappeningView>();
        player.Wait(1.5f);
        player.SeeOwnRowCentred<PlayerRankingInfiniteScrollerEntry>(entry => entry.myRankBg.IsActive);
        player.Tap("CloseButton");
        player.Wait(1);

        // The leaderboard lies under its button, which, idle while it is open, closes it as well.
        var ranking = LeaderboardMoves.Rows<HappeningRankingController>().Single();
        player.Tap("HappeningRankingButton");
        player.WaitUntil(() => ranking.IsOpen, what: "the leaderboard open");
        player.Wait(1);
        player.Tap("HappeningRankingButton");
        player.WaitUntil(() => !ranking.IsOpen, what: "the leaderboard closed by its button");
        player.Wait(1);
        player.Check(!ranking.rankingScroller.Node.IsActiveInHierarchy, "the leaderboard slid out, its list put away");
    }

    private static void StillOnThePage(Player player, string popup)
    {
        player.SeeGone(popup);
        player.Wait(1);
        player.Check(
            ViewUtility.IsActiveAndLoaded<HappeningView>() && !ViewUtility.IsActiveAndLoaded<ActivityHubView>(),
            "the happening page still open"
        );
    }

    /// <summary>
    /// A season that has begun while the player's progress still belongs to the last one asks once whether to leave,
    /// however often it comes, and leads to the hub.
    /// </summary>
    private static void SeasonMovedOn(Player player)
    {
        var page = LeaderboardMoves.Rows<HappeningController>().Single();
        page.OnHappeningModelChanged(Stale());
        player.See("A new season is starting");
        player.See("0 points");
        page.OnHappeningModelChanged(Stale());
        player.Wait(1);
        player.Shot("season-moved-on");
        player.Check(OnScreen.Find("A new season is starting").Count() == 1, "a single question for the season");
        player.Tap("Confirm");
        player.SeeView<ActivityHubView>();
        player.Wait(1.5f);
        player.Check(!player.Sees("A new season is starting"), "no second question");
        OpenScreen(player);
        player.See("3,200 points");

        static HappeningModel Stale()
        {
            var now = App.ServerNow;
            var model = new HappeningModel(
                new(),
                new()
                {
                    CurrentSeason = new()
                    {
                        SeasonId = "next",
                        Status = HappeningWire.SeasonStatus.Active,
                        HappeningType = HappeningWire.HappeningType.HappeningCollectXp,
                        DtStart = Wire.DateTime.FromSystem(now.AddHours(-1)),
                        DtEnd = Wire.DateTime.FromSystem(now.AddDays(2)),
                        ShowRanking = true,
                    },
                },
                new() { SeasonId = "earlier", Points = 3200 }
            );
            model.OnTimedPublish();
            return model;
        }
    }

    /// <summary>The countdown runs out, and the warm-up of the next season sends the player to the hub.</summary>
    private static void TheEnd(Player player)
    {
        var end = player.Server.Game.Run(realm => realm.Get<HappeningService>().Current.End);
        player.Skip(end - Now(player) + TimeSpan.FromMinutes(1));
        player.CloseSeasonPopups();
        player.See("The happening is over");
        player.Shot("over");

        player.Skip(HappeningRules.Calendar.Cooldown);
        player.CloseSeasonPopups();
        player.SeeView<ActivityHubView>();
        player.Check(!ViewUtility.IsActiveAndLoaded<HappeningView>(), "the screen to have left for the hub");
    }

    private static void OpenScreen(Player player)
    {
        if (!ViewUtility.IsActiveAndLoaded<ActivityHubView>())
        {
            player.Tap("BattleButton");
        }
        player.SeeView<ActivityHubView>();
        player.Tap("HappeningCard");
        player.SeeView<HappeningView>();
        player.Wait(1);
    }

    private static GameData.Seasons.Happening Current(Player player) =>
        player.Server.Game.Run(realm => HappeningRules.Of(realm.Get<HappeningService>().Current));

    private static DateTime Now(Player player) => player.Server.Game.Run(realm => realm.Clock.Now);

    private int Points(Player player)
    {
        var me = _me;
        return player.Server.Game.Run(realm => realm.Get<HappeningService>().ProgressOf(me).Points);
    }

    private IReadOnlyCollection<int> Claimable(Player player)
    {
        var me = _me;
        return player.Server.Game.Run(realm =>
            (IReadOnlyCollection<int>)[.. realm.Get<HappeningService>().ProgressOf(me).PointRewards.Keys]
        );
    }

    /// <summary>The player's name stands at his points on the bar, and opens his page again after each way back.</summary>
    private static void OwnNameOnTheBar(Player player)
    {
        var name = new LatestModels().Profile.Name;
        for (var visit = 0; visit < 2; visit++)
        {
            player.Tap(
                () =>
                    Boxes()
                        .SelectMany(box => box.rewardBarProfiles)
                        .Where(slot => slot.ProfileButton.Node.IsActiveInHierarchy && slot.NameText.Text == name)
                        .Select(slot => slot.ProfileButton.Node)
                        .FirstOrDefault(),
                "the player's name on the bar"
            );
            player.SeeView<AvatarPageView>();
            player.Tap("BackButton");
            player.SeeView<HappeningView>();
        }
    }

    private static List<RewardBarEntry> Boxes() => LeaderboardMoves.Rows<RewardBarEntry>();

    private static List<RewardBarEntry> Shaking() => [.. Boxes().Where(IsShaking)];

    private static bool IsShaking(RewardBarEntry box) => box.IsClaimable && box.shakingRewardBox.button.IsEnabled;
}
