/*
 * Starts a battle in each game mode and brings the player back to that mode's screen. An entry
 * supplies a factory for the BattleContext, a set-up step that sends the chosen line-up to the
 * mode's service, and a way of playing the result. The set-up step must end in ctx.SetBattle,
 * because playback, rewards and report read the record from the context. Missions and campaigns
 * call Fight themselves to put dialogs around it, while the other modes with a set-up go through
 * RunFrom. The first tutorial battle has no set-up and chains its stages by hand.
 */
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Character;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Mission;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Views.ActivityHub;
using Brask.Views.BattleIntro;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.Campaign;
using Brask.Views.ConquestMap;
using Brask.Views.Domination;
using Brask.Views.HolidayCampaign;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntMap;
using Brask.Views.League;
using Brask.Views.StoryDialog;

namespace Brask.Shared.Battle.BattleManagement;

/// <summary>
/// The only way into a fight. Each entry runs a whole battle as one chain of promises, and ends on the screen of its
/// mode. The other parts of this class hold the chain, its stages and the story dialogs.
/// </summary>
public static partial class BattleManager
{
    /// <summary>
    /// The story dialog view is loaded before the hub is left, so the opening dialog can follow
    /// without a wait on an empty screen. The end dialog is passed as the epilogue of Fight, and
    /// the hub returns only after the report. Nothing is returned to the caller, since Done ends
    /// the chain here.
    /// </summary>
    public static void StartMissionBattle(MissionModel mission) =>
        Run<ActivityHubView>(
                () => new BattleContext(mission, AutoAssignMissionAttackers),
                ctx =>
                    ctx.Ready()
                        .Then(ViewUtility.Load<StoryDialogView>)
                        .Then(Leave<ActivityHubView>)
                        .Then(() => ShowMissionDialog(mission))
                        .Then(() =>
                            Fight(
                                ctx,
                                setup: () =>
                                    ShowSetup(ctx, ServiceRegistry.Mission.StartBattle, BattlePrecondition.Mission())
                                        .Then(result => ctx.SetBattle(result.Battle)),
                                play: PlayStoryBattle,
                                epilogue: () => ShowMissionEndDialog(ctx, mission)
                            )
                        )
                        .Then(() => ViewUtility.HideThenShow<BattleReportView, ActivityHubView>())
            )
            .Done();

    /// <typeparam name="T">The calling screen. The battle ends on the campaign's map whichever it is.</typeparam>
    public static void StartCampaignBattle<T>(CampaignModel campaign, int battleIndex)
        where T : AView =>
        Run<CampaignView>(
                () =>
                    new BattleContext(
                        campaign,
                        battleIndex,
                        team => AutoAssignCampaignAttackers(campaign, battleIndex, team)
                    ),
                ctx =>
                    ctx.Ready()
                        .Then(() =>
                            campaign.DoShowStartDialog ? ViewUtility.Load<StoryDialogView>() : Promise.Resolved()
                        )
                        .Then(Leave<T>)
                        .Then(() => ShowChapterStart(ctx, campaign))
                        .Then(() =>
                            Fight(
                                ctx,
                                setup: () =>
                                    ShowSetup(ctx, chars => campaign.StartBattle(battleIndex, chars))
                                        .Then(battle => ctx.SetBattle(battle)),
                                play: PlayStoryBattle,
                                epilogue: () => ShowTaunt(ctx, campaign).Then(() => ShowChapterEnd(ctx, campaign)),
                                leaving: BuildAhead<CampaignView>
                            )
                        )
                        .Then(() => ViewUtility.ShowThenHide<CampaignView, BattleReportView>())
            )
            .Done();

