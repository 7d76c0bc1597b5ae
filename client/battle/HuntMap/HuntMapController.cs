/*
 * Drives the map of one hunt from two inputs, the hunts model and the selected id, which may
 * arrive in either order; once both are there, FunnelHuntAndSelectedHuntId picks the hunt and
 * redraws the whole map from it. A timer tick keeps the countdown and the price current and asks
 * for free battles when their time is up, while the dialog offers them earlier for coins or an ad.
 * These requests share one flag, so that only one runs at a time. Claiming the final chest holds
 * back redraws from model changes until it has ended.
 */
using Brask.Art.Posters;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Helpers;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Rewards;
using Brask.Shared.StateTracking;
using Brask.Shared.Transitions;
using Brask.Views.Campaign;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntOverview;
using Brask.Views.PaymentShop;

namespace Brask.Views.HuntMap;

/// <summary>
/// One hunt: its battles at seeded places, its five bosses, the countdown to new battles with the ways to have them
/// sooner, and the boss's chest once the hunt is won.
/// </summary>
public sealed class HuntMapController
    : EventListener,
        MissionServiceModel.IHuntsModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        GlobalTimer.IOnTickHandler
{
    public required TopBar topBar;
    public required Label levelRange;
    public required ShakingRewardBox finalRewardBox;
    public required HuntMapDetails details;
    public required UiNode diamondsContainer;
    public required HuntBattleDiamond[] missionDiamonds;
    public required HuntBossFrame[] bossFrames;
    public required UiNode refreshContent;
    public required UiNode refreshDialogContent;
    public required ModularButton refreshDialogButton;
    public required ModularButton refreshCoinButton;
    public required ModularButton refreshAdButton;
    public required ModularButton refreshCancelButton;
    public required Label refreshCountdown;
    public required Label coinText;
    public required MapBackground backgroundImage;
    public required Sprite[] possibleBGs;
    public required Sprite[] possibleBlurBGs;

    private string _selectedHuntId = "";
    private HuntsModel? _huntsModel;
    private HuntModel? _selectedHunt;
    private PaymentModel? _payment;
    /// <summary>
    /// Shared by the free and the coin request: set before sending and cleared whether the request
    /// succeeds or fails, so a failure does not block the next one.
    /// </summary>
    private bool _isRequestingNewBattles;
    private bool _isClaimingFinalReward;
    /// <summary>
    /// True while the final boss is beaten but its chest unclaimed; worked out at each redraw, it
    /// stops the tick's work and hides the battles and the refresh button.
    /// </summary>
    private bool _isFinalRewardVisible;
    /// <summary>
    /// Null when no frame animation runs; the sequence clears it with its own last step, and
    /// EndFrames when it is cut short.
    /// </summary>
    private ATransition? _frameTransition;
    private Routine? _frameRoutine;

    private readonly FreeRefreshGuard _freeRefreshGuard = new();

    public string SelectedHuntId => _selectedHuntId;
    public bool IsFinalRewardVisible => _isFinalRewardVisible;
    public bool IsPlayingFrames => _frameTransition is not null;

    /// <summary>
    /// Falls below zero once the refresh is due, and is zero while no hunt is selected.
    /// </summary>
    public TimeSpan RefreshTimeSpan =>
        _selectedHunt is { } hunt ? hunt.DtNextBattleRefresh - App.ServerNow : TimeSpan.Zero;

    /// <summary>
    /// Worked out from the time left at each read, so the price can change from one tick to the
    /// next; zero until the payment model has come.
    /// </summary>
    public int NeededRefreshCoins => _payment?.GetDurationCoins(RefreshTimeSpan) ?? 0;

    public void SetSelectedHuntId(string huntId)
    {
        _selectedHuntId = huntId;
        FunnelHuntAndSelectedHuntId();
    }

    public void OnHuntsModelChanged(HuntsModel hunt)
    {
        _huntsModel = hunt;
        if (!_isClaimingFinalReward)
        {
            FunnelHuntAndSelectedHuntId();
        }
    }

    public void OnPaymentModelChanged(PaymentModel payment) => _payment = payment;

    public void OnTick()
    {
        if (_selectedHunt is not { } hunt || _payment is null || _isFinalRewardVisible)
        {
            return;
        }
        // Leaves before the texts are written, since a countdown that has run out has nothing left
        // to show.
        if (hunt.DtNextBattleRefresh <= App.ServerNow && hunt.CanRefreshBattles)
        {
            DoRefreshBattlesFree(byTimer: true).Done();
            CloseRefreshDialog();
            return;
        }
        refreshCountdown.Text = Localizer.Get("hunt.map.refresh.next", ("time", RefreshTimeSpan.Format()));
        coinText.Text = NeededRefreshCoins.ToString("N0");
    }

    public void OpenRefreshDialog()
    {
        refreshDialogContent.SetActive(true);
        NotificationBackKey.Take(this, () => refreshDialogContent.IsActiveInHierarchy, CloseRefreshDialog);
    }

    public void CloseRefreshDialog() => refreshDialogContent.SetActive(false);

    public Promise RefreshWithCoinsOrOpenShop()
    {
        // An unknown balance counts as too small. With a price of 30, 29 coins open the shop and
        // 30 are enough to pay.
        if (_payment is null || _payment.Coins < NeededRefreshCoins)
        {
            return PaymentShopView.ShowCoinsWithReturn<HuntMapView>();
        }
        return DoRefreshBattlesCoins(NeededRefreshCoins).Then(CloseRefreshDialog);
    }

    /// <summary>
    /// With no ad, or one that earned nothing, no request is sent and the dialog stays open; the ad
    /// button is brought up to date in each case.
    /// </summary>
    public Promise RefreshWithAd() =>
        ShowAd()
            .Then(earned => earned ? DoRefreshBattlesFree().Then(CloseRefreshDialog) : Promise.Resolved())
            .Finally(HandleAdAvailability);

    /// <summary>Asks for new battles for nothing, after an ad has been watched.</summary>
    public Promise DoRefreshBattlesFree() => DoRefreshBattlesFree(byTimer: false);

    /// <summary>
    /// Asks for new battles for nothing, once their time is up or an ad is watched. The timer asks every second, so
    /// its refusal is reported once: while that dialog is open it sends nothing, and afterwards it asks for the same
    /// battles without a dialog. A watched ad always asks as the player does, and hears of a refusal.
    /// </summary>
    private Promise DoRefreshBattlesFree(bool byTimer)
    {
        var hunt = _selectedHunt;
        if (_isRequestingNewBattles || hunt is null || !hunt.CanRefreshBattles)
        {
            return Promise.Resolved();
        }
        // The due time stands for this set of battles. It is read before sending, because the
        // selected hunt may be replaced by a newer one before the answer comes.
        var due = hunt.DtNextBattleRefresh;
        if (byTimer && !_freeRefreshGuard.MaySend(due, UserNotification.IsShowing))
        {
            return Promise.Resolved();
        }
        _isRequestingNewBattles = true;
        var origin = byTimer ? _freeRefreshGuard.OriginFor(due) : RequestOrigin.User;
        return ServiceRegistry
            .Mission.RefreshHuntBattlesFree(hunt.Id, origin)
            .Catch(failure =>
            {
                _freeRefreshGuard.Refused(due);
                // Only a refusal the player should hear of is passed on; one of the timer's silent
                // retries ends here as if it had succeeded.
                return origin == RequestOrigin.User ? Promise.Rejected(failure) : Promise.Resolved();
            })
            .Finally(() => _isRequestingNewBattles = false);
    }

    public Promise DoRefreshBattlesCoins(int coins)
    {
        if (_isRequestingNewBattles || _selectedHunt is not { CanRefreshBattles: true } hunt)
        {
            return Promise.Resolved();
        }
        _isRequestingNewBattles = true;
        return ServiceRegistry
            .Mission.RefreshHuntBattlesCoins(hunt.Id, coins)
            .Finally(() => _isRequestingNewBattles = false);
    }

    public static Promise<bool> ShowAd() => AdHelper.IsAvailable ? AdHelper.PlayRewardedAd() : Promise.Resolved(false);

    public void HandleAdAvailability() => refreshAdButton.SetEnabled(AdHelper.IsAvailable && CanBuyRefresh);

    protected override void OnCreated()
    {
        topBar.SetTitle(Localizer.Get("mode.hunt"));
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<HuntOverviewView, HuntMapView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, HuntMapView>().Done());
        topBar.SetShopCallback(() => PaymentShopView.ShowCoinsWithReturn<HuntMapView>());
        refreshDialogButton.SetCallback(OpenRefreshDialog);
        refreshCancelButton.SetCallback(CloseRefreshDialog);
        refreshCoinButton.SetCallback(RefreshWithCoinsOrOpenShop);
        refreshAdButton.SetCallback(RefreshWithAd);
        finalRewardBox.SetCallback(ClaimFinalRewardAndShowHuntOverviewView);
        // The event is static and outlives this map, so OnDestroyed must let go of it, or a
        // destroyed map would still be called.
        HuntBossFrame.ClaimFailed += FunnelHuntAndSelectedHuntId;
    }

    protected override void OnDestroyed() => HuntBossFrame.ClaimFailed -= FunnelHuntAndSelectedHuntId;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AdHelper.AdAvailabilityChanged += HandleAdAvailability;
        DefaultMusic.Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Without a model nothing is redrawn until OnHuntsModelChanged brings a new one, even if
        // another hunt is selected meanwhile.
        _huntsModel = null;
        AdHelper.AdAvailabilityChanged -= HandleAdAvailability;
        EndFrames();
    }

    /// <summary>While the time has not come, new battles can be had only once every battle is fought.</summary>
    private bool CanBuyRefresh =>
        _selectedHunt is { } hunt && hunt.DtNextBattleRefresh > App.ServerNow && hunt.CanRefreshBattles;

    private void FunnelHuntAndSelectedHuntId()
    {
        if (_huntsModel is null || _selectedHuntId.Length == 0)
        {
            return;
        }
        // The hunt and the chest's visibility come first, since the steps below read them from the
        // fields.
        _selectedHunt = _huntsModel.GetHunt(_selectedHuntId);
        _isFinalRewardVisible =
            _selectedHunt.GetBossState(MissionWire.HuntBossId.HuntBossFinal) == ChapterBossState.Completed;
        details.SetData(_selectedHunt);
        RefreshGeneral();
        RefreshDiamonds();
        RefreshBossFrames();
        RefreshRefreshButton();
        RefreshBackground();
    }

    private void RefreshGeneral()
    {
        var level = _selectedHunt!.LevelRange;
        levelRange.Text = Localizer.Get("hunt.level", ("min", level.Min), ("max", level.Max));
        finalRewardBox.Node.SetActive(_isFinalRewardVisible);
        finalRewardBox.SetClaimable(_isFinalRewardVisible);
    }

    private void RefreshDiamonds()
    {
        var hunt = _selectedHunt!;
        // The seconds of the refresh time choose the layout, so a set of battles keeps its places.
        Rng.Seed(hunt.DtNextBattleRefresh.Second);
        diamondsContainer.SetActive(!_isFinalRewardVisible);
        for (var index = 0; index < missionDiamonds.Length; index++)
        {
            // Diamonds beyond the battles are hidden: with 5 battles and 7 diamonds, indexes 5 and
            // 6 are switched off.
            missionDiamonds[index].Node.SetActive(index < hunt.Battles.Count);
            if (index < hunt.Battles.Count)
            {
                missionDiamonds[index].SetData(hunt, index);
            }
        }
    }

    private void RefreshBossFrames()
    {
        // The last redraw's animations must be finished first, or they would go on writing over
        // the state that SetData is about to show.
        EndFrames();
        foreach (var frame in bossFrames)
        {
            frame.SetData(_selectedHunt!);
        }
        // By now every frame has its data, which MaybePlayAnimations compares with what it
        // remembers. The frames' animations then play one after another.
        List<ATransition> animations =
        [
            .. bossFrames.Select(frame => frame.MaybePlayAnimations()).OfType<ATransition>(),
        ];
        animations.Add(
            new TriggerTransition(reverted =>
            {
                if (!reverted)
                {
                    _frameTransition = null;
                }
            })
        );
        // Set before the routine starts, so that the closing step's null is not overwritten should
        // the sequence end at once.
        _frameTransition = new SequenceTransition(animations);
        _frameRoutine = StartRoutine(_frameTransition.Play());
    }

    private void RefreshRefreshButton()
    {
        var hunt = _selectedHunt!;
        refreshDialogButton.Node.SetActive(!_isFinalRewardVisible);
        refreshContent.SetActive(!hunt.HasAllHintsCollected);
        if (hunt.HasAllHintsCollected)
        {
            CloseRefreshDialog();
        }
        refreshCoinButton.SetEnabled(CanBuyRefresh);
        refreshDialogButton.SetEnabled(CanBuyRefresh);
        HandleAdAvailability();
        // Fills in the countdown and the price without waiting for a tick; if the refresh is
        // already due, this may also ask for the battles.
        OnTick();
    }

    /// <summary>
    /// Paints the landscape that a hunt's map opens on while the player is still choosing, since a landscape takes
    /// longer to paint than a frame lasts.
    /// </summary>
    public static void PaintBackdropAside(HuntsModel hunts, string huntId)
    {
        // The remainder wraps round: with 4 landscapes, the hunt at index 5 gets landscape 1.
        var i = BackdropIndex(hunts, huntId) % MapBackdrops.Hunt.Count;
        MapBackdrops.Hunt[i].Texture.PaintAside();
        MapBackdrops.HuntBlurred[i].Texture.PaintAside();
    }

    /// <summary>
    /// FindIndex gives -1 for an unknown hunt, which becomes 0, the first landscape.
    /// </summary>
    private static int BackdropIndex(HuntsModel hunts, string huntId) =>
        Math.Max(hunts.GetAllHuntsOrdered().ToList().FindIndex(entry => entry.Id == huntId), 0);

    private void RefreshBackground()
    {
        backgroundImage.Node.SetActive(false);
        // This must choose the picture that PaintBackdropAside has painted, which holds only while
        // possibleBGs and MapBackdrops.Hunt agree in length and order.
        var i = BackdropIndex(_huntsModel!, _selectedHuntId) % possibleBGs.Length;
        var faction = AssetBundleUtils.GetFactionDefById(_selectedHunt!.FactionId);
        // Crossed on purpose: the gang's second colour washes the top of the sky.
        backgroundImage.Set(possibleBGs[i], possibleBlurBGs[i], faction.SecondaryColor, faction.PrimaryColor);
        backgroundImage.Node.SetActive(true);
    }

    private void EndFrames()
    {
        // The routine is stopped before End, so that it does not play on from there. End may run
        // the closing step, which clears the field, hence the local.
        if (_frameTransition is { } playing)
        {
            _frameRoutine?.Stop();
            playing.End();
        }
        _frameTransition = null;
    }

    private Promise ClaimFinalRewardAndShowHuntOverviewView()
    {
        var huntId = _selectedHuntId;
        // Set before the request, because a model change during the claim would otherwise redraw
        // the map and could hide the chest while its reward is being shown.
        _isClaimingFinalReward = true;
        return finalRewardBox
            .ClaimAndShowRewardView<HuntMapView>(() =>
                ServiceRegistry
                    .Mission.ClaimHuntBossReward(huntId, MissionWire.HuntBossId.HuntBossFinal)
                    .Map(result =>
                    {
                        StateTracker.SetNewUnlockedHuntId(result.NewHuntUnlocked?.HuntId ?? "");
                        return new RewardWrapper(result.ClaimedReward);
                    })
            )
            .Then(() => ViewUtility.ShowThenHide<HuntOverviewView, HuntMapView>())
            .Finally(() => _isClaimingFinalReward = false);
    }
}
