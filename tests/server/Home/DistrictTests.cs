/*
 * Plays building upgrades and ware stashes through a player's requests and checks the answers,
 * levels and stock that follow. A test sets up levels, wares or coins with the fixture's helpers,
 * sends requests, and reads the result from the answer or from the player's server models. Prices
 * are pinned from both sides: the request one coin short is refused, and the next one passes. The
 * order of the sends matters, because each works on the state that the ones before it left, and
 * the server's time is moved by hand between them.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.Server.Payment;
using Generated.Quarrin.Services.Home;
using static Generated.Quarrin.Services.Home.BuildingType;
using Kind = Generated.Quarrin.Services.Home.ClientRequestType;

namespace Brask.Server.Tests.Home;

public class DistrictTests : CrewFixture
{
    private BuildingsServerModel District => Player.Model<BuildingsServerModel>();

    [Fact]
    public void The_workshop_is_all_that_a_new_player_can_build_and_Mike_comes_with_it()
    {
        var start = new UpgradeBuildingRequest { Type = Workshop };
        var complete = new CompleteBuildingUpgradeRequest { Type = Workshop };
        // Nothing has been given yet, so the start fails for want of wares; the very same request
        // passes below once there is money. The completion fails because no upgrade is under way.
        AssertRefused(Kind.UpgradeBuilding, start);
        AssertRefused(Kind.CompleteBuildingUpgrade, complete);
        Give(Wares.Of(9000, 9000));
        // With 9000 of each ware in stock, cost cannot explain these refusals. The number 2 is
        // cast in beside the values that the enum lists.
        AssertRefused(
            Kind.UpgradeBuilding,
            [
                .. Enum.GetValues<BuildingType>()
                    .Except([Workshop])
                    .Append((BuildingType)2)
                    .Select(type => new UpgradeBuildingRequest { Type = type }),
            ]
        );

        Player.Send(Kind.UpgradeBuilding, start);
        // The first start is still uncollected, so a second for the same building is refused.
        AssertRefused(Kind.UpgradeBuilding, start);
        var result = Player.Send<CompleteBuildingUpgradeResult>(Kind.CompleteBuildingUpgrade, complete);

        Assert.Equal(
            (Recruits.Mike.Id, null),
            (result.BuildingConstructed.Chars.Single().CharId, result.MaterialUnlocked)
        );
        // The level cost 100 of the 9000 money, so the refused requests took nothing.
        Assert.Equal((1, 8900.0, false), (LevelOf(Workshop), Stock.Money, MemberOf(Recruits.Mike.Id).Revealed));
        AssertRefused(Kind.CompleteBuildingUpgrade, complete);
    }

    [Fact]
    public void Coins_buy_a_level_the_missing_wares_or_the_time_beyond_the_free_minutes()
    {
        Build(Workshop, 1);
        Change(Avatar, member => member.Level = 4);
        Grant(new GameWire.Reward { Coins = 100 });

        AssertRefused(Kind.InstantBuildingUpgrade, new InstantBuildingUpgradeRequest { Type = Main, Coins = 20 });
        var second = Player.Send<InstantBuildingUpgradeResult>(
            Kind.InstantBuildingUpgrade,
            new InstantBuildingUpgradeRequest { Type = Main, Coins = 21 }
        );
        // Reaching level 2 at once unlocks 500 material, which pays for the next level's 240.
        // Nothing is reported as constructed, unlike the workshop's first level above.
        Assert.Equal((500.0, null), (second.MaterialUnlocked.Wares.Vector.Material, second.BuildingConstructed));

        // Level 3 takes 1500 money, 240 material and 260 seconds.
        Give(Wares.Of(money: 900));
        // Of 1500 money 600 is missing, and 30 coins cover it: 20 money for a coin.
        AssertRefused(Kind.BuyBuildingUpgrade, new BuyBuildingUpgradeRequest { Type = Main, Coins = 29 });
        Player.Send(Kind.BuyBuildingUpgrade, new BuyBuildingUpgradeRequest { Type = Main, Coins = 30 });
        // The 260 seconds have not passed, so it cannot be collected, and an upgrade under way
        // cannot be bought as an instant one either.
        AssertRefused(Kind.CompleteBuildingUpgrade, new CompleteBuildingUpgradeRequest { Type = Main });
        AssertRefused(Kind.InstantBuildingUpgrade, new InstantBuildingUpgradeRequest { Type = Main, Coins = 100 });
        AssertRefused(Kind.FinishBuildingUpgrade, new FinishBuildingUpgradeRequest { Type = Main, Coins = 2 });
        var third = Player.Send<FinishBuildingUpgradeResult>(
            Kind.FinishBuildingUpgrade,
            new FinishBuildingUpgradeRequest { Type = Main, Coins = 3 }
        );

        Assert.Equal(new FinishBuildingUpgradeResult(), third);
        // The 100 coins granted came on top of 100 already there, and only the three accepted
        // purchases are charged. Material is 500 - 240 = 260, and the money is used up.
        Assert.Equal((200 - 21 - 30 - 3, Wares.Of(material: 260)), (Coins, Stock));
        Assert.Equal((3, 2), (LevelOf(Main), LevelOf(BarberShop)));
    }

    [Fact]
    public void An_upgrade_holds_its_place_until_it_is_collected_and_the_contractor_shortens_it()
    {
        Build(Main, 3);
        Build(Contractor, 5);
        Give(Wares.Of(money: 9000));
        Player.Send(Kind.UpgradeBuilding, new UpgradeBuildingRequest { Type = Workshop });
        Player.Send(Kind.UpgradeBuilding, new UpgradeBuildingRequest { Type = BoxClub });
        Wait(3600);

        Assert.Equal(12, ((TimeSpan)District.Upgrades[(int)Workshop].Duration).TotalSeconds, 0.001);
        // Both upgrades still hold their places after an hour, though the workshop's needed 12
        // seconds, because nobody collected them. VIP time then opens a place for the third.
        AssertRefused(Kind.UpgradeBuilding, new UpgradeBuildingRequest { Type = Bar });
        Arrange<Vips>((vips, id) => vips.Extend(id, TimeSpan.FromDays(1)));
        Player.Send(Kind.UpgradeBuilding, new UpgradeBuildingRequest { Type = Bar });
    }

    [Fact]
    public void Stashes_grow_at_each_level_s_rate_until_full_and_give_what_the_storage_takes()
    {
        Build(Workshop, 1);
        Build(Factory, 1);
        Wait(1800);
        Build(Workshop, 2);
        Wait(1800);
        // Half an hour at level 1 brings 450, and half an hour at level 2 brings 1000. What was
        // made before the upgrade keeps the old rate.
        Assert.Equal(450 + 1000, StashOf(Workshop).Money);

        Server.Advance(TimeSpan.FromDays(30));
        Give(Wares.Of(money: 3000));
        var moved = Player
            .Send<TransferAllWaresResult>(Kind.TransferAll, new TransferAllWaresRequest())
            .TransferredByBuilding;

        // After 30 days the workshop's stash is full at 8000. The storage holds 4000 money and has
        // 3000, so 1000 moves and 7000 stays behind.
        Assert.Equal((1000.0, 600.0), (moved[(int)Workshop].Money, moved[(int)Factory].Material));
        Assert.Equal((7000.0, Wares.Of(4000, 600)), (StashOf(Workshop).Money, Stock));
        AssertRefused(Kind.TransferAll, new TransferAllWaresRequest());
        AssertRefused(
            Kind.TransferWare,
            new TransferWareRequest { Type = Workshop },
            new TransferWareRequest { Type = Main },
            new TransferWareRequest { Type = (BuildingType)2 }
        );
    }

    [Fact]
    public void Vip_time_widens_stashes_and_storage_and_its_end_takes_nothing_away()
    {
        Build(Workshop, 1);
        Arrange<Vips>((vips, id) => vips.Extend(id, TimeSpan.FromDays(2)));
        Server.Advance(TimeSpan.FromDays(1));
        var moved = Player
            .Send<TransferWareResult>(Kind.TransferWare, new TransferWareRequest { Type = Workshop })
            .Transferred;
        // The storage takes 4000 * 1.25 = 5000 of the stash's 3600 * 1.5 = 5400, which leaves 400.
        Assert.Equal(
            (5000.0, 1.5f, 1.25f),
            (moved.Money, District.Buildings[0].StashFactor, District.Buildings[0].StorageFactor)
        );

        // These 12 hours still lie within the two VIP days and fill the stash to 5400 again. The
        // next day passes their end, and the stash keeps its 5400 although its factor is back to
        // 1.
        Server.Advance(TimeSpan.FromHours(12));
        Server.Advance(TimeSpan.FromDays(1));

        Assert.Equal((5400.0, 5000.0, 1f), (StashOf(Workshop).Money, Stock.Money, District.Buildings[0].StashFactor));
    }

    private int LevelOf(BuildingType type) =>
        District.Buildings.Single(building => building.BuildingType == type).Level;

    /// <summary>
    /// Stashes are looked up by the building type's number, as are the transferred amounts above.
    /// </summary>
    private GameWire.WaresVector StashOf(BuildingType type) => Player.Model<StashesServerModel>().Vectors[(int)type];
}
