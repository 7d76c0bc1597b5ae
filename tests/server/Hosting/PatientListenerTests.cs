using System.Net;
using System.Net.Sockets;
using Brask.Server.Hosting;
using Brask.Server.Tests.Support;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Tests.Hosting;

public sealed class PatientListenerTests
{
    [Fact]
    public async Task A_full_descriptor_table_is_waited_out_without_spinning_and_a_reset_is_passed_over_at_once()
    {
        var time = new ManualTime();
        var tries = 0;
        var full = true;
        var resetAfterFull = false;
        var connection = new DefaultConnectionContext();
        await using var listener = new PatientListener(
            new IPEndPoint(IPAddress.Loopback, 1),
            _ =>
            {
                Interlocked.Increment(ref tries);
                // Failures come in the accept's task, as the port's own accept gives them.
                if (Volatile.Read(ref full))
                    return ValueTask.FromException<ConnectionContext>(
                        new SocketException((int)SocketError.TooManyOpenSockets)
                    );
                // The first connection after the table frees was reset while it waited in the queue.
                if (!resetAfterFull)
                {
                    resetAfterFull = true;
                    return ValueTask.FromException<ConnectionContext>(
                        new SocketException((int)SocketError.ConnectionReset)
                    );
                }
                return ValueTask.FromResult<ConnectionContext>(connection);
            },
            () => { },
            time
        );
        var accepting = Task.Run(() => listener.AcceptAsync().AsTask());

        // The clock stands still, so a listener that waits out the full table tries once and then waits on it; one
        // that spins tries on and on without waiting, and one that gives up ends the accept.
        async Task WaitingAfter(int expected)
        {
            var seen = System.Diagnostics.Stopwatch.StartNew();
            while (Volatile.Read(ref tries) != expected || time.Waiting != 1)
            {
                if (accepting.IsCompleted)
                    Assert.Fail(
                        $"Expected the listener to wait after try {expected} while the table was full, but the accept "
                            + $"ended after {Volatile.Read(ref tries)} tries: {Ended(accepting)}"
                    );
                Assert.True(
                    Volatile.Read(ref tries) <= expected && seen.Elapsed < TimeSpan.FromMinutes(1),
                    $"Expected the listener to wait after try {expected} while the table was full, but after "
                        + $"{seen.Elapsed.TotalSeconds:0.0} s it had tried {Volatile.Read(ref tries)} times and waited "
                        + $"on {time.Waiting} timer(s)."
                );
                await Task.Delay(1);
            }
        }

        // The listener's next try may run inside the move of the clock; moved on a thread of its own, a listener that
        // spins there cannot hold the test, which sees it spin.
        async Task Advance(TimeSpan span)
        {
            var moving = Task.Run(() => time.Advance(span));
            var seen = System.Diagnostics.Stopwatch.StartNew();
            while (!moving.IsCompleted)
            {
                Assert.True(
                    seen.Elapsed < TimeSpan.FromMinutes(1),
                    $"Expected the clock's move by {span.TotalMilliseconds} ms to be over, but after "
                        + $"{seen.Elapsed.TotalSeconds:0.0} s the listener still held it and had tried "
                        + $"{Volatile.Read(ref tries)} times."
                );
                Assert.True(
                    Volatile.Read(ref tries) <= 6,
                    $"Expected at most 6 tries, but while the clock moved by {span.TotalMilliseconds} ms the listener "
                        + $"tried {Volatile.Read(ref tries)} times without waiting on it."
                );
                await Task.Delay(1);
            }
            await moving;
        }

        await WaitingAfter(1);
        for (var wait = 1; wait <= 3; wait++)
        {
            // Not before the whole wait is over.
            await Advance(PatientListeners.Backoff - TimeSpan.FromTicks(1));
            Assert.True(
                Volatile.Read(ref tries) == wait,
                $"Expected no try before the whole wait of {PatientListeners.Backoff.TotalMilliseconds} ms was over, "
                    + $"but the listener had tried {Volatile.Read(ref tries)} times where {wait} were due."
            );
            await Advance(TimeSpan.FromTicks(1));
            await WaitingAfter(wait + 1);
        }

        Volatile.Write(ref full, false);
        await Advance(PatientListeners.Backoff);
        // The reset is passed over without a wait: the clock does not move again, and the next connection is taken. The
        // last wait's timer went off as the clock passed it, so any timer set from here is a wait after the reset.
        var after = System.Diagnostics.Stopwatch.StartNew();
        while (!accepting.IsCompleted)
        {
            Assert.True(
                time.Waiting == 0 && after.Elapsed < TimeSpan.FromMinutes(1),
                $"Expected the connection after the reset without a wait, but after {after.Elapsed.TotalSeconds:0.0} s "
                    + $"the listener had tried {Volatile.Read(ref tries)} times and waited on {time.Waiting} timer(s)."
            );
            await Task.Delay(1);
        }
        Assert.Same(connection, await accepting);
        Assert.Equal(6, Volatile.Read(ref tries));
    }

    private static string Ended(Task<ConnectionContext?> accepting) =>
        accepting.IsFaulted ? accepting.Exception!.ToString()
        : accepting.IsCanceled ? "canceled"
        : accepting.Result is null ? "no connection"
        : "a connection";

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
