/*
 * Moves the player between the district, the side screens over it and the full screens that
 * replace it. Open and Close wrap ViewUtility for side screens and raise the static events;
 * Replace shows a full screen, gives it a way back and hides the district. The methods that lead
 * to a full screen start with CloseEveryAdditiveScene. Building details and store front exclude
 * each other, so opening one closes the other. Close keeps its running promises in Closing, so
 * overlapping calls share one closing.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.ProfilePage;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Views.Achievement;
using Brask.Views.BarberShop;
using Brask.Views.BuildingDetails;
using Brask.Views.BuildMenu;
using Brask.Views.CharOverview;
using Brask.Views.Chat;
using Brask.Views.ClothesShop;
using Brask.Views.Customizer;
using Brask.Views.PaymentShop;
using Brask.Views.Ranking;
using Brask.Views.RewardReveal;
using Brask.Views.StoreFront;
using Brask.Views.TattooShop;
using static Brask.Core.Extensions.RequestResultExtensions;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Views.HomeDistrict;

/// <summary>
/// Opens and closes the side screens that lie over the district, raising an event before each change, and opens full
/// screens in its place once all side screens are closed.
/// </summary>
public static class HomeDistrictSceneHelper
{
    /// <summary>
    /// Comes before the view is shown, and only for a real opening: a change of building in an open
    /// panel raises nothing.
    /// </summary>
    public static event Action? OnBuildingDetailsOpened;
    public static event Action? OnBuildingDetailsClosed;
    public static event Action? OnStoreFrontOpened;
    public static event Action? OnStoreFrontClosed;
    public static event Action? OnChatOpened;
    public static event Action? OnChatClosed;
    public static event Action? OnBuildMenuOpened;
    public static event Action? OnBuildMenuClosed;
    public static event Action? OnRankingOpened;
    public static event Action? OnRankingClosed;
    public static event Action? OnAchievementOpened;
    public static event Action? OnAchievementClosed;

    /// <summary>
    /// Fetched from the current stage on each use, so the running closings belong to that stage and
    /// not to this static class.
    /// </summary>
    private static Dictionary<Type, Promise> Closing => Stage.Current.Get<Dictionary<Type, Promise>>();

    public static void OpenDetails(BuildingType type)
    {
        // A range over the enum's order: the types from TattooStudio to BarberShop open the store
        // front, so a value added between them would too.
        Promise opening = type is >= BuildingType.TattooStudio and <= BuildingType.BarberShop
            ? OpenStoreFront(type)
            : OpenBuildingDetails(type);
        opening.Done();
    }

    public static Promise<BuildingDetailsView> OpenBuildingDetails(BuildingType type)
    {
        // Not waited for: the store front goes out while the details come in.
        CloseStoreFront().Done();
        return OpenOrRetarget<BuildingDetailsView>(
            OnBuildingDetailsOpened,
            details =>
            {
                details.SetData(type);
                // Set again on each retarget, so that the way back from the payment shop leads to
                // the building shown last.
                details.SetShopAction(() => OpenPaymentShop(type));
            }
        );
    }

    public static Promise<StoreFrontView> OpenStoreFront(BuildingType type)
    {
        CloseBuildingDetails().Done();
        return OpenOrRetarget<StoreFrontView>(OnStoreFrontOpened, store => store.SetData(type));
    }

    public static Promise<BuildMenuView> OpenBuildMenu() => Open<BuildMenuView>(OnBuildMenuOpened);

    public static Promise<ChatView> OpenChat() => Open<ChatView>(OnChatOpened);

    public static Promise<RankingView> OpenRanking() => Open<RankingView>(OnRankingOpened);

    public static Promise<AchievementView> OpenAchievement() => Open<AchievementView>(OnAchievementOpened);

    public static Promise CloseBuildingDetails() => Close<BuildingDetailsView>(OnBuildingDetailsClosed);

    public static Promise CloseStoreFront() => Close<StoreFrontView>(OnStoreFrontClosed);

    public static Promise CloseBuildMenu() => Close<BuildMenuView>(OnBuildMenuClosed);

    public static Promise CloseChat() => Close<ChatView>(OnChatClosed);

    public static Promise CloseRanking() => Close<RankingView>(OnRankingClosed);

    public static Promise CloseAchievement() => Close<AchievementView>(OnAchievementClosed);

    /// <summary>
    /// Five screens close together, and the build menu only after them. Screens that aren't open
    /// resolve at once, so it doesn't matter which of them are showing.
    /// </summary>
    public static Promise CloseEveryAdditiveScene() =>
        Promise
            .All(CloseBuildingDetails(), CloseStoreFront(), CloseChat(), CloseRanking(), CloseAchievement())
            .Then(CloseBuildMenu);

    public static void OpenCharOverview() =>
        CloseEveryAdditiveScene()
            .Then(() =>
                Replace<CharOverviewView>(
                    ShowDistrict,
                    "charOverview -> homeDistrict",
                    overview => overview.JumpToFirstPage()
                )
            )
            .Done();

    /// <summary>Opens the coin page, from which the player returns to the details of a building.</summary>
    public static Promise OpenPaymentShop(BuildingType type) =>
        CloseEveryAdditiveScene()
            .Then(() =>
                PaymentShopView.ShowCoinsWithReturn<HomeDistrictView>(() =>
                    ShowDistrictAnd(() => OpenBuildingDetails(type).Done())
                )
            );

    /// <param name="openAction">Runs on the way back.</param>
    public static Promise OpenPlayerProfile(ProfileWire.Profile profile, Action? openAction) =>
        ProfilePageHelper.ShowPlayerProfileAfter<HomeDistrictView>(
            profile,
            () => ShowDistrictAnd(openAction),
            CloseEveryAdditiveScene()
        );

    /// <param name="openAction">Runs on the way back.</param>
    public static Promise OpenGroupPlayerProfile(GroupWire.GroupProfile groupProfile, Action? openAction) =>
        CloseEveryAdditiveScene()
            .Then(() =>
                ProfilePageHelper.ShowGroupProfile<HomeDistrictView>(groupProfile, () => ShowDistrictAnd(openAction))
            );

    /// <summary>Reveals an achievement's reward, and returns to the achievements.</summary>
    public static Promise OpenRewardView(Func<Promise<RewardWrapper>> claimRewardFunc) =>
        CloseEveryAdditiveScene()
            .Then(() => RewardView.ShowWithReturn<HomeDistrictView>(claimRewardFunc))
            .Then(() => OpenAchievement());

    /// <summary>Each shop's way back only shows the district: the return hides the shop itself, once the district is up.</summary>
    public static void OpenItemShop(BuildingType type) =>
        CloseEveryAdditiveScene()
            .Then(() =>
                type switch
                {
                    BuildingType.TattooStudio => Replace<TattooShopView>(ShowDistrict, "tattooShop->homedistrict"),
                    BuildingType.Customizer => Replace<CustomizerView>(ShowDistrict, "customizer->homedistrict"),
                    BuildingType.ClothesShop => Replace<ClothesShopView>(ShowDistrict, "clothesShop->homedistrict"),
                    BuildingType.BarberShop => Replace<BarberShopView>(ShowDistrict, "barberShop->homedistrict"),
                    _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No shop with this buildingType"),
                }
            )
            .Done();

    /// <summary>
    /// The action passed in lets the district close the side screens itself, when its result needs
    /// the view; nothing here closes them beforehand.
    /// </summary>
    public static Promise VisualizeBuildingUpgradeResult(
        Func<Promise<BuildingUpgradeResult>> upgradeBuildingCall,
        BuildingType type,
        IResourceTransaction transaction
    ) =>
        ViewUtility
            .Load<HomeDistrictView>()
            .Then(district =>
                district.VisualizeBuildingUpgradeResult(
                    upgradeBuildingCall,
                    type,
                    () => CloseEveryAdditiveScene().Done(),
                    transaction
                )
            );

    /// <summary>
    /// Raises the event before the view is asked for, so listeners needn't wait for it to load.
    /// Without a fill the view is shown as it is.
    /// </summary>
    private static Promise<TView> Open<TView>(Action? opened, Action<TView>? fill = null)
        where TView : AView
    {
        opened?.Invoke();
        return ViewUtility.Show(fill);
    }

    /// <summary>
    /// With details open for one building, a tap on another only runs fill on the loaded view; with
    /// none open, the event is raised and the view is shown.
    /// </summary>
    private static Promise<TView> OpenOrRetarget<TView>(Action? opened, Action<TView> fill)
        where TView : AView =>
        ViewUtility.IsActiveAndLoaded<TView>() ? ViewUtility.Load<TView>().Tap(fill) : Open(opened, fill);

    private static Promise Close<TView>(Action? closed)
        where TView : AView
    {
        // A screen that is sliding out is still active, and the HUD counts each closed event.
        if (Closing.TryGetValue(typeof(TView), out var closing) && closing.IsPending)
        {
            // Two calls of CloseEveryAdditiveScene in quick succession thus get the same promise
            // for a screen, and its closed event is raised once.
            return closing;
        }

        if (!ViewUtility.IsActiveAndLoaded<TView>())
        {
            // Nothing is open, so no closed event may be raised, or the HUD's count would go
            // wrong.
            return Promise.Resolved();
        }

        closed?.Invoke();
        // Overwrites the entry of an earlier closing. A settled entry may stay, since only a
        // pending one is looked at.
        return Closing[typeof(TView)] = ViewUtility.Hide<TView>();
    }

    /// <summary>
    /// Shows TView and only then hides the district, so the player isn't left without a screen in
    /// between. The callback gives the view its way back before prepare runs.
    /// </summary>
    private static Promise Replace<TView>(Func<Promise> returnAction, string note, Action<TView>? prepare = null)
        where TView : AView =>
        ViewUtility.ShowThenHide<TView, HomeDistrictView>(view =>
        {
            view.AddReturnAction(returnAction, note);
            prepare?.Invoke(view);
        });

    private static Promise ShowDistrict() => ViewUtility.Show<HomeDistrictView>();

    private static Promise ShowDistrictAnd(Action? followUp)
    {
        // The follow-up starts at once, not after the district is up, and the returned promise
        // covers the district alone. A null follow-up just shows the district.
        var showing = ShowDistrict();
        followUp?.Invoke();
        return showing;
    }
}
