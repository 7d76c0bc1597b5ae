/*
 * Announces an achievement in the colour of its level. SetData writes the title and tints the
 * graphics and the fireworks; enabling the panel then launches those fireworks, unless its owner
 * plays FireworksTransition itself. SetData should come before the launch, so that the rockets
 * start in the right colour.
 */
using Brask.Shared;
using Brask.Shared.Transitions;

namespace Brask.Core.Notifications.Feedback;

public sealed class AchievementFeedback : UiComponent
{
    public required UiParticles[] fireworksUIParticleSystems;
    public required Label title;

    /// <summary>Take the colour of the level, as the fireworks do.</summary>
    public required Graphic[] colorables;

    /// <summary>Off where the panel's owner times the fireworks itself.</summary>
    public bool firesWhenShown = true;

    public void SetData(string achievementTitle, AchievementWire.AchievementLevel level)
    {
        title.Text = achievementTitle;
        var color = Colors.GetLevelColor(level);
        foreach (var graphic in colorables)
        {
            graphic.Color = color;
        }
        foreach (var rockets in fireworksUIParticleSystems.Select(fireworks => fireworks.Emitter))
        {
            // Rockets fade from white to the level's colour, while the bursts, which are
            // sub-emitters with a start colour of their own, have it from the beginning.
            rockets.ColorOverLifetime = Gradient.Of(Colors.FullWhite, color);
            foreach (var burst in rockets.SubEmitters)
            {
                burst.StartColor = color;
            }
        }
    }

    public ATransition FireworksTransition() => Transition.Fireworks(fireworksUIParticleSystems);

    protected override void OnEnabled()
    {
        if (firesWhenShown)
        {
            StartRoutine(FireworksTransition().Play());
        }
    }
}
