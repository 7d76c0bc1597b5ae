using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A player whose profile loses its login, its device id or both comes back to his own rider, without the terms that
/// would make a new one, and not to another program's account.
/// </summary>
public sealed class LostLogin() : Journey("lost-login")
{
    private const string DeviceId = "device-id";
    private const string Secrets = "secrets.bin";

    // Which identity files each start after the first finds lost.
    private static readonly string[][] Losses =
    [
        [DeviceId, Secrets],
        [Secrets],
        [DeviceId],
    ];

    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases => [Play, .. Losses.Select(_ => (Action<Player>)ComeBack)];

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        File.WriteAllText(PlayerFile(player), LoggedIn(player).Single());
        // Another program's account, made after the player's: never the one that a lost login finds.
        player.Server.AddVeteran("another-program");
    }

    public override void BeforePhase(int phase, string profile)
    {
        if (phase == 0)
        {
            return;
        }
        foreach (var lost in Losses[phase - 1])
        {
            if (lost == DeviceId)
            {
                File.Delete(Path.Combine(profile, DeviceId));
            }
            else
            {
                // Garbled in place, as a bad sector or a half-copied profile leaves it: it no longer matches its key.
                var secrets = Path.Combine(profile, "client", "local", Secrets);
                File.WriteAllBytes(secrets, [.. File.ReadAllBytes(secrets).Select(value => (byte)~value)]);
            }
        }
    }

    private static void ComeBack(Player player)
    {
        var terms = Localizer.Get("dialog.privacypolicy.tac");
        player.WaitUntil(
            () =>
            {
                player.Check(!player.Sees(terms), "no terms: this profile's player is known");
                return ViewUtility.IsActiveAndLoaded<HomeDistrictView>() && !player.Sees("LoadingScreen");
            },
            patience: 60,
            what: "the veteran's district"
        );

        var players = player.Server.Game.Run(realm => realm.Roster.AccountIds.Count);
        player.Check(players == 2, $"the player and the program's, not {players} accounts");
        player.Check(
            LoggedIn(player).SequenceEqual([File.ReadAllText(PlayerFile(player))]),
            "the game logged in as him"
        );
    }

    private static string PlayerFile(Player player) => Path.Combine(player.ProfileFolder, "journey-player");

    private static string[] LoggedIn(Player player) =>
        player.Server.Game.Run(realm =>
            realm.Sessions.Select(session => session.Identity?.AccountId).OfType<string>().ToArray()
        );
}
