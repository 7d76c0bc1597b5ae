namespace Brask.Playtest.Journeys;

/// <summary>A player who refuses the terms, and on the next start really reads them.</summary>
public sealed class Consent() : Journey("consent")
{
    public override IReadOnlyList<Action<Player>> Phases => [Play, ReadSlowly];

    protected override void Play(Player player)
    {
        player.Tap("Cancel");
        player.Check(player.HasQuit && player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 0);
    }

    private static void ReadSlowly(Player player)
    {
        // The subscriptions that wait for the login time out meanwhile, and are tried again.
        player.ExpectErrors("timed out");
        player.See("terms and conditions");
        player.Wait(90);
        player.EnterGame();
    }
}
