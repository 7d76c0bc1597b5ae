/*
 * Provides the reward scenes with one fixed list of sample rewards. AllKinds publishes a profile
 * model first, then builds the list from the catalogs and the character tables, so it relies on
 * the setup that CardSheet does before Fill. A call returns new reward objects.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Profile;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Brask.Shared.Rewards;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Gallery.Cards;

internal abstract class RewardSheet : CardSheet
{
    /// <summary>Every kind of reward, won and merely possible.</summary>
    protected static List<IReward> AllKinds()
    {
        var parts = BikeCatalog.GoldenBike.Select(item => item.Id).ToList();
        // The profile wears the sample player's appearance, and is published before the first
        // reward is made.
        Publish<ProfileServiceModel.IProfileModelChanged, ProfileModel>(
            new(new(), new() { Appearance = Player.Appearance }),
            (listener, model) => listener.OnProfileModelChanged(model)
        );
        // Other scenes pick from this list by position: 0 is money, 4 coins, 6 fame, 8 a character
        // and 12 an epic weapon. Add new kinds at the end, or those scenes show something else. A
        // fraction such as 0.5f makes a reward merely possible. The appearance item is the first
        // in the tables that contains the torso Mike wears; First throws if there is none.
        return
        [
            new WaresReward(12_400, WareType.Money),
            new WaresReward(850, WareType.Material),
            new WaresReward(320, WareType.Munition),
            new WaresReward(0, WareType.Medicine, 0.5f),
            new CoinReward(150),
            new TokenReward(25),
            new FameReward(40),
            new HolidayTokenReward(HolidayWire.HolidayType.Easter, 35),
            new CharacterReward(Tables.Chars[Recruits.Catrina.Id], new GameWire.Reward.Types.Char { Level = 8 }),
            new CharacterReward(Tables.Chars[Recruits.Mike.Id], 0.1f),
            new TokenXpReward(new GameWire.Reward.Types.TokenXp { TokenXp_ = 60 }, Tables.Chars[Recruits.Tank.Id]),
            new TokenXpReward(0.25f),
            new WeaponReward(Gun(Arsenal.Standard(GameWire.CharClass.Assault, GameWire.ItemQuality.Epic), 14)),
            new WeaponReward(Gun(Arsenal.Standard(GameWire.CharClass.Pistol), 3)),
            new UnknownWeaponReward(GameWire.ItemQuality.Rare, 0.05f),
            new BikePartReward(parts[1]),
            new BikeReward(parts),
            new AppearanceItemReward(
                Tables.AppearanceItems.Values.First(item =>
                    item.AppearanceIds.Contains(
                        Recruits
                            .Mike.Appearance.ToAppearanceIds()
                            .First(id => id.ToAppearanceSlot() == GameWire.AppearanceSlot.Torso)
                    )
                )
            ),
            new PinReward(PinType.LeaguePin, 1),
            new PinReward(PinType.DominationPin, 2),
            new PinReward(PinType.WarPin, 1),
            new HintReward(0.3f),
            new SecretReward(0.15f),
            new GroupedReward([new CoinReward(0.2f), new CoinReward(0.1f)]),
        ];
    }
}
