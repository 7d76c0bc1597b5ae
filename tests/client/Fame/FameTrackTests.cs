/*
 * Checks how a table of fame levels, the player's fame and the last level he claimed become a row
 * of cards and the fill of a bar. Build makes the track, with the current level and the fame range
 * around it; Fill hands that range back to FillProgress together with the last index of the table.
 * Both helpers must therefore be given the same table. Everything is computed from arguments, so
 * no stage is needed.
 */
using Brask.Views.Fame;
using FameLevel = Generated.Quarrin.Services.Profile.ConstantsServerModel.Types.FameLevel;
using Member = Generated.Quarrin.Services.Group.GroupServerModel.Types.Member;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Fame;

public sealed class FameTrackTests
{
    private const string Me = "me";

    /// <summary>
    /// The position of an argument is its level. Level 0 is where a player starts and gets no card,
    /// so four levels give cards 1 to 3.
    /// </summary>
    private static FameLevel[] Table(params int[] fame) => [.. fame.Select(points => new FameLevel { Fame = points })];

    private static FameTrack Build(FameLevel[] table, int fame, int claimed, params Member[] members) =>
        FameTrack.Build(table, fame, claimed, Me, members, () => { });

    private static float Fill(FameTrack track, FameLevel[] table, int fame) =>
        FameTrack.FillProgress(track.MinFame, track.MaxFame, fame, track.CurrentFameLevelIndex, table.Length - 1);

    [Fact]
    public void OnlyTheLevelAfterTheClaimedOneCanBeClaimedAndTheFillRunsTowardsTheNext()
    {
        var table = Table(0, 100, 300, 600);

        // Fame 150 lies between 100 and 300, which makes level 1 the current one.
        var early = Build(table, 150, 0);
        Assert.Equal([1, 2, 3], early.Cards.Select(card => card.index));
        Assert.Equal([true, false, false], early.Cards.Select(card => card.isClaimable));
        Assert.DoesNotContain(early.Cards, card => card.wasAlreadyClaimed);
        Assert.Equal([false, false, true], early.Cards.Select(card => card.isLast));
        Assert.Equal((1, 100, 300), (early.CurrentFameLevelIndex, early.MinFame, early.MaxFame));
        // Each card is a third of the bar. One is full and the next is (150 - 100) / (300 - 100) =
        // 0.25 along, so the fill is 1.25 / 3, about 0.417.
        Assert.Equal((0.25f + 1) / 3, Fill(early, table, 150), 5);

        // Far ahead, yet only one level behind the claimed one is offered.
        var ahead = Build(table, 650, 1);
        Assert.Equal([false, true, false], ahead.Cards.Select(card => card.isClaimable));
        Assert.Equal([true, false, false], ahead.Cards.Select(card => card.wasAlreadyClaimed));
        // At the top level there is no next one, so the range is 600 to 600 and the fill must be
        // full without dividing by its width of zero.
        Assert.Equal((3, 600, 600), (ahead.CurrentFameLevelIndex, ahead.MinFame, ahead.MaxFame));
        Assert.Equal(1, Fill(ahead, table, 650));
    }

    [Fact]
    public void TwoLevelsOfTheSameFameLeaveTheFillOnTheFirstOfThem()
    {
        var table = Table(0, 100, 100, 400);
        var track = Build(table, 250, 0);

        // Fame 250 passes both levels of 100, so level 2 is current. Its range has no width and
        // adds nothing, which leaves two whole parts of three.
        Assert.Equal((2, 100, 100), (track.CurrentFameLevelIndex, track.MinFame, track.MaxFame));
        Assert.Equal(2f / 3, Fill(track, table, 250), 5);
    }

    [Fact]
    public void TheMembersOfALevelAreThePlayerFirstThenByRankThenByName()
    {
        Member Rider(string id, string name, Rank rank, int level) =>
            new()
            {
                AccountId = id,
                Rank = rank,
                Profile = new ProfileWire.Profile { Name = name, FameLevel = level },
            };

        // The group's card of the player is older than his own, which counts.
        var track = Build(
            Table(0, 10, 20),
            25,
            2,
            Rider("b", "Zed", Rank.President, 2),
            Rider("c", "Ann", Rank.Member, 2),
            Rider("d", "Bob", Rank.Member, 2),
            Rider(Me, "Me", Rank.President, 1),
            Rider("e", "Eve", Rank.Hangaround, 1)
        );

        // The player's own entry says level 1 too, yet he is not listed here: fame 25 puts him at
        // level 2.
        Assert.Equal(["Eve"], track.Cards[0].members.Select(member => member.Profile.Name));
        // The player was passed in fourth and still comes first. Zed is last although he was
        // passed in first, for Member sorts before President.
        Assert.Equal(["Me", "Ann", "Bob", "Zed"], track.Cards[1].members.Select(member => member.Profile.Name));
        // Without a member list the player is not added on his own; each card stays empty.
        Assert.Empty(Build(Table(0, 10, 20), 25, 2).Cards.SelectMany(card => card.members));
    }

    [Fact]
    public void ATableOfOneLevelHasNoCardsAndAFullFill()
    {
        // The only level has index 0, so there are no parts to divide the bar into, and the fill
        // must still be 1.
        var track = Build(Table(0), 5, 0);

        Assert.Empty(track.Cards);
        Assert.Equal(1, Fill(track, Table(0), 5));
    }
}
