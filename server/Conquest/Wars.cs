using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Seasons;
using Brask.Server.Battles;
using Brask.Server.Chat;
using Brask.Server.Groups;
using Brask.Server.Leagues;
using Brask.Server.Population;
using Brask.Server.Profiles;
using Generated.Quarrin.Services.Conquest;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Server.Conquest;

/// <summary>
/// How a war goes: neutral crews hold the sectors at first; the simulated members of both groups attack now and then,
/// each attack taking a while; held sectors earn their holders points and heal their defenders. A war ends when a
/// group reaches the points to win, or when its time is up.
/// </summary>
internal sealed class Wars(Realm realm) : Module(realm)
{
    // Of the simulated groups nearest in strength, one is drawn.
    private const int Choice = 3;

    // The share of a simulated member's taken sectors of which they tell the others.
    private const double TalkChance = 0.3;

    /// <summary>How long a rider rides with a group before his crew counts in its strength.</summary>
    public static readonly TimeSpan Settling = TimeSpan.FromDays(7);

    // The fights of members' own attacks, already fought, by war and sector, until their attacks end.
    private readonly Table<BattleWire.Battle> _fights = realm.Store.Table<BattleWire.Battle>("conquest.fights");

    /// <summary>A simulated group of about the group's strength, with enough full members, that is not at war.</summary>
    public GroupWire.GroupProfile? FindOpponent(GroupWire.GroupProfile group, IReadOnlySet<string> busy)
    {
        var directory = Get<GroupDirectory>();
        var strength = Strength(group);
        var near = directory
            .Ids.Where(id => id != group.GroupId && !busy.Contains(id))
            .Select(directory.Find)
            .OfType<GroupWire.GroupProfile>()
            .Where(candidate =>
                candidate.Members.Count > 0
                && candidate.Members.All(member => !Roster.Contains(member.AccountId))
                && candidate.Members.Count(member => member.Rank > GroupWire.GroupRankType.Prospect)
                    >= ConquestRules.Constants.WarRequiredMemberCountForParticipation
            )
            .OrderBy(candidate => Math.Abs(Strength(candidate) - strength))
            .Take(Choice)
            .ToList();
        return near.Count == 0 ? null : near[Random.Next(near.Count)];
    }

    public WarServerModel Begin(
        string warId,
        string seasonId,
        DateTime start,
        GroupWire.GroupProfile group,
        GroupWire.GroupProfile opponent
    )
    {
        var war = new WarServerModel
        {
            WarId = warId,
            SeasonId = seasonId,
            DtStart = start.ToWire(),
            DtPlayed = start.ToWire(),
            Group1 = Side(group),
            Group2 = Side(opponent),
        };
        var level = Math.Clamp(
            (int)Math.Round((Strength(group) + Strength(opponent)) / 2),
            CharacterLevels.Lowest,
            CharacterLevels.Highest
        );
        foreach (var index in Enumerable.Range(0, ConquestRules.Sectors.Count))
        {
            var gang = Gangs.All[Random.Next(Gangs.All.Count)];
            var crew = new Squad(gang, level, Size: 3 + Random.Next(Squad.MaxSize - 2)) { Variant = Random.Next(4) };
            var defender = crew.ToOpponent();
            // Damage done to a sector's defenders stays, and heals only slowly.
            defender.Resumable = true;
            war.MapSectors.Add(
                new WarMapSector
                {
                    SectorIndex = index,
                    Defender = defender,
                    DtLastHealed = start.ToWire(),
                }
            );
        }

        var talkers = Simulated(war.Group1).Where(rider => MayTalk(war.Group1, rider.AccountId)).ToList();
        foreach (var (index, line) in ConquestRules.WarCry.Index().Where(_ => talkers.Count > 0))
            Get<ChatLog>()
                .Write(
                    GroupChannels.MemberChat + group.GroupId,
                    talkers[index % talkers.Count].AccountId,
                    line,
                    at: start + TimeSpan.FromSeconds(index * 7)
                );
        return war;
    }

