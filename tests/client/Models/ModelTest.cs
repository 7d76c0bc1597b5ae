/*
 * Supplies the model tests with data that fits together: crew tables, members and their guns, a
 * district, unlocks, texts and times relative to the server clock. A test takes a default from a
 * helper, alters it through the change callback and hands it to a model. Crew and District go one
 * step further and return finished models. The constructor registers a publisher for the crew
 * constants, so listeners get them through EventRegistry without the test passing them on. Many
 * expected numbers in the derived tests are worked out from the factors here.
 */
using Brask.Client.Tests.Framework;
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Character;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Client.Tests.Models;

/// <summary>Small tables whose results can be worked out in one's head, and a clock that moves only when told.</summary>
public abstract class ModelTest : FrameworkTest
{
    /// <summary>
    /// Trait 3 of CrewTables works against this faction.
    /// </summary>
    protected const int RivalFaction = 3;

    /// <summary>
    /// The property below is initialized before this body runs, so the tables exist by then.
    /// Listeners receive this very object, not a copy.
    /// </summary>
    protected ModelTest() =>
        Deliver<CharacterServiceModel.IConstantsServerModelChanged>(listener =>
            listener.OnCharacterConstantsServerModelChanged(CrewTables)
        );

    /// <summary>
    /// In the level lists the index is the level and each value is a factor times that level, so
    /// row 0 is all zeros. Character levels end at 3 and paragon levels at 2. A test may change
    /// these tables for itself, but has to do so before it builds the model that reads them.
    /// </summary>
    protected ConstantsServerModel CrewTables { get; } =
        new()
        {
            NumConcurrentTrainings = 1,
            VipConcurrentTrainingsBonusNum = 1,
            ItemLevelFactor = 4,
            InstantLevelUpSecPerBattle = 100,
            Xps = { 0, 30, 60, 90 },
            Chars =
            {
                Enumerable
                    .Range(1, 6)
                    .ToDictionary(
                        id => id,
                        id => new ConstantsServerModel.Types.Char
                        {
                            CharId = id,
                            UnlockXp = 50,
                            StartingLevel = 2,
                        }
                    ),
            },
            CharLevels =
            {
                Enumerable
                    .Range(0, 4)
                    .Select(level => new ConstantsServerModel.Types.CharLevel
                    {
                        Xp = 100 * level,
                        Damage = 6 * level,
                        Health = 100 * level,
                        HealingCost = Wares(money: 20 * level, medicine: 4 * level),
                        HealingDuration = 100 * level,
                        TrainingCost = Wares(money: 50 * level),
                        TrainingDuration = 200 * level,
                        InstantTrainingCoins = 10 * level,
                    }),
            },
            ParagonLevels =
            {
                Enumerable
                    .Range(0, 3)
                    .Select(level => new ConstantsServerModel.Types.ParagonLevel
                    {
                        Xp = 1000 * level,
                        DamageBonus = 50 * level,
                        HealthBonus = 25 * level,
                    }),
            },
            Weapons =
            {
                ["gun"] = new()
                {
                    TemplateId = "gun",
                    DamageBase = 10,
                    DamagePerItemLevel = 2,
                    RateOfFire = 0.5f,
                    Precision = 0.8f,
                },
            },
            Traits =
            {
                [1] = new()
                {
                    Flag = TraitFlag.ModeLeague,
                    UnlockLevel = 3,
                    Mode = new() { Mode = GameWire.Mode.League, DamageBonusFactor = 0.2f },
                },
                [2] = new()
                {
                    Flag = TraitFlag.StatDamage,
                    UnlockLevel = 2,
                    Stat = new() { DamageBonusFactor = 0.1f },
                },
                [3] = new()
                {
                    Flag = TraitFlag.AgainstFactionMara,
                    UnlockLevel = 2,
                    AgainstFaction = new()
                    {
                        FactionId = RivalFaction,
                        DamageBonusFactor = 0.3f,
                        HealthBonusFactor = 0.5f,
                    },
                },
            },
        };

    /// <summary>
    /// Eight empty inputs mean that no source offers a character. Each access makes a new model, so
    /// two of them are not the same object.
    /// </summary>
    protected static CharUnlockModel NoUnlocks => new(new(), new(), new(), new(), new(), new(), new(), new());

    /// <summary>
    /// Wares left out are zero, so a test names just those it is about.
    /// </summary>
    protected static GameWire.WaresVector Wares(
        double money = 0,
        double material = 0,
        double munition = 0,
        double medicine = 0
    ) =>
        new()
        {
            Money = money,
            Material = material,
            Munition = munition,
            Medicine = medicine,
        };

    /// <summary>
    /// Counted from the server clock at the moment of the call; a negative number lies in the past.
    /// In(-9) with a duration of 1 second is a timer that ended 8 seconds ago.
    /// </summary>
    protected static Wire.DateTime In(double seconds) => App.ServerNow.AddSeconds(seconds).ToWire();

    protected static Wire.Duration Seconds(double seconds) => TimeSpan.FromSeconds(seconds).ToWire();

    /// <summary>Hands a model to everybody who listens for it, now or later.</summary>
    protected static void Deliver<TListener>(Action<TListener> deliver) =>
        EventRegistry.RegisterPublisher(new Publisher<TListener>(deliver));

