using Brask.Shared;
using Brask.Shared.Transitions;

namespace Brask.Core.Notifications.Feedback;

public sealed class AchievementFeedback : UiComponent
{
    public required UiParticles[] fireworksUIParticleSystems;
    public required Label title;

    /// <summary>Take the colour of the level, as the fireworks do.</summary>
    public required Graphic[] colorables;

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
            rockets.ColorOverLifetime = Gradient.Of(Colors.FullWhite, color);
            foreach (var burst in rockets.SubEmitters)
            {
                burst.StartColor = color;
            }
        }
    }

    protected override void OnEnabled() =>
        StartRoutine(Transition.Fireworks(fireworksUIParticleSystems).Play(reverted: false));
}
