/*
 * Checks that CardRow sets cards 350 apart and centred on zero; positions are listed by card
 * index, not from left to right, and the array's length is the card count.
 */
using Brask.Views.RewardReveal;

namespace Brask.Client.Tests.Hub;

public class CardRowTests
{
    [Theory]
    [InlineData(new float[] { 0 })]
    [InlineData(new float[] { -175, 175 })]
    [InlineData(new float[] { -350, 350, 0 })]
    [InlineData(new float[] { -175, 525, 175, -525 })]
    [InlineData(new float[] { -350, 350, 0, -700, 700 })]
    public void Cards_land_evenly_about_the_middle(float[] positions) =>
        Assert.Equal(positions, Enumerable.Range(0, positions.Length).Select(new CardRow(positions.Length).PositionOf));
}
