/*
 * Finds the battles that the bot could fight next and keeps missions, campaigns and hunts moving.
 * Survey is the entry point: it first sends the claims, unlocks, restarts and refreshes that are
 * due, then reads the models again and lists the fights. Each Fight carries two delegates that
 * send nothing until called: Propose asks the server for a line-up, and Start begins the battle
 * with the line-up it is given. The only state kept here is the set of hunts finished so far.
 */
using Generated.Quarrin.Services.Mission;
using CampaignKind = Generated.Quarrin.Services.Campaign.ClientRequestType;
using Hunt = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt;
using Kind = Generated.Quarrin.Services.Mission.ClientRequestType;

namespace Brask.Server.Tests.Playthrough;

/// <summary>The bot's way through missions, campaigns and hunts: it claims what is won, and lists what is next.</summary>
internal sealed class Scout(TestServer server, TestClient client)
{
    private readonly ConstantsServerModel _constants = client.Model<ConstantsServerModel>();
    private readonly int _campaigns = client.Model<CampaignWire.ConstantsServerModel>().Campaigns.Count;
    /// <summary>
    /// Finished hunts are remembered here because KeepGoing restarts a hunt as soon as its final
    /// boss is beaten. Being a set, it counts a hunt finished twice only once.
    /// </summary>
    private readonly HashSet<string> _finishedHunts = [];

    /// <summary>
    /// The index counts from 0, so it equals the number of campaigns only when it has moved past
    /// the last one.
    /// </summary>
    public bool HasFinishedCampaigns => client.Model<CampaignWire.CampaignServerModel>().CampaignIndex == _campaigns;

    public bool HasFinishedHunts => _finishedHunts.Count == _constants.Hunts.Count;

    /// <summary>The story's next battle first, then the hunts from the hardest down, each with its bosses first.</summary>
    public List<Fight> Survey()
    {
        // Spreading into a list runs Story and its query at once, so its requests are sent before
        // the hunts are looked at.
        List<Fight> fights = [.. Story()];
        if (client.StatusOf(TutorialWire.StepType.ContextHuntUnlock) != TutorialWire.StepStatus.Completed)
            return fights;

        // All hunts are brought up to date first, and the model is then read again, so that the
        // list shows restarted hunts and refreshed battles.
        foreach (var hunt in client.Model<HuntsServerModel>().Hunts.Values)
            KeepGoing(hunt);
        var hunts = client.Model<HuntsServerModel>().Hunts.Values.Reverse().ToList();
        return [.. fights, .. hunts.SelectMany(FightsOf)];
    }

    private IEnumerable<Fight> FightsOf(Hunt hunt)
    {
        // Ordinary battles are offered only while some boss still lacks hints. After that only the
        // bosses are left to fight.
        var fights = LacksHints(hunt) ? Bosses(hunt).Concat(Battles(hunt)) : Bosses(hunt);
        return fights.Select(fight => fight with { IsNew = !_finishedHunts.Contains(hunt.HuntId) });
    }

    private IEnumerable<Fight> Story()
    {
        // The reward is claimed before the mission is read again below, so the choice between
        // mission and chapter rests on the state after the claim.
        if (client.Model<MissionServerModel>().Reward is not null)
            client.Send(Kind.ClaimReward, new ClaimRewardRequest());
        if (client.Model<MissionServerModel>() is not { MissionId: not "" } mission)
            return Chapter();
        // Between these two tutorial steps the story offers no battle at all, neither from the
        // mission nor from a chapter.
        if (
            client.StatusOf(TutorialWire.StepType.StepFirstMission) == TutorialWire.StepStatus.Completed
            && client.StatusOf(TutorialWire.StepType.StepSecondMission) == TutorialWire.StepStatus.Pending
        )
            return [];

        // A mission offers a single battle, so its requests need no index or id, unlike those for
        // chapters and hunts.
        return
        [
            new(
                GameWire.Mode.MissionStart,
                mission.Opponent,
                () => client.Send<AutoAssignmentResult>(Kind.AutoAssignment, new AutoAssignmentRequest()).Chars,
                lineUp =>
                    client
                        .Send<StartBattleResult>(Kind.StartBattle, new StartBattleRequest { Chars = { lineUp } })
                        .Battle
            ),
        ];
    }

