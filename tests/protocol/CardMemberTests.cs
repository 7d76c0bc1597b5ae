using Generated.Customizations.RankingEntries;
using Google.Protobuf;

namespace Brask.Protocol.Tests;

/// <summary>What the client notes on cards and lines stays with that one object.</summary>
public class CardMemberTests
{
    [Fact]
    public void A_player_card_keeps_its_notes_to_itself() =>
        AssertStaysLocal(
            new ProfileWire.Profile
            {
                Name = "Jo*",
                IsPlayer = true,
                RealName = "Jo",
            },
            card => card.IsPlayer || card.RealName != null
        );

    [Fact]
    public void A_group_card_keeps_its_notes_to_itself() =>
        AssertStaysLocal(
            new GroupWire.GroupProfile
            {
                Name = "Crows*",
                IsPlayerGroup = true,
                RealName = "Crows",
            },
            card => card.IsPlayerGroup || card.RealName != null
        );

    [Fact]
    public void A_chat_line_keeps_its_group_card_to_itself() =>
        AssertStaysLocal(
            new ChatWire.ChatMessage { Message = "hi", GroupProfile = new() },
            line => line.GroupProfile != null
        );

    [Fact]
    public void A_fame_row_keeps_its_card_to_itself() =>
        AssertStaysLocal(new ProfileWire.FameRankingEntry { Fame = 3, Profile = new() }, row => row.Profile != null);

    [Fact]
    public void A_fame_row_ranks_by_fame()
    {
        IPlayerRanking row = new ProfileWire.FameRankingEntry { Rank = 2, Fame = 70 };

        Assert.Equal((2, 70), (row.Rank, row.Points));
    }

    private static void AssertStaysLocal<T>(T message, Func<T, bool> hasNotes)
        where T : IMessage<T>, new()
    {
        var decoded = new T();
        decoded.MergeFrom(message.ToByteArray());

        Assert.False(hasNotes(decoded));
        Assert.False(hasNotes(message.Clone()));
        Assert.Equal(message, decoded);
        Assert.Equal(message.GetHashCode(), decoded.GetHashCode());

        message.MergeFrom(decoded);
        Assert.True(hasNotes(message));
    }
}
