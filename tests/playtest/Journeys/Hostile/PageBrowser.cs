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
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>A page, given up after <see cref="Patience"/>.</summary>
    public PageAnswer Ask(Uri page)
    {
        using var patience = new CancellationTokenSource(Patience);
        return Ask(page, patience.Token);
    }

    /// <summary>A page, given up when the token says so.</summary>
    public PageAnswer Ask(Uri page, CancellationToken givenUp)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, page) { Headers = { ConnectionClose = true } };
            using var response = _client.Send(request, givenUp);
            return response.IsSuccessStatusCode
                ? new(true, null, false)
                : new(false, $"{(int)response.StatusCode}", false);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            var byTheMachine =
                failure is OperationCanceledException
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
                TimedOut: failure is OperationCanceledException,
                Closed: !byTheMachine
            );
        }
    }

    public void Dispose() => _client.Dispose();
}

/// <param name="Failure">What came instead of the page: a status, or what the connection said.</param>
/// <param name="ByTheMachine">Whether the machine kept it from being asked, rather than the game refusing it.</param>
/// <param name="TimedOut">Whether it was given up before an answer came.</param>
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
/// starved machine would keep the player from asking on the beat. The browser's patience is weighed: a page is given
/// up once it has taken <see cref="PageBrowser.Patience"/> beyond what the machine added to a page meanwhile, as a
/// server that nobody attacks measures it (<see cref="MachineProbe"/>), or at the latest after <see cref="Longest"/>;
/// so a page that a starved machine slowed is still answered, and one that the game left waiting is given up as soon
/// as at rest.
/// </summary>
internal sealed class PageAskers : IDisposable
{
    /// <summary>The longest that a page is waited for, however starved the machine.</summary>
    public static readonly TimeSpan Longest = 3 * PageBrowser.Patience;

    private static readonly TimeSpan Watching = TimeSpan.FromMilliseconds(100);

    private readonly MachineProbe _probe;
    private readonly SemaphoreSlim _turns = new(0);
    private readonly List<Thread> _threads;
    private readonly Thread _watch;
    private readonly List<AskedPage> _answers = [];
    private readonly List<InFlight> _inFlight = [];
    private volatile bool _stopped;

    /// <param name="beat">How often a page is asked for: enough threads wait to ask on it for as long as pages may take.</param>
    /// <param name="probe">Asks for pages of a server that nobody attacks.</param>
    public PageAskers(PageBrowser browser, Uri page, TimeSpan beat, MachineProbe probe)
    {
        _probe = probe;
        _threads =
        [
            .. Enumerable
                .Range(0, (int)(Longest / beat) + 10)
                .Select(_ => new Thread(() => Run(browser, page)) { IsBackground = true, Name = "Browser" }),
        ];
        _watch = new Thread(Watch) { IsBackground = true, Name = "Browser's patience" };
        _threads.ForEach(thread => thread.Start());
        _watch.Start();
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
        _watch.Join();
        _turns.Dispose();
    }

    private void Run(PageBrowser browser, Uri page)
    {
        while (true)
        {
            _turns.Wait();
            if (_stopped)
                return;
            using var givenUp = new CancellationTokenSource();
            var asked = new InFlight(Stopwatch.GetTimestamp(), givenUp);
            lock (_inFlight)
                _inFlight.Add(asked);
            // What this thread waited for a core, which connects and sends.
            var ownWaited = HeldBack.ThisThreadWaited();
            var answer = browser.Ask(page, givenUp.Token);
            var took = Stopwatch.GetElapsedTime(asked.Began);
            ownWaited = HeldBack.ThisThreadWaited() - ownWaited;
            lock (_inFlight)
                _inFlight.Remove(asked);
            var added = _probe.SlowestSince(asked.Began);
            lock (_answers)
                _answers.Add(new(answer, took, added, ownWaited, asked.AtTheLatest));
        }
    }

    private void Watch()
    {
        while (!_stopped)
        {
            Thread.Sleep(Watching);
            // Under the lock, so that a page answered meanwhile, whose token its thread lets go, is not given up.
            lock (_inFlight)
                foreach (var asked in _inFlight)
                {
                    var took = Stopwatch.GetElapsedTime(asked.Began);
                    if (took - _probe.SlowestSince(asked.Began) >= PageBrowser.Patience)
                        asked.GivenUp.Cancel();
                    else if (took >= Longest)
                    {
                        asked.AtTheLatest = true;
                        asked.GivenUp.Cancel();
                    }
                }
        }
    }

    private sealed record InFlight(long Began, CancellationTokenSource GivenUp)
    {
        public volatile bool AtTheLatest;
    }
}

/// <param name="Took">From the ask to its answer, or to giving up.</param>
/// <param name="MachineAdded">What the machine added to a page meanwhile, as the probe's server's pages took.</param>
/// <param name="BrowserWaited">How long the thread that asked waited for a core meanwhile.</param>
/// <param name="AtTheLatest">Given up at <see cref="PageAskers.Longest"/>, before its weighed patience ran out.</param>
internal readonly record struct AskedPage(
    PageAnswer Answer,
    TimeSpan Took,
    TimeSpan MachineAdded,
    TimeSpan BrowserWaited,
    bool AtTheLatest
);
