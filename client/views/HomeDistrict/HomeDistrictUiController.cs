/*
 * Wires the HUD's buttons to the screens they open and keeps badges, light sweeps and the lock on
 * the battle button in step with the models. OnCreated sets the callbacks, and the model handlers
 * then redraw from each model that arrives. The battle badge depends on both the tutorial and the
 * state tracker, so both handlers store their model and call FunnelStateTrackerAndTutorial, which
 * does nothing until it has the two. A tap on the lock starts either the unlocking or a shake of
 * refusal, each held in a field so that further taps cannot start it twice.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Profile;
using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Profiles;
using Brask.Shared.StateTracking;
using Brask.Shared.Transitions;
using Brask.Views.ActivityHub;
using Brask.Views.AvatarPage;
using Brask.Views.GroupOverview;
using Brask.Views.PaymentShop;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.HomeDistrict;

/// <summary>The district's buttons and badges, and the tutorial's locks on them.</summary>
public sealed partial class HomeDistrictUiController
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        TutorialServiceModel.ITutorialModelChanged,
        StateTracker.IStateTrackerModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    private const string Alert = "!";
    private const float OverlayFadeDuration = 0.4f;
    private const float DenyShakeStrength = 10;
    private const float DenyShakeDuration = 0.4f;

    public required TopBar topBar;
    public required ModularButton profileButton;
    public required ModularButton buildMenuButton;
    public required ModularButton chatButton;
    public required ModularButton characterButton;
    public required ModularButton groupViewButton;
    public required ModularButton rankingButton;
    public required ModularButton achievementsButton;
    public required ModularButton battleButton;
    public required Label battleButtonCaption;
    public required ShakingLock battleButtonShakingLock;
    public required Graphic battleButtonShakingLockOverlay;
    public required UIFlag achievementsUIFlag;
    public required UIFlag profileUIFlag;
    public required UIFlag chatUIFlag;
    public required UIFlag charUIFlag;
    public required UIFlag groupUIFlag;
    public required UIFlag battleUIFlag;

    /// <summary>
    /// Null from each enabling until the next tutorial model arrives; in that time the battle badge
    /// is not redrawn and a tap on the lock is refused.
    /// </summary>
    private TutorialModel? _tutorial;
    private StateTrackerModel? _stateTrackerModel;
    private Routine? _unlocking;
    private Routine? _denying;
    /// <summary>
    /// Turns true when the unlock animation has ended. It keeps the lock away while the model still
    /// reports StepSecondMission as not completed.
    /// </summary>
    private bool _battleButtonUnlocked;
    /// <summary>
    /// The shade's alpha as built, read before any fade, so that ShowLock can bring it back.
    /// </summary>
    private float _shadeAlpha;

    public void OnCharCollectionModelChanged(CharCollectionModel chars) =>
        characterButton.EnableLightSweep(chars.HasAnyUnrevealed);

    public void OnProfileModelChanged(ProfileModel profile)
    {
        var (name, pressed) = ProfileHelper.GetProfileColors(profile.Profile);
        profileButton.SetEnabledColor(name);
        profileButton.SetPressButtonDownColor(pressed);
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        // There are three cases for StepSecondMission: neither active nor completed shows a still
        // lock, active shows a shaking lock that a tap will open, and completed shows none. A lock
        // the player has already opened stays away in all of them.
        var isLocked = !_battleButtonUnlocked && !tutorial.IsStepCompleted(StepType.StepSecondMission);
        ShowLock(isLocked);
        // A model that arrives during the unlock animation must not set the padlock shaking again,
        // so the shaking is left alone until the routine has ended.
        if (_unlocking is not { IsRunning: true })
        {
            battleButtonShakingLock.SetShaking(isLocked && tutorial.IsStepActive(StepType.StepSecondMission));
        }

        // The highlight lasts from the player's unlocking until the reward step is completed.
        HighlightBattleButton(_battleButtonUnlocked && !tutorial.IsStepCompleted(StepType.StepSecondMissionReward));
        foreach (var area in Areas)
        {
            area.RefreshTutorialModel(tutorial);
        }

        Flag(profileUIFlag, tutorial.IsStepActive(StepType.ContextItemShopsUnlock), Alert);
        FunnelStateTrackerAndTutorial();
    }

    public void OnStateTrackerModelChanged(StateTrackerModel state)
    {
        _stateTrackerModel = state;
        var messages = state.NewTotalGroupMessageCount + state.NewMemberMessageCount;
        // News wins over the count: with news and 3 messages the badge reads "!", without news it
        // reads "3". With neither, the text becomes "0" but the badge is hidden.
        Flag(chatUIFlag, state.HasNewNews || messages > 0, state.HasNewNews ? Alert : $"{messages:N0}");
        Flag(charUIFlag, state.CharActions > 0, $"{state.CharActions:N0}");
        Flag(achievementsUIFlag, state.ClaimableAchievementsCount > 0, $"{state.ClaimableAchievementsCount:N0}");
        groupUIFlag.Node.SetActive(state.HasNewMembers());
        characterButton.EnableLightSweep(state.CharActions > 0);
        FunnelStateTrackerAndTutorial();
    }

    protected override void OnCreated()
    {
        // Brings the counter of each area from 0 to 1. Areas take themselves for unlocked until
        // told otherwise, so the first tutorial model lowers the counter to 0 again where the
        // unlock step is not completed.
        ShowEverything().Done();
        topBar.SetShopCallback(() => PaymentShopView.ShowCoinsWithReturn<HomeDistrictView>());
        topBar.SetDealerCallback(() => PaymentShopView.ShowWithReturn<HomeDistrictView>());
        profileButton.SetCallback(OpenAvatarPage);
        groupViewButton.SetCallback(() => ViewUtility.ShowThenHide<GroupOverviewView, HomeDistrictView>().Done());
        battleButton.SetCallback(() => ViewUtility.ShowThenHide<ActivityHubView, HomeDistrictView>().Done());
        characterButton.SetCallback(HomeDistrictSceneHelper.OpenCharOverview);
        rankingButton.SetCallback(() => HomeDistrictSceneHelper.OpenRanking().Done());
        achievementsButton.SetCallback(() => HomeDistrictSceneHelper.OpenAchievement().Done());
        buildMenuButton.SetCallback(() => HomeDistrictSceneHelper.OpenBuildMenu().Done());
        chatButton.SetCallback(() => HomeDistrictSceneHelper.OpenChat().Done());
        battleButtonShakingLock.SetCallback(OnLockTapped);
        _shadeAlpha = battleButtonShakingLockOverlay.Alpha;
        FollowSideScreens();
    }

    protected override void OnEnabled()
    {
        // Cleared before the base call, so that a model delivered during that call would be kept.
        _tutorial = null;
        base.OnEnabled();
        RestoreDealerButton();
    }

    /// <summary>
    /// A routine cut short by leaving does not reach its last line, which clears its field. Without
    /// clearing both here, the ??= in OnLockTapped would see the old routine and ignore taps after
    /// the return.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_unlocking, _denying) = (null, null);
    }

    private static void OpenAvatarPage() =>
        ViewUtility
            .ShowThenHide<AvatarPageView, HomeDistrictView>(page =>
                page.AddReturnAction(() => ViewUtility.Show<HomeDistrictView>(), "avatar->home")
            )
            .Done();

    private static void Flag(UIFlag flag, bool isShown, string text)
    {
        flag.SetText(text);
        flag.Node.SetActive(isShown);
    }

    private void FunnelStateTrackerAndTutorial()
    {
        if (_stateTrackerModel is not { } state || _tutorial is null)
        {
            return;
        }

        var hasLeague = _tutorial.IsStepCompleted(StepType.ContextLeagueUnlock);
        // Domination has an unlock step of its own, while ranked and happening seasons share the
        // league's. A new conquest season lights the badge whatever the tutorial says; a new
        // ranked season alone leaves it dark until ContextLeagueUnlock is completed.
        battleUIFlag.Node.SetActive(
            (state.HasNewDominationSeason && _tutorial.IsStepCompleted(StepType.ContextDominationUnlock))
                || (hasLeague && (state.HasNewRankedSeason || state.HasNewHappeningSeason))
                || state.HasNewConquestSeason
        );
    }

    private void OnLockTapped()
    {
        // With no tutorial model yet this counts as not active, so the tap ends in the shake.
        if (_tutorial?.IsStepActive(StepType.StepSecondMission) ?? false)
        {
            _unlocking ??= StartRoutine(DoBattleButtonUnlock());
        }
        else
        {
            _denying ??= StartRoutine(DoCharButtonDenyShake());
        }
    }

    /// <summary>
    /// The padlock opens first, then the shade fades from its present alpha, and only then are both
    /// switched off. _battleButtonUnlocked is set near the end, so an unlock that was interrupted
    /// leaves the button locked and can be started again.
    /// </summary>
    private IEnumerator<Wait> DoBattleButtonUnlock()
    {
        var shade = battleButtonShakingLockOverlay;
        yield return Wait.For(battleButtonShakingLock.DoUnlock());
        yield return Wait.For(shade.Fade(shade.Color.A, 0, OverlayFadeDuration).Play());
        ShowLock(false);
        HighlightBattleButton(true);
        _battleButtonUnlocked = true;
        _unlocking = null;
    }

    /// <summary>
    /// What shakes is the character button, not the lock that was tapped.
    /// </summary>
    private IEnumerator<Wait> DoCharButtonDenyShake()
    {
        yield return Wait.For(
            Transition.HorizontalShake(characterButton.Node, DenyShakeStrength, DenyShakeDuration).Play()
        );
        _denying = null;
    }

    private void ShowLock(bool isShown)
    {
        // An unlock cut short by leaving the district may have faded the shade part of the way.
        if (isShown)
        {
            battleButtonShakingLockOverlay.Alpha = _shadeAlpha;
        }

        // Padlock and shade go together. The shade's node also holds what catches the taps, so
        // hiding the padlock alone would leave the battle button out of reach.
        battleButtonShakingLock.Node.SetActive(isShown);
        battleButtonShakingLockOverlay.Node.SetActive(isShown);
    }

    private void HighlightBattleButton(bool isOn)
    {
        battleButton.EnableLightSweep(isOn);
        battleButtonCaption.Color = isOn ? Colors.DefaultCancel : Colors.StandardWhite;
    }
}
