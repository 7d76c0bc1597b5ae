/*
 * Runs the reward scene from the biker's arrival to his departure. SetData and the model callbacks
 * each store what they are given and call FunnelAll, which starts RideIn once everything is there,
 * in whatever order it came. RideIn ends with the glowing bag unless SkipBikeAndShow cuts it
 * short; both ways lead to ShowRewards. After the cards are collected, RideOff resolves the
 * promise from WaitForAnimationEnd, and OnDisabled makes the scene ready for another showing.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Holidays;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.RewardReveal;

/// <summary>Directs the reveal: the biker rides in, the player opens the bag and turns the cards, the biker rides off.</summary>
public sealed partial class RewardViewController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        CharacterServiceModel.IWardrobeModelChanged,
        HolidayServiceModel.IHolidayModelChanged,
        Visuals.IVisualsModelChanged
{
    /// <summary>
    /// Names of animations: Show and Hide are played on both the bars and the top bar, the other
    /// two on the look target.
    /// </summary>
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string BikerEntry = "BikerEntry";
    public const string BikerExit = "BikerExit";

    private const float DogAppearanceChance = 0.1f;
    private const float EnterDuration = 2.6f;
    private const float CloseDelay = 2.4f;
    private const float MusicDelay = 2;

    public required ModularButton skipButton;
    public required Camera worldCamera;
    public required Node bikeContainer;
    public required BagController bagController;
    public required Node leftFootTarget;
    public required Node lookTarget;
    public required SimpleAnimation lookTargetAnimation;
    public required SimpleAnimation barsAnimator;
    public required UF_MainFrame avatarFrame;
    public required Node dogEncounter;

    private ProfileModel? _profile;
    private GroupModel? _group;
    private CharCollectionModel? _charCollection;
    private WardrobeModel? _wardrobe;
    private HolidayModel? _holiday;
    private VisualsModel? _visuals;
    /// <summary>
    /// The start depends on the payment model having arrived, not on what it holds, so a flag is
    /// enough.
    /// </summary>
    private bool _hasPayment;
    private RewardWrapper? _appliedWrapper;
    private IResourceTransaction? _transaction;
    private Promise? _waitAnimationFinished;
    private CharController? _charController;
    private BikeController? _bikeController;
    private Routine? _bikeSounds;
    private Node? _currentEnvironmentParticles;
    private bool _isPlaying;
    private bool _isSkipping;

    public static ATransition AudioIntro() =>
        new AudioTransition(Track.RewardAtmo).Alongside(new AudioTransition(Track.RewardMusic).After(MusicDelay));

    /// <summary>
    /// Both are stored together before the check, so FunnelAll need test the wrapper alone: once it
    /// is set, the transaction is too.
    /// </summary>
    public void SetData(RewardWrapper reward, IResourceTransaction transaction)
    {
        (_appliedWrapper, _transaction) = (reward, transaction);
        FunnelAll();
    }

    /// <summary>
    /// Each call makes a new promise and RideOff resolves the latest one, so it has to be called
    /// once for a reveal, before the biker has left.
    /// </summary>
    public Promise WaitForAnimationEnd() => _waitAnimationFinished = new Promise();

    public void OnProfileModelChanged(ProfileModel profile) => Keep(out _profile, profile);

    public void OnGroupModelChanged(GroupModel group) => Keep(out _group, group);

    public void OnCharCollectionModelChanged(CharCollectionModel collection) => Keep(out _charCollection, collection);

    public void OnPaymentModelChanged(PaymentModel payment) => Keep(out _hasPayment, true);

    public void OnWardrobeModelChanged(WardrobeModel wardrobe) => Keep(out _wardrobe, wardrobe);

    public void OnHolidayModelChanged(HolidayModel holiday) => Keep(out _holiday, holiday);

    public void OnVisualsModelChanged(VisualsModel model) => Keep(out _visuals, model);

    public void SkipBikeAndShow()
    {
        // RideIn may still be waiting out its 2.6 seconds, and reads this flag afterwards to learn
        // that the bag is already open.
        _isSkipping = true;
        _bikeController?.SkipRewardViewEntry();
        lookTargetAnimation.SkipToEnd();
        bagController.EndBagEffects();
        bagController.OpenBag();
        ShowRewards();
    }

    protected override void OnCreated()
    {
        bagController.SetClickAction(ShowRewards);
        coinDisplay.SetVisible();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // True for about one showing in ten.
        dogEncounter.SetActive(Rng.Value <= DogAppearanceChance);
        DefaultMusic.Stop();
        StartRoutine(AudioIntro().Play());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // If _isPlaying stayed set, FunnelAll would refuse the next reveal; if the wrapper stayed,
        // the models alone could start it with the last reward.
        _isPlaying = _isSkipping = _isCollectingRewards = _isShowingSwipeHint = _hasPayment = false;
        rewardViewTransitions.HideBagTip();
        (_appliedWrapper, _profile, _group, _charCollection, _holiday, _visuals) = (null, null, null, null, null, null);
        if (_bikeController is { } bike)
        {
            // RideIn hung the bag on the bike, so it goes back to the container first, or it would
            // leave with the released bike.
            bagController.Node.SetParent(bikeContainer, keepWorldPlacement: false);
            // The rider is taken off before either of the two is released.
            bike.UnassignCharacter();
            BikeManager.Release(bike);
        }

        if (_charController is { } rider)
        {
            CharacterManager.Release(rider);
        }

        (_bikeController, _charController) = (null, null);
    }

    private void Keep<T>(out T slot, T model)
    {
        // Stored before the check, because FunnelAll reads the fields and the last model to arrive
        // is the one that starts the scene.
        slot = model;
        FunnelAll();
    }

    private void FunnelAll()
    {
        // The gate opens once for each showing: _isPlaying keeps a model that changes during the
        // reveal from starting a second ride. The wardrobe and holiday models are waited for, but
        // not read here.
        if (
            _isPlaying
            || !_hasPayment
            || (_appliedWrapper, _wardrobe, _holiday, _profile, _group, _charCollection, _visuals)
                is not
                ({ }, { }, { }, { } profile, { } group, { } crew, { } visuals)
        )
        {
            return;
        }

        _isPlaying = true;
        barsAnimator.Play(Show);
        avatarFrame.SetData(crew.GetAvatar(), group.Profile, profile.Profile);
        // OnDisabled leaves the particles in place, so those of the last reveal are removed here,
        // even when the current visuals bring none.
        _currentEnvironmentParticles?.Destroy();
        _currentEnvironmentParticles = visuals.GetRewardViewParticlePrefab() is { } effect
            ? Node.Add(effect.Build().Node)
            : null;
        StartRoutine(RideIn(visuals));
    }

    private IEnumerator<Wait> RideIn(VisualsModel visuals)
    {
        _charController = CharacterManager.Create(Node, visuals.GetRewardViewCharLook());
        _bikeController = BikeManager.Create(bikeContainer, visuals.GetRewardViewBikeLook(), enableLighting: true);
        _bikeController.AssignCharacter(_charController);
        _bikeController.SetKinematicOverrideTargets(
            new KinematicTargets { leftFootObj = leftFootTarget, lookObj = lookTarget }
        );
        // As a child of the bike, the bag rides in with it.
        bagController.Node.SetParent(_bikeController.Node, keepWorldPlacement: false);

        _bikeController.PlayRewardViewEntry();
        lookTargetAnimation.Play(BikerEntry);
        _bikeSounds = AudioManager.PlaySequence(Track.RewardBikeEntry, Track.RewardBikeIdle);
        // The button is offered for the length of the ride, which is when a skip has something to
        // cut short.
        OfferButton("rewardview.skip", Theme.SecondaryColor, SkipBikeAndShow);
        yield return Wait.Seconds(EnterDuration);

        // A skip during the wait has opened the bag and may already have turned the button into
        // the one for collecting. Going on would hide that button and make an open bag glow and
        // take taps.
        if (!_isSkipping)
        {
            skipButton.Node.SetActive(false);
            bagController.StartBagEffects();
            StartRoutine(rewardViewTransitions.ShowBagTipTransition().Play());
        }
    }

    private IEnumerator<Wait> RideOff()
    {
        bagController.CloseBag();
        barsAnimator.Play(Hide);
        lookTargetAnimation.Play(BikerExit);
        _bikeController?.PlayRewardViewExit();
        // The sequence is stopped before its tracks fade, so that it cannot move on to the idle
        // sound afterwards.
        _bikeSounds?.Stop();
        AudioManager.FadeOut(Track.RewardBikeEntry);
        AudioManager.FadeOut(Track.RewardBikeIdle);
        AudioManager.Play(Track.RewardBikeExit);
        yield return Wait.Seconds(CloseDelay);

        // RewardView switches back to the earlier screen on this promise, so it is resolved after
        // the 2.4 seconds given to the exit.
        _waitAnimationFinished?.Resolve();
    }

    /// <summary>
    /// One button serves first for skipping and later for collecting, so caption, colour and action
    /// are set together, and no caption is left with the other's action.
    /// </summary>
    private void OfferButton(string captionKey, Color color, Action action)
    {
        skipButton.Node.SetActive(true);
        skipButton.SetText(Localizer.Get(captionKey));
        skipButton.SetEnabledColor(color);
        skipButton.SetCallback(action);
    }
}
