/*
 * Joins the server models of conquest with the player's group and account into one view of season
 * and war. Plain properties are computed from those models on each read, whereas WarState is
 * stored and Sectors is built on first use. The constructor computes the first WarState,
 * OnTimedPublish renews it, and NextPublishDt names the moments at which time alone can change it.
 * PlayerGroup, OpponentGroup and Sectors depend on Sides, which throws unless IsPlayerGroupInWar
 * holds.
 */
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Conquest;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Core.Services.Conquest;

/// <summary>The conquest season, and within it the war of the player's group, which has states of its own.</summary>
public sealed class ConquestModel : AEventModel
{
    /// <summary>
    /// GetWarState and NextPublishDt both use it and have to agree, or the state would not be
    /// renewed at the moment the warmup begins.
    /// </summary>
    public static readonly TimeSpan WarWarmupDurationMin = TimeSpan.FromMinutes(3);

    private readonly SeasonServerModel _season;
    private readonly ConstantsServerModel _con;
    private readonly QueueServerModel _queue;
    private readonly RegistrationServerModel _registration;
    private readonly WarServerModel _war;
    private readonly RewardServerModel _reward;
    private readonly GroupModel _group;
    private readonly AuthWire.AccountServerModel _account;
    private readonly CharacterWire.ConstantsServerModel _charCon;

    public ConquestModel(
        SeasonServerModel season,
        ConstantsServerModel con,
        QueueServerModel queue,
        RegistrationServerModel registration,
        WarServerModel war,
        RewardServerModel reward,
        GroupModel group,
        AuthWire.AccountServerModel account,
        CharacterWire.ConstantsServerModel charCon
    )
        : base(EventType.Conquest, con, season.CurrentSeason, season.NextSeason)
    {
        (_season, _con, _queue, _registration, _war, _reward) = (season, con, queue, registration, war, reward);
        (_group, _account, _charCon) = (group, account, charCon);
        WarGroupReward = new RewardWrapper(reward.WarGroupReward);
        HofGroupReward = new RewardWrapper(reward.HofGroupReward);
        // Comes last, because GetWarState reads the fields and WarGroupReward set above.
        RefreshWarState();
    }

    public SeasonServerModel.Types.Season CurrentSeason => _season.CurrentSeason;

    /// <summary>An empty one if no season has ended yet. Unlike the ladders, conquest lists the newest first.</summary>
    public PastSeason RecentlyEndedSeason => _season.PastSeasons.FirstOrDefault().OrDefault();
    public override bool HasTransitioned => IsOtherSeason(_reward.SeasonId);
    public override bool PlayerHasUnseenSeason => !_reward.SeasonSeen && CurrentSeason.IsSeasonActive;
    /// <summary>
    /// LastHofSeen counts when the reward model's season is another one than the current,
    /// CurrentHofSeen otherwise.
    /// </summary>
    public bool PlayerHasSeenHof => HasTransitioned ? _reward.LastHofSeen : _reward.CurrentHofSeen;

    /// <summary>It means something only while the season is active.</summary>
    public WarState WarState { get; private set; }
    /// <summary>
    /// Season and war are separate models, so the ids are compared to keep a war of an earlier
    /// season from counting in the new one.
    /// </summary>
    public bool HasWar =>
        CurrentWarId.Length > 0 && _war.SeasonId == CurrentSeason.SeasonId && CurrentSeason.IsSeasonActive;
    /// <summary>
    /// Looks at the war model alone, which may belong to another season. IsWarActive and
    /// HasWarEnded add that check.
    /// </summary>
    public bool HasWinner => _war.WinnerGroupId.Length > 0;
    public bool IsWarActive => HasWar && !HasWinner;
    public bool HasWarEnded => HasWar && HasWinner;
    /// <summary>
    /// Can be true together with HasWarEnded, when one war is over and the next already has a start
    /// date.
    /// </summary>
    public bool IsWarPending => !IsWarActive && CanQueue;
    /// <summary>
    /// Compares ids only, so it has a meaning only while HasWarEnded is true.
    /// </summary>
    public bool IsWinner => _war.WinnerGroupId == _group.GroupId;
    public string CurrentWarId => _war.WarId;
    public DateTime WarStart => _war.DtStart.OrDefault();
    public DateTime WarEnd => _war.DtEnd.OrDefault();
    /// <summary>
    /// A war that starts at 12:00 with a maximum of 3600 seconds ends at 13:00 at the latest.
    /// </summary>
    public DateTime WarMaxEnd => WarStart.AddSeconds(WarMaxDurationSec);

