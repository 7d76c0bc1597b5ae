/*
 * Runs a group's way from sign-up to reward. Register puts the group in the queue, and on each
 * tick TickWars plays the stored wars up to now, lets Match turn registrations into wars once the
 * planned start has come, and then plans the next start. Between ticks, a player's request goes
 * through RequireWar, which plays the war forward first, so that Fight and the line-up proposal
 * see its present state. Both paths give Wars the same OnWarEnded callback, which writes
 * standings, records, reports and rewards. Registrations, wars and reports are all stored by group
 * id.
 */
using Brask.GameData.Battles;
using Brask.GameData.Seasons;
using Brask.Server.Battles;
using Brask.Server.Groups;
using Generated.Quarrin.Services.Conquest;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Server.Conquest;

// The queue, the matching at each war start, and the players' own part in a running war.
internal sealed partial class ConquestService
{
    /// <summary>
    /// By group id: the reports of ended wars, newest first and cut to ConquestRules.ReportsKept by
    /// both writers, OnWarEnded and KeepSimulatedReports.
    /// </summary>
    private readonly Table<GetMyWarReportsResult> _reportsByGroup = realm.Store.Table<GetMyWarReportsResult>(
        "conquest.reports"
    );

    private void DeclareWar()
    {
        Confirm<RegisterToQueueRequest, RegisterToQueueResult>(
            ClientRequestType.RegisterToQueue,
            (id, _) => Register(id)
        );
        Confirm<UnregisterFromQueueRequest, UnregisterFromQueueResult>(
            ClientRequestType.UnregisterFromQueue,
            (id, _) => Unregister(id)
        );
        Handle<AutoAssignmentRequest>(
            ClientRequestType.AutoAssignment,
            (id, request) =>
            {
                // The group's side is not needed here, but the call still refuses a player whose
                // group has no running war and brings the sector's defender up to date before a
                // line-up is proposed against it.
                var (war, _) = RequireWar(id);
                var sector = RequireSector(war, request.SectorIndex);
                return new AutoAssignmentResult
                {
                    Positions = { Get<LineUps>().Propose(id, request.TeamId, sector.Defender, GameWire.Mode.Conquest) },
                };
            }
        );
        Handle<StartBattleRequest>(ClientRequestType.StartBattle, Fight);
        Handle<GetMyWarReportsRequest>(ClientRequestType.GetMyWarReports, (id, _) => WarReports(GroupIdOf(id)));
        Handle<ClaimWarRewardRequest>(
            ClientRequestType.ClaimWarReward,
            (id, _) =>
                new ClaimWarRewardResult
                {
                    WarReward = Claim(id, rewards => rewards.WarGroupReward, rewards => rewards.WarGroupReward = null),
                }
        );
    }

    /// <summary>
    /// The group's wars, newest first: those stored as they ended and, while the season runs, those that a simulated
    /// club fights in it, which its season standing counts.
    /// </summary>
    private GetMyWarReportsResult WarReports(string groupId)
    {
        // A clone, so that the caller gets a result apart from the stored one.
        var stored = _reportsByGroup.Find(groupId)?.Clone() ?? new GetMyWarReportsResult();
        // Once the season has ended, KeepSimulatedReports has put the simulated wars into the
        // table; adding them here outside a running season would list them twice.
        if (groupId.Length == 0 || !IsRunning)
            return stored;
        // The two sources are each in order but overlap in time, so they are sorted together by
        // end before the cut.
        var reports = stored
            .WarReports.Concat(Get<SeasonStandings>().SimulatedReports(Current, groupId))
            .OrderByDescending(report => report.DtEnd.ToSystem())
            .Take(ConquestRules.ReportsKept);
        return new GetMyWarReportsResult { WarReports = { reports } };
    }

