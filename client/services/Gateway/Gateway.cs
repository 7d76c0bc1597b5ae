using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Generated.Quarrin.Game;
using Google.Protobuf;

namespace Brask.Core.Services.Gateway;

/// <summary>Sends the requests of all services over the connection, and routes whatever comes back.</summary>
public static partial class Gateway
{
    internal const float TimeoutTime = 10;
    private const float SlowConnectionTime = 1;

    private static readonly TimeSpan UnavailablePause = TimeSpan.FromSeconds(2);
    private static readonly RateLimiter UserRateLimiter = new(TimeSpan.FromSeconds(5), 10, maxWaitingRequests: 10);
    private static readonly RateLimiter SystemRateLimiter = new(TimeSpan.FromSeconds(10), 10, maxWaitingRequests: 10);

    // Each sent request by its frame: the promise of its payload, or a repeated request.
    private static readonly Dictionary<long, object> ResultHandlers = [];

    private static long _frameId;

    static Gateway()
    {
        Websocket.OnDisconnecting += () => CancelAllRunningRequests(closedByTheGame: true);
        Websocket.OnClosed += () => CancelAllRunningRequests();
        Websocket.OnMessage += ReceiveFrame;
        Websocket.OnConnected += ModelVersions.OnConnected;
    }

    /// <summary>A request of the player's has been pending for a second.</summary>
    public static event Action? OnSlowRequest;

    /// <summary>A request of the player's has timed out.</summary>
    public static event Action? OnTimeoutRequest;

    /// <summary>Any request has settled, either way.</summary>
    public static event Action? OnEndRequest;

    /// <summary>Raised once for each sent request that the loss of the connection cancels.</summary>
    public static event Action? OnCancelRequest;

    /// <summary>
    /// Resolves with the result's payload. The time-out runs from this call, so the waits for the login and for
    /// the rate limiter count towards it.
    /// </summary>
    public static Promise<ByteString> SendRequest(
        ServiceType service,
        int requestId,
        ByteString payload,
        RequestOrigin origin,
        RequestAuth auth
    )
    {
        var isUsers = origin == RequestOrigin.User;
        var result = new Promise<ByteString>();
        var token = (isUsers ? UserRateLimiter : SystemRateLimiter).Wait();

        // A request that needs no login waits for its token alone, without joining it to a login that is there already.
        var mayGo =
            auth == RequestAuth.Required
                ? Promise.All(ServiceRegistry.Auth.GetAuthenticator().AuthPromise, token)
                : token;

        // Attached first, so that the error policy has run before the caller's own handlers see the failure.
        result
            .Catch(failure =>
            {
                LogFailure(service, requestId, origin, failure);
                if (failure is BackendException refusal)
                {
                    ApplyErrorPolicy(refusal, origin);
                }
            })
            .Finally(() => OnEndRequest?.Invoke())
            .Done();

        // A request that the limiter turns away, or that is still waiting for a token when the connection goes, is
        // never sent and ends by its time-out; the limiter's own failure is left unhandled, to be logged as such.
        WhileStillPending(mayGo, () => DoSendRequest(result, service, requestId, payload));
        if (isUsers)
        {
            WhileStillPending(AtMost(SlowConnectionTime), () => OnSlowRequest?.Invoke());
        }
        WhileStillPending(
            AtMost(TimeoutTime),
            () =>
            {
                if (isUsers)
                {
                    EngineLog.Guard(() => OnTimeoutRequest?.Invoke());
                }
                result.RejectPending(new TimeoutException());
            }
        );
        return result;

        // A wait ends with the request: one that stayed on the timer after the answer would be looked at every frame
        // for seconds, holding the request, and its end would leave its garbage in a frame without anything new.
        Promise AtMost(float seconds) =>
            App.PromiseTimer.WaitUntil(time => !result.IsPending || time.Elapsed >= seconds);

        void WhileStillPending(Promise moment, Action action) =>
            moment.Done(() =>
            {
                if (result.IsPending)
                {
                    action();
                }
            });
    }

    private static void DoSendRequest(
        Promise<ByteString> result,
        ServiceType service,
        int requestId,
        ByteString payload
    )
    {
        var frame = new GatewayWire.ClientFrame
        {
            Kind = GatewayWire.ClientFrame.Types.Kind.Request,
            ServiceType = (int)service,
            FrameId = _frameId++,
            KindId = requestId,
            Payload = payload,
        };
        ResultHandlers.Add(frame.FrameId, result);
        result.Finally(() => ResultHandlers.Remove(frame.FrameId));
        if (!Websocket.Send(frame.ToByteArray()))
        {
            result.Reject(new OfflineException { ClosedByTheGame = Websocket.IsClosedByTheGame });
        }
    }

    private static void Reject(object handler, Exception failure)
    {
        switch (handler)
        {
            case Promise<ByteString> result:
                result.RejectPending(failure);
                break;
            case RepeatedRequest repeated:
                repeated.Fail(failure);
                break;
        }
    }

    private static void ApplyErrorPolicy(BackendException refusal, RequestOrigin origin)
    {
        if (refusal.Code == ErrorWire.Code.Unavailable)
        {
            UserRateLimiter.StopRequestsFor(UnavailablePause);
            SystemRateLimiter.StopRequestsFor(UnavailablePause);
        }
        switch (refusal.Code)
        {
            case ErrorWire.Code.Unauthenticated:
                Websocket.Reconnect();
                break;
            case ErrorWire.Code.NeedsUpdate:
                UserNotification.ShowUpdateAsMandatory().Done(App.QuitToStore);
                break;
            case ErrorWire.Code.Blocked:
                UserNotification.ShowUserBlocked(refusal).Done(() => Host.OpenAddress(App.HelpDeskUrl));
                break;
            case var _ when origin == RequestOrigin.User:
                (
                    refusal.Feedback.Length == 0
                        ? UserNotification.ShowError(refusal)
                        : UserNotification.ShowInfo(refusal)
                ).Done();
                break;
        }
    }

    /// <summary>
    /// A request's failure is an error, unless the game itself ended the connection that it ran on, or that it would
    /// have gone out on: then it is noted.
    /// </summary>
    private static void LogFailure(ServiceType service, int requestId, RequestOrigin origin, Exception failure)
    {
        var line = $"request {service}.{requestId} ({origin}) failed w/ {failure.Message}";
        if (
            failure
            is RequestCanceledByClientException { ClosedByTheGame: true }
                or OfflineException { ClosedByTheGame: true }
        )
        {
            Log.Info(line);
        }
        else
        {
            Log.Error(line);
        }
    }

    /// <param name="closedByTheGame">Whether the game is closing the connection itself, rather than having lost it.</param>
    internal static void CancelAllRunningRequests(bool closedByTheGame = false)
    {
        var canceled = new RequestCanceledByClientException { ClosedByTheGame = closedByTheGame };
        UserRateLimiter.CancelAll(canceled);
        SystemRateLimiter.CancelAll(canceled);
        foreach (var handler in ResultHandlers.Values.ToList())
        {
            Reject(handler, canceled);
            OnCancelRequest?.Invoke();
        }
        ResultHandlers.Clear();
        ModelVersions.OnDisconnected();
    }
}
