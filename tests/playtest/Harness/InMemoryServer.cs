using Brask.Server;
using Brask.Server.Hosting;

namespace Brask.Playtest;

/// <summary>The real server behind a played network, on the stage's clock and in step with its frames.</summary>
public sealed class InMemoryServer : IDisposable
{
    // Any host would do: the played network sends everything to this server.
    public static readonly Uri SocketAddress = new("wss://127.0.0.1/");
    public static readonly Uri ContentAddress = new($"https://127.0.0.1{Website.BundlesPath}");

    private static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);

    private readonly Stage _stage = Stage.Current;
    private readonly MemoryNetwork _network;
    private readonly Dictionary<MemorySocket, Session> _sessions = [];
    private DateTimeOffset _lastTick;

    /// <summary>Starts serving. Disposing it and making another on the same store is a restart.</summary>
    public InMemoryServer(ServerOptions options, MemoryNetwork network)
    {
        Game = new GameServer(options with { Clock = () => _stage.WallClock.GetUtcNow().UtcDateTime });
        _lastTick = _stage.WallClock.GetUtcNow();

        var website = new Website(options.Bundles);
        _network = network;
        _network.Listener = Accept;
        _network.WebServer = address =>
            website.Fetch(address.AbsolutePath) is { } file ? new WebAnswer(file.Content) : new WebAnswer([], 404);
        _stage.On(FramePhase.EndOfFrame, Step);
    }

    public GameServer Game { get; }

    /// <summary>Stands between the sockets and the game, for a journey that spoils what passes.</summary>
    public PlayedLine? Line { get; set; }

    /// <summary>The open connections, for a journey that silences or breaks them.</summary>
    public IReadOnlyList<MemorySocket> Sockets => [.. _sessions.Keys];

    public void Dispose()
    {
        _stage.Off(FramePhase.EndOfFrame, Step);
        _network.Listener = null;
        _network.WebServer = null;
        Game.Dispose();
        Deliver();
    }

    private void Accept(MemorySocket socket)
    {
        var session = _sessions[socket] = Game.Connect();
        socket.ServerReceived += frame =>
        {
            if (Line is { } line)
                line.Receive(socket, frame, () => session.Receive(frame));
            else
                session.Receive(frame);
        };
        socket.ServerDisconnected += () =>
        {
            session.Dispose();
            _sessions.Remove(socket);
        };
        socket.Accept();
    }

    private void Step()
    {
        var now = _stage.WallClock.GetUtcNow();
        if ((now - _lastTick).Duration() >= TickInterval)
        {
            _lastTick = now;
            Game.Tick();
        }
        Deliver();
    }

    private void Deliver()
    {
        // Hanging up removes the entry, which a dictionary allows while it is being walked.
        foreach (var (socket, session) in _sessions)
        {
            while (session.Outgoing.TryRead(out var frame))
            {
                if (Line is { } line)
                    line.Send(socket, frame);
                else
                    socket.Deliver(frame);
            }
            if (session.IsClosed)
                socket.HangUp();
        }
    }
}
