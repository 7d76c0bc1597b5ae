/*
 * Follows a hunt from its ordinary battles, through the hints they yield and the four lieutenants,
 * to the final boss and the restart. Requests go through the client, while Arrange edits the
 * server's state where playing up to a situation would take too long. Win repeats a fight until
 * the avatar survives it, which suits bosses because their wounds last. Hunt and Coins are read
 * afresh from pushed models, so a value kept in a variable stays as it was when read.
 */
using Brask.Server.Missions;
using Generated.Quarrin.Services.Mission;
using static Generated.Quarrin.Services.Mission.HuntBossId;
using Kind = Generated.Quarrin.Services.Mission.ClientRequestType;

namespace Brask.Server.Tests.Story;

public class HuntTests : CrewFixture
{
    private const string Lobos = "lobos";

    private static readonly HuntBossId[] Lieutenants = [HuntBoss1, HuntBoss2, HuntBoss3, HuntBoss4];
    /// <summary>
    /// Shared by the tests, so variants with an offer are made through the copy constructor and
    /// leave this message without coins.
    /// </summary>
    private static readonly RefreshHuntBattlesRequest FreeRefresh = new() { HuntId = Lobos };

    private HuntsServerModel.Types.Hunt Hunt => Player.Model<HuntsServerModel>().Hunts[Lobos];

    [Fact]
    public void Only_an_open_battle_of_an_unlocked_hunt_can_be_fought()
    {
        AssertRefused(Kind.StartHuntBattle, Battle(0));
        SkipTutorial();
        // "sirens" exists but is still locked: it is the hunt that beating the final boss of this
        // one opens.
        AssertRefused(Kind.StartHuntBattle, Battle(-1), Battle(5), Battle(0, "sirens"), Battle(0, "nobody"));
        AssertRefused(Kind.StartHuntBoss, Boss(HuntBoss1), Boss(HuntBossFinal), Boss((HuntBossId)4));
        AssertRefused(
            Kind.AutoAssignmentHuntBattle,
            new AutoAssignmentHuntBattleRequest { HuntId = Lobos, BattleIndex = 5 },
            new AutoAssignmentHuntBattleRequest { HuntId = "sirens" },
            new AutoAssignmentHuntBattleRequest { HuntId = Lobos, TeamId = 4 }
        );
        AssertRefused(
            Kind.AutoAssignmentHuntBoss,
            new AutoAssignmentHuntBossRequest { HuntId = Lobos, BossId = HuntBoss1 },
            new AutoAssignmentHuntBossRequest { HuntId = Lobos, BossId = (HuntBossId)4 }
        );
        Player.Send(Kind.AutoAssignmentHuntBattle, new AutoAssignmentHuntBattleRequest { HuntId = Lobos });

        Win<StartHuntBattleResult>(Kind.StartHuntBattle, Battle(0));
        AssertRefused(Kind.StartHuntBattle, Battle(0));
        // Eleven minutes takes the clock past the ten-minute refresh time. Even the unfought
        // battle 1 is refused then, until a refresh brings a new set.
        Wait(11 * 60);
        AssertRefused(Kind.StartHuntBattle, Battle(1));
        Player.Send(Kind.RefreshHuntBattles, FreeRefresh);
        Win<StartHuntBattleResult>(Kind.StartHuntBattle, Battle(0));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(6, 95)]
    public void Once_all_are_won_new_battles_come_early_for_an_ad_or_for_the_time_left(int offer, int coinsLeft)
    {
        SkipTutorial();
        AssertRefused(Kind.RefreshHuntBattles, FreeRefresh, new RefreshHuntBattlesRequest(FreeRefresh) { Coins = 20 });
        // Marks the battles as won directly on the server, leaving the refresh time and the coins
        // as they were.
        Arrange<HuntingGrounds>(
            (grounds, id) => grounds[id].Hunts[Lobos].Battles.ToList().ForEach(battle => battle.Completed = true)
        );
        Wait(300);
        AssertRefused(
            Kind.RefreshHuntBattles,
            new RefreshHuntBattlesRequest(FreeRefresh) { Coins = 4 },
            new RefreshHuntBattlesRequest(FreeRefresh) { Coins = -1 }
        );

        // After 300 seconds the price is 5 coins: an offer of 4 was refused, and an offer of 6
        // leaves 95 of 100, so the price is charged and not the offer. An offer of 0 is accepted
        // and costs nothing.
        Player.Send(Kind.RefreshHuntBattles, new RefreshHuntBattlesRequest(FreeRefresh) { Coins = offer });

        Assert.Equal((coinsLeft, 5), (Coins, Hunt.Battles.Count(battle => !battle.Completed)));
        // The next wait counts from the moment of the refresh, not from the time that the old
        // battles would have run out.
        Assert.Equal(Server.Now.AddMinutes(10), Hunt.DtNextBattleRefresh.ToSystem());
    }

