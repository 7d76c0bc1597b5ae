namespace Brask.Engine;

/// <summary>How a socket keeps itself alive and what it accepts.</summary>
public sealed record SocketSettings
{
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>The socket fails after this long without a message, a pong or an answer to its handshake.</summary>
    public TimeSpan SilenceLimit { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The socket fails when a larger message arrives.</summary>
    public int MaxMessageBytes { get; init; } = 16 * 1024 * 1024;
}
