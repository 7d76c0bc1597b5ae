using Brask.Core.Services.Network;
using Brask.Core.System;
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
        if (Difference(result.ServerTime.ToSystem(), sent, received) is { } difference)
        {
            ServerTimeDiff = difference;
        }
        else
        {
            Log.Info($"TimeSyncer: dropped an answer that took {received - sent} by the device's clock");
        }
    }

    /// <summary>
    /// Server time minus device time, taking the answer to have come back in half the round trip. None for a round
    /// trip longer by the device's clock than any request may take, or shorter than none: that clock jumped while the
    /// answer was on its way, as when the machine slept or its time was set, and half the jump would be taken for the
    /// way back. The old difference then stays until the next sync.
    /// </summary>
    internal static TimeSpan? Difference(DateTime serverTime, DateTime sent, DateTime received)
    {
        var roundTrip = received - sent;
        if (roundTrip < TimeSpan.Zero || roundTrip > TimeSpan.FromSeconds(Gateway.TimeoutTime))
        {
            return null;
        }
        return serverTime + TimeSpan.FromMilliseconds(Math.Round(roundTrip.TotalMilliseconds / 2)) - received;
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
