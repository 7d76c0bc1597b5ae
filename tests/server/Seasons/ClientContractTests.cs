/*
 * Reads the models of a new player and checks the tables and records in them for gaps. Most tests
 * walk a whole table, pass each condition to Expect, which notes a failure in _faults, and assert
 * at the end that the list is empty. Some conditions are asserted at once instead, and these stop
 * the test there. xUnit makes an instance per test, so the faults of one don't reach another.
 */
using Brask.GameData.Characters;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Server.Tests.Seasons;

/// <summary>
/// What the client reads from the models without checking, because a gap would crash a screen or hang a price. Every
/// fault is collected, so that one run names them all.
/// </summary>
public class ClientContractTests : CrewFixture
{
    private static readonly GameWire.CharClass[] Classes = Enum.GetValues<GameWire.CharClass>();

    private readonly List<string> _faults = [];

    [Fact]
    public void Every_battle_service_knows_how_each_class_fares_against_each_other()
    {
        foreach (
            var (service, matrices) in new (string, IDictionary<int, BattleWire.DamageMatrix>)[]
            {
                ("mission", Player.Model<MissionWire.ConstantsServerModel>().Damage),
                ("campaign", Player.Model<CampaignWire.ConstantsServerModel>().Damage),
                ("league", Player.Model<LeagueWire.ConstantsServerModel>().Damage),
                ("domination", Player.Model<DominationWire.ConstantsServerModel>().Damage),
                ("conquest", Player.Model<ConquestWire.ConstantsServerModel>().Damage),
                ("holiday", Player.Model<HolidayWire.ConstantsServerModel>().Damage),
            }
        )
        {
            foreach (var shooter in Classes)
            {
                if (!matrices.TryGetValue((int)shooter, out var matrix))
                {
                    _faults.Add($"{service}: no matrix for {shooter}");
                    // Without a matrix the checks below have nothing to read, so the missing one
                    // is noted and the next shooter is tried.
                    continue;
                }
                // A missing factor reads as 0 here, so an absent entry and a zero one are the same
                // fault.
                Expect(
                    Classes.All(target => matrix.DamageFactors.GetValueOrDefault((int)target) > 0),
                    $"{service}: {shooter} lacks a factor against a class"
                );
                // Sorted, the sequence must equal the enum's values, which GetValues returns in
                // ascending order: a class left out or named twice fails, while the ranking itself
                // is free.
                Expect(matrix.Sequence.Order().SequenceEqual(Classes), $"{service}: {shooter} ranks no three classes");
            }
        }
        Assert.Empty(_faults);
    }

    [Fact]
    public void Prices_can_always_be_worked_out_and_nothing_costs_real_money()
    {
        var shop = Player.Model<PaymentWire.ConstantsServerModel>();
        var least = shop.MinHourlyProduction;

        Expect(
            least is { Money: > 0, Material: > 0, Munition: > 0, Medicine: > 0 },
            $"a ware without a least production: {least}"
        );
        foreach (var (id, product) in shop.ShopProducts)
            Expect(product.Price is null or { Cent: 0, Coins: >= 0 }, $"{id} costs {product.Price}");
        Assert.Empty(_faults);
    }

    [Fact]
    public void The_district_lists_every_building_with_plain_factors_and_the_stores_of_new_wares_are_gated()
    {
        var tables = Player.Model<HomeWire.ConstantsServerModel>().Buildings;
        var buildings = Player.Model<HomeWire.BuildingsServerModel>().Buildings;
        var stashes = Player.Model<HomeWire.StashesServerModel>().Vectors;

        Assert.Equal(Enum.GetValues<BuildingType>().Length, buildings.Count);
        Assert.Equal(23, buildings.Count);
        foreach (var building in buildings)
        {
            var type = building.BuildingType;
            var table = tables.GetValueOrDefault((int)type);
            // Rows are indexed by level, so the next level's row is at Level + 1: a building at
            // level 3 needs at least 5 rows. A missing table is noted here as well and doesn't
            // throw.
            Expect(table is { Levels.Count: > 1 } && table.Levels.Count > building.Level + 1, $"{type}: no row above");
            Expect(
                building is { ProductionFactor: 1, StashFactor: 1, StorageFactor: 1, HideoutFactor: 1 },
                $"{type}: factors {building}"
            );
            // A building without a table counts as making something, so it is reported once,
            // above, and not again for its stash.
            var makesNothing = table?.Levels.All(row => IsZero(row.Production)) ?? false;
            Expect(
                !makesNothing || IsZero(stashes.GetValueOrDefault((int)type)),
                $"{type} makes nothing and has a stash"
            );
        }
        foreach (var store in new[] { BuildingType.MaterialStorage, BuildingType.Pawnshop, BuildingType.Camper })
        {
            // Row 1 holds what the first level asks for. Either another building or a level that a
            // character must have has to stand in the way.
            var needs = tables[(int)store].Levels[1].Requirements;
            Expect(needs is { Buildings.Count: > 0 } or { OneCharAtLevel: > 0 }, $"{store} can be built at once");
        }
        Assert.Empty(_faults);
    }

