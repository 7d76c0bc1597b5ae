using System.Diagnostics;
using System.Net.Sockets;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The player's browser as the attack journeys ask it for the game's pages: a new connection for each page, closed
/// after its answer. It tells a page that the machine kept from being asked (a connection that it could not make, or
/// an answer that did not come in time) from one that the game refused (closed or reset without an answer, or an
/// error's status). An answer that did not come in time is told apart, since only the machine's moment says whose it
/// was.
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
            return new(
                false,
                failure.GetBaseException().Message,
                byTheMachine,
                TimedOut: failure is TaskCanceledException,
                Closed: !byTheMachine
            );
        }
    }

    public void Dispose() => _client.Dispose();
}

/// <param name="Failure">What came instead of the page: a status, or what the connection said.</param>
/// <param name="ByTheMachine">Whether the machine kept it from being asked, rather than the game refusing it.</param>
/// <param name="TimedOut">Whether no answer came within <see cref="PageBrowser.Patience"/>.</param>
/// <param name="Closed">
/// Whether the game closed or reset the connection without an answer, as the server does with one that it refuses.
/// </param>
internal readonly record struct PageAnswer(
    bool Answered,
    string? Failure,
    bool ByTheMachine,
    bool TimedOut = false,
    bool Closed = false
);

/// <summary>
/// Threads of the browser's own that each ask for a page when given a turn: threads of their own, not the pool's,
/// whose threads the game's server shares, and started before, since starting one waits for it to run, which on a
/// starved machine would keep the player from asking on the beat.
/// </summary>
internal sealed class PageAskers : IDisposable
{
    private readonly SemaphoreSlim _turns = new(0);
    private readonly List<Thread> _threads;
    private readonly List<AskedPage> _answers = [];
    private volatile bool _stopped;

    /// <param name="count">Enough to ask on the beat while every page in flight waits out the browser's patience.</param>
    public PageAskers(PageBrowser browser, Uri page, int count)
    {
        _threads =
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new Thread(() => Run(browser, page)) { IsBackground = true, Name = "Browser" }),
        ];
        _threads.ForEach(thread => thread.Start());
    }

    /// <summary>Gives the next free thread a page to ask for, without waiting.</summary>
    public void Ask() => _turns.Release();

    /// <summary>Waits until this many pages have been asked for and answered or given up, and gives them.</summary>
    public List<AskedPage> Answers(int count)
    {
        while (true)
        {
            lock (_answers)
                if (_answers.Count >= count)
                    return [.. _answers];
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        _stopped = true;
        _turns.Release(_threads.Count);
        _threads.ForEach(thread => thread.Join());
        _turns.Dispose();
    }

    private void Run(PageBrowser browser, Uri page)
    {
        while (true)
        {
            _turns.Wait();
            if (_stopped)
                return;
            // The most that one of this process's threads, the server's among them, waited for a core while the page was
            // asked, and what this one did, which connects and sends.
            var threads = HeldBack.EachThreadWaited();
            var ownWaited = HeldBack.ThisThreadWaited();
            var time = Stopwatch.StartNew();
            var answer = browser.Ask(page);
            var took = time.Elapsed;
            ownWaited = HeldBack.ThisThreadWaited() - ownWaited;
            var waited = HeldBack.MostThreadWaitedSince(threads);
            lock (_answers)
                _answers.Add(new(answer, took, waited, ownWaited));
        }
    }
}

/// <param name="Took">From the ask to its answer, or to giving up.</param>
/// <param name="Waited">The most that any one of this process's threads waited for a core meanwhile.</param>
/// <param name="BrowserWaited">How long the thread that asked waited for a core meanwhile.</param>
internal readonly record struct AskedPage(PageAnswer Answer, TimeSpan Took, TimeSpan Waited, TimeSpan BrowserWaited);
