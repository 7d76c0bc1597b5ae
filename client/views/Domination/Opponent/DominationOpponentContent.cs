/*
 * Fills the opponent cards of the running season from the domination model and the character
 * constants. Either event stores its model and calls FunnelAll, which redraws once both are
 * present. Each card is handed the domination model as well and runs its own countdown and battle
 * start from there.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Domination;
using Brask.Core.Utilities;
using CharConstants = Generated.Quarrin.Services.Character.ConstantsServerModel;

namespace Brask.Views.Domination.Opponent;

/// <summary>The running season's faction and its crews, one card each, easiest first.</summary>
public sealed class DominationOpponentContent
    : EventListener,
        DominationServiceModel.IDominationModelChanged,
        CharacterServiceModel.IConstantsServerModelChanged
{
    public required DominationOpponentDisplayController[] opponentDisplays;
    public required Label leagueName;
    public required Node notMemberHint;

    private DominationModel? _domination;
    private CharConstants? _charCon;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_domination, _charCon) = (null, null);
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        FunnelAll();
    }

    public void OnCharacterConstantsServerModelChanged(CharConstants con)
    {
        _charCon = con;
        FunnelAll();
    }

    public void FunnelAll()
    {
        if (_domination is not { } domination || _charCon is not { } con)
        {
            return;
        }
        leagueName.Text = domination.CurrentFactionName;
        // The sort is stable, so crews of equal difficulty keep the order in which Opponents lists
        // them.
        var ordered = domination.Opponents.OrderBy(opponent => opponent.Difficulty).ToList();
        // Both bounds are needed, as cards and crews may differ in number: with 3 cards and 2
        // crews, slots 0 and 1 are filled.
        for (var slot = 0; slot < opponentDisplays.Length && slot < ordered.Count; slot++)
        {
            opponentDisplays[slot].SetData(domination, ordered[slot], con.Chars.Values);
        }
        notMemberHint.SetActive(!domination.CanStartBattle());
    }
}
