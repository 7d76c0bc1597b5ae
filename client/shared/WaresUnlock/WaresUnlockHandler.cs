/*
 * Both HandleRewards methods reduce three optional rewards to one merged wrapper and a list of
 * unlocked types, and do nothing when that list is empty. Otherwise Introduce runs a single
 * resource transaction in which each stage waits for the one before: the panels, the move to the
 * district if one is needed, the counters, the wares being added, and last the camera controller.
 * The two entry points differ only in how they get to the district.
 */
using Brask.Core.Notifications;
using Brask.Core.Notifications.Feedback;
using Brask.Core.ViewManagement;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Views.HomeDistrict;
using WaresVector = Generated.Quarrin.Game.WaresVector;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.WaresUnlock;

/// <summary>
/// Introduces the wares that the server has just unlocked: a panel for each, one for the gift that comes with them,
/// and then, in the district, their counters and their buildings. A reward that is not empty means an unlock.
/// </summary>
public static class WaresUnlockHandler
{
    /// <summary>For a screen other than the district, which is left for it.</summary>
    public static Promise HandleRewards<T>(
        RewardWrapper? medicineReward,
        RewardWrapper? munitionReward,
        RewardWrapper? materialReward
    )
        where T : AView =>
        GetRewardAndUnlockedTypes(medicineReward, munitionReward, materialReward) is (var wrapper, [_, ..] types)
            ? ShowDistrict<T>(wrapper, types)
            : Promise.Resolved();

    public static Promise HandleRewardsInHomeDistrict(
        RewardWrapper? medicineReward,
        RewardWrapper? munitionReward,
        RewardWrapper? materialReward
    )
    {
        // This path does not switch views, yet the later stages use the district's static display
        // and camera controller, so a call from another screen fails here before any panel is
        // queued.
        if (!ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
        {
            throw new InvalidOperationException(
                "Attempted to call HandleRewards from HomeDistrict but HomeDistrict is not active and loaded!"
            );
        }

        return GetRewardAndUnlockedTypes(medicineReward, munitionReward, materialReward) is (var wrapper, [_, ..] types)
            ? ShowFeedbackWithoutDistrict(wrapper, types)
            : Promise.Resolved();
    }

    /// <summary>
    /// The types come out in the order medicine, munition, material, and the merged rewards follow
    /// the same order. An empty medicine reward with filled munition and material ones gives the
    /// types Munition and Material, and a wrapper with the munition rewards first.
    /// </summary>
    public static (RewardWrapper Wrapper, List<WareType> UnlockedTypes) GetRewardAndUnlockedTypes(
        RewardWrapper? medicineReward,
        RewardWrapper? munitionReward,
        RewardWrapper? materialReward
    )
    {
        (WareType Type, RewardWrapper? Reward)[] all =
        [
            (WareType.Medicine, medicineReward),
            (WareType.Munition, munitionReward),
            (WareType.Material, materialReward),
        ];
        // Whatever passes this filter is dereferenced on the next line, so IsEmpty has to count
        // null as empty.
        var unlocks = all.Where(entry => !entry.Reward.IsEmpty()).ToList();
        return (new([.. unlocks.SelectMany(entry => entry.Reward!.Rewards)]), [.. unlocks.Select(entry => entry.Type)]);
    }

    /// <summary>
    /// The view changes only after the panels' promises have resolved. An empty type list is not
    /// caught here: the gift panel would still be queued, so callers check first, as HandleRewards
    /// does.
    /// </summary>
    public static Promise ShowDistrict<T>(RewardWrapper wrapper, List<WareType> unlockedTypes)
        where T : AView => Introduce(wrapper, unlockedTypes, () => ViewUtility.HideThenShow<T, HomeDistrictView>());

    /// <summary>
    /// The resolved promise takes the place of the view change, so the counters follow straight
    /// after the panels.
    /// </summary>
    public static Promise ShowFeedbackWithoutDistrict(RewardWrapper wrapper, List<WareType> unlockedTypes) =>
        Introduce(wrapper, unlockedTypes, Promise.Resolved);

    /// <summary>Queues all the panels at once.</summary>
    public static List<Promise> GetShowPromises(RewardWrapper wrapper, List<WareType> unlockedTypes) =>
        [
            .. unlockedTypes.Select(UserNotification.ShowWareUnlock),
            UserNotification.ShowWaresReward(wrapper.ToWaresVector()),
        ];

    /// <summary>
    /// Resolves when the wares have been added and no notification is open, whichever comes later,
    /// so the camera controller is not called while a notification is still up.
    /// </summary>
    public static Promise HandleWaresAndNotifications(IResourceTransaction transaction, WaresVector wares) =>
        Promise.All(
            transaction.AddWares(
                HomeDistrictController.StaticWareDisplay,
                wares,
                new Vector3(RewardFeedback.ContentPosition, 0),
                ItemStreamUtility.GetWaresItemCount(wares)
            ),
            UserNotification.WaitForNoNotificationsOpen()
        );

    /// <summary>
    /// The stages are lambdas so that the district's static display and camera controller are read
    /// only when their turn comes, after the district has been entered. The transaction spans the
    /// whole chain because the wares are added through it near the end.
    /// </summary>
    private static Promise Introduce(RewardWrapper wrapper, List<WareType> types, Func<Promise> enterDistrict) =>
        ResourceController.RunTransaction(transaction =>
            Promise
                .All(GetShowPromises(wrapper, types))
                .Then(enterDistrict)
                .Then(() => HomeDistrictController.StaticWareDisplay.ShowWares(types))
                .Then(() => HandleWaresAndNotifications(transaction, wrapper.ToWaresVector()))
                .Then(() => HomeDistrictController.CamController.OnCloseUnlockFeedback(types))
        );
}
