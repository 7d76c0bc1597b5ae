/*
 * Plays the first hunt from the overview to its restart, with taps for what the player does and
 * direct edits of the server's state for hints, battles and bosses that are not played out. Play
 * fixes the order: Weaken has to come before the first fight, and each later step builds on the
 * hints, battles and bosses the previous one left. _me and _first select the hunt that is read
 * from the server, and its refresh time serves as the sign that new battles were dealt. Fights and
 * reward screens are handled by CampaignJourney's helpers, after which Map waits until the hunt's
 * map can be used again.
 */
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Story;
using Brask.Server.Missions;
using Brask.Server.Payment;
using Brask.Views.ActivityHub;
using Brask.Views.BattleIntro;
using Brask.Views.BattleReport;
using Brask.Views.BattleSetup;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntMap;
using Brask.Views.HuntOverview;
using Brask.Views.PaymentShop;
using HuntState = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The first hunt from the overview: a battle that finds a hint, new battles for coins, after an ad and after the
/// wait, the four lieutenants and the boss with their chests, the next hunt that this unlocks, and a restart.
/// </summary>
public sealed class HuntJourney() : Journey("hunt")
{
    private const float BattlePatience = 120;
    private const float ReconnectPatience = 60;

    private string _me = "";
    /// <summary>
    /// The hunt that Hunt reads and edits on the server, whichever one the screen has selected.
    /// Filled in Play together with _me, before any step needs them.
    /// </summary>
    private string _first = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        _me = new LatestModels().Profile.AccountId;
        _first = Hunts.All[0].Id;
        // Once is enough: battles dealt by a later refresh are completed by FightAll or left
        // alone, and the bosses fought later are already covered.
        Weaken(player);
        OpenTheFirstHunt(player);
        FindAHint(player);
        RefreshForCoins(player);
        RefreshByAd(player);
        RefreshByWaiting(player);
        BeatTheLieutenants(player);
        BeatTheBoss(player);
        RestartTheHunt(player);
    }

    private void OpenTheFirstHunt(Player player)
    {
        // The hunt card is tapped on the activity hub, so a player who stands in the home district
        // is moved there first.
        if (ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
        {
            ViewUtility.ShowThenHide<ActivityHubView, HomeDistrictView>().Done();
        }
        player.Tap("HuntCard");
        var overview = player.SeeView<HuntOverviewView>().Node.Find<HuntOverviewController>()!;
        player.WaitUntil(() => overview.CurrentHuntId == _first);
        player.Wait(1);
        player.Shot("overview");

        // A hunt that is not open yet can be looked at, and points back to the one that opens it.
        player.Tap(overview.Buttons[Hunts.All[1].Id].button.Node);
        player.See("Requirement");
        player.Wait(0.5f);
        player.Shot("locked-hunt");
        player.Tap(overview.Buttons[_first].button.Node);
        player.Tap("StartHunt");
        Map(player);
        player.Wait(1);
        player.Shot("map");
    }

    private void FindAHint(Player player)
    {
        var map = Map(player);
        // First throws when no battle on the map has a sure hint, since the step cannot do without
        // one: a mere chance would make the count of hints below a matter of luck.
        var sure = map.missionDiamonds.First(diamond => diamond.Battle!.HintChance == HuntBattleDiamond.SureHint);
        player.Tap(sure.button.Node);
        player.WaitUntil(() => map.details.IsOpen);
        player.Shot("battle-details");
        player.Tap("HuntFight");
        Fight(player);
        map = Map(player);
        var first = map.bossFrames[0];
        // The start of the frames' animation is awaited before its end. Waiting only for the end
        // could succeed at once, before the hint has begun to arrive.
        player.WaitUntil(() => map.IsPlayingFrames);
        player.Wait(1.2f);
        player.Shot("hint-arriving");
        player.WaitUntil(() => !map.IsPlayingFrames, patience: 10);
        // Exactly one hint is expected, as this is the first battle of the hunt to be won.
        player.Check(Hunt(player).Bosses[0].HintsFound == 1, "the sure hint to be found");
        player.Check(first.HintMarkers[0].Color == Shared.Colors.DefaultPositive, "the first marker to be lit");
    }

    private void RefreshForCoins(Player player)
    {
        // The refresh is sold only when no battle is left, so they are all completed first.
        FightAll(player);
        var map = Map(player);
        player.WaitUntil(() => map.refreshDialogButton.IsEnabled);
        // Taken before the purchase: a refresh time that differs from this one is how the step
        // knows that new battles have been dealt.
        var (coins, due) = (Coins(player), Hunt(player).DtNextBattleRefresh);
        player.Tap("RefreshBattles");
        player.See("RefreshCoins");
        player.Wait(0.5f);
        player.Shot("refresh-dialog");
        // The price is compared as text with its separators, and must be above zero so that a
        // dialog showing 0 for an unset price does not pass.
        player.Check(map.coinText.Text == map.NeededRefreshCoins.ToString("N0") && map.NeededRefreshCoins > 0);

        // One coin short: the coin page instead of a request, and back on the same hunt with the dialog still open.
        var (hunt, needed) = (map.SelectedHuntId, map.NeededRefreshCoins);
        player.SetCoins(needed - 1);
        player.Tap("RefreshCoins");
        player.SeeCoinPage();
        player.Check(Hunt(player).DtNextBattleRefresh == due, "no new battles without the coins");
        // The coins come back while the shop is still open, so the next tap on RefreshCoins can
        // pay. The later check compares with this same balance.
        player.SetCoins(coins);
        player.LeavePaymentShop();
        player.SeeView<HuntMapView>();
        player.Check(map.SelectedHuntId == hunt, "the same hunt after the shop");
        player.See("RefreshCoins");

        player.Tap("RefreshCoins");
        player.WaitUntil(() => Hunt(player).DtNextBattleRefresh != due);
        player.Check(Coins(player) < coins, "the new battles to be paid for");
        player.WaitUntil(() => !map.refreshDialogContent.IsActive);
    }

    private void RefreshByAd(Player player)
    {
        FightAll(player);
        var map = Map(player);
        player.WaitUntil(() => map.refreshDialogButton.IsEnabled);
        var (coins, due) = (Coins(player), Hunt(player).DtNextBattleRefresh);
        player.Tap("RefreshBattles");
        player.Tap("RefreshAd");
        // The balance is compared only after the refresh time has changed, so a charge made along
        // with the refresh would show.
        player.WaitUntil(() => Hunt(player).DtNextBattleRefresh != due, patience: 60);
        player.WaitUntil(() => !map.refreshDialogContent.IsActive);
        player.Check(Coins(player) == coins, "an ad to cost nothing");
    }

    /// <summary>
    /// Unlike the other two refreshes this one leaves the battles unfought, so that the button has
    /// to stay disabled and only time can bring new ones.
    /// </summary>
    private void RefreshByWaiting(Player player)
    {
        var map = Map(player);
        var due = Hunt(player).DtNextBattleRefresh;
        player.WaitUntil(
            () => !map.refreshDialogButton.IsEnabled,
            what: "no refresh to be sold while battles are left"
        );
        // The whole interval is skipped, however much of it has already passed, and five seconds
        // on top put the clock past the due time.
        player.Skip(Hunts.RefreshInterval + TimeSpan.FromSeconds(5));
        player.WaitUntil(() => Hunt(player).DtNextBattleRefresh != due);
        player.Wait(1);
        player.Check(map.missionDiamonds.All(diamond => diamond.button.IsEnabled), "fresh battles to be open");
    }

    /// <summary>
    /// Beats the first lieutenant in a real fight, with a lost claim before the one that succeeds,
    /// and completes the other three on the server. Leaves all four chests claimed and the boss
    /// with the hints he requires.
    /// </summary>
    private void BeatTheLieutenants(Player player)
    {
        player.Server.Game.Run(realm =>
        {
            // Bosses is keyed by the boss id as a number, so 0 is a key here and not a position.
            var boss = Hunt(realm).Bosses[0];
            boss.HintsFound = Hunts.RequiredHints;
        });
        var map = Map(player);
        var frame = map.bossFrames[0];
        player.WaitUntil(() => frame.State == Core.Services.Mission.ChapterBossState.Unlocked);
        // The frame already counts as unlocked while its animation may still run, so the tap waits
        // for both.
        player.WaitUntil(() => !map.IsPlayingFrames, patience: 10);
        player.Tap(frame.frameButton.Node);
        player.WaitUntil(() => map.details.IsOpen);
        player.Wait(0.5f);
        player.Shot("lieutenant-details");
        player.Check(
            !map.details.infoText.Node.IsActiveInHierarchy && map.details.battleButton.Node.IsActiveInHierarchy,
            "a boss that can be fought to show its rewards and the button, without a state line"
        );
        player.Tap("HuntFight");
        Fight(player);
        map = Map(player);
        // The frame was taken from the map before the fight and is used until its chest is
        // claimed, so this step relies on the map keeping its frames through battle and reward
        // screens.
        player.WaitUntil(() => frame.rewardBox.Node.IsActive);
        player.Wait(1);
        player.Shot("lieutenant-beaten");
        LoseTheClaim(player, map, frame);
        player.Tap(frame.rewardBox.button.Node);
        CampaignJourney.TakeReward(player, "lieutenant-reward");
        map = Map(player);
        player.WaitUntil(() => frame.State == Core.Services.Mission.ChapterBossState.CompletedAndClaimed);
        player.WaitUntil(() => !map.IsPlayingFrames, patience: 10);
        player.Check(frame.completedIcon.Node.IsActive, "the stamp on the beaten lieutenant");

        // The other three are beaten off screen, which leaves their chests to claim and the boss found.
        player.Server.Game.Run(realm =>
        {
            var state = Hunt(realm);
            // Leaves out the first lieutenant, who was beaten above, and the final boss, who is
            // still to be fought. The three between them get a reward of five coins, so that each
            // has a chest to claim.
            foreach (
                var boss in state.Bosses.Values.Where(boss =>
                    boss.BossId is not (MissionWire.HuntBossId.HuntBossFinal or MissionWire.HuntBossId.HuntBoss1)
                )
            )
            {
                boss.HintsFound = Hunts.RequiredHints;
                boss.Completed = true;
                boss.BossReward = new GameWire.Reward { Coins = 5 };
            }
            // The boss gets his hints but is not completed: he has to be unlocked for BeatTheBoss,
            // not beaten.
            state.Bosses[(int)MissionWire.HuntBossId.HuntBossFinal].HintsFound = Hunts.RequiredHints;
        });
        player.WaitUntil(() => map.bossFrames[1].rewardBox.Node.IsActive);
        player.Wait(1);
        player.Shot("chests-waiting");
        player.WaitUntil(() => !map.IsPlayingFrames, patience: 20);
        // The range takes the frames 1, 2 and 3. Frame 4 is the final boss and is not beaten yet.
        player.Check(
            map.bossFrames[1..4].All(beaten => !beaten.lockIcon.Node.IsActive && !beaten.unlockedIcon.Node.IsActive),
            "a lieutenant beaten off this map to lose his lock once his last hint has come in"
        );
        // Each claim leaves the map for the reward screen, so Map is called again before the next
        // chest is tapped. Index 1 gives the picture lieutenant-2-reward.
        for (var index = 1; index < 4; index++)
        {
            player.Tap(map.bossFrames[index].rewardBox.button.Node);
            CampaignJourney.TakeReward(player, $"lieutenant-{index + 1}-reward");
            map = Map(player);
        }
    }

    private void BeatTheBoss(Player player)
    {
        var map = Map(player);
        var final = map.bossFrames[4];
        player.WaitUntil(() => final.State == Core.Services.Mission.ChapterBossState.Unlocked);
        // The boss can be unlocked on the map while the frames still play, so both are awaited
        // before the first tap.
        player.WaitUntil(() => !map.IsPlayingFrames, patience: 20);

        // A beaten lieutenant is shown in one still picture, after which the camera rests.
        player.Tap(map.bossFrames[0].frameButton.Node);
        player.WaitUntil(() => map.details.IsOpen);
        player.Wait(0.5f);
        player.Check(
            map.details.Figure is { IsFilming: false, Figure: not null },
            "the camera to rest on a beaten boss"
        );
        player.Check(
            map.details.beatenFace.IsActiveInHierarchy && map.details.beatenPortrait.Texture is not null,
            "the beaten boss's last picture to be shown large"
        );
        player.Shot("beaten-lieutenant");
        player.Tap(final.frameButton.Node);
        // The details are still open from the lieutenant, so waiting for IsOpen would succeed at
        // once. Only the change of the viewed boss shows that the panel has followed the tap.
        player.WaitUntil(() => map.details.ViewedBoss?.BossId == MissionWire.HuntBossId.HuntBossFinal);
        player.Check(map.details.Figure!.IsFilming, "the boss to be filmed live");
        player.Wait(1);
        player.Shot("boss-details");
        player.Tap("HuntFight");
        Fight(player);
        map = Map(player);
        player.WaitUntil(() => map.IsFinalRewardVisible && map.finalRewardBox.button.IsEnabled);
        player.Check(!map.diamondsContainer.IsActive, "the battles to be gone once the boss is beaten");
        player.Wait(1.5f);
        player.Shot("boss-beaten");
        player.Tap(map.finalRewardBox.button.Node);
        CampaignJourney.TakeReward(player, "boss-reward");
        // The boss's reward leads to the overview and not back to the map, so Map would wait in
        // vain here.
        var overview = player.SeeView<HuntOverviewView>(BattlePatience).Node.Find<HuntOverviewController>()!;
        var next = Hunts.All[1].Id;
        // Claiming the boss's chest has to select the second hunt by itself; nothing is tapped in
        // between.
        player.WaitUntil(() => overview.CurrentHuntId == next && overview.IsStartButtonPulsing);
        player.Check(overview.Buttons[next].IsPulsing, "the new hunt to call for attention");
        player.Wait(1);
        player.Shot("next-hunt");
    }

    private void RestartTheHunt(Player player)
    {
        var overview = player.SeeView<HuntOverviewView>().Node.Find<HuntOverviewController>()!;
        player.Tap(overview.Buttons[_first].button.Node);
        // The pulsing must stop as well, since it belongs to the new hunt and not to the finished
        // one.
        player.WaitUntil(() => overview.CurrentHuntId == _first && !overview.IsStartButtonPulsing);
        player.See("Hunt again");
        player.Shot("finished-hunt");
        player.Tap("StartHunt");
        Map(player);
        // Read from the server, so old progress that the map merely hides would still be found.
        player.Check(Hunt(player).Bosses.Values.All(boss => !boss.Completed && boss.HintsFound == 0), "a fresh hunt");
        player.Wait(1);
        player.Shot("restarted");
    }

    /// <summary>A claim that never gets through leaves the frames free to show the chest again.</summary>
    private static void LoseTheClaim(Player player, HuntMapController map, HuntBossFrame frame)
    {
        player.ExpectErrors("Websocket.OnError()", "we are offline", "canceled by client");
        // Single expects one connection to the server and throws if there are more.
        var socket = player.Server.InMemory.Sockets.Single();
        socket.IsSilent = true;
        // Tapped while the socket is silent, so the claim is cut off by the break that follows and
        // not refused for want of a connection.
        player.Tap(frame.rewardBox.button.Node);
        player.Wait(2);
        socket.Break();
        player.WaitUntil(() => !Websocket.IsConnected());
        player.WaitUntil(Websocket.IsConnected, ReconnectPatience);
        // IsClaimingReward belongs to the type and not to one frame, so a claim left pending here
        // would count for the other bosses too.
        player.WaitUntil(
            () =>
                App.IsInputEnabled
                && !HuntBossFrame.IsClaimingReward
                && frame.rewardBox.Node.IsActive
                && frame.rewardBox.button.IsEnabled,
            patience: 20
        );
        player.Check(ViewUtility.IsActiveAndLoaded<HuntMapView>() && !map.IsPlayingFrames);
    }

    /// <summary>Wins every battle that is left, as the server sees it.</summary>
    private void FightAll(Player player)
    {
        player.Server.Game.Run(realm =>
        {
            foreach (var battle in Hunt(realm).Battles)
            {
                battle.Completed = true;
            }
        });
        // Gives the edit time to reach the map, as the callers go on to look at the refresh
        // button.
        player.Wait(1);
    }

    private static void Fight(Player player)
    {
        CampaignJourney.Fight(player);
        CampaignJourney.Report(player);
    }

    /// <summary>
    /// Returns the controller once the map accepts input and the battle report has gone. Called
    /// again after every fight and reward, since those screens take the map's place.
    /// </summary>
    private static HuntMapController Map(Player player)
    {
        var view = player.SeeView<HuntMapView>(BattlePatience);
        player.WaitUntil(() => App.IsInputEnabled && !ViewUtility.IsActiveAndLoaded<BattleReportView>());
        return view.controller;
    }

    /// <summary>Makes the hunt's gangs soft, so that the journey needs no luck.</summary>
    private void Weaken(Player player) =>
        player.Server.Game.Run(realm =>
        {
            foreach (var hunt in realm.Get<HuntingGrounds>()[_me].Hunts.Values)
            {
                // Bosses and ordinary battles of all the player's hunts are treated alike.
                foreach (
                    var opponent in hunt
                        .Bosses.Values.Select(boss => boss.Opponent)
                        .Concat(hunt.Battles.Select(battle => battle.Opponent))
                )
                {
                    foreach (var member in opponent.BattleChars.Values)
                    {
                        member.Damage /= 20;
                        // MaxHealth is divided first and StartHealth takes the result, so a member
                        // with 200 starts with a full 10.
                        member.StartHealth = member.MaxHealth /= 20;
                    }
                }
            }
        });

    /// <summary>
    /// Reads the wallet on the server and not the number on the screen, which may lag behind or
    /// still be counting.
    /// </summary>
    private int Coins(Player player) => player.Server.Game.Run(realm => realm.Get<Wallets>()[_me].Coins);

    private HuntState Hunt(Player player) => player.Server.Game.Run(Hunt);

    private HuntState Hunt(Server.Framework.Realm realm) => realm.Get<HuntingGrounds>()[_me].Hunts[_first];
}