    /// <summary>
    /// The set-up is bound to the time of the next refresh: once DtNextBattleRefresh has passed,
    /// the deadline checker aborts it, as the battle on offer belongs to the list before the
    /// refresh. The battle id must be present in Battles when the context is built. The hint from
    /// the server is kept with the battle, and ShowRewards passes it to the rewards view.
    /// </summary>
    public static void StartHuntNormalBattle(HuntModel huntModel, int battleId) =>
        RunFrom<HuntMapView>(
            () =>
                new BattleContext(
                    huntModel.Battles[battleId],
                    team => AutoAssignHuntAttackers(huntModel.Id, battleId, team)
                ),
            ctx =>
                ShowSetup(
                        ctx,
                        chars => ServiceRegistry.Mission.StartHuntBattle(huntModel.Id, battleId, chars),
                        BattlePrecondition.Hunt(huntModel.DtNextBattleRefresh)
                    )
                    .Then(result =>
                        ctx.SetBattle(result.Battle, huntBattleResults: new HuntBattleResults(result.Hint))
                    ),
            PlayDefaultBattle
        );

    /// <summary>
    /// Unlike a normal hunt battle this one has no precondition, so a refresh of the hunt does not
    /// close its set-up. It stores no hunt results either, and the rewards view gets null for them.
    /// </summary>
    public static void StartHuntBossBattle(HuntModel huntModel, MissionWire.HuntBossId bossId) =>
        RunFrom<HuntMapView>(
            () =>
                new BattleContext(
                    huntModel.GetBoss(bossId),
                    team => AutoAssignHuntBossAttackers(huntModel.Id, bossId, team)
                ),
            ctx =>
                ShowSetup(ctx, chars => ServiceRegistry.Mission.StartHuntBossBattle(huntModel.Id, bossId, chars))
                    .Then(result => ctx.SetBattle(result.Battle)),
            PlayDefaultBattle
        );

    /// <summary>
    /// The opponent's account id ties the steps together: it is used to assign a line-up
    /// automatically, to start the battle and to watch the opponent list. If that id drops out of
    /// the list during the set-up, for example after the opponents are refreshed, the set-up
    /// aborts. Points and a possible new league travel with the battle to the rewards. A null group
    /// is an accepted value for the opponent.
    /// </summary>
    public static void StartLeagueBattle(
        LeagueWire.OpponentsServerModel.Types.Opponent opponent,
        GroupWire.GroupProfile? opponentGroup
    ) =>
        RunFrom<LeagueView>(
            () =>
                new BattleContext(opponent, opponentGroup, team => AutoAssignLeagueAttackers(opponent.AccountId, team)),
            ctx =>
                ShowSetup(
                        ctx,
                        chars => ServiceRegistry.League.StartBattle(opponent.AccountId, chars),
                        BattlePrecondition.League(opponent.AccountId)
                    )
                    .Then(result =>
                        ctx.SetBattle(result.Battle, new LeagueBattleResults(result.Points, result.NewLeague))
                    ),
            PlayLadderBattle
        );

    /// <summary>
    /// The league index is fixed when the battle is chosen and is both sent to the server and
    /// watched. If it was 2 and the player's current index becomes 3 during the set-up, the set-up
    /// aborts instead of starting a battle for the wrong league. The results reuse the league
    /// record for their points, with NewLeague left null because this battle reports no change of
    /// league.
    /// </summary>
    public static void StartDominationBattle(
        DominationWire.OpponentsServerModel.Types.Opponent opponent,
        int leagueIndex,
        BattleParticipant opponentParticipant
    ) =>
        RunFrom<DominationView>(
            () =>
                new BattleContext(
                    opponent,
                    opponentParticipant,
                    team => AutoAssignDominationAttackers(opponent.OpponentType, team)
                ),
            ctx =>
                ShowSetup(
                        ctx,
                        chars => ServiceRegistry.Domination.StartBattle(opponent.OpponentType, leagueIndex, chars),
                        BattlePrecondition.Domination(leagueIndex)
                    )
                    .Then(result =>
                        ctx.SetBattle(result.Battle, new LeagueBattleResults(result.Points, NewLeague: null))
                    ),
            PlayLadderBattle
        );

