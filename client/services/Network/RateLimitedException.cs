/*
 * Signals that RateLimiter refused a request because its waiting queue was full.
 */
namespace Brask.Core.Services.Network;

public sealed class RateLimitedException() : Exception("rate limited");
