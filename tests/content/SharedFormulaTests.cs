/*
 * Compares what the client's models show with what the server does, for fighters' values, healing,
 * training, upgrades and coin prices. The constructor makes a veteran player on a test server;
 * tests change the avatar or stock on the server, read a price or value from a client model, and
 * send the request or ask the server for its own figure. Crew, Home and Payment build a new model
 * on each access, so a value that is needed from before a request must be kept in a local.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;
using Brask.GameData.Characters;
using Brask.GameData.Shop;
using Brask.GameData.Weapons;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Scenarios;
using Brask.Server.Tests.Support;
using Google.Protobuf;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;
using Request = Generated.Quarrin.Services.Character.ClientRequestType;

namespace Brask.Content.Tests;

/// <summary>The client's models, built from what the real server sends, against what that server does.</summary>
public sealed class SharedFormulaTests : IDisposable, EventRegistry.IPublisher
{
    private readonly Stage _stage = new();
    private readonly TestServer _server = new();
    private readonly TestClient _player;
    private readonly CharacterWire.ConstantsServerModel _constants;
    private readonly string _accountId;

    public SharedFormulaTests()
    {
        _player = _server.NewPlayer();
        _accountId = _player.AccountId;
        _server.Run(realm => realm.Get<Veterans>().Promote(_accountId));
        _constants = _player.Model<CharacterWire.ConstantsServerModel>();
        // Comes last because a listener that is added gets _constants at once, which therefore
        // must be set already.
        EventRegistry.RegisterPublisher(this);
    }

    /// <summary>
    /// Built from the player's current server models, with empty ones for the parts that these
    /// tests leave unfilled. Changes made to an earlier instance, such as its mode, are not in the
    /// next.
    /// </summary>
    private CharCollectionModel Crew =>
        new(
            _constants,
            _player.Model<CharacterWire.CharsServerModel>(),
            _player.Model<CharacterWire.WeaponsServerModel>(),
            new(),
            new CharUnlockModel(_constants, new(), new(), new(), new(), new(), new(), new())
        );

    private HomeModel Home =>
        new(
            _player.Model<HomeWire.ConstantsServerModel>(),
            _player.Model<HomeWire.BuildingsServerModel>(),
            _player.Model<HomeWire.WaresServerModel>(),
            new()
        );

    private PaymentModel Payment =>
        new(
            _player.Model<PaymentWire.ConstantsServerModel>(),
            _player.Model<PaymentWire.WalletServerModel>(),
            Home,
            new(),
            new()
        );

    /// <summary>
    /// The avatar's record as the client last received it; Single fails if it is missing or there
    /// are two.
    /// </summary>
    private Member AvatarRecord =>
        _player.Model<CharacterWire.CharsServerModel>().Chars.Single(member => member.CharId == Cast.Avatar.Id);

    public void Dispose()
    {
        _server.Dispose();
        _stage.Dispose();
    }

    /// <summary>
    /// Stands in for the client's service: a listener for the character constants is told them as
    /// soon as it is added, and other listeners are ignored.
    /// </summary>
    void EventRegistry.IPublisher.AddListener(EventRegistry.IListener listener) =>
        (listener as CharacterServiceModel.IConstantsServerModelChanged)?.OnCharacterConstantsServerModelChanged(
            _constants
        );

    /// <summary>
    /// Nothing to undo, since AddListener keeps no list.
    /// </summary>
    void EventRegistry.IPublisher.RemoveListener(EventRegistry.IListener listener) { }

    [Fact]
    public void Damage_and_health_are_the_same_to_the_last_bit()
    {
        // The fixed seed gives the same 200 cases on each run, so a failing round can be repeated.
        var random = new Random(1);
        var flags = Enum.GetValues<CharacterWire.TraitFlag>();
        for (var round = 0; round < 200; round++)
        {
            // The cast reaches each mode only as long as the modes are numbered from 0 without a
            // gap.
            var mode = (GameWire.Mode)random.Next(Enum.GetValues<GameWire.Mode>().Length);
            var faction = random.Next(10);
            var fighter = _server.Run(realm =>
            {
                var avatar = realm.Get<Crews>().RequireAvatar(_accountId);
                // The draw goes up to four above the highest level and is then capped, so five of
                // the possible numbers give the highest. That is the only level with paragon
                // levels, which would otherwise seldom be tested.
                avatar.Level = Math.Min(random.Next(1, CharacterLevels.Highest + 5), CharacterLevels.Highest);
                avatar.ParagonLevel =
                    avatar.Level == CharacterLevels.Highest ? random.Next(CharacterLevels.HighestParagon + 1) : 0;
                // Draws eight flags, repeats allowed, and joins them into one set, so an avatar
                // has at most eight different traits.
                avatar.TraitFlags = random.GetItems(flags, 8).Aggregate(0u, (set, flag) => set | (uint)flag);
                var weapon = realm.Get<Armouries>().Owned(_accountId, avatar.WeaponId);
                // Goes through the weapons in turn instead of drawing them, so that none is left
                // out while there are no more than 200.
                weapon.TemplateId = _constants.Weapons.Keys.ElementAt(round % _constants.Weapons.Count);
                weapon.ItemLevel = WeaponLevels.ItemLevel(avatar.Level, (GameWire.ItemQuality)random.Next(3));
                return realm.Get<Crews>().ToFighter(_accountId, avatar).ToWire(mode, faction);
            });

            var shown = Crew.GetAvatar();
            // The server was given the mode and the opponent's faction in ToWire; the client needs
            // the same two before its values are read.
            shown.SetModeAndOpponentFaction(mode, faction);

            // Floats are compared without a tolerance, so both sides have to calculate in the same
            // order and precision.
            Assert.Equal(
                (fighter.Damage, fighter.MaxHealth, fighter.MaxXp),
                (shown.Damage, shown.MaxHealth, shown.MaxXp)
            );
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.337)]
    [InlineData(0.99)]
    public void A_healing_takes_the_time_shown_and_the_whole_wares_of_the_price_shown(float healthState)
    {
        ChangeAvatar(avatar => avatar.HealthState = healthState);
        // Both are read before the request, since afterwards Home shows the reduced stock and the
        // avatar is already healing.
        var (shown, stock) = (Crew.GetAvatar().HealingCosts(Home), Home.Wares);

        _player.Send(Request.HealChar, new CharacterWire.HealCharRequest { CharIds = { Cast.Avatar.Id } });

        var paid = stock.Sub(Home.Wares);
        // The shown price may have fractions, of which only the whole part is taken: 12.7 shown
        // means 12 paid.
        Assert.Equal((Math.Floor(shown.Wares.Money), Math.Floor(shown.Wares.Medicine)), (paid.Money, paid.Medicine));
        Assert.Equal(shown.Duration.TotalSeconds, ((TimeSpan)AvatarRecord.Healing.Duration).TotalSeconds, 0.001);
    }

    [Fact]
    public void A_training_bought_and_then_finished_costs_the_coins_shown()
    {
        // Gives the avatar just the experience that its next training asks for.
        ChangeAvatar(avatar => avatar.Xp = avatar.XpTarget());
        // With an empty store, all wares of the price have to be made up in coins.
        EmptyTheStorage();
        // Kept for the whole purchase: once the training has begun, its duration is still needed
        // to price the finish.
        var costs = Crew.GetAvatar().TrainingCosts(Home);

        Pay(
            Payment.GetWaresCoins(costs.Wares),
            Request.BuyCharTraining,
            coins => new CharacterWire.BuyCharTrainingRequest { CharId = Cast.Avatar.Id, Coins = coins }
        );
        Assert.Equal(costs.Duration.TotalSeconds, ((TimeSpan)AvatarRecord.Training.Duration).TotalSeconds, 0.001);
        Pay(
            Payment.GetDurationCoins(costs.Duration),
            Request.FinishCharTraining,
            coins => new CharacterWire.FinishCharTrainingRequest { CharId = Cast.Avatar.Id, Coins = coins }
        );
        // A further training, bought in one go. Its price comes from a new Crew, because the
        // avatar has just been trained.
        Pay(
            Crew.GetAvatar().InstantTrainingCosts,
            Request.InstantCharTraining,
            coins => new CharacterWire.InstantCharTrainingRequest { CharId = Cast.Avatar.Id, Coins = coins }
        );
    }

    [Fact]
    public void An_upgrade_bought_and_then_finished_costs_the_coins_shown()
    {
        EmptyTheStorage();
        var (home, crew) = (Home, Crew);
        // Takes the longest of the upgrades that are open to the player, so that finishing it has
        // a price above zero, as Pay demands. Last throws if no upgrade is open.
        var building = home
            .Buildings.Where(building => building.AreUpgradeRequirementsMet(home, crew))
            .OrderBy(building => building.UpgradeCosts.Duration)
            .Last();
        var costs = building.UpgradeCosts;

        Pay(
            Payment.GetWaresCoins(costs.Wares),
            HomeWire.ClientRequestType.BuyBuildingUpgrade,
            coins => new HomeWire.BuyBuildingUpgradeRequest { Type = building.Type, Coins = coins }
        );
        // Building time is priced by a method of its own, not by the GetDurationCoins that
        // training uses.
        Pay(
            Payment.GetBuildingDurationCoins(costs.Duration),
            HomeWire.ClientRequestType.FinishBuildingUpgrade,
            coins => new HomeWire.FinishBuildingUpgradeRequest { Type = building.Type, Coins = coins }
        );
    }

    [Fact]
    public void Prices_are_rounded_alike()
    {
        var (payment, production) = (Payment, _server.Run(realm => realm.Get<Districts>().Production(_accountId)));
        // Covers waits from 0 to 59980 seconds and money from 0 to 29990 in small steps, where a
        // difference in rounding would show. The other wares cycle at different lengths: step 8
        // asks for 80 money, 10 material, 40 munition and 60 medicine. Nothing changes on the
        // server meanwhile, so one payment model serves for all steps.
        for (var step = 0; step < 3000; step++)
        {
            var wait = TimeSpan.FromSeconds(step * 20);
            var missing = new GameWire.WaresVector
            {
                Money = step * 10,
                Material = step % 7 * 10,
                Munition = step % 3 * 20,
                Medicine = step % 5 * 20,
            };

            Assert.Equal(CoinPrices.OfTime(wait), payment.GetDurationCoins(wait));
            Assert.Equal(CoinPrices.OfWares(missing, production), payment.GetCoins(TimeSpan.Zero, missing));
        }
    }

    /// <summary>One coin less is refused, and the price shown is what leaves the wallet.</summary>
    private void Pay(int shown, Enum kind, Func<int, IMessage> request)
    {
        // Taken before the refused request, so the last assertion also fails if a refusal costs
        // anything.
        var before = Payment.Coins;
        // A price of 0 would turn the request below into one for -1 coins, whose refusal proves
        // nothing.
        Assert.True(shown > 0);
        _player.Refused(kind, request(shown - 1));
        _player.Send(kind, request(shown));
        Assert.Equal(before - shown, Payment.Coins);
    }

    /// <summary>
    /// Alters the server's own record without a request, so that a test can set up a state that
    /// would take long to reach in play.
    /// </summary>
    private void ChangeAvatar(Action<Member> change) =>
        _server.Run(realm => change(realm.Get<Crews>().RequireAvatar(_accountId)));

    /// <summary>
    /// Pays away exactly what is there. The amount is a copy, so it stays the same even if the
    /// stock is reduced in place during the payment.
    /// </summary>
    private void EmptyTheStorage() =>
        _server.Run(realm => realm.Get<Stocks>().Pay(_accountId, realm.Get<Stocks>()[_accountId].Clone()));
}
