/*
 * Holds the recorded character of one slot and the figure that shows him. Fill goes through a list
 * of positions and calls SetData for each occupied slot, which creates the figure and dresses it
 * for battle or as a corpse. Derived classes reach both through BattleChar and Figure, which throw
 * until SetData has run.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Shared;
using Brask.Core.System;
using Brask.Shared.Character;

namespace Brask.Shared.Battle;

/// <summary>The spot in a location where the character of one slot stands.</summary>
public abstract class ABattlePosition : Component
{
    private BattleWire.Char? _battleChar;
    private CharController? _charController;

    protected BattleWire.Char BattleChar => _battleChar ?? throw Vacant();
    protected CharController Figure => _charController ?? throw Vacant();

    /// <summary>Shows the positions whose slots the participant has filled, and hides the others.</summary>
    public static void Fill(IReadOnlyList<ABattlePosition> positions, BattleParticipant participant)
    {
        // The index in the list is the slot number, so the order of the positions matters.
        foreach (var (slot, position) in positions.Index())
        {
            position.Node.SetActive(participant.BattleChars.ContainsKey(slot));
            if (position.Node.IsActive)
            {
                position.SetData(participant, slot);
            }
        }
    }

    public virtual void SetData(BattleParticipant participant, int pos)
    {
        (_battleChar, var profile, var group) = participant.GetBattleChar(pos);
        // A position can be filled again for another battle; its former figure is given back
        // first, or two would stand here.
        if (_charController is not null)
        {
            CharacterManager.Release(_charController);
        }
        _charController = CharacterManager.Create(Node, new Look(new BattleCharModel(BattleChar), profile, group));
        // Whoever enters the battle dead lies there at once and gets no weapon.
        if (BattleChar.IsDead())
        {
            Figure.SetViewMode(ViewMode.InstantDeath);
        }
        else
        {
            Figure.InitWeapon(BattleChar.Appearance.Weapon);
            Figure.SetViewMode(ViewMode.Battle);
        }
        Figure.SetShadowBlobAllowed(true);
        // The id of each character is added to the time, so figures set up in the same millisecond
        // still get different seeds.
        SetSeed(App.ServerNow.ToUnixMillis());
    }

    public void SetSeed(long id) => Figure.SetSeeds(id + BattleChar.CharId);

    private InvalidOperationException Vacant() => new($"Nobody stands at {Node.Path}.");
}
