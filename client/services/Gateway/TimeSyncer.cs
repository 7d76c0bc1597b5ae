using Brask.Core.Services.Network;
using Brask.Core.Utilities;
using Generated.Zentu.Services.Gateway;

namespace Brask.Core.Services.Gateway;

/// <summary>Keeps the difference between the server's clock and the device's.</summary>
public static class TimeSyncer
{
    private const float SyncInterval = 30;

    // Made once, so that a sync every half minute for the whole game makes no garbage.
    private static Gateway.RepeatedRequest? _request;
    private static DateTime _sent;

    /// <summary>Server time minus device time; zero until the first answer.</summary>
    public static TimeSpan ServerTimeDiff { get; private set; }

    public static void Init()
    {
        _request = Gateway.TimeSyncRequest(payload => Apply(TimeSyncResult.Parser.ParseFrom(payload), _sent));
        Websocket.OnConnected += Sync;
        CoroutineProvider.Run(Watcher());
    }

    public static void Sync()
    {
        if (Websocket.Status != Websocket.NetworkStatus.Connected)
        {
            return;
        }
        var sent = Time.UtcNow;
        if (_request?.TrySend() == true)
        {
            _sent = sent;
            return;
        }

        // One that cannot go at once goes as a request of its own. The chain is left open: the gateway logs a
        // failure, and the old difference stays good.
        Gateway.TimeSync().Then(result => Apply(result, sent));
    }

    private static void Apply(TimeSyncResult result, DateTime sent)
    {
        var received = Websocket.ArrivedAt;
        var wayBack = TimeSpan.FromMilliseconds(Math.Round((received - sent).TotalMilliseconds / 2));
        ServerTimeDiff = result.ServerTime.ToSystem() + wayBack - received;
    }

    private static IEnumerator<Wait> Watcher()
    {
        while (true)
        {
            yield return Wait.Seconds(SyncInterval);
            Sync();
        }
    }
}