    public int WarMaxPoints => CurrentSeason.WarMaxPoints;
    public int WarMaxDurationSec => CurrentSeason.WarMaxDurationSec;
    public int WarStartsEverySec => CurrentSeason.WarStartEverySec;
    public IReadOnlyList<HofRules.Types.Rule> WinnerRules => CurrentSeason.HofRules.OrDefault().WinnerRule;
    public IReadOnlyList<HofRules.Types.Rule> LoserRules => CurrentSeason.HofRules.OrDefault().LoserRule;
    public TimeSpan WarResultDuration => TimeSpan.FromSeconds(_con.WarResultSec);
    public int NumRequiredDefenders => _con.WarRequiredDefenseNum;
    public int ConMinMembersForParticipation => _con.WarRequiredMemberCountForParticipation;

    /// <summary>
    /// Whether <see cref="PlayerGroup"/> and <see cref="OpponentGroup"/> can be read. The group and the war come in
    /// apart, so a player who has just left or been kicked may for a moment hold a war that is not his group's.
    /// </summary>
    public bool IsPlayerGroupInWar => HasWar && !_group.IsEmpty && (IsOurs(_war.Group1) || IsOurs(_war.Group2));

    /// <exception cref="InvalidOperationException">The player's group is in no war of this season.</exception>
    public WarGroup PlayerGroup => Sides.Player;

    /// <inheritdoc cref="PlayerGroup"/>
    public WarGroup OpponentGroup => Sides.Opponent;

    /// <inheritdoc cref="PlayerGroup"/>
    public IReadOnlyList<SectorModel> Sectors =>
        field ??= [
            .. _war.MapSectors.Select(sector => new SectorModel(_con, _charCon, sector, PlayerGroup, OpponentGroup)),
        ];

    /// <summary>How many of the player's characters hold sectors.</summary>
    public int CharCountDefending =>
        Sectors
            .Where(sector => sector.DefenderId == _account.AccountId)
            .Sum(sector => sector.DefenderOpponent.BattleChars.Count);

    /// <summary>
    /// The presence of a start date is the only condition, so check this before relying on
    /// NextWarStart.
    /// </summary>
    public bool CanQueue => _queue.DtNextStart is not null;
    public DateTime NextWarStart => _queue.DtNextStart.OrDefault();
    public bool IsQueued => QueuerId.Length > 0;
    public string QueuerId => _registration.RegisterAccountId;
    /// <summary>
    /// Without a queuer the date of the registration model is ignored and MinValue returned.
    /// </summary>
    public DateTime QueueRegisterDt => IsQueued ? _registration.DtEntered.OrDefault() : DateTime.MinValue;

    public RewardWrapper WarGroupReward { get; }
    public RewardWrapper HofGroupReward { get; }
    public bool HasReward => !WarGroupReward.IsEmpty() || !HofGroupReward.IsEmpty();

    /// <summary>
    /// Needs at least one rank that may take part, since Min throws on an empty sequence of plain
    /// numbers.
    /// </summary>
    public GroupWire.GroupRankType MinWarPermissionRank =>
        (GroupWire.GroupRankType)_con.Permissions.Where(rank => rank.Value.CanParticipateInWar).Min(rank => rank.Key);

    /// <summary>The lowest rank that may sign the group up for a war, or none if no rank may.</summary>
    public GroupWire.GroupRankType? MinRegisterPermissionRank =>
        _con.Permissions.Where(rank => rank.Value.CanRegisterGroup).Select(rank => (int?)rank.Key).Min() is { } lowest
            ? (GroupWire.GroupRankType)lowest
            : null;

    /// <summary>
    /// A player who is not in the group, or whose rank has no entry in the constants, gets an empty
    /// set with all flags false, so the permission checks answer no instead of failing.
    /// </summary>
    private RankPermissions PlayerPermissions =>
        _group.GetMemberOrDefault(_account.AccountId) is { } player
            ? _con.Permissions.GetValueOrDefault((int)player.Rank).OrDefault()
            : new();

