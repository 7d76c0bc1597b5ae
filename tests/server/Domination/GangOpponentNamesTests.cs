/*
 * Checks that the crews shown together on one list never share a given name with each other or
 * with the player's own crew, in domination and in the holiday campaign. Both theories follow one
 * path: Prepare sets the player's name and hires, Own collects the names to be avoided, and
 * ShowsEachOnce compares them with the list. Two further tests look at the game data and the
 * squads themselves: whether the gangs have names enough, and what happens when they run out.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.Server.Characters;
using Brask.Server.Profiles;
using Brask.Server.Scenarios;
using Brask.Server.Tests.Leagues;
using DominationKind = Generated.Quarrin.Services.Domination.ClientRequestType;
using Dominion = Generated.Quarrin.Services.Domination;
using Holiday = Generated.Quarrin.Services.Holiday;
using HolidayKind = Generated.Quarrin.Services.Holiday.ClientRequestType;

namespace Brask.Server.Tests.Domination;

/// <summary>The gangs' crews that one list shows together: domination's three cards and a holiday chapter's battles.</summary>
public sealed class GangOpponentNamesTests
{
    /// <summary>
    /// A player as he comes; one whose road name is the first of the gang's own; and one with every recruit.
    /// </summary>
    public static TheoryData<bool, bool> Crews =>
        new()
        {
            { false, false },
            { true, false },
            { true, true },
        };

    [Theory]
    [MemberData(nameof(Crews))]
    public void Domination_cards_show_no_name_twice_nor_one_of_the_players_crew(bool gangName, bool everyRecruit)
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        // The gang of the first league's faction, which a new club meets, so that a name borrowed
        // from it can really clash with the cards.
        var gang = Gangs.Of(Factions.All.First(faction => faction.Id == DominationRules.Leagues[0].FactionId));
        // Comes before the club is founded, so that the player's name and hires are settled before
        // there are cards for that club.
        Prepare(server, player, gang, gangName, everyRecruit);
        server.FoundVeteranClub(player);
        var crew = Own(server, player);
        var cards = player.Model<Dominion.OpponentsServerModel>().Opponents.Select(card => card.BattleOpponent);
        Assert.Equal(3, cards.Count());
        ShowsEachOnce(cards, crew);
    }

    [Theory]
    [MemberData(nameof(Crews))]
    public void A_holiday_chapter_shows_no_name_twice_nor_one_of_the_players_crew(bool gangName, bool everyRecruit)
    {
        // Starts the server inside a holiday season, a day and an hour after its start: a season
        // from the 1st at midnight gives the 2nd at 01:00.
        var season = HolidayRules.Calendar.At(TestServer.Start).Season;
        using var server = new TestServer(now: season.Start.AddDays(1).AddHours(1));
        var player = server.NewPlayer();
        var gang = Gangs.Of(Factions.All.First(faction => faction.Id == HolidayRules.Chapters[0].OpponentFactionId));
        Prepare(server, player, gang, gangName, everyRecruit);
        var crew = Own(server, player);

        player.Send(HolidayKind.StartCampaign, new Holiday.StartCampaignRequest());

        var battles = player.Model<Holiday.CampaignServerModel>().ChapterBattles.Select(b => b.BattleOpponent);
        // With a single battle, a name repeated between battles could never show up.
        Assert.True(battles.Count() > 1, "a chapter of several battles");
        ShowsEachOnce(battles, crew);
    }

    [Fact]
    public void Squads_keep_their_size_when_every_name_is_taken()
    {
        foreach (var gang in Gangs.All)
        {
            // Every rank-and-file name is marked as shown beforehand, so Take has no unused one
            // left to give. The squad must then repeat names instead of shrinking, which is why
            // distinct ids are counted here and not names.
            var taken = new ShownNames(gang.RankAndFile.Select(person => person.GivenName));
            var squad = new Squad(gang, Level: 3, Squad.MaxSize) { Variant = 2 };
            var fighters = squad.ToOpponent(taken.Take).BattleChars.Values.Select(fighter => fighter.CharId).ToList();
            Assert.Equal(Squad.MaxSize, fighters.Distinct().Count());
        }
    }

    [Fact]
    public void Every_gang_has_three_full_crews_of_names_of_their_own()
    {
        var recruits = Recruits.All.Select(recruit => recruit.GivenName).ToHashSet();
        foreach (var gang in Gangs.All)
        {
            var names = gang.Everyone.Select(person => person.GivenName).ToList();
            // Three crews can be on show at once, and the strict comparison demands at least one
            // person to spare for a name the player has taken: with squads of 5, a gang needs 16.
            Assert.True(gang.RankAndFile.Count > 3 * Squad.MaxSize, $"{gang.Faction.Id} has {gang.RankAndFile.Count}");
            Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
            Assert.DoesNotContain(names, recruits.Contains);
        }
    }

    // Names the player and hires whom the case asks for.
    private static void Prepare(TestServer server, TestClient player, Gang gang, bool gangName, bool all)
    {
        var id = player.AccountId;
        server.Run(realm =>
        {
            // The added word makes the player's full name differ from the gang member's, while its
            // first part is still the same given name.
            if (gangName)
                realm.Get<PlayerProfiles>()[id].Name = gang.RankAndFile[0].GivenName + " Kid";
            if (all)
                foreach (var recruit in Recruits.All)
                    LeagueRivalNamesTests.Hire(realm, id, recruit);
        });
    }

    // What the player's crew is called on its cards.
    private static HashSet<string> Own(TestServer server, TestClient player)
    {
        var id = player.AccountId;
        return server.Run(realm =>
        {
            // The avatar is left out because its card carries the player's chosen name, not the
            // one in the cast; that name is added below. The set ignores case, and so does any
            // Contains on it.
            var own = realm
                .Get<Crews>()[id]
                .Chars.Where(member => member.CharId != Cast.Avatar.Id)
                .Select(member => Cast.Find(member.CharId)!.GivenName)
                .ToHashSet(StringComparer.OrdinalIgnoreCase);
            own.Add(ShownNames.FirstOf(realm.Get<PlayerProfiles>()[id].Name));
            return own;
        });
    }

    private static void ShowsEachOnce(IEnumerable<BattleWire.Opponent> list, HashSet<string> crew)
    {
        // Flattens all crews into one list, so a name repeated within a crew and one repeated
        // across two crews are both caught.
        var shown = list.SelectMany(opponent => opponent.BattleChars.Values)
            .Select(fighter => Cast.Find(fighter.CharId)!.GivenName)
            .ToList();
        // Grouping ignores case, so "Rex" and "REX" count as one name shown twice; the keys of
        // such groups go into the failure message.
        var twice = shown.GroupBy(name => name, StringComparer.OrdinalIgnoreCase).Where(name => name.Count() > 1);
        Assert.True(!twice.Any(), $"shown twice: {string.Join(", ", twice.Select(name => name.Key))}");
        Assert.DoesNotContain(shown, crew.Contains);
    }
}
