/*
 * Binds the client's screens to the code that builds them, and starts the client. Start passes the
 * SceneSet to Register, which enters each view type with a drawing layer and a builder, and then
 * loads the preload scene by name. The builders are handed over as delegates, so entering a scene
 * does not itself build it. Layer and position in the list both matter: among scenes of one
 * SceneOrder, a later entry is drawn over an earlier one. Registration has to come first, because
 * the load finds its scene by the name entered there.
 */
using Brask.Art;
using Brask.Bootstrap;
using Brask.Core.ViewManagement;
using Brask.Views.Achievement;
using Brask.Views.ActivityHub;
using Brask.Views.AvatarPage;
using Brask.Views.BarberShop;
using Brask.Views.BattleIntro;
using Brask.Views.BattlePlay;
using Brask.Views.BattleProSetup;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.BattleSetup;
using Brask.Views.BattleStandoff;
using Brask.Views.BuildingDetails;
using Brask.Views.BuildMenu;
using Brask.Views.Campaign;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.Chat;
using Brask.Views.ClothesShop;
using Brask.Views.Conquest;
using Brask.Views.ConquestChat;
using Brask.Views.ConquestMap;
using Brask.Views.CreateAvatar;
using Brask.Views.Customizer;
using Brask.Views.Domination;
using Brask.Views.Fame;
using Brask.Views.GroupOverview;
using Brask.Views.GroupProfilePage;
using Brask.Views.Happening;
using Brask.Views.Holiday;
using Brask.Views.HolidayCampaign;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntMap;
using Brask.Views.HuntOverview;
using Brask.Views.League;
using Brask.Views.MyGroupPage;
using Brask.Views.PaymentShop;
using Brask.Views.PlayerProfile;
using Brask.Views.Ranking;
using Brask.Views.RewardReveal;
using Brask.Views.StoreFront;
using Brask.Views.StoryDialog;
using Brask.Views.TattooShop;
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
        // The whole list is entered before anything loads, so code that runs in the first scene
        // can already ask for any view declared here.
        Register(scenes);
        // The name is the same constant that Register uses for the preload scene, so the two
        // cannot drift apart. This is the one scene that is loaded here; the others wait until
        // they are asked for.
        scenes.LoadNow(Preload.Preload.SceneName);
    }

    /// <summary>
    /// Each line ties a view type to its layout's Build method. Callers elsewhere name a view by
    /// type alone, as in ViewUtility.Show&lt;StoryDialogView&gt;, so this is where the type gets
    /// its content. The locations of battles are not in the list, since BattleContext loads them by
    /// name.
    /// </summary>
    private static void Register(SceneSet scenes)
    {
        // The district has a layer to itself, apart from the side screens and full screens that
        // open while it is up.
        scenes.RegisterView<HomeDistrictView>(SceneOrder.District, HomeDistrictLayout.Build);

        // Side screens share one layer, so their order here decides which is in front should two
        // be open at once.
        scenes.RegisterView<BuildMenuView>(SceneOrder.SideScreen, BuildMenuLayout.Build);
        scenes.RegisterView<BuildingDetailsView>(SceneOrder.SideScreen, BuildingDetailsLayout.Build);
        scenes.RegisterView<StoreFrontView>(SceneOrder.SideScreen, StoreFrontLayout.Build);
        scenes.RegisterView<ChatView>(SceneOrder.SideScreen, ChatLayout.Build);
        scenes.RegisterView<RankingView>(SceneOrder.SideScreen, RankingLayout.Build);
        scenes.RegisterView<AchievementView>(SceneOrder.SideScreen, AchievementLayout.Build);

        // From here on the views share the full-screen layer. Moving a line within it changes what
        // covers what during a change of screens, because ShowThenHide has the new screen up
        // before the old one goes.
        scenes.RegisterView<AvatarPageView>(SceneOrder.FullScreen, AvatarPageLayout.Build);
        scenes.RegisterView<PlayerProfileView>(SceneOrder.FullScreen, PlayerProfileLayout.Build);
        scenes.RegisterView<FameView>(SceneOrder.FullScreen, FameLayout.Build);
        scenes.RegisterView<TattooShopView>(SceneOrder.FullScreen, TattooShopLayout.Build);
        scenes.RegisterView<CustomizerView>(SceneOrder.FullScreen, CustomizerLayout.Build);
        scenes.RegisterView<ClothesShopView>(SceneOrder.FullScreen, ClothesShopLayout.Build);
        scenes.RegisterView<BarberShopView>(SceneOrder.FullScreen, BarberShopLayout.Build);

        scenes.RegisterView<ActivityHubView>(SceneOrder.FullScreen, ActivityHubLayout.Build);
        scenes.RegisterView<CreateAvatarView>(SceneOrder.FullScreen, CreateAvatarLayout.Build);
        scenes.RegisterView<HappeningView>(SceneOrder.FullScreen, HappeningLayout.Build);
        scenes.RegisterView<HolidayView>(SceneOrder.FullScreen, HolidayLayout.Build);
        scenes.RegisterView<ConquestView>(SceneOrder.FullScreen, ConquestLayout.Build);
        scenes.RegisterView<DominationView>(SceneOrder.FullScreen, DominationLayout.Build);
        scenes.RegisterView<LeagueView>(SceneOrder.FullScreen, LeagueLayout.Build);
        scenes.RegisterView<CampaignView>(SceneOrder.FullScreen, CampaignLayout.Build);
        scenes.RegisterView<HuntOverviewView>(SceneOrder.FullScreen, HuntOverviewLayout.Build);
        scenes.RegisterView<GroupOverviewView>(SceneOrder.FullScreen, GroupOverviewLayout.Build);
        scenes.RegisterView<MyGroupPageView>(SceneOrder.FullScreen, MyGroupPageLayout.Build);
        scenes.RegisterView<GroupProfilePageView>(SceneOrder.FullScreen, GroupProfilePageLayout.Build);
        scenes.RegisterView<HuntMapView>(SceneOrder.FullScreen, HuntMapLayout.Build);
        scenes.RegisterView<ConquestMapView>(SceneOrder.FullScreen, ConquestMapLayout.Build);
        scenes.RegisterView<ConquestChatView>(SceneOrder.FullScreen, ConquestChatLayout.Build);
        scenes.RegisterView<HolidayCampaignView>(SceneOrder.FullScreen, HolidayCampaignLayout.Build);
        scenes.RegisterView<CharOverviewView>(SceneOrder.FullScreen, CharOverviewLayout.Build);
        scenes.RegisterView<CharPageView>(SceneOrder.FullScreen, CharPageLayout.Build);
        scenes.RegisterView<WeaponShopView>(SceneOrder.FullScreen, WeaponShopLayout.Build);
        scenes.RegisterView<WeaponLevelUpView>(SceneOrder.FullScreen, WeaponLevelUpLayout.Build);
        scenes.RegisterView<WeaponDisassembleView>(SceneOrder.FullScreen, WeaponDisassembleLayout.Build);
        scenes.RegisterView<PaymentShopView>(SceneOrder.FullScreen, PaymentShopLayout.Build);

        scenes.RegisterView<BattleSetupView>(SceneOrder.FullScreen, BattleSetupLayout.Build);
        scenes.RegisterView<BattleProSetupView>(SceneOrder.FullScreen, BattleProSetupLayout.Build);
        // The intro, standoff, fight, reward, report and story dialog are listed again in
        // BattleManager.AllScreens, by which a failed battle closes its screens. A new stage of
        // the battle that is entered only here would stay open after a failure.
        scenes.RegisterView<BattleIntroView>(SceneOrder.FullScreen, BattleIntroLayout.Build);
        scenes.RegisterView<BattleStandoffView>(SceneOrder.FullScreen, BattleStandoffLayout.Build);
        scenes.RegisterView<BattlePlayView>(SceneOrder.FullScreen, BattlePlayLayout.Build);
        scenes.RegisterView<BattleRewardView>(SceneOrder.FullScreen, BattleRewardLayout.Build);
        scenes.RegisterView<BattleReportView>(SceneOrder.FullScreen, BattleReportLayout.Build);
        scenes.RegisterView<StoryDialogView>(SceneOrder.FullScreen, StoryDialogLayout.Build);

        // It covers whichever screen has made the claim.
        scenes.RegisterView<RewardView>(SceneOrder.FullScreen, RewardViewLayout.Build);

        // The preload scene has no layout class: its builder makes a bare node that carries a new
        // Preload component each time it is run.
        scenes.Register(Preload.Preload.SceneName, SceneOrder.Bootstrap, () => new Node().With(new Preload.Preload()));
        // Both bootstrap scenes are entered by name and not by view type, which is why they go
        // through Register instead of RegisterView.
        scenes.Register(BootstrapLayout.SceneName, SceneOrder.Bootstrap, BootstrapLayout.Build);
    }
}
