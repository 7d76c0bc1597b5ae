/*
 * Runs the screen on which the player picks a manual or an automatic line-up for one BattleOffer.
 * Run binds the buttons to the offer, an automatic line-up leads on to the summary with its start
 * button, and a manual one opens another view. The offer, the crew and the tutorial state arrive
 * in no fixed order, so the two Funnel methods are called on each arrival and act once their parts
 * are present. The offer can close at any moment, which is why late callbacks check IsOpen first.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.BattleProSetup;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;

namespace Brask.Views.BattleSetup;

public sealed class BattleSetupController
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    public required TopBar topBar;
    public required BattleSetupModeSelector modeSelector;
    public required BattleSetupSummary battleSetupSummary;
    public required Node proSetupSummaryContent;
    public required ModularButton startButton;
    public required ModularButton replayDialogButton;

    private CharCollectionModel? _charCollection;
    private TutorialModel? _tutorial;
    private BattleOffer? _offer;
    /// <summary>
    /// Limits the dialog about a crew unfit to fight to one showing until the screen is disabled.
    /// </summary>
    private bool _hasShownCharsDialog;
    private bool _isShowingBossTutorial;
    /// <summary>
    /// Set while a replay passes through the home district, which would otherwise count as leaving
    /// the battle.
    /// </summary>
    private bool _isReplayingDialog;

    private enum BattleSetupSubview
    {
        ModeSelector,
        Summary,
    }

    public void Run(BattleOffer offer)
    {
        _offer = offer;
        topBar.SetHomeButtonCallback(offer.AbortToDistrict<BattleSetupView>);
        modeSelector.SetManualSetupCallback(() => OpenManualSetup(offer));
        modeSelector.SetAutoSetupCallback(() =>
            offer.AutoAssign(CharCollectionModel.WholeCrewTeamId).Done(lineUp => OnAutoSetupFinished(offer, lineUp))
        );
        replayDialogButton.SetCallback(() => ReplayDialog(offer).Done());
        SetSubview(offer, BattleSetupSubview.ModeSelector);
        startButton.SetEnabled(true);
        AbortOnReachingDistrict(offer);
        // The models may have arrived before the offer, and then no further change would set off
        // these checks.
        FunnelCharsAndTutorialAndOpponent();
        FunnelCharsAndPreconditionPromise();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _charCollection = collection;
        FunnelCharsAndTutorialAndOpponent();
        FunnelCharsAndPreconditionPromise();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        FunnelCharsAndTutorialAndOpponent();
    }

    /// <summary>
    /// The offer is kept, because ReplayDialog comes back to this screen without another call to
    /// Run.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_charCollection, _tutorial, _hasShownCharsDialog) = (null, null, false);
    }

    private static void OpenManualSetup(BattleOffer offer)
    {
        // The mode selector may call this only after a pause and a tutorial message, and the offer
        // can have closed by then.
        if (!offer.IsOpen)
        {
            return;
        }
        ViewUtility
            .ShowThenHide<BattleProSetupView, BattleSetupView>(view =>
            {
                offer.Location.Hide().Done();
                view.SetData(offer);
            })
            .Done();
    }

    /// <summary>
    /// The line-up maps slots to character ids. If it is empty, if the offer has closed or if the
    /// crew is unknown, nothing changes and the player stays at the choice of modes.
    /// </summary>
    private void OnAutoSetupFinished(BattleOffer offer, IDictionary<int, int> lineUp)
    {
        if (lineUp.Count == 0 || !offer.IsOpen || _charCollection is null)
        {
            return;
        }
        // The callback holds this very line-up, so another automatic assignment has to replace it
        // here.
        startButton.SetCallback(() => offer.Start(lineUp));
        battleSetupSummary.SetOpponent(offer.Opponent);
        battleSetupSummary.SetMyData(
            _charCollection.Chars.FindAll(member => lineUp.Values.Contains(member.CharId)),
            offer.Mode,
            clickCallback: null
        );
        SetSubview(offer, BattleSetupSubview.Summary);
    }

    /// <summary>
    /// Switches between the choice and the summary. Back leads from the summary to the choice, and
    /// from the choice out of the battle by aborting the offer.
    /// </summary>
    private void SetSubview(BattleOffer offer, BattleSetupSubview subview)
    {
        var isChoosing = subview == BattleSetupSubview.ModeSelector;
        topBar.SetBackButtonCallback(
            isChoosing
                ? offer.AbortAndReturn<BattleSetupView>
                : () => SetSubview(offer, BattleSetupSubview.ModeSelector)
        );
        modeSelector.Node.SetActive(isChoosing);
        proSetupSummaryContent.SetActive(!isChoosing);
        offer.Location.EnableSetupUi(false);
        replayDialogButton.Node.SetActive(isChoosing && offer.StartDialog is not null);
    }

    /// <summary>
    /// Plays the start dialog again over a picture of the home district, then returns here. The
    /// dialog races against the offer's precondition, whose rejection is caught so that it ends the
    /// dialog without failing the chain. The picture is released however the dialog ends.
    /// </summary>
    private Promise ReplayDialog(BattleOffer offer)
    {
        if (offer is not { IsOpen: true, StartDialog: { } lines })
        {
            return Promise.Resolved();
        }
        // This must come before the first view change, since showing the district would otherwise
        // make OnViewChange reject the offer.
        _isReplayingDialog = true;
        return ViewUtility
            .ShowThenHide<HomeDistrictView, BattleSetupView>()
            .Map(district => TakeShot(district, offer))
            .Then(shot =>
                ViewUtility
                    .ShowThenHide<StoryDialogView, HomeDistrictView>()
                    .Then(dialog => Promise.Race(dialog.RunSimple(lines, shot), offer.Precondition.Catch(_ => { })))
                    // The battle may have become impossible meanwhile, and then the player has been sent elsewhere.
                    .Then(() =>
                        offer.IsOpen
                            ? ViewUtility.ShowThenHide<BattleSetupView, StoryDialogView>()
                            : ViewUtility.Hide<StoryDialogView>()
                    )
                    .Finally(shot.Release)
            )
            .Finally(() => _isReplayingDialog = false);
    }

    /// <summary>
    /// The location is hidden so that the picture holds the district without it. It comes back with
    /// its opponent only if the offer is still open.
    /// </summary>
    private static Texture TakeShot(HomeDistrictView district, BattleOffer offer)
    {
        offer.Location.Node.SetActive(false);
        var shot = district.TakeCameraShot();
        if (offer.IsOpen)
        {
            offer.Location.Node.SetActive(true);
            offer.Location.ShowOpponent(offer.Opponent);
        }
        return shot;
    }

    // The crew's screens and the shop have their own ways home, and know nothing of the battle that waits for them.
    // Left open, it would hold back the notifications and the currency counters for good.
    private void AbortOnReachingDistrict(BattleOffer offer)
    {
        ViewUtility.OnViewChange += OnViewChange;
        // Once the offer is settled, whether by success or by rejection, the handler goes, so
        // handlers of past battles do not pile up on the static event.
        offer.Precondition.Finally(() => ViewUtility.OnViewChange -= OnViewChange);

        void OnViewChange(AView view)
        {
            if (view is HomeDistrictView && !_isReplayingDialog)
            {
                // The district is already showing, so a resolved promise stands where
                // AbortToDistrict would pass the hiding of a view.
                offer.Precondition.RejectPending(new BattleAbortToDistrictException(Promise.Resolved));
            }
        }
    }

    private void FunnelCharsAndTutorialAndOpponent()
    {
        const TutorialWire.StepType Step = TutorialWire.StepType.ContextFirstBoss;
        // A missing model counts as not ready, and a later change tries again. Only the opponent's
        // first character is tested for being a boss, and First needs at least one to be there.
        if (
            _isShowingBossTutorial
            || _offer is not { IsOpen: true }
            || _tutorial?.IsStepActive(Step) != true
            || _charCollection?.GetConChar(_offer.Opponent.BattleChars.Values.First().CharId) is not { Boss: true }
        )
        {
            return;
        }
        // Model changes can call this method again while the message is open, and the flag keeps
        // them from opening a second one.
        _isShowingBossTutorial = true;
        UserNotification
            .ShowTutorialMessage(
                Localizer.Get("tutorial.steps.firstboss.punchline"),
                Localizer.Get("tutorial.steps.firstboss.message"),
                () => ServiceRegistry.Tutorial.MarkStepCompleted(Step)
            )
            .Finally(() => _isShowingBossTutorial = false)
            .Done();
    }

    private void FunnelCharsAndPreconditionPromise()
    {
        // Comparing with false matters here: an unknown crew gives null and shows nothing yet,
        // while a known crew that is empty or wholly unfit gives false and brings up the dialog.
        if (
            !_hasShownCharsDialog
            && _offer is { IsOpen: true }
            && _charCollection?.Chars.Any(member => member.CanFight()) == false
        )
        {
            _hasShownCharsDialog = true;
            UserNotification.ShowDialog(new DialogModel(Localizer.Get("battlesetup.nocharsavailable"), null)).Done();
        }
    }
}
