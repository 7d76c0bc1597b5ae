/*
 * Checks that the profile card attached to a ranking entry stays out of cloning, equality and
 * serialization. Both tests pass a filled entry to one generic helper.
 */
using Generated.Customizations.RankingEntries;
using Google.Protobuf;

namespace Brask.Protocol.Tests;

public class RankingEntryTests
{
    private static readonly ProfileWire.Profile Card = new() { Name = "Dutch" };

    [Fact]
    public void A_crew_entry_keeps_its_card_to_itself() =>
        AssertCardIsClientOnly(
            new CharacterWire.CrewRankingEntry
            {
                Rank = 1,
                AccountId = "a",
                Points = 3,
                Profile = Card,
            }
        );

    [Fact]
    public void A_district_entry_keeps_its_card_to_itself() =>
        AssertCardIsClientOnly(
            new HomeWire.BuildingRankingEntry
            {
                Rank = 1,
                AccountId = "a",
                Points = 3,
                Profile = Card,
            }
        );

    private static void AssertCardIsClientOnly<T>(T entry)
        where T : IMessage<T>, IPlayerRanking
    {
        var copy = entry.Clone();

        // The entry holds the card itself, its clone has none, and still the two are equal.
        Assert.Same(Card, entry.Profile);
        Assert.Null(copy.Profile);
        Assert.Equal(entry, copy);
        // Rank 08 01, account 12 01 61 and points 18 03, with nothing after them for the card.
        Assert.Equal("08011201611803", Convert.ToHexString(entry.ToByteArray()));
    }
}
