using Brask.Bootstrap;
using Brask.Core.ViewManagement;
using Brask.Views.ActivityHub;
using Brask.Views.BattleIntro;
using Brask.Views.BattlePlay;
using Brask.Views.BattleProSetup;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.BattleSetup;
using Brask.Views.BattleStandoff;
using Brask.Views.BuildingDetails;
using Brask.Views.Campaign;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.Conquest;
using Brask.Views.ConquestMap;
using Brask.Views.CreateAvatar;
using Brask.Views.Domination;
using Brask.Views.Happening;
using Brask.Views.Holiday;
using Brask.Views.HolidayCampaign;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntMap;
using Brask.Views.League;
using Brask.Views.PaymentShop;
using Brask.Views.StoreFront;
using Brask.Views.StoryDialog;
using Brask.Views.WeaponDisassemble;
using Brask.Views.WeaponLevelUp;
using Brask.Views.WeaponShop;

namespace Brask;

/// <summary>Every scene of the client, in the order in which they are drawn.</summary>
public static class ClientScenes
{
    /// <summary>Declares the scenes and loads the first, which sets the game going.</summary>
    public static void Start(SceneSet scenes)
    {
        Register(scenes);
        scenes.LoadNow(Preload.Preload.SceneName);
    }

    private static void Register(SceneSet scenes)
    {
        scenes.RegisterView<HomeDistrictView>(SceneOrder.District, HomeDistrictLayout.Build);

        scenes.RegisterView<BuildingDetailsView>(
            SceneOrder.SideScreen,
            () => new Node().With(new BuildingDetailsView())
        );
        scenes.RegisterView<StoreFrontView>(SceneOrder.SideScreen, () => new Node().With(new StoreFrontView()));

        scenes.RegisterView<ActivityHubView>(SceneOrder.FullScreen, () => new Node().With(new ActivityHubView()));
        scenes.RegisterView<CreateAvatarView>(SceneOrder.FullScreen, () => new Node().With(new CreateAvatarView()));
        scenes.RegisterView<HappeningView>(SceneOrder.FullScreen, () => new Node().With(new HappeningView()));
        scenes.RegisterView<HolidayView>(SceneOrder.FullScreen, () => new Node().With(new HolidayView()));
        scenes.RegisterView<ConquestView>(SceneOrder.FullScreen, () => new Node().With(new ConquestView()));
        scenes.RegisterView<DominationView>(SceneOrder.FullScreen, () => new Node().With(new DominationView()));
        scenes.RegisterView<LeagueView>(SceneOrder.FullScreen, () => new Node().With(new LeagueView()));
        scenes.RegisterView<CampaignView>(SceneOrder.FullScreen, () => new Node().With(new CampaignView()));
        scenes.RegisterView<HuntMapView>(SceneOrder.FullScreen, () => new Node().With(new HuntMapView()));
        scenes.RegisterView<ConquestMapView>(SceneOrder.FullScreen, () => new Node().With(new ConquestMapView()));
        scenes.RegisterView<HolidayCampaignView>(
            SceneOrder.FullScreen,
            () => new Node().With(new HolidayCampaignView())
        );
        scenes.RegisterView<CharOverviewView>(SceneOrder.FullScreen, () => new Node().With(new CharOverviewView()));
        scenes.RegisterView<CharPageView>(SceneOrder.FullScreen, () => new Node().With(new CharPageView()));
        scenes.RegisterView<WeaponShopView>(SceneOrder.FullScreen, () => new Node().With(new WeaponShopView()));
        scenes.RegisterView<WeaponLevelUpView>(SceneOrder.FullScreen, () => new Node().With(new WeaponLevelUpView()));
        scenes.RegisterView<WeaponDisassembleView>(
            SceneOrder.FullScreen,
            () => new Node().With(new WeaponDisassembleView())
        );
        scenes.RegisterView<PaymentShopView>(SceneOrder.FullScreen, () => new Node().With(new PaymentShopView()));

        scenes.RegisterView<BattleSetupView>(SceneOrder.FullScreen, BattleSetupLayout.Build);
        scenes.RegisterView<BattleProSetupView>(SceneOrder.FullScreen, BattleProSetupLayout.Build);
        scenes.RegisterView<BattleIntroView>(SceneOrder.FullScreen, () => new Node().With(new BattleIntroView()));
        scenes.RegisterView<BattleStandoffView>(SceneOrder.FullScreen, () => new Node().With(new BattleStandoffView()));
        scenes.RegisterView<BattlePlayView>(SceneOrder.FullScreen, () => new Node().With(new BattlePlayView()));
        scenes.RegisterView<BattleRewardView>(SceneOrder.FullScreen, () => new Node().With(new BattleRewardView()));
        scenes.RegisterView<BattleReportView>(SceneOrder.FullScreen, () => new Node().With(new BattleReportView()));
        scenes.RegisterView<StoryDialogView>(SceneOrder.FullScreen, () => new Node().With(new StoryDialogView()));

        scenes.Register(Preload.Preload.SceneName, SceneOrder.Bootstrap, () => new Node().With(new Preload.Preload()));
        scenes.Register(BootstrapLayout.SceneName, SceneOrder.Bootstrap, BootstrapLayout.Build);
    }
}
