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
        return ValueTask.FromResult<IConnectionListener>(
            new PatientListener(
                socket.LocalEndPoint!,
                async cancel =>
                {
                    while (true)
                    {
                        var accepted = await socket.AcceptAsync(cancel);
                        if (gate.TryEnter(door) is not { } admission)
                        {
                            accepted.Dispose();
                            continue;
                        }
                        accepted.NoDelay = true;
                        var connection = contexts.Create(accepted);
                        connection.Features.Set(admission);
                        return connection;
                    }
                },
                () =>
                {
                    socket.Dispose();
                    contexts.Dispose();
                },
                time
            )
        );
    }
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
