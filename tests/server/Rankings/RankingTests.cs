/*
 * Checks how a ranking orders its entries and cuts windows and pages out of them, reading each
 * result as a string of ids.
 */
using Brask.Server.Rankings;

namespace Brask.Server.Tests.Rankings;

public class RankingTests
{
    /// <summary>
    /// Given out of order, with b and c tied on 5, so the expected strings also prove the order:
    /// highest first and ties by id, which gives abcdef.
    /// </summary>
    private static readonly Ranking Letters = new([("e", 1), ("c", 5), ("a", 9), ("b", 5), ("f", 0), ("d", 3)]);

    [Theory]
    [InlineData("c", 0, "c")]
    [InlineData("c", 2, "bcd")]
    [InlineData("a", 2, "abc")]
    [InlineData("f", 3, "cdef")]
    [InlineData("d", int.MaxValue, "abcdef")]
    public void A_window_holds_its_owner_and_keeps_its_size_at_the_ends(string id, int surrounding, string expected) =>
        Assert.Equal(expected, string.Concat(Letters.Around(id, surrounding).Select(standing => standing.Id)));

    [Theory]
    [InlineData(2, 1, "bc")]
    [InlineData(9, 4, "ef")]
    [InlineData(1, 6, "")]
    public void A_page_ends_with_the_list(int limit, int offset, string expected) =>
        Assert.Equal(expected, string.Concat(Letters.Page(limit, offset).Select(standing => standing.Id)));
}
