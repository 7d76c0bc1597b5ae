using Brask.Core.System;
using Brask.Server;
using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Playtest;

/// <summary>What can go wrong with one request on its way to the server and back.</summary>
public enum LineFault
{
    None,

    /// <summary>The connection breaks before the server sees the request.</summary>
    DropBefore,

    /// <summary>The server carries the request out, and the connection breaks before anything comes back.</summary>
    DropAfter,

    /// <summary>The server carries the request out and pushes its models, but its answer never arrives.</summary>
    LoseAnswer,

    /// <summary>Everything the server sends from then on is held back a while, in order.</summary>
    Late,

    /// <summary>The server turns the request away with one of its error codes, without looking at it.</summary>
    Refuse,

    /// <summary>The server stops while the request is on its way, before or after carrying it out, and starts again.</summary>
    Restart,

    /// <summary>
    /// The network goes away for a while. What is under way arrives late; a gap beyond the socket's silence limit ends
    /// the connection, as the client's watch would, and new connections fail until the network is back.
    /// </summary>
    Unreachable,
}

/// <summary>
/// Stands on the played network between the client's sockets and the server, and spoils the next request that it is
/// armed for. It notes each request that the server carried out, with what that changed for the player.
/// </summary>
public sealed class PlayedLine
{
    private static readonly ErrorWire.Code[] Refusals =
    [
        ErrorWire.Code.Unknown,
        ErrorWire.Code.Internal,
        ErrorWire.Code.Unavailable,
        ErrorWire.Code.Maintenance,
    ];

    private readonly Stage _stage = Stage.Current;
    private readonly PlayedServer _server;
    private readonly Random _random;
    private readonly Dictionary<MemorySocket, Queue<(double At, byte[] Frame)>> _held = [];
    private readonly HashSet<(MemorySocket, long)> _lostAnswers = [];
    private readonly Queue<(MemorySocket Socket, byte[] Frame, Action ToServer)> _toServer = [];
    private (LineFault Fault, Func<GatewayWire.ClientFrame, bool> Aims)? _armed;
    private double _restartAt = double.NaN;
    private double _reachableAt = double.NaN;
    private double _silentAt = double.NaN;
    private TimeSpan _closedFor;

    internal PlayedLine(PlayedServer server, Random random)
    {
        (_server, _random) = (server, random);
        _stage.On(FramePhase.EndOfFrame, Step);
    }

    /// <summary>Reads what the player holds, for the record of what each request changed.</summary>
    public Func<GameServer, Holdings>? Holdings { get; set; }

    /// <summary>Every request that reached the server and was carried out, in order.</summary>
    public List<CarriedOut> Record { get; } = [];

    /// <summary>What the last armed fault did, once it has found its request.</summary>
    public string? Sprung { get; private set; }

    public bool IsArmed => _armed is not null;

    /// <summary>Whether the line has something still to do: held frames, a server to start, a network to bring back.</summary>
    public bool IsBusy =>
        _held.Values.Any(queue => queue.Count > 0)
        || _toServer.Count > 0
        || !double.IsNaN(_restartAt)
        || !double.IsNaN(_reachableAt);

    public void Arm(LineFault fault, Func<GatewayWire.ClientFrame, bool> aims)
    {
        Sprung = null;
        _armed = fault == LineFault.None ? null : (fault, aims);
    }

    public void Disarm() => _armed = null;

