using Brask.Core.Services.Network;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A new player's game is stopped on the terms for three minutes, as a debugger or the system's stop signal would hold
/// it, and goes on: the connection that the server ended meanwhile comes back, the attempt to log in that waits for
/// the player goes on over the new one, and nothing of it is an error.
/// </summary>
public sealed class StoppedAtTerms() : Journey("stopped-at-terms")
{
    private static readonly TimeSpan Stopped = TimeSpan.FromMinutes(3);

    protected override void Play(Player player)
    {
        player.See("terms and conditions");
        var connections = 0;
        Websocket.OnConnected += () => connections++;
        connections = 0;

        // No frame passes while both clocks move on, beyond every request's time and the server's patience with a
        // quiet connection without a login, which it ends as it comes to.
        var connection = player.Server.Game.Run(realm => realm.Sessions.Single());
        player.Skip(Stopped);
        connection.Dispose();
        player.WaitUntil(() => connections > 0 && Websocket.IsConnected(), what: "connected again");

        player.EnterGame();
        player.Check(player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 1, "one account");
    }
}
