namespace Brask.Playtest.Journeys;

/// <summary>The guided start with the game quit after every step: each start goes on where the last one stopped.</summary>
public sealed class GuidedStartResumed() : Journey("tutorial-resume")
{
    public override IReadOnlyList<Action<Player>> Phases =>
        [
            .. TutorialSteps.All.Select(
                (step, index) =>
                    (Action<Player>)(
                        player =>
                        {
                            if (index > 0)
                            {
                                player.EnterGame();
                            }
                            step.Play(player);
                        }
                    )
            ),
        ];

    protected override void Play(Player player) => Phases[0](player);
}
