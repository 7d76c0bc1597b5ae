using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brask.Server.Hosting;

/// <summary>
/// Hands the web host the ports bound at once, and accepts on them as its own listener would, except that while the
/// process's table of descriptors is full it waits between tries: the connection stays in the port's queue, and trying
/// again at once would only spin a core until a descriptor comes free. A connection that the gate refuses is closed
/// before the next is accepted, so that a burst of them cannot fill the table while the web host gets round to them.
/// The game's own connections come from the listener inside the process, which needs no port.
/// </summary>
/// <param name="reserved">The socket bound for an address, and the door that its connections come in by.</param>
internal sealed class PatientListeners(
    Func<EndPoint, (Socket Socket, Door Door)> reserved,
    InProcessListener inProcess,
    ConnectionGate gate,
    TimeProvider time
) : IConnectionListenerFactory
{
    /// <summary>Between tries while no descriptor can be had.</summary>
    public static readonly TimeSpan Backoff = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// What the web host reads from a connection ahead of the server, in bytes: past it, a peer's sends wait in the
    /// system's buffers. A megabyte by default, which a few hundred connections that the server no longer reads
    /// would each hold.
    /// </summary>
    public const int ReadAhead = 64 * 1024;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        if (endpoint is InProcessEndPoint)
            return ValueTask.FromResult<IConnectionListener>(inProcess);
        var (socket, door) = reserved(endpoint);
        var contexts = new SocketConnectionContextFactory(
            new SocketConnectionFactoryOptions { MaxReadBufferSize = ReadAhead },
            NullLogger.Instance
        );
        ConnectionContext Ready(Socket accepted, Admission admission)
        {
            accepted.NoDelay = true;
            var connection = contexts.Create(accepted);
            connection.Features.Set(admission);
            return connection;
        }
        ConnectionContext HandedOver(ConnectionContext connection)
        {
            if (connection.Features.Get<Admission>() is { } admission)
                gate.HandedOver(admission);
            return connection;
        }
        var room = door == Door.Pages ? new WaitingRoom(gate, time, Ready) : null;
        // Ends a wait for first turns once the port is closed: the web host's stop waits for its ask for the next
        // connection to be answered, and with the waiting room closed the wait would otherwise spin until they came.
        var closed = new CancellationTokenSource();
        // Kept from one call to the next while a connection from the waiting room comes first.
        Task<Socket>? accepting = null;
        return ValueTask.FromResult<IConnectionListener>(
            new PatientListener(
                socket.LocalEndPoint!,
                async cancel =>
                {
                    while (true)
                    {
                        cancel.ThrowIfCancellationRequested();
                        closed.Token.ThrowIfCancellationRequested();
                        // While too many of the pages' connections wait for their first turn, the next waits in the
                        // system's queue; those that entered from the waiting room hold their places already.
                        if (
                            room is not null
                            && accepting is null
                            && gate.FirstTurnsTaken() is { IsCompleted: false } turns
                        )
                        {
                            using var ending = CancellationTokenSource.CreateLinkedTokenSource(cancel, closed.Token);
                            if (await room.EnteredBefore(turns.WaitAsync(ending.Token)) is { } waited)
                                return HandedOver(waited);
                            continue;
                        }
                        accepting ??= socket.AcceptAsync(cancel).AsTask();
                        if (room is not null && await room.EnteredBefore(accepting) is { } entered)
                            return HandedOver(entered);
                        Socket accepted;
                        try
                        {
                            accepted = await accepting;
                        }
                        finally
                        {
                            accepting = null;
                        }
                        var cameWhole = room is not null && HoldsWholeRequest(accepted);
                        if (gate.TryEnter(door, cameWhole) is { } admission)
                            return HandedOver(Ready(accepted, admission));
                        if (cameWhole || room?.TryTake(accepted) != true)
                            accepted.Dispose();
                    }
                },
                () =>
                {
                    closed.Cancel();
                    room?.Close();
                    socket.Dispose();
                    contexts.Dispose();
                },
                time
            )
        );
    }

    /// <summary>
    /// Whether what the connection has sent by now, left where it is for the web host to read, holds the whole head of
    /// a request: a browser sends it as it connects. Asked without waiting.
    /// </summary>
    internal static bool HoldsWholeRequest(Socket accepted)
    {
        try
        {
            var waiting = accepted.Available;
            if (waiting < HeadEnd.Length)
                return false;
            Span<byte> head = stackalloc byte[Math.Min(waiting, LongestPeekedHead)];
            var read = accepted.Receive(head, SocketFlags.Peek);
            // The web host passes over blank lines before a request's first line: they are no head, however many.
            var peeked = head[..read];
            var firstLine = peeked.IndexOfAnyExcept((byte)'\r', (byte)'\n');
            return firstLine >= 0 && peeked[firstLine..].IndexOf(HeadEnd) >= 0;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    // Far longer than the head of a page's request, whose only headers are a browser's own.
    private const int LongestPeekedHead = 8 * 1024;

    private static ReadOnlySpan<byte> HeadEnd => "\r\n\r\n"u8;
}

/// <param name="accept">The next connection from the port's queue.</param>
/// <param name="close">Stops listening, and lets go of the port.</param>
internal sealed class PatientListener(
    EndPoint endpoint,
    Func<CancellationToken, ValueTask<ConnectionContext>> accept,
    Action close,
    TimeProvider time
) : IConnectionListener
{
    private int _closed;

    public EndPoint EndPoint => endpoint;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (true)
        {
            try
            {
                return await accept(cancellationToken);
            }
            catch (SocketException failure)
                when (failure.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable
                    && Volatile.Read(ref _closed) == 0
                )
            {
                // No descriptor to be had: the connection waits in the queue meanwhile.
                try
                {
                    await Task.Delay(PatientListeners.Backoff, time, cancellationToken);
                }
                catch (OperationCanceledException)
                {
                    return null;
                }
            }
            catch (SocketException failure) when (failure.SocketErrorCode == SocketError.OperationAborted)
            {
                return null;
            }
            catch (SocketException) when (Volatile.Read(ref _closed) == 0)
            {
                // Reset while it waited in the queue: the next one.
            }
            catch (Exception failure)
                when (failure is ObjectDisposedException or OperationCanceledException or SocketException)
            {
                return null;
            }
        }
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => DisposeAsync();

    public ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _closed, 1) == 0)
            close();
        return ValueTask.CompletedTask;
    }
}
