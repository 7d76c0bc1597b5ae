/*
 * Turns a line-up that a player sends into a fought battle and everything that follows from it.
 * Fight has the line-up checked, lets the simulator play on copies of both parties, then gives
 * wounds and experience to the crew members and writes the same figures into the battle's record.
 * Loot, counters and the BattleFought event come after that, so listeners get a record that is
 * already complete.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.Server.Achievements;
using Brask.Server.Characters;
using Brask.Server.Payment;
using Brask.Server.Profiles;
using Brask.Server.Rewards;
using Generated.Quarrin.Battle;
using Combatant = Generated.Quarrin.Battle.Char;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Battles;

/// <summary>A player's battle in any mode, from the line-up to the wounds, experience and loot that it leaves.</summary>
internal sealed class Battlefield(Realm realm) : Module(realm)
{
    /// <summary>A defeat teaches something too, so a crew that is too weak can always work its way up.</summary>
    private const float XpShareOfDefeat = 0.5f;

    /// <summary>
    /// A win grants the opponent's reward. A resumable opponent is changed in place, to keep the damage done to it.
    /// </summary>
    public Battle Fight(
        string accountId,
        IDictionary<int, int> lineUp,
        Opponent opponent,
        Location location,
        GameWire.Mode mode
    )
    {
        // Comes before all else, so a refused line-up has cost nobody any health and moved no
        // counter.
        var members = Get<LineUps>().Check(accountId, lineUp, opponent);
        var attackers = members.ToDictionary(
            place => place.Key,
            place => Get<Crews>().ToFighter(accountId, place.Value).ToWire(mode, LineUps.FactionOf(opponent))
        );
        var battle = BattleSimulator.Fight(attackers, opponent.BattleChars, Random);
        // Campaigns pass the location held by the shared chapter definition, and the copy keeps
        // this record apart from it.
        battle.Location = location.Clone();
        battle.DateTime = new Wire.DateTime { UnixDateTime = Realm.Clock.NextStamp() };

        // Summed once over the whole line-up, so every member's healing, experience and loot share
        // rests on the same figures.
        var traits = TeamTraits.Of(members.Values);
        var xpGained = 0f;
        foreach (var (slot, member) in members)
        {
            // Wounds go before experience, so the healing cost is looked up at the level the
            // member had in the fight.
            TakeWounds(member, battle.Attacker.Chars[slot], traits);
            xpGained += Learn(
                member,
                battle.Attacker.Chars[slot],
                battle.IsWon(),
                traits,
                Get<Vips>().IsVip(accountId)
            );
        }

        Loot(accountId, battle, opponent, traits);
        if (opponent.Resumable)
            KeepDamage(opponent, battle);

        // StartHealth above zero leaves out enemies who had already fallen in an earlier fight
        // against a resumable opponent. Comparing with exactly 0 works because the simulator never
        // takes more health than is left.
        var downed = battle.Defender.Chars.Values.Count(enemy => enemy is { StartHealth: > 0, EndHealth: 0 });
        Get<AchievementCounters>().Add(accountId, Counter.EnemiesDowned, downed);
        Get<PlayerProfiles>().CountBattle(accountId, battle.IsWon());
        Raise(new BattleFought(accountId, mode, battle, (int)xpGained, [.. members.Values]));
        return battle;
    }

    private static void TakeWounds(Member member, Combatant record, TeamTraits traits)
    {
        // Team healing does not raise the fallen: they stay at 0, which makes HealthState 0 and
        // the healing cost the full one.
        if (record.EndHealth > 0)
        {
            // With MaxHealth 200 and Healing 0.25 the team gives back 50, so 50 becomes 100, but
            // 170 stops at 200 and TraitHealed says 30.
            var healed = Math.Min(record.EndHealth + MathF.Floor(record.MaxHealth * traits.Healing), record.MaxHealth);
            record.TraitHealed = healed - record.EndHealth;
            record.EndHealth = healed;
        }
        member.HealthState = record.EndHealth / record.MaxHealth;
        record.HealingCost = CharacterLevels.Rows[member.Level].HealingCost.Times(1 - member.HealthState);
    }

    private static float Learn(Member member, Combatant record, bool won, TeamTraits traits, bool isVip)
    {
        // MathF.Round takes halves to the even number: a defeat worth half of 25 gives 12, and
        // half of 35 gives 18.
        var earned = MathF.Round(CharacterLevels.XpPerBattle(member.Level) * (won ? 1 : XpShareOfDefeat));
        record.StartXp = member.Xp;

        // One after the other, so that where the level's limit cuts in, each share reports only what it really added.
        var gained = member.GainXp(earned);
        // Both bonuses are shares of what was earned, not of what was gained so far, so they do
        // not compound.
        record.EndTraitXp = member.GainXp(MathF.Round(earned * traits.Xp));
        record.EndVipXp = member.GainXp(isVip ? MathF.Round(earned * CharacterConstants.VipXpBonus) : 0);

        record.EndXp = member.Xp;
        record.EndParagon = member.ParagonLevel;
        return gained + record.EndTraitXp + record.EndVipXp;
    }

    private void Loot(string accountId, Battle battle, Opponent opponent, TeamTraits traits)
    {
        var loot = battle.IsWon() ? opponent.Reward.OrDefault().Clone() : new();
        // The bonus is reckoned on the plain loot and rounded down: 15 of a ware at 0.25 yields 3
        // more. After a defeat the loot starts out empty.
        var extra = loot.WaresOrNone().Times(traits.Loot).Floored();
        // TraitReward only shows the extra share; the granting happens once, in the next line,
        // where the extra goes along with the loot.
        battle.TraitReward = new GameWire.Reward().WithWares(extra);
        battle.Reward = Get<RewardGranter>().Grant(accountId, loot.WithWares(extra));
    }

    private static void KeepDamage(Opponent opponent, Battle battle)
    {
        // Both values are set because the simulator starts each combatant from StartHealth. An
        // enemy left at 0 therefore does not stand in the next fight.
        foreach (var (slot, enemy) in opponent.BattleChars)
            enemy.StartHealth = enemy.EndHealth = battle.Defender.Chars[slot].EndHealth;
    }
}
