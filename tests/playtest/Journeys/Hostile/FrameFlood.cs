using System.Diagnostics;
using System.Globalization;
using Brask.Core.System;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another program on the machine, in a process of its own: it opens connections to the game's socket that never log
/// in, and sends on each, as fast as the server takes them, time syncs that carry a large field that the server does
/// not know, reading nothing; one that the server ends it opens again. Once its time is up it prints what it sent and
/// how many the server ended.
/// </summary>
internal static class FrameFlood
{
    /// <summary>The playtest program's hidden command that runs it.</summary>
    public const string Command = "other-program-frames";

    // For all of them to come in, tried again as the server cuts them.
    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(60);

    // Unknown to the request, so that it parses as a sound time sync.
    private const int UnknownField = 1000;

    /// <param name="address">The game's socket, as its client was given it.</param>
    /// <param name="pin">The hash of the server's certificate, the only one trusted.</param>
    /// <param name="frameBytes">The size of each frame, about.</param>
    public static int Run(Uri address, byte[] pin, int connections, int frameBytes, TimeSpan lasts)
    {
        DescriptorTable.RaiseToHard();
        var frame = Frame(frameBytes);
        var (clients, again) = Open(address, pin, connections);
        Console.WriteLine($"ready {clients.Count(client => client is not null)} {again}");

        // Each keeps its connection sending, and opens another as soon as the server ends it.
        using var timeUp = new CancellationTokenSource(lasts);
        var (frames, ended, refused) = (0L, 0L, 0L);
        var took = Stopwatch.StartNew();
        async Task Keep(HostileClient? client)
        {
            while (!timeUp.IsCancellationRequested)
            {
                if (client is null)
                {
                    try
                    {
                        client = await HostileClient.TryConnect(address, pin);
                    }
                    catch (OperationCanceledException) { }
                    if (client is null)
                    {
                        Interlocked.Increment(ref refused);
                        continue;
                    }
                }
                var (sent, cut) = await client.SendUntil(frame, timeUp.Token);
                Interlocked.Add(ref frames, sent);
                client.Dispose();
                client = null;
                if (cut)
                    Interlocked.Increment(ref ended);
            }
            client?.Dispose();
        }
        Task.WhenAll(clients.Select(client => Task.Run(() => Keep(client)))).GetAwaiter().GetResult();
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{connections} connections kept open for {took.Elapsed.TotalSeconds:0.0} s: {frames} frames of {frame.Length} bytes sent ({(frames * frame.Length) >> 20} MiB), {ended} connections ended by the server and {refused} refused"
            )
        );
        return 0;
    }

    /// <summary>
    /// Opens them all at once, and again those that did not come in, until all are open or the time is up: on a
    /// machine with no core to spare the server's handshakes of a burst run past their limit, and it cuts them, as
    /// it should. What the game refuses on purpose it refuses again each time. Answers how many were tried again.
    /// </summary>
    private static (HostileClient?[] Clients, int Again) Open(Uri address, byte[] pin, int connections)
    {
        var clients = new HostileClient?[connections];
        var opening = Stopwatch.StartNew();
        var again = 0;
        for (var round = 0; opening.Elapsed < OpenLimit; round++)
        {
            var missing = Enumerable.Range(0, connections).Where(each => clients[each] is null).ToList();
            if (missing.Count == 0)
                break;
            again += round > 0 ? missing.Count : 0;
            var opened = Task.WhenAll(missing.Select(_ => Task.Run(() => TryConnect(address, pin))))
                .GetAwaiter()
                .GetResult();
            for (var each = 0; each < missing.Count; each++)
                clients[missing[each]] = opened[each];
        }
        return (clients, again);
    }

    /// <summary>The connection, or null if the server closed it before the socket was open or it took too long.</summary>
    private static async Task<HostileClient?> TryConnect(Uri address, byte[] pin)
    {
        try
        {
            return await HostileClient.TryConnect(address, pin);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>A time sync of about the size given, most of it in a field that the request does not have.</summary>
    public static byte[] Frame(int bytes)
    {
        var request = new MemoryStream();
        var output = new CodedOutputStream(request);
        output.WriteTag(UnknownField, WireFormat.WireType.LengthDelimited);
        output.WriteBytes(ByteString.CopyFrom(new byte[Math.Max(0, bytes - 32)]));
        output.Flush();
        return new GatewayWire.ClientFrame
        {
            FrameId = 1,
            ServiceType = (int)GameWire.ServiceType.Gateway,
            KindId = (int)GatewayWire.ClientRequestType.TimeSync,
            Payload = ByteString.CopyFrom(request.ToArray()),
        }.ToByteArray();
    }
}
