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

        var accepting = Task.Run(() => listener.AcceptAsync().AsTask());
        // Counted from its first try, which a starved machine may be slow to come to.
        var first = System.Diagnostics.Stopwatch.StartNew();
        while (Volatile.Read(ref tries) == 0)
        {
            Assert.True(
                first.Elapsed < TimeSpan.FromMinutes(1),
                "Expected the listener to try to accept within a minute."
            );
            await Task.Delay(1);
        }
        var took = System.Diagnostics.Stopwatch.StartNew();
        await Task.Delay(PatientListeners.Backoff * 5);
        var whileFull = Volatile.Read(ref tries);
        var waited = took.Elapsed;
        Volatile.Write(ref full, false);
        var accepted = await accepting;

        Assert.Same(connection, accepted);
        // Once at first, and once after each wait: a loop that spins would have tried thousands of times. A wait may end
        // a few milliseconds early by the system's coarse timer, so half a wait apart is bound enough. The try that
        // came after the table was no longer full shows that it went on trying.
        var most = (int)(waited / (PatientListeners.Backoff / 2)) + 1;
        Assert.True(
            whileFull >= 1 && whileFull <= most,
            $"Expected from 1 to {most} tries in the {waited.TotalMilliseconds:0} ms that the table was full, not {whileFull}."
        );
    }

    [Fact]
    public async Task Closing_the_pages_port_ends_a_wait_for_first_turns()
    {
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 32, WithoutLogin: 32),
            new ServerOptions { RealTime = TimeProvider.System, Log = (_, _) => { } }
        );
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        var listeners = new PatientListeners(
            _ => (socket, Door.Pages),
            new InProcessListener(gate),
            gate,
            TimeProvider.System
        );
        var listener = await listeners.BindAsync(socket.LocalEndPoint!);
        // Whole requests that the web host was handed and has not come to: the listener waits for them, and the web
        // host asks for the next connection without a token, as it does, and goes on stopping only once it is answered.
        for (var i = 0; i < gate.MostAwaitingFirstTurn; i++)
            gate.HandedOver(gate.TryEnter(Door.Pages, cameWhole: true)!);
        using var browser = new TcpClient();
        await browser.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)socket.LocalEndPoint!).Port);
        await browser.GetStream().WriteAsync("GET / HTTP/1.1\r\nHost: a\r\n\r\n"u8.ToArray());
        var accepting = listener.AcceptAsync().AsTask();
        await Task.Delay(200);
        Assert.False(accepting.IsCompleted, "The listener took the next connection while it was to wait.");

        await listener.UnbindAsync();
        // Were it not ended, the wait would last as long as those requests wait, here for ever.
        var ended = await Task.WhenAny(accepting, Task.Delay(TimeSpan.FromSeconds(30))) == accepting;
        Assert.True(ended, "The listener still waited for first turns 30 s after its port was closed.");
        Assert.Null(await accepting);
    }
}
