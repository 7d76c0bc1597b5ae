/*
 * Draws league opponents for a promoted player and checks two things about their crews: that no
 * name clashes, and that no crew shrinks when the player owns every recruit. xUnit builds a new
 * instance for each test case, so each one starts with its own server and its own veteran,
 * promoted in the constructor. The tests reach the services inside Run and carry plain lists out
 * of it to assert on. Hire prepares the player's crew in both tests.
 */
using Brask.GameData.Characters;
using Brask.Server.Characters;
using Brask.Server.Leagues;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Brask.Server.Scenarios;

namespace Brask.Server.Tests.Leagues;

/// <summary>What the three cards of the league's opponents show, drawn again and again for a veteran.</summary>
public sealed class LeagueRivalNamesTests : IDisposable
{
    /// <summary>
    /// One draw could miss a clash by luck, so the test repeats it.
    /// </summary>
    private const int Draws = 40;

    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public LeagueRivalNamesTests()
    {
        _player = _server.NewPlayer();
        _server.Run(realm => realm.Get<Veterans>().Promote(_player.AccountId));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A veteran as he comes; one whose road name starts as a rival's can, with recruits named as rivals can be;
    /// and one with half of all recruits, so that the other half is just enough for three crews of five.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("Salty Sue", new[] { "Lucky", "Gunner", "Pepper" })]
    [InlineData(
        "Lucky Lou",
        new[] { "Mike", "Tico", "Sean", "June", "Dozer", "Cherry", "Stitch", "Spike", "Dolly", "Moose", "Roxy", "Ace" }
    )]
    public void No_card_shows_a_name_twice_or_one_of_the_players_crew(string? playerName, string[] hired)
    {
        var id = _player.AccountId;
        var crew = _server.Run(realm =>
        {
            if (playerName is not null)
                realm.Get<PlayerProfiles>()[id].Name = playerName;
            foreach (var recruit in Recruits.All.Where(recruit => hired.Contains(recruit.GivenName)))
                Hire(realm, id, recruit);
            // The avatar's cast name gives way to the first word of the profile's name, so "Lucky
            // Lou" puts "Lucky" on the list of names that no rival may show.
            var own = realm.Get<Crews>()[id].Chars.Select(member => Cast.Find(member.CharId)!.GivenName).ToList();
            own.Remove(Cast.Avatar.GivenName);
            own.Add(realm.Get<PlayerProfiles>()[id].Name.Split(' ')[0]);
            return own;
        });
        // Guards the set-up: the filter above silently skips a name that no recruit has, and a
        // misspelt one would weaken the test unnoticed.
        Assert.Superset(hired.ToHashSet(), crew.ToHashSet());

        var avoid = new HashSet<string>();
        for (var draw = 0; draw < Draws; draw++)
        {
            var shown = _server.Run(realm =>
            {
                var opponents = realm.Get<LeagueRivals>().Draw(id, avoid);
                // Replaced, not added to: only the last three are avoided, and earlier opponents
                // may come back.
                avoid = [.. opponents.Select(opponent => opponent.AccountId)];
                return opponents
                    .SelectMany(opponent =>
                        opponent.BattleOpponent.BattleChars.Values.Select(fighter =>
                            fighter.CharKind == GameWire.CharKind.Avatar
                                ? realm.Get<SimulatedPlayers>().Find(opponent.AccountId)!.Name.Split(' ')[0]
                                : Cast.Find(fighter.CharId)!.GivenName
                        )
                    )
                    .ToList();
            });
            // The names of all the cards are in one list, so a clash between two crews fails just
            // as one within a crew does.
            Assert.Equal(shown.Count, shown.Distinct(StringComparer.OrdinalIgnoreCase).Count());
            Assert.Empty(shown.Intersect(crew, StringComparer.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void A_crew_keeps_its_size_when_the_player_has_every_recruit()
    {
        var id = _player.AccountId;
        var sizes = _server.Run(realm =>
        {
            foreach (var recruit in Recruits.All)
                Hire(realm, id, recruit);
            return realm
                .Get<LeagueRivals>()
                .Draw(id, new HashSet<string>())
                .Select(opponent =>
                    (
                        LeagueRivals.CrewOf(realm.Get<SimulatedPlayers>().Find(opponent.AccountId)!).NumCharsAllowed,
                        opponent.BattleOpponent.BattleChars.Count
                    )
                )
                .ToList();
        });
        // The first number is the size that the rival's crew is allowed, the second the fighters
        // on his card.
        Assert.All(sizes, size => Assert.Equal(size.Item1, size.Item2));
    }

    /// <summary>
    /// Can be called for a recruit who is already there: it enlists only a missing one and reveals
    /// only a hidden one. The second Find has to come after Enlist, to see the member just added.
    /// </summary>
    internal static void Hire(Realm realm, string accountId, Recruit recruit)
    {
        var crews = realm.Get<Crews>();
        if (crews.Find(accountId, recruit.Id) is null)
            crews.Enlist(accountId, recruit);
        if (crews.Find(accountId, recruit.Id) is { Revealed: false })
            crews.Reveal(accountId, recruit.Id);
    }
}
