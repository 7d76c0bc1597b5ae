using System.Diagnostics;
using Brask.Server.Hosting;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Once the player is in, a program on the machine opens more connections than the server keeps without a login, all at
/// once: the excess is refused at once, the process's descriptors stay far from full, the player is still answered,
/// and a connection is let in again once one has gone.
/// </summary>
public sealed class HostileManyConnections() : Journey("hostile-many-connections")
{
    /// <summary>A common default on Linux, and low enough for the bound to be reached in a second or two.</summary>
    private const int Descriptors = 1024;

    private const int Excess = 256;

    // Far below the client's own patience: a refusal is a close, not a wait.
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(5);

    public override bool NeedsSocket => true;

    public override int? DescriptorLimit => Descriptors;

    protected override void Play(Player player)
    {
        var server = player.Server;
        var gate = server.Connections;
        player.Check(
            gate.Limits.InAll < ConnectionLimits.MostInAll
                && gate.Limits.KeptForTheGame + 2 * gate.Limits.InAll <= Descriptors,
            "the bounds taken from the lowered limit, with half of what the game does not keep left free"
        );
        player.EnterGame();
        var residentBefore = Environment.WorkingSet;
        var descriptorsBefore = DescriptorTable.OpenNow();

        var attempts = Task.Run(() =>
                Task.WhenAll(
                    Enumerable
                        .Range(0, gate.Limits.WithoutLogin + Excess)
                        .Select(_ =>
                            Task.Run(async () =>
                            {
                                var took = Stopwatch.StartNew();
                                var client = await HostileClient.TryConnect(server);
                                return (Client: client, Took: took.Elapsed);
                            })
                        )
                )
            )
            .GetAwaiter()
            .GetResult();
        var admitted = attempts
            .Where(attempt => attempt.Client is not null)
            .Select(attempt => attempt.Client!)
            .ToList();
        var refused = attempts.Where(attempt => attempt.Client is null).Select(attempt => attempt.Took).ToList();
        var open = gate.Open;
        var residentAtBound = Environment.WorkingSet;
        var descriptorsAtBound = DescriptorTable.OpenNow();
        Console.WriteLine(
            $"{attempts.Length} connections tried against a bound of {gate.Limits.WithoutLogin} without a login and {gate.Limits.InAll} in all: "
                + $"{admitted.Count} let in, {refused.Count} refused, the slowest refusal in {(refused.Count > 0 ? refused.Max().TotalMilliseconds : 0):0} ms; "
                + $"{open.InAll} open, {open.WithoutLogin} without a login; "
                + $"descriptors {descriptorsBefore} before, {descriptorsAtBound} at the bound, of {Descriptors}, {gate.Limits.KeptForTheGame} kept for the game; "
                + $"resident {residentBefore >> 20} MB before, {residentAtBound >> 20} MB at the bound."
        );

        player.Check(
            open.WithoutLogin == gate.Limits.WithoutLogin,
            "as many without a login as the bound, and no more"
        );
        player.Check(open.InAll > open.WithoutLogin, "the player's session counted as logged in");
        player.Check(refused.Count >= Excess && refused.All(took => took < AtOnce), "the excess refused at once");
        player.Check(
            player.Log.Count(line => line.Contains(" connection(s): at most ", StringComparison.Ordinal)) == 1,
            "one line in the log for the whole burst"
        );
        // The other program's ends are in this process too, and the server's end of each connection.
        player.Check(
            descriptorsAtBound - admitted.Count - open.InAll <= gate.Limits.KeptForTheGame,
            $"the game's own descriptors within the {gate.Limits.KeptForTheGame} kept for them"
        );
        player.Check(
            descriptorsAtBound < Descriptors - ConnectionLimits.OpenedLater,
            "room kept in the process for what the game opens later, the other program's ends here included"
        );

        // The player is still answered, and plays on.
        var answered = false;
        Core.Services.Gateway.Gateway.TimeSync().Done(_ => answered = true);
        player.WaitUntil(() => answered, what: "a time sync answered");

        // The game's own connections are let in past the bounds: its socket comes back once it has dropped.
        var game = server.Game;
        game.Disconnect(game.Realm.Sessions.ToArray().Single(session => session.Identity is not null));
        player.Check(gate.Open.InAll == gate.Open.WithoutLogin, "the player's session gone");
        player.WaitUntil(() => gate.Open.InAll > gate.Open.WithoutLogin, what: "the player logged in again");
        answered = false;
        Core.Services.Gateway.Gateway.TimeSync().Done(_ => answered = true);
        player.WaitUntil(() => answered, what: "a time sync answered again");
        using var notYet = Task.Run(() => HostileClient.TryConnect(server)).GetAwaiter().GetResult();
        player.Check(notYet is null, "another program's connection still refused");

        // One goes, and another may come.
        admitted[0].Dispose();
        player.WaitUntil(() => gate.Open.WithoutLogin < gate.Limits.WithoutLogin, what: "a connection gone");
        using var another = Task.Run(() => HostileClient.TryConnect(server)).GetAwaiter().GetResult();
        player.Check(another is not null, "a connection let in again");
        foreach (var client in admitted.Skip(1))
            client.Dispose();
        player.WaitUntil(
            () => gate.Open.WithoutLogin <= open.WithoutLogin - admitted.Count + 1,
            what: "the rest of them gone"
        );
    }
}