    /// <summary>Keeps the reports of the simulated clubs' wars of a season that has ended, as a war's own are kept.</summary>
    private void KeepSimulatedReports(SeasonDates ended)
    {
        var standings = Get<SeasonStandings>();
        foreach (var groupId in Get<GroupDirectory>().Ids)
        {
            // Only groups with simulated wars get past this step, so the stored reports of the
            // others stay untouched. Nothing here checks for duplicates: a second call for the
            // same season would add the same wars again.
            var simulated = standings.SimulatedReports(ended, groupId).ToList();
            if (simulated.Count == 0)
                continue;
            var reports = _reportsByGroup.Get(groupId);
            // The list must be built before the Clear below, because Concat reads the stored
            // reports lazily and would find them gone.
            var all = reports
                .WarReports.Concat(simulated)
                .OrderByDescending(report => report.DtEnd.ToSystem())
                .Take(ConquestRules.ReportsKept)
                .ToList();
            reports.WarReports.Clear();
            reports.WarReports.Add(all);
        }
    }

    /// <summary>Plays the running wars forward, starts those that are due and plans the next start.</summary>
    private void TickWars()
    {
        foreach (var groupId in _warsByGroup.Keys)
        {
            // When the season is no longer running, stop is true, so wars still open are not left
            // to run on past it.
            var war = _warsByGroup.Get(groupId);
            if (IsRunningWar(war))
                Get<Wars>().PlayUntil(war, Now, OnWarEnded, stop: !IsRunning);
        }

        // The start is read from the queue as an earlier tick planned it, so this must come before
        // the new plan overwrites it. Match gets the planned time and not the present one, which
        // keeps war starts on the grid even if the tick comes late.
        if (_queue.Value.DtNextStart is { } due && HasCome(due.ToSystem()))
            Match(due.ToSystem());
        // This start lies later than Now, so the one just matched cannot come due again on the
        // next tick.
        var next = NextWarStart();
        if (_queue.Value.DtNextStart?.ToSystem() != next)
            _queue.Value = new QueueServerModel { DtNextStart = next?.ToWire() };
        // With no war left to wait for, a registration lapses.
        if (next is null)
            foreach (var groupId in _registrationsByGroup.Keys)
                _registrationsByGroup.Delete(groupId);
    }

    /// <summary>
    /// A war without an id is a blank entry, and one with a winner is over; only what lies between
    /// is running.
    /// </summary>
    private static bool IsRunningWar(WarServerModel war) => war.WarId.Length > 0 && war.WinnerGroupId.Length == 0;

    /// <summary>On the roll of his group's war while it runs, and so wanted on its map.</summary>
    public bool IsAtWar(string accountId)
    {
        // This only reads: the war is not played forward as in RequireWar, so the clock is
        // compared as well, in case its time ran out since the last tick. A player missing from
        // the roll gives null, which fails the last pattern just as a late joiner does.
        var groupId = GroupIdOf(accountId);
        return groupId.Length > 0
            && _warsByGroup.Find(groupId) is { } war
            && IsRunningWar(war)
            && war.DtStart.ToSystem() + ConquestRules.WarDuration > Now
            && (war.Group1.GroupId == groupId ? war.Group1 : war.Group2).Members.GetValueOrDefault(accountId)
                is { JoinedGroup: false };
    }

    /// <summary>Wars start at whole intervals from the season's start, as long as they end within it.</summary>
    private DateTime? NextWarStart()
    {
        if (!IsRunning)
            return null;
        var interval = ConquestRules.MatchInterval;
        // Whole intervals passed, plus one: 2.5 intervals into the season gives 3, and so does
        // exactly 2, since a start that is now does not count as next. The season's own first
        // moment is therefore not a war start; the first comes one interval later.
        var passed = (Now - Current.Start).Ticks / interval.Ticks + 1;
        var next = Current.Start + interval * passed;
        return next + ConquestRules.WarDuration <= Current.End ? next : null;
    }

    /// <summary>
    /// The checks go from the season to the group to the player's rank, and the group must be known
    /// to exist before its members are counted. Prospects do not count towards the required number.
    /// Refusing a group at war also protects its stored war, which Match replaces when the next one
    /// begins.
    /// </summary>
    private void Register(string accountId)
    {
        Require.That(IsRunning, "no season is running");
        var group = Get<GroupDirectory>().GroupOf(accountId);
        Require.That(group is not null, "not in a group");
        Require.That(PermissionsOf(accountId).CanRegisterGroup, "this rank may not register the group");
        Require.That(
            group!.Members.Count(member => member.Rank > GroupWire.GroupRankType.Prospect)
                >= ConquestRules.Constants.WarRequiredMemberCountForParticipation,
            "the group has too few members"
        );
        Require.That(_queue.Value.DtNextStart is not null, "no more wars this season");
        Require.That(!IsRunningWar(_warsByGroup.Get(group.GroupId)), "the group is at war");
        var registration = _registrationsByGroup.Get(group.GroupId);
        // An empty RegisterAccountId means that the group is not registered; Match and Unregister
        // read it the same way.
        Require.That(registration.RegisterAccountId.Length == 0, "the group is already registered");
        _registrationsByGroup.Put(
            group.GroupId,
            new RegistrationServerModel { RegisterAccountId = accountId, DtEntered = Now.ToWire() }
        );
    }

