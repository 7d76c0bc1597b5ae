/*
 * Builds the one message that holds the rules and tables about characters, their clothes, their
 * weapons and their levels. Model is filled once, when the class is initialised, by pulling from
 * Cast, Wardrobe, Arsenal, Traits, CharacterLevels and WeaponLevels, while the ToWire overloads,
 * WardrobeItems and ScrapTables turn those entries into message types. The data itself is kept in
 * those classes, so a new character or weapon shows up here once it is in their lists. Later
 * readers share the same Model object.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Weapons;
using Generated.Quarrin.Services.Character;

namespace Brask.GameData.Characters;

public static class CharacterConstants
{
    public const int ConcurrentTrainings = 2;
    /// <summary>
    /// Sent beside ConcurrentTrainings and not added to it here: with 2 and 1, the message carries
    /// both numbers, not 3.
    /// </summary>
    public const int VipExtraTrainings = 1;
    public const float VipXpBonus = 0.25f;
    public const int TraitChangeCoins = 30;
    /// <summary>
    /// Not part of Model, so a change here leaves the message as it is.
    /// </summary>
    public const int Teams = 3;

    /// <summary>
    /// In seconds, so each battle counts as two minutes in InstantLevelUpSecPerBattle.
    /// </summary>
    private const int SecondsPerBattle = 120;

    /// <summary>
    /// The maps are keyed by id, flag or quality, and ToDictionary throws on a duplicate key, which
    /// makes the initialisation of this class fail instead of dropping an entry. The level lists
    /// are read by position and therefore start at level 0: with a highest level of 20, Xps has 21
    /// entries, from 15 at index 0 to 115 at index 20. ParagonRows and the scrap tables run one row
    /// past their highest level.
    /// </summary>
    public static ConstantsServerModel Model { get; } =
        new()
        {
            Chars = { Cast.All.ToDictionary(person => person.Id, ToWire) },
            AppearanceItems = { WardrobeItems().ToDictionary(item => item.ItemId) },
            Weapons = { Arsenal.All.ToDictionary(weapon => weapon.Id, ToWire) },
            Traits = { Traits.All.ToDictionary(trait => (int)trait.Flag) },
            NumConcurrentTrainings = ConcurrentTrainings,
            VipConcurrentTrainingsBonusNum = VipExtraTrainings,
            VipXpBonusFactor = VipXpBonus,
            SetAvatarTraitsCoins = TraitChangeCoins,
            InstantLevelUpSecPerBattle = SecondsPerBattle,
            Xps = { Enumerable.Range(0, CharacterLevels.Rows.Count).Select(CharacterLevels.XpPerBattle) },
            CharLevelMin = CharacterLevels.Lowest,
            CharLevelMax = CharacterLevels.Highest,
            CharLevels = { CharacterLevels.Rows },
            ParagonLevels = { CharacterLevels.ParagonRows },
            WeaponLevelMin = WeaponLevels.Lowest,
            WeaponLevelMax = WeaponLevels.Highest,
            ItemLevelFactor = WeaponLevels.ItemLevelsPerUpgrade,
            ScrapWeaponLevels = { ScrapTables(WeaponLevels.ScrapYield) },
            UpgradeWeaponLevels = { ScrapTables(WeaponLevels.UpgradeCost) },
        };

    /// <summary>
    /// Only a Recruit has a starting level and unlock experience of its own; anyone else gets the
    /// lowest level and 0. The Drifter arm has to stand before the general Recruit arm, which would
    /// match drifters too. Gang members and the avatar are plain Person objects and so end at
    /// UnlockNone. Boss is found by comparing the person with the head of each gang, not from a
    /// mark on the person.
    /// </summary>
    private static ConstantsServerModel.Types.Char ToWire(Person person) =>
        new()
        {
            CharId = person.Id,
            Class = person.Class,
            FirstName = person.FirstName.ToWire(),
            LastName = person.LastName.ToWire(),
            Appearance = person.Appearance,
            FactionId = person.Faction.Id,
            Boss = Gangs.All.Any(gang => gang.Boss == person),
            Rarity = person.Rarity,
            TraitFlags = (uint)person.Traits,
            StartingLevel = (person as Recruit)?.StartingLevel ?? CharacterLevels.Lowest,
            UnlockXp = (person as Recruit)?.UnlockXp ?? 0,
            Unlock = person switch
            {
                Recruit { Source: RecruitSource.Drifter } => UnlockType.UnlockRandom,
                Recruit => UnlockType.UnlockReward,
                _ => UnlockType.UnlockNone,
            },
        };

    /// <summary>
    /// Weapon names go out as phrases converted by their own ToWire, as character names do, not as
    /// plain strings.
    /// </summary>
    private static ConstantsServerModel.Types.WeaponTemplate ToWire(WeaponKind weapon) =>
        new()
        {
            TemplateId = weapon.Id,
            Name = weapon.Name.ToWire(),
            Class = weapon.Class,
            AppearanceId = weapon.AppearanceId,
            DamageBase = weapon.DamageBase,
            DamagePerItemLevel = weapon.DamagePerItemLevel,
            RateOfFire = weapon.RateOfFire,
            Precision = weapon.Precision,
        };

    /// <summary>
    /// Yields one entry for each pairing of an item with a gender it is made for, so an item for
    /// two genders gives two entries with the same slot, price and availability but their own
    /// pictures.
    /// </summary>
    private static IEnumerable<ConstantsServerModel.Types.AppearanceItem> WardrobeItems() =>
        from item in Wardrobe.All
        from gender in item.Genders
        select new ConstantsServerModel.Types.AppearanceItem
        {
            // Has to differ by gender as well as by item, since Model uses it as the key of
            // AppearanceItems.
            ItemId = item.ItemId(gender),
            Gender = gender,
            Slot = item.Slot,
            AppearanceIds = { item.AppearanceIds(gender) },
            StyleTokenPrice = item.Price,
            Availability = item.Availability,
        };

    // The level-up screen previews one level ahead, so the tables run one row past the highest level.
    private static Dictionary<int, ByLevel> ScrapTables(Func<int, GameWire.ItemQuality, int> scraps) =>
        Enum.GetValues<GameWire.ItemQuality>()
            .ToDictionary(
                quality => (int)quality,
                quality => new ByLevel
                {
                    ByLevel_ =
                    {
                        Enumerable
                            .Range(0, WeaponLevels.Highest + 2)
                            .Select(level => new ScrapVector { WeaponScraps = scraps(level, quality) }),
                    },
                }
            );
}