    /// <summary>Plays the war forward in steps up to the moment given, or to its end. Stopping ends it at once.</summary>
    public void PlayUntil(WarServerModel war, DateTime until, Action<WarServerModel> onEnded, bool stop = false)
    {
        var maxEnd = war.DtStart.ToSystem() + ConquestRules.WarDuration;
        var end = until < maxEnd ? until : maxEnd;
        KeepRoll(war);
        var played = war.DtPlayed.ToSystem();
        while (played + ConquestRules.WarStep <= end && war.WinnerGroupId.Length == 0)
        {
            played += ConquestRules.WarStep;
            Step(war, played, onEnded);
        }
        war.DtPlayed = played.ToWire();
        if (war.WinnerGroupId.Length == 0 && (stop || until >= maxEnd))
            End(war, end, onEnded);
    }

    /// <summary>
    /// A member's own attack: its fight is over already, but the sector stays under attack until the fight has played,
    /// and its outcome counts when the attack ends.
    /// </summary>
    public void Attack(
        WarServerModel war,
        WarMapSector sector,
        string attackerId,
        BattleWire.Battle battle,
        DateTime at
    )
    {
        var crew = new BattleWire.Opponent { NumCharsAllowed = sector.Defender.NumCharsAllowed };
        foreach (var (slot, fighter) in battle.Attacker.Chars)
            crew.BattleChars[slot] = fighter.Clone();
        sector.Attack = new WarMapSectorAttack
        {
            AttackerAccountId = attackerId,
            Attacker = crew,
            DtAttackStart = at.ToWire(),
            DtAttackEnd = (at + ConquestRules.OwnAttackLength(battle.Turns.Count)).ToWire(),
        };
        _fights.Put(FightKey(war, sector, attackerId), battle);
    }

    /// <summary>The outcome of a battle over a sector, whoever fought it.</summary>
    public void Settle(
        WarServerModel war,
        WarMapSector sector,
        string attackerId,
        BattleWire.Battle battle,
        DateTime at,
        Action<WarServerModel> onEnded
    )
    {
        Apply(war, sector, attackerId, battle, at);
        Count(war);
        if (war.Group1.Points >= ConquestRules.PointsToWin || war.Group2.Points >= ConquestRules.PointsToWin)
            End(war, at, onEnded);
    }

    private static void Apply(
        WarServerModel war,
        WarMapSector sector,
        string attackerId,
        BattleWire.Battle battle,
        DateTime at
    )
    {
        var side = SideOf(war, attackerId);
        var member = side.Members[attackerId];
        if (battle.Winner == BattleWire.PartyType.Attacker)
        {
            member.Won++;
            member.Points += ConquestRules.ConquestPoints;
            var defender = new BattleWire.Opponent { NumCharsAllowed = Squad.MaxSize, Resumable = true };
            foreach (var (slot, fighter) in battle.Attacker.Chars)
            {
                var holder = fighter.Clone();
                holder.StartHealth = fighter.EndHealth;
                defender.BattleChars[slot] = holder;
            }
            sector.DefenderAccountId = attackerId;
            sector.DefenderGroupId = side.GroupId;
            sector.Defender = defender;
            sector.DtConquered = at.ToWire();
            sector.DtLastHealed = at.ToWire();
        }
        else
        {
            member.Lost++;
            // The defenders keep their wounds.
            foreach (var (slot, fighter) in sector.Defender.BattleChars)
                fighter.StartHealth = fighter.EndHealth = battle.Defender.Chars[slot].EndHealth;
        }
    }

    /// <summary>The season points of a war: those of the last rule whose number of conquests the group reached.</summary>
    public static int HofPoints(IEnumerable<HofRules.Types.Rule> rules, int conquests) =>
        rules.LastOrDefault(rule => rule.Conquers <= conquests)?.Points ?? 0;

    public static int Conquests(WarGroup side) => side.Members.Values.Sum(member => member.Won);

