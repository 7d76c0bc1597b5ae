using Brask.Core.Events;
using Brask.Core.ViewManagement;

namespace Brask.Shared.Tutorial;

/// <summary>
/// What the game does on its own while a tutorial step is active. It may be handed the same view several times.
/// </summary>
public abstract class ATutorialStep : EventListener
{
    public required TutorialWire.StepType stepId;

    /// <summary>The view that was last handed over.</summary>
    protected AView? Context { get; private set; }

    public abstract bool CheckViewContext(AView target);

    public virtual ATutorialStep SetContext(AView view)
    {
        Context = view;
        return this;
    }
}
