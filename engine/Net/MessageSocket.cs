using System.Diagnostics;

namespace Brask.Engine;

/// <summary>
/// One connection that carries whole binary messages. Its state changes and its events are raised on the main thread,
/// never inside a call to it. Once opened, it ends with exactly one of <see cref="Closed"/> and <see cref="Failed"/>.
/// </summary>
public abstract class MessageSocket(Uri address, SocketSettings settings)
{
    /// <summary>The close code of a connection that ended as agreed.</summary>
    public const int NormalClosure = 1000;

    private readonly Stage _stage = Stage.Current;

    public event Action<MessageSocket>? Opened;
    public event Action<MessageSocket, byte[]>? MessageReceived;

    /// <summary>Either side closed the connection; carries the close code and message.</summary>
    public event Action<MessageSocket, int, string>? Closed;

    /// <summary>The connection could not be made, broke or fell silent; carries the reason.</summary>
    public event Action<MessageSocket, string>? Failed;

    public Uri Address { get; } = address;
    public SocketSettings Settings { get; } = settings;
    public SocketState State { get; private set; }

    /// <summary>The HTTP status with which the server refused the handshake, if it did.</summary>
    public int? HandshakeStatus { get; private set; }

    /// <summary>
    /// When the message being delivered came off the connection, by the stage's wall clock. It is delivered at the
    /// start of the next frame, which may be a long frame later.
    /// </summary>
    public DateTimeOffset ArrivedAt { get; private set; }

    /// <summary>
    /// The same moment by the machine's steady clock (<see cref="Stopwatch.GetTimestamp"/>), which no stage's clock
    /// moves: how long a message really took on the connection, whatever the frames that deliver it.
    /// </summary>
    public long ArrivedTimestamp { get; private set; }

    public void Open()
    {
        if (State != SocketState.New)
        {
            throw new InvalidOperationException("A socket can be opened only once.");
        }
        State = SocketState.Connecting;
        BeginConnect();
    }

    /// <summary>Sends one message after all earlier ones. A socket that is not open drops it.</summary>
    public void Send(byte[] message)
    {
        if (State == SocketState.Open)
        {
            Transmit(message);
        }
    }

    /// <summary>
    /// Sends one message after all earlier ones, and holds it until it has gone out. A socket that is not open drops it
    /// without holding it.
    /// </summary>
    public void Send(OutgoingMessage message)
    {
        if (State == SocketState.Open)
        {
            message.Lend();
            Transmit(message);
        }
    }

    /// <summary>Closes the connection, or gives up making it. No further message is delivered.</summary>
    public void Close()
    {
        if (State is SocketState.Connecting or SocketState.Open)
        {
            State = SocketState.Closing;
            BeginClose();
        }
    }

    protected abstract void BeginConnect();

    protected abstract void Transmit(byte[] message);

    /// <summary>Sends a held message; unless a transport sends it from where it is, it goes as a copy at once.</summary>
    protected virtual void Transmit(OutgoingMessage message)
    {
        var copy = message.Bytes.ToArray();
        GiveBack(message);
        Transmit(copy);
    }

    /// <summary>Lets the message be written again, once the transport no longer reads it; from any thread.</summary>
    protected static void GiveBack(OutgoingMessage message) => message.GiveBack();

    protected abstract void BeginClose();

    // A transport may report from any thread, and need not care what the main thread has done meanwhile.

    protected void ReportOpened() =>
        _stage.Post(() =>
        {
            if (State == SocketState.Connecting)
            {
                State = SocketState.Open;
                Opened?.Invoke(this);
            }
        });

    protected void ReportMessage(byte[] message)
    {
        var arrived = _stage.WallClock.GetUtcNow();
        var timestamp = Stopwatch.GetTimestamp();
        _stage.Post(() =>
        {
            if (State == SocketState.Open)
            {
                (ArrivedAt, ArrivedTimestamp) = (arrived, timestamp);
                MessageReceived?.Invoke(this, message);
            }
        });
    }

    protected void ReportClosed(int code, string message) => _stage.Post(() => EndClosed(code, message));

    protected void ReportFailed(string reason, int? handshakeStatus = null) =>
        _stage.Post(() =>
        {
            if (State is SocketState.Closing or SocketState.Closed)
            {
                // Whoever asked to close has what they wanted, however the connection went.
                EndClosed(NormalClosure, "");
                return;
            }
            State = SocketState.Closed;
            HandshakeStatus = handshakeStatus;
            Failed?.Invoke(this, reason);
        });

    private void EndClosed(int code, string message)
    {
        if (State != SocketState.Closed)
        {
            State = SocketState.Closed;
            Closed?.Invoke(this, code, message);
        }
    }
}
