using Brask.Server;
using Brask.Server.Tests.Support;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Ten programs on the machine connect to the game's server and ask for every model it will give them without a login,
/// again and again, and read nothing: what waits for them stays bounded, they are cut off, and the player plays on.
/// </summary>
public sealed class HostileSlowReader() : Journey("hostile-slow-reader")
{
    private const int Readers = 10;

    // A safety net only: a reader is cut off long before it has asked this often.
    private const int MostRequests = 100_000;

    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var server = player.Server;
        var everyModel = server.Game.Run(PublicModels.All);
        var residentBefore = Resident();
        var heapBefore = GC.GetTotalMemory(forceFullCollection: true);

        var readers = Task.Run(() =>
                Task.WhenAll(Enumerable.Range(0, Readers).Select(_ => HostileClient.Connect(server)))
            )
            .GetAwaiter()
            .GetResult();
        var requests = readers
            .Select(reader =>
                Task.Run(async () =>
                {
                    var sent = 0;
                    while (sent < MostRequests && await reader.Send(1, 1, everyModel))
                        sent++;
                    return sent;
                })
            )
            .ToArray();

        // Watched from the side, since they pile up while the player comes in.
        long mostWaiting = 0;
        var residentMost = residentBefore;
        var watch = Task.Run(async () =>
        {
            while (!requests.All(request => request.IsCompleted))
            {
                var waiting = server.Game.Run(realm => realm.Sessions.Sum(session => session.WaitingBytes));
                mostWaiting = Math.Max(mostWaiting, waiting);
                residentMost = Math.Max(residentMost, Resident());
                await Task.Delay(5);
            }
        });
        player.EnterGame();
        player.WaitUntil(() => watch.IsCompleted, patience: 120, what: "every reader cut off");
        player.WaitUntil(() => server.Game.Run(realm => realm.Sessions.Count) == 1, what: "only the player's session");
        var ended = Task.Run(() => Task.WhenAll(readers.Select(reader => reader.WasEnded()))).GetAwaiter().GetResult();
        foreach (var reader in readers)
            reader.Dispose();

        var sent = requests.Sum(request => request.Result);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var residentAfter = Resident();
        var heapAfter = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine(
            $"{Readers} readers sent {sent} requests, and {player.Log.Count(line => line.StartsWith("Dropped a connection", StringComparison.Ordinal))} were dropped for what waited; "
                + $"at most {mostWaiting / 1024} KiB waited for them; "
                + $"resident {residentBefore >> 20} MB before, at most {residentMost >> 20} MB, {residentAfter >> 20} MB after; "
                + $"managed heap {heapBefore >> 20} MB before, {heapAfter >> 20} MB after."
        );

        player.Check(
            requests.All(request => request.Result < MostRequests) && !readers.Any(reader => reader.GaveUp),
            "every reader cut off by the server"
        );
        player.Check(ended.All(wasEnded => wasEnded), "every reader's connection ended");
        player.Check(mostWaiting <= GameServer.MostWaitingBytesInAll, "what waits bounded for all of them together");

        // Still served: a request after all that is answered.
        var answered = false;
        Core.Services.Gateway.Gateway.TimeSync().Done(_ => answered = true);
        player.WaitUntil(() => answered, what: "a time sync answered");
        player.Check(server.Game.Run(realm => realm.Sessions.Single().Identity) is not null, "the player logged in");
    }

    private static long Resident() => Environment.WorkingSet;
}
