/*
 * Builds the requests that the gateway service answers itself: login, subscriptions, removal from
 * a channel and time sync. They pass through the private Send, which serializes the message, hands
 * it to SendRequest with the system's origin and parses the payload that comes back. They
 * therefore draw on the system's rate limiter and raise no slow-request or time-out event. The
 * repeated time sync goes round Send and its promises.
 */
using Brask.Core.Services.Auth;
using Generated.Quarrin.Game;
using Generated.Zentu.Services.Gateway;
using Google.Protobuf;

namespace Brask.Core.Services.Gateway;

public static partial class Gateway
{
    /// <summary>
    /// Leaves auth at NotRequired, so that it does not wait for AuthPromise and can go out before a
    /// login has completed.
    /// </summary>
    public static Promise<LoginAutoResult> LoginAuto(string token) =>
        Send(
            ClientRequestType.LoginAuto,
            new LoginAutoRequest
            {
                Device = Device.Get(),
                Locale = Auth.Auth.GetLocale(),
                Token = token,
            },
            LoginAutoResult.Parser
        );

    /// <summary>
    /// The sequence is read into the message during this call, before the wait for a token or the
    /// login, so later changes to a subscribable are not sent. The parsed result is dropped;
    /// callers learn only of success or failure.
    /// </summary>
    public static Promise SubscribeModels(IEnumerable<ModelSubscription> subscriptions, RequestAuth auth) =>
        Send(
            ClientRequestType.SubscribeModel,
            new SubscribeModelRequest { Subscriptions = { subscriptions } },
            SubscribeModelResult.Parser,
            auth
        );

    public static Promise UnsubscribeModels(IEnumerable<ModelSubscription> subscriptions) =>
        Send(
            ClientRequestType.UnsubscribeModel,
            new UnsubscribeModelRequest { Subscriptions = { subscriptions } },
            UnsubscribeModelResult.Parser
        );

    /// <summary>
    /// Unlike SubscribeModels this hands the result on, because a request that succeeds as a whole
    /// can still list refused channels in Errored.
    /// </summary>
    public static Promise<SubscribeChannelResult> SubscribeChannels(
        IEnumerable<ChannelSubscription> subscriptions,
        RequestAuth auth
    ) =>
        Send(
            ClientRequestType.SubscribeChannel,
            new SubscribeChannelRequest { Subscriptions = { subscriptions } },
            SubscribeChannelResult.Parser,
            auth
        );

    public static Promise UnsubscribeChannels(IEnumerable<ChannelSubscription> subscriptions) =>
        Send(
            ClientRequestType.UnsubscribeChannel,
            new UnsubscribeChannelRequest { Subscriptions = { subscriptions } },
            UnsubscribeChannelResult.Parser
        );

    /// <summary>
    /// Waits for the login whatever the caller does, as it passes Required itself.
    /// </summary>
    public static Promise RemoveFromChannel(string channelId, IEnumerable<long> indices) =>
        Send(
            ClientRequestType.RemoveFromChannel,
            new RemoveFromChannelRequest { ChannelId = channelId, Indices = { indices } },
            RemoveFromChannelResult.Parser,
            RequestAuth.Required
        );

    public static Promise<TimeSyncResult> TimeSync() =>
        Send(ClientRequestType.TimeSync, new TimeSyncRequest(), TimeSyncResult.Parser);

    /// <summary>The same request as <see cref="TimeSync"/>, made once to be sent again and again.</summary>
    public static RepeatedRequest TimeSyncRequest(Action<ByteString> onAnswer) =>
        new(ServiceType.Gateway, (int)ClientRequestType.TimeSync, new TimeSyncRequest(), onAnswer);

    /// <summary>
    /// The message becomes bytes at once, so changing it afterwards has no effect on what is sent.
    /// Parsing runs only for a successful answer.
    /// </summary>
    private static Promise<TResult> Send<TResult>(
        ClientRequestType kind,
        IMessage request,
        MessageParser<TResult> parser,
        RequestAuth auth = RequestAuth.NotRequired
    )
        where TResult : IMessage<TResult> =>
        SendRequest(ServiceType.Gateway, (int)kind, request.ToByteString(), RequestOrigin.System, auth)
            .Map(payload => parser.ParseFrom(payload));
}