    /// <summary>
    /// The order of the arms matters: war and group are checked before any ids are compared. If the
    /// player's group is Group2 the pair is swapped, so that Player is his own side in either case.
    /// </summary>
    private (WarGroup Player, WarGroup Opponent) Sides =>
        !HasWar ? throw new InvalidOperationException("no war")
        : _group.IsEmpty ? throw new InvalidOperationException("no group")
        : IsOurs(_war.Group1) ? (_war.Group1, _war.Group2)
        : IsOurs(_war.Group2) ? (_war.Group2, _war.Group1)
        : throw new InvalidOperationException(
            $"group = {_group.GroupId} neither g1 = {_war.Group1.GroupId} nor g2 = {_war.Group2.GroupId}"
        );

    /// <summary>
    /// Judges the group passed in, not the one this model holds. The tutorial has no influence.
    /// </summary>
    public override bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel) =>
        !groupModel.IsEmpty && !IsEventInactive;

    /// <summary>
    /// Reads Sectors and therefore throws if the group is in no war. A sector without an attacker
    /// simply does not match.
    /// </summary>
    public bool IsPlayerAlreadyFighting() =>
        Sectors.Any(sector => sector.HasActiveBattle() && sector.Attacker?.Profile.AccountId == _account.AccountId);

    public bool HasWarPermission() => PlayerPermissions.CanParticipateInWar;

    /// <summary>Whoever joined the group after the war began sits it out.</summary>
    public bool IsMemberOfWar() =>
        IsWarActive
        && new[] { _war.Group1, _war.Group2 }.Any(side =>
            IsOurs(side) && side.Members.GetValueOrDefault(_account.AccountId) is { JoinedGroup: false }
        );

    public bool CanParticipateInWar() => HasWarPermission() && IsMemberOfWar();

    /// <summary>
    /// An active war blocks signing up, whereas CanUnregisterGroup asks for the permission alone.
    /// </summary>
    public bool CanRegisterGroup() => !IsWarActive && PlayerPermissions.CanRegisterGroup;

    public bool CanUnregisterGroup() => PlayerPermissions.CanUnregisterGroup;

    /// <summary>
    /// Only ranks above Prospect count. With a minimum of 10, a group of 12 that has 3 prospects
    /// comes to 9 and falls short.
    /// </summary>
    public bool HasRequiredMembers() =>
        _group.Members.Count(member => member.Rank > GroupWire.GroupRankType.Prospect) >= ConMinMembersForParticipation;

    /// <summary>
    /// The first matching case wins. Take a war that ended 5 minutes ago, a result duration of 10
    /// minutes and no queuer: with the next start 20 minutes away the state is Cooldown, with 2
    /// minutes left it is Warmup.
    /// </summary>
    public WarState GetWarState()
    {
        var now = App.ServerNow;
        if (IsWarActive)
        {
            return WarState.Active;
        }
        // Has to precede the cooldown check, so that an imminent war takes over from a result
        // still on show. Exactly three minutes counts as warmup, and so does a start time already
        // past.
        if (IsWarPending && NextWarStart - now <= WarWarmupDurationMin)
        {
            return WarState.Warmup;
        }
        // Queuing again ends the freshness of a result early, but an unclaimed war reward keeps
        // the cooldown regardless.
        var isResultFresh = now - WarEnd < WarResultDuration && !IsQueued;
        if (HasWarEnded && (isResultFresh || !WarGroupReward.IsEmpty()))
        {
            return WarState.Cooldown;
        }
        // Reached with no result left to show, so a pending war counts as warmup however far away
        // its start is.
        return IsWarPending ? WarState.Warmup : WarState.Inactive;
    }

    /// <summary>
    /// Time can change the state without any new server model, so the stored value is computed
    /// again.
    /// </summary>
    public override void OnTimedPublish()
    {
        base.OnTimedPublish();
        RefreshWarState();
    }

    /// <summary>
    /// Offers the start of the warmup and the end of the result display; null stands for a moment
    /// that does not apply. A war at 20:00 gives 19:57 as the first. Outside an active season the
    /// base class decides.
    /// </summary>
    public override DateTime NextPublishDt() =>
        IsEventActive
            ? EarliestAhead(
                IsWarPending ? NextWarStart - WarWarmupDurationMin : null,
                HasWarEnded ? WarEnd + WarResultDuration : null
            )
            : base.NextPublishDt();

    private bool IsOurs(WarGroup side) => side.GroupId == _group.GroupId;

    private void RefreshWarState()
    {
        // Otherwise WarState keeps its previous value, which for a new model is the enum's
        // default.
        if (IsEventActive)
        {
            WarState = GetWarState();
        }
    }
}
