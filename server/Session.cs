using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using Google.Protobuf;

namespace Brask.Server;

/// <summary>One client's connection, whatever carries it: frames go in through a call and come out of a queue.</summary>
public sealed class Session : IDisposable
{
    // Far more than a start-up sends. A client that lets this many pile up has stopped reading.
    private const int MostWaitingFrames = 4096;

    /// <summary>A veteran's whole start-up is a small part of this.</summary>
    public const int MostWaitingBytes = 8 * 1024 * 1024;

    private readonly GameServer _server;
    private readonly Channel<byte[]> _outgoing;
    private readonly CancellationTokenSource _dropped = new();
    private long _nextFrameId;
    private long _waitingBytes;
    private long _lastHeard;
    private int _unanswered;

    internal Session(GameServer server, bool isOwn)
    {
        _server = server;
        IsOwn = isOwn;
        // The game's own connection waits for its frames on its lane, so that a frame sent costs the sender a post to
        // it and no more: that may run where the sender is, under the game's lock.
        _outgoing = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(MostWaitingFrames) { AllowSynchronousContinuations = isOwn }
        );
        Outgoing = new CountedReader(this);
    }

    /// <summary>The encoded frames for the client, in order. It completes when either side ends the session.</summary>
    /// <remarks>
    /// For the game's own session, what waits for it runs where the frame is written, under the game's lock: a reader
    /// that waits must go on elsewhere at once, as the socket's pump does through its lane.
    /// </remarks>
    public ChannelReader<byte[]> Outgoing { get; }

    /// <summary>What waits in <see cref="Outgoing"/>, in bytes.</summary>
    public long WaitingBytes => Interlocked.Read(ref _waitingBytes);

    /// <summary>
    /// Cancelled when the server gives up on the client, which has stopped reading: the carrier cuts the connection
    /// at once rather than saying goodbye, since nothing more would be read.
    /// </summary>
    public CancellationToken Dropped => _dropped.Token;

    public bool IsClosed { get; private set; }

    internal Identity? Identity { get; private set; }

    /// <summary>Whether the session is the game's own, which the host knows by its coming inside the process.</summary>
    internal bool IsOwn { get; }

    /// <summary>By the name of the model.</summary>
    internal Dictionary<string, ModelCursor> Models { get; } = [];

    /// <summary>
    /// How many times the public models and the account's had changed, and on which account, when the session was
    /// last brought up to date with all of them; null while it may not be, after a subscription or a login.
    /// </summary>
    internal Seen? Seen { get; set; }

    /// <summary>By the id of the channel.</summary>
    internal Dictionary<string, ChannelCursor> Channels { get; } = [];

    /// <summary>When the connection came, on the server's real clock.</summary>
    internal long Connected { get; init; }

    /// <summary>When the last frame came, or was last answered, on the server's real clock.</summary>
    internal long LastHeard
    {
        get => Volatile.Read(ref _lastHeard);
        set => Volatile.Write(ref _lastHeard, value);
    }

    /// <summary>Frames given to the game and not yet answered: while one waits for it, the connection is not quiet.</summary>
    internal bool IsWaitingForGame => Volatile.Read(ref _unanswered) > 0;

    /// <summary>Accounts made on this connection.</summary>
    internal int Registrations { get; set; }

    /// <summary>Handles one encoded frame. The answer is in <see cref="Outgoing"/> when this returns.</summary>
    public void Receive(ReadOnlySpan<byte> frame) => _server.Receive(this, frame);

    public void Dispose() => _server.Disconnect(this);

    /// <summary>Ends the session, with a goodbye, if it has not logged in and has been quiet for too long.</summary>
    /// <returns>When to look again, or null once the session has ended.</returns>
    public TimeSpan? EndIfIdleWithoutLogin() => _server.EndIfIdleWithoutLogin(this);

    internal void Heard(long now)
    {
        LastHeard = now;
        Interlocked.Increment(ref _unanswered);
    }

    // The silence starts with the answer: a client that asks one question at a time has nothing to say before it.
    internal void Answered(long now)
    {
        LastHeard = now;
        Interlocked.Decrement(ref _unanswered);
    }

    internal Identity RequireLogin() => Identity ?? throw new Refusal(ErrorWire.Code.Unauthenticated, "not logged in");

    internal void Become(Identity? identity)
    {
        _server.Realm.Logins.Move(this, Identity?.AccountId, identity?.AccountId);
        Identity = identity;
        Seen = null;
        foreach (var cursor in Channels.Values)
            cursor.Reads = null;
    }

    internal void Send(GatewayWire.ServerFrame.Types.Kind kind, ByteString payload, int service, long answers = 0)
    {
        if (IsClosed)
            return;
        var frame = new GatewayWire.ServerFrame
        {
            FrameId = _nextFrameId++,
            RefFrameId = answers,
            Kind = kind,
            ServiceType = service,
            Payload = payload,
        }.ToByteArray();

        Count(frame.Length);
        if (WaitingBytes > MostWaitingBytes || !_outgoing.Writer.TryWrite(frame))
        {
            Count(-frame.Length);
            _server.Drop(this);
            return;
        }
        _server.Hold(this);
    }

    // Here and in the server's sum of all sessions, since what waits for one counts against all.
    private void Count(long bytes)
    {
        Interlocked.Add(ref _waitingBytes, bytes);
        _server.CountWaiting(bytes);
    }

    internal void Close()
    {
        IsClosed = true;
        _outgoing.Writer.TryComplete();
    }

    /// <summary>Closes the session and lets go of everything that it had not yet sent.</summary>
    internal void Abandon()
    {
        Close();
        while (Outgoing.TryRead(out _)) { }
        _dropped.Cancel();
    }

    /// <summary>Keeps <see cref="WaitingBytes"/> as frames are taken, whoever takes them.</summary>
    private sealed class CountedReader(Session session) : ChannelReader<byte[]>
    {
        private ChannelReader<byte[]> Inner => session._outgoing.Reader;

        public override Task Completion => Inner.Completion;

        public override bool CanCount => true;

        public override bool CanPeek => true;

        public override int Count => Inner.Count;

        public override bool TryRead([MaybeNullWhen(false)] out byte[] item)
        {
            if (!Inner.TryRead(out item))
                return false;
            session.Count(-item.Length);
            return true;
        }

        public override bool TryPeek([MaybeNullWhen(false)] out byte[] item) => Inner.TryPeek(out item);

        public override ValueTask<bool> WaitToReadAsync(CancellationToken cancellationToken = default) =>
            Inner.WaitToReadAsync(cancellationToken);
    }
}
