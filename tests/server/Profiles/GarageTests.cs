/*
 * Checks the buying of bike parts with style tokens and the mounting of parts on a bike. Most
 * tests start from StockBike, a request that the server accepts from a new player, and change one
 * thing about it. The error codes tell two kinds of refusal apart: Invalid for a malformed
 * request, Precondition for a well-formed one that the player's state or the price does not allow.
 */
using Brask.Server.Payment;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Tests.Profiles;

public sealed class GarageTests : IDisposable
{
    /// <summary>
    /// Item ids are the slot times 10,000 plus a number within the slot: 2 belongs to slot 0,
    /// 10,003 to slot 1 and 90,001 to slot 9.
    /// </summary>
    private const int DragBar = 2;
    private const int GoldenBar = 4;
    private const int BlownEngine = 10_003;
    private const int StockTank = 90_001;
    private const int TankFlames = 1_090_002;
    private const int TankSlot = 9;

    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public GarageTests() => _player = _server.NewPlayer();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Parts_are_bought_once_and_can_then_be_mounted()
    {
        var bike = StockBike();
        (bike.ItemIds[0], bike.DecalIds[TankSlot]) = (DragBar, TankFlames);
        var purchase = new BuyBikePartsRequest
        {
            ItemIds = { DragBar },
            DecalIds = { TankFlames },
            StyleTokens = 45,
        };
        // The same request succeeds after the purchase, so only the missing ownership can be the
        // reason for this refusal.
        Assert.Equal(ErrorWire.Code.Precondition, _player.Refused(ClientRequestType.SetBikeParts, bike).Code);

        _player.Send(ClientRequestType.BuyBikeParts, purchase);
        _player.Send(ClientRequestType.SetBikeParts, bike);

        var ridden = _player.Model<ProfileServerModel>().Bike;
        // The tank keeps its stock item and takes only the new decal, as items and decals are set
        // separately for each slot.
        Assert.Equal((DragBar, StockTank, TankFlames), (ridden.Bar.ItemId, ridden.Tank.ItemId, ridden.Tank.DecalId));
        Assert.Equal(ridden, _player.Model<GarageServerModel>().Bikes[1]);
        Assert.Equal([TankFlames], _player.Model<GarageServerModel>().Decals.Keys);
        // A new player has 50 tokens, and the purchase takes 45.
        Assert.Equal(5, _player.Model<PaymentWire.WalletServerModel>().StyleTokens);

        // With 105 tokens the price is no obstacle, so the second purchase can only fail because
        // the parts are already owned.
        _server.Run(realm => realm.Get<Wallets>().Add(_player.AccountId, styleTokens: 100));
        _player.Refused(ClientRequestType.BuyBikeParts, purchase);
    }

    /// <summary>
    /// The Invalid cases are an empty list, an unknown id, a decal among the items, a duplicate and
    /// a negative offer. Among the others, 90 is more than the 50 tokens of a new player, and the
    /// stock tank is owned from the start.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, ErrorWire.Code.Invalid)]
    [InlineData(new[] { 999 }, 50, ErrorWire.Code.Invalid)]
    [InlineData(new[] { TankFlames }, 30, ErrorWire.Code.Invalid)]
    [InlineData(new[] { DragBar, DragBar }, 30, ErrorWire.Code.Invalid)]
    [InlineData(new[] { DragBar }, -15, ErrorWire.Code.Invalid)]
    [InlineData(new[] { DragBar }, 14, ErrorWire.Code.Precondition)]
    [InlineData(new[] { BlownEngine }, 90, ErrorWire.Code.Precondition)]
    [InlineData(new[] { GoldenBar }, 0, ErrorWire.Code.Precondition)]
    [InlineData(new[] { StockTank }, 0, ErrorWire.Code.Precondition)]
    public void A_wrong_purchase_is_refused(int[] itemIds, int offer, ErrorWire.Code code) =>
        Assert.Equal(
            code,
            _player
                .Refused(
                    ClientRequestType.BuyBikeParts,
                    new BuyBikePartsRequest { ItemIds = { itemIds }, StyleTokens = offer }
                )
                .Code
        );

    [Fact]
    public void A_bike_needs_a_fitting_item_in_every_slot()
    {
        // Each fault breaks one rule: an unknown bike, too few items, too many decals, an empty
        // item slot, an item in the wrong slot, a decal in the wrong slot.
        Action<SetBikePartsRequest>[] faults =
        [
            bike => bike.BikeId = 2,
            bike => bike.ItemIds.RemoveAt(11),
            bike => bike.DecalIds.Add(0),
            bike => bike.ItemIds[0] = 0,
            bike => bike.ItemIds[0] = StockTank,
            bike => bike.DecalIds[0] = TankFlames,
        ];
        // The unspoiled bike is accepted first, so each refusal below comes from its one fault.
        _player.Send(ClientRequestType.SetBikeParts, StockBike());

        foreach (var spoil in faults)
        {
            var bike = StockBike();
            spoil(bike);
            Assert.Equal(ErrorWire.Code.Invalid, _player.Refused(ClientRequestType.SetBikeParts, bike).Code);
        }
    }

    /// <summary>
    /// Slot 0 gets item 1 and slot 9 gets 90,001. A decal id of 0 leaves the slot without a decal,
    /// whereas an item id of 0 is refused.
    /// </summary>
    private static SetBikePartsRequest StockBike() =>
        new()
        {
            BikeId = 1,
            ItemIds = { Enumerable.Range(0, 12).Select(slot => slot * 10_000 + 1) },
            DecalIds = { new int[12] },
        };
}
