using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Server.Missions;
using Brask.Shared.Frames.UnitFrames;
using Brask.Views.ActivityHub;
using Brask.Views.BattleSetup;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

internal static class BattleSetupSteps
{
    /// <summary>Gives a veteran the last mission again, with its opening dialog seen. Returns the account's id.</summary>
    public static string EnterWithLastMission(this Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        var me = new LatestModels().Profile.AccountId;
        var missions = GameData.Story.Missions.All;
        DataStore.SetStrings("missions.startdialogsseen", [missions[^1].Id]);
        player.Server.Game.Run(realm => realm.Get<StoryMissions>().Begin(me, missions.Count - 1));
        player.Wait(1);
        return me;
    }

    public static void TapMission(this Player player)
    {
        if (ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
        {
            ViewUtility.ShowThenHide<ActivityHubView, HomeDistrictView>().Done();
        }
        player.TapHubCard("CampaignCard");
    }

    public static void OpenSetup(this Player player)
    {
        player.TapMission();
        player.SeeView<BattleSetupView>();
    }

    /// <summary>The cards that are shown below the node of that name.</summary>
    public static List<UF_MainFrame> FramesIn(string name) =>
        [
            .. OnScreen
                .Nodes()
                .Select(node => node.Find<UF_MainFrame>())
                .OfType<UF_MainFrame>()
                .Where(frame => frame.Node.Path.Split('/').Contains(name)),
        ];
}
