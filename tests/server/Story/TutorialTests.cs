/*
 * Checks when tutorial steps become active and what completes them. The opening is played through
 * real requests, while the later steps are reached by arranging the server's state and comparing
 * Active with the exact list expected. One test leaves the server out and runs the battle
 * simulator many times to show that the first missions can be won by a single fighter. Fight is
 * the shared way to play the current mission with the line-up the server proposes.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Server.Battles;
using Generated.Quarrin.Services.Mission;
using static Generated.Quarrin.Services.Tutorial.StepType;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Server.Tests.Story;

public class TutorialTests : CrewFixture
{
    private const TutorialWire.ClientRequestType Mark = TutorialWire.ClientRequestType.MarkStepCompleted;

    /// <summary>
    /// Evaluated on each read from the latest pushed model, in the order of the model's map; the
    /// assertions compare that order too.
    /// </summary>
    private IEnumerable<StepType> Active =>
        Player
            .Model<TutorialWire.StepsServerModel>()
            .Steps.Where(step => step.Value == TutorialWire.StepStatus.Active)
            .Select(step => (StepType)step.Key);

    [Fact]
    public void The_opening_leads_step_by_step_to_the_full_interface()
    {
        Assert.Equal(20, Player.Model<TutorialWire.StepsServerModel>().Steps.Count);
        AssertRefused(ClientRequestType.ClaimReward, new ClaimRewardRequest());
        Fight();
        Assert.Equal([StepFirstMission], Active);
        // A won mission has to be claimed before another battle can start.
        AssertRefused(ClientRequestType.StartBattle, new StartBattleRequest { Chars = { [0] = Avatar } });

        Player.Send(ClientRequestType.ClaimReward, new ClaimRewardRequest());
        // Pushed covers only the last request, so it must be read before anything else is sent.
        // The steps have to arrive ahead of the other models that the claim changes.
        Assert.Equal(typeof(TutorialWire.StepsServerModel), Player.Pushed[0]);
        Assert.Equal([StepWorkshop], Active);
        Assert.Equal(1, MemberOf(Avatar).HealthState);
        AssertRefused(ClientRequestType.ClaimReward, new ClaimRewardRequest());
        AssertRefused(ClientRequestType.StartBattle, new StartBattleRequest { Chars = { [0] = Avatar } });

        Player.Send(
            HomeWire.ClientRequestType.UpgradeBuilding,
            new HomeWire.UpgradeBuildingRequest { Type = HomeWire.BuildingType.Workshop }
        );
        // Sent without moving the clock, so this first upgrade can be completed at once.
        Player.Send(
            HomeWire.ClientRequestType.CompleteBuildingUpgrade,
            new HomeWire.CompleteBuildingUpgradeRequest { Type = HomeWire.BuildingType.Workshop }
        );
        Assert.Equal([StepCharReveal], Active);

        Player.Send(
            CharacterWire.ClientRequestType.MarkRevealed,
            new CharacterWire.MarkRevealedRequest { CharId = Recruits.Mike.Id }
        );
        Assert.Equal([StepSecondMission], Active);

        // Even a player who has spent everything can pay for the first healing out of the loot.
        Arrange<Brask.Server.Home.Stocks>((stocks, id) => stocks.Pay(id, stocks[id]));
        // Everyone who ended below full health is healed, whoever the automatic line-up picked.
        var hurt = Fight()
            .Attacker.Chars.Values.Where(member => member.EndHealth < member.MaxHealth)
            .Select(member => member.CharId);
        Assert.Equal([StepSecondMissionReward, ContextFirstHealable], Active);
        Player.Send(CharacterWire.ClientRequestType.HealChar, new CharacterWire.HealCharRequest { CharIds = { hurt } });
        Player.CompleteStep(ContextFirstHealable);

        Player.Send(ClientRequestType.ClaimReward, new ClaimRewardRequest());
        Assert.Equal([ContextFullUiUnlock], Active);
        Player.CompleteStep(ContextFullUiUnlock);
        // Completing a step a second time is accepted and changes nothing in Active.
        Player.CompleteStep(ContextFullUiUnlock);
        Assert.Empty(Active);
    }

    [Fact]
    public void The_client_completes_only_its_own_steps_and_only_when_they_are_due() =>
        AssertRefused(
            Mark,
            [
                .. new[] { StepFirstMission, ContextHuntUnlock, (StepType)99 }.Select(
                    step => new TutorialWire.MarkStepCompletedRequest { StepType = step }
                ),
            ]
        );

    [Fact]
    public void The_first_two_missions_cannot_be_lost_even_alone()
    {
        // The fixed seed makes the 2 missions x 2 people x 500 attempts, 2000 fights in all, the
        // same on each run.
        var random = new Random(1);
        var fights =
            from mission in GameData.Story.Missions.All.Take(2)
            from person in new[] { Cast.Avatar, Recruits.Mike }
            from attempt in Enumerable.Range(0, 500)
            let lineUp = new Dictionary<int, BattleWire.Char> { [0] = Fighter.Armed(person, 1).ToWire() }
            select BattleSimulator.Fight(lineUp, mission.Squad.ToOpponent().BattleChars, random);

        // With room to spare, so that it is more than luck.
        Assert.All(fights, fight => Assert.InRange(fight.Attacker.Chars[0].EndHealth, 30, 360));
    }

    [Fact]
    public void Each_later_step_becomes_due_with_what_it_explains()
    {
        // Completes the opening on the server, so that Active starts empty and each step seen
        // below comes from its own cause.
        Arrange<Tutorial.TutorialService>(
            (tutorial, id) =>
                Array.ForEach(
                    [
                        StepFirstMission,
                        StepWorkshop,
                        StepCharReveal,
                        StepSecondMission,
                        StepSecondMissionReward,
                        ContextFullUiUnlock,
                    ],
                    step => tutorial.Complete(id, step)
                )
        );
        // Takes the mission's number counted from one, while Begin takes an index: Mission(4)
        // begins index 3.
        void Mission(int number) => Arrange<Missions.StoryMissions>((missions, id) => missions.Begin(id, number - 1));
        // Runs the cause, moves the clock by a second and demands exactly these steps, in this
        // order. They are then completed, so each call starts with an empty list and the order of
        // the calls below matters.
        void Expect(Action cause, params StepType[] steps)
        {
            cause();
            Wait(1);
            Assert.Equal(steps, Active);
            // The campaign step is left active because marking the chapter as seen is what ends
            // it, as the last call shows.
            foreach (var step in steps.Except([ContextCampaignUnlock]))
                Player.CompleteStep(step);
        }

        Expect(() => Mission(4), ContextItemShopsUnlock);
        Expect(() => Mission(5), ContextFirstBoss);
        Expect(() => Mission(6), ContextLeagueUnlock);
        Expect(() => Mission(7), ContextHuntUnlock);
        // The avatar loses this fight at mission 7, which makes two steps due at once.
        Expect(() => Fight(), ContextFirstHealable, ContextFirstLoss);
        Expect(() => Change(Avatar, member => member.Xp = 60), ContextFirstTrainable);
        // No steps are listed, so four recruits must leave Active empty; the next hire is the one
        // that tips it.
        Expect(() => Recruits.All.Take(4).ToList().ForEach(recruit => Hire(recruit)));
        Expect(() => Hire(Recruits.Ace), ContextManualSetupUnlock);
        Expect(() => Build(HomeWire.BuildingType.Gunshop, 1), ContextGunshop);
        // Mission(4) only began that mission, so its reward has to be granted separately here.
        Expect(() => Grant(GameData.Story.Missions.All[3].Reward), ContextWeaponsUnlock);
        Expect(() => Change(Avatar, member => member.Level = 20), ContextParagon);
        Expect(
            () =>
                Arrange<Brask.Server.Groups.GroupDirectory>(
                    (groups, id) => groups.Found(id, "Dust Devils", new(), Server.Now)
                ),
            ContextDominationUnlock,
            ContextGroupChat
        );
        Expect(() => Mission(11), ContextCampaignUnlock);
        Expect(() =>
            Player.Send(CampaignWire.ClientRequestType.MarkChapterSeen, new CampaignWire.MarkChapterSeenRequest())
        );
    }

    /// <summary>
    /// Returns the battle whether it was won or lost; only a refused request fails here.
    /// </summary>
    private BattleWire.Battle Fight()
    {
        var lineUp = Player
            .Send<AutoAssignmentResult>(ClientRequestType.AutoAssignment, new AutoAssignmentRequest())
            .Chars;
        return Player
            .Send<StartBattleResult>(ClientRequestType.StartBattle, new StartBattleRequest { Chars = { lineUp } })
            .Battle;
    }
}
