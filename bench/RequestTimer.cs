/*
 * Measures how long the server takes to answer, over one web socket with a single request
 * outstanding at a time. Measure connects, logs in and then sends the requests from Typical round
 * by round, each through Ask, which numbers a frame, sends it and reads with Receive until the
 * matching answer comes. The socket, the frame counter and the receive buffer are shared by these
 * calls, so they must not overlap. An instance serves one Measure call, since a ClientWebSocket
 * connects only once.
 */
using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using Google.Protobuf;
using ServerKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Bench;

/// <summary>
/// A second player's connection to the local server, over the same wss as the game's, that sends what a player in the
/// district and the screens behind it ask for most, and times each request from sending it to its answer.
/// </summary>
internal sealed class RequestTimer(Uri server, X509Certificate2 certificate) : IDisposable
{
    private readonly ClientWebSocket _socket = new();
    /// <summary>
    /// Reused for each message, growing to fit the largest; its content holds only until the next
    /// Receive.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _received = new();
    /// <summary>
    /// Goes up before each send, so the login has id 1 and the first timed kind of request starts
    /// at 2.
    /// </summary>
    private long _frameId;

    /// <summary>Logs in with the token and plays the requests in rounds; the first round only warms up.</summary>
    public async Task<List<TimeSpan>> Measure(string token, string neighbour, int rounds)
    {
        var pinned = certificate.RawData;
        _socket.Options.Proxy = null;
        // Accepts the server only if its certificate matches the given one byte for byte, whatever
        // the platform's own chain and name checks found. It has to be set before connecting, as
        // the options are fixed from then on.
        _socket.Options.RemoteCertificateValidationCallback = (_, presented, _, _) =>
            presented is not null && presented.GetRawCertData().AsSpan().SequenceEqual(pinned);
        await _socket.ConnectAsync(server, CancellationToken.None);
        await Ask(
            GameWire.ServiceType.Gateway,
            (int)GatewayWire.ClientRequestType.LoginAuto,
            new GatewayWire.LoginAutoRequest { Token = token }
        );

        List<TimeSpan> times = [];
        // One extra round runs for the warm-up: with rounds at 40, 41 are played and the 8
        // requests of each of the last 40 give 320 times.
        for (var round = 0; round < rounds + 1; round++)
        {
            foreach (var (service, kind, request) in Typical(neighbour))
            {
                var time = await Ask(service, kind, request);
                if (round > 0)
                {
                    times.Add(time);
                }
            }
        }
        return times;
    }

    public void Dispose() => _socket.Dispose();

    private static IEnumerable<(GameWire.ServiceType, int, IMessage)> Typical(string neighbour)
    {
        yield return (
            GameWire.ServiceType.Gateway,
            (int)GatewayWire.ClientRequestType.TimeSync,
            new GatewayWire.TimeSyncRequest()
        );
        yield return (
            GameWire.ServiceType.Profile,
            (int)ProfileWire.ClientRequestType.GetProfiles,
            new ProfileWire.GetProfilesRequest { AccountIds = { neighbour } }
        );
        yield return (
            GameWire.ServiceType.Profile,
            (int)ProfileWire.ClientRequestType.GetMyFameRanking,
            new ProfileWire.GetMyFameRankingRequest { Surrounding = 5 }
        );
        yield return (
            GameWire.ServiceType.Profile,
            (int)ProfileWire.ClientRequestType.GetFameRanking,
            new ProfileWire.GetFameRankingRequest { Limit = 50 }
        );
        yield return (
            GameWire.ServiceType.Home,
            (int)HomeWire.ClientRequestType.GetBuildingRanking,
            new HomeWire.GetBuildingRankingRequest { Limit = 50 }
        );
        yield return (
            GameWire.ServiceType.Character,
            (int)CharacterWire.ClientRequestType.GetCrewRanking,
            new CharacterWire.GetCrewRankingRequest { Limit = 50 }
        );
        yield return (
            GameWire.ServiceType.League,
            (int)LeagueWire.ClientRequestType.GetRank,
            new LeagueWire.GetRankRequest { AccountId = neighbour }
        );
        yield return (
            GameWire.ServiceType.Group,
            (int)GroupWire.ClientRequestType.GetGroupHistory,
            new GroupWire.GetGroupHistoryRequest { AccountId = neighbour }
        );
    }

    private async Task<TimeSpan> Ask(GameWire.ServiceType service, int kind, IMessage request)
    {
        var frame = new GatewayWire.ClientFrame
        {
            FrameId = ++_frameId,
            ServiceType = (int)service,
            KindId = kind,
            Payload = request.ToByteString(),
        };
        // The clock starts once the payload is encoded, so the time covers encoding the frame, the
        // send, the wait and parsing the answering frame, but not decoding a result's payload.
        var sent = Stopwatch.GetTimestamp();
        await _socket.SendAsync(frame.ToByteArray(), WebSocketMessageType.Binary, endOfMessage: true, default);
        while (true)
        {
            var answer = GatewayWire.ServerFrame.Parser.ParseFrom(await Receive());
            // Frames that answer no request of ours, or are of another kind, are read and dropped;
            // their arrival still counts towards the time.
            if (answer.RefFrameId == frame.FrameId && answer.Kind is ServerKind.Result or ServerKind.Error)
            {
                var time = Stopwatch.GetElapsedTime(sent);
                if (answer.Kind == ServerKind.Error)
                {
                    var error = ErrorWire.Error.Parser.ParseFrom(answer.Payload);
                    // A refusal ends the whole measurement, the login's included, and no times are
                    // returned.
                    throw new InvalidOperationException($"The server refused {service}.{kind}: {error.Code}");
                }
                return time;
            }
        }
    }

    private async Task<byte[]> Receive()
    {
        _received.ResetWrittenCount();
        while (true)
        {
            var part = await _socket.ReceiveAsync(_received.GetMemory(4096), default);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                throw new WebSocketException("The server closed the connection.");
            }
            // Moves the write position on, so that the next part of a fragmented message lands
            // behind this one: parts of 4096 and 100 bytes give one array of 4196.
            _received.Advance(part.Count);
            if (part.EndOfMessage)
            {
                // Copied out, because the next call overwrites the buffer.
                return _received.WrittenSpan.ToArray();
            }
        }
    }
}
