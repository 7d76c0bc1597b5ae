/*
 * Collects the messages that the reference tests walk, each with a path that names it in a fault.
 * Served starts a server, promotes one account to a veteran and builds that account's models and
 * the simulated players' cards; Story adds rewards, opponents and places straight from the static
 * data. References is then found from all of these once, and the tests share it.
 */
using Brask.GameData.Characters;
using Brask.GameData.Story;
using Brask.Server;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Brask.Server.Scenarios;
using Google.Protobuf;

namespace Brask.Content.Tests.References;

/// <summary>Everything that a client can be sent: each model as a veteran has it, and what is still ahead of or behind them.</summary>
internal static class GameDataRoots
{
    private const string AccountId = "00000000-0000-0000-0000-000000000001";

    private static readonly DateTime Today = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Static initialisers run in textual order: Today has to stand above this line, which starts a
    /// server with it, and References below, since it reads All.
    /// </summary>
    public static IReadOnlyList<(string Path, IMessage Message)> All { get; } = [.. Served(), .. Story()];

    public static IReadOnlyList<Reference> References { get; } =
    [
        .. All.SelectMany(root => ReferenceFinder.In(root.Message, root.Path)),
        .. Factions.All.Select(faction => new Reference(Referent.Text, faction.Name.Key, nameof(Factions))),
    ];

    private static List<(string, IMessage)> Served()
    {
        // A fixed seed and clock keep chance and the current date out of what the server builds,
        // so that a fault can be reproduced.
        using var server = new GameServer(new ServerOptions { Seed = 1, Clock = () => Today });
        server.Run(realm =>
        {
            // The account joins the roster before it is promoted, and both are done before any
            // model is built.
            realm.Roster.Add(AccountId);
            realm.Get<Veterans>().Promote(AccountId);
        });
        // The result is a filled list, not a lazy query, because the server is disposed as soon as
        // this method returns.
        return server.Run<List<(string, IMessage)>>(realm =>
            [
                .. realm
                    .Models.Where(model => model.Service != GameWire.ServiceType.Auth)
                    .Select(model => (model.MessageType.FullName!, model.Build(AccountId))),
                .. realm
                    .Get<SimulatedPlayers>()
                    .All.Select(player => (player.Name, (IMessage)realm.Get<Cards>().Find(player.AccountId)!)),
            ]
        );
    }

    private static IEnumerable<(string, IMessage)> Story()
    {
        foreach (var mission in Missions.All)
        {
            yield return ($"{mission.Key}.reward", mission.Reward);
            yield return ($"{mission.Key}.opponent", mission.Squad.ToOpponent());
        }
        foreach (var chapter in StoryConstants.Campaigns.SelectMany(campaign => campaign.Chapters))
        {
            foreach (var squad in chapter.Squads)
                yield return ($"{chapter.Key}.opponent", squad.ToOpponent());
        }
        foreach (var hunt in Hunts.All)
        {
            foreach (var boss in Enum.GetValues<MissionWire.HuntBossId>())
                yield return ($"hunts.{hunt.Id}.{boss}", hunt.SquadOf(boss).ToOpponent());
            foreach (var place in hunt.Haunts.Append(hunt.Lair))
                yield return ($"hunts.{hunt.Id}.location", GameData.Battles.Places.ToWire(place));
        }
    }
}
