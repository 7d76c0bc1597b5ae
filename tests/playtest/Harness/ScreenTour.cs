using Brask.Bootstrap;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.District;
using Brask.GameData.Seasons;
using Brask.Playtest.Journeys;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Profiles;
using Brask.Shared.Battle;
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

namespace Brask.Playtest;

/// <summary>
/// The ways to every screen that the client registers, by taps from a veteran's district, each left by its own way out
/// to where it was opened from. It arranges what it needs itself: the
/// avatar made again, the clock on to a day when every season runs, a gunshop, and a club full enough to go to war.
/// </summary>
/// <param name="takesShots">Whether each screen's picture is taken once it is reached.</param>
public sealed class ScreenTour(bool takesShots = true)
{
    private const float BattlePatience = 120;
    private const int MostSeasonDays = 120;

    private static readonly SeasonCalendar[] Calendars =
    [
        LeagueRules.Calendar,
        DominationRules.Calendar,
        ConquestRules.Calendar,
        HappeningRules.Calendar,
        HolidayRules.Calendar,
    ];

    private readonly HashSet<string> _reached = [];

    /// <summary>The screens reached so far, by their scene's name.</summary>
    public IReadOnlySet<string> Reached => _reached;

    /// <summary>Every registered screen: the places where battles are fought are scenes too, but lie behind the battle's screens.</summary>
    public static IReadOnlyList<string> Registered
    {
        get
        {
            var places = typeof(ABattleLocationView)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(ABattleLocationView)))
                .Select(type => type.Name);
            return
            [
                .. Stage
                    .Current.Scenes.RegisteredNames.Except([
                        Preload.Preload.SceneName,
                        BootstrapLayout.SceneName,
                        .. places,
                    ])
                    .Order(StringComparer.Ordinal),
            ];
        }
    }

    /// <summary>From before the game starts to the district, by way of every screen.</summary>
    public void Play(Player player)
    {
        _reached.Clear();
        MakeTheAvatarAgain(player);
        Holiday(player);
        District(player);
        Ranking(player);
        Fame(player);
        AvatarAndShops(player);
        Club(player);
        Crew(player);
        Hub(player);
    }

    /// <summary>
    /// A veteran never sees the avatar's creation, so his avatar is taken away before the game starts and given back
    /// once the new one is made. The clock goes on to a day when every season runs.
    /// </summary>
    private void MakeTheAvatarAgain(Player player)
    {
        var me = player.Server.Game.Run(realm => realm.Roster.AccountIds.Single());
        var avatar = player.Server.Game.Run(realm =>
        {
            var chars = realm.Get<Crews>()[me].Chars;
            var found = realm.Get<Crews>().RequireAvatar(me);
            chars.Remove(found);
            return found;
        });
        var now = player.Server.Game.Run(realm => realm.Clock.Now);
        player.Skip(AllSeasonsRunning(now) - now);

        player.EnterGame();
        Reach<CreateAvatarView>(player, "create-avatar");
        player.Tap("Continue");
        player.Tap("OK");
        player.See("Let's ride");
        player.Wait(1);
        Shot(player, "create-avatar-look");
        player.Tap("Let's ride");
        player.SeeView<HomeDistrictView>();
        player.Server.Game.Run(realm =>
        {
            var chars = realm.Get<Crews>()[me].Chars;
            chars[chars.IndexOf(realm.Get<Crews>().RequireAvatar(me))] = avatar;
        });
        player.Wait(1);
    }

    /// <summary>The first hour at which every calendar is well inside a running season.</summary>
    private static DateTime AllSeasonsRunning(DateTime from)
    {
        for (var hours = 0; hours < MostSeasonDays * 24; hours++)
        {
            var at = from.AddHours(hours);
            if (
                Calendars.All(calendar =>
                {
                    var (season, phase) = calendar.At(at);
                    return phase == SeasonPhase.Running && at > season.Start.AddHours(2);
                })
            )
            {
                return at;
            }
        }
        throw new JourneyFailure($"No hour within {MostSeasonDays} days in which every season runs");
    }

    /// <summary>The holiday opens from its popup in the district; every other popup is put away.</summary>
    private void Holiday(Player player)
    {
        player.See("Take me there");
        while (!player.Sees("The eggs are out there"))
        {
            player.Tap("CloseButton");
            player.Wait(0.5f);
            player.See("Take me there");
        }
        player.Tap("Take me there");

        // The seasons' other announcements wait for the district, and are put away there.
        player.SeeView<HolidayView>();
        var holiday = Reach<HolidayView>(player, "holiday");
        // The picture is of the window's own shape, whatever the run asked for: the track's eggs show whole in it.
        TokenTrack.SeeEggsWhole(player, $"{Screen.Size.X}x{Screen.Size.Y}");
        player.Tap("CampaignButton");
        // A new run's map opens at its own pace, after input is free.
        Reach<HolidayCampaignView>(player, "holiday-campaign", wait: 2);

        player.Tap("BackButton");
        player.SeeView<HolidayView>();
        player.Tap(holiday.Node.Find<HolidayController>()!.topBar.smallHomeButton.Node);
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
        player.Wait(HomeDistrictController.CamController.introFirstTimeDuration + 0.5f);
    }

    private void District(Player player)
    {
        _reached.Add(nameof(HomeDistrictView));
        Shot(player, "district");

        player.Tap("BuildButton");
        Reach<BuildMenuView>(player, "build-menu");
        player.Tap("Style");
        player.Tap("BarberShopEntry");
        Reach<StoreFrontView>(player, "store-front");
        Close<StoreFrontView>(player);
        player.SeeView<BuildMenuView>();
        Close<BuildMenuView>(player);
        SeeDistrict(player);

        player.TapInDistrict("BarBuilding");
        Reach<BuildingDetailsView>(player, "building-details");
        Close<BuildingDetailsView>(player);
        SeeDistrict(player);

        player.Tap("ChatButton");
        Reach<ChatView>(player, "chat");
        Close<ChatView>(player);
        SeeDistrict(player);

        player.Tap("AchievementsButton");
        Reach<AchievementView>(player, "achievements");
        Close<AchievementView>(player, "CloseButton");
        SeeDistrict(player);

        player.Tap("CoinButton");
        Reach<PaymentShopView>(player, "payment-shop");
        player.LeavePaymentShop();
        SeeDistrict(player);
    }

    /// <summary>Riders from the leaderboard, until one rides for another club, whose page opens from his.</summary>
    private void Ranking(Player player)
    {
        const int MostRiders = 8;
        player.Tap("RankingButton");
        Reach<RankingView>(player, "ranking");
        var me = new LatestModels().Profile.Name;
        for (var rider = 0; rider < MostRiders && !_reached.Contains(nameof(GroupProfilePageView)); rider++)
        {
            List<Label> rows = [];
            player.WaitUntil(
                () =>
                    (
                        rows = [
                            .. OnScreen
                                .Labels()
                                .Where(label =>
                                    label.Node.Path.Contains("PlayerRanking")
                                    && label.Node.Name == "Name"
                                    && !string.Equals(label.PlainText, me, StringComparison.OrdinalIgnoreCase)
                                    && OnScreen.TapSpot(label.Node) is not null
                                ),
                        ]
                    ).Count > rider,
                what: $"{rider + 1} other riders on the board"
            );
            player.Tap(rows[rider].Node);
            Reach<PlayerProfileView>(player, "player-profile");
            player.Wait(0.5f);
            if (player.CanTap("GroupLogoButton"))
            {
                player.Tap("GroupLogoButton");
                player.WaitUntil(
                    () =>
                        ViewUtility.IsActiveAndLoaded<MyGroupPageView>()
                        || ViewUtility.IsActiveAndLoaded<GroupProfilePageView>(),
                    what: "the rider's club page"
                );
                if (ViewUtility.IsActiveAndLoaded<GroupProfilePageView>())
                {
                    Reach<GroupProfilePageView>(player, "other-club");
                }
                player.Tap("BackButton");
                player.SeeView<PlayerProfileView>();
            }
            player.Tap("BackButton");
            player.SeeView<RankingView>();
        }
        player.Tap("CloseButton");
        SeeDistrict(player);
    }

    /// <summary>The fame track, whose first level opens on the reward screen.</summary>
    private void Fame(Player player)
    {
        var me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm => realm.Get<PlayerProfiles>()[me].Fame = 60);
        player.Tap("FameButton");
        Reach<FameView>(player, "fame");
        player.Tap("ClaimFameButton");
        Reach<RewardView>(player, "reward", wait: 0.5f);
        CampaignJourney.TakeReward(player, "reward-cards");
        player.SeeView<FameView>();
        player.Tap("BackButton");
        SeeDistrict(player);
    }

    private void AvatarAndShops(Player player)
    {
        player.Tap("ProfileButton");
        Reach<AvatarPageView>(player, "avatar-page");
        Shop<BarberShopView>(player, "BarberButton", "barber");
        Shop<ClothesShopView>(player, "ClothesButton", "clothes");
        Shop<TattooShopView>(player, "TattooButton", "tattoo");
        player.Tap("GarageButton");
        Reach<CustomizerView>(player, "garage");
        player.Tap("BackButton");
        player.SeeView<AvatarPageView>();
        player.Tap("BackButton");
        SeeDistrict(player);
    }

    private void Shop<TView>(Player player, string button, string shot)
        where TView : AView
    {
        player.Tap(button);
        Reach<TView>(player, shot);
        player.Press(Key.Escape);
        player.SeeView<AvatarPageView>();
    }

    /// <summary>The clubs to join, and the own club's page.</summary>
    private void Club(Player player)
    {
        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.WaitUntil(() => player.Sees("GroupPlate") || player.Sees("NoResults"), what: "the clubs to join");
        Reach<GroupOverviewView>(player, "club-overview");
        player.Tap("DetailsButton");
        Reach<MyGroupPageView>(player, "club-page");
        player.Tap("BackButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("BackButton");
        SeeDistrict(player);
    }

    /// <summary>The crew, a rider's page, and from his weapon's inventory the gunshop, which the district is given.</summary>
    private void Crew(Player player)
    {
        var me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm =>
        {
            if (realm.Get<Districts>().Level(me, HomeWire.BuildingType.Gunshop) == 0)
            {
                realm.Get<Districts>().LevelUp(me, Buildings.Get(HomeWire.BuildingType.Gunshop));
            }
        });
        player.Tap("CrewButton");
        Reach<CharOverviewView>(player, "crew");
        player.Tap(OnScreen.AvatarCard());
        Reach<CharPageView>(player, "char-page");
        player.Tap("WeaponFrame");
        player.See("WeaponInventory");
        player.Wait(1);
        Shot(player, "weapon-inventory");
        player.Tap("GunshopButton");
        Reach<WeaponShopView>(player, "gunshop");
        player.Tap("LevelUp");
        Reach<WeaponLevelUpView>(player, "level-up");
        player.Press(Key.Escape);
        player.SeeView<WeaponShopView>();
        player.Tap("Disassemble");
        Reach<WeaponDisassembleView>(player, "disassemble");
        player.Press(Key.Escape);
        player.SeeView<WeaponShopView>();
        player.Press(Key.Escape);
        player.SeeView<CharPageView>();
        player.Press(Key.Escape);
        player.SeeView<CharOverviewView>();
        player.Press(Key.Escape);
        SeeDistrict(player);
    }

    private void Hub(Player player)
    {
        player.Tap("BattleButton");
        SeeHub(player);
        Reach<ActivityHubView>(player, "hub");

        player.TapHubCard("HuntCard");
        Reach<HuntOverviewView>(player, "hunts");
        player.Tap("StartHunt");
        Reach<HuntMapView>(player, "hunt-map");
        player.Tap("BackButton");
        player.SeeView<HuntOverviewView>();
        player.Tap("BackButton");
        SeeHub(player);

        Mission(player);
        League(player);

        player.TapHubCard("DominationCard");
        Reach<DominationView>(player, "domination-season-start");
        CloseSeasonPages(player, "domination");
        player.Tap("BackButton");
        SeeHub(player);

        player.TapHubCard("HappeningCard");
        Reach<HappeningView>(player, "happening");
        player.Tap("BackButton");
        SeeHub(player);

        Conquest(player);

        player.Press(Key.Escape);
        SeeDistrict(player);
    }

    /// <summary>The campaign's next battle, from its story through a manual line-up to the report and the map.</summary>
    private void Mission(Player player)
    {
        player.TapHubCard("CampaignCard");
        Reach<StoryDialogView>(player, "story", wait: 1.2f);
        player.TapAt(Screen.Size / 2);
        player.Wait(0.6f);
        player.Tap("Skip");
        player.See("Fight");
        player.Tap("Fight");
        Reach<BattleSetupView>(player, "battle-setup");
        player.Tap("Manual");
        Reach<BattleProSetupView>(player, "manual-setup");
        player.Tap("BackButton");
        player.SeeView<BattleSetupView>();
        player.Tap("Auto");
        player.Tap("Ride in");
        Reach<BattleIntroView>(player, "ride-in", wait: 0.5f);
        Fight(player, "campaign");
        Reach<CampaignView>(player, "campaign", BattlePatience);
        player.Tap("BackButton");
        SeeHub(player);
    }

    /// <summary>A league fight, against a rider, is the one that has a standoff.</summary>
    private void League(Player player)
    {
        player.TapHubCard("LeagueCard");
        Reach<LeagueView>(player, "league-season-start");
        CloseSeasonPages(player, "league");
        player.Tap("LeagueFightButton");
        player.Tap("Auto");
        player.Tap("Ride in");
        Reach<BattleStandoffView>(player, "standoff", BattlePatience, wait: 1.5f);
        Fight(player, "league");
        player.SeeView<LeagueView>(BattlePatience);
        player.Tap("BackButton");
        SeeHub(player);
    }

    private void Fight(Player player, string name)
    {
        var play = Reach<BattlePlayView>(player, $"{name}-battle", BattlePatience);
        player.Tap(play.controller.skipButton.Node);
        player.SeeView<BattleRewardView>(BattlePatience);
        player.WaitUntil(() => player.Sees("Victory") || player.Sees("Defeat"), what: "the battle's outcome");
        Reach<BattleRewardView>(player, $"{name}-result", wait: 1.3f);
        Reach<BattleReportView>(player, $"{name}-report", BattlePatience, wait: 2);
        player.Tap("Continue");
    }

    /// <summary>
    /// Conquest's page signs the club up for the next war; once it has begun, the page leads to the map, and the map to
    /// its members' chat. The club is given enough full members to go to war.
    /// </summary>
    private void Conquest(Player player)
    {
        var models = new LatestModels();
        player.FillClub(models.Profile.AccountId);
        player.WaitUntil(
            () => models.Conquest.HasRequiredMembers() && models.Conquest.CanQueue,
            what: "a club that may go to war"
        );
        player.TapHubCard("ConquestCard");
        Reach<ConquestView>(player, "conquest-season-start");
        CloseSeasonPages(player, "conquest");
        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, what: "the club to be signed up");

        player.Skip(models.Conquest.NextWarStart - App.ServerNow + TimeSpan.FromSeconds(2));
        player.WaitUntil(() => models.Conquest.IsWarActive, what: "the war to begin");
        player.Tap("TAP TO CONTINUE");
        player.SeeGone("This means war");
        player.See("To the map");
        player.Tap("WarButton");
        Reach<ConquestMapView>(player, "conquest-map", wait: 1.5f);
        player.Tap("MapChatButton");
        Reach<ConquestChatView>(player, "conquest-chat");
        player.Tap("CloseMapChatButton");
        player.SeeView<ConquestMapView>();
        player.Tap("BackButton");
        player.SeeView<ConquestView>();
        player.Tap("BackButton");
        SeeHub(player);
    }

    private TView Reach<TView>(Player player, string shot, float patience = 20, float wait = 0.6f)
        where TView : AView
    {
        var view = player.SeeView<TView>(patience);
        _reached.Add(typeof(TView).Name);
        player.Wait(wait);
        Shot(player, shot);
        return view;
    }

    /// <summary>A side screen's back key, or its close button.</summary>
    private static void Close<TView>(Player player, string? button = null)
        where TView : AView
    {
        if (button is null)
        {
            player.Press(Key.Escape);
        }
        else
        {
            player.Tap(button);
        }
        player.WaitUntil(() => !ViewUtility.IsActiveAndLoaded<TView>(), what: $"{typeof(TView).Name} to close");
    }

    /// <summary>A new season's pages come first; closed, they leave the screen itself.</summary>
    private void CloseSeasonPages(Player player, string shot)
    {
        if (player.Sees("SeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.SeeGone("SeasonPages");
            player.Wait(1);
        }
        Shot(player, shot);
    }

    private void Shot(Player player, string name)
    {
        if (takesShots)
        {
            player.Shot(name);
        }
    }

    private static void SeeHub(Player player) => player.SeeView<ActivityHubView>();

    /// <summary>The district with no side screen over it.</summary>
    private static void SeeDistrict(Player player)
    {
        player.SeeView<HomeDistrictView>();
        player.WaitUntil(
            () =>
                !ViewUtility.IsActiveAndLoaded<BuildMenuView>()
                && !ViewUtility.IsActiveAndLoaded<BuildingDetailsView>()
                && !ViewUtility.IsActiveAndLoaded<StoreFrontView>()
                && !ViewUtility.IsActiveAndLoaded<ChatView>()
                && !ViewUtility.IsActiveAndLoaded<RankingView>()
                && !ViewUtility.IsActiveAndLoaded<AchievementView>(),
            what: "the district without a side screen"
        );
        player.CloseSeasonPopups();
    }
}
