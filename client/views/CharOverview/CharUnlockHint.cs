/*
 * Shows a preview dialog for a character that is not yet unlocked, with its token progress and a
 * hint that depends on its unlock type. CanGoTo decides from tutorial and mission state whether
 * the dialog also offers to go to the place where the character is won, and OpenUnlockLocation
 * maps the type to that view. The two switches belong together: a type that the first lets through
 * needs a destination in the second.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Views.ActivityHub;
using Brask.Views.Campaign;
using Brask.Views.Fame;
using Brask.Views.HomeDistrict;
using Brask.Views.League;
using Brask.Views.PaymentShop;
using CharUnlockType = Brask.Core.Services.Character.CharUnlockModel.CharUnlockType;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.CharOverview;

/// <summary>Tells how somebody can be won for the crew, and offers the way there once it is open.</summary>
internal static class CharUnlockHint
{
    public static void ShowUnlockDialog(IChar character, TutorialModel tutorial, MissionModel mission)
    {
        var unlockType = character.UnlockType;
        var tokens = Localizer.Get(
            "charunlock.token.hint",
            ("current", Utils.ShortNum(character.TokenXp).Color(Colors.StandardYellow)),
            ("max", Utils.ShortNum(character.UnlockTokenXp))
        );
        var hint = Localizer.Get($"charunlock.{unlockType.ToKey()}.hint");
        var dialog = new CharPreviewDialog.Model($"{tokens}\n{hint}", character.Traits, null);
        // Decided once, so the button on offer and the action after the dialog agree. When it is
        // false, confirming merely closes the dialog.
        var canGo = CanGoTo(unlockType, tutorial, mission);
        if (canGo)
        {
            dialog.SetConfirmCaption(Localizer.Get("dialog.goto")).AddCancelButton();
        }

        UserNotification
            .ShowCharPreviewDialog(dialog)
            .Then(isConfirmed => canGo && isConfirmed ? OpenUnlockLocation(unlockType) : Promise.Resolved())
            .Done();
    }

    /// <summary>
    /// The reveal step is required for every type before its own condition counts. A campaign
    /// character, for example, is reachable after that step only while no mission is running,
    /// whereas payment and achievement need nothing more and take the default arm.
    /// </summary>
    private static bool CanGoTo(CharUnlockType unlockType, TutorialModel tutorial, MissionModel mission) =>
        tutorial.IsStepCompleted(StepType.StepCharReveal)
        && unlockType switch
        {
            CharUnlockType.Mission => tutorial.IsStepCompleted(StepType.StepSecondMissionReward),
            CharUnlockType.Campaign => !mission.HasMission,
            CharUnlockType.League => tutorial.IsStepCompleted(StepType.ContextLeagueUnlock),
            CharUnlockType.Fame => tutorial.IsStepCompleted(StepType.ContextFullUiUnlock),
            CharUnlockType.TokenXp => false,
            _ => true,
        };

    private static Promise OpenUnlockLocation(CharUnlockType unlockType) =>
        unlockType switch
        {
            CharUnlockType.Mission => Open<ActivityHubView>(),
            CharUnlockType.Campaign => Open<CampaignView>(),
            CharUnlockType.Payment => PaymentShopView.ShowWithReturn<CharOverviewView>(),
            CharUnlockType.Achievement => Open<HomeDistrictView>().Then(HomeDistrictSceneHelper.OpenAchievement),
            CharUnlockType.League => Open<LeagueView>(),
            CharUnlockType.Fame => Open<FameView>(),
            CharUnlockType.Random or CharUnlockType.Building => Open<HomeDistrictView>(),
            _ => throw new ArgumentOutOfRangeException(nameof(unlockType), unlockType, null),
        };

    private static Promise Open<TView>()
        where TView : AView => ViewUtility.ShowThenHide<TView, CharOverviewView>();
}
