/*
 * Checks the numbers and states a crew member derives from its server record: damage, health,
 * costs, healing, training and experience, along with weapons, the marking of seen weapons and the
 * battle view of a character. Most tests call Single, which builds a crew of one and lets the test
 * adjust the record beforehand. Time-based states come from start times set in the past, so no
 * test has to wait.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Shared;
using Generated.Quarrin.Services.Character;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;
using Mode = Generated.Quarrin.Game.Mode;

namespace Brask.Client.Tests.Models;

public class CharacterTests : ModelTest
{
    private const uint AllTraits = (uint)(TraitFlag.StatDamage | TraitFlag.ModeLeague | TraitFlag.AgainstFactionMara);

    /// <summary>
    /// Trait bonuses are added together before they multiply: at level 2 the rival faction lifts
    /// 1.1 to 1.4, not to 1.1 * 1.3 = 1.43. At level 3 the league trait adds another 0.2 for 1.6,
    /// and Conquest gets none of it. Paragon level 1 is a separate factor, 1.5 on damage and 1.25
    /// on health.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Mode.League, RivalFaction, 14, 100)] // 6 + 8; no trait is unlocked yet
    [InlineData(2, 0, Mode.League, 4, 22, 200)] // (12 + 8) * 1.1
    [InlineData(2, 0, Mode.League, RivalFaction, 28, 300)] // 20 * 1.4
    [InlineData(3, 0, Mode.Conquest, 4, 28.6, 300)] // 26 * 1.1
    [InlineData(3, 1, Mode.League, RivalFaction, 62.4, 562.5)] // 26 * 1.5 * 1.6, and 300 * 1.25 * 1.5
    public void Damage_and_health_follow_level_weapon_paragon_and_the_traits_that_count(
        int level,
        int paragon,
        Mode mode,
        int faction,
        float damage,
        float health
    )
    {
        var member = Single(level, record => (record.ParagonLevel, record.TraitFlags) = (paragon, AllTraits));

        // Mode and opponent decide which traits count, so they have to be set before damage and
        // health are read.
        member.SetModeAndOpponentFaction(mode, faction);

        Assert.Equal(damage, member.Damage, 0.001);
        Assert.Equal(health, member.MaxHealth, 0.001);
    }

    [Fact]
    public void A_seen_weapon_is_forgotten_when_its_request_succeeds_and_one_seen_meanwhile_waits_for_the_next()
    {
        var service = new Character();
        List<(string[] Ids, Promise Answer)> sent = [];
        // Stands in for the server call: it records the ids, sorted so that their order cannot
        // matter, and returns a promise the test settles later.
        Promise Mark(IEnumerable<string> ids)
        {
            var answer = new Promise();
            sent.Add(([.. ids.Order()], answer));
            return answer;
        }
        string[] Staged() => [.. new[] { "a", "b", "c", "d" }.Where(service.IsWeaponSeenStaged)];

        // With nothing staged the result is already resolved and no request goes out.
        Assert.Equal(PromiseState.Resolved, service.MarkStagedWeaponsSeen(Mark).State);
        Assert.Empty(sent);

        service.StageWeaponSeen("a");
        service.StageWeaponSeen("b");
        service.MarkStagedWeaponsSeen(Mark);
        // Staged while the request for a and b is still open, so its success must clear those two
        // and leave c.
        service.StageWeaponSeen("c");
        sent[0].Answer.Resolve();
        Assert.Equal(["c"], Staged());

        // A failure keeps what was sent, to go again with what has been seen since.
        service.MarkStagedWeaponsSeen(Mark);
        service.StageWeaponSeen("d");
        sent[1].Answer.Reject(new TimeoutException());
        service.MarkStagedWeaponsSeen(Mark);
        Assert.Equal(
            [
                ["a", "b"],
                ["c"],
                ["c", "d"],
            ],
            sent.Select(request => request.Ids)
        );
        // The third request has not been answered, so its ids are still staged.
        Assert.Equal(["c", "d"], Staged());
    }

    /// <summary>
    /// 16385 is 16384 + 1, two set bits and therefore two traits.
    /// </summary>
    [Fact]
    public void Traits_are_listed_by_the_level_that_unlocks_them() =>
        Assert.Equal(
            [TraitFlag.StatDamage, TraitFlag.ModeLeague],
            CharacterHelper.GetTraits(16385).Select(trait => trait.Flag)
        );

    [Fact]
    public void A_healing_costs_the_missing_share_and_a_training_the_next_level()
    {
        var member = Single(2, record => record.HealthState = 0.25f);
        var home = District(Wares(money: 30, medicine: 6));

        // A quarter of the health is left, so 30 money, 6 medicine and 75 seconds are three
        // quarters of a full healing. One medicine less, as below, already rules it out.
        Assert.Equal(new(Wares(money: 30, medicine: 6), TimeSpan.FromSeconds(75)), member.HealingCosts(home));
        Assert.Equal(new(Wares(money: 150), TimeSpan.FromSeconds(540)), member.TrainingCosts(home));
        Assert.Equal(30, member.InstantTrainingCosts);
        Assert.True(member.IsHealingPossible(home));
        Assert.False(member.IsHealingPossible(District(Wares(money: 30, medicine: 5))));
        Assert.Equal((true, false), (Single(1).IsTrainingPossible(home), member.IsTrainingPossible(home)));
    }

    /// <summary>
    /// Health climbs from 0.2 towards 1 with the elapsed share: 25 of 100 seconds give 0.2 + 0.8 *
    /// 0.25 = 0.4. It stops at 1 when time runs over. An overdue healing still counts as healing,
    /// whereas an overdue training turns into a completed upgrade; in neither state can the member
    /// fight.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 0.4, true, false, false)]
    [InlineData(false, 200, 1, true, false, false)]
    [InlineData(true, 50, 0.6, true, true, false)]
    [InlineData(true, 200, 1, false, false, true)]
    public void Health_rises_with_a_healing_or_training_and_nobody_fights_until_the_server_ends_it(
        bool trains,
        int elapsed,
        float state,
        bool isHealing,
        bool isTraining,
        bool completed
    )
    {
        var member = Single(
            2,
            record =>
            {
                (record.HealthState, record.Xp, record.TokenXp) = (0.2f, trains ? 300 : 0, 5);
                record.Healing = trains ? null : new() { Start = In(-elapsed), Duration = Seconds(100) };
                record.Training = trains ? new() { Start = In(-elapsed), Duration = Seconds(100) } : null;
            }
        );

        Assert.Equal(state * 200, member.Health, 0.01);
        Assert.Equal(
            (isHealing, isTraining, completed),
            (member.IsHealing, member.IsTraining, member.UpgradeCompleted)
        );
        Assert.Equal(
            (false, false, false, !trains),
            (member.CanFight(), member.IsHealable, member.IsTrainable, member.IsTokenXpUsable())
        );
    }

    /// <summary>
    /// Training opens exactly at the required 300. At level 3, the top, even 5000 experience does
    /// not make the member trainable, since it now counts towards paragon levels.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 299, 300, false)]
    [InlineData(2, 0, 300, 300, true)]
    [InlineData(3, 0, 5000, 1000, false)]
    [InlineData(3, 2, 0, 2000, false)] // The last paragon level has no next one.
    public void Experience_leads_to_training_and_at_the_top_to_paragon_levels(
        int level,
        int paragon,
        int xp,
        int maxXp,
        bool isTrainable
    )
    {
        // One token point is always present, so a refusal to use it can only come from the member
        // being ready for training.
        var member = Single(level, record => (record.ParagonLevel, record.Xp, record.TokenXp) = (paragon, xp, 1));

        Assert.Equal((maxXp, isTrainable, !isTrainable), (member.MaxXp, member.IsTrainable, member.IsTokenXpUsable()));
    }

    [Fact]
    public void A_weapon_gains_item_levels_with_each_upgrade_and_needs_a_template()
    {
        var gun = Crew().GetWeapon("gun9");

        var better = WeaponModel.GetLeveledUp(gun, 3);

        // The gun is read after the upgrade was computed, which shows that GetLeveledUp leaves its
        // argument as it was and returns a separate model.
        Assert.Equal((20, 8), (gun.Damage, gun.TotalDamage));
        Assert.Equal((17, 3, 44, ""), (better.ItemLevel, better.RequiredCharLevel, better.Damage, better.WeaponId));
        Assert.Equal(
            "no template for bow",
            Assert.Throws<ArgumentException>(() => new WeaponModel(CrewTables, "bow")).Message
        );
    }

    [Fact]
    public void A_battle_character_shows_how_it_entered_and_names_what_it_cannot_know()
    {
        IChar fighter = new BattleCharModel(
            new()
            {
                StartHealth = 30,
                EndHealth = 0,
                MaxHealth = 120,
                StartXp = 1,
                EndXp = 9,
            }
        );

        // Health is taken from the start of the battle, 30 / 120 = 0.25, but experience from its
        // end. Members the battle record cannot answer throw, with their own name as the message.
        Assert.Equal((0.25f, 9), (fighter.HealthState, fighter.Xp));
        Assert.Equal("Rarity", Assert.Throws<NotSupportedException>(() => fighter.Rarity).Message);
        Assert.Equal("CanFight", Assert.Throws<NotSupportedException>(() => fighter.CanFight()).Message);
    }

    /// <summary>
    /// The change is applied to the server record before the crew is built from it, so the model
    /// sees the adjusted values from the outset.
    /// </summary>
    private IChar Single(int level, Action<Member>? change = null) => Crew(Member(1, level, change)).Chars[0];
}
