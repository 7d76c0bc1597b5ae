using Brask.Shared.ItemShops;

namespace Brask.Client.Tests.Shops;

public class TileBuysTests
{
    // Place 1 wore 10; 20 and then 30 were asked for on tiles, and 40, not owned, is tried on last.
    [Theory]
    [InlineData(new[] { 20, 30 }, 30)] // both bought: the last
    [InlineData(new[] { 20 }, 20)] // the answer to 30 was lost, or it was refused: the one that went through
    [InlineData(new int[0], 10)] // neither went through: what was worn
    public void A_refusal_gives_way_to_the_last_purchase_that_is_owned(int[] owned, int kept)
    {
        var buys = new TileBuys<int>();
        buys.Add(1, 20, Promise.Resolved());
        buys.Add(1, 30, Promise.Resolved());

        Assert.Equal(kept, buys.Keep(1, tried: 40, worn: 10, owned.Contains));
        Assert.Equal(owned.Length == 0 ? [] : [(1, kept)], buys.Shown(_ => 40, owned.Contains));
    }

    [Fact]
    public void What_is_shown_and_owned_stays()
    {
        var buys = new TileBuys<int>();
        buys.Add(1, 20, Promise.Resolved());

        Assert.Equal(50, buys.Keep(1, tried: 50, worn: 10, id => id is 20 or 50));
        Assert.Equal(10, buys.Keep(1, tried: 10, worn: 10, _ => false));
        // Another owned item shown in its place hides nothing: the way to the payment shop puts nothing on for it.
        Assert.Empty(buys.Shown(_ => 50, id => id is 20 or 50));
    }
}
