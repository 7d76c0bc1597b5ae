/*
 * Plays the server's side of one connection on the loopback address. A background task accepts the
 * client, does the TLS handshake, reads the request's header lines and only then hands over to the
 * test's answer, which replies through Write or Upgrade. Both need the stream, and Upgrade the
 * key, that this task has stored by then.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Brask.Engine.Tests.Net;

/// <summary>Takes one TLS connection and lets a test answer it byte by byte, however badly.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private const string KeyHeader = "Sec-WebSocket-Key: ";
    private const string HandshakeSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; Address reads the
    /// chosen one back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private SslStream? _stream;
    private string _key = "";

    public LoopbackServer(Func<LoopbackServer, Task> answer)
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            _stream = new SslStream((await _listener.AcceptTcpClientAsync()).GetStream());
            await _stream.AuthenticateAsServerAsync(Certificate);
            using var request = new StreamReader(_stream, leaveOpen: true);
            // The blank line that ends the headers, or the end of the stream, stops the loop.
            while (await request.ReadLineAsync() is { Length: > 0 } line)
            {
                _key = line.StartsWith(KeyHeader) ? line[KeyHeader.Length..] : _key;
            }
            await answer(this);
        });
    }

    public static X509Certificate2 Certificate { get; } = MakeCertificate();

    public static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UtcNow.AddDays(-1),
            DateTimeOffset.UtcNow.AddDays(1)
        );
        // Exporting and loading again gives a certificate with a private key of its own, which
        // outlives the two objects disposed here.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    public Uri Address(string scheme) => new($"{scheme}://{_listener.LocalEndpoint}/");

    public async Task Write(string text) => await _stream!.WriteAsync(Encoding.ASCII.GetBytes(text));

    public async Task<WebSocket> Upgrade()
    {
        // A client accepts the upgrade only if this hash matches the key it sent.
        var proof = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(_key + HandshakeSuffix)));
        await Write(
            $"HTTP/1.1 101 OK\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {proof}\r\n\r\n"
        );
        return WebSocket.CreateFromStream(_stream!, new WebSocketCreationOptions { IsServer = true });
    }

    public void Cut() => _stream?.Dispose();

    public void Dispose()
    {
        Cut();
        _listener.Dispose();
    }
}
