/*
 * Keeps the creation time of the last routed model for each service and model type, and compares
 * each new arrival with it and with the time of the last disconnect. The gateway calls OnConnected
 * and OnDisconnected around a connection and UpdateAndCheckVersion before a model's handler. A
 * finding is only logged; the model is handled all the same.
 */
using Brask.Core.Extensions;
using Brask.Core.System;
using Generated.Quarrin.Game;

namespace Brask.Core.Services.Gateway;

/// <summary>Reports a change that the server made before we last lost the connection, yet did not push in time.</summary>
internal static class ModelVersions
{
    private static readonly Dictionary<(int Service, int ModelType), long> Known = [];

    private static long _lastDisconnect;
    private static bool _isLastDisconnectSet;

    /// <summary>
    /// Leaves _lastDisconnect as it is, because the models that arrive after reconnecting are
    /// compared with it.
    /// </summary>
    public static void OnConnected() => _isLastDisconnectSet = false;

    /// <summary>
    /// Closing can lead here twice, from OnDisconnecting and from OnClosed. Only the first call
    /// after a connect sets the time, or the later one would move it.
    /// </summary>
    public static void OnDisconnected()
    {
        if (!_isLastDisconnectSet)
        {
            _lastDisconnect = App.ServerNow.ToUnixNanos();
            _isLastDisconnectSet = true;
        }
    }

    public static void UpdateAndCheckVersion(Wire.ServerModel model)
    {
        var key = (model.ServiceType, model.ModelType);
        // With 100 known and a disconnect at 200, a model created at 150 is reported, but one from
        // 250 is not, as it was made while we were away. The first model for a key is not
        // reported, having nothing to compare with.
        if (
            Known.TryGetValue(key, out var known)
            && model.Created < _lastDisconnect
            && model.Created > known
            && !model.Revoke
        )
        {
            Log.Error(
                $"{(ServiceType)model.ServiceType}.{model.ModelType} received {model.Created} ({ToDate(model.Created):O}), "
                    + $"was {known} ({ToDate(known):O}); lastDisconnect at {ToDate(_lastDisconnect):O}"
            );
        }
        // Stored without a check, so an older or revoking model replaces a newer time too.
        Known[key] = model.Created;
    }

    private static DateTime ToDate(long nanoseconds) => nanoseconds.FromUnixNanos();
}
