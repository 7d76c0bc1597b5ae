/*
 * Puts a counter bar of its own on the stage and hands it, with a new camera controller, to the
 * static members of the district controller. Three reward lists are then merged into gifts and
 * newly unlocked types, and these drive a sequence of announcements. The counters are checked
 * before, during and after that sequence, so the order of the steps is itself part of the test.
 */
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Shared.WaresUnlock;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.Cam;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Playtest.Journeys;

/// <summary>A new player has only money, until two wares are announced and fly into their new counters.</summary>
public sealed class WareUnlock() : Journey("ware-unlock")
{
    protected override void Play(Player player)
    {
        player.EnterGame();

        // TODO: unlock the wares by playing, in the district's own counters, once it has them.
        Stage
            .Current.Add(Ui.Canvas("Counters", TopBarLayout.Build(out _, TopBarParts.Wares | TopBarParts.Coins)))
            .Out(out WareDisplay wares)
            .Out(out CoinDisplay coins);
        HomeDistrictController.StaticWareDisplay = wares;
        HomeDistrictController.CamController = new HomeDistrictCameraController();
        player.Check(wares.money.IsRunning && ResourceController.WaresStorage.Money > 0);
        player.Check(!wares.medicine.IsRunning && !wares.munition.IsRunning && !coins.content.IsActive);

        var (gifts, types) = WaresUnlockHandler.GetRewardAndUnlockedTypes(
            new([new WaresReward(50, WareType.Medicine)]),
            new([new WaresReward(30, WareType.Munition)]),
            new([])
        );
        // The pattern asks for exactly two types in the order of the lists; the empty third list
        // adds none.
        player.Check(types is [WareType.Medicine, WareType.Munition]);
        var sequence = WaresUnlockHandler.ShowFeedbackWithoutDistrict(gifts, types);
        foreach (var text in (string[])["medicine", "turns out munition", "50"])
        {
            player.Read(text, text.Replace(' ', '-'), seconds: 1.5f);
            // Checked before each tap, so the counter must stay hidden even while the last panel,
            // with the 50, is up.
            player.Check(!wares.medicine.IsRunning);
            player.TapBeside();
        }

        player.Wait(0.8f);
        player.Shot("flight");
        player.WaitUntil(() => wares.medicine.displayText.Text != "0" && wares.munition.displayText.Text != "0");
        player.WaitUntil(() => sequence.State == PromiseState.Resolved);
        player.Check(wares.medicine.IsRunning && wares.munition.IsRunning && !wares.material.IsRunning);
    }
}
