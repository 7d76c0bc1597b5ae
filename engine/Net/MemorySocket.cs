namespace Brask.Engine;

/// <summary>
/// A socket of a <see cref="MemoryNetwork"/>. The members declared here are the server's end of it. Whatever either end
/// does reaches the other at the start of the next frame.
/// </summary>
public sealed class MemorySocket : MessageSocket
{
    private readonly Stage _stage = Stage.Current;
    private readonly MemoryNetwork _network;
    private double _lastHeard;
    private bool _isAccepted;
    private bool _hasEnded;

    internal MemorySocket(Uri address, SocketSettings settings, MemoryNetwork network)
        : base(address, settings) => _network = network;

    /// <summary>Raised for each message that reaches the server.</summary>
    public event Action<byte[]>? ServerReceived;

    /// <summary>Raised once, when the connection is over for the server, whoever ended it.</summary>
    public event Action? ServerDisconnected;

    /// <summary>While set, nothing gets through either way, not even pongs, so the client gives up in time.</summary>
    public bool IsSilent { get; set; }

    private bool IsFlowing => _isAccepted && !_hasEnded && !IsSilent && _network.IsReachable;

    public void Accept()
    {
        _isAccepted = true;
        ReportOpened();
    }

    /// <summary>Answers the handshake with an HTTP error status.</summary>
    public void Refuse(int status)
    {
        ReportFailed(NetworkFailure.Status(status), status);
        End();
    }

    /// <summary>Sends a message to the client.</summary>
    public void Deliver(byte[] message)
    {
        if (message.Length > Settings.MaxMessageBytes)
        {
            Break(NetworkFailure.MessageTooLarge);
        }
        else if (IsFlowing)
        {
            ReportMessage(message);
        }
    }

    /// <summary>Closes the connection in good order.</summary>
    public void HangUp(int code = NormalClosure, string message = "")
    {
        ReportClosed(code, message);
        End();
    }

    /// <summary>Cuts the connection without a goodbye.</summary>
    public void Break(string reason = NetworkFailure.Unreachable)
    {
        ReportFailed(reason);
        End();
    }

    protected override void BeginConnect()
    {
        _lastHeard = _stage.Clock.UnscaledElapsed;
        _stage.On(FramePhase.Input, WatchSilence);
        _stage.Post(() =>
        {
            if (_network is { IsReachable: true, Listener: { } listener } && State == SocketState.Connecting)
            {
                listener(this);
            }
            else
            {
                Break();
            }
        });
    }

    protected override void Transmit(byte[] message) =>
        _stage.Post(() =>
        {
            if (IsFlowing)
            {
                ServerReceived?.Invoke(message);
            }
        });

    protected override void BeginClose() => _stage.Post(() => HangUp());

    private void WatchSilence()
    {
        if (IsFlowing)
        {
            _lastHeard = _stage.Clock.UnscaledElapsed;
        }
        else if (_stage.Clock.UnscaledElapsed - _lastHeard >= Settings.SilenceLimit.TotalSeconds)
        {
            Break(NetworkFailure.Silence);
        }
    }

    private void End()
    {
        if (!_hasEnded)
        {
            _hasEnded = true;
            _stage.Off(FramePhase.Input, WatchSilence);
            ServerDisconnected?.Invoke();
        }
    }
}
