/*
 * Two inputs drive the steps: a tutorial model decides which step nodes are active, and a view
 * change replaces the remembered view. Either one then offers that view to the steps that are
 * running and accept it, so the model and the view may arrive in either order.
 */
using Brask.Core.Events;
using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;

namespace Brask.Shared.Tutorial;

/// <summary>Switches each step's behaviour on while the server calls the step active, and hands it the screen it plays on.</summary>
public sealed class TutorialManager : EventListener, TutorialServiceModel.ITutorialModelChanged
{
    public required ATutorialStep[] stepBehaviours;

    private static TutorialManager? _instance;

    private AView? _currentView;

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        foreach (var step in stepBehaviours)
        {
            step.Node.SetActive(tutorial.IsStepActive(step.stepId));
        }
        HandleSteps();
    }

    public void OnViewChange(AView newView)
    {
        _currentView = newView;
        HandleSteps();
    }

    protected override void OnCreated() =>
        _instance = _instance is null ? this : throw new InvalidOperationException("TutorialManager instance found!");

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ViewUtility.OnViewChange += OnViewChange;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ViewUtility.OnViewChange -= OnViewChange;
    }

    protected override void OnDestroyed()
    {
        // A second instance throws in OnCreated without replacing the field, so its destruction
        // must not release the first one's claim.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void HandleSteps()
    {
        foreach (var step in stepBehaviours)
        {
            // A model can arrive before the first view change, when there is no view to hand over
            // yet.
            if (_currentView is not null && step.IsRunning && step.CheckViewContext(_currentView))
            {
                step.SetContext(_currentView);
            }
        }
    }
}