    /// <summary>
    /// The opponent is the sector's defending party, so the player comes as the attacker. The
    /// sector id goes to the automatic line-up, the start request and the precondition, and all
    /// three must mean the same sector. The checker can show a dialog with the reason before it
    /// aborts, for instance when somebody else has begun to fight there.
    /// </summary>
    public static void StartConquestBattle(SectorModel sector) =>
        RunFrom<ConquestMapView>(
            () =>
                new BattleContext(
                    sector,
                    sector.GetParticipant(BattleWire.PartyType.Defender),
                    team => AutoAssignConquestAttackers(sector.SectorId, team)
                ),
            ctx =>
                ShowSetup(
                        ctx,
                        chars => ServiceRegistry.Conquest.StartBattle(sector.SectorId, chars),
                        BattlePrecondition.Conquest(sector.SectorId)
                    )
                    .Then(result => ctx.SetBattle(result.Battle)),
            PlayDefaultBattle
        );

    /// <summary>
    /// The set-up stays open until CampaignEnd at the latest, measured in server time by the
    /// deadline checker. The same battle index picks the opponent, the automatic line-up and the
    /// battle to start, so it must not be changed for one of them alone.
    /// </summary>
    public static void StartHolidayCampaignBattle(HolidayModel holiday, int battleIndex) =>
        RunFrom<HolidayCampaignView>(
            () =>
                new BattleContext(holiday, battleIndex, team => AutoAssignHolidayCampaignAttackers(battleIndex, team)),
            ctx =>
                ShowSetup(
                        ctx,
                        chars => ServiceRegistry.Holiday.StartBattle(battleIndex, chars),
                        BattlePrecondition.Holiday(holiday.CampaignEnd)
                    )
                    .Then(result => ctx.SetBattle(result.Battle)),
            PlayDefaultBattle
        );

    /// <summary>
    /// The first fight, straight from the district, with the server's line-up and without a report. If it fails, the
    /// promise rejects once the player is back in the district and has dismissed the error.
    /// </summary>
    public static Promise StartFirstTutorialMissionBattle(MissionModel mission, HomeDistrictView homeView) =>
        Run<HomeDistrictView>(
            () => new BattleContext(mission, AutoAssignMissionAttackers),
            ctx =>
                ViewUtility
                    .PauseInput()
                    .Then(ctx.Ready)
                    .Finally(ViewUtility.ResumeInput)
                    .Then(DefaultMusic.FadeOut)
                    .Then(() => UserNotification.Pause(() => FightFirstBattle(ctx, mission, homeView)))
        );

    /// <summary>
    /// The automatic line-up of the whole crew goes straight to the server in place of a set-up, so
    /// the battle is on the context before PlayStoryBattle needs it. The intro view is loaded
    /// before the dialog is hidden, which avoids a gap between the two. The shot from the dialog is
    /// released in Finally, so a failed start frees it as well. With no report to follow, the
    /// rewards are the last battle view, and the district replaces them directly.
    /// </summary>
    private static Promise FightFirstBattle(BattleContext ctx, MissionModel mission, HomeDistrictView homeView) =>
        ShowFirstTutorialMissionDialog(mission.Mission.StartDialog, homeView)
            .Then(shot =>
                ctx.AutoAssignAction(CharCollectionModel.WholeCrewTeamId)
                    .Then(ServiceRegistry.Mission.StartBattle)
                    .Then(result => ctx.SetBattle(result.Battle))
                    .Then(ViewUtility.Load<BattleIntroView>)
                    .Then(ViewUtility.Hide<StoryDialogView>)
                    .Finally(shot.Release)
            )
            .Then(() => PlayStoryBattle(ctx))
            .Then(ctx.SetBattleEndScreenshot)
            .Then(() => HideBattleLocation(ctx))
            .Then(() => ShowRewards(ctx))
            .Then(() => ViewUtility.ShowThenHide<HomeDistrictView, BattleRewardView>());
}
