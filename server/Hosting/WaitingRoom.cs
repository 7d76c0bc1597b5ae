using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Hosting;

/// <summary>
/// Where a connection to the full pages' port waits a moment for its request, off the listener's loop, rather than be
/// closed at once: a browser's request may come just after its connection is accepted. One whose request comes whole
/// within <see cref="WholeWithin"/> enters as one that came whole with it would; one that sends anything less, or
/// nothing, is closed. Half as many as the pages have places wait at once, and a newcomer to the full room is closed:
/// one that sends anything but a whole request leaves at once, so other programs' connections that come again as soon
/// as they are closed fill it only while their first bytes are on the way. (A newcomer that took the place of the one
/// that had waited the longest fared worse: that was as often a browser's whose request was about to come.)
/// </summary>
/// <param name="ready">Makes the web host's connection of a socket given a place.</param>
internal sealed class WaitingRoom(
    ConnectionGate gate,
    TimeProvider time,
    Func<Socket, Admission, ConnectionContext> ready
)
{
    /// <summary>How long a connection waits for its request's first bytes, which must hold its whole head.</summary>
    public static readonly TimeSpan WholeWithin = TimeSpan.FromMilliseconds(250);

    private readonly Channel<ConnectionContext> _entered = Channel.CreateUnbounded<ConnectionContext>();
    private readonly Lock _lock = new();

    // Those that wait, so that closing the room closes them.
    private readonly LinkedList<Socket> _waiting = [];
    private Task<bool>? _entering;

    /// <summary>How many may wait at once.</summary>
    public int Places => Math.Max(1, gate.Limits.Pages / 2);

    /// <summary>Takes the socket to wait for its request, unless the room is full; it is closed there if it must be.</summary>
    public bool TryTake(Socket accepted)
    {
        LinkedListNode<Socket> place;
        lock (_lock)
        {
            if (_waiting.Count >= Places)
                return false;
            place = _waiting.AddLast(accepted);
        }
        _ = Wait(place);
        return true;
    }

    /// <summary>
    /// A connection that has entered from the room, if one does before the next from the port is accepted (or before
    /// the listener may accept again); the listener calls it one at a time.
    /// </summary>
    public async ValueTask<ConnectionContext?> EnteredBefore(Task accepting)
    {
        _entering ??= _entered.Reader.WaitToReadAsync().AsTask();
        await Task.WhenAny(accepting, _entering);
        if (_entering is { IsCompletedSuccessfully: true, Result: true })
            _entering = null;
        return _entered.Reader.TryRead(out var connection) ? connection : null;
    }

    /// <summary>Closes those that entered and were not taken, and ends every wait.</summary>
    public void Close()
    {
        _entered.Writer.TryComplete();
        while (_entered.Reader.TryRead(out var connection))
            Drop(connection);
        List<Socket> waiting;
        lock (_lock)
        {
            waiting = [.. _waiting];
            _waiting.Clear();
        }
        foreach (var socket in waiting)
            socket.Dispose();
    }

    private async Task Wait(LinkedListNode<Socket> place)
    {
        var accepted = place.Value;
        ConnectionContext? connection = null;
        try
        {
            using var limit = new CancellationTokenSource(WholeWithin, time);
            await accepted.ReceiveAsync(new byte[1], SocketFlags.Peek, limit.Token);
            // Out of the room before it enters, so that closing the room meanwhile does not close it.
            bool stillWaiting;
            lock (_lock)
            {
                stillWaiting = place.List is not null;
                if (stillWaiting)
                    _waiting.Remove(place);
            }
            if (
                stillWaiting
                && PatientListeners.HoldsWholeRequest(accepted)
                && gate.TryEnter(Door.Pages, cameWhole: true) is { } admission
            )
                connection = ready(accepted, admission);
        }
        catch (Exception failure)
            when (failure is SocketException or OperationCanceledException or ObjectDisposedException) { }
        finally
        {
            lock (_lock)
            {
                if (place.List is not null)
                    _waiting.Remove(place);
            }
        }
        if (connection is null)
            accepted.Dispose();
        else if (!_entered.Writer.TryWrite(connection))
            Drop(connection);
    }

    private void Drop(ConnectionContext connection)
    {
        if (connection.Features.Get<Admission>() is { } admission)
            gate.Leave(admission);
        connection.Abort();
        _ = connection.DisposeAsync().AsTask();
    }
}
