/*
 * One test within a move's condition, decided by LayerRun.Holds.
 */
namespace Brask.Engine;

internal readonly record struct Clause(ClauseKind Kind, string Parameter, double Value);
