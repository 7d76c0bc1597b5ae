using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Server.Holidays;
using Brask.Shared.Holidays.Spots;
using Brask.Views.Campaign;
using Brask.Views.Holiday;
using Brask.Views.HolidayCampaign;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Brask.Views.RewardReveal;
using RunState = Generated.Quarrin.Services.Holiday.CampaignServerModel;
using TokenState = Generated.Quarrin.Services.Holiday.RewardServerModel;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Easter from its popup: a token reward claimed on the holiday's page, a run started, its first chapter won and its
/// box opened, an egg found in the shop and one in the district, and a run that runs out of time.
/// </summary>
public sealed class HolidayJourney() : Journey("holiday")
{
    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        ComeDuringTheHoliday(player);
        player.EnterGame();
        _me = new LatestModels().Profile.AccountId;
        OpenFromThePopup(player);
        // Before the first egg is reached the bar is shorter than none, and the track's length must not count it.
        KeepTheEggsWhole(player, "none-reached");
        player.Server.Game.Run(realm => realm.Get<HolidayTokens>().Add(_me, 25));
        player.Wait(1);
        KeepTheEggsWhole(player, "one-reached");
        ClaimATokenReward(player);
        StartARun(player);
        FightABattle(player);
        WinTheChapter(player);
        FindAnEggInTheShop(player);
        LetTheRunExpire(player);
        FindAnEggInTheDistrict(player);
    }

    /// <summary>The game's clock is put a day into a holiday that has more than two days left to run.</summary>
    internal static void ComeDuringTheHoliday(Player player)
    {
        var calendar = HolidayRules.Calendar;
        var now = player.Server.Game.Run(realm => realm.Clock.Now);
        var (season, phase) = calendar.At(now);
        var isWellUnderWay =
            phase == SeasonPhase.Running && now > season.Start.AddDays(1) && now < season.End.AddDays(-2);
        if (!isWellUnderWay)
        {
            player.Skip(calendar.Season(season.Number + 1).Start.AddDays(1) - now);
        }
    }

    private static void OpenFromThePopup(Player player)
    {
        player.SeeView<HomeDistrictView>();
        player.SeeSeasonPopup("The eggs are out there");
        player.Shot("popup");
        var view = player.TakeSeasonPopup<HolidayView>();
        var controller = view.Node.Find<HolidayController>()!;
        player.WaitUntil(() => controller.State == ButtonState.Start);
        player.Check(controller.chargesText.Node.IsActive && controller.chargesText.Text.StartsWith("Runs left: "));
        player.Wait(1);
        player.Shot("holiday");

        // The list of rewards, the most tokens first.
        player.Tap("RewardList");
        player.See("200 eggs");
        player.Wait(0.5f);
        player.Shot("reward-list");
        player.Tap("CloseButton");
        player.SeeGone("200 eggs");
    }

    /// <summary>
    /// In a window of 4:3, of 21:9 and of the shape it began in, every egg of the track and its count show whole or not
    /// at all, as the page opens, after a short drag, a long one and a notch of the wheel, and in a window of an odd shape
    /// while the track is scrolled.
    /// </summary>
    private static void KeepTheEggsWhole(Player player, string state)
    {
        var first = Screen.Size;
        (int Width, int Height)[] shapes = [(1600, 1200), (2520, 1080), ((int)first.X, (int)first.Y)];
        foreach (var (width, height) in shapes)
        {
            player.Resize(width, height);
            player.Wait(1);
            var shape = $"{width}x{height}-{state}";
            TokenTrack.SeeEggsWhole(player, shape);
            player.Shot($"track-{shape}");
            var (viewport, eggs) = TokenTrack.Of(player);
            var middle = viewport.ScreenCenter();
            var place = ((UiNode)eggs[1]).ScreenCenter().X - ((UiNode)eggs[0]).ScreenCenter().X;
            player.Drag(middle, middle - new Vector2(place * 0.3f, 0));
            player.Wait(2);
            TokenTrack.SeeEggsWhole(player, shape + " after a short drag");
            player.Drag(middle, middle - new Vector2(place * 1.6f, 0));
            player.Wait(2);
            TokenTrack.SeeEggsWhole(player, shape + " after a long drag");
            player.Shot($"track-{shape}-dragged");
            // A notch of the wheel moves the track by one place, or not at all at its start.
            var before = ((UiNode)eggs[0]).ScreenCenter().X;
            player.Wheel(middle, 1);
            player.Wait(1);
            var moved = Math.Abs(((UiNode)eggs[0]).ScreenCenter().X - before);
            player.Check(
                moved < 2 || Math.Abs(moved - Math.Abs(place)) < 2,
                $"a notch of the wheel to move the track by a place of {place:F1} px or not at all, not {moved:F1} px"
            );
            TokenTrack.SeeEggsWhole(player, shape + " after a notch of the wheel");
            // The window takes an odd shape while the track is scrolled.
            player.Resize(width - 137, height + 61);
            player.Wait(1);
            TokenTrack.SeeEggsWhole(player, $"{width - 137}x{height + 61} while scrolled");
            player.Resize(width, height);
            player.Wait(1);
            player.Drag(middle, middle + new Vector2(place * 6, 0));
            player.Wait(2);
        }
    }

    /// <summary>The first box of the track is reached, shakes, bursts and pays; the track then shows it opened.</summary>
    private void ClaimATokenReward(Player player)
    {
        var box = FirstBox(player);
        player.WaitUntil(() => box.rewardBox.button.IsEnabled);
        player.Tap(box.rewardBox.button.Node);
        CampaignJourney.TakeReward(player, "token-reward");
        player.SeeView<HolidayView>();
        player.Check(Tokens(player).TokenRewards[20].Equals(new GameWire.Reward()), "the first token reward claimed");
        box = FirstBox(player);
        player.WaitUntil(() => !box.rewardBox.button.IsEnabled);
        player.Wait(1);
        player.Shot("token-reward-claimed");
    }

    private void StartARun(Player player)
    {
        player.Tap("CampaignButton");
        var controller = SeeRun(player);
        player.WaitUntil(() => controller.LastSequence == nameof(HolidayAnimations.RenderDefault));
        player.Check(Run(player).ChargesUsed == 1 && controller.diamondsController.NumChapters == 3);
        player.Wait(3);
        player.See("RunTimer");
        player.Shot("run");
    }

    /// <summary>A battle of the chapter, against a gang made weak enough to lose, is won and leads back to the map.</summary>
    private void FightABattle(Player player)
    {
        player.Server.Game.Run(realm =>
        {
            foreach (
                var opponent in RunOf(realm)
                    .ChapterBattles.SelectMany(battle => battle.BattleOpponent.BattleChars.Values)
            )
            {
                opponent.Damage /= 20;
                opponent.StartHealth = opponent.MaxHealth /= 20;
            }
        });
        var controller = SeeRun(player);
        // Over a real connection the change above may reach the map only now, and the map builds its chapters anew.
        player.Tap(
            () =>
                Enumerable
                    .Range(0, controller.diamondsController.NumChapters)
                    .Select(controller.diamondsController.GetDiamond)
                    .SingleOrDefault(diamond => diamond.IsCurrent)
                    ?.button.Node,
            "the run's current chapter"
        );
        player.WaitUntil(() => controller.transitions.chapterBattlesGo.IsActive);
        player.Wait(0.5f);
        player.Shot("chapter-battles");
        player.Check(
            OnScreen
                .Nodes()
                .SelectMany(node => node.FindAllBelow<ChapterBattleButton>())
                .Where(button => button.Node.IsActiveInHierarchy)
                .All(button => button.healthBar.Node.IsActiveInHierarchy),
            "the gangs' health on the run's battles, which they carry from one fight to the next"
        );
        player.Tap("ChapterFight");
        CampaignJourney.Fight(player);
        CampaignJourney.Report(player);
        SeeRun(player);
        player.Check(Run(player).ChapterBattles.Count(battle => battle.Completed) == 1, "a battle of the run won");
    }

    /// <summary>The chapter's battles are counted as won; its box stands between the diamonds and pays.</summary>
    private void WinTheChapter(Player player)
    {
        player.Server.Game.Run(realm =>
        {
            foreach (var battle in RunOf(realm).ChapterBattles)
            {
                battle.Completed = true;
            }
        });
        var controller = SeeRun(player);
        player.WaitUntil(() => controller.LastSequence == nameof(HolidayAnimations.RenderChapterReward));
        player.WaitUntil(
            () => controller.chapterRewardBox.Node.IsActive && controller.chapterRewardBox.button.IsEnabled,
            patience: 15
        );
        player.Wait(0.5f);
        player.Shot("chapter-box");
        player.Tap(controller.chapterRewardBox.button.Node);
        CampaignJourney.TakeReward(player, "chapter-reward");
        controller = SeeRun(player);
        player.WaitUntil(() => !controller.animations.IsClaimingChapterReward, patience: 15);
        player.Check(Run(player).ChapterIndex == 1, "the second chapter to be open");
        player.Wait(1);
        player.Shot("next-chapter");
    }

    /// <summary>The run's coin button opens the shop's coins, where an egg waits.</summary>
    private void FindAnEggInTheShop(Player player)
    {
        var before = Tokens(player).HolidayTokens;
        player.Tap(SeeRun(player).topBar.coinButton.Node);
        player.SeeView<PaymentShopView>();
        var spot = Spot(HolidayWire.HolidaySpot.PaymentShopCoins);
        player.WaitUntil(() => spot.IsShown);
        player.Wait(0.5f);
        player.Shot("shop-egg");
        player.Tap(spot.Node);
        player.WaitUntil(() => Tokens(player).HolidayTokens == before + HolidayRules.SpotTokens);
        player.Read($"+ {HolidayRules.SpotTokens}", "shop-egg-found", seconds: 1);
        player.WaitUntil(() => !spot.IsShown);
        player.LeavePaymentShop();
        SeeRun(player);
    }

    /// <summary>An hour on, the run is over: the map says so once, and the page offers the next run.</summary>
    private void LetTheRunExpire(Player player)
    {
        player.Skip(HolidayRules.RunDuration);
        player.See("The run is over");
        player.Shot("run-over");
        player.Tap("OK");
        var view = player.SeeView<HolidayView>();
        var controller = view.Node.Find<HolidayController>()!;
        player.WaitUntil(() => controller.State == ButtonState.Start && controller.openCampaignButton.IsEnabled);

        // With every charge spent, the button counts down to the next.
        player.Server.Game.Run(realm => RunOf(realm).ChargesUsed = 99);
        player.WaitUntil(() => controller.State == ButtonState.Timer);
        player.Check(!controller.openCampaignButton.IsEnabled && !controller.chargesText.Node.IsActive);
        player.Shot("charge-countdown");
        player.Tap(controller.topBar.smallHomeButton.Node);
    }

    private void FindAnEggInTheDistrict(Player player)
    {
        player.SeeView<HomeDistrictView>();
        // The seasons' popups that came after the holiday's have waited for the district.
        player.CloseSeasonPopups();
        var before = Tokens(player).HolidayTokens;
        var spot = Spot(HolidayWire.HolidaySpot.HomeDistrictBoxClub);
        player.WaitUntil(() => spot.IsShown);
        player.TapInDistrict(spot.Node.Name);
        player.WaitUntil(() => Tokens(player).HolidayTokens == before + HolidayRules.SpotTokens);
        player.Read($"+ {HolidayRules.SpotTokens}", "district-egg-found", seconds: 1);
        player.WaitUntil(() => !spot.IsShown);
    }

    private static HolidayReward FirstBox(Player player)
    {
        var view = player.SeeView<HolidayView>();
        var track = view.Node.Find<RewardScroller>()!;
        player.WaitUntil(() => App.IsInputEnabled && track.rewardContainer.Children.Count > 1);
        return track.rewardContainer.Children[1].Get<HolidayReward>();
    }

    /// <summary>
    /// A veteran in his district during the holiday, with the egg of the club's place out; <paramref name="tokens"/>
    /// reads his holiday tokens on the server.
    /// </summary>
    internal static HolidaySpotController EggOutInTheDistrict(Player player, out Func<int> tokens)
    {
        ComeDuringTheHoliday(player);
        player.EnterDistrict();
        var me = new LatestModels().Profile.AccountId;
        tokens = () => player.Server.Game.Run(realm => realm.Get<HolidayTokens>()[me].HolidayTokens);
        var spot = Spot(HolidayWire.HolidaySpot.HomeDistrictBoxClub);
        player.WaitUntil(() => spot.IsShown);
        return spot;
    }

    /// <summary>Moves both clocks to three seconds before the holiday's day turns.</summary>
    internal static void JustBeforeTheDayTurns(Player player)
    {
        var now = player.Server.Game.Run(realm => realm.Clock.Now);
        var start = HolidayRules.Calendar.At(now).Season.Start;
        var turn = start.AddDays(Math.Ceiling((now - start).TotalDays));
        player.Skip(turn - now - TimeSpan.FromSeconds(3));
    }

    internal static HolidaySpotController Spot(HolidayWire.HolidaySpot location) =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<HolidaySpotController>())
            .OfType<HolidaySpotController>()
            .First(spot => spot.SpotLocation == location);

    private static HolidayCampaignController SeeRun(Player player)
    {
        var view = player.SeeView<HolidayCampaignView>(120);
        player.WaitUntil(() => App.IsInputEnabled && !ViewUtility.IsActiveAndLoaded<RewardView>());
        return view.Node.Find<HolidayCampaignController>()!;
    }

    private TokenState Tokens(Player player) =>
        player.Server.Game.Run(realm => realm.Get<HolidayTokens>()[_me].Clone());

    private RunState Run(Player player) => player.Server.Game.Run(realm => RunOf(realm).Clone());

    private RunState RunOf(Server.Framework.Realm realm) => realm.Store.AccountTable<RunState>("holiday.runs").Get(_me);
}
