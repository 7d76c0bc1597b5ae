/*
 * Drives a TutorialManager built from its real layout by handing it tutorial states directly, in
 * place of a server. Publish turns pairs of step and status into the model that the manager
 * receives, and the tests then look at which step behaviours run or how many requests a step
 * sends. Requests are counted through the gateway's slow-request event, so simulated time has to
 * pass before one shows up.
 */
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Profile;
using Brask.Shared.Tutorial;
using Brask.Views.HomeDistrict;
using Generated.Quarrin.Services.Tutorial;

namespace Brask.Client.Tests.Models;

public class TutorialTests : ModelTest
{
    private readonly TutorialManager _manager;

    public TutorialTests() => _manager = Stage.Add(TutorialLayout.Build()).Get<TutorialManager>();

    [Fact]
    public void A_behaviour_runs_exactly_while_its_step_is_active()
    {
        // Assert.Single fails on no match as well as on two, so it proves that one behaviour runs
        // and that the others stand still.
        Publish((StepType.StepFirstMission, StepStatus.Active), (StepType.StepWorkshop, StepStatus.Pending));
        Assert.IsType<FirstMissionStep>(Assert.Single(_manager.stepBehaviours, step => step.IsRunning));

        // The same manager gets the second state, so the first step's behaviour has to stop as
        // well as the next one start.
        Publish((StepType.StepFirstMission, StepStatus.Completed), (StepType.StepWorkshop, StepStatus.Active));
        Assert.IsType<WorkshopStep>(Assert.Single(_manager.stepBehaviours, step => step.IsRunning));
    }

    [Fact]
    public void The_first_reward_is_claimed_in_the_district_with_one_request_at_a_time()
    {
        // Nobody is logged in, so each request turns slow after a second and times out after ten.
        var requests = 0;
        // Kept in a variable because the same delegate is needed to unsubscribe further down.
        Action count = () => requests++;
        Gateway.OnSlowRequest += count;
        var step = _manager.stepBehaviours.OfType<FirstMissionStep>().Single();
        Publish((StepType.StepFirstMission, StepStatus.Active));
        step.OnProfileModelChanged(new ProfileModel(new(), new()));
        // Two seconds are enough for a request to turn slow and be counted, so a count of zero
        // means that none was sent.
        DeliverTheRewardTwiceAndWait(2);
        var beforeTheDistrict = requests;

        _manager.OnViewChange(Activator.CreateInstance<HomeDistrictView>());
        // Eleven seconds outlast the timeout of ten. The two deliveries here add one request, and
        // once it has timed out the next pair may send another, which gives the counts 0, 1, 2.
        DeliverTheRewardTwiceAndWait(11);
        var whileInFlight = requests;
        DeliverTheRewardTwiceAndWait(11);

        Gateway.OnSlowRequest -= count;
        Assert.Equal((0, 1, 2), (beforeTheDistrict, whileInFlight, requests));

        void DeliverTheRewardTwiceAndWait(int seconds)
        {
            step.OnMissionModelChanged(new(new(), new() { Reward = new() { Coins = 5 } }));
            step.OnMissionModelChanged(new(new(), new() { Reward = new() { Coins = 5 } }));
            Stage.StepFor(seconds);
        }
    }

    /// <summary>
    /// Steps left out are missing from the model, not pending. A step named twice makes
    /// ToDictionary throw.
    /// </summary>
    private void Publish(params (StepType Step, StepStatus Status)[] steps) =>
        _manager.OnTutorialModelChanged(
            new(new() { Steps = { steps.ToDictionary(entry => (int)entry.Step, entry => entry.Status) } })
        );
}
