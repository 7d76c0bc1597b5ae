/*
 * Keeps the character page in step with the collection, profile and group models. SetData,
 * SwitchToChar and the model callbacks lead into two funnels: the first looks up the id in the
 * collection and fills the panels, the second waits until character, group and profile are present
 * and then draws the name, figure and effects. The second also starts the reveal of a revealable
 * character, during which _isRevealing makes it return early. A RevealHold carries the locks of
 * that reveal, and leaving the page abandons it, stops the routines and drops the models.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Profiles;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Shared.WaresUnlock;
using Brask.Views.CharOverview;
using Brask.Views.CharPage.Panels;
using Brask.Views.CharPage.Traits;
using Brask.Views.PaymentShop;

namespace Brask.Views.CharPage;

/// <summary>
/// Binds the shown character into the page's panels and its figure on the stage, pages through the selected team,
/// and plays the reveal of a recruit whose tokens are complete.
/// </summary>
public sealed class CharPageController
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public const float EffectsFadeInTime = 2;
    public const float EffectsFadeInSpeed = 3;
    public const float EffectsFadeOutSpeed = 5;
    public const float TrainingEffectsGravityModifier = 0.2f;
    public const float TrainingEffectsGravityModifierFadeOut = 2.0f;
    /// <summary>
    /// Poke compares strictly, so a character at exactly 0.8 does not react.
    /// </summary>
    public const float InjuredThreshold = 0.8f;
    public const float ShadowBlobHeight = -0.02f;

    /// <summary>
    /// The stage moves from z -1.6 to 0 and ends turned by 180 degrees, from -8 to 172.
    /// </summary>
    public static readonly Vector3 StartRevealPosition = new(0, 0, -1.6f);
    public static readonly Vector3 EndRevealPosition = Vector3.Zero;
    public static readonly Vector3 StartRevealRotation = new(0, -8, 0);
    public static readonly Vector3 EndRevealRotation = new(0, 172, 0);

    /// <summary>
    /// Progress per second: the move takes about 1 / 0.5 = 2 seconds, and the greyscale change at
    /// 0.25 about 4.
    /// </summary>
    private const float MoveSpeed = 0.5f;
    private const float TurnSpeed = 0.25f;
    private const float BoomPause = 1.2f;
    private const float ParticlesPause = 0.3f;

    public required CharPageTransitions transitions;
    public required TopBar topBar;
    public required Label charName;
    public required Node uiContent;
    public required WeaponPanelController weaponPanelController;
    public required WeaponInventory weaponInventory;
    public required ModularButton nextChar;
    public required ModularButton prevChar;
    public required HealingPanel healingPanel;
    public required ParticleEmitter[] healingEffects;
    public required TrainingPanel trainingPanel;
    public required ParticleEmitter[] trainingEffects;
    public required ParticleEmitter[] trainingCompletedEffects;
    public required TokenXpController tokenXpController;
    public required TraitPanelController traitPanelController;
    public required TraitOverview traitOverview;
    public required SetTraitsDisplay setTraitsDisplay;
    public required Node char3DContainer;
    public required ModularButton nopeButton;
    public required UiParticles[] turnParticles;
    public required CharPageHolidayController holidayController;

    private EffectFades? _pendingEffects;

    private CharCollectionModel? _collection;
    private int _charId;
    private int _oldLevel;
    private IChar? _char;
    private GroupModel? _groupModel;
    private ProfileModel? _profile;
    private bool _isRevealing;
    /// <summary>
    /// Stays true until the second funnel has drawn the new figure, so a change made before all
    /// models are present is not lost.
    /// </summary>
    private bool _hasCharChanged;
    private Look _charLook;
    private CharController? _charController;
    private RevealHold? _revealHold;

    /// <summary>
    /// Max throws on an empty sequence of floats, hence the check for no effects.
    /// </summary>
    private float _trainingCompletedMaxDuration =>
        trainingCompletedEffects.Length == 0 ? 0 : trainingCompletedEffects.Max(effect => effect.Duration);

    public int CharId => _charId;

    /// <summary>The character as the page shows it now.</summary>
    public IChar? Char => _char;

    public CharController? CharController => _charController;

    /// <summary>The character that a step through the list shows, or none when the list has nobody else.</summary>
    public static int? ScrollTarget(IReadOnlyList<int> charIds, int currentId, int step)
    {
        var count = charIds.Count;
        if (count == 0)
        {
            return null;
        }

        // An id outside the list gives -1, so a step of +1 starts at the first entry.
        var index = IndexOf(charIds, currentId);
        // The remainder in C# keeps the sign of its left side, so count is added before the second
        // one. With three entries, stepping back from 0 gives (-1 + 3) % 3 = 2, and stepping
        // forward from 2 gives 0. A lone current entry lands on itself and yields null.
        var target = ((index + step) % count + count) % count;
        return target == index ? null : charIds[target];
    }

    public void SetData(int charId)
    {
        _hasCharChanged = charId != _charId;
        _charId = charId;
        // Without a collection this returns early, and the stored id is picked up when the
        // collection arrives.
        FunnelCharChangedAndCharModel();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _collection = collection;
        FunnelCharChangedAndCharModel();
        if (_char is { } character)
        {
            // A rise from 4 to 5 plays the effects. Zero means that no level has been seen since
            // the page was opened, so the first collection does not count as a level-up.
            if (_oldLevel > 0 && _oldLevel < character.Level)
            {
                ShowTrainingCompletedEffects();
            }
            _oldLevel = character.Level;
        }

        FunnelCharAndGroupAndProfile();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        FunnelCharAndGroupAndProfile();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelCharAndGroupAndProfile();
    }

    public void SwitchToChar(int charId)
    {
        HideTrainingCompletedEffects();
        AudioManager.Play(Track.Button);
        if (_collection?.Chars.FirstOrDefault(member => member.CharId == charId) is { } character)
        {
            // The level of the new character becomes the baseline. Otherwise going from a level 3
            // to a level 7 character would look like a completed training at the next collection
            // update.
            _oldLevel = character.Level;
        }

        _hasCharChanged = charId != _charId;
        _charId = charId;
        FunnelCharChangedAndCharModel();
        FunnelCharAndGroupAndProfile();
    }

    public void ShowHealingEffects(bool doShow) => _pendingEffects?.ShowEffects(healingEffects, doShow);

    public void ShowTrainingEffects(bool doShow) => _pendingEffects?.ShowEffects(trainingEffects, doShow);

    protected override void OnCreated()
    {
        _pendingEffects = new EffectFades(this);
        topBar.SetBackButtonCallback(ShowCrewOverview);
        topBar.SetShopCallback(() => PaymentShopView.ShowCoinsWithReturn<CharPageView>(ReturnToPage));
        topBar.SetDealerCallback(() => PaymentShopView.ShowWithReturn<CharPageView>(ReturnToPage));
        topBar.SetTitle(Localizer.Get("characterpage.title"));
        nextChar.SetCallback(() => ScrollChars(+1));
        prevChar.SetCallback(() => ScrollChars(-1));
        nopeButton.SetCallback(Poke);
        trainingPanel.SetSwitchToCharCallback(SwitchToChar);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Routines stop before the reveal is abandoned, so no coroutine can move the stage again
        // after it has been reset. The id and the figure are kept, which lets ReturnToPage ask for
        // the same character and an unchanged look reuse its figure.
        StopAllRoutines();
        _pendingEffects?.Forget();
        AbandonReveal();
        (_collection, _char, _groupModel, _profile) = (null, null, null, null);
        _oldLevel = 0;
        HideTrainingCompletedEffects();
    }

    private static int IndexOf(IReadOnlyList<int> charIds, int charId)
    {
        for (var index = 0; index < charIds.Count; index++)
        {
            if (charIds[index] == charId)
            {
                return index;
            }
        }

        return -1;
    }

    private static void ShowCrewOverview() => ViewUtility.ShowThenHide<CharOverviewView, CharPageView>().Done();

    /// <summary>
    /// The id is read when the shop returns, so the page comes back with the character that was
    /// shown last.
    /// </summary>
    private Promise ReturnToPage() => ViewUtility.Show<CharPageView>(page => page.SetData(_charId)).Then(_ => { });

    private void FunnelCharChangedAndCharModel()
    {
        // An id that the collection does not know leaves the previous character and the panels as
        // they are.
        if (_collection is not { } collection || collection.GetChar(_charId) is not { } character)
        {
            return;
        }

        _char = character;
        tokenXpController.SetChar(character);
        healingPanel._char = character;
        healingPanel.FunnelAll();
        trainingPanel._char = character;
        trainingPanel.FunnelAll();
        traitPanelController.SetChar(character, _hasCharChanged, _trainingCompletedMaxDuration);
        traitOverview.SetChar(character);

        // A republish every second would reset the pokes and hide a token that has flown out.
        if (_hasCharChanged || holidayController.Char?.CharId != character.CharId)
        {
            holidayController.SetChar(character);
        }

        // The inventory and the trait display skip mere republishes, unless the character itself
        // has changed.
        if (!collection.IsRepublishedModel || _hasCharChanged)
        {
            weaponInventory.SetChar(character);
            setTraitsDisplay.SetChar(character);
        }

        FunnelCharAndGroupAndProfile();
    }

    private void FunnelCharAndGroupAndProfile()
    {
        // Any of the three models may arrive last, and each arrival tries again. A running reveal
        // owns the figure, so updates are not drawn until it clears the flag.
        if (_char is not { } character || _groupModel is not { } group || _profile is not { } profile || _isRevealing)
        {
            return;
        }

        RefreshName(character, profile);
        var look = new Look(character, profile.Profile, group.Profile);
        if (_hasCharChanged || !look.Equals(_charLook) || _charController is null)
        {
            // Before the first draw _charLook is a default value without an appearance, so null is
            // tested before the weapon is read.
            var weaponChanged = _charLook.Appearance is null || look.Appearance.Weapon != _charLook.Appearance.Weapon;
            _charLook = look;
            // A new character gets a new figure, whereas a new weapon on the same character is
            // fitted to the existing one.
            if (_hasCharChanged || _charController is null)
            {
                CreateCharacter(character, look);
            }
            else if (weaponChanged)
            {
                _charController.InitWeapon(character.Appearance.Weapon);
                _charController.SetViewMode(ViewMode.CharPage);
            }

            // The panels need the current figure, since CreateCharacter has released the one they
            // held.
            healingPanel.SetCharController(_charController);
            trainingPanel.SetCharController(_charController);
            _hasCharChanged = false;
        }

        // Not null here: a missing figure enters the block above, which creates one.
        var figure = _charController!;
        figure.SetIsHealing(character.IsHealing);
        figure.SetIsTraining(character.IsTraining);
        figure.SetHealthState(character.HealthState);
        // Training takes precedence, so a character that is both healing and training shows only
        // the training effects. These also stay on once an upgrade is completed.
        ShowHealingEffects(character.IsHealing && !character.IsTraining);
        ShowTrainingEffects(character.IsTraining || character.UpgradeCompleted);
        weaponPanelController.RefreshChar(character, _collection!);
        // Comes last because the reveal takes over the figure prepared above.
        MaybeShowReveal(character);
    }

    private void RefreshName(IChar character, ProfileModel profile)
    {
        if (character.Kind == GameWire.CharKind.Avatar)
        {
            // The avatar carries a name taken from the profile, which is escaped so that markup in
            // it appears as plain text.
            charName.Text = RichText.Escape(profile.Name);
            charName.Color = ProfileHelper.GetProfileColors(profile.Profile).Name;
        }
        else
        {
            var (first, last) = _collection!.GetName(character.CharId);
            charName.Text = first + " " + last;
            charName.Color = Colors.StandardWhite;
        }
    }

    private void CreateCharacter(IChar character, Look look)
    {
        var figure = CharacterManager.Create(char3DContainer, look);
        figure.InitWeapon(character.Appearance.Weapon);
        figure.SetViewMode(ViewMode.CharPage);
        figure.SetShadowBlobLocalYAxis(ShadowBlobHeight);
        figure.SetShadowBlobAllowed(true);
        if (_charController is { } old)
        {
            // The snapshot has to be taken before the old figure is released; it is applied once
            // the new one is in place.
            CharacterManager.TakeSnapshot(old);
            CharacterManager.Release(old);
        }

        _charController = figure;
        CharacterManager.MaybeApplySnapshot(figure);
    }

    private void ShowTrainingCompletedEffects()
    {
        _charController?.Train();
        foreach (var effect in trainingCompletedEffects)
        {
            effect.Gravity = TrainingEffectsGravityModifier;
            effect.Play();
        }
    }

    private void HideTrainingCompletedEffects()
    {
        foreach (var effect in trainingCompletedEffects)
        {
            // Gravity goes from 0.2 up to 2 for the fade-out, and the next show sets it back.
            effect.Gravity = TrainingEffectsGravityModifierFadeOut;
            effect.Stop();
        }
    }

    private void ScrollChars(int step)
    {
        if (_collection is not { } collection)
        {
            return;
        }

        // Paging uses the team selected in the overview and the shared sort helper, so a changed
        // team or order applies from the next step.
        int[] ids =
        [
            .. CharSortHelper
                .SortChars(collection.GetCharsInTeam(TeamsController.SelectedTeamId))
                .Select(member => member.CharId),
        ];
        if (ScrollTarget(ids, _charId, step) is { } target)
        {
            SwitchToChar(target);
        }
    }

    private void Poke()
    {
        if (_char is { HealthState: > InjuredThreshold })
        {
            _charController?.Poke();
            holidayController.Poke();
        }
    }

    private void MaybeShowReveal(IChar character)
    {
        if (!character.IsRevealable || _charController is not { } figure)
        {
            return;
        }

        // Set before anything else, so that model updates during the server call can neither
        // redraw the figure nor start a second reveal.
        _isRevealing = true;
        var hold = _revealHold = new RevealHold();
        SetupForReveal(figure);
        UserNotification.Pause(hold.Pause).Done();
        var charId = character.CharId;
        ServiceRegistry
            .Character.MarkRevealed(charId)
            .Then(result =>
            {
                // Left before the answer came: the stage is reset already and there is nothing to play.
                if (!hold.IsAbandoned)
                {
                    StartRoutine(RevealCharacter(hold));
                }
                // The chain waits for the coroutine to finish before it hands out rewards. An
                // abandoned hold is completed as well, so the chain still ends, but without
                // rewards.
                return hold.Completion.Then(() =>
                {
                    if (!hold.IsAbandoned)
                    {
                        WaresUnlockHandler
                            .HandleRewards<CharPageView>(
                                new RewardWrapper(result.MedicineUnlocked),
                                new RewardWrapper(result.MunitionUnlocked),
                                null
                            )
                            .Done();
                    }
                });
            })
            .Finally(() => EndReveal(hold))
            .Catch(failure =>
                ViewUtility
                    .ShowThenHide<CharOverviewView, CharPageView>()
                    .Then(_ => ResetStage())
                    .Then(() => Promise.Rejected(failure))
            )
            .Done();
    }

    private void EndReveal(RevealHold hold)
    {
        hold.Release();
        // An abandoned reveal gets here twice, from AbandonReveal and later from the server chain.
        // The comparison keeps that late call from ending a newer reveal.
        if (_revealHold == hold)
        {
            _revealHold = null;
            _isRevealing = false;
        }
    }

    /// <summary>Leaving halfway lets go of input and notifications, and leaves the stage as after a reveal.</summary>
    private void AbandonReveal()
    {
        if (_revealHold is not { } hold)
        {
            return;
        }

        hold.Abandon();
        EndReveal(hold);
        ResetStage();
        if (_charController is { } figure)
        {
            figure.Node.LocalPosition = Vector3.Zero;
            figure.Node.LocalRotation = Quaternion.Identity;
            figure.SetViewMode(ViewMode.CharPage);
        }
        // The transition begun by the stopped coroutine was local to it, so the end state is
        // applied through a newly requested one.
        transitions.CharacterReveal().End();
    }

    private void SetupForReveal(CharController figure)
    {
        uiContent.SetActive(false);
        figure.SetViewMode(ViewMode.CharPageReveal);
        figure.Greyscale(0);
        char3DContainer.LocalPosition = StartRevealPosition;
        char3DContainer.LocalRotation = Rotations.Euler(StartRevealRotation);
    }

    private void ResetStage()
    {
        char3DContainer.LocalPosition = EndRevealPosition;
        char3DContainer.LocalRotation = Rotations.Euler(EndRevealRotation);
        uiContent.SetActive(true);
        _charController?.Greyscale(1);
    }

    private IEnumerator<Wait> RevealCharacter(RevealHold hold)
    {
        DefaultMusic.FadeOut();
        AudioManager.Play(Track.CharRevealAtmo);
        AudioManager.Play(Track.CharRevealMusic);
        var reveal = transitions.CharacterReveal();
        // Begun before the content is switched on, but played only after the figure has been
        // swapped.
        reveal.Begin();
        uiContent.SetActive(true);
        yield return Wait.For(MoveChar());
        yield return Wait.For(TurnChar());
        AudioManager.Play(Track.CharRevealBoom);
        yield return Wait.Seconds(BoomPause);
        yield return Wait.For(PlayParticlesAndSwapAnimator());
        DefaultMusic.Play();
        yield return Wait.For(reveal.Play());
        hold.Complete();
    }

    private IEnumerator<Wait> MoveChar()
    {
        for (var progress = 0f; progress <= 1; progress += Time.Delta * MoveSpeed)
        {
            char3DContainer.LocalPosition = Vector3.Lerp(StartRevealPosition, EndRevealPosition, progress);
            yield return Wait.Frame;
        }

        // The loop leaves once progress passes 1, so the last frame may fall short of the end;
        // this sets it exactly.
        char3DContainer.LocalPosition = EndRevealPosition;
    }

    private IEnumerator<Wait> TurnChar()
    {
        _charController?.Reveal();
        for (var progress = 0f; progress <= 1; progress += Time.Delta * TurnSpeed)
        {
            _charController?.Greyscale(progress);
            yield return Wait.Frame;
        }

        _charController?.Greyscale(1);
    }

    private IEnumerator<Wait> PlayParticlesAndSwapAnimator()
    {
        // The particles are started without waiting for them, and the swap follows 0.3 seconds
        // later.
        StartRoutine(new ParallelTransition(turnParticles.Select(Transition.PlayUiParticleSystem)).Play());
        yield return Wait.Seconds(ParticlesPause);
        _isRevealing = false;
        // The stage takes its final turn in the same frame in which the figure's own position and
        // rotation are cleared, so no turn of the figure is added on top.
        char3DContainer.LocalRotation = Rotations.Euler(EndRevealRotation);
        if (_charController is { } figure)
        {
            figure.Node.LocalPosition = Vector3.Zero;
            figure.Node.LocalRotation = Quaternion.Identity;
            figure.SetViewMode(ViewMode.CharPage);
        }

        // Catches up on model updates held back so far. This call can reach MaybeShowReveal again,
        // so the collection must by now show the character as no longer revealable.
        FunnelCharAndGroupAndProfile();
    }

    /// <summary>What a reveal holds while it runs: the input lock, the notification pause and its own completion.</summary>
    private sealed class RevealHold
    {
        /// <summary>
        /// Creating the hold is what locks input, so each instance has to reach Release.
        /// </summary>
        private readonly InputLock _input = InputLock.Take();
        private readonly Promise _completion = new();

        public Promise Pause { get; } = new();

        public bool IsAbandoned { get; private set; }

        public Promise Completion => _completion;

        public void Complete()
        {
            // Both the end of the coroutine and Abandon come here, and the promise may be resolved
            // only once.
            if (_completion.IsPending)
            {
                _completion.Resolve();
            }
        }

        public void Abandon()
        {
            // The flag goes first, because whatever continues on completion checks it to skip the
            // rewards.
            IsAbandoned = true;
            Complete();
        }

        public void Release()
        {
            if (Pause.IsPending)
            {
                Pause.Resolve();
            }
            _input.Release();
        }
    }
}
