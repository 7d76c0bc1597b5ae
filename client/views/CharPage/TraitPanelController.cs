/*
 * Shows a character's level, rarity and trait icons, and plays an unlock when a level-up reaches a
 * trait. SetChar is the entry point: it either draws the strip at once through SetTraits or starts
 * the Unlock routine, which draws it when the transition is over. _isUnlockPlaying keeps SetTraits
 * away from the strip meanwhile, and _oldCharLevel is the level that the next call is compared
 * with. The button mirrors whether the side panel shows the traits.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage;

/// <summary>The strip of the character's traits, and the moment a level-up brings one of them to life.</summary>
public sealed class TraitPanelController : UiComponent
{
    public required ModularButton traitSidePanelButton;
    public required SidePanelController sidePanelController;
    public required Label[] charRarityTexts;
    public required TraitWithShiny[] shinyTraits;
    public required UiNode infoImageRtx;
    public required TraitsTransitions transitions;

    private int _oldCharLevel;
    private bool _isUnlockPlaying;
    private Routine? _unlockRoutine;
    private ATransition? _unlockTransition;
    private IChar? _char;

    /// <summary>While it plays, renders leave the strip alone.</summary>
    public bool IsUnlockPlaying => _isUnlockPlaying;

    /// <summary>The slot whose trait the level has just unlocked, or -1.</summary>
    public static int UnlockedSlot(IChar character, int oldLevel) =>
        character.IsParagon || character.Level == oldLevel
            ? -1
            : character.Traits.FindIndex(trait => trait.UnlockLevel == character.Level);

    /// <summary>
    /// hasCharChanged must be true for a different character, or its level would be compared with
    /// the previous one's and could play a false unlock.
    /// </summary>
    public void SetChar(IChar character, bool hasCharChanged, float completedParticlesMaxDuration)
    {
        _char = character;
        RefreshLabels(character);
        traitSidePanelButton.SetEnabled(sidePanelController.CurrentContentType == ContentType.Traits);
        if (hasCharChanged)
        {
            if (_isUnlockPlaying)
            {
                ResetTransitionAndRoutine();
                // The stopped routine can no longer clear the flag itself, and SetTraits below
                // would return early and leave the previous character's icons.
                _isUnlockPlaying = false;
            }
        }
        else if (UnlockedSlot(character, _oldCharLevel) is var slot and >= 0)
        {
            ResetTransitionAndRoutine();
            // Stored before the routine runs, so a second call at the same level doesn't start the
            // unlock again. Going from level 4 to 5 with traits unlocking at 1, 5 and 10 gives
            // slot 1; the next call at level 5 gives -1.
            _oldCharLevel = character.Level;
            _unlockRoutine = StartRoutine(Unlock(slot, completedParticlesMaxDuration));
            return;
        }

        SetTraits();
    }

    protected override void OnCreated()
    {
        traitSidePanelButton.SetCallback(ToggleSidePanel);
        // Both callbacks are the same, so the disabled state is only a look here and a tap toggles
        // the panel either way.
        traitSidePanelButton.SetDisabledCallback(ToggleSidePanel);

        // Closed by its own button or switched to the weapons, the panel no longer shows the traits.
        sidePanelController.ContentShown += content => traitSidePanelButton.SetEnabled(content == ContentType.Traits);
    }

    // The page always opens with the side panel closed.
    protected override void OnEnabled() => traitSidePanelButton.SetEnabled(false);

    protected override void OnDisabled()
    {
        ResetTransitionAndRoutine();
        _isUnlockPlaying = false;
    }

    private void ToggleSidePanel() =>
        traitSidePanelButton.SetEnabled(sidePanelController.ToggleSidePanel(ContentType.Traits));

    private void RefreshLabels(IChar character)
    {
        // The colours are put into the text itself, so that level and rarity can differ in colour
        // within one label.
        var level = (character.IsParagon ? character.ParagonLevel : character.Level)
            .ToString("N0")
            .Color(character.IsParagon ? Colors.CharParagonLevel : Colors.StandardWhite);
        var rarity = character.Rarity.ToLocalizedString().Color(Colors.GetColorByCharRarity(character.Rarity));
        foreach (var label in charRarityTexts)
        {
            label.Text = level + " " + rarity;
        }
    }

    private void SetTraits()
    {
        if (_isUnlockPlaying || _char is not { } character)
        {
            return;
        }

        var traits = character.Traits;
        TraitWithShiny? last = null;
        // Slots beyond the character's traits are hidden: with four slots and three traits the
        // fourth goes, and last ends as the third.
        for (var index = 0; index < shinyTraits.Length; index++)
        {
            var slot = shinyTraits[index];
            slot.Node.SetActive(index < traits.Count);
            if (index < traits.Count)
            {
                var trait = traits[index];
                slot.SetImageAndUnlocked(
                    AssetBundleUtils.GetTraitDef(trait.Flag).Icon,
                    character.Level >= trait.UnlockLevel
                );
                last = slot;
            }
        }

        if (last is not null)
        {
            // The info image moves onto the last visible slot. With no traits it stays where it
            // was.
            infoImageRtx.SetParent(last.Node);
            infoImageRtx.AnchoredPosition = Vector2.Zero;
        }

        _oldCharLevel = character.Level;
    }

    private IEnumerator<Wait> Unlock(int slot, float completedParticlesMaxDuration)
    {
        _isUnlockPlaying = true;
        yield return Wait.Seconds(completedParticlesMaxDuration);
        // The slot is an index into the character's traits, so the strip must keep their order and
        // be long enough.
        _unlockTransition = transitions.UnlockTrait(shinyTraits[slot]);
        yield return Wait.For(_unlockTransition.Play());
        // Cleared before SetTraits, which would otherwise return without drawing the new trait as
        // unlocked.
        _isUnlockPlaying = false;
        SetTraits();
    }

    /// <summary>
    /// Leaves _isUnlockPlaying to the callers, as one of them starts a new unlock right afterwards.
    /// </summary>
    private void ResetTransitionAndRoutine()
    {
        _unlockRoutine?.Stop();
        _unlockRoutine = null;
        _unlockTransition?.End();
    }
}
