using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.District;
using Brask.Server.Battles;
using Brask.Server.Campaigns;
using Brask.Server.Characters;
using Brask.Server.Conquest;
using Brask.Server.Groups;
using Brask.Server.Home;
using Brask.Server.Missions;
using static Generated.Quarrin.Services.Tutorial.StepType;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Server.Tutorial;

/// <summary>Watches a player's progress, and moves the tutorial's steps along with it.</summary>
internal sealed class TutorialGuide(Realm realm) : Module(realm)
{
    private TutorialService Steps => Get<TutorialService>();

    private StoryMissions Missions => Get<StoryMissions>();

    private Crews Crews => Get<Crews>();

    /// <summary>
    /// In the order in which one step leads to the next. A step without a condition for being done is completed by
    /// the client. The first injury and the first defeat are not here, since they follow from a battle.
    /// </summary>
    private Rule[] Rules =>
        field ??= [
            new(StepFirstMission, _ => true, id => Missions.Claimed(id) >= 1),
            new(StepWorkshop, After(StepFirstMission), id => IsBuilt(id, BuildingType.Workshop)),
            new(
                StepCharReveal,
                After(StepWorkshop),
                id => Crews.Find(id, Buildings.Get(BuildingType.Workshop).Resident!.Id) is { Revealed: true }
            ),
            new(StepSecondMission, After(StepCharReveal), id => Missions.Won(id) >= 2),
            new(StepSecondMissionReward, After(StepSecondMission), id => Missions.Claimed(id) >= 2),
            new(ContextFullUiUnlock, After(StepSecondMissionReward)),
            // The lesson sends the player home to train: it waits while his club's war wants him on its map.
            new(
                ContextFirstTrainable,
                id =>
                    Steps.IsCompleted(id, StepSecondMissionReward)
                    && Crews.Revealed(id).Any(member => member.IsTrainable())
                    && !Get<ConquestService>().IsAtWar(id)
            ),
            new(ContextItemShopsUnlock, AfterMissions(3)),
            new(ContextFirstBoss, AfterMissions(4)),
            new(ContextLeagueUnlock, AfterMissions(5)),
            new(ContextHuntUnlock, AfterMissions(6)),
            new(ContextManualSetupUnlock, id => Crews.Revealed(id).Count() > Squad.MaxSize),
            new(ContextWeaponsUnlock, id => Get<Armouries>().HasSpare(id)),
            new(ContextGroupChat, IsInGroup),
            new(ContextDominationUnlock, id => Steps.IsCompleted(id, ContextLeagueUnlock) && IsInGroup(id)),
            new(ContextGunshop, id => IsBuilt(id, BuildingType.Gunshop)),
            new(ContextParagon, id => Crews.HighestLevel(id) == CharacterLevels.Highest),
            new(ContextCampaignUnlock, Missions.AreUsedUp, id => Get<CampaignService>().HasSetOut(id)),
        ];

    public override void Declare() => On<BattleFought>(NoteBattle);

    public override void OnSettle(string accountId)
    {
        foreach (var (step, isDue, isDone) in Rules)
        {
            if (!Steps.IsReached(accountId, step) && isDue(accountId))
                Steps.Activate(accountId, step);
            if (Steps.StatusOf(accountId, step) == TutorialWire.StepStatus.Active && isDone?.Invoke(accountId) == true)
                Steps.Complete(accountId, step);
        }
    }

    private void NoteBattle(BattleFought fought)
    {
        // The first mission has no report screen, which is where both of these are taught.
        if (!Steps.IsReached(fought.AccountId, StepSecondMission))
            return;

        if (fought.Battle.Attacker.Chars.Values.Any(member => member.EndHealth < member.MaxHealth))
            Steps.Activate(fought.AccountId, ContextFirstHealable);
        if (!fought.Battle.IsWon())
            Steps.Activate(fought.AccountId, ContextFirstLoss);
    }

    private Func<string, bool> After(StepType step) => id => Steps.IsCompleted(id, step);

    private Func<string, bool> AfterMissions(int count) =>
        id => Steps.HasFullInterface(id) && Missions.Claimed(id) >= count;

    private bool IsBuilt(string accountId, BuildingType type) => Get<Districts>().Level(accountId, type) > 0;

    private bool IsInGroup(string accountId) => Get<GroupDirectory>().GroupIdOf(accountId) != "";

    private sealed record Rule(StepType Step, Func<string, bool> IsDue, Func<string, bool>? IsDone = null);
}
