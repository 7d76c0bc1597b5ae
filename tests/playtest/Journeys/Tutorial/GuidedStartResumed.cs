namespace Brask.Playtest.Journeys;

/// <summary>The guided start with the game quit after every step: each start goes on where the last one stopped.</summary>
public sealed class GuidedStartResumed() : Journey("tutorial-resume")
{
    public override IReadOnlyList<Action<Player>> Phases => [Play, .. TutorialSteps.All.Skip(1).Select(AfterRestart)];

    protected override void Play(Player player) => TutorialSteps.All[0](player);

    private static Action<Player> AfterRestart(Action<Player> step) =>
        player =>
        {
            player.EnterGame();
            step(player);
        };
}
