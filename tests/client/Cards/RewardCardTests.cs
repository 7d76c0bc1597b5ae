/*
 * Builds cards from rewards and reads back what their nodes show. The intro and the turn are
 * routines started on the card itself, so the stage must be stepped past each one before its end
 * state can be read.
 */
using Brask.GameData.Bikes;
using Brask.Shared.Rewards;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Client.Tests.Cards;

public sealed class RewardCardTests : CardTest
{
    [Theory]
    [InlineData(0, 20)]
    [InlineData(-1, -20)]
    public void ACardFliesInFaceDownAndCountsUpWhenItIsTurned(int offset, float tilt)
    {
        // The fraction is cut off, not rounded: 950.6 must end as 950.
        var card = new WaresReward(950.6, WareType.Money).InstantiateItem(Sheet);
        var (parts, touches) = (card.transitions, 0);
        card.Selected += _ => touches++;
        card.StartRoutine(card.PlayIntro(new(0, -400, 0), new(350, 0, 0), offset, orderIndex: 0));
        Stage.StepFor(0.8f);
        Tap(card.Node);
        Assert.Equal(
            (new Vector2(350, 0), false, "0", 1),
            (card.Node.AnchoredPosition, parts.cardForeground.IsActive, parts.countUpText!.Text, touches)
        );
        // The X part of a tilted up vector is the sine of the tilt: about 0.34 for 20 degrees and
        // -0.34 for -20.
        Assert.Equal(MathF.Sin(float.DegreesToRadians(tilt)), card.Node.Up.X, 0.01f);

        card.StartRoutine(card.PlayTurnAround());
        Stage.StepFor(1);
        Assert.Equal(
            (true, false, "950"),
            (parts.cardForeground.IsActive, parts.cardBackground.IsActive, parts.countUpText.Text)
        );
    }

    [Fact]
    public void AListingShowsWhatIsCertainWithItsWholeAmount()
    {
        Show(RewardLayout.Listing().Out(out RewardsListing listing));
        // Three rewards go in but two card texts come out: the coins in full, and a question mark
        // where no amount is promised.
        listing.SetData("First", new([new CoinReward(120), new FameReward(0.5f), new TokenReward(0)]));

        Assert.Equal(
            ["120", "?"],
            listing.Node.FindAllBelow<RewardTransitions>().Select(card => card.countUpText!.Text)
        );
    }

    [Fact]
    public void AWholeBikesCardShowsTheBike()
    {
        var bike = new BikeReward(BikeCatalog.GoldenBike.Select(item => item.Id));
        var card = bike.InstantiateItem(Sheet);

        Assert.NotNull(card.Node.FindBelow<TextureImage>()!.Texture);
        Assert.DoesNotContain("reward is not Supported", Logged);
    }
}
