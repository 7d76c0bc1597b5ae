namespace Brask.Playtest.Journeys;

/// <summary>
/// A new player reads the terms for longer than the server keeps a quiet connection without a login, over the real
/// socket: the game asks the time meanwhile, keeps its connection, and the player comes in at the first tap.
/// </summary>
public sealed class SlowTerms() : Journey("slow-terms")
{
    // Above the half minute between the client's questions, with room for a slow machine; the game's limit is longer.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(45);

    public override bool NeedsSocket => true;

    public override TimeSpan? LoginTimeLimit => Limit;

    protected override void Play(Player player)
    {
        // The subscriptions that wait for the login time out meanwhile, and are tried again.
        player.ExpectErrors("timed out");
        player.See("terms and conditions");
        var connection = player.Server.Game.Run(realm => realm.Sessions.Single());
        player.Wait((float)Limit.TotalSeconds * 2.5f);
        player.Check(
            player.Server.Game.Run(realm => realm.Sessions.SequenceEqual([connection])) && !connection.IsClosed,
            "the connection kept while the player reads"
        );
        player.EnterGame();
        player.Check(player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 1, "one account");
    }
}
