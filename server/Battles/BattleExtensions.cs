/*
 * Compares the recorded winner with the side named in Role.
 */
namespace Brask.Server.Battles;

internal static class BattleExtensions
{
    public static bool IsWon(this BattleWire.Battle battle) => battle.Winner == battle.Role;
}
