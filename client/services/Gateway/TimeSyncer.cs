using Brask.Core.Services.Network;
using Brask.Core.Utilities;

namespace Brask.Core.Services.Gateway;

/// <summary>Keeps the difference between the server's clock and the device's.</summary>
public static class TimeSyncer
{
    private const float SyncInterval = 30;

    /// <summary>Server time minus device time; zero until the first answer.</summary>
    public static TimeSpan ServerTimeDiff { get; private set; }

    public static void Init()
    {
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

        // The chain is left open: the gateway logs a failure, and the old difference stays good.
        Gateway
            .TimeSync()
            .Then(result =>
            {
                var received = Websocket.ArrivedAt;
                var wayBack = TimeSpan.FromMilliseconds(Math.Round((received - sent).TotalMilliseconds / 2));
                ServerTimeDiff = result.ServerTime.ToSystem() + wayBack - received;
            });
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
