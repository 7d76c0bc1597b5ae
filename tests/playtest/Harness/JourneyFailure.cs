/*
 * Carries only a message, which RunPhase prints before it returns 1.
 */
namespace Brask.Playtest;

public sealed class JourneyFailure(string message) : Exception(message);
