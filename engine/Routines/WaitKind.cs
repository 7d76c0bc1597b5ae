/*
 * Selects how Routine judges a wait; Frame must stay zero, as Wait.Frame is default.
 */
namespace Brask.Engine;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    UnscaledSeconds,
    Until,
    Nested,
}
