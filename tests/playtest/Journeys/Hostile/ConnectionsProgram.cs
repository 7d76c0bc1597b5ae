using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using Brask.Server.Hosting;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Another program on the machine, in a process of its own as it is for a player: it opens connections to the game's
/// socket at the journey's word, read a line at a time from its input, and says on its output which were let in and
/// how long each took from its connection to the port to its refusal. It ends when its input does, and by itself once its time is up.
/// </summary>
internal static class ConnectionsProgram
{
    /// <summary>The playtest program's hidden command that runs it.</summary>
    public const string Command = "other-program-connections";

    private const int TriesAgain = 5;

    /// <param name="address">The game's socket, as its client was given it.</param>
    /// <param name="pin">The hash of the server's certificate, the only one trusted.</param>
    /// <param name="lasts">How long it may run at most, whatever the journey does.</param>
    public static int Run(Uri address, byte[] pin, TimeSpan lasts)
    {
        // A table of its own, as large as the machine lets it have, since its ends are no longer the game's.
        DescriptorTable.RaiseToHard();
        using var timeUp = OtherProcess.EndsAfter(Command, lasts);
        var held = new List<HostileClient?>();
        try
        {
            Console.WriteLine("ready");
            while (Console.ReadLine() is { } line && line != "quit")
            {
                var words = line.Split(' ');
                var number = int.Parse(words[1], CultureInfo.InvariantCulture);
                switch (words[0])
                {
                    case "open":
                        var (attempts, again) = OpenAgainWhenCut(address, pin, number);
                        foreach (var (client, took, failure, _) in attempts)
                        {
                            var ms = took.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture);
                            if (client is not null)
                            {
                                held.Add(client);
                                Console.WriteLine($"let-in {held.Count - 1} {ms}");
                            }
                            else
                            {
                                var word = failure is OperationCanceledException ? "gave-up" : "refused";
                                Console.WriteLine($"{word} {ms} {Reason(failure!)}");
                            }
                        }
                        Console.WriteLine($"opened {again}");
                        break;
                    case "close":
                        held[number]?.Dispose();
                        held[number] = null;
                        Console.WriteLine($"closed {number}");
                        break;
                    default:
                        throw new InvalidOperationException($"Not a word of the journey's: {line}");
                }
            }
            return 0;
        }
        finally
        {
            foreach (var client in held)
                client?.Dispose();
        }
    }

    /// <summary>
    /// Tries them all at once, and again, a few times, those that the server may have cut at its handshake's limit,
    /// which a machine with no core to spare makes the server reach in a burst: a refusal that the game means comes at
    /// once, and it comes again however often it is tried. Answers the last try of each, and how many tries were again.
    /// </summary>
    /// <remarks>
    /// The limit runs from the server's accept, which comes after this program began to connect, but may come before
    /// this program's own thread notes that the connection is made, which a starved machine delays: one that failed
    /// once the limit had passed since it began may have been cut there, wherever its own measure ends.
    /// </remarks>
    private static (Attempt[] Attempts, int Again) OpenAgainWhenCut(Uri address, byte[] pin, int count)
    {
        var attempts = Open(address, pin, count);
        var again = 0;
        for (var round = 0; round < TriesAgain; round++)
        {
            var cut = Enumerable
                .Range(0, count)
                .Where(each =>
                    attempts[each] is { Client: null, SinceBegun: var since } && since >= HandshakeTurns.HandshakeLimit
                )
                .ToList();
            if (cut.Count == 0)
                break;
            again += cut.Count;
            var retried = Open(address, pin, cut.Count);
            for (var each = 0; each < cut.Count; each++)
                attempts[cut[each]] = retried[each];
        }
        return (attempts, again);
    }

    /// <summary>
    /// Tries them all at once, each timed from its connection to the port, and from the moment this program began it.
    /// </summary>
    private static Attempt[] Open(Uri address, byte[] pin, int count) =>
        Task.WhenAll(
                Enumerable
                    .Range(0, count)
                    .Select(_ =>
                        Task.Run(async () =>
                        {
                            // From the moment the server's port took it: what comes before is this program's own
                            // queue of connections to make, and the machine's.
                            var took = new Stopwatch();
                            var begun = Stopwatch.StartNew();
                            try
                            {
                                var client = await HostileClient.Connect(address, pin, took.Start);
                                return new Attempt(client, took.Elapsed, null, begun.Elapsed);
                            }
                            catch (Exception failure)
                                when (failure
                                        is WebSocketException
                                            or HttpRequestException
                                            or IOException
                                            or OperationCanceledException
                                )
                            {
                                return new Attempt(null, took.Elapsed, failure, begun.Elapsed);
                            }
                        })
                    )
            )
            .GetAwaiter()
            .GetResult();

    /// <param name="Took">From the connection to the port to its end, as the journey weighs it.</param>
    /// <param name="SinceBegun">From the moment this program began to connect.</param>
    private readonly record struct Attempt(
        HostileClient? Client,
        TimeSpan Took,
        Exception? Failure,
        TimeSpan SinceBegun
    );

    /// <summary>What ended the attempt, innermost first, on one line.</summary>
    private static string Reason(Exception failure)
    {
        var innermost = failure;
        while (innermost.InnerException is { } inner)
            innermost = inner;
        return $"{innermost.GetType().Name}: {innermost.Message}".ReplaceLineEndings(" ");
    }
}
