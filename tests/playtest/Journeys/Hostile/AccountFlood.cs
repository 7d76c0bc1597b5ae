using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using Brask.Server.Hosting;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another program, run in a process of its own: it makes one account, opens many sockets that each log in to it with
/// its token and subscribe to every model, reading all that comes, and then logs one of them in again and again.
/// </summary>
internal static class AccountFlood
{
    private const int Batch = 200;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="address">The game's socket.</param>
    /// <param name="certificate">The server's certificate file, to pin.</param>
    /// <param name="subscription">A subscription request to every model, in base 64.</param>
    /// <param name="sessions">How many sockets to open.</param>
    /// <param name="relogin">How long one of them logs in again and again.</param>
    public static int Run(Uri address, string certificate, string subscription, int sessions, TimeSpan relogin)
    {
        byte[] pinned;
        using (var loaded = LocalCertificate.LoadOrCreate(certificate))
            pinned = loaded.RawData;
        var everyModel = GatewayWire.SubscribeModelRequest.Parser.ParseFrom(Convert.FromBase64String(subscription));
        var run = Stopwatch.StartNew();

        using var first = Socket.Open(address, pinned).GetAwaiter().GetResult()!;
        if (first.Register() is not { } login)
        {
            return 1;
        }

        List<Socket> open = [first];
        var loggedInOne = first;
        var (refusedAtConnect, loggedIn, loginsRefused) = (0, 0, 0);
        List<string> batches = [];
        for (var start = 0; start < sessions; start += Batch)
        {
            var took = Stopwatch.StartNew();
            var results = Task.WhenAll(
                    Enumerable
                        .Range(0, Math.Min(Batch, sessions - start))
                        .Select(_ =>
                            Task.Run(async () =>
                            {
                                var socket = await Socket.Open(address, pinned);
                                if (socket is null)
                                    return (Socket: (Socket?)null, LoggedIn: false);
                                var answer = await socket.Ask(
                                    (int)GameWire.ServiceType.Gateway,
                                    (int)GatewayWire.ClientRequestType.LoginAuto,
                                    login
                                );
                                var success =
                                    answer is { } body && GatewayWire.LoginAutoResult.Parser.ParseFrom(body).Success;
                                await socket.Ask(
                                    (int)GameWire.ServiceType.Gateway,
                                    (int)GatewayWire.ClientRequestType.SubscribeModel,
                                    everyModel
                                );
                                return (Socket: socket, LoggedIn: success);
                            })
                        )
                )
                .GetAwaiter()
                .GetResult();
            foreach (var (socket, success) in results)
            {
                if (success)
                    loggedInOne = socket!;
                if (socket is null)
                    refusedAtConnect++;
                else
                    open.Add(socket);
                loggedIn += success ? 1 : 0;
                loginsRefused += socket is not null && !success ? 1 : 0;
            }
            batches.Add($"{took.Elapsed.TotalSeconds:0.0}");
        }

        // One socket logs in again and again beside all the others.
        var (relogins, reloginsRefused) = (0, 0);
        var slowest = TimeSpan.Zero;
        {
            var again = Stopwatch.StartNew();
            while (again.Elapsed < relogin)
            {
                var took = Stopwatch.StartNew();
                var answer = loggedInOne
                    .Ask((int)GameWire.ServiceType.Gateway, (int)GatewayWire.ClientRequestType.LoginAuto, login)
                    .GetAwaiter()
                    .GetResult();
                slowest = took.Elapsed > slowest ? took.Elapsed : slowest;
                relogins++;
                reloginsRefused +=
                    answer is { } body && GatewayWire.LoginAutoResult.Parser.ParseFrom(body).Success ? 0 : 1;
                if (loggedInOne.IsEnded)
                    break;
            }
        }

        var ended = open.Count(socket => socket.IsEnded);
        open.Remove(first);
        Console.WriteLine(
            $"The program opened {open.Count - 1} of {sessions} sockets on one account in batches of {Batch} "
                + $"({string.Join(", ", batches)} s; {refusedAtConnect} refused at connect): {loggedIn} logged in, "
                + $"{loginsRefused} logins refused; then {relogins} logins again on one of them ({reloginsRefused} refused, "
                + $"the slowest in {slowest.TotalMilliseconds:0} ms); {ended} ended by the server; {run.Elapsed.TotalSeconds:0.0} s in all."
        );
        foreach (var socket in open)
            socket.Dispose();
        return 0;
    }

