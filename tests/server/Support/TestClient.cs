using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Server.Tests.Support;

/// <summary>
/// Speaks the protocol, frame by frame, and holds the server to what the real client relies on: one answer per request
/// and nothing after it, rising versions, channel batches that are never empty and never go back, and inbox events
/// that expire.
/// </summary>
internal sealed class TestClient(TestServer server, string udid, bool isOwn = false)
{
    private readonly Dictionary<(int Service, int Number), Wire.ServerModel> _models = [];
    private readonly Dictionary<string, List<Wire.ServerChannel.Types.Message>> _channels = [];
    private readonly List<Type> _pushed = [];
    private long _nextFrameId;

    public Session Session { get; private set; } = server.Game.Connect(isOwn);

    public Wire.Device Device { get; } = new() { Udid = udid, Platform = Wire.Platform.AndroidGoogle };

    public string Token { get; set; } = "";

    public string AccountId => Model<AuthWire.AccountServerModel>().AccountId;

    public string Inbox => Channels.AccountInbox(AccountId);

    /// <summary>The types of the models that were pushed since the last request was sent, in order.</summary>
    public IReadOnlyList<Type> Pushed
    {
        get
        {
            ReadPushes();
            return [.. _pushed];
        }
    }

    private IReadOnlyList<ModelSource> Sources => server.Game.Realm.Models;

    /// <summary>Sends a request, which must succeed. The service follows from the enumeration of the kind.</summary>
    public TResult Send<TResult>(Enum kind, IMessage request)
        where TResult : IMessage<TResult>, new() => Parse<TResult>(Send(kind, request));

    public ByteString Send(Enum kind, IMessage request)
    {
        var answer = Exchange(kind, request);
        if (answer.Kind == FrameKind.Error)
            Assert.Fail($"{kind} was refused: {Parse<ErrorWire.Error>(answer.Payload)}");
        return answer.Payload;
    }

    /// <summary>Sends a request that must be refused without any model changing.</summary>
    public ErrorWire.Error Refused(Enum kind, IMessage request)
    {
        var answer = Exchange(kind, request);
        Assert.True(answer.Kind == FrameKind.Error, $"{kind} was not refused.");
        Assert.Empty(_pushed);
        return Parse<ErrorWire.Error>(answer.Payload);
    }

    /// <summary>Sends a request that may go either way.</summary>
    public bool Try(Enum kind, IMessage request) => Exchange(kind, request).Kind == FrameKind.Result;

    /// <summary>The latest copy of a model. The number is needed only where two models share a message type.</summary>
    public TModel Model<TModel>(Enum? number = null)
        where TModel : IMessage<TModel>, new()
    {
        ReadPushes();
        var source = Sources.Single(source =>
            source.MessageType == typeof(TModel) && (number is null || source.Number == Convert.ToInt32(number))
        );
        return Parse<TModel>(_models[((int)source.Service, source.Number)].Model);
    }

    /// <summary>Everything that has arrived on a channel.</summary>
    public IReadOnlyList<Wire.ServerChannel.Types.Message> Received(string channelId)
    {
        ReadPushes();
        return [.. _channels.GetValueOrDefault(channelId) ?? []];
    }

    /// <summary>The messages that have arrived on a chat channel.</summary>
    public IReadOnlyList<TMessage> Messages<TMessage>(string channelId)
        where TMessage : IMessage<TMessage>, new() =>
        [.. Received(channelId).Select(message => Parse<TMessage>(message.Payload))];

    /// <summary>The events of one type that have arrived in the account's inbox, or on another channel.</summary>
    public IReadOnlyList<TEvent> Events<TEvent>(Enum eventType, string? channelId = null)
        where TEvent : IMessage<TEvent>, new() =>
        [
            .. Messages<Wire.ServerChannelEvent>(channelId ?? Inbox)
                .Where(envelope =>
                    envelope.ServiceType == ServiceOf(eventType) && envelope.EventType == Convert.ToInt32(eventType)
                )
                .Select(envelope => Parse<TEvent>(envelope.Event)),
        ];

    public void Register()
    {
        var request = new AuthWire.RegisterAnonymousRequest { Device = Device, TermsAccepted = true };
        Token = Send<AuthWire.RegisterAnonymousResult>(AuthWire.ClientRequestType.RegisterAnonymous, request).Token;
        SubscribeToModels();
        Assert.Null(Subscribe(Inbox));
    }

    public bool LogIn() =>
        Send<GatewayWire.LoginAutoResult>(
            GatewayWire.ClientRequestType.LoginAuto,
            new GatewayWire.LoginAutoRequest { Device = Device, Token = Token }
        ).Success;

