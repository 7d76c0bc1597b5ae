using System.Net;
using System.Net.Sockets;
using Brask.Server.Hosting;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Tests.Hosting;

public sealed class PatientListenerTests
{
    [Fact]
    public async Task A_full_descriptor_table_is_waited_out_without_spinning_and_a_reset_is_passed_over_at_once()
    {
        var tries = 0;
        var full = true;
        var connection = new DefaultConnectionContext();
        await using var listener = new PatientListener(
            new IPEndPoint(IPAddress.Loopback, 1),
            _ =>
            {
                tries++;
                if (Volatile.Read(ref full))
                    throw new SocketException((int)SocketError.TooManyOpenSockets);
                if (tries % 2 == 1)
                    throw new SocketException((int)SocketError.ConnectionReset);
                return ValueTask.FromResult<ConnectionContext>(connection);
            },
            () => { },
            TimeProvider.System
        );

        var took = System.Diagnostics.Stopwatch.StartNew();
        var accepting = Task.Run(() => listener.AcceptAsync().AsTask());
        await Task.Delay(PatientListeners.Backoff * 5);
        var whileFull = Volatile.Read(ref tries);
        var waited = took.Elapsed;
        Volatile.Write(ref full, false);
        var accepted = await accepting;

        Assert.Same(connection, accepted);
        // Once at first, and once after each wait: a loop that spins would have tried thousands of times.
        Assert.InRange(whileFull, 1, (int)(waited / PatientListeners.Backoff) + 1);
    }
}