    private void Step(WarServerModel war, DateTime at, Action<WarServerModel> onEnded)
    {
        foreach (var sector in war.MapSectors)
        {
            if (sector.Attack is not { } attack || attack.DtAttackEnd.ToSystem() > at)
                continue;
            sector.Attack = null;
            if (TakeFight(war, sector, attack.AttackerAccountId) is { } fought)
            {
                Settle(war, sector, attack.AttackerAccountId, fought, at, onEnded);
                if (war.WinnerGroupId.Length > 0)
                    return;
                continue;
            }
            var battle = BattleSimulator.Fight(attack.Attacker.BattleChars, sector.Defender.BattleChars, Random);
            if (battle.Winner == BattleWire.PartyType.Attacker && Random.NextDouble() < TalkChance)
                Talk(
                    war,
                    attack.AttackerAccountId,
                    ConquestRules.WarTalk[Random.Next(ConquestRules.WarTalk.Count)],
                    at
                );
            Settle(war, sector, attack.AttackerAccountId, battle, at, onEnded);
            if (war.WinnerGroupId.Length > 0)
                return;
        }

        var seconds = ConquestRules.WarStep.TotalSeconds;
        foreach (var sector in war.MapSectors)
        {
            if (sector.DefenderAccountId.Length > 0)
                SideOf(war, sector.DefenderAccountId).Members[sector.DefenderAccountId].Points +=
                    ConquestRules.HoldingPointsPerSecond * seconds;
            if (sector.Attack is not null)
                continue;
            foreach (var fighter in sector.Defender.BattleChars.Values)
                fighter.StartHealth = fighter.EndHealth = Math.Min(
                    fighter.MaxHealth,
                    fighter.EndHealth + fighter.MaxHealth * ConquestRules.DefenderHealing * (float)seconds
                );
            sector.DtLastHealed = at.ToWire();
        }

        var attacking = war
            .MapSectors.Where(sector => sector.Attack is not null)
            .Select(sector => sector.Attack.AttackerAccountId)
            .ToHashSet();
        var chance = 1 - Math.Pow(1 - ConquestRules.SimulatedAttackChance, seconds);
        foreach (var side in new[] { war.Group1, war.Group2 })
        {
            foreach (var rider in Simulated(side).Where(rider => !attacking.Contains(rider.AccountId)))
            {
                if (Random.NextDouble() >= chance)
                    continue;
                var targets = war
                    .MapSectors.Where(sector => sector.Attack is null && sector.DefenderGroupId != side.GroupId)
                    .ToList();
                if (targets.Count == 0)
                    break;
                var target = targets[Random.Next(targets.Count)];
                var length = double.Lerp(
                    ConquestRules.ShortestAttack.TotalSeconds,
                    ConquestRules.LongestAttack.TotalSeconds,
                    Random.NextDouble()
                );
                target.Attack = new WarMapSectorAttack
                {
                    AttackerAccountId = rider.AccountId,
                    Attacker = LeagueRivals.CrewOf(rider),
                    DtAttackStart = at.ToWire(),
                    DtAttackEnd = (at + TimeSpan.FromSeconds(length)).ToWire(),
                };
                attacking.Add(rider.AccountId);
            }
        }
        Count(war);
        if (war.Group1.Points >= ConquestRules.PointsToWin || war.Group2.Points >= ConquestRules.PointsToWin)
            End(war, at, onEnded);
    }

    // More points win; between equals, more conquests; between those too, the group that registered. A member's own
    // fight that is still playing counts, since it was fought; the simulated attacks still under way are called off.
    private void End(WarServerModel war, DateTime at, Action<WarServerModel> onEnded)
    {
        foreach (var sector in war.MapSectors)
        {
            if (sector.Attack is { } attack && TakeFight(war, sector, attack.AttackerAccountId) is { } fought)
                Apply(war, sector, attack.AttackerAccountId, fought, at);
            sector.Attack = null;
        }
        foreach (var key in _fights.Keys.Where(key => key.StartsWith(war.WarId + ".", StringComparison.Ordinal)))
            _fights.Delete(key);
        Count(war);
        war.DtEnd = at.ToWire();
        var (first, second) = (war.Group1, war.Group2);
        var secondWins =
            second.Points > first.Points || (second.Points == first.Points && Conquests(second) > Conquests(first));
        var (winner, loser) = secondWins ? (second, first) : (first, second);
        war.WinnerGroupId = winner.GroupId;
        var rules = ConquestRules.SeasonPoints;
        winner.HofPoints = HofPoints(rules.WinnerRule, Conquests(winner));
        loser.HofPoints = HofPoints(rules.LoserRule, Conquests(loser));
        onEnded(war);
    }