    /// <summary>
    /// Any member whose rank permits it may withdraw the group, not just the one who registered it.
    /// </summary>
    private void Unregister(string accountId)
    {
        var groupId = GroupIdOf(accountId);
        Require.That(groupId.Length > 0, "not in a group");
        Require.That(PermissionsOf(accountId).CanUnregisterGroup, "this rank may not unregister the group");
        Require.That(
            _registrationsByGroup.Find(groupId) is { RegisterAccountId.Length: > 0 },
            "the group is not registered",
            // A sign-up lapses with the season's last war, which a page opened before may not know yet.
            "feedback.conquest.notregistered"
        );
        _registrationsByGroup.Delete(groupId);
    }

    /// <summary>
    /// A player without a group gets a blank RankPermissions instead of null, so callers can test a
    /// permission without checking for membership first.
    /// </summary>
    private RankPermissions PermissionsOf(string accountId) =>
        Get<GroupDirectory>().GroupOf(accountId)?.Members.FirstOrDefault(member => member.AccountId == accountId)
            is { } member
            ? ConquestRules.PermissionsOf(member.Rank)
            : new RankPermissions();

    /// <summary>Every registered group meets a simulated one of about its strength; a group left over waits for the next start.</summary>
    private void Match(DateTime start)
    {
        var directory = Get<GroupDirectory>();
        // The groups on both sides of the running wars. TickWars has already played those forward,
        // so a group whose war has just ended is free again.
        var busy = _warsByGroup
            .Keys.Select(_warsByGroup.Get)
            .Where(IsRunningWar)
            .SelectMany(war => new[] { war.Group1.GroupId, war.Group2.GroupId })
            .ToHashSet();
        foreach (var groupId in _registrationsByGroup.Keys)
        {
            if (_registrationsByGroup.Get(groupId).RegisterAccountId.Length == 0)
                continue;
            // The group may have gone since it registered; its registration goes too.
            if (directory.Find(groupId) is not { } group)
            {
                _registrationsByGroup.Delete(groupId);
                continue;
            }
            // The registration is kept when no opponent is found, so the group is tried again at
            // the next start, unless TickWars finds no start left and drops it.
            if (Get<Wars>().FindOpponent(group, busy) is not { } opponent)
            {
                foreach (var member in group.Members)
                    SendEvent(
                        member.AccountId,
                        ServerEventType.QueueNoOpponentServerEvent,
                        new QueueNoOpponentServerEvent { SeasonId = Current.Id, DtMatchmaking = start.ToWire() },
                        start + ConquestRules.MatchInterval
                    );
                continue;
            }

            // Marked at once, so that the next group in this loop does not get the same opponent.
            busy.UnionWith([groupId, opponent.GroupId]);
            _registrationsByGroup.Delete(groupId);
            // Stored under the registered group's id only, not under the opponent's, and in place
            // of the group's former war.
            var war = _warsByGroup.Put(groupId, Get<Wars>().Begin(NewId(), Current.Id, start, group, opponent));
            foreach (var member in group.Members)
                SendEvent(
                    member.AccountId,
                    ServerEventType.WarStartedServerEvent,
                    new WarStartedServerEvent
                    {
                        WarId = war.WarId,
                        WarStart = war.DtStart.Clone(),
                        OpponentGroupId = opponent.GroupId,
                    },
                    start + ConquestRules.WarDuration
                );
        }
    }

