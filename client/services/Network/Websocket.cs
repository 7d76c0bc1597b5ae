using Brask.Core.Notifications;
using Brask.Core.System;

namespace Brask.Core.Services.Network;

/// <summary>The one connection to the game server, which reopens itself after a growing delay.</summary>
public static class Websocket
{
    private const float BaseBackoffDuration = 0.5f;
    private const float MaxBackoffDuration = 60;
    private const int AbnormalClosure = 1006;
    private const int BadRequest = 400;
    private const int UpgradeRequired = 426;
    private const int ServiceUnavailable = 503;

    private static readonly SocketSettings Settings = new()
    {
        PingInterval = TimeSpan.FromSeconds(8),
        SilenceLimit = TimeSpan.FromSeconds(10),
    };

    private static MessageSocket? _webSocket;
    private static bool _autoReconnect = true;
    private static int _connectionAttempts;
    private static bool _maintenanceShowing;

    // From the game's own close of the connection until the next one opens, or fails to.
    private static bool _closedByTheGame;

    public static event Action? OnConnecting;

    /// <summary>A handler that is added while the connection is open is called at once.</summary>
    public static event Action OnConnected
    {
        add
        {
            OnConnectedInternal += value;
            if (Status == NetworkStatus.Connected)
            {
                value();
            }
        }
        remove => OnConnectedInternal -= value;
    }

    public static event Action? OnDisconnecting;
    public static event Action? OnClosed;
    public static event Action<byte[]>? OnMessage;

    private static event Action? OnConnectedInternal;

    public enum NetworkStatus
    {
        Connecting,
        Connected,
        Disconnecting,
        Disconnected,
    }

    /// <summary>When the message being handled came off the connection, which may be a frame before it is handled.</summary>
    public static DateTime ArrivedAt { get; private set; }

    /// <summary>The same moment by the machine's steady clock: <see cref="MessageSocket.ArrivedTimestamp"/>.</summary>
    internal static long ArrivedTimestamp { get; private set; }

    public static Uri Uri => new(Endpoints.Current.Server, $"/?version={App.Version}");

    public static NetworkStatus Status =>
        _webSocket?.State switch
        {
            SocketState.Connecting => NetworkStatus.Connecting,
            SocketState.Open => NetworkStatus.Connected,
            SocketState.Closing => NetworkStatus.Disconnecting,
            _ => NetworkStatus.Disconnected,
        };

    public static bool IsConnected() => Status == NetworkStatus.Connected && Host.Network.IsReachable;

    /// <summary>
    /// Whether there is no connection because the game closed it itself (to reconnect, or for good), rather than
    /// because it was lost or could not be made.
    /// </summary>
    public static bool IsClosedByTheGame => _closedByTheGame && Status != NetworkStatus.Connected;

    /// <summary>Nothing is queued: without a connection the message is dropped, and the answer is false.</summary>
    public static bool Send(byte[] buffer)
    {
        if (!IsConnected())
        {
            return false;
        }
        _webSocket!.Send(buffer);
        return true;
    }

    /// <inheritdoc cref="Send(byte[])"/>
    /// <remarks>The socket holds the message until it has gone out; one that is dropped is not held.</remarks>
    public static bool Send(OutgoingMessage message)
    {
        if (!IsConnected())
        {
            return false;
        }
        _webSocket!.Send(message);
        return true;
    }

    public static void Connect()
    {
        Log.Info($"Websocket::Connect {Describe()} - {Uri}");
        _autoReconnect = true;
        if (Status != NetworkStatus.Disconnected)
        {
            return;
        }
        OnConnecting?.Invoke();
        _webSocket = Host.Network.CreateSocket(Uri, Settings);
        _webSocket.Opened += OnWebSocketOpen;
        _webSocket.MessageReceived += OnBinaryMessageReceived;
        _webSocket.Closed += OnWebSocketClosed;
        _webSocket.Failed += OnError;
        Log.Info($"Websocket::Open {Describe()} - {Uri}");
        _webSocket.Open();
    }

