/*
 * Tests the rules of the gunshop: which spare weapons can be picked for scrapping and what they
 * bring, and whether a weapon may be levelled up. The constructor fills the shared CrewTables with
 * two templates and small price tables, and the weapon models read their values from there. Record
 * makes a server record and Gun wraps one in a model, so tests can build weapons with or without a
 * crew. Expected amounts follow from the formulas in the constructor.
 */
using Brask.Client.Tests.Models;
using Brask.Core.Services.Character;
using Brask.Views.WeaponDisassemble;
using Brask.Views.WeaponLevelUp;
using Generated.Quarrin.Services.Character;
using Obstacle = Brask.Views.WeaponLevelUp.WeaponLevelUpRules.Obstacle;
using Weapon = Generated.Quarrin.Services.Character.WeaponsServerModel.Types.Weapon;

namespace Brask.Client.Tests.Gunshop;

/// <summary>Which spares are offered and counted, and when a weapon may rise.</summary>
public class GunshopTests : ModelTest
{
    private const int MaxLevel = 4;

    public GunshopTests()
    {
        CrewTables.WeaponLevelMax = MaxLevel;
        CrewTables.ItemLevelFactor = 1;
        // The base damages lie far enough apart that a pistol of level 3 still ranks below a rifle
        // of level 1.
        foreach (var (id, clazz, damage) in new[] { ("pistol", Pistol, 10f), ("rifle", Assault, 30f) })
        {
            CrewTables.Weapons[id] = new()
            {
                TemplateId = id,
                Class = clazz,
                DamageBase = damage,
                DamagePerItemLevel = 1,
                RateOfFire = 1,
                Precision = 1,
            };
        }

        // A common weapon of level n brings n + 1 scraps and costs 10 n; a rare one twice that.
        foreach (var quality in new[] { 0, 1 })
        {
            // The tables are looked up by level, so they start with an entry for level 0 and need
            // MaxLevel + 1 of them. A common weapon of level 3 brings 4 scraps and costs 30; a
            // rare one of level 1 brings 4 and costs 20.
            var levels = Enumerable.Range(0, MaxLevel + 1).ToArray();
            CrewTables.ScrapWeaponLevels[quality] = Table(levels.Select(level => (level + 1) * (quality + 1)));
            CrewTables.UpgradeWeaponLevels[quality] = Table(levels.Select(level => 10 * level * (quality + 1)));
        }
    }

    private static GameWire.CharClass Pistol => GameWire.CharClass.Pistol;
    private static GameWire.CharClass Assault => GameWire.CharClass.Assault;

    [Fact]
    public void Spares_come_weakest_first_and_a_pick_hidden_by_the_filter_is_kept_but_not_counted()
    {
        var selection = new WeaponDisassembleSelection();
        WeaponModel[] spares =
        [
            Gun("b", "rifle", level: 1),
            Gun("a", "rifle", level: 1),
            Gun("c", "pistol", level: 3),
            Gun("d", "pistol", level: 1, GameWire.ItemQuality.Rare),
        ];
        selection.GenerateWeaponEntries(spares, _ => () => { });
        // Level alone does not decide: c is of level 3 but comes first as a common pistol. The
        // rifles a and b differ only in their ids and go by them, and the rare d comes last.
        Assert.Equal("cabd", Ids(selection.Entries.Select(entry => entry.Weapon)));

        selection.ToggleSelection("c");
        selection.ToggleSelection("a");
        selection.CurrentFilter = WeaponFilter.Pistol;
        selection.ApplySelection();
        // The filter leaves c and d in sight, but only c is picked, for 3 + 1 = 4 scraps. The pick
        // of a is hidden and not counted.
        Assert.Equal(
            ("cd", "c", 4),
            (Ids(Shown()), Ids(selection.VisibleSelectedWeapons), selection.VisibleSelectedScraps)
        );

        // Without the filter the pick of a counts again: 4 for c and 2 for a make 6.
        selection.CurrentFilter = WeaponFilter.All;
        Assert.Equal(("ca", 6), (Ids(selection.VisibleSelectedWeapons), selection.VisibleSelectedScraps));

        // Broken up or carried elsewhere: the pick goes with the weapon; a second tap puts a pick back.
        selection.GenerateWeaponEntries(spares.Where(weapon => weapon.WeaponId != "c"), _ => () => { });
        Assert.Equal(["a"], selection.SelectedWeaponIds);
        selection.ToggleSelection("a");
        Assert.Empty(selection.VisibleSelectedWeapons);

        selection.CurrentFilter = (WeaponFilter)7;
        // Walking the whole list makes the exception appear even if the entries are only filtered
        // on enumeration.
        Assert.Throws<ArgumentOutOfRangeException>(() => Shown().ToList());

        IEnumerable<WeaponModel> Shown() => selection.FilteredEntries.Select(entry => entry.Weapon);
    }

