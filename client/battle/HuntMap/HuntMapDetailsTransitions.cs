using Brask.Shared.Transitions;

namespace Brask.Views.HuntMap;

public sealed class HuntMapDetailsTransitions : UiComponent
{
    public const float SlideSeconds = 0.2f;

    /// <summary>The panel's body, which hangs off the right edge by its pivot.</summary>
    public required UiNode content;

    /// <summary>Slides the body in from the right edge; reversed, out again.</summary>
    public ATransition ShowContent() =>
        new TriggerTransition(_ => content.Pivot = new(0, 0.5f)).Then(
            content.Show(),
            new VectorTransition(content, ApplyType.Pivot, new(0, 0.5f), new(1, 0.5f), SlideSeconds)
        );
}
