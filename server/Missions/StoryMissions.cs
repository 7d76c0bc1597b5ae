using Brask.GameData.Story;
using Brask.Server.Battles;
using Brask.Server.Characters;
using Brask.Server.Rewards;
using Brask.Server.Tutorial;
using Generated.Quarrin.Services.Mission;

namespace Brask.Server.Missions;

/// <summary>One mission at a time: it is won, its reward is claimed, and the next one begins.</summary>
internal sealed class StoryMissions(Realm realm) : Module(realm)
{
    private const GameWire.Mode Mode = GameWire.Mode.MissionStart;

    private readonly Table<MissionServerModel> _missions = realm.Store.AccountTable<MissionServerModel>(
        "mission.missions"
    );

    private static IReadOnlyList<Mission> All => GameData.Story.Missions.All;

    public MissionServerModel this[string accountId] => _missions.Get(accountId);

    public override void OnAccountCreated(string accountId) => Begin(accountId, 0);

    /// <summary>How many rewards have been claimed, which is also the index of the current mission.</summary>
    public int Claimed(string accountId) => All.TakeWhile(mission => mission.Id != this[accountId].MissionId).Count();

    public int Won(string accountId) => Claimed(accountId) + (this[accountId].Reward is null ? 0 : 1);

    public bool AreUsedUp(string accountId) => Claimed(accountId) == All.Count;

    /// <summary>Makes a mission the current one. An index past the last one ends the missions.</summary>
    public void Begin(string accountId, int index) =>
        _missions.Put(
            accountId,
            index < All.Count ? new() { MissionId = All[index].Id, Opponent = All[index].Squad.ToOpponent() } : new()
        );

    public Dictionary<int, int> Propose(string accountId, int teamId) =>
        Get<LineUps>().Propose(accountId, teamId, Open(accountId).Opponent, Mode);

    public BattleWire.Battle Fight(string accountId, IDictionary<int, int> lineUp)
    {
        var state = Open(accountId);
        var mission = All[Claimed(accountId)];
        var battle = Get<Battlefield>().Fight(accountId, lineUp, state.Opponent, mission.Location, Mode);
        if (battle.IsWon())
            state.Reward = mission.Reward.Clone();
        return battle;
    }

    public GameWire.Reward Claim(string accountId)
    {
        var reward = this[accountId].Reward;
        Require.That(reward is not null, "no reward is waiting");

        // Healing is only taught after the second mission, so the first one leaves no wounds.
        if (Claimed(accountId) == 0)
            Healings.Restore(Get<Crews>().RequireAvatar(accountId));

        Begin(accountId, Claimed(accountId) + 1);
        return Get<RewardGranter>().Grant(accountId, reward);
    }

    private MissionServerModel Open(string accountId)
    {
        Require.That(!AreUsedUp(accountId) && this[accountId].Reward is null, "no mission is open");
        Require.That(
            Claimed(accountId) == 0
                || Get<TutorialService>().IsReached(accountId, TutorialWire.StepType.StepSecondMission),
            "the tutorial comes first"
        );
        return this[accountId];
    }
}
