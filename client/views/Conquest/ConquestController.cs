using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.BattleDisplays;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.PageableContent;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;

namespace Brask.Views.Conquest;

/// <summary>Opens the season's pages when due, sends a player without a group away, and tells of a war that found no rival.</summary>
public sealed class ConquestController
    : EventListener,
        ConquestServiceModel.IConquestModelChanged,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceChannel.IInboxChanged
{
    /// <summary>How long after the matchmaking a player is still told that it found no rival.</summary>
    public static readonly TimeSpan QueueNoOpponentFeedbackDuration = TimeSpan.FromMinutes(5);

    public required TopBar topBar;
    public required PagingController pagingController;
    public required UiNode seasonStartRulesPageRtx;
    public required UiNode seasonStartHofPageRtx;
    public required UiNode seasonEndHofPageRtx;
    public required UiNode seasonEndRewardPageRtx;

    private ConquestModel? _conquestModel;

    protected override void OnCreated()
    {
        topBar.SetShopCallback(PaymentShopView.ShowCoinsWithReturn<ConquestView>);
        topBar.SetHomeButtonCallback(() =>
            ViewUtility
                .Load<HomeDistrictView>()
                .Then(_ => ViewUtility.HideThenShow<ConquestView, HomeDistrictView>())
                .Done()
        );
        topBar.SetBackButtonCallback(() =>
            ViewUtility
                .Load<HomeDistrictView>()
                .Then(_ => ViewUtility.HideThenShow<ConquestView, ActivityHubView>())
                .Done()
        );
    }

    protected override void OnEnabled()
    {
        _conquestModel = null;
        base.OnEnabled();
        DefaultMusic.Play();
    }

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquestModel = conquest;
        if (pagingController.Node.IsActive)
        {
            return;
        }
        if ((conquest.IsEventOnCooldown && !conquest.PlayerHasSeenHof) || !conquest.HofGroupReward.IsEmpty())
        {
            ShowHallOfFameDisplay();
        }
        else if (conquest.IsEventActive && conquest.PlayerHasUnseenSeason)
        {
            ShowSeasonStartDisplay();
        }
    }

    /// <summary>The ended season's hall of fame, unless seen, and its reward, unless claimed. Closing marks the hall seen.</summary>
    public void ShowHallOfFameDisplay() =>
        SeasonOverlays.ShowHallOfFame(
            pagingController,
            _conquestModel?.PlayerHasSeenHof ?? true,
            _conquestModel?.HofGroupReward.IsEmpty() == false,
            seasonEndHofPageRtx,
            seasonEndRewardPageRtx,
            ServiceRegistry.Conquest.MarkHofSeen
        );

    /// <summary>The running season's rules and prizes. Closing them marks the season seen.</summary>
    public void ShowSeasonStartDisplay() =>
        SeasonOverlays.ShowSeasonStart(
            pagingController,
            [seasonStartRulesPageRtx, seasonStartHofPageRtx],
            ServiceRegistry.Conquest.MarkSeasonSeen
        );

    public void OnGroupModelChanged(GroupModel group)
    {
        if (group.IsEmpty)
        {
            ShowNoGroupDialog().Done();
        }
    }

    /// <summary>Wars are for groups: the player is offered the group browser, or taken back to the hub.</summary>
    public Promise ShowNoGroupDialog() =>
        UserNotification
            .ShowDialog(
                new DialogModel(Localizer.Get("conquest.requirements.nogroup.title"), null)
                {
                    ConfirmCaption = Localizer.Get("conquest.requirements.visitmc"),
                }
            )
            .Then(confirmed =>
                confirmed
                    ? ViewUtility.ShowThenHide<GroupOverviewView, ConquestView>()
                    : (Promise)ViewUtility.ShowThenHide<ActivityHubView, ConquestView>()
            );

    public void OnInboxChanged(InboxModel inbox)
    {
        inbox.Consume(GroupChannelEvents.KickedOut);
        // A matchmaking long past is not news any more.
        inbox.Process(
            ConquestChannelEvents.QueueNoOpponent,
            noOpponent =>
            {
                if (
                    (noOpponent.DtMatchmaking?.ToSystem() ?? DateTime.MinValue) + QueueNoOpponentFeedbackDuration
                    >= App.ServerNow
                )
                {
                    UserNotification.ShowConquestNoOpponentFeedback().Done();
                }
            }
        );
    }
}
