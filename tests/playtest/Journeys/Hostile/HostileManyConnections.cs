using Brask.Server.Hosting;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Once the player is in, a program on the machine, in a process of its own, opens more connections than the server
/// keeps without a login on the game's port, all at once: the excess is refused at once, the game's descriptors stay far
/// from full, the player is still answered and comes back in while every place is held, and a connection is let in
/// again once one has gone.
/// </summary>
public sealed class HostileManyConnections() : Journey("hostile-many-connections")
{
    /// <summary>A common default on Linux, and low enough for the bound to be reached in a second or two.</summary>
    private const int Descriptors = 1024;

    private const int Excess = 256;

    // The other program ends by itself after this, however the journey goes.
    private static readonly TimeSpan Lasts = TimeSpan.FromMinutes(5);

    // A refusal is a close, not a wait: a connection held until the server's handshake gave up would take its 10 s. On
    // a busy machine, the server's accepting of the whole burst takes seconds (up to 6 s seen at a load of 180).
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(10);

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
        // The game's own come inside the process, and take none of the ports' places.
        player.Check(gate.Open == (0, 0) && gate.OwnOpen > 0, "the game's own connections counted apart");
        var residentBefore = Environment.WorkingSet;
        var descriptorsBefore = DescriptorTable.OpenNow();

        using var program = OtherProgram.Start(server, Lasts);
        var attempts = program.Open(gate.Limits.GamePortWithoutLogin + Excess);
        var admitted = attempts.Where(attempt => attempt.Id is not null).Select(attempt => attempt.Id!.Value).ToList();
        var refused = attempts
            .Where(attempt => attempt.Id is null && !attempt.GaveUp)
            .Select(attempt => attempt.Took)
            .ToList();
        var open = gate.Open;
        var residentAtBound = Environment.WorkingSet;
        var descriptorsAtBound = DescriptorTable.OpenNow();
        Console.WriteLine(
            $"{attempts.Count} connections tried by another process against a bound of {gate.Limits.GamePortWithoutLogin} without a login and {gate.Limits.GamePortInAll} in all on the game's port: "
                + $"{admitted.Count} let in, {refused.Count} refused, {attempts.Count(attempt => attempt.GaveUp)} given up, "
                + $"{program.TriedAgain} tried again after the server cut them at its handshake's limit, "
                + $"the slowest refusal in {(refused.Count > 0 ? refused.Max().TotalMilliseconds : 0):0} ms; "
                + $"{open.InAll} open, {open.WithoutLogin} without a login; "
                + $"the game's descriptors {descriptorsBefore} before, {descriptorsAtBound} at the bound, of {Descriptors}, {gate.Limits.KeptForTheGame} kept for the game; "
                + $"resident {residentBefore >> 20} MB before, {residentAtBound >> 20} MB at the bound; "
                + "refused by: "
                + string.Join(
                    ", ",
                    attempts
                        .Where(attempt => attempt.Failure is not null)
                        .GroupBy(attempt => attempt.Failure)
                        .Select(failures => $"{failures.Count()} {failures.Key}")
                )
        );

        player.Check(
            open.WithoutLogin == gate.Limits.GamePortWithoutLogin && admitted.Count == gate.Limits.GamePortWithoutLogin,
            $"as many let in without a login as the bound of {gate.Limits.GamePortWithoutLogin}, and no more: {admitted.Count} let in, {open.WithoutLogin} open"
        );
        player.Check(open.InAll == open.WithoutLogin, "the player's session not among the port's");
        player.Check(
            refused.Count == attempts.Count - admitted.Count && refused.All(took => took < AtOnce),
            $"the excess refused within {AtOnce.TotalSeconds} s: {refused.Count(took => took < AtOnce)} of {attempts.Count - admitted.Count}"
        );
        player.Check(
            player.Log.Count(line => line.Contains(" connection(s): at most ", StringComparison.Ordinal)) == 1,
            "one line in the log for the whole burst"
        );
        // Only the server's end of each connection is in this process; the other program's are in its own, and the
        // game's own connections hold none.
        player.Check(
            descriptorsAtBound - open.InAll <= gate.Limits.KeptForTheGame,
            $"the game's own descriptors within the {gate.Limits.KeptForTheGame} kept for them"
        );
        player.Check(
            descriptorsAtBound < Descriptors - ConnectionLimits.OpenedLater,
            "room kept in the process for what the game opens later, with the server's ends at the bound"
        );

        // The player is still answered, and plays on.
        var answered = false;
        Core.Services.Gateway.Gateway.TimeSync().Done(_ => answered = true);
        player.WaitUntil(() => answered, what: "a time sync answered");

        // The game's own connections have places of their own: its socket comes back once it has dropped.
        var game = server.Game;
        bool PlayerIn() =>
            game.Run(realm => realm.Sessions.Any(session => session.IsOwn && session.Identity is not null));
        game.Disconnect(game.Run(realm => realm.Sessions.Single(session => session.Identity is not null)));
        player.Check(!PlayerIn(), "the player's session gone");
        player.WaitUntil(PlayerIn, what: "the player logged in again");
        answered = false;
        Core.Services.Gateway.Gateway.TimeSync().Done(_ => answered = true);
        player.WaitUntil(() => answered, what: "a time sync answered again");
        player.Check(program.Open(1) is [{ Id: null, GaveUp: false }], "another program's connection still refused");

        // One goes, and another may come.
        program.Close(admitted[0]);
        player.WaitUntil(() => gate.Open.WithoutLogin < gate.Limits.GamePortWithoutLogin, what: "a connection gone");
        player.Check(program.Open(1) is [{ Id: not null }], "a connection let in again");
        program.Quit();
        player.WaitUntil(() => gate.Open.WithoutLogin == 0, what: "the rest of them gone");
    }
}