    [Fact]
    public void Hints_lead_to_the_lieutenants_they_lead_to_the_boss_and_he_opens_the_next_hunt()
    {
        SkipTutorial();
        List<(HuntBossId, int)> hints = [];
        // Sixteen hints are four for each of four lieutenants. The index runs 0 to 4 and starts
        // over, so when it meets a completed battle the whole set has been won and the free
        // refresh is accepted without waiting.
        for (var index = 0; hints.Count < 16; index = (index + 1) % 5)
        {
            if (Hunt.Battles[index].Completed)
                Player.Send(Kind.RefreshHuntBattles, FreeRefresh);
            // Read before the fight, because the fight pushes a newer model. A chance of 100 must
            // yield a hint, while a lower one may or may not.
            var isSure = Hunt.Battles[index].HintChance == 100;
            var hint = Win<StartHuntBattleResult>(Kind.StartHuntBattle, Battle(index)).Hint;
            Assert.True(hint is not null || !isSure);
            if (hint is not null)
                hints.Add((hint.BossId, hint.Hints));
        }
        // The order matters: HuntBoss1 collects hints 1 to 4 before HuntBoss2 gets its first, and
        // so on.
        Assert.Equal(Lieutenants.SelectMany(boss => Enumerable.Range(1, 4).Select(count => (boss, count))), hints);
        AssertRefused(Kind.StartHuntBattle, Battle(4));
        // An hour is far beyond the ten-minute refresh time, so the refusal shows that waiting
        // brings no more battles once the hints are complete.
        Wait(3600);
        AssertRefused(Kind.RefreshHuntBattles, FreeRefresh);

        // The final boss is tried at the start of each round, so he is shown to stay closed with
        // zero, one, two and three lieutenants beaten.
        foreach (var lieutenant in Lieutenants)
        {
            AssertRefused(Kind.StartHuntBoss, Boss(HuntBossFinal));
            AssertRefused(Kind.ClaimHuntBossReward, Claim(lieutenant));
            Win<StartHuntBossResult>(Kind.StartHuntBoss, Boss(lieutenant));
            AssertRefused(Kind.StartHuntBoss, Boss(lieutenant));
        }
        Assert.Null(Player.Send<ClaimHuntBossRewardResult>(Kind.ClaimHuntBossReward, Claim(HuntBoss1)).NewHuntUnlocked);
        AssertRefused(Kind.ClaimHuntBossReward, Claim(HuntBoss1));

        Win<StartHuntBossResult>(Kind.StartHuntBoss, Boss(HuntBossFinal));
        AssertRefused(Kind.RestartHunt, new RestartHuntRequest { HuntId = Lobos });
        Assert.Equal(
            "sirens",
            Player
                .Send<ClaimHuntBossRewardResult>(Kind.ClaimHuntBossReward, Claim(HuntBossFinal))
                .NewHuntUnlocked.HuntId
        );

        // Only the first lieutenant and the final boss have been claimed, so the rewards of the
        // other three are still open. They are summed before the restart, which pays them out and
        // clears them.
        var coinsWithUnclaimed = Coins + Hunt.Bosses.Values.Sum(boss => boss.BossReward?.Coins ?? 0);
        Player.Send(Kind.RestartHunt, new RestartHuntRequest { HuntId = Lobos });
        Assert.Equal(coinsWithUnclaimed, Coins);
        Assert.All(
            Hunt.Bosses.Values,
            boss => Assert.True(boss is { HintsFound: 0, Completed: false, BossReward: null })
        );
    }

    [Fact]
    public void A_boss_keeps_his_wounds_for_the_next_attempt()
    {
        SkipTutorial();
        // Four hints open a lieutenant, so this replaces the battles that would have found them.
        Arrange<HuntingGrounds>((grounds, id) => grounds[id].Hunts[Lobos].Bosses[0].HintsFound = 4);

        // Sent directly and not through Win, because this test needs the new avatar to lose; Send
        // only insists that the request is accepted.
        var lost = Player.Send<StartHuntBossResult>(Kind.StartHuntBoss, Boss(HuntBoss1)).Battle;

        var boss = Hunt.Bosses[0];
        Assert.True(boss is { Completed: false, BossReward: null });
        Assert.Equal(
            lost.Defender.Chars.Values.Select(enemy => enemy.EndHealth),
            boss.Opponent.BattleChars.Values.Select(enemy => enemy.StartHealth)
        );
        // Without at least one wound, the comparison above would also hold for a boss who had
        // simply been reset.
        Assert.Contains(boss.Opponent.BattleChars.Values, enemy => enemy.StartHealth < enemy.MaxHealth);
    }

    private static StartHuntBattleRequest Battle(int index, string huntId = Lobos) =>
        new()
        {
            HuntId = huntId,
            BattleIndex = index,
            Chars = { [0] = Avatar },
        };

    private static StartHuntBossRequest Boss(HuntBossId boss) =>
        new()
        {
            HuntId = Lobos,
            BossId = boss,
            Chars = { [0] = Avatar },
        };

    private static ClaimHuntBossRewardRequest Claim(HuntBossId boss) => new() { HuntId = Lobos, BossId = boss };

    // A boss keeps his wounds, so a strong avatar who falls only has to come back.
    private TResult Win<TResult>(Kind kind, Google.Protobuf.IMessage request)
        where TResult : Google.Protobuf.IMessage<TResult>, new()
    {
        while (true)
        {
            // Repeated on each attempt, since a fallen avatar has to be restored before fighting
            // again.
            Change(Avatar, member => (member.Level, member.ParagonLevel, member.HealthState) = (20, 10, 1));
            var result = Player.Send<TResult>(kind, request);
            if (MemberOf(Avatar).HealthState > 0)
                return result;
            // Only a boss may take several attempts. An avatar who falls in an ordinary battle
            // fails the test here instead of looping.
            Assert.Equal(Kind.StartHuntBoss, kind);
        }
    }
}
