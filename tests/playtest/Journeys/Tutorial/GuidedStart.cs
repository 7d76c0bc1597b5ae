namespace Brask.Playtest.Journeys;

/// <summary>A new player through the guided start to the full interface, by taps alone.</summary>
public sealed class GuidedStart() : Journey("tutorial")
{
    protected override void Play(Player player)
    {
        foreach (var step in TutorialSteps.All)
        {
            step(player);
        }
    }
}
