/*
 * Answers a client's requests about its own connection: logging in with a token, choosing which
 * models and channels it follows, clearing messages from its inboxes and asking the time. Declare
 * ties each request type to a handler, and GameServer.Answer runs the handler inside a
 * transaction. Handlers leave changes to the session's Models and Channels to Realm.AfterCommit,
 * so that subscriptions change only with a commit. GameServer publishes after the handler has run
 * and before it sends the answer.
 */
using Brask.Server.Auth;
using Generated.Zentu.Services.Gateway;

namespace Brask.Server.Gateway;

/// <summary>The requests that are about the connection: logging in by token, subscriptions and the time.</summary>
internal sealed class GatewayService(Realm realm) : Service(realm, GameWire.ServiceType.Gateway)
{
    public override void Declare()
    {
        HandleSession<LoginAutoRequest>(ClientRequestType.LoginAuto, LoginAuto);
        HandleSession<SubscribeModelRequest>(ClientRequestType.SubscribeModel, SubscribeModels);
        HandleSession<UnsubscribeModelRequest>(ClientRequestType.UnsubscribeModel, UnsubscribeModels);
        HandleSession<SubscribeChannelRequest>(ClientRequestType.SubscribeChannel, SubscribeChannels);
        HandleSession<UnsubscribeChannelRequest>(ClientRequestType.UnsubscribeChannel, UnsubscribeChannels);
        HandleSession<RemoveFromChannelRequest>(ClientRequestType.RemoveFromChannel, RemoveFromChannel);
        // The answer needs nothing from the session, but the frame itself counts as being heard,
        // which restarts the silence limit of a connection without a login.
        HandleSession<TimeSyncRequest>(
            ClientRequestType.TimeSync,
            (_, _) => new TimeSyncResult { ServerTime = Now.ToWire() }
        );

        // A reader passes only if the id in the channel's name is that of the reader's own login.
        Channels.DeclarePrivate(Channels.AccountPrefix, (reader, accountId) => reader.AccountId == accountId);
        Channels.DeclarePrivate(Channels.DevicePrefix, (reader, deviceId) => reader.DeviceId == deviceId);
    }

    private LoginAutoResult LoginAuto(Session session, LoginAutoRequest request) =>
        new() { Success = Get<Accounts>().LogInByToken(session, request.Token, request.Device, request.Locale) };

    private SubscribeModelResult SubscribeModels(Session session, SubscribeModelRequest request)
    {
        GatewayWire.ModelSubscription? unknown = null;
        // Counts every unknown model while only the first is kept, so a batch makes one log line
        // at most: with three unknown, it names the first and adds "nor 2 more".
        var unknowns = 0;
        foreach (var wanted in request.Subscriptions)
        {
            // The result cannot name a single failure, and refusing the batch would withhold every other model.
            if (FindModel(wanted) is { } source)
                Realm.AfterCommit(() =>
                {
                    // Replaces any earlier cursor for this model, so subscribing again starts over
                    // from the version that the client now says it knows.
                    session.Models[source.Name] = new ModelCursor(wanted.KnownVersion);
                    session.Seen = null;
                });
            else if (unknowns++ == 0)
                unknown = wanted;
        }
        if (unknown is not null)
        {
            var others = unknowns > 1 ? $", nor {unknowns - 1} more that were asked for with it" : "";
            Realm.Log(
                Severity.Warning,
                $"There is no model {(GameWire.ServiceType)unknown.Service}.{unknown.Model}{others}."
            );
        }
        return new SubscribeModelResult();
    }

    private UnsubscribeModelResult UnsubscribeModels(Session session, UnsubscribeModelRequest request)
    {
        // FindModel gives null for an unknown model and OfType drops it, so such an entry is
        // passed over without a warning.
        foreach (var source in request.Subscriptions.Select(FindModel).OfType<ModelSource>())
            Realm.AfterCommit(() => session.Models.Remove(source.Name));
        return new UnsubscribeModelResult();
    }

    private SubscribeChannelResult SubscribeChannels(Session session, SubscribeChannelRequest request)
    {
        var result = new SubscribeChannelResult();
        foreach (var wanted in request.Subscriptions)
        {
            // Channels are judged one by one: a refused one is reported with its code under its
            // id, and the rest of the batch still goes through. The identity is null before a
            // login.
            if (Channels.Refuses(session.Identity, wanted.ChannelId) is { } code)
                result.Errored[wanted.ChannelId] = code;
            else
                Realm.AfterCommit(() => session.Channels[wanted.ChannelId] = new ChannelCursor(wanted.LastIndex));
        }
        return result;
    }

    private UnsubscribeChannelResult UnsubscribeChannels(Session session, UnsubscribeChannelRequest request)
    {
        foreach (var unwanted in request.Subscriptions)
            Realm.AfterCommit(() => session.Channels.Remove(unwanted.ChannelId));
        return new UnsubscribeChannelResult();
    }

    private RemoveFromChannelResult RemoveFromChannel(Session session, RemoveFromChannelRequest request)
    {
        // Comes first because the two inbox names are built from the login's ids.
        var (accountId, deviceId) = session.RequireLogin();
        Require.Valid(
            request.ChannelId == Channels.AccountInbox(accountId)
                || request.ChannelId == Channels.DeviceInbox(deviceId),
            "messages can only be removed from the player's own inboxes"
        );
        // An index that no message has matches nothing and is passed over.
        Channels.Remove(request.ChannelId, message => request.Indices.Contains(message.Index));
        return new RemoveFromChannelResult();
    }

    /// <summary>
    /// Null both for a service number that is not registered and for a model number that its
    /// service lacks.
    /// </summary>
    private ModelSource? FindModel(GatewayWire.ModelSubscription subscription) =>
        Realm
            .Services.GetValueOrDefault((GameWire.ServiceType)subscription.Service)
            ?.Models.FirstOrDefault(source => source.Number == subscription.Model);
}