    /// <summary>
    /// The texts are filed under English, keyed by the number of the language. A key given twice
    /// throws, because ToDictionary takes no duplicates.
    /// </summary>
    protected static void UseTexts(params (string Key, string Text)[] texts) =>
        Localizer.Texts.Apply(
            new() { LangTexts = { [(int)Wire.Language.En] = new() { Texts = { texts.ToDictionary() } } } }
        );

    /// <summary>A healthy member whose gun, of item level 5, deals 8.</summary>
    protected static Member Member(int id = 1, int level = 2, Action<Member>? change = null)
    {
        // The weapon id follows the pattern used by Guns, which is how a member and a gun find
        // each other.
        var member = new Member
        {
            CharId = id,
            Level = level,
            HealthState = 1,
            Revealed = true,
            WeaponId = $"gun{id}",
        };
        // Runs after the defaults are set, so a test can override each of them, the weapon
        // included.
        change?.Invoke(member);
        return member;
    }

    /// <summary>
    /// At item level 5 the template gives 10 + 5 * 2 = 20 damage; times a rate of 0.5 and a
    /// precision of 0.8 that is 8. Change one of these and the numbers worked out from them change
    /// as well.
    /// </summary>
    protected static WeaponsServerModel Guns(params int[] ids) =>
        new()
        {
            Weapons =
            {
                ids.Select(id => new WeaponsServerModel.Types.Weapon
                {
                    WeaponId = $"gun{id}",
                    TemplateId = "gun",
                    ItemLevel = 5,
                }),
            },
        };

    /// <summary>Buildings of three levels. Level n makes 120 n money an hour, stores 100 n, and costs 50 n and n hours.</summary>
    protected static HomeModel District(
        GameWire.WaresVector? stock = null,
        Action<HomeWire.ConstantsServerModel, HomeWire.BuildingsServerModel, HomeWire.StashesServerModel>? change = null
    )
    {
        // The 300 free seconds also shape the coin prices in PaymentTests, and the one place plus
        // one bonus place the limit on upgrades in DistrictTests.
        var con = new HomeWire.ConstantsServerModel
        {
            FreeCompletionSec = 300,
            NumConcurrentUpgrades = 1,
            VipConcurrentUpgradesBonusNum = 1,
        };
        // The reductions are percentages: 25 turns a building time of two hours into 5400 seconds.
        var buildings = new HomeWire.BuildingsServerModel
        {
            Bonus = new()
            {
                BuildDurationReduction = 25,
                HealingDurationReduction = 50,
                TrainingDurationReduction = 10,
            },
        };
        // The order matters, as tests reach the Workshop by index 0 and the Training by index 1.
        // The levels differ so that there is one building at 0, which is still to be built.
        foreach (
            var (type, level) in new[]
            {
                (BuildingType.Workshop, 1),
                (BuildingType.Training, 2),
                (BuildingType.MaterialStorage, 0),
            }
        )
        {
            // Production, stash and storage belong to the Workshop alone; the other two have zeros
            // there but cost the same money and time.
            var share = type == BuildingType.Workshop ? 1 : 0;
            // Rows 0 to 3, so that Levels[n] describes level n and a building of level 3 has no
            // row above it.
            var rows = Enumerable
                .Range(0, 4)
                .Select(row => new HomeWire.ConstantsServerModel.Types.BuildingLevel
                {
                    Cost = Wares(50 * row),
                    Duration = 3600 * row,
                    Production = Wares(120 * row * share),
                    Stash = Wares(500 * row * share),
                    Storage = Wares(100 * row * share),
                    InstantUpgradeCoins = 7 * row,
                    Requirements = new(),
                });
            con.Buildings[(int)type] = new() { BuildingType = type, Levels = { rows } };
            // The StorageFactor of 1.5 lifts the Workshop's 100 at level 1 to a capacity of 150.
            buildings.Buildings.Add(
                new HomeWire.BuildingsServerModel.Types.Building
                {
                    BuildingType = type,
                    Level = level,
                    ProductionFactor = 1,
                    StashFactor = 1,
                    StorageFactor = 1.5f,
                }
            );
        }
        var stashes = new HomeWire.StashesServerModel();
        // Comes after the tables are filled and before the model reads them, so a test can replace
        // a row or add an upgrade. The stashes are empty until a test adds one.
        change?.Invoke(con, buildings, stashes);
        return new(con, buildings, new() { Vector = stock }, stashes);
    }

    /// <summary>
    /// Each member gets the matching gun, and gun9 is added as a spare that nobody carries. An id
    /// of 9 would give that spare an owner.
    /// </summary>
    protected CharCollectionModel Crew(params Member[] members) =>
        new(
            CrewTables,
            new() { Chars = { members } },
            Guns([.. members.Select(member => member.CharId), 9]),
            new(),
            NoUnlocks
        );

    /// <summary>
    /// Keeps no list of listeners: it delivers at the moment a listener is added to it.
    /// </summary>
    private sealed class Publisher<TListener>(Action<TListener> deliver) : EventRegistry.IPublisher
    {
        public void AddListener(EventRegistry.IListener listener)
        {
            // Listeners of other kinds are passed over, since a publisher is offered every
            // listener and not just its own.
            if (listener is TListener ours)
            {
                deliver(ours);
            }
        }

        /// <summary>
        /// Nothing was stored on adding, so there is nothing to undo.
        /// </summary>
        public void RemoveListener(EventRegistry.IListener listener) { }
    }
}