    [Fact]
    public void A_new_crew_is_armed_and_the_avatar_has_a_trait_of_each_kind_and_the_account_as_name()
    {
        var crew = Player.Model<CharacterWire.CharsServerModel>().Chars;
        var weapons = Player.Model<CharacterWire.WeaponsServerModel>().Weapons.Select(weapon => weapon.WeaponId);
        var tables = Player.Model<CharacterWire.ConstantsServerModel>();

        Assert.NotEmpty(crew);
        foreach (var member in crew)
        {
            Expect(weapons.Contains(member.WeaponId), $"{member.CharId} carries {member.WeaponId}");
            Expect(member.TraitFlags != 0, $"{member.CharId} has no trait");
            Expect(tables.CharLevels.Count > member.Level + 1, $"{member.CharId}: no row above level {member.Level}");
        }
        var avatar = crew.Single(member => member.CharId == Avatar);
        // PopCount counts the avatar's bits within each mask, so two traits of one kind can't make
        // up for a missing one of another: that would give 2 and 0.
        Assert.Equal(
            [1, 1, 1, 1],
            new[] { StatTraits, FactionTraits, ModeTraits, TeamTraits }.Select(kind =>
                uint.PopCount(avatar.TraitFlags & kind)
            )
        );
        Assert.Equal((0, 0), (tables.CharLevels[0].Xp, tables.ParagonLevels[0].Xp));
        Assert.Equal(Player.AccountId, Player.Model<ProfileWire.ProfileServerModel>().Name);
        Assert.Empty(_faults);
    }

    [Fact]
    public void The_first_training_of_the_opening_crew_needs_only_money()
    {
        Hire(Recruits.Mike);
        var rows = Player.Model<CharacterWire.ConstantsServerModel>().CharLevels;

        // Row Level + 1 holds the cost of the next level. Money isn't looked at, and a missing
        // cost fails the pattern.
        Assert.All(
            Player.Model<CharacterWire.CharsServerModel>().Chars,
            member => Assert.True(rows[member.Level + 1].TrainingCost is { Material: 0, Munition: 0, Medicine: 0 })
        );
    }

    [Fact]
    public void The_first_campaign_is_out_and_every_chapter_can_be_told()
    {
        var story = Player.Model<CampaignWire.ConstantsServerModel>();

        Assert.True(story.Campaigns[0].Release.ToSystem() <= Server.Now);
        Assert.NotEmpty(story.Taunts);
        // Campaigns and chapters are numbered from 1 in the faults, so the first chapter of the
        // second campaign, at indexes 1 and 0, reads 2.1.
        foreach (var (campaign, number) in story.Campaigns.Select((campaign, index) => (campaign, index + 1)))
        {
            Expect(campaign.Chapters.Count == 4, $"campaign {number} has {campaign.Chapters.Count} chapters");
            foreach (var (index, chapter) in campaign.Chapters.Index())
            {
                var place = $"chapter {number}.{index + 1}";
                Expect(chapter.StartDialog.Count > 0, $"{place} has no start dialog");
                Expect(chapter.OpponentTaunterCharId > 0, $"{place} has nobody to taunt");
                Expect(!GivesNothing(chapter.Reward), $"{place} gives nothing");
            }
        }
        Assert.Empty(_faults);
    }

    private const uint StatTraits = (uint)(CharacterWire.TraitFlag.StatDamage | CharacterWire.TraitFlag.StatHealth);
    /// <summary>
    /// This mask and the two below share no bit: bits 4 to 10 here, then 12 to 16, then 20 to 22.
    /// </summary>
    private const uint FactionTraits = 0x7F0;
    private const uint ModeTraits = 0x1F000;
    private const uint TeamTraits = 0x700000;

    private static bool IsZero(GameWire.WaresVector? wares) =>
        wares is null or { Money: 0, Material: 0, Munition: 0, Medicine: 0 };

    private static bool GivesNothing(GameWire.Reward? reward)
    {
        if (reward is null)
            return true;
        // Wares are judged apart, because a wares message that is set but holds only zeros would
        // make the reward differ from an empty one. The clone keeps the model's own reward
        // unchanged, and comparing the rest as a whole covers the other fields.
        var rest = reward.Clone();
        rest.Wares = null;
        return rest.Equals(new GameWire.Reward()) && IsZero(reward.Wares?.Vector);
    }

    /// <summary>
    /// Notes the fault and goes on, so a test that calls this must end with Assert.Empty(_faults);
    /// without it the faults would pass unseen.
    /// </summary>
    private void Expect(bool holds, string fault)
    {
        if (!holds)
            _faults.Add(fault);
    }
}