    /// <summary>
    /// The first two rows stand on either side of the price of 10. A weapon already at its
    /// carrier's level is held back however many scraps there are, and Level is also the answer at
    /// MaxLevel.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 10, Obstacle.None)]
    [InlineData(1, 2, 9, Obstacle.Scraps)]
    [InlineData(2, 2, 100, Obstacle.Level)]
    [InlineData(3, null, 30, Obstacle.None)]
    [InlineData(MaxLevel, null, 100, Obstacle.Level)]
    public void A_weapon_rises_below_its_carriers_level_and_the_highest_for_its_price(
        int level,
        int? carrierLevel,
        int scraps,
        Obstacle expected
    )
    {
        var weapon = Gun("g", "pistol", level);
        // Null means that nobody carries the weapon, and then only MaxLevel limits it.
        var carrier = carrierLevel is { } charLevel ? Crew(Member(1, charLevel)).Chars[0] : null;

        Assert.Equal(expected, WeaponLevelUpRules.ObstacleOf(weapon, carrier, scraps));
        // At the highest level the cost is 0, although the table has an entry of 40 there.
        Assert.Equal(level == MaxLevel ? 0 : 10 * level, WeaponLevelUpRules.UpgradeCost(weapon));
    }

    [Fact]
    public void Lists_put_the_carried_weapons_first_and_a_weapon_that_is_gone_falls_back_to_one_owned()
    {
        // The carried pistol has a level between the other two, so its place at the head of the
        // list can only come from being carried.
        var crew = new CharCollectionModel(
            CrewTables,
            new() { Chars = { Member(1, change: member => member.WeaponId = "carried") } },
            new()
            {
                Weapons =
                {
                    Record("weak", "pistol", 1),
                    Record("strong", "pistol", 4),
                    Record("carried", "pistol", 2),
                    Record("rifle", "rifle", 1),
                },
            },
            new(),
            NoUnlocks
        );

        Assert.Equal("carried strong weak", Names(WeaponLevelUpRules.WeaponsOfClass(crew, Pistol)));
        Assert.Equal("carried", Names(WeaponLevelUpRules.EquippedWeapons(crew)));
        // An id that is owned is found as it is, even if nobody carries that weapon; an id that is
        // not owned leads to the carried one.
        Assert.Equal(
            ("weak", "carried", "carried"),
            (
                WeaponLevelUpRules.FindOrFallBack(crew, "weak")!.WeaponId,
                WeaponLevelUpRules.FindOrFallBack(crew, "scrapped")!.WeaponId,
                WeaponLevelUpRules.FindOrFallBack(crew, "")!.WeaponId
            )
        );

        static string Names(IEnumerable<WeaponModel> weapons) =>
            string.Join(' ', weapons.Select(weapon => weapon.WeaponId));
    }

    private static string Ids(IEnumerable<WeaponModel> weapons) =>
        string.Concat(weapons.Select(weapon => weapon.WeaponId));

    /// <summary>
    /// The position in the sequence becomes the level, so the amounts must be given in ascending
    /// order of level from 0.
    /// </summary>
    private static ByLevel Table(IEnumerable<int> scraps) =>
        new() { ByLevel_ = { scraps.Select(amount => new ScrapVector { WeaponScraps = amount }) } };

    private static Weapon Record(
        string id,
        string template,
        int level,
        GameWire.ItemQuality quality = GameWire.ItemQuality.Common
    ) =>
        new()
        {
            WeaponId = id,
            TemplateId = template,
            RequiredLevel = level,
            ItemLevel = level,
            Quality = quality,
        };

    /// <summary>
    /// Builds a model directly from the tables and a record, with no crew and so no carrier.
    /// </summary>
    private WeaponModel Gun(
        string id,
        string template,
        int level,
        GameWire.ItemQuality quality = GameWire.ItemQuality.Common
    ) => new(CrewTables, Record(id, template, level, quality));
}
