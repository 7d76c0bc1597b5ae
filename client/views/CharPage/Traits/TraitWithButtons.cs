/*
 * Lets the player step through the offered traits of one kind, shows the current one and announces
 * each step through NewTraitChosen. The character and the collection may arrive in either order;
 * FunnelCollectionAndChar waits for both, then loads the list and starts at the trait the
 * character has. From then on the index shields the choice from further updates until the
 * component is disabled.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Views.CharPage.Traits;

/// <summary>Cycles through the traits of one kind that the game offers the avatar.</summary>
public sealed class TraitWithButtons : EventListener, CharacterServiceModel.ICharCollectionModelChanged
{
    public required ModularButton buttonLeft;
    public required ModularButton buttonRight;
    public required TraitDisplay traitDisplay;
    public required CharacterWire.TraitKind kind;

    private List<CharacterWire.Trait> _traits = [];
    /// <summary>
    /// -1 means that no trait is settled yet, the one state in which FunnelCollectionAndChar loads.
    /// </summary>
    private int _currentIndex = -1;
    private CharCollectionModel? _collection;
    private IChar? _char;

    public event Action<CharacterWire.Trait>? NewTraitChosen;

    public CharacterWire.TraitKind Kind => kind;

    /// <summary>Steps round the offered traits, from the last to the first and back.</summary>
    public static int Cycled(int index, int step, int count) => (index + step + count) % count;

    public void SetChar(IChar character)
    {
        _char = character;
        FunnelCollectionAndChar();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        if (_collection is not null && collection.IsRepublishedModel)
        {
            return;
        }

        _collection = collection;
        FunnelCollectionAndChar();
    }

    public void ChangeCurrentTrait(int step)
    {
        if (_traits.Count == 0)
        {
            return;
        }

        // Adding the count inside Cycled keeps the remainder from going negative: with 4 traits,
        // index 0 and step -1 give (0 - 1 + 4) % 4 = 3.
        _currentIndex = Cycled(_currentIndex, step, _traits.Count);
        var trait = _traits[_currentIndex];
        NewTraitChosen?.Invoke(trait);
        SetTrait(trait);
    }

    protected override void OnCreated()
    {
        buttonLeft.SetCallback(() => ChangeCurrentTrait(+1));
        buttonRight.SetCallback(() => ChangeCurrentTrait(-1));
    }

    /// <summary>
    /// The character is kept, but the list and the index go, so the next collection starts again
    /// from the character's own trait and drops an unfinished choice.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_collection, _traits, _currentIndex) = (null, [], -1);
    }

    private void FunnelCollectionAndChar()
    {
        if (_collection is not { } collection || _char is not { } character || _currentIndex != -1)
        {
            return;
        }

        _traits = collection.GetTraitsByKind(kind);
        var current = character.Traits.FirstOrDefault(trait => trait.Kind == kind);
        _currentIndex = current is null ? -1 : _traits.IndexOf(current);
        SetTrait(current);
    }

    private void SetTrait(CharacterWire.Trait? trait)
    {
        // Without a trait of this kind the display and the buttons keep their former state.
        if (trait is null || _char is not { } character)
        {
            return;
        }

        var isUnlocked = character.Level >= trait.UnlockLevel;
        traitDisplay.SetData(AssetBundleUtils.GetTraitDef(trait.Flag).Icon, trait.UnlockLevel, trait.Flag, isUnlocked);
        buttonLeft.Node.SetActive(isUnlocked);
        buttonRight.Node.SetActive(isUnlocked);
    }
}
