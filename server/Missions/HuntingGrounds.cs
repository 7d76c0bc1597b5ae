/*
 * Keeps, for each account, the hunts opened so far, each with its bosses and the battles on offer.
 * Client requests pass through Unlocked, and those for a fight then through OpenBattle or
 * OpenBoss, before anything changes. A won battle may add a hint to the lieutenant that Sought
 * names; enough hints open him, and his defeat adds a hint to the final boss. Claiming the final
 * boss's reward begins the next hunt. Begin builds a hunt's state and OfferBattles fills its
 * battles, both at the start and at each refresh.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Battles;
using Brask.GameData.Shop;
using Brask.GameData.Story;
using Brask.Server.Achievements;
using Brask.Server.Battles;
using Brask.Server.Payment;
using Brask.Server.Rewards;
using Brask.Server.Tutorial;
using Generated.Quarrin.Services.Mission;
using Boss = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt.Types.Boss;
using HuntBattle = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt.Types.Battle;
using HuntState = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt;

namespace Brask.Server.Missions;

/// <summary>
/// Each player's hunts. Battles yield hints about one lieutenant after the other, and each beaten lieutenant yields a
/// hint about the boss.
/// </summary>
internal sealed class HuntingGrounds(Realm realm) : Module(realm)
{
    private const GameWire.Mode Mode = GameWire.Mode.MissionHunt;
    /// <summary>
    /// Also the exclusive upper bound of the hint roll, which gives 0 to 99: a chance of 100 always
    /// succeeds and a chance of 0 never does.
    /// </summary>
    private const int Certain = 100;
    private const int SmallestSquad = 3;

    /// <summary>
    /// The hunts inside a record are changed directly, without putting the record back.
    /// </summary>
    private readonly Table<HuntsServerModel> _hunts = realm.Store.AccountTable<HuntsServerModel>("mission.hunts");

    public HuntsServerModel this[string accountId] => _hunts.Get(accountId);

    // The client's overview needs a hunt to select, so the first one is there before the tutorial opens it.
    public override void OnAccountCreated(string accountId) => Begin(accountId, Hunts.All[0]);

    /// <summary>
    /// Makes the same checks as FightBattle, so no line-up is proposed for a battle that could not
    /// be fought.
    /// </summary>
    public AutoAssignmentHuntBattleResult ProposeForBattle(string accountId, AutoAssignmentHuntBattleRequest request)
    {
        var offer = OpenBattle(Unlocked(accountId, request.HuntId).State, request.BattleIndex);
        return new() { Chars = { Get<LineUps>().Propose(accountId, request.TeamId, offer.Opponent, Mode) } };
    }

    public StartHuntBattleResult FightBattle(string accountId, StartHuntBattleRequest request)
    {
        var (_, state) = Unlocked(accountId, request.HuntId);
        var offer = OpenBattle(state, request.BattleIndex);
        var result = new StartHuntBattleResult
        {
            Battle = Get<Battlefield>().Fight(accountId, request.Chars, offer.Opponent, offer.Location, Mode),
        };
        // A lost battle stays open and can be tried again until the offer expires.
        offer.Completed = result.Battle.IsWon();
        // A defeat does not even roll. With a chance of 30, rolls from 0 to 29 yield a hint.
        if (offer.Completed && Random.Next(Certain) < offer.HintChance)
        {
            // OpenBattle has already refused the request if no lieutenant was left to find.
            var lieutenant = Sought(state)!;
            // The count is raised first, so the client is told the new total: the second hint is
            // reported as 2.
            result.Hint = new() { BossId = lieutenant.BossId, Hints = ++lieutenant.HintsFound };
        }
        return result;
    }

    public AutoAssignmentHuntBossResult ProposeForBoss(string accountId, AutoAssignmentHuntBossRequest request)
    {
        var boss = OpenBoss(Unlocked(accountId, request.HuntId).State, request.BossId);
        return new() { Chars = { Get<LineUps>().Propose(accountId, request.TeamId, boss.Opponent, Mode) } };
    }

    public StartHuntBossResult FightBoss(string accountId, StartHuntBossRequest request)
    {
        var (hunt, state) = Unlocked(accountId, request.HuntId);
        var boss = OpenBoss(state, request.BossId);
        var battle = Get<Battlefield>().Fight(accountId, request.Chars, boss.Opponent, boss.Location, Mode);
        if (battle.IsWon())
        {
            // OpenBoss refuses a completed boss, so he can be beaten once per run of the hunt.
            boss.Completed = true;
            // The reward is only stored here. It waits in the boss's state until ClaimBossReward
            // or Restart grants it.
            boss.BossReward = Get<RewardRoller>().Roll(accountId, hunt.RewardOf(boss.BossId), boss.Opponent);
            if (boss.BossId != HuntBossId.HuntBossFinal)
                BossOf(state, HuntBossId.HuntBossFinal).HintsFound++;
            Get<AchievementCounters>().Add(accountId, Counter.HuntBossesBeaten);
        }
        return new() { Battle = battle };
    }

    public ClaimHuntBossRewardResult ClaimBossReward(string accountId, ClaimHuntBossRewardRequest request)
    {
        var (hunt, state) = Unlocked(accountId, request.HuntId);
        var boss = BossOf(state, request.BossId);
        Require.That(boss.BossReward is not null, "no reward is waiting");
        var result = new ClaimHuntBossRewardResult
        {
            ClaimedReward = Get<RewardGranter>().Grant(accountId, boss.BossReward),
        };
        // Clearing the field prevents a second claim, and for the final boss it is also what
        // Restart waits for.
        boss.BossReward = null;

        // The next hunt opens when the final reward is claimed, not when the boss falls. After a
        // restart the same claim can come again; without the last check, Begin would then wipe the
        // progress already made in the next hunt.
        if (
            boss.BossId == HuntBossId.HuntBossFinal
            && Hunts.After(hunt) is { } next
            && !this[accountId].Hunts.ContainsKey(next.Id)
        )
        {
            Begin(accountId, next);
            result.NewHuntUnlocked = new() { HuntId = next.Id };
        }
        return result;
    }

    public void Refresh(string accountId, RefreshHuntBattlesRequest request)
    {
        var (hunt, state) = Unlocked(accountId, request.HuntId);
        var remaining = state.DtNextBattleRefresh.ToSystem() - Now;
        // OfferBattles takes its level from the lieutenant sought and would fail without one.
        Require.That(Sought(state) is not null, "all hints are found");
        // New battles are due when the time is nearly up or every battle is won. With a grace of
        // five seconds, three seconds remaining would be enough.
        Require.That(remaining <= Timers.Grace || state.Battles.All(offer => offer.Completed), "battles are left");

        // An offer of nothing means that the time is up, or that the player has watched an ad.
        if (request.Coins != 0)
            Get<Wallets>().PayCoins(accountId, CoinPrices.OfTime(remaining), request.Coins);
        OfferBattles(accountId, hunt, state);
    }

    public void Restart(string accountId, RestartHuntRequest request)
    {
        var (hunt, state) = Unlocked(accountId, request.HuntId);
        // The final boss must be beaten and his reward claimed; a reward still waiting blocks the
        // restart.
        Require.That(
            BossOf(state, HuntBossId.HuntBossFinal) is { Completed: true, BossReward: null },
            "the hunt is not over"
        );

        // The client offers a restart whether or not the lieutenants' rewards were picked up, and they must not be lost.
        foreach (var boss in state.Bosses.Values.Where(boss => boss.BossReward is not null))
            Get<RewardGranter>().Grant(accountId, boss.BossReward);
        Begin(accountId, hunt);
    }

    /// <summary>Opens a hunt, or starts it afresh.</summary>
    public void Begin(string accountId, Hunt hunt)
    {
        // Replaces any earlier state of the hunt, hints and waiting rewards included, so callers
        // must save what matters first. The local variable is the stored object, and filling it
        // below fills the table.
        var state = this[accountId].Hunts[hunt.Id] = new HuntState { HuntId = hunt.Id };
        // The bosses must be in place before OfferBattles runs, since it asks Sought for the first
        // lieutenant.
        foreach (var bossId in Enum.GetValues<HuntBossId>())
        {
            state.Bosses[(int)bossId] = new Boss
            {
                BossId = bossId,
                Opponent = hunt.SquadOf(bossId).ToOpponent(),
                Location = hunt.Lair.ToWire(
                    bossId == HuntBossId.HuntBossFinal ? SetPiece.BurningBarrel : SetPiece.Barricade
                ),
            };
        }
        OfferBattles(accountId, hunt, state);
    }

    private void OfferBattles(string accountId, Hunt hunt, HuntState state)
    {
        var highestLevel = hunt.LevelOf(Sought(state)!.BossId);
        // One battle in each batch is certain to give a hint, so a player who wins them all gets
        // at least one while a lieutenant is still sought.
        var sureHint = Random.Next(Hunts.BattlesOnOffer);
        state.DtNextBattleRefresh = (Now + Hunts.RefreshInterval).ToWire();
        state.Battles.Clear();
        for (var index = 0; index < Hunts.BattlesOnOffer; index++)
        {
            // The level is the lieutenant's or one below, but not under the hunt's lowest: 7 gives
            // 7 or 6, and only 7 if the lowest is 7.
            var level = Math.Max(hunt.LowestLevel, highestLevel - Random.Next(2));
            // The upper bound of Next is exclusive, so the added 1 makes a full squad possible.
            var squad = new Squad(hunt.Gang, level, Size: Random.Next(SmallestSquad, Squad.MaxSize + 1))
            {
                Variant = Random.Next(Squad.MaxSize),
            };
            var opponent = squad.ToOpponent();
            // The reward is rolled with the offer, not after the victory, so it is settled before
            // the player fights.
            opponent.Reward = Get<RewardRoller>().Roll(accountId, hunt.BattleReward, opponent);
            // BattleIndex equals the position in the list, which is how OpenBattle finds the
            // battle again.
            state.Battles.Add(
                new HuntBattle
                {
                    BattleIndex = index,
                    HintChance = index == sureHint ? Certain : Hunts.HintChance,
                    Opponent = opponent,
                    Location = hunt.Haunts[Random.Next(hunt.Haunts.Count)].ToWire(),
                }
            );
        }
    }

    /// <summary>
    /// The tutorial is checked separately because the first hunt exists from the creation of the
    /// account, so its presence alone does not mean that hunts are open.
    /// </summary>
    private (Hunt Hunt, HuntState State) Unlocked(string accountId, string huntId)
    {
        var hunt = Hunts.Find(huntId) ?? throw Refusal.Invalid("no such hunt");
        Require.That(
            Get<TutorialService>().IsReached(accountId, TutorialWire.StepType.ContextHuntUnlock),
            "hunts are not open yet"
        );
        Require.That(this[accountId].Hunts.TryGetValue(huntId, out var state), "the hunt is locked");
        return (hunt, state);
    }

    /// <summary>
    /// An index that is negative or too large finds nothing and is refused.
    /// </summary>
    private HuntBattle OpenBattle(HuntState state, int index)
    {
        var offer = state.Battles.ElementAtOrDefault(index) ?? throw Refusal.Invalid("no such battle");
        Require.That(!offer.Completed && Sought(state) is not null, "the battle is done, or all hints are found");
        // The grace extends the deadline here, while Refresh applies it ahead of the deadline.
        // Around that moment the old battles can still be fought and new ones already fetched.
        Require.That(
            !HasCome(state.DtNextBattleRefresh.ToSystem() + Timers.Grace),
            "the battles have expired",
            "feedback.hunt.expired"
        );
        return offer;
    }

    /// <summary>
    /// The boss must be unbeaten and have all the required hints, whether he is a lieutenant or the
    /// final boss.
    /// </summary>
    private static Boss OpenBoss(HuntState state, HuntBossId bossId)
    {
        var boss = BossOf(state, bossId);
        Require.That(boss is { Completed: false, HintsFound: >= Hunts.RequiredHints }, "the boss is hidden or beaten");
        return boss;
    }

    private static Boss BossOf(HuntState state, HuntBossId bossId) =>
        state.Bosses.GetValueOrDefault((int)bossId) ?? throw Refusal.Invalid("no such boss");

    /// <summary>The lieutenant whom the next hint is about; null once all are found.</summary>
    private static Boss? Sought(HuntState state) =>
        state
            .Bosses.Values.Where(boss =>
                boss is { BossId: not HuntBossId.HuntBossFinal, HintsFound: < Hunts.RequiredHints }
            )
            .MinBy(boss => boss.BossId);
}
