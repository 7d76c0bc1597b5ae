/*
 * Tests what surrounds a fight: which line-ups are accepted or proposed, and what a battle changes
 * in the crew, the stock and the opponent. Line-ups go through client requests, as a player would
 * send them. Outcomes go through the local `Fight`, which calls `Battlefield` inside the realm
 * with an opponent chosen by the test. The assertions then compare the battle record with the crew
 * member or stock that the player sees afterwards.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.Server.Battles;
using Brask.Server.Payment;
using Generated.Quarrin.Services.Mission;

namespace Brask.Server.Tests.Battles;

public class BattlefieldTests : CrewFixture
{
    /// <summary>
    /// One enemy at level 1 and a tenth of the usual scale, for tests that need a victory to look
    /// at its rewards.
    /// </summary>
    private static readonly Squad Pushover = new(Gangs.Mara, Level: 1, Size: 1, Scale: 0.1f);

    [Fact]
    public void A_line_up_must_be_of_fit_crew_members_each_in_a_slot_of_their_own()
    {
        // With the tutorial skipped and a mission begun, the last request below is accepted, so
        // the refusals before it come down to the line-up.
        SkipTutorial();
        Arrange<Missions.StoryMissions>((missions, id) => missions.Begin(id, 1));
        var (mike, tico, june) = (Hire(Recruits.Mike), Hire(Recruits.Tico), Hire(Recruits.June));
        var (down, healing) = (Hire(Recruits.Spike), Hire(Recruits.Dozer));
        // Sean is granted as a reward but not hired, which is not enough to send him into battle.
        Grant(new GameWire.Reward().WithRecruit(Recruits.Sean));
        Change(down, member => member.HealthState = 0);
        Change(
            healing,
            member => member.Healing = new() { Start = Server.Now.ToWire(), Duration = TimeSpan.FromHours(1).ToWire() }
        );

        // In order: nobody, three members where two are accepted below, one member in two slots,
        // slots outside 0 to 4, an unknown id, a recruit who is not in the crew, one who is not
        // hired, one without health, and one still healing.
        AssertRefused(
            ClientRequestType.StartBattle,
            new StartBattleRequest(),
            new StartBattleRequest
            {
                Chars =
                {
                    [0] = mike,
                    [1] = tico,
                    [2] = june,
                },
            },
            new StartBattleRequest { Chars = { [0] = mike, [1] = mike } },
            new StartBattleRequest { Chars = { [5] = mike } },
            new StartBattleRequest { Chars = { [-1] = mike } },
            new StartBattleRequest { Chars = { [0] = 9999 } },
            new StartBattleRequest { Chars = { [0] = Recruits.Ghost.Id } },
            new StartBattleRequest { Chars = { [0] = Recruits.Sean.Id } },
            new StartBattleRequest { Chars = { [0] = down } },
            new StartBattleRequest { Chars = { [0] = healing } }
        );
        var battle = Player
            .Send<StartBattleResult>(
                ClientRequestType.StartBattle,
                new StartBattleRequest { Chars = { [4] = mike, [2] = tico } }
            )
            .Battle;
        // The record keeps the chosen slots, gaps included, and lists them in ascending order
        // although 4 was sent first.
        Assert.Equal([2, 4], battle.Attacker.Chars.Keys);
    }

    [Fact]
    public void A_proposal_keeps_to_the_team_while_anybody_in_it_can_fight()
    {
        var mike = Hire(Recruits.Mike);
        var sean = Hire(Recruits.Sean);
        Player.Send(
            CharacterWire.ClientRequestType.SetTeam,
            new CharacterWire.SetTeamRequest { TeamId = 2, CharIds = { mike } }
        );
        // `Single` also checks that exactly one member is proposed.
        int Proposed(int teamId) =>
            Player
                .Send<AutoAssignmentResult>(
                    ClientRequestType.AutoAssignment,
                    new AutoAssignmentRequest { TeamId = teamId }
                )
                .Chars.Values.Single();

        // Team 2 holds only Mike, so he is proposed there although Sean is the choice for team 0.
        Assert.Equal([sean, mike], new[] { Proposed(0), Proposed(2) });
        Change(mike, member => member.HealthState = 0);
        // Nobody in team 2 can fight any more, so the proposal falls back on the rest of the crew.
        Assert.Equal(sean, Proposed(2));

        AssertRefused(ClientRequestType.AutoAssignment, new AutoAssignmentRequest { TeamId = 4 });
        AssertRefused(
            CharacterWire.ClientRequestType.SetTeam,
            new CharacterWire.SetTeamRequest { TeamId = 0 },
            new CharacterWire.SetTeamRequest { TeamId = 1, CharIds = { mike, mike } },
            new CharacterWire.SetTeamRequest { TeamId = 1, CharIds = { Recruits.Ghost.Id } }
        );
    }

    [Fact]
    public void Team_traits_and_vip_time_add_shares_that_the_record_reports()
    {
        // The avatar brings more loot, Birdie more experience, and June heals.
        int[] lineUp = [Avatar, Hire(Recruits.Birdie), Hire(Recruits.June)];
        // Level 9 unlocks the traits tested here, and half health leaves room for healing to show.
        foreach (var charId in lineUp)
            Change(charId, member => (member.Level, member.HealthState) = (9, 0.5f));
        Arrange<Vips>((vips, id) => vips.Extend(id, TimeSpan.FromDays(1)));

        var battle = Fight(Pushover.ToOpponent(), lineUp);

        var avatar = battle.Attacker.Chars[0];
        // `EndXp` includes both shares: 60 for the fight, 9 from traits (15 percent of 60) and 15
        // from VIP time (25 percent of 60), 84 in all.
        Assert.Equal((60f + 9 + 15, 9f, 15f), (avatar.EndXp, avatar.EndTraitXp, avatar.EndVipXp));
        // A tenth of the avatar's maximum health of 1240.
        Assert.Equal(124, avatar.TraitHealed);
        Assert.Equal(avatar.EndHealth / 1240, MemberOf(Avatar).HealthState);
        // The trait share is already part of the reward: 50 + 7 = 57 reaches the stock. Adding
        // `TraitReward` again would count the 7 twice.
        Assert.Equal(
            (50.0 + 7, 7.0, 57.0),
            (battle.Reward.Wares.Vector.Money, battle.TraitReward.Wares.Vector.Money, Stock.Money)
        );
    }

    /// <summary>
    /// At level 1 the experience stops at 60 and the level stays. At level 20 it runs on into
    /// paragon level 1 with 65 left over, while at paragon level 10 it stops at 3450.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 55, 0, 60)]
    [InlineData(20, 0, 1100, 1, 65)]
    [InlineData(20, 10, 3400, 10, 3450)]
    public void Experience_stops_at_the_next_level_and_at_the_last_paragon_level(
        int level,
        int paragon,
        int xp,
        int endParagon,
        int endXp
    )
    {
        Change(Avatar, member => (member.Level, member.ParagonLevel, member.Xp) = (level, paragon, xp));

        var record = Fight(Pushover.ToOpponent(), Avatar).Attacker.Chars[0];

        Assert.Equal((level, endParagon, endXp), (record.Level, record.EndParagon, record.EndXp));
        // The stored member must agree with the record, or the client's report would show other
        // numbers than the crew list.
        Assert.Equal(
            (level, endParagon, endXp),
            (MemberOf(Avatar).Level, MemberOf(Avatar).ParagonLevel, MemberOf(Avatar).Xp)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defeat_brings_half_the_experience_and_no_loot_and_only_a_boss_keeps_its_wounds(bool isBoss)
    {
        var opponent = new Squad(Gangs.Mara, Level: 10, Size: 1)
        {
            Leader = isBoss ? Gangs.Mara.Boss : null,
        }.ToOpponent();

        var battle = Fight(opponent, Avatar);

        Assert.Equal(
            (0f, 10f, 0.0),
            (MemberOf(Avatar).HealthState, MemberOf(Avatar).Xp, battle.Reward.WaresOrNone().Total())
        );
        var enemy = battle.Defender.Chars[0];
        // The enemy must have been hurt, or the next check could not tell kept wounds from healed
        // ones.
        Assert.True(enemy.EndHealth < enemy.MaxHealth);
        // `Fight` writes to the opponent it is given: a boss starts the next battle with the
        // health left from this one, any other enemy with full health.
        Assert.Equal(isBoss ? enemy.EndHealth : enemy.MaxHealth, opponent.BattleChars[0].StartHealth);
    }

    /// <summary>
    /// Slots follow the order of `lineUp`, starting at 0. The call goes past the checks of
    /// `StartBattle`, so no mission is needed and the test keeps hold of the opponent object.
    /// </summary>
    private BattleWire.Battle Fight(BattleWire.Opponent opponent, params int[] lineUp)
    {
        var accountId = Player.AccountId;
        return Server.Run(realm =>
            realm
                .Get<Battlefield>()
                .Fight(accountId, lineUp.Index().ToDictionary(), opponent, Place.Bar.ToWire(), GameWire.Mode.Campaign)
        );
    }
}
