/*
 * Follows a small district through its first ware unlock, which opens the left half with a camera
 * reveal, and then through later unlocks that only tour the buildings concerned. StartSmall
 * prepares the server before Play begins. The list toured records each building the details screen
 * turns to, and is cleared between unlocks so that its distinct entries give the order of one
 * tour. CloseDetails has to follow a tour before the district can be used again.
 */
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Scenarios;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Shared.WaresUnlock;
using Brask.Views.ActivityHub;
using Brask.Views.BuildingDetails;
using Brask.Views.HomeDistrict;
using static Generated.Quarrin.Services.Home.BuildingType;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Playtest.Journeys;

/// <summary>The clubhouse's second level unlocks material, which opens the left half; later wares are only toured.</summary>
public sealed class WareUnlock() : Journey("ware-unlock")
{
    /// <summary>
    /// StartSmall has to stand before Play, which expects the left half to be closed still.
    /// </summary>
    public override IReadOnlyList<Action<Player>> Phases => [StartSmall, Play];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var camera = HomeDistrictController.CamController;
        var wares = HomeDistrictController.StaticWareDisplay;
        var toured = new List<HomeWire.BuildingType>();
        // The handler is bound to this one list, so later steps call Clear on it. A new list in
        // the variable would stay empty.
        BuildingDetailsController.OnBuildingTypeChanged += toured.Add;
        player.Shot("young");

        player.PanTo("ContractorBuilding");
        // The left half lies at negative X. Panning to a building there must stop short of it, and
        // tapping it must open no details.
        player.Check(camera.followTransform.Position.X > 0, "the camera to stay over the right half");
        player.Tap("ContractorBuilding");
        player.Wait(1);
        player.Check(toured.Count == 0 && !wares.material.IsRunning, "the left half to be closed");

        ServiceRegistry.Home.UpgradeBuilding(Main).Done();
        player.PanTo("MainProgress");
        player.Wait(1);
        player.Shot("upgrading");
        player.Skip(TimeSpan.FromMinutes(10));
        player.CloseSeasonPopups();
        player.TapInDistrict("MainDone");
        player.TapThroughPanels(2);

        player.WaitUntil(() => camera.cameraAnimationUnlockDistrict.IsPlaying);
        player.Wait(3.5f);
        player.Shot("reveal");
        // The reveal has now carried the camera over to negative X, with material running and
        // input still off.
        player.Check(wares.material.IsRunning && !App.IsInputEnabled && camera.cam.Node.Position.X < 0);
        player.WaitUntil(() => toured.Contains(MaterialStorage) && App.IsInputEnabled);
        player.Wait(1);
        player.Shot("tour");
        // The details may turn to the same building more than once, so repeats are dropped before
        // comparing. The list pattern then demands exactly these two, in this order.
        player.Check(
            toured.Distinct().ToList() is [Factory, MaterialStorage]
                && ViewUtility.IsActiveAndLoaded<BuildingDetailsView>()
        );
        CloseDetails(player);

        player.PanTo("DocBuilding");
        player.Tap("DocBuilding");
        player.WaitUntil(() => toured[^1] == Doc);
        CloseDetails(player);

        toured.Clear();
        // Medicine is handed over first, yet munition's buildings are expected first in the tour:
        // MilitaryDepot and Pawnshop, then Hospital and Camper for medicine.
        var sequence = WaresUnlockHandler.HandleRewardsInHomeDistrict(
            new([new WaresReward(50, WareType.Medicine)]),
            new([new WaresReward(30, WareType.Munition)]),
            new([])
        );
        player.TapThroughPanels(3);
        // Also stops waiting if the reveal starts to play. The sequence is then still pending, so
        // the next check fails at once with its reason.
        player.WaitUntil(() => !sequence.IsPending || camera.cameraAnimationUnlockDistrict.IsPlaying);
        player.Check(sequence.State == PromiseState.Resolved, "a tour without a second reveal");
        player.Check(toured.Distinct().ToList() is [MilitaryDepot, Pawnshop, Hospital, Camper]);
        CloseDetails(player);

        toured.Clear();
        UnlockFromAnotherScreen(player);
        player.Check(toured.Distinct().ToList() is [Hospital, Camper]);
    }

    /// <summary>
    /// The same medicine reward, started from the activity hub. The first of two panels must leave
    /// the hub open, and only after the second may the district appear, where the 50 are added to
    /// the count.
    /// </summary>
    private static void UnlockFromAnotherScreen(Player player)
    {
        ViewUtility.ShowThenHide<ActivityHubView, HomeDistrictView>().Done();
        player.SeeView<ActivityHubView>();
        var owned = ResourceController.CurrentWares!.Medicine;

        var sequence = WaresUnlockHandler.HandleRewards<ActivityHubView>(
            new([new WaresReward(50, WareType.Medicine)]),
            null,
            null
        );
        player.TapThroughPanels(1);
        player.Check(ViewUtility.IsActiveAndLoaded<ActivityHubView>(), "the screen to stay for the last panel");
        player.TapThroughPanels(1);
        player.SeeView<HomeDistrictView>();
        player.WaitUntil(() => ResourceController.CurrentWares.Medicine == owned + 50);
        player.Wait(0.3f);
        player.Shot("flight");
        player.WaitUntil(() => !sequence.IsPending);
        player.Check(sequence.State == PromiseState.Resolved && !ViewUtility.IsActiveAndLoaded<ActivityHubView>());
    }

    /// <summary>
    /// Needs the details to be open, and waits after closing them so the next pan or tap meets a
    /// district at rest.
    /// </summary>
    private static void CloseDetails(Player player)
    {
        player.SeeView<BuildingDetailsView>();
        HomeDistrictSceneHelper.CloseBuildingDetails().Done();
        player.Wait(1.5f);
    }

    /// <summary>Past the tutorial, with a workshop and a crew that is too green for munition and medicine.</summary>
    private static void StartSmall(Player player)
    {
        player.EnterGame();
        player.Server.Game.Run(realm =>
        {
            var account = realm.Roster.AccountIds.Single();
            realm.Get<Veterans>().Promote(account);
            var district = realm.Get<Districts>()[account];
            // Both levels and unlocked wares are emptied, so the workshop set below is the only
            // building with a level and every later unlock counts as new.
            district.Levels.Clear();
            district.UnlockedWares.Clear();
            district.Levels[(int)Workshop] = 1;
            // Paying out the stock's own amount empties it, so the player starts with exactly the
            // 2000 added next, whatever the new account held.
            realm.Get<Stocks>().Pay(account, realm.Get<Stocks>()[account]);
            realm.Get<Stocks>().Add(account, new() { Money = 2000 });
            foreach (var member in realm.Get<Crews>()[account].Chars)
            {
                member.Level = 2;
            }
        });
    }
}
