using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Server.Characters;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Battles;

/// <summary>Proposes line-ups, and checks those that players send. A line-up maps slots to character ids.</summary>
internal sealed class LineUps(Realm realm) : Module(realm)
{
    private const int WholeCrew = 0;

    /// <summary>The most promising of a saved team, or of the whole crew if nobody in the team can fight.</summary>
    public Dictionary<int, int> Propose(string accountId, int teamId, BattleWire.Opponent opponent, GameWire.Mode mode)
    {
        Require.Valid(teamId is >= WholeCrew and <= CharacterConstants.Teams, "no such team");
        var crews = Get<Crews>();
        var fit = crews[accountId].Chars.Where(member => member.CanFight()).ToList();
        var team = crews[accountId].Teams.GetValueOrDefault(teamId).OrDefault().CharIds;
        var fitOfTeam = fit.FindAll(member => team.Contains(member.CharId));

        return (fitOfTeam.Count > 0 ? fitOfTeam : fit)
            .OrderByDescending(member => Promise(crews.ToFighter(accountId, member), opponent, mode))
            .Take(Places(opponent))
            .Select((member, slot) => (slot, member.CharId))
            .ToDictionary();
    }

    /// <summary>The crew members of a line-up by slot, provided that it may be sent against the opponent.</summary>
    public Dictionary<int, Member> Check(string accountId, IDictionary<int, int> lineUp, BattleWire.Opponent opponent)
    {
        Require.Valid(lineUp.Count >= 1 && lineUp.Count <= Places(opponent), "too few or too many in the line-up");
        Require.Valid(lineUp.Keys.All(slot => slot is >= 0 and < Squad.MaxSize), "no such slot");
        var members = Get<Crews>().RequireRevealed(accountId, lineUp.Values);
        Require.That(members.All(member => member.CanFight()), "somebody cannot fight", "feedback.battle.unfit");
        return lineUp.Keys.Zip(members).ToDictionary();
    }

    /// <summary>A party is all of one faction.</summary>
    public static int FactionOf(BattleWire.Opponent opponent) => opponent.BattleChars.Values.First().FactionId;

    private static int Places(BattleWire.Opponent opponent) => Math.Min(opponent.NumCharsAllowed, Squad.MaxSize);

    // The damage that somebody deals before they fall grows with both their damage and their health.
    private static float Promise(Fighter fighter, BattleWire.Opponent opponent, GameWire.Mode mode)
    {
        var faction = FactionOf(opponent);
        var edge = opponent.BattleChars.Values.Average(enemy =>
            ClassDamage.Factor(fighter.Weapon.Class, enemy.CharClass)
        );
        return fighter.Damage(mode, faction) * edge * fighter.MaxHealth(mode, faction) * fighter.HealthState;
    }
}
