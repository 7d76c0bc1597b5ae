using System.Threading.Channels;
using Google.Protobuf;

namespace Brask.Server;

/// <summary>One client's connection, whatever carries it: frames go in through a call and come out of a queue.</summary>
public sealed class Session : IDisposable
{
    // Far more than a start-up sends. A client that lets this many pile up has stopped reading.
    private const int MostWaitingFrames = 4096;

    private readonly GameServer _server;
    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(MostWaitingFrames);
    private long _nextFrameId;

    internal Session(GameServer server) => _server = server;

    /// <summary>The encoded frames for the client, in order. It completes when either side ends the session.</summary>
    public ChannelReader<byte[]> Outgoing => _outgoing.Reader;

    public bool IsClosed { get; private set; }

    internal Identity? Identity { get; private set; }

    /// <summary>By the name of the model.</summary>
    internal Dictionary<string, ModelCursor> Models { get; } = [];

    /// <summary>By the id of the channel.</summary>
    internal Dictionary<string, ChannelCursor> Channels { get; } = [];

    /// <summary>Handles one encoded frame. The answer is in <see cref="Outgoing"/> when this returns.</summary>
    public void Receive(ReadOnlySpan<byte> frame) => _server.Receive(this, frame);

    public void Dispose() => _server.Disconnect(this);

    internal Identity RequireLogin() => Identity ?? throw new Refusal(ErrorWire.Code.Unauthenticated, "not logged in");

    internal void Become(Identity? identity)
    {
        Identity = identity;
        foreach (var cursor in Channels.Values)
            cursor.Reads = null;
    }

    internal void Send(GatewayWire.ServerFrame.Types.Kind kind, ByteString payload, int service, long answers = 0)
    {
        var frame = new GatewayWire.ServerFrame
        {
            FrameId = _nextFrameId++,
            RefFrameId = answers,
            Kind = kind,
            ServiceType = service,
            Payload = payload,
        };
        if (!_outgoing.Writer.TryWrite(frame.ToByteArray()))
            Dispose();
    }

    internal void Close()
    {
        IsClosed = true;
        _outgoing.Writer.TryComplete();
    }
}