    /// <summary>Opens a new connection, logs in and subscribes again, naming the versions that it holds.</summary>
    public void Reconnect()
    {
        ReadPushes();
        Session.Dispose();
        Session = server.Game.Connect(isOwn);
        Assert.True(LogIn());
        foreach (var channelId in _channels.Keys.ToArray())
            Subscribe(channelId);
        SubscribeToModels();
    }

    public void SubscribeToModels()
    {
        var subscriptions = Sources.Select(source => new GatewayWire.ModelSubscription
        {
            Service = (int)source.Service,
            Model = source.Number,
            KnownVersion = _models.GetValueOrDefault(((int)source.Service, source.Number))?.Created ?? 0,
        });
        Send(
            GatewayWire.ClientRequestType.SubscribeModel,
            new GatewayWire.SubscribeModelRequest { Subscriptions = { subscriptions } }
        );
    }

    /// <summary>Subscribes to a channel. Returns the code of the refusal, or null.</summary>
    public ErrorWire.Code? Subscribe(string channelId)
    {
        _channels.TryAdd(channelId, []);
        var subscription = new GatewayWire.ChannelSubscription
        {
            ChannelId = channelId,
            LastIndex = Received(channelId).LastOrDefault()?.Index ?? 0,
        };
        var result = Send<GatewayWire.SubscribeChannelResult>(
            GatewayWire.ClientRequestType.SubscribeChannel,
            new GatewayWire.SubscribeChannelRequest { Subscriptions = { subscription } }
        );
        return result.Errored.TryGetValue(channelId, out var code) ? code : null;
    }

    public GatewayWire.ServerFrame Exchange(GatewayWire.ClientFrame frame)
    {
        ReadPushes();
        _pushed.Clear();
        frame.FrameId = _nextFrameId++;
        Session.Receive(frame.ToByteArray());
        server.FailOnErrors();

        var answer = ReadPushes();
        Assert.NotNull(answer);
        Assert.Equal(frame.FrameId, answer.RefFrameId);
        Assert.False(Session.Outgoing.TryPeek(out _), "A frame followed the answer.");
        return answer;
    }

    private GatewayWire.ServerFrame Exchange(Enum kind, IMessage request) =>
        Exchange(
            new GatewayWire.ClientFrame
            {
                ServiceType = ServiceOf(kind),
                KindId = Convert.ToInt32(kind),
                Payload = request.ToByteString(),
            }
        );

    /// <summary>Takes in what has been pushed, up to the next answer if there is one.</summary>
    private GatewayWire.ServerFrame? ReadPushes()
    {
        while (Session.Outgoing.TryRead(out var bytes))
        {
            var frame = GatewayWire.ServerFrame.Parser.ParseFrom(bytes);
            if (frame.Kind == FrameKind.Model)
                Accept(frame.ServiceType, Parse<Wire.ServerModel>(frame.Payload));
            else if (frame.Kind == FrameKind.Channel)
                Accept(Parse<Wire.ServerChannel>(frame.Payload));
            else
                return frame;
        }
        return null;
    }

    private void Accept(int service, Wire.ServerModel model)
    {
        var key = (service, model.ModelType);
        Assert.True(
            model.Created > (_models.GetValueOrDefault(key)?.Created ?? 0),
            $"The version of {key} did not rise."
        );
        _models[key] = model;
        _pushed.Add(Sources.Single(source => ((int)source.Service, source.Number) == key).MessageType);
    }

    private void Accept(Wire.ServerChannel batch)
    {
        var received = _channels[batch.ChannelId];
        Assert.NotEmpty(batch.ChannelMessages);
        var isInbox = batch.ChannelId.StartsWith(Channels.AccountInbox(""), StringComparison.Ordinal);
        foreach (var message in batch.ChannelMessages)
        {
            Assert.True(message.Index > (received.LastOrDefault()?.Index ?? 0), $"{batch.ChannelId} went back.");
            Assert.False(isInbox && message.Expires is null, $"An event in {batch.ChannelId} never expires.");
            received.Add(message);
        }
    }

    // Each service's generated code has a namespace of its own, named after the service.
    private static int ServiceOf(Enum value) =>
        (int)Enum.Parse<GameWire.ServiceType>(value.GetType().Namespace!.Split('.')[^1]);

    private static T Parse<T>(ByteString bytes)
        where T : IMessage<T>, new()
    {
        var message = new T();
        message.MergeFrom(bytes);
        return message;
    }
}
