/*
 * Checks how wounded crew members are healed: for wares and time, for coins in place of either, or
 * for coins in place of both. The constructor gives the avatar and Mike the same level and health,
 * so the tests share one set of costs, scaled by the health that is missing. A test then sends a
 * request, moves the clock with Wait where time matters, and reads health, stock and coins back
 * from the player's models. Refused requests are mixed in before the accepted ones, so the totals
 * at the end also show that a refusal charged nothing.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Character;
using Kind = Generated.Quarrin.Services.Character.ClientRequestType;

namespace Brask.Server.Tests.Characters;

/// <summary>A full healing at level 10 takes 320 money, 34 medicine and 200 seconds.</summary>
public class HealingTests : CrewFixture
{
    private readonly int _mike;

    public HealingTests()
    {
        // Health of 0.25 leaves 0.75 to heal, so each of the two costs 240 money and takes 150
        // seconds. The numbers in the tests below rest on these values.
        _mike = Hire(Recruits.Mike);
        Change(Avatar, member => (member.Level, member.HealthState) = (10, 0.25f));
        Change(_mike, member => (member.Level, member.HealthState) = (10, 0.25f));
    }

    [Fact]
    public void A_healing_costs_and_takes_the_missing_share_and_ends_by_itself()
    {
        var heal = new HealCharRequest { CharIds = { Avatar } };
        AssertRefused(Kind.HealChar, heal);
        Give(Wares.Of(money: 1000, medicine: 100));
        Build(HomeWire.BuildingType.Doc, 2);
        // An empty list, a member named twice and an unknown id are refused as a whole, even with
        // a valid member in the same list.
        AssertRefused(
            Kind.HealChar,
            new HealCharRequest(),
            new HealCharRequest { CharIds = { Avatar, Avatar } },
            new HealCharRequest { CharIds = { Avatar, 9999 } }
        );

        Player.Send(Kind.HealChar, heal);

        // 0.75 of 320 money is 240, which leaves 760. The medicine share is 25.5, of which 25 is
        // taken.
        Assert.Equal(Wares.Of(money: 760, medicine: 75), Stock);
        AssertRefused(Kind.HealChar, heal);
        // The Doc building at level 2 shortens the 150 seconds: the healing still runs after 134
        // and is over by 136, without a request to collect it.
        Wait(134);
        Assert.NotNull(MemberOf(Avatar).Healing);
        Wait(2);
        Assert.Equal((1f, null), (MemberOf(Avatar).HealthState, MemberOf(Avatar).Healing));
        AssertRefused(Kind.HealChar, heal);
    }

    [Fact]
    public void Missing_wares_and_the_summed_time_can_be_paid_in_coins()
    {
        // 380 money at 1200 an hour and 51 medicine at 400 an hour take 26.65 minutes to make.
        Give(Wares.Of(money: 100));
        AssertRefused(Kind.BuyCharHealing, new BuyCharHealingRequest { CharIds = { Avatar, _mike }, Coins = 26 });
        Player.Send(Kind.BuyCharHealing, new BuyCharHealingRequest { CharIds = { Avatar, _mike }, Coins = 28 });
        // 26.65 minutes round up to 27 coins, so the 100 coins at the start become 73. The 28 in
        // the request is an upper limit, not the price. The 100 money in stock is used up too.
        Assert.Equal((73, 0.0), (Coins, Stock.Money));

        // Twice 2.5 minutes is 5 coins, where one by one would be 6.
        var finish = new FinishCharHealingRequest { CharIds = { Avatar, _mike }, Coins = 5 };
        AssertRefused(Kind.FinishCharHealing, new FinishCharHealingRequest(finish) { Coins = 4 });
        Player.Send(Kind.FinishCharHealing, finish);

        Assert.Equal((68, 1f, 1f), (Coins, MemberOf(Avatar).HealthState, MemberOf(_mike).HealthState));
        AssertRefused(Kind.FinishCharHealing, finish);
    }

    [Fact]
    public void An_instant_healing_pays_for_all_the_wares_and_all_the_time()
    {
        // No wares were given, so all are bought: 240 money takes 12 minutes and 25.5 medicine
        // 3.825, together 15.825, hence 16 coins. The 2.5 minutes of healing cost 3 more, which
        // leaves 81 of 100.
        var heal = new InstantCharsHealingRequest { CharIds = { Avatar }, Coins = 16 + 3 };
        AssertRefused(Kind.InstantCharsHealing, new InstantCharsHealingRequest(heal) { Coins = 18 });

        Player.Send(Kind.InstantCharsHealing, heal);

        Assert.Equal((81, 1f), (Coins, MemberOf(Avatar).HealthState));
    }

    [Fact]
    public void A_training_takes_over_from_a_running_healing()
    {
        Give(Wares.Of(9000, 0, 9000, 9000));
        Build(HomeWire.BuildingType.Training, 11);
        Change(Avatar, member => member.Xp = 9000);
        Player.Send(Kind.HealChar, new HealCharRequest { CharIds = { Avatar } });
        Wait(75);

        Player.Send(Kind.TrainChar, new TrainCharRequest { CharId = Avatar });

        // Half of the 150 seconds had passed, so half of the missing 0.75 is kept: 0.25 + 0.375 =
        // 0.625. The training ends the healing but not what it has achieved.
        Assert.Equal((0.625f, null), (MemberOf(Avatar).HealthState, MemberOf(Avatar).Healing));
    }
}
