/*
 * Takes each message from the socket, parses it as a server frame and routes it by its kind.
 * Errors and results go to the request waiting in ResultHandlers under the frame number they refer
 * to; models and channel messages go to handlers that other code must have registered before.
 * Those registrations live in a Routes object of the current Stage, whereas ResultHandlers is
 * static. Nothing here removes an answered request: its entry goes when its promise or
 * RepeatedRequest settles.
 */
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Publisher;
using Brask.Core.System;
using Generated.Quarrin.Game;
using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Core.Services.Gateway;

public static partial class Gateway
{
    /// <summary>
    /// Looked up at each use and not kept in a static field, so that registering and routing both
    /// work on the Routes of whichever Stage is current.
    /// </summary>
    private static Routes Handlers => Stage.Current.Get<Routes>();

    /// <summary>
    /// The key is the pair, so two services may use the same model type number. A second handler
    /// for a pair throws and leaves the first in place.
    /// </summary>
    public static void RegisterModelHandler(ServiceType serviceType, int modelType, IServerModelHandler handler)
    {
        if (!Handlers.Models.TryAdd((serviceType, modelType), handler))
        {
            throw new InvalidOperationException(
                $"model handler is already registered (service: {serviceType}, model: {modelType})"
            );
        }
    }

    /// <summary>
    /// A channel has one handler at a time; to replace it, unregister the old one first, or this
    /// throws and the old one stays.
    /// </summary>
    public static void RegisterChannelHandler(string channelId, IServerChannelHandler handler)
    {
        if (!Handlers.Channels.TryAdd(channelId, handler))
        {
            throw new InvalidOperationException($"channel handler is already registered (channelId = {channelId}");
        }
    }

    /// <summary>
    /// An id without a handler is only logged, so a second call for the same channel does not
    /// throw.
    /// </summary>
    public static void UnregisterChannelHandler(string channelId)
    {
        if (!Handlers.Channels.Remove(channelId))
        {
            Log.Warning($"channel handler for channelId = {channelId} doesn't exist");
        }
    }

    /// <summary>A frame that does not parse throws, and is lost.</summary>
    public static void ReceiveFrame(byte[] buffer)
    {
        var frame = GatewayWire.ServerFrame.Parser.ParseFrom(buffer);
        switch (frame.Kind)
        {
            case FrameKind.Error:
                HandleError(frame);
                break;
            case FrameKind.Result:
                HandleResult(frame);
                break;
            case FrameKind.Model:
                // The service in the route comes from the frame, the model type from the payload.
                HandleModel((ServiceType)frame.ServiceType, Wire.ServerModel.Parser.ParseFrom(frame.Payload));
                break;
            case FrameKind.Channel:
                HandleChannel(Wire.ServerChannel.Parser.ParseFrom(frame.Payload));
                break;
            default:
                Log.Error($"unknown server frame kind = {frame.Kind}");
                break;
        }
    }

    /// <summary>
    /// RefFrameId repeats the FrameId of the request: an error that refers to 7 fails the request
    /// sent as frame 7. A request that has timed out has already left ResultHandlers, so its late
    /// answer ends in the log.
    /// </summary>
    private static void HandleError(GatewayWire.ServerFrame frame)
    {
        var refusal = new BackendException(ErrorWire.Error.Parser.ParseFrom(frame.Payload));
        if (ResultHandlers.TryGetValue(frame.RefFrameId, out var handler))
        {
            if (handler is Promise<ByteString> result)
            {
                // Rejecting also runs the error policy that SendRequest attached to this promise,
                // so it is not applied here; RepeatedRequest.Fail applies it for its own kind.
                result.Reject(refusal);
            }
            else
            {
                ((RepeatedRequest)handler).Fail(refusal);
            }
        }
        else
        {
            Log.Error($"unsolicited error response w / {refusal.Message}, serverFrame = {frame}");
        }
    }

    private static void HandleResult(GatewayWire.ServerFrame frame)
    {
        if (ResultHandlers.TryGetValue(frame.RefFrameId, out var handler))
        {
            if (handler is Promise<ByteString> result)
            {
                // The payload is passed on as bytes, since only the sender knows which message
                // type to parse it as.
                result.Resolve(frame.Payload);
            }
            else
            {
                ((RepeatedRequest)handler).Answer(frame.Payload);
            }
        }
        else
        {
            Log.Error($"couldn't find result promise for frame Id = {frame.RefFrameId}");
        }
    }

    private static void HandleModel(ServiceType service, Wire.ServerModel model)
    {
        if (Handlers.Models.TryGetValue((service, model.ModelType), out var handler))
        {
            // Recorded before the handler runs, so the version is kept even if the handler throws.
            // A model without a handler is not recorded.
            ModelVersions.UpdateAndCheckVersion(model);
            handler.HandleServerModel(model);
        }
        else
        {
            Log.Warning($"received model {service}.{model.ModelType} and don't know how to handle it");
        }
    }

    /// <summary>
    /// The messages of a frame go to the handler in one call. Those for a channel that was
    /// unregistered in the meantime are dropped with a warning.
    /// </summary>
    private static void HandleChannel(Wire.ServerChannel channel)
    {
        Log.Info($"HandleChannel({channel.ChannelId}, {channel.ChannelMessages.Count} messages)");
        if (Handlers.Channels.TryGetValue(channel.ChannelId, out var handler))
        {
            handler.HandleChannel(channel.ChannelMessages);
        }
        else
        {
            Log.Warning($"received channel {channel.ChannelId} and don't know how to handle it");
        }
    }

    private sealed class Routes
    {
        public Dictionary<(ServiceType Service, int ModelType), IServerModelHandler> Models { get; } = [];
        public Dictionary<string, IServerChannelHandler> Channels { get; } = [];
    }
}