    /// <summary>A socket that reads everything that comes, and hands the answers to what was asked.</summary>
    internal sealed class Socket : IDisposable
    {
        private readonly ClientWebSocket _socket = new();
        private readonly ConcurrentDictionary<long, TaskCompletionSource<ByteString?>> _waiting = [];
        private readonly SemaphoreSlim _sending = new(1);
        private long _nextFrameId;

        public bool IsEnded { get; private set; }

        /// <param name="from">The address and port to connect from; any if null.</param>
        public static async Task<Socket?> Open(Uri address, byte[] pinned, System.Net.IPEndPoint? from = null)
        {
            var handler = new SocketsHttpHandler { UseProxy = false };
            if (from is not null)
                handler.ConnectCallback = async (context, cancel) =>
                {
                    var tcp = OwnPortProgram.BoundTo(from);
                    try
                    {
                        await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                        return new System.Net.Sockets.NetworkStream(tcp, ownsSocket: true);
                    }
                    catch
                    {
                        tcp.Dispose();
                        throw;
                    }
                };
            handler.SslOptions.RemoteCertificateValidationCallback = (_, presented, _, _) =>
                presented is not null && pinned.AsSpan().SequenceEqual(presented.GetRawCertData());
            var socket = new Socket();
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                await socket._socket.ConnectAsync(
                    new Uri(address, "?version=1000000"),
                    new HttpMessageInvoker(handler),
                    patience.Token
                );
            }
            catch (Exception failure)
                when (failure is WebSocketException or HttpRequestException or IOException or OperationCanceledException
                )
            {
                socket.Dispose();
                return null;
            }
            _ = Task.Run(socket.Read);
            return socket;
        }

        /// <summary>
        /// Makes an account, as a new player's game does, and gives its login; null, having said why, when it could not.
        /// </summary>
        public GatewayWire.LoginAutoRequest? Register()
        {
            var registered = Ask(
                    (int)GameWire.ServiceType.Auth,
                    (int)AuthWire.ClientRequestType.RegisterAnonymous,
                    new AuthWire.RegisterAnonymousRequest { TermsAccepted = true }
                )
                .GetAwaiter()
                .GetResult();
            if (registered is not { } payload)
            {
                Console.Error.WriteLine("The program could not register.");
                return null;
            }
            return new GatewayWire.LoginAutoRequest
            {
                Token = AuthWire.RegisterAnonymousResult.Parser.ParseFrom(payload).Token,
            };
        }

        /// <summary>The answer's payload; null when it was refused, or the socket ended first.</summary>
        public async Task<ByteString?> Ask(int service, int kind, IMessage request)
        {
            var id = Interlocked.Increment(ref _nextFrameId);
            var answer = new TaskCompletionSource<ByteString?>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting[id] = answer;
            var frame = new GatewayWire.ClientFrame
            {
                FrameId = id,
                ServiceType = service,
                KindId = kind,
                Payload = request.ToByteString(),
            }.ToByteArray();
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                await _sending.WaitAsync(patience.Token);
                try
                {
                    await _socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, patience.Token);
                }
                finally
                {
                    _sending.Release();
                }
                return await answer.Task.WaitAsync(patience.Token);
            }
            catch (Exception failure) when (failure is WebSocketException or IOException or OperationCanceledException)
            {
                return null;
            }
            finally
            {
                _waiting.TryRemove(id, out _);
            }
        }

        private async Task Read()
        {
            var buffer = new byte[64 * 1024];
            using var message = new MemoryStream();
            try
            {
                while (true)
                {
                    var part = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                    if (part.MessageType == WebSocketMessageType.Close)
                        break;
                    message.Write(buffer, 0, part.Count);
                    if (!part.EndOfMessage)
                        continue;
                    var frame = GatewayWire.ServerFrame.Parser.ParseFrom(message.ToArray());
                    message.SetLength(0);
                    if (
                        frame.Kind
                            is GatewayWire.ServerFrame.Types.Kind.Result
                                or GatewayWire.ServerFrame.Types.Kind.Error
                        && _waiting.TryGetValue(frame.RefFrameId, out var answer)
                    )
                        answer.TrySetResult(
                            frame.Kind is GatewayWire.ServerFrame.Types.Kind.Result ? frame.Payload : null
                        );
                }
            }
            catch (Exception failure) when (failure is WebSocketException or IOException or ObjectDisposedException) { }
            IsEnded = true;
            foreach (var answer in _waiting.Values)
                answer.TrySetResult(null);
        }

        public void Dispose() => _socket.Dispose();
    }
}
