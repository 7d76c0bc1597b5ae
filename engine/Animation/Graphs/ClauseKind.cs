/*
 * Selects how LayerRun.Holds decides a clause; Above and Below exclude equality.
 */
namespace Brask.Engine;

internal enum ClauseKind
{
    Trigger,
    Equal,
    Above,
    Below,
    Played,
}
