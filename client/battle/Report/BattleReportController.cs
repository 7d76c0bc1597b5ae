/*
 * Runs the report after a battle. Setup stores the battle and puts the screen at the start of its
 * entrance; Run then plays Open and returns a promise, which resolves when the player has
 * continued and the screen has slid away, or is rejected when the player goes to the district
 * instead. Home, character and tutorial models arrive as events and fill the frames once all three
 * are there. _isOpenAnimationDone decides whether the frames show the values before or after the
 * gains, and listening stops while those are animated.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using Brask.Shared.Transitions;
using Brask.Views.PaymentShop;

namespace Brask.Views.BattleReport;

public sealed partial class BattleReportController
    : EventListener,
        HomeServiceModel.IHomeModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    public required TopBar topBar;
    public required Label rewardText;
    public required Label outcomeText;
    public required TextureImage background;
    public required BattleReportUnitFrame[] unitFrames;
    public required HealAllButtonController healAllButton;
    public required ModularButton continueButton;
    public required WareDisplay wareDisplay;
    public required BattleReportTransitions transitions;

    private HomeModel? _home;
    private CharCollectionModel? _chars;
    private TutorialModel? _tutorial;
    private BattleWire.Battle? _battle;
    private BattleWire.Char[] _battleChars = [];
    private ProfileWire.Profile? _profile;
    private GroupWire.GroupProfile? _groupProfile;
    private IResourceTransaction? _transaction;
    /// <summary>
    /// Settled by Continue or AbortToDistrict. It is null until the first Run, hence the null
    /// checks there.
    /// </summary>
    private Promise? _runPromise;
    private Routine? _closing;
    private Action? _leaving;
    private bool _isOpenAnimationDone;

    /// <summary>
    /// Has to come before Run, and needs at least one fighter, since First throws on an empty
    /// party.
    /// </summary>
    public void Setup(
        BattleWire.Battle battle,
        BattleParticipant player,
        IResourceTransaction transaction,
        string outcome = ""
    )
    {
        outcomeText.Text = outcome;
        outcomeText.Node.Parent!.SetActive(outcome.Length > 0);
        (_battle, _transaction, _isOpenAnimationDone) = (battle, transaction, false);
        (_, _profile, _groupProfile) = player.GetBattleChar(player.BattleChars.Keys.First());
        _battleChars = InReportOrder(player.BattleChars.Values);
        rewardText.Text = DescribeLoot(battle);
        transitions.battleRewardRtx.SetActive(rewardText.Text.Length > 0);
        healAllButton.SetChars(_battleChars);
        transitions.Show().Begin();
    }

    /// <param name="leaving">Told as the player continues, when the report begins to slide away.</param>
    public Promise Run(Action? leaving = null)
    {
        if (_battle is null || _transaction is null)
        {
            throw new InvalidOperationException("Run() w/o Setup()");
        }
        _leaving = leaving;
        StartRoutine(Open(_battle, _transaction));
        return _runPromise = new Promise();
    }

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        FunnelHomeAndCharsAndTutorial();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel chars)
    {
        _chars = chars;
        FunnelHomeAndCharsAndTutorial();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        FunnelHomeAndCharsAndTutorial();
    }

    /// <summary>
    /// False sorts before true, so fighters of another kind than Char come first; class and then id
    /// order the rest. A fighter's place in this array is also the index of its unit frame.
    /// </summary>
    internal static BattleWire.Char[] InReportOrder(IEnumerable<BattleWire.Char> party) =>
        [
            .. party
                .OrderBy(fighter => fighter.CharKind == GameWire.CharKind.Char)
                .ThenBy(fighter => fighter.CharClass)
                .ThenBy(fighter => fighter.CharId),
        ];

    /// <summary>The wares of the reward, with the share that is owed to traits set apart.</summary>
    internal static string DescribeLoot(BattleWire.Battle battle)
    {
        if (battle.Reward?.Wares?.Vector is not { } wares || wares.IsEmpty())
        {
            return "";
        }
        // The wares of the reward include the bonus, so it is taken off first: 100 in all with 20
        // from traits reads as 80 + 20.
        return battle.TraitReward?.Wares?.Vector is { } bonus && !bonus.IsEmpty()
            ? $"{wares.Sub(bonus).ToWaresString(" ")} + {bonus.ToWaresString(" + ")}"
            : wares.ToWaresString(" ");
    }

    protected override void OnCreated()
    {
        continueButton.SetCallback(Continue);
        topBar.SetDealerCallback(OpenPaymentShop);
        topBar.SetShopCallback(OpenPaymentShop);
    }

    /// <summary>
    /// The models are cleared before the base call, so that nothing arriving during it is lost and
    /// no frame is filled from an earlier visit.
    /// </summary>
    protected override void OnEnabled()
    {
        (_home, _chars, _tutorial) = (null, null, null);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        base.OnDisabled();
        // The report was left before the gains had been played through. The entrance is put at its
        // end, and the flag set below makes later fills use the final values.
        if (!_isOpenAnimationDone)
        {
            transitions.Show().End();
            // An impatient player must not ride home in silence.
            DefaultMusic.Play();
        }
        _isOpenAnimationDone = true;
    }

    private void FunnelHomeAndCharsAndTutorial()
    {
        if (_home is null || _chars is null || _tutorial is null)
        {
            return;
        }
        // Frames beyond the party are switched off: with three fighters and five frames, the last
        // two.
        for (var place = 0; place < unitFrames.Length; place++)
        {
            if (place < _battleChars.Length)
            {
                Fill(unitFrames[place], _battleChars[place], _chars);
            }
            unitFrames[place].Node.SetActive(place < _battleChars.Length);
        }
        MaybeCompleteTutorialSteps();
    }

    private void Fill(BattleReportUnitFrame frame, BattleWire.Char fighter, CharCollectionModel chars)
    {
        // Only the healing by traits is replayed, not the damage of the fight: an end at 80 with
        // 15 healed starts at 65.
        var (paragon, xp, health) = _isOpenAnimationDone
            ? (fighter.EndParagon, fighter.EndXp, fighter.EndHealth)
            : (fighter.StartParagon, fighter.StartXp, fighter.EndHealth - fighter.TraitHealed);
        frame.SetData(fighter, fighter.Level, paragon, xp, health, chars, _groupProfile, _profile);
    }

    private IEnumerator<Wait> Open(BattleWire.Battle battle, IResourceTransaction transaction)
    {
        // A model that arrived now would put the frames back to where they started.
        EventRegistry.RemoveListener(this);
        yield return Wait.For(transitions.Show().Play());

        if (battle.Reward?.Wares?.Vector is { } wares)
        {
            var middle = new Vector3(Screen.Size / 2, 0);
            // Not waited for: the wares fly from the middle of the screen while the experience is
            // counted.
            transaction.AddWares(wareDisplay, wares, middle, ItemStreamUtility.GetWaresItemCount(wares)).Done();
        }
        AudioManager.Play(Track.XpGain);
        // Zip stops at the shorter list, so frames without a fighter are left out.
        yield return Wait.For(
            new ParallelTransition(unitFrames.Zip(_battleChars, Gains).SelectMany(all => all)).Play()
        );

        DefaultMusic.Play();
        // Set before listening again, so that the models that come next fill the frames with the
        // end values.
        _isOpenAnimationDone = true;
        EventRegistry.AddListener(this);
    }

    private List<ATransition> Gains(BattleReportUnitFrame frame, BattleWire.Char fighter)
    {
        // Open has stopped listening by now, so the character model must have arrived before that,
        // and must know the fighter.
        var member = _chars!.GetChar(fighter.CharId)!;
        if (fighter.EndXp == fighter.StartXp && member.IsTrainable)
        {
            // Nothing more can be learned before the next training.
            frame.Shake();
            return [];
        }

        XpSegment[] segments = [.. XpSegment.Of(fighter, member)];
        var bar = new SequenceTransition(segments.Select(segment => BattleReportTransitions.AnimateXp(frame, segment)));
        // The segments fill the bar one after another, while AnimateUf counts up their sum beside
        // it.
        var gained = segments.Sum(segment => segment.Gained);
        var xpGain = BattleReportTransitions.AnimateUf(frame, bar, gained, fighter.EndTraitXp, fighter.EndVipXp);
        return fighter.TraitHealed > 0
            ? [xpGain, BattleReportTransitions.AnimateHealth(frame, fighter.EndHealth, fighter.TraitHealed)]
            : [xpGain];
    }

    private void Continue()
    {
        // A lesson still to be shown, or a slide already running, swallows the press.
        if (IsTrainStepActive || IsFirstLossStepActive || _closing is { IsRunning: true })
        {
            return;
        }
        if (IsHealStepActive)
        {
            transitions.PlayHealButtonShake();
            return;
        }
        _closing = StartRoutine(transitions.Hide(() => _runPromise?.ResolvePending()).Play());
        // Taken out before the call, so that it is invoked at most once for each Run. A failure is
        // logged and leaves the slide running, which has already begun.
        var leaving = _leaving;
        _leaving = null;
        try
        {
            leaving?.Invoke();
        }
        catch (Exception fault)
        {
            Log.Exception($"Leaving the report failed: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// The shop stays shut during a lesson and during the opening. Going home from the shop hides
    /// it and ends this run as well.
    /// </summary>
    private Promise OpenPaymentShop() =>
        IsHealStepActive || IsFirstLossStepActive || IsTrainStepActive || !_isOpenAnimationDone
            ? Promise.Resolved()
            : PaymentShopView.ShowCoinsWithReturnAndHomeAction<BattleReportView>(() =>
                AbortToDistrict(ViewUtility.Hide<PaymentShopView>)
            );

    /// <summary>
    /// Rejects the promise of Run. The exception carries hideAction, so that whoever handles it can
    /// hide the view.
    /// </summary>
    private void AbortToDistrict(Func<Promise> hideAction) =>
        _runPromise?.RejectPending(new BattleAbortToDistrictException(hideAction));
}
