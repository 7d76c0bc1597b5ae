using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another program on the machine, in a process of its own: it keeps as many connections open to the given ports as
/// it is told, says nothing on them, and opens another as soon as one is closed, for as long as it is told. It ends
/// by printing how many it opened and how many the other end closed.
/// </summary>
internal static class ConnectionFlood
{
    /// <summary>The playtest program's hidden command that runs it.</summary>
    public const string Command = "other-program-flood";

    public static int Run(IReadOnlyList<int> ports, int connections, TimeSpan lasts)
    {
        var (opened, closed, failed) = (0L, 0L, 0L);
        var until = Stopwatch.StartNew();
        async Task Keep(int port)
        {
            var buffer = new byte[256];
            while (lasts - until.Elapsed is var remaining && remaining > TimeSpan.Zero)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                using var left = new CancellationTokenSource(remaining);
                try
                {
                    await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), left.Token);
                    Interlocked.Increment(ref opened);
                    while (await socket.ReceiveAsync(buffer, SocketFlags.None, left.Token) > 0) { }
                    Interlocked.Increment(ref closed);
                }
                catch (OperationCanceledException) { }
                catch (SocketException failure)
                {
                    if (failure.SocketErrorCode == SocketError.ConnectionReset)
                        Interlocked.Increment(ref closed);
                    else
                    {
                        Interlocked.Increment(ref failed);
                        // Refused or out of room: the port's queue is full, so a little later.
                        await Task.Delay(10, CancellationToken.None);
                    }
                }
            }
        }

        Console.WriteLine("ready");
        Task.WhenAll(Enumerable.Range(0, connections).Select(index => Task.Run(() => Keep(ports[index % ports.Count]))))
            .GetAwaiter()
            .GetResult();
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"opened {opened} closed {closed} failed {failed}")
        );
        return 0;
    }
}