    private BattleWire.Battle? TakeFight(WarServerModel war, WarMapSector sector, string attackerId)
    {
        var key = FightKey(war, sector, attackerId);
        var fought = _fights.Find(key);
        if (fought is not null)
            _fights.Delete(key);
        return fought;
    }

    // By the attacker too, so that a fight whose attack was called off is never taken for another's.
    private static string FightKey(WarServerModel war, WarMapSector sector, string attackerId) =>
        war.WarId + "." + sector.SectorIndex + "." + attackerId;

    /// <summary>
    /// What a member has scored in whole points: holding a sector pays by the second, so a member carries fractions
    /// until they make a point.
    /// </summary>
    public static int WholePoints(WarMember member) => (int)Math.Floor(member.Points);

    // A group's points are its members' whole points, so that the members' standings come to the group's.
    private static void Count(WarServerModel war)
    {
        foreach (var side in new[] { war.Group1, war.Group2 })
            side.Points = side.Members.Values.Sum(WholePoints);
    }

    /// <summary>Whoever left the group since the war began is marked so; whoever joined may only watch.</summary>
    private void KeepRoll(WarServerModel war)
    {
        foreach (var side in new[] { war.Group1, war.Group2 })
        {
            var current = Get<GroupDirectory>().Find(side.GroupId)?.Members.Select(member => member.AccountId) ?? [];
            var present = current.ToHashSet();
            foreach (var member in side.Members.Values)
                member.LeftGroup = !present.Contains(member.AccountId);
            foreach (var accountId in present.Where(id => !side.Members.ContainsKey(id)))
                side.Members[accountId] = new WarMember { AccountId = accountId, JoinedGroup = true };
        }
    }

    private static WarGroup Side(GroupWire.GroupProfile group)
    {
        var side = new WarGroup { GroupId = group.GroupId };
        foreach (var member in group.Members)
            side.Members[member.AccountId] = new WarMember { AccountId = member.AccountId };
        return side;
    }

    private static WarGroup SideOf(WarServerModel war, string accountId) =>
        war.Group1.Members.ContainsKey(accountId) ? war.Group1 : war.Group2;

    /// <summary>The simulated members who take part: in the group since the war began, of a rank that may fight.</summary>
    private IEnumerable<SimulatedPlayer> Simulated(WarGroup side)
    {
        var group = Get<GroupDirectory>().Find(side.GroupId);
        foreach (var member in group?.Members ?? [])
        {
            if (
                side.Members.GetValueOrDefault(member.AccountId) is { JoinedGroup: false }
                && ConquestRules.PermissionsOf(member.Rank).CanParticipateInWar
                && !Roster.Contains(member.AccountId)
                && Get<SimulatedPlayers>().Find(member.AccountId) is { } rider
            )
                yield return rider;
        }
    }

    private void Talk(WarServerModel war, string accountId, string line, DateTime at)
    {
        // Only the registered group has riders who read it.
        if (war.Group1.Members.ContainsKey(accountId) && MayTalk(war.Group1, accountId))
            Get<ChatLog>().Write(GroupChannels.MemberChat + war.Group1.GroupId, accountId, line, at: at);
    }

    // A rider talks only where his rank lets him write: riders below full members fight but keep quiet.
    private bool MayTalk(WarGroup side, string accountId) =>
        Get<GroupDirectory>().PermissionsIn(side.GroupId, accountId).MemberChat;

    /// <summary>
    /// A group's strength in the wars, by which its opponent is chosen and the neutral crews are levelled: the mean of
    /// the crews who have ridden with it for <see cref="Settling"/>, and of its founder's. Riders who have only just come
    /// in fight for it all the same, but they do not yet set its measure, so that strong riders who walk into a new club
    /// do not put every sector out of its founder's reach.
    /// </summary>
    public float Strength(GroupWire.GroupProfile group)
    {
        var since = Now - Settling;
        var created = group.Created.ToSystem();
        var counted = group
            .Members.Where(member => member.Joined.ToSystem() is var joined && (joined <= since || joined <= created))
            .ToList();
        if (counted.Count == 0)
            counted = [.. group.Members];
        return counted.Count == 0 ? 0 : counted.Average(member => Get<Cards>().CrewStrength(member.AccountId));
    }
}
