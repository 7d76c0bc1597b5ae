using Google.Protobuf;

namespace Brask.Server.Framework;

/// <summary>A module that the client talks to: it has a service number, requests, models and events.</summary>
internal abstract class Service(Realm realm, GameWire.ServiceType type) : Module(realm)
{
    private static readonly TimeSpan InboxLifetime = TimeSpan.FromDays(7);

    private readonly Dictionary<int, Func<Session, ByteString, IMessage>> _handlers = [];
    private readonly List<ModelSource> _models = [];

    public GameWire.ServiceType Type => type;

    /// <summary>
    /// Models that change together are pushed from the lowest order to the highest, equals by service number, and
    /// within a service as they were declared.
    /// </summary>
    public virtual int PushOrder => 0;

    public IReadOnlyList<ModelSource> Models => _models;

    public bool Handles(int kind) => _handlers.ContainsKey(kind);

    public IMessage Answer(Session session, int kind, ByteString payload)
    {
        Require.Valid(_handlers.TryGetValue(kind, out var handler), $"{type} has no request {kind}");
        return handler(session, payload);
    }

    /// <summary>Declares a request that needs a login. The handler gets the account id and returns the result.</summary>
    protected void Handle<TRequest>(Enum kind, Func<string, TRequest, IMessage> handler)
        where TRequest : IMessage<TRequest>, new() =>
        HandleSession<TRequest>(
            kind,
            (session, request) =>
            {
                var accountId = session.RequireLogin().AccountId;
                var result = handler(accountId, request);
                Roster.Settle(accountId);
                return result;
            }
        );

    /// <summary>Like <see cref="Handle"/>, for a request whose result has no fields.</summary>
    protected void Confirm<TRequest, TResult>(Enum kind, Action<string, TRequest> handler)
        where TRequest : IMessage<TRequest>, new()
        where TResult : IMessage, new() =>
        Handle<TRequest>(
            kind,
            (accountId, request) =>
            {
                handler(accountId, request);
                return new TResult();
            }
        );

    /// <summary>Declares a request that is about the connection itself, or that needs no login.</summary>
    protected void HandleSession<TRequest>(Enum kind, Func<Session, TRequest, IMessage> handler)
        where TRequest : IMessage<TRequest>, new() =>
        _handlers.Add(Convert.ToInt32(kind), (session, payload) => handler(session, Parse<TRequest>(payload)));

    /// <summary>
    /// Declares a model that is the same for everybody and needs no login. The function runs again whenever something
    /// that it read has changed. It must change nothing, so clone a document before adding to it.
    /// </summary>
    protected void PublicModel<TModel>(Enum number, Func<TModel> build)
        where TModel : IMessage =>
        _models.Add(new ModelSource(type, Convert.ToInt32(number), typeof(TModel), IsPublic: true, _ => build()));

    /// <summary>Like <see cref="PublicModel"/>, for a model that each account has its own of.</summary>
    protected void AccountModel<TModel>(Enum number, Func<string, TModel> build)
        where TModel : IMessage =>
        _models.Add(
            new ModelSource(
                type,
                Convert.ToInt32(number),
                typeof(TModel),
                IsPublic: false,
                accountId => build(accountId)
            )
        );

    /// <summary>Puts one of this service's events in a player's inbox. Simulated players have none.</summary>
    protected void SendEvent(string accountId, Enum eventType, IMessage body, DateTime? expires = null)
    {
        if (Roster.Contains(accountId))
            PostEvent(Channels.AccountInbox(accountId), eventType, body, expires);
    }

    /// <summary>Puts one of this service's events on any channel. It lasts a week unless told otherwise.</summary>
    protected void PostEvent(string channelId, Enum eventType, IMessage body, DateTime? expires = null) =>
        Channels.Post(
            channelId,
            new Wire.ServerChannelEvent
            {
                ServiceType = (int)type,
                EventType = Convert.ToInt32(eventType),
                Event = body.ToByteString(),
            },
            expires ?? Now + InboxLifetime
        );

    private static TRequest Parse<TRequest>(ByteString payload)
        where TRequest : IMessage<TRequest>, new()
    {
        var request = new TRequest();
        try
        {
            request.MergeFrom(payload);
            return request;
        }
        catch (InvalidProtocolBufferException)
        {
            throw Refusal.Invalid($"the payload is no {request.Descriptor.Name}");
        }
    }
}
