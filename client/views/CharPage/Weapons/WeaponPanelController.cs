/*
 * Draws the weapon card and its damage breakdown from three inputs that arrive separately: the
 * character, the collection its weapon is looked up in, and the tutorial's state. RefreshChar and
 * OnTutorialModelChanged store what they are given and then call FunnelWeaponAndTutorial, which
 * draws only once all three are there. RefreshNewWeaponsCount needs the same three before it sets
 * the badge. Until the weapons step is completed a lock covers the card, and a tap on it shakes it
 * or, while the step is active, runs DoUnlock.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.WeaponFrames;
using Brask.Shared.Transitions;
using CharacterService = Brask.Core.Services.Character.Character;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.CharPage;

/// <summary>
/// The character's weapon with the damage it brings, the number of new weapons the character could carry, and a lock
/// until the weapons have been introduced.
/// </summary>
public sealed class WeaponPanelController
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        CharacterService.IStageChanged
{
    private const float OverlayFadeSeconds = 0.3f;
    private const float UnlockedPauseSeconds = 1;

    public required CharPageTransitions transitions;
    public required SidePanelController sidePanelController;
    public required ShakingLock shakingLock;
    public required Graphic overlay;
    public required UIFlag uiFlag;
    public required WF_MainFrame wf;
    public required Label totalDmgText;
    public required Label charDamage;
    public required Label weaponDamage;
    public required Image classIcon;

    private IChar? _char;
    private CharCollectionModel? _collection;
    private TutorialModel? _tutorial;
    private ATransition? _denyShake;

    /// <summary>
    /// The character's damage already holds its weapon's, so that is the total, and the character's own share is the
    /// rest. Both are rounded first, halves to the even neighbour, so the two shares add up to the total shown.
    /// </summary>
    public static (int Character, int Weapon, int Total) SplitDamage(float characterDamage, float weaponTotalDamage)
    {
        // With 100.6 and 40.5 this gives 101 in total and 40 for the weapon, which leaves 61.
        // Rounding the character's own 60.1 by itself would give 60, and the shares would add up
        // to 100 beside a total of 101.
        var total = (int)MathF.Round(characterDamage, MidpointRounding.ToEven);
        var weapon = (int)MathF.Round(weaponTotalDamage, MidpointRounding.ToEven);
        return (total - weapon, weapon, total);
    }

    /// <summary>The avatar may carry any class, everybody else only their own.</summary>
    public static bool IsUsableBy(IChar character, WeaponModel weapon) =>
        character.Kind == GameWire.CharKind.Avatar || weapon.Class == character.Clazz;

    public void RefreshChar(IChar character, CharCollectionModel collection)
    {
        (_char, _collection) = (character, collection);
        FunnelWeaponAndTutorial();
        RefreshNewWeaponsCount();
    }

    /// <summary>
    /// Seen weapons are staged in the character service while the collection may still call them
    /// new, so a change of the stage needs a recount even without a new collection.
    /// </summary>
    public void OnStageChanged() => RefreshNewWeaponsCount();

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        var isCompleted = tutorial.IsStepCompleted(StepType.ContextWeaponsUnlock);
        overlay.Node.SetActive(!isCompleted);
        shakingLock.Node.SetActive(!isCompleted);
        if (isCompleted)
        {
            FunnelWeaponAndTutorial();
            return;
        }

        var isActive = tutorial.IsStepActive(StepType.ContextWeaponsUnlock);
        shakingLock.SetShaking(isActive);
        // While the step is active a tap starts the unlocking. Before that it only shakes the lock
        // in refusal.
        shakingLock.SetCallback(isActive ? () => StartRoutine(DoUnlock()) : DenyShake);
        FunnelWeaponAndTutorial();
        RefreshNewWeaponsCount();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _denyShake?.End();
    }

    private void DenyShake()
    {
        // Ending the running shake first lets a quick second tap restart it instead of playing two
        // at once.
        _denyShake?.End();
        _denyShake = transitions.TrainDenyShake();
        StartRoutine(_denyShake.Play());
    }

    private void FunnelWeaponAndTutorial()
    {
        if (_tutorial is not { } tutorial || _collection is not { } collection || _char is not { } character)
        {
            return;
        }

        var weapon = collection.GetWeapon(character.WeaponId);
        var (own, carried, total) = SplitDamage(character.Damage, weapon.TotalDamage);
        charDamage.Text = own.ToString("N0");
        weaponDamage.Text = carried.ToString("N0");
        totalDmgText.Text = total.ToString("N0");
        classIcon.Sprite = AssetBundleUtils.GetClassIconByType(weapon.Class);
        wf.SetData(weapon);
        // Set anew with each drawing, and null until the step is completed, so the card opens no
        // side panel before then.
        wf.SetClickHandler(
            tutorial.IsStepCompleted(StepType.ContextWeaponsUnlock)
                ? () => sidePanelController.ToggleSidePanel(ContentType.Weapon)
                : null
        );
    }

    private void RefreshNewWeaponsCount()
    {
        if (_collection is not { } collection || _char is not { } character || _tutorial is not { } tutorial)
        {
            return;
        }

        var count = collection
            .GetWeaponsNotEquippedByOtherChars(character.CharId)
            .Count(weapon =>
                weapon.IsNew
                && !ServiceRegistry.Character.IsWeaponSeenStaged(weapon.WeaponId)
                && IsUsableBy(character, weapon)
            );
        uiFlag.SetText(count.ToString("N0"));
        uiFlag.Node.SetActive(count > 0 && tutorial.IsStepCompleted(StepType.ContextWeaponsUnlock));
    }

    private IEnumerator<Wait> DoUnlock()
    {
        // Taken off first, so that a second tap during the animation can't start this routine
        // again.
        shakingLock.SetCallback(null);
        yield return Wait.For(shakingLock.DoUnlock());
        yield return Wait.For(overlay.Fade(1, 0, OverlayFadeSeconds).Play());
        overlay.Node.SetActive(false);
        wf.PlayLightSweep(true);
        yield return Wait.Seconds(UnlockedPauseSeconds);
        // Comes last, because the completed step makes OnTutorialModelChanged hide the lock and
        // the overlay, which could cut the animation short.
        ServiceRegistry.Tutorial.MarkStepCompleted(StepType.ContextWeaponsUnlock).Done();
    }
}
