using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.BattleDisplays;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Groups;
using Brask.Shared.LeagueDomination;
using Brask.Shared.PageableContent;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.Domination.MemberList;
using Brask.Views.Domination.Opponent;
using Brask.Views.Domination.Season;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Domination;

namespace Brask.Views.Domination;

/// <summary>Switches between the opponents, the season content and the member list, and opens the season's overlays when due.</summary>
public sealed class DominationController
    : EventListener,
        DominationServiceModel.IDominationModelChanged,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceChannel.IInboxChanged
{
    public required TopBar topBar;
    public required Node seasonOverText;
    public required DominationSeasonWidgetController seasonWidget;
    public required GroupLogoUi groupLogoUi;
    public required Label groupName;
    public required MemberListWidgetController memberWidget;
    public required DominationOpponentContent dominationOpponentContent;
    public required DominationSeasonContent seasonDominationContent;
    public required PagingController pagingController;
    public required UiNode seasonStartEntryPageRtx;
    public required UiNode seasonStartRulesPageRtx;
    public required UiNode seasonStartHofPageRtx;
    public required UiNode seasonEndHofPageRtx;
    public required UiNode seasonEndRewardPageRtx;

    private SeasonScreenContents _contents = null!;
    private DominationModel? _domination;
    private bool _isShowingTransitionFeedback;

    // The season's overlays wait for a group: without one the player is sent away, and would never see them.
    private bool _hasGroup;

    protected override void OnCreated()
    {
        _contents = new SeasonScreenContents(dominationOpponentContent, seasonDominationContent, MaybeResetViews);
        topBar.SetShopCallback(PaymentShopView.ShowCoinsWithReturn<DominationView>);
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, DominationView>().Done());
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<ActivityHubView, DominationView>().Done());
        seasonWidget.Init(ShowContent, ShowDefaultContent);
        memberWidget.Init(ShowContent, ShowDefaultContent);
    }

    protected override void OnEnabled()
    {
        _domination = null;
        _isShowingTransitionFeedback = false;
        _hasGroup = false;
        base.OnEnabled();
        DefaultMusic.Play();
        ShowDefaultContent();
    }

    public void ShowDefaultContent() => _contents.ShowDefault();

    public void ShowContent(Component content) => _contents.Show(content);

    public void OnDominationModelChanged(DominationModel domination)
    {
        if (_isShowingTransitionFeedback)
        {
            return;
        }
        _domination = domination;
        var status = domination.CurrentSeason.Status;
        SetDefaultContent(status);
        seasonOverText.SetActive(status == SeasonStatus.Ended);

        if (!domination.HasTransitioned && status == SeasonStatus.Active)
        {
            _isShowingTransitionFeedback = true;
            SeasonOverlays.OfferNewSeason<DominationView>();
            return;
        }
        MaybeShowOverlays();
    }

    private void MaybeShowOverlays()
    {
        if (_domination is { } domination && _hasGroup)
        {
            SeasonOverlays.ShowDue(
                pagingController,
                domination.PlayerHasSeenHof,
                !domination.HofReward.IsEmpty(),
                domination.PlayerHasUnseenSeason,
                ShowHallOfFameDisplay,
                ShowSeasonStartDisplay
            );
        }
    }

    /// <summary>Without a group there is nothing here: the player is offered the group browser, or taken back to the hub.</summary>
    public void OnGroupModelChanged(GroupModel group)
    {
        _hasGroup = !group.IsEmpty;
        if (group.IsEmpty)
        {
            UserNotification
                .ShowDialog(
                    new DialogModel(Localizer.Get("domination.requirements.nogroup.title"), null)
                    {
                        ConfirmCaption = Localizer.Get("domination.requirements.visitmc"),
                    }
                )
                .Then(confirmed =>
                {
                    if (confirmed)
                    {
                        ViewUtility.ShowThenHide<GroupOverviewView, DominationView>().Done();
                    }
                    else
                    {
                        ViewUtility.ShowThenHide<ActivityHubView, DominationView>().Done();
                    }
                })
                .Done();
            return;
        }
        groupLogoUi.SetData(group.Logo, group.RealName);
        groupName.Text = group.Name;
        if (!_isShowingTransitionFeedback)
        {
            MaybeShowOverlays();
        }
    }

    // Being thrown out needs no word of its own here: the empty group model that follows brings the dialog.
    public void OnInboxChanged(InboxModel inbox) => inbox.Consume(GroupChannelEvents.KickedOut);

    /// <summary>Opponents while the season runs; before and after it, the season content, which it never leaves by itself.</summary>
    public void SetDefaultContent(SeasonStatus status)
    {
        _contents.Follow(status is SeasonStatus.Pending or SeasonStatus.Ended);
        seasonDominationContent.SetCloseButtonActive(status == SeasonStatus.Active);
    }

    /// <summary>The season content opens on the ladder after a season has ended, and on the ranking otherwise.</summary>
    public void MaybeResetViews()
    {
        if (!_contents.IsAtSeason)
        {
            return;
        }
        seasonWidget.SetContent(
            _domination?.CurrentSeason.Status == SeasonStatus.Ended
                ? SeasonDominationContentState.SeasonLeague
                : SeasonDominationContentState.CurrentRanking
        );
    }

    /// <summary>The ended season's hall of fame, unless seen, and its reward, unless claimed. Closing marks the hall seen.</summary>
    public void ShowHallOfFameDisplay() =>
        SeasonOverlays.ShowHallOfFame(
            pagingController,
            _domination?.PlayerHasSeenHof ?? true,
            _domination?.HofReward.IsEmpty() == false,
            seasonEndHofPageRtx,
            seasonEndRewardPageRtx,
            ServiceRegistry.Domination.MarkHofSeen
        );

    /// <summary>The running season's pages, once. Closing them marks the season seen.</summary>
    public void ShowSeasonStartDisplay() =>
        SeasonOverlays.ShowSeasonStart(
            pagingController,
            [seasonStartEntryPageRtx, seasonStartRulesPageRtx, seasonStartHofPageRtx],
            ServiceRegistry.Domination.MarkSeasonSeen
        );
}
