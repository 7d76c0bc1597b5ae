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

    // Unknown to the request, so that it parses as a sound time sync.
    private const int UnknownField = 1000;

    /// <param name="address">The game's socket, as its client was given it.</param>
    /// <param name="pin">The hash of the server's certificate, the only one trusted.</param>
    /// <param name="frameBytes">The size of each frame, about.</param>
    public static int Run(Uri address, byte[] pin, int connections, int frameBytes, TimeSpan lasts)
    {
        DescriptorTable.RaiseToHard();
        var frame = Frame(frameBytes);
        var clients = Task.WhenAll(
                Enumerable.Range(0, connections).Select(_ => Task.Run(() => HostileClient.TryConnect(address, pin)))
            )
            .GetAwaiter()
            .GetResult();
        Console.WriteLine($"ready {clients.Count(client => client is not null)}");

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
