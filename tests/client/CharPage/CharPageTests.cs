/*
 * Tests the decisions behind the character page: button states, damage figures, weapon order,
 * trait choice, paging and side panel content. Nearly all of them call a static method with plain
 * input and compare the result, so no view has to be shown. Characters come from two sources:
 * Member and Crew build them from server records where timers and experience count, while Fake
 * answers only the properties a case names and fills in defaults for the rest.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Views.CharPage;
using Brask.Views.CharPage.Panels;
using Brask.Views.CharPage.Traits;
using Generated.Quarrin.Services.Character;
using Fake = Brask.Client.Tests.CharSortTests.Member;
using Trait = Generated.Quarrin.Services.Character.Trait;
using TraitKind = Generated.Quarrin.Services.Character.TraitKind;

namespace Brask.Client.Tests.Models;

public class CharPageTests : ModelTest
{
    /// <summary>
    /// Stands for wares that must be bought first: the states depend on the price being above zero,
    /// not on its size.
    /// </summary>
    private const int AnyPrice = 5;

    /// <summary>
    /// Tuples compare arrays by reference, so this compares the traits one by one and then the
    /// cost. It has no hash function, so it suits Assert.Equal but not a set or a dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(Trait[], int)> Same = EqualityComparer<(Trait[], int)>.Create(
        (left, right) => left.Item1.SequenceEqual(right.Item1) && left.Item2 == right.Item2
    );

    /// <summary>
    /// Each name is matched by the switch in the test below. A new situation needs its own arm
    /// there, because the default arm builds the finished training.
    /// </summary>
    public static TheoryData<string, TrainingButtonState> TrainingStates =>
        new()
        {
            { "top level", TrainingButtonState.Hidden },
            { "ready, wares in stock", TrainingButtonState.Trainable },
            { "ready, wares short", TrainingButtonState.BuyAndStart },
            { "ready, every place taken", TrainingButtonState.MaxConcurrentReached },
            { "ready, range too small", TrainingButtonState.ShootingRange },
            { "ready, both limits", TrainingButtonState.MaxConcurrentReached },
            { "one point short", TrainingButtonState.NotTrainable },
            { "training", TrainingButtonState.Training },
            { "training done", TrainingButtonState.UpgradeCompleted },
        };

    [Theory]
    [MemberData(nameof(TrainingStates))]
    public void The_training_button_takes_the_first_state_that_fits(string situation, TrainingButtonState expected)
    {
        // The rows fix the precedence. Top level hides the button whatever the experience, a
        // training under way wins over both limits, and a full training ground is reported before
        // a range that is too small. 299 of 300 points is not yet ready.
        var (member, possible, full, coins) = situation switch
        {
            "top level" => (Member(level: 3, change: record => record.Xp = 900), true, false, 0),
            "ready, wares in stock" => (Ready(), true, false, 0),
            "ready, wares short" => (Ready(), true, false, AnyPrice),
            "ready, every place taken" => (Ready(), true, true, 0),
            "ready, range too small" => (Ready(), false, false, 0),
            "ready, both limits" => (Ready(), false, true, 0),
            "one point short" => (Member(change: record => record.Xp = 299), true, false, 0),
            "training" => (Trainee(remaining: 50), true, true, 0),
            _ => (Trainee(remaining: -1), true, true, 0),
        };

        Assert.Equal(expected, TrainingPanel.ChooseState(Crew(member).Chars[0], possible, full, coins));

        // Level 2 trains towards 300 experience.
        static CharsServerModel.Types.Char Ready() => Member(change: record => record.Xp = 300);

        static CharsServerModel.Types.Char Trainee(double remaining) =>
            Member(change: record =>
            {
                record.Xp = 300;
                // The start is set back so that the end lies the given number of seconds from now:
                // 50 means started 50 s ago with 50 s left, and -1 means it ended a second ago.
                record.Training = new() { Start = In(remaining - 100), Duration = Seconds(100) };
            });
    }

    [Fact]
    public void The_healing_button_follows_health_and_timers_and_refuses_an_inconsistent_character()
    {
        // Half health is set before the change runs, so a case can add a timer to a wounded
        // character or override its health.
        IChar Wounded(Action<CharsServerModel.Types.Char>? change = null) =>
            Crew(
                Member(change: record =>
                {
                    record.HealthState = 0.5f;
                    change?.Invoke(record);
                })
            ).Chars[0];

        Assert.Equal(HealingButtonState.Healable, HealingPanel.ChooseState(Wounded(), 0));
        Assert.Equal(HealingButtonState.BuyAndStart, HealingPanel.ChooseState(Wounded(), AnyPrice));
        // Full health leaves nothing to heal, so the button is disabled even at no cost.
        Assert.Equal(HealingButtonState.Disabled, HealingPanel.ChooseState(Crew(Member()).Chars[0], 0));
        // A running training blocks healing, although the character is wounded.
        var training = Wounded(record => record.Training = new() { Start = In(-10), Duration = Seconds(100) });
        Assert.Equal(HealingButtonState.Disabled, HealingPanel.ChooseState(training, 0));
        var healing = Wounded(record => record.Healing = new() { Start = In(-10), Duration = Seconds(100) });
        Assert.Equal(HealingButtonState.Healing, HealingPanel.ChooseState(healing, 0));

        // Wounded, yet neither healable nor busy with a timer: no state fits, and the method must
        // throw rather than pick one. The flags are spelled out because the fake answers true for
        // any bool it is not given.
        var stuck = Fake.Of(
            new
            {
                IsHealable = false,
                IsTraining = false,
                IsHealing = false,
                HealthState = 0.5f,
            }
        );
        var failure = Assert.Throws<InvalidOperationException>(() => (object)HealingPanel.ChooseState(stuck, 0));
        Assert.StartsWith("illegal state:", failure.Message);
    }

    /// <summary>
    /// Total and weapon are rounded and the own part is their difference, so the three figures
    /// always add up on screen. For 481.6 and 264.4 that is 482 - 264 = 218, although 217.2 alone
    /// would round to 217. Halves go to the even number: 482.5 becomes 482 and 264.5 becomes 264.
    /// </summary>
    [Theory]
    [InlineData(481.6f, 264.4f, 218, 264, 482)]
    [InlineData(482.5f, 264.5f, 218, 264, 482)]
    [InlineData(131f, 65f, 66, 65, 131)]
    public void The_total_is_the_characters_damage_which_holds_the_weapons_once(
        float characterDamage,
        float weaponDamage,
        int own,
        int weapon,
        int total
    ) => Assert.Equal((own, weapon, total), WeaponPanelController.SplitDamage(characterDamage, weaponDamage));

    [Fact]
    public void Weapons_come_strongest_first_then_common_before_epic_then_by_id()
    {
        // The two templates differ only in base damage, so that alone decides which gun is
        // stronger.
        var con = new ConstantsServerModel
        {
            Weapons =
            {
                ["strong"] = new()
                {
                    TemplateId = "strong",
                    DamageBase = 20,
                    RateOfFire = 1,
                    Precision = 1,
                },
                ["weak"] = new()
                {
                    TemplateId = "weak",
                    DamageBase = 10,
                    RateOfFire = 1,
                    Precision = 1,
                },
            },
        };
        WeaponModel Gun(string id, string template, GameWire.ItemQuality quality) =>
            new(
                con,
                new WeaponsServerModel.Types.Weapon
                {
                    WeaponId = id,
                    TemplateId = template,
                    Quality = quality,
                }
            );

        // The strong gun z comes first although it is epic and has the last id. Among the weak
        // ones, the common a and b go by id and the epic e follows.
        var sorted = WeaponInventory.Sorted([
            Gun("b", "weak", GameWire.ItemQuality.Common),
            Gun("e", "weak", GameWire.ItemQuality.Epic),
            Gun("a", "weak", GameWire.ItemQuality.Common),
            Gun("z", "strong", GameWire.ItemQuality.Epic),
        ]);

        Assert.Equal(["z", "a", "b", "e"], sorted.Select(weapon => weapon.WeaponId));
    }

    [Fact]
    public void The_grid_shows_the_row_of_the_equipped_weapon_else_the_first_one_the_character_may_carry()
    {
        var con = new ConstantsServerModel { Weapons = { ["gun"] = new() { TemplateId = "gun" } } };
        var grid = new InfiniteWeaponScroller { headLine = new Label() };
        WeaponInventoryMenuItemData Gun(string id, int level) =>
            new(
                grid,
                new(
                    con,
                    new WeaponsServerModel.Types.Weapon
                    {
                        WeaponId = id,
                        TemplateId = "gun",
                        RequiredLevel = level,
                    }
                ),
                available: true,
                equipped: false,
                isNew: false,
                callback: null
            );
        WeaponInventoryMenuItemData[][] rows =
        [
            [Gun("a", 9), Gun("b", 9)],
            [Gun("c", 3), Gun("d", 9)],
            [Gun("e", 2)],
        ];

        // Weapon e is equipped and sits in row 2, so its row wins, although row 1 already holds a
        // gun that level 3 may carry.
        Assert.Equal(2, InfiniteWeaponScroller.TargetRow(rows, Fake.Of(new { WeaponId = "e", Level = 3 })));
        // No row holds x, so the first row with a gun for level 3 is taken: row 1, through c,
        // whose required level is exactly 3.
        Assert.Equal(1, InfiniteWeaponScroller.TargetRow(rows, Fake.Of(new { WeaponId = "x", Level = 3 })));
        // Level 1 may carry none of the guns, and -1 says that there is no row to go to.
        Assert.Equal(-1, InfiniteWeaponScroller.TargetRow(rows, Fake.Of(new { WeaponId = "x", Level = 1 })));
    }

    [Fact]
    public void The_trait_editor_charges_one_flat_price_and_names_one_trait_per_kind()
    {
        const int Price = 30;
        Trait Of(TraitFlag flag, TraitKind kind) => new() { Flag = flag, Kind = kind };
        Trait[] current =
        [
            Of(TraitFlag.StatDamage, TraitKind.Stat),
            Of(TraitFlag.AgainstFactionMara, TraitKind.Against),
            Of(TraitFlag.ModeLeague, TraitKind.Mode),
            Of(TraitFlag.TeamXp, TraitKind.Team),
        ];
        var health = Of(TraitFlag.StatHealth, TraitKind.Stat);
        var loot = Of(TraitFlag.TeamLoot, TraitKind.Team);

        // Choose takes the picks so far and their cost, and returns both anew; the current traits
        // stay as they are and serve as the base to compare with.
        var (chosen, costs) = SetTraitsDisplay.Choose([], current, health, Price, 0);
        Assert.Equal(([health], Price), (chosen.ToArray(), costs), Same);
        (chosen, costs) = SetTraitsDisplay.Choose(chosen, current, loot, Price, costs);
        // A second pick, of another kind, joins the first without raising the price.
        Assert.Equal(([health, loot], Price), (chosen.ToArray(), costs), Same);
        // Each kind gives one flag: the picked trait where there is one, otherwise the current
        // trait. Here health and loot replace damage and team experience, and the other two stay.
        Assert.Equal(
            (uint)(TraitFlag.StatHealth | TraitFlag.AgainstFactionMara | TraitFlag.ModeLeague | TraitFlag.TeamLoot),
            SetTraitsDisplay.TraitsToUint(chosen, current)
        );

        (chosen, costs) = SetTraitsDisplay.Choose(chosen, current, current[0], Price, costs);
        // Picking the trait the character already has takes back the change of that kind, so
        // health goes and loot still costs the full price.
        Assert.Equal(([loot], Price), (chosen.ToArray(), costs), Same);
        (chosen, costs) = SetTraitsDisplay.Choose(chosen, current, current[3], Price, costs);
        // With the last change taken back there is nothing to pay for.
        Assert.Equal(([], 0), (chosen.ToArray(), costs), Same);

        // Cutting off the last current trait leaves the team kind with neither a pick nor a
        // current trait, which is refused rather than encoded with a gap.
        Assert.Throws<InvalidOperationException>(() => SetTraitsDisplay.TraitsToUint([health], current[..3]));
    }

    [Fact]
    public void Paging_goes_round_the_team_and_does_nothing_alone()
    {
        int[] team = [4, 7, 9];

        // Steps wrap at both ends, so 9 goes on to 4. An id outside the team, such as 2, counts as
        // index -1: one step forward gives index 0, which is 4, and one step back gives -2 + 3 =
        // 1, which is 7.
        Assert.Equal(
            (9, 4, 4, 4, 7),
            (
                CharPageController.ScrollTarget(team, 7, +1),
                CharPageController.ScrollTarget(team, 7, -1),
                CharPageController.ScrollTarget(team, 9, +1),
                CharPageController.ScrollTarget(team, 2, +1),
                CharPageController.ScrollTarget(team, 2, -1)
            )
        );
        // With one member or none there is nowhere to go, and null tells this apart from an id.
        Assert.Null(CharPageController.ScrollTarget([7], 7, +1));
        Assert.Null(CharPageController.ScrollTarget([], 7, -1));
    }

    [Fact]
    public void The_side_panel_switches_content_and_closes_on_the_same_or_none()
    {
        // The first argument is what is open and the second what was asked for; the result is the
        // new content and whether the panel is open.
        Assert.Equal((ContentType.Weapon, true), SidePanelController.Toggled(ContentType.Closed, ContentType.Weapon));
        Assert.Equal((ContentType.Traits, true), SidePanelController.Toggled(ContentType.Weapon, ContentType.Traits));
        Assert.Equal((ContentType.Closed, false), SidePanelController.Toggled(ContentType.Traits, ContentType.Traits));
        Assert.Equal((ContentType.Closed, false), SidePanelController.Toggled(ContentType.Weapon, ContentType.Closed));
        // The trait choice wraps in the same way as a ring of four: one back from 0 is 3, and one
        // on from 3 is 0.
        Assert.Equal((3, 0), (TraitWithButtons.Cycled(0, -1, 4), TraitWithButtons.Cycled(3, +1, 4)));
    }

    [Fact]
    public void A_trait_comes_alive_once_on_the_level_that_unlocks_it_and_never_for_a_paragon()
    {
        List<Trait> traits = [new() { UnlockLevel = 1 }, new() { UnlockLevel = 5 }, new() { UnlockLevel = 10 }];
        IChar At(int level, bool isParagon = false) =>
            Fake.Of(
                new
                {
                    Level = level,
                    IsParagon = isParagon,
                    Traits = traits,
                }
            );

        // The result is the index in the trait list, not a level: going from 4 to 5 unlocks the
        // second entry, so slot 1.
        Assert.Equal(1, TraitPanelController.UnlockedSlot(At(5), oldLevel: 4));
        // Without a rise in level nothing is new, so the trait of level 5 does not come alive
        // again.
        Assert.Equal(-1, TraitPanelController.UnlockedSlot(At(5), oldLevel: 5));
        // Level 6 was reached, but no trait unlocks there.
        Assert.Equal(-1, TraitPanelController.UnlockedSlot(At(6), oldLevel: 5));
        Assert.Equal(-1, TraitPanelController.UnlockedSlot(At(5, isParagon: true), oldLevel: 4));
    }
}
