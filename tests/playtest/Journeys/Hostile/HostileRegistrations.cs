using System.Diagnostics;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A program on the machine makes as many accounts as the server allows in a minute just before a new player starts:
/// the game tells the player that it is unavailable and asks again until the minute is over, and then the player comes
/// in, since what the server refuses does not count against the minute.
/// </summary>
public sealed class HostileRegistrations() : Journey("hostile-registrations")
{
    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var server = player.Server;
        var register = new AuthWire.RegisterAnonymousRequest { TermsAccepted = true };
        var programs = Task.Run(() => Task.WhenAll(Enumerable.Range(0, 4).Select(_ => HostileClient.Connect(server))))
            .GetAwaiter()
            .GetResult();
        foreach (var program in programs)
        {
            for (var account = 0; account < 3; account++)
                program
                    .Send((int)GameWire.ServiceType.Auth, (int)AuthWire.ClientRequestType.RegisterAnonymous, register)
                    .GetAwaiter()
                    .GetResult();
        }
        player.WaitUntil(() => server.Game.Run(realm => realm.Roster.AccountIds.Count) == 10, what: "ten accounts");

        player.ExpectErrors("failed w/ BE-Unavailable", "Exception: BackendException: BE-Unavailable", "timed out");
        var started = Stopwatch.StartNew();
        var told = 0;
        player.WaitUntil(
            () =>
            {
                foreach (var answer in new[] { "OKAY", "ACCEPT" })
                {
                    if (player.CanTap(answer))
                    {
                        told += answer == "OKAY" ? 1 : 0;
                        player.Tap(answer);
                    }
                }
                return server.Game.Run(realm => realm.Roster.AccountIds.Count) == 11;
            },
            patience: 150,
            what: "the player's account"
        );
        player.EnterGame();
        Console.WriteLine(
            $"The player was told {told} times that the game is unavailable, and came in {started.Elapsed.TotalSeconds:F0} s after the program's accounts."
        );
        player.Check(told > 0, "told that the game is unavailable while the minute lasts");
        foreach (var program in programs)
            program.Dispose();
    }
}
