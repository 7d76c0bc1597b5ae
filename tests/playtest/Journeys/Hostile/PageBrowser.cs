using System.Net.Sockets;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The player's browser as the attack journeys ask it for the game's pages: a new connection for each page, closed
/// after its answer. It tells a page that the machine kept from being asked (a connection that it could not make, or
/// an answer that did not come in time) from one that the game refused (closed or reset without an answer, or an
/// error's status).
/// </summary>
internal sealed class PageBrowser : IDisposable
{
    /// <summary>Beyond the request limit that the server gives a page, so that a page held back is seen as one.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly HttpClient _client = new(
        new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero }
    )
    {
        Timeout = Patience,
    };

    public PageAnswer Ask(Uri page)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, page) { Headers = { ConnectionClose = true } };
            using var response = _client.Send(request);
            return response.IsSuccessStatusCode
                ? new(true, null, false)
                : new(false, $"{(int)response.StatusCode}", false);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            var byTheMachine =
                failure is TaskCanceledException
                || failure.GetBaseException()
                    is SocketException
                    {
                        SocketErrorCode: SocketError.ConnectionRefused
                            or SocketError.TimedOut
                            or SocketError.AddressNotAvailable
                            or SocketError.NoBufferSpaceAvailable
                            or SocketError.TooManyOpenSockets
                    };
            return new(false, failure.GetBaseException().Message, byTheMachine);
        }
    }

    public void Dispose() => _client.Dispose();
}

/// <param name="Failure">What came instead of the page: a status, or what the connection said.</param>
/// <param name="ByTheMachine">Whether the machine kept it from being asked, rather than the game refusing it.</param>
internal readonly record struct PageAnswer(bool Answered, string? Failure, bool ByTheMachine);