    /// <summary>
    /// The war is checked twice on purpose: its time may have run out since the last tick, and
    /// PlayUntil then ends it and calls OnWarEnded before the request is refused. The side returned
    /// is the live part of the stored war, chosen by group id.
    /// </summary>
    private (WarServerModel War, WarGroup Side) RequireWar(string accountId)
    {
        Require.That(IsRunning, "no season is running");
        var groupId = GroupIdOf(accountId);
        var war = _warsByGroup.Find(groupId);
        Require.That(war is not null && IsRunningWar(war), "the group is not at war");
        Get<Wars>().PlayUntil(war!, Now, OnWarEnded);
        Require.That(IsRunningWar(war!), "the war is over");
        return (war!, war!.Group1.GroupId == groupId ? war.Group1 : war.Group2);
    }

    /// <summary>
    /// The index comes from the client; with n sectors, 0 to n - 1 pass.
    /// </summary>
    private static WarMapSector RequireSector(WarServerModel war, int index)
    {
        Require.Valid(index >= 0 && index < war.MapSectors.Count, "no such sector");
        return war.MapSectors[index];
    }

    /// <summary>
    /// One attack at a time is allowed for a sector and for a player. The battle is fought before
    /// Attack enters it in the war, so if Fight throws, the sector stays free.
    /// </summary>
    private StartBattleResult Fight(string accountId, StartBattleRequest request)
    {
        var (war, side) = RequireWar(accountId);
        Require.That(
            side.Members.GetValueOrDefault(accountId) is { JoinedGroup: false, LeftGroup: false },
            "joined the group after the war began"
        );
        Require.That(PermissionsOf(accountId).CanParticipateInWar, "this rank may not fight in the war");
        var sector = RequireSector(war, request.SectorIndex);
        Require.That(sector.Attack is null, "the sector is being fought over");
        Require.That(sector.DefenderGroupId != side.GroupId, "the sector is the group's own");
        Require.That(
            war.MapSectors.All(other => other.Attack?.AttackerAccountId != accountId),
            "already fighting for another sector"
        );

        var battle = Get<Battlefield>()
            .Fight(
                accountId,
                request.Chars,
                sector.Defender,
                ConquestRules.Sectors[sector.SectorIndex].ToWire(),
                GameWire.Mode.Conquest
            );
        Get<Wars>().Attack(war, sector, accountId, battle, Now);
        return new StartBattleResult { Battle = battle };
    }

    /// <summary>The season's ranking, the overall records, the reports and the winners' reward.</summary>
    private void OnWarEnded(WarServerModel war)
    {
        Get<SeasonStandings>().RecordWar(war);
        Get<WarRecords>().RecordWar(war);
        foreach (var (side, other) in new[] { (war.Group1, war.Group2), (war.Group2, war.Group1) })
        {
            var reports = _reportsByGroup.Get(side.GroupId);
            // Inserted at the front and trimmed from the back, so the oldest report drops out
            // first.
            reports.WarReports.Insert(
                0,
                new WarReport
                {
                    DtStart = war.DtStart.Clone(),
                    DtEnd = war.DtEnd.Clone(),
                    MyPoints = side.Points,
                    MyHofPoints = side.HofPoints,
                    OpponentGroupId = other.GroupId,
                    OpponentPoints = other.Points,
                    OpponentHofPoints = other.HofPoints,
                    Won = side.GroupId == war.WinnerGroupId,
                }
            );
            while (reports.WarReports.Count > ConquestRules.ReportsKept)
                reports.WarReports.RemoveAt(reports.WarReports.Count - 1);
        }

        // The winning group may no longer exist, in which case nobody is rewarded.
        var winners = Get<GroupDirectory>().Find(war.WinnerGroupId);
        foreach (var member in winners?.Members ?? [])
        {
            var side = war.Group1.GroupId == war.WinnerGroupId ? war.Group1 : war.Group2;
            // The reward needs both: still a member now, and on the roll of the war that was won.
            if (!Roster.Contains(member.AccountId) || !side.Members.ContainsKey(member.AccountId))
                continue;
            var rewards = Rewards(member.AccountId);
            // A reward still waiting is handed over rather than lost under the new one.
            if (rewards.WarGroupReward is { } waiting && !waiting.Equals(new GameWire.GroupReward()))
                Grant(member.AccountId, waiting);
            rewards.WarGroupReward = ConquestRules.WarReward;
        }
    }
}
