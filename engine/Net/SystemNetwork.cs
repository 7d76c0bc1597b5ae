using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Brask.Engine;

/// <summary>The machine's real network.</summary>
public sealed class SystemNetwork : INetwork, IDisposable
{
    private const int ReadSize = 64 * 1024;

    /// <summary>To one server at once; further downloads wait for one of them.</summary>
    private const int MostDownloadConnections = 32;

    private readonly HttpMessageInvoker _http;

    // Apart from the downloads' pool: a handshake that took a pooled connection which has quietly died (the network
    // changed under it) would wait out its whole limit there, once for each such connection, before it got through.
    private readonly HttpMessageInvoker _sockets;
    private readonly Task _serverStarted;

    /// <param name="pinnedCertificate">
    /// The one certificate to accept. Without it, servers are checked against the system's trust store.
    /// </param>
    /// <param name="inProcess">A server in this process, whose connections go inside it rather than through a port.</param>
    /// <param name="serverStarted">
    /// The start of a server in this process, which its ports take connections before: a socket begins its handshake
    /// once it has started, so that the handshake's limit is not spent on the server's own start, which on a busy
    /// machine may take longer.
    /// </param>
    public SystemNetwork(
        X509Certificate2? pinnedCertificate = null,
        InProcessServer? inProcess = null,
        Task? serverStarted = null
    )
    {
        _serverStarted = serverStarted ?? Task.CompletedTask;
        // Each connection is a descriptor here, or for the game's own server a place there: a start's hundred
        // downloads would otherwise open as many connections, which stay open for a while after.
        var downloads = Handler(pinnedCertificate, inProcess);
        downloads.MaxConnectionsPerServer = MostDownloadConnections;
        _http = new HttpMessageInvoker(downloads);
        _sockets = new HttpMessageInvoker(Handler(pinnedCertificate, inProcess));
    }

    /// <summary>A download fails after this long without a byte.</summary>
    public TimeSpan DownloadSilenceLimit { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Downloads are held in memory, so a larger one fails.</summary>
    public int MaxDownloadBytes { get; init; } = 256 * 1024 * 1024;

    /// <summary>Always true: a server on this machine needs no network, and a failed connection tells the rest.</summary>
    public bool IsReachable => true;

    public MessageSocket CreateSocket(Uri address, SocketSettings settings) =>
        new SystemSocket(address, settings, _sockets, _serverStarted);

    public Download Fetch(Uri address)
    {
        var download = new Download();
        _ = Task.Run(async () =>
        {
            try
            {
                download.Complete(await Receive(address, download));
            }
            catch (Exception failure)
            {
                download.Fail(NetworkFailure.Describe(failure));
            }
        });
        return download;
    }

    public void Dispose()
    {
        _http.Dispose();
        _sockets.Dispose();
    }

    private static SocketsHttpHandler Handler(X509Certificate2? pinnedCertificate, InProcessServer? inProcess)
    {
        var handler = new SocketsHttpHandler();
        if (inProcess is not null)
        {
            handler.ConnectCallback = inProcess.Connect;
        }
        if (pinnedCertificate?.RawData is { } pinned)
        {
            // A pinned server runs on this machine, where a proxy could not reach it.
            handler.UseProxy = false;
            handler.SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, presented, _, _) =>
                    presented is not null && presented.GetRawCertData().AsSpan().SequenceEqual(pinned),
            };
        }
        return handler;
    }

    private async Task<byte[]> Receive(Uri address, Download download)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(download.Abandoned);
        silence.CancelAfter(DownloadSilenceLimit);
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        using var response = await _http.SendAsync(request, silence.Token);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException(NetworkFailure.Status((int)response.StatusCode));
        }

        await using var body = await response.Content.ReadAsStreamAsync(silence.Token);
        using var content = new MemoryStream();
        var buffer = new byte[ReadSize];
        while (await body.ReadAsync(buffer, silence.Token) is > 0 and var count)
        {
            if (content.Length + count > MaxDownloadBytes)
            {
                throw new InvalidDataException(NetworkFailure.MessageTooLarge);
            }
            content.Write(buffer, 0, count);
            download.ReportProgress(content.Length, response.Content.Headers.ContentLength);
            silence.CancelAfter(DownloadSilenceLimit);
        }
        return content.ToArray();
    }
}