    internal void Receive(MemorySocket socket, byte[] bytes, Action toServer)
    {
        if (!double.IsNaN(_reachableAt))
        {
            _toServer.Enqueue((socket, bytes, toServer));
            return;
        }
        var frame = GatewayWire.ClientFrame.Parser.ParseFrom(bytes);
        if (_armed is not { } armed || !armed.Aims(frame))
        {
            CarryOut(frame, toServer);
            return;
        }
        _armed = null;
        var what = $"{(GameWire.ServiceType)frame.ServiceType}.{frame.KindId} #{frame.FrameId}";
        switch (armed.Fault)
        {
            case LineFault.DropBefore:
                Sprung = $"dropped the connection before {what}";
                socket.Break();
                break;
            case LineFault.DropAfter:
                Sprung = $"dropped the connection after {what}";
                CarryOut(frame, toServer);
                socket.Break();
                break;
            case LineFault.LoseAnswer:
                Sprung = $"lost the answer to {what}";
                _lostAnswers.Add((socket, frame.FrameId));
                CarryOut(frame, toServer);
                break;
            case LineFault.Late:
                var seconds = 1 + _random.NextDouble() * 13;
                Sprung = $"held back what came after {what} for {seconds:F1} s";
                CarryOut(frame, toServer);
                Hold(socket, _stage.Clock.UnscaledElapsed + seconds);
                break;
            case LineFault.Refuse:
                var code = Refusals[_random.Next(Refusals.Length)];
                Sprung = $"refused {what} with {code}";
                Send(
                    socket,
                    new GatewayWire.ServerFrame
                    {
                        Kind = FrameKind.Error,
                        RefFrameId = frame.FrameId,
                        ServiceType = frame.ServiceType,
                        Payload = new ErrorWire.Error { Code = code }.ToByteString(),
                    }.ToByteArray()
                );
                break;
            case LineFault.Restart:
                var isDone = _random.Next(2) == 0;
                var downtime = 1 + _random.NextDouble() * 8;
                // Now and then the server stays down for hours, as when the game was closed and opened again later.
                _closedFor = _random.Next(3) == 0 ? TimeSpan.FromMinutes(30 + _random.Next(600)) : TimeSpan.Zero;
                Sprung =
                    $"restarted the server {(isDone ? "after" : "before")} {what}, down for {downtime:F1} s"
                    + (_closedFor > TimeSpan.Zero ? $" and {_closedFor.TotalMinutes} min on the clocks" : "");
                if (isDone)
                {
                    CarryOut(frame, toServer);
                }
                // Not from inside the socket's own callback.
                _stage.Post(_server.Stop);
                _restartAt = _stage.Clock.UnscaledElapsed + downtime;
                break;
            case LineFault.Unreachable:
                var offline = 2 + _random.NextDouble() * 14;
                Sprung = $"took the network away at {what} for {offline:F1} s";
                var now = _stage.Clock.UnscaledElapsed;
                _reachableAt = now + offline;
                _toServer.Enqueue((socket, bytes, toServer));
                foreach (var open in _server.InMemory.Sockets)
                {
                    Hold(open, _reachableAt);
                }
                if (offline >= socket.Settings.SilenceLimit.TotalSeconds)
                {
                    _silentAt = now + socket.Settings.SilenceLimit.TotalSeconds;
                }
                break;
        }
    }

    internal void Send(MemorySocket socket, byte[] frame)
    {
        if (_lostAnswers.Count > 0)
        {
            var answer = GatewayWire.ServerFrame.Parser.ParseFrom(frame);
            if (answer.Kind is FrameKind.Result or FrameKind.Error && _lostAnswers.Remove((socket, answer.RefFrameId)))
            {
                return;
            }
        }
        if (_held.TryGetValue(socket, out var queue) && queue.Count > 0)
        {
            queue.Enqueue((queue.Peek().At, frame));
            return;
        }
        socket.Deliver(frame);
    }

    private void Hold(MemorySocket socket, double until)
    {
        var queue = _held.TryGetValue(socket, out var known) ? known : _held[socket] = new();
        // An empty queue takes the first frame's time from its placeholder, which goes out as nothing.
        queue.Enqueue((until, []));
    }

    private void CarryOut(GatewayWire.ClientFrame frame, Action toServer)
    {
        var game = _server.Game;
        var before = Holdings?.Invoke(game);
        toServer();
        var after = Holdings?.Invoke(game);
        Record.Add(
            new CarriedOut(
                (GameWire.ServiceType)frame.ServiceType,
                frame.KindId,
                frame.FrameId,
                frame.Payload,
                before is null || after is null ? new Holdings() : after.Minus(before)
            )
        );
    }

    private void Step()
    {
        var now = _stage.Clock.UnscaledElapsed;
        foreach (var (socket, queue) in _held)
        {
            while (queue.Count > 0 && queue.Peek().At <= now)
            {
                var frame = queue.Dequeue().Frame;
                if (frame.Length > 0)
                {
                    socket.Deliver(frame);
                }
            }
        }
        if (now >= _restartAt)
        {
            _restartAt = double.NaN;
            if (_closedFor > TimeSpan.Zero)
            {
                ((VirtualClock)_stage.WallClock).Advance(_closedFor);
            }
            _server.Start();
        }
        if (now >= _silentAt)
        {
            _silentAt = double.NaN;
            _server.Network.IsReachable = false;
            foreach (var open in _server.InMemory.Sockets)
            {
                open.Break("The server did not answer in time.");
            }
        }
        if (now >= _reachableAt)
        {
            _reachableAt = double.NaN;
            _server.Network.IsReachable = true;
            while (_toServer.TryDequeue(out var waiting))
            {
                // A connection that ended meanwhile took its frames with it.
                if (_server.InMemory.Sockets.Contains(waiting.Socket))
                {
                    Receive(waiting.Socket, waiting.Frame, waiting.ToServer);
                }
            }
        }
    }
}

/// <summary>A request that the server carried out, and what it changed for the player.</summary>
public sealed record CarriedOut(
    GameWire.ServiceType Service,
    int Kind,
    long FrameId,
    ByteString Payload,
    Holdings Change
);