    /// <summary>
    /// Claims, unlocks and marks as seen before listing the chapter's open battles. The order
    /// matters: a claim can change the chapter index that the unlocking then checks.
    /// </summary>
    private IEnumerable<Fight> Chapter()
    {
        // A function and not a variable, so that each step below sees the model as the request
        // before it left it.
        CampaignWire.CampaignServerModel Progress() => client.Model<CampaignWire.CampaignServerModel>();

        // The check of the index is needed because All is true for an empty list: without it, a
        // state with no chapter and no battles would pass as a completed chapter.
        if (Progress() is { ChapterIndex: >= 0 } done && done.ChapterBattles.All(battle => battle.Completed))
            client.Send(CampaignKind.ClaimReward, new CampaignWire.ClaimRewardRequest());
        // A negative index means that no campaign is under way. Once all are finished there is
        // none left to unlock.
        if (Progress().ChapterIndex < 0 && !HasFinishedCampaigns)
            client.Send(CampaignKind.UnlockNewCampaign, new CampaignWire.UnlockNewCampaignRequest());
        if (Progress().NewChapter)
            client.Send(CampaignKind.MarkChapterSeen, new CampaignWire.MarkChapterSeenRequest());

        return from battle in Progress().ChapterBattles
            where !battle.Completed
            select new Fight(
                GameWire.Mode.Campaign,
                battle.BattleOpponent,
                () =>
                    client
                        .Send<CampaignWire.AutoAssignmentResult>(
                            CampaignKind.AutoAssignment,
                            new CampaignWire.AutoAssignmentRequest { BattleIndex = battle.BattleIndex }
                        )
                        .Chars,
                lineUp =>
                    client
                        .Send<CampaignWire.StartBattleResult>(
                            CampaignKind.StartBattle,
                            new CampaignWire.StartBattleRequest { BattleIndex = battle.BattleIndex, Chars = { lineUp } }
                        )
                        .Battle
            );
    }

    /// <summary>
    /// Boss rewards are claimed before the hunt can be restarted. A hunt whose final boss is beaten
    /// is recorded and restarted. Any other gets new battles if hints are still lacking and its
    /// refresh time has come.
    /// </summary>
    private void KeepGoing(Hunt hunt)
    {
        foreach (var boss in hunt.Bosses.Values.Where(boss => boss.BossReward is not null))
            client.Send(
                Kind.ClaimHuntBossReward,
                new ClaimHuntBossRewardRequest { HuntId = hunt.HuntId, BossId = boss.BossId }
            );

        if (hunt.Bosses[(int)HuntBossId.HuntBossFinal].Completed)
        {
            _finishedHunts.Add(hunt.HuntId);
            client.Send(Kind.RestartHunt, new RestartHuntRequest { HuntId = hunt.HuntId });
        }
        else if (LacksHints(hunt) && hunt.DtNextBattleRefresh.ToSystem() <= server.Now)
        {
            client.Send(Kind.RefreshHuntBattles, new RefreshHuntBattlesRequest { HuntId = hunt.HuntId });
        }
    }

    /// <summary>
    /// A boss can be fought once its hints reach the required number exactly. The final boss is
    /// listed under the same condition.
    /// </summary>
    private IEnumerable<Fight> Bosses(Hunt hunt) =>
        from boss in hunt.Bosses.Values
        where !boss.Completed && boss.HintsFound == _constants.HuntRequiredHintsToUnlock
        select new Fight(
            GameWire.Mode.MissionHunt,
            boss.Opponent,
            () =>
                client
                    .Send<AutoAssignmentHuntBossResult>(
                        Kind.AutoAssignmentHuntBoss,
                        new AutoAssignmentHuntBossRequest { HuntId = hunt.HuntId, BossId = boss.BossId }
                    )
                    .Chars,
            lineUp =>
                client
                    .Send<StartHuntBossResult>(
                        Kind.StartHuntBoss,
                        new StartHuntBossRequest
                        {
                            HuntId = hunt.HuntId,
                            BossId = boss.BossId,
                            Chars = { lineUp },
                        }
                    )
                    .Battle
        );

    /// <summary>
    /// The request names a battle by its own BattleIndex, not by its place in this filtered list.
    /// </summary>
    private IEnumerable<Fight> Battles(Hunt hunt) =>
        from battle in hunt.Battles
        where !battle.Completed
        select new Fight(
            GameWire.Mode.MissionHunt,
            battle.Opponent,
            () =>
                client
                    .Send<AutoAssignmentHuntBattleResult>(
                        Kind.AutoAssignmentHuntBattle,
                        new AutoAssignmentHuntBattleRequest { HuntId = hunt.HuntId, BattleIndex = battle.BattleIndex }
                    )
                    .Chars,
            lineUp =>
                client
                    .Send<StartHuntBattleResult>(
                        Kind.StartHuntBattle,
                        new StartHuntBattleRequest
                        {
                            HuntId = hunt.HuntId,
                            BattleIndex = battle.BattleIndex,
                            Chars = { lineUp },
                        }
                    )
                    .Battle
        );

    /// <summary>
    /// The final boss is left out. If 3 hints were required, bosses at 3 and 3 with the final one
    /// at 0 would lack nothing, while 3 and 2 would.
    /// </summary>
    private bool LacksHints(Hunt hunt) =>
        hunt.Bosses.Values.Any(boss =>
            boss.BossId != HuntBossId.HuntBossFinal && boss.HintsFound != _constants.HuntRequiredHintsToUnlock
        );
}
