using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Generated.Quarrin.Game;
using Google.Protobuf;

namespace Brask.Core.Services.Gateway;

public static partial class Gateway
{
    /// <summary>
    /// A request of the system's, without a login, that is sent again and again with the same message, as the time
    /// sync is. Its frame, payload and bytes are made once, and it waits for its answer and its time-out without
    /// promises, so that a sending makes no garbage. It goes as any other request does: it takes a token, fails in
    /// the same ways, is logged and counted the same, and is cancelled with the connection.
    /// </summary>
    public sealed class RepeatedRequest
    {
        private readonly ServiceType _service;
        private readonly int _requestId;
        private readonly Action<ByteString> _onAnswer;
        private readonly GatewayWire.ClientFrame _frame;
        private readonly int _room;
        private OutgoingMessage _bytes;
        private double _waited;

        public RepeatedRequest(ServiceType service, int requestId, IMessage request, Action<ByteString> onAnswer)
        {
            (_service, _requestId, _onAnswer) = (service, requestId, onAnswer);
            _frame = new()
            {
                Kind = GatewayWire.ClientFrame.Types.Kind.Request,
                ServiceType = (int)service,
                KindId = requestId,
                Payload = request.ToByteString(),

                // The longest that a frame's number can be written, so that a longer number needs no more room.
                FrameId = -1,
            };
            _room = _frame.CalculateSize();
            _bytes = new(_room);
            App.PromiseTimer.WaitWhile(WatchTime).Done();
        }

        /// <summary>Whether the last sending waits for its answer still.</summary>
        public bool IsPending { get; private set; }

        /// <summary>
        /// Sends the request if this one is not pending already and a token is there at once; otherwise it is left
        /// to the caller, to send as a request of its own.
        /// </summary>
        public bool TrySend()
        {
            if (IsPending || !SystemRateLimiter.TryTake())
            {
                return false;
            }
            (IsPending, _waited) = (true, 0);
            _frame.FrameId = _frameId++;
            ResultHandlers.Add(_frame.FrameId, this);

            // The socket's own thread may still be sending the last bytes, if its connection went with them.
            if (_bytes.IsHeld)
            {
                _bytes = new(_room);
            }
            _frame.WriteTo(_bytes.Write(_frame.CalculateSize()));
            if (!Websocket.Send(_bytes))
            {
                Fail(new OfflineException { ClosedByTheGame = Websocket.IsClosedByTheGame });
            }
            return true;
        }

        internal void Answer(ByteString payload)
        {
            if (End())
            {
                _onAnswer(payload);
            }
        }

        internal void Fail(Exception failure)
        {
            if (!IsPending)
            {
                return;
            }
            IsPending = false;
            LogFailure(_service, _requestId, RequestOrigin.System, failure);
            if (failure is BackendException refusal)
            {
                ApplyErrorPolicy(refusal, RequestOrigin.System);
            }
            OnEndRequest?.Invoke();
            ResultHandlers.Remove(_frame.FrameId);
        }

        private bool End()
        {
            if (!IsPending)
            {
                return false;
            }
            IsPending = false;
            OnEndRequest?.Invoke();
            ResultHandlers.Remove(_frame.FrameId);
            return true;
        }

        private bool WatchTime(WaitTime time)
        {
            if (IsPending && (_waited += time.Delta) >= TimeoutTime)
            {
                Fail(new TimeoutException());
            }
            return true;
        }
    }
}
