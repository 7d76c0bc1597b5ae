/*
 * Component that is handed a battle with its attacker and defender through Init.
 */
namespace Brask.Shared.Battle;

// TODO: the positions.
public sealed class BattlePlayPositionController : Component
{
    public void Init(BattleWire.Battle battle, BattleParticipant attacker, BattleParticipant defender) { }
}