    public static void Disconnect()
    {
        Log.Info($"Websocket::Disconnect {Describe()}");
        _autoReconnect = false;
        if (Status is NetworkStatus.Disconnecting or NetworkStatus.Disconnected)
        {
            return;
        }
        Log.Info($"Websocket::Close {Describe()}");
        _closedByTheGame = true;
        OnDisconnecting?.Invoke();
        _webSocket?.Close();
    }

    /// <summary>The new connection opens after the delay that the old one's close schedules.</summary>
    public static void Reconnect()
    {
        Disconnect();
        Connect();
    }

    internal static string StripStackTrace(string reason)
    {
        const string marker = "Exception: ";
        var message = reason.IndexOf(marker, StringComparison.Ordinal);
        var trace = message < 0 ? -1 : reason.IndexOf("  at ", message + marker.Length, StringComparison.Ordinal);
        return trace < 0 ? reason : reason[..trace];
    }

    private static void OnWebSocketOpen(MessageSocket socket)
    {
        Log.Info($"Websocket::OnWebSocketOpen {Describe(socket)}");
        _connectionAttempts = 0;
        _closedByTheGame = false;
        OnConnectedInternal?.Invoke();
    }

    private static void OnBinaryMessageReceived(MessageSocket socket, byte[] bytes)
    {
        ArrivedAt = socket.ArrivedAt.UtcDateTime;
        ArrivedTimestamp = socket.ArrivedTimestamp;
        OnMessage?.Invoke(bytes);
    }

    private static void OnWebSocketClosed(MessageSocket socket, int code, string message)
    {
        RequireCurrent(socket, nameof(OnWebSocketClosed));
        Log.Info($"Websocket::OnWebSocketClosed {Describe(socket)} - {message} ({code})");
        socket.Opened -= OnWebSocketOpen;
        socket.MessageReceived -= OnBinaryMessageReceived;
        socket.Closed -= OnWebSocketClosed;
        socket.Failed -= OnError;
        _webSocket = null;
        OnClosed?.Invoke();
        MaybeReconnect();
    }

    private static void OnError(MessageSocket socket, string reason)
    {
        RequireCurrent(socket, nameof(OnError));
        var status = socket.HandshakeStatus ?? -1;
        _closedByTheGame = false;
        Log.Error($"Websocket.OnError() {Describe(socket)} - {StripStackTrace(reason)} ({status})");
        if (status is BadRequest or UpgradeRequired)
        {
            UserNotification.ShowUpdateAsMandatory().Done(App.QuitToStore);
            _autoReconnect = false;
        }
        else if (status == ServiceUnavailable && !_maintenanceShowing)
        {
            _maintenanceShowing = true;
            UserNotification.ShowMaintenanceDowntime().Done();
        }
        OnWebSocketClosed(socket, AbnormalClosure, reason);
    }

    private static void MaybeReconnect()
    {
        Log.Info($"Websocket::MaybeReconnect() {Describe()} - {_autoReconnect}");
        if (!_autoReconnect)
        {
            return;
        }
        var delay = Utils.GetBackoffDuration(BaseBackoffDuration, _connectionAttempts++, MaxBackoffDuration);
        App.PromiseTimer.WaitFor(delay)
            .Done(() =>
            {
                if (_autoReconnect)
                {
                    Connect();
                }
            });
    }

    private static void RequireCurrent(MessageSocket socket, string callback)
    {
        if (socket != _webSocket)
        {
            throw new InvalidOperationException(
                $"{callback}({ToString(socket)}) for a different webSocket ({ToString(_webSocket)}"
            );
        }
    }

    private static string Describe() => $"[{Status}, {ToString(_webSocket)}]";

    private static string Describe(MessageSocket socket) => $"[{Status}, {ToString(_webSocket)}, {ToString(socket)}]";

    private static string ToString(MessageSocket? socket) => socket is null ? "----" : $"{socket.GetHashCode():x}";
}
