/*
 * Steers the league screen by the status of the current season. OnCreated wires the top bar and
 * the season widget to a SeasonScreenContents, which switches between the two contents and calls
 * back MaybeResetViews. Each model change then sets the default content, and after that either
 * offers a new season or lets SeasonOverlays open the pages that are due. The last league is kept
 * in a field, because the overlay and reset methods are called later without one.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.BattleDisplays;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.LeagueDomination;
using Brask.Shared.PageableContent;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.HomeDistrict;
using Brask.Views.League.Opponents;
using Brask.Views.League.Season;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.League;

namespace Brask.Views.League;

/// <summary>Switches between the opponents and the season content, and opens the season's overlays when they are due.</summary>
public sealed class LeagueController : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required TopBar topBar;
    public required Node seasonOverText;
    public required LeagueSeasonWidgetController seasonWidget;
    public required LeagueOpponentContent opponentContent;
    public required LeagueSeasonContent seasonContent;
    public required PagingController pagingController;
    public required UiNode seasonStartEntryPageRtx;
    public required UiNode seasonStartRulesPageRtx;
    public required UiNode seasonStartHofPageRtx;
    public required UiNode seasonEndHofPageRtx;
    public required UiNode seasonEndRewardPageRtx;

    /// <summary>
    /// Null until OnCreated, so no method that shows content may run before it.
    /// </summary>
    private SeasonScreenContents _contents = null!;
    private LeagueModel? _league;
    /// <summary>
    /// Set once the new season has been offered; from then on model changes are dropped until the
    /// view is enabled again.
    /// </summary>
    private bool _isShowingTransitionFeedback;

    protected override void OnCreated()
    {
        _contents = new SeasonScreenContents(opponentContent, seasonContent, MaybeResetViews);
        topBar.SetShopCallback(PaymentShopView.ShowCoinsWithReturn<LeagueView>);
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, LeagueView>().Done());
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<ActivityHubView, LeagueView>().Done());
        seasonWidget.Init(ShowContent, ShowDefaultContent);
    }

    protected override void OnEnabled()
    {
        // Both fields are reset ahead of the base call, so a model change arriving from then on is
        // neither blocked by an earlier offer nor mixed with the league of the last visit.
        _league = null;
        _isShowingTransitionFeedback = false;
        base.OnEnabled();
        DefaultMusic.Play();
        ShowDefaultContent();
    }

    public void ShowDefaultContent() => _contents.ShowDefault();

    public void ShowContent(Component? content)
    {
        // Null is a caller's mistake here; going back to the default has its own method.
        if (content is null)
        {
            throw new InvalidOperationException("illegal content: " + content);
        }
        _contents.Show(content);
    }

    public void OnLeagueModelChanged(LeagueModel league)
    {
        if (_isShowingTransitionFeedback)
        {
            return;
        }
        _league = league;
        var status = league.CurrentSeason.Status;
        // Runs before the overlays are considered, so the content behind an offer or a page
        // already fits the status.
        SetDefaultContent(status);
        seasonOverText.SetActive(status == SeasonStatus.Ended);

        // The offer takes precedence: returning here keeps the hall of fame and season start pages
        // from opening along with it.
        if (!league.HasTransitioned && status == SeasonStatus.Active)
        {
            _isShowingTransitionFeedback = true;
            SeasonOverlays.OfferNewSeason<LeagueView>();
            return;
        }
        // The callbacks read the league from the field, which is why it is stored above. A reward
        // counts as waiting as long as it is not empty.
        SeasonOverlays.ShowDue(
            pagingController,
            league.PlayerHasSeenHof,
            !league.HofReward.IsEmpty(),
            league.PlayerHasUnseenSeason,
            ShowHallOfFameDisplay,
            ShowSeasonStartDisplay
        );
    }

    /// <summary>Opponents while the season runs; before and after it, the season content, which it never leaves by itself.</summary>
    public void SetDefaultContent(SeasonStatus status)
    {
        // Pending and Ended pass true, and Active passes false. The close button is the reverse,
        // as closing the season content only makes sense when there are opponents to return to.
        _contents.Follow(status is SeasonStatus.Pending or SeasonStatus.Ended);
        seasonContent.SetCloseButtonActive(status == SeasonStatus.Active);
    }

    /// <summary>The season content opens on the ladder after a season has ended, and on the ranking otherwise.</summary>
    public void MaybeResetViews()
    {
        if (!_contents.IsAtSeason)
        {
            return;
        }
        // With no league yet the comparison is false, so the ranking is chosen.
        seasonWidget.SetContent(
            _league?.CurrentSeason.Status == SeasonStatus.Ended
                ? SeasonContentState.SeasonLeague
                : SeasonContentState.CurrentRanking
        );
    }

    /// <summary>The ended season's hall of fame, unless seen, and its reward, unless claimed. Closing marks the hall seen.</summary>
    public void ShowHallOfFameDisplay() =>
        SeasonOverlays.ShowHallOfFame(
            pagingController,
            _league?.PlayerHasSeenHof ?? true,
            _league?.HofReward.IsEmpty() == false,
            seasonEndHofPageRtx,
            seasonEndRewardPageRtx,
            ServiceRegistry.League.MarkHofSeen
        );

    /// <summary>The running season's pages, once. Closing them marks the season seen.</summary>
    public void ShowSeasonStartDisplay() =>
        SeasonOverlays.ShowSeasonStart(
            pagingController,
            [seasonStartEntryPageRtx, seasonStartRulesPageRtx, seasonStartHofPageRtx],
            ServiceRegistry.League.MarkSeasonSeen
        );
}
