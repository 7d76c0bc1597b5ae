/*
 * Subscribes to the socket's events before opening it, so none is missed, and joins them into one
 * line such as "opened, closed 1000" for tests to compare.
 */
namespace Brask.Engine.Tests.Net;

/// <summary>Opens a socket and writes down what it reports.</summary>
internal sealed class SocketRecord
{
    public SocketRecord(MessageSocket socket)
    {
        Socket = socket;
        socket.Opened += _ => Events.Add("opened");
        socket.MessageReceived += (_, message) => Messages.Add(message);
        // Trimming drops the space left by an empty message or a missing status.
        socket.Closed += (_, code, message) => Events.Add($"closed {code} {message}".TrimEnd());
        socket.Failed += (_, _) => Events.Add($"failed {socket.HandshakeStatus}".TrimEnd());
        socket.Open();
    }

    public MessageSocket Socket { get; }
    public List<string> Events { get; } = [];
    public List<byte[]> Messages { get; } = [];
    public string Story => string.Join(", ", Events);
}
