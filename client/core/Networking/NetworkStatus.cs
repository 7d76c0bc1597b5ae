/*
 * Watches gateway and websocket events and a timer tick, and turns them into the spinner or a
 * message. The first instance created subscribes to the events, and Init then lets its ticks
 * count, so Init must come after creation. Slow requests feed a countdown that holds the spinner,
 * while ticks without a connection add up to a message. Entering the district decides which
 * feedback may appear.
 */
using Brask.Core.Events;
using Brask.Core.Loading;
using Brask.Core.Notifications;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.Timer;

namespace Brask.Core.Networking;

/// <summary>Tells the player about slow requests, time-outs and a connection that stays down.</summary>
public sealed class NetworkStatus : EventListener, GlobalTimer.IOnTickHandler
{
    private const int NoConnectionSeconds = 5;
    /// <summary>
    /// A slow request holds the spinner for at most this many ticks, unless another slow request
    /// starts the count again.
    /// </summary>
    private const int MaxSlowTicks = 14;

    private static NetworkStatus? _instance;

    private bool _initialized;
    private int _noConnectionSeconds;
    private bool _connected;
    private int _slowTicks;
    private bool _districtEntered;
    private bool _isSlowTriggered;

    public static void Init() => _instance!._initialized = true;

    /// <summary>Until then the loading screen is up, and neither a spinner nor a time-out screen is shown.</summary>
    public static void SetDistrictEntered() => _instance?._districtEntered = true;

    public void SetSlowTicks(int value)
    {
        _slowTicks = value;
        // Worked out anew on each call, so a slow request from before the district was entered
        // brings up the spinner at the next tick if its count is still above zero.
        var isWanted = _districtEntered && _slowTicks > 0;
        // Acts on changes alone, which keeps each LoadingIcon.Show paired with one Hide, as its
        // input lock demands.
        if (isWanted == _isSlowTriggered)
        {
            return;
        }
        _isSlowTriggered = isWanted;
        if (isWanted)
        {
            LoadingIcon.Show(this);
        }
        else
        {
            LoadingIcon.Hide(this);
        }
    }

    public void OnTick()
    {
        if (!_initialized)
        {
            return;
        }
        SetSlowTicks(Math.Max(_slowTicks - 1, 0));
        // Any tick with a connection starts the count over. The test below is for equality, so the
        // message comes at the fifth tick in a row without one and is not repeated at the sixth.
        _noConnectionSeconds = _connected ? 0 : _noConnectionSeconds + 1;
        if (_noConnectionSeconds == NoConnectionSeconds && _slowTicks == 0)
        {
            (
                _districtEntered ? UserNotification.ShowTimeOutFeedback() : UserNotification.ShowNoInternetFeedback()
            ).Done();
        }
    }

    protected override void OnCreated()
    {
        // A later instance subscribes to nothing, and since Init reaches the first alone, its
        // ticks do nothing either.
        if (_instance is not null)
        {
            return;
        }
        _instance = this;
        Gateway.OnSlowRequest += () => SetSlowTicks(MaxSlowTicks);
        Gateway.OnTimeoutRequest += OnTimeoutRequest;
        Gateway.OnEndRequest += () => SetSlowTicks(0);
        Gateway.OnCancelRequest += () => SetSlowTicks(0);
        Websocket.OnConnected += OnConnectedToServer;
        Websocket.OnDisconnecting += OnDisconnectedToServer;
        Websocket.OnClosed += OnDisconnectedToServer;
    }

    private void OnConnectedToServer() => _connected = true;

    private void OnDisconnectedToServer() => _connected = false;

    private void OnTimeoutRequest()
    {
        // Ends the spinner, and with it the input lock, before the time-out message asks for an
        // answer.
        SetSlowTicks(0);
        if (_districtEntered)
        {
            UserNotification.ShowTimeOutFeedback().Done();
        }
    }
}
