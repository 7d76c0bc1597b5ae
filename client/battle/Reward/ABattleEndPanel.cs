using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReward;

/// <summary>One announcement after a battle. A tap cuts short the step that is running, and only that one.</summary>
public abstract class ABattleEndPanel : UiComponent
{
    private SkippableTransition? _currentTransition;
    private bool _isSoundPlaying;

    /// <summary>Plays the panel from entering to leaving.</summary>
    public abstract IEnumerator<Wait> Show();

    public void OnClick()
    {
        if (_currentTransition is not null)
        {
            _currentTransition.FastForward();
            _currentTransition = null;
            FinishInstantly();
        }
    }

    /// <summary>Stops whatever would go on after a skipped step has jumped to its end.</summary>
    protected virtual void FinishInstantly()
    {
        if (_isSoundPlaying)
        {
            AudioManager.Stop(Track.Fireworks);
            _isSoundPlaying = false;
        }
    }

    protected Wait PlayTransition(ATransition transition)
    {
        _currentTransition = transition.Skippable();
        return Wait.For(_currentTransition.Play());
    }

    protected Wait SlideIn() => PlayTransition(BattlePanelTransitions.SlideIn(Node));

    protected void SlideInInstant() => BattlePanelTransitions.SlideIn(Node).End();

    protected Wait SlideOut() => PlayTransition(BattlePanelTransitions.SlideOut(Node));

    protected Wait WaitFor(float seconds) => PlayTransition(new WaitTransition(seconds));

    protected Wait WaitUntil(Func<bool> endCondition) => PlayTransition(new WaitUntilTransition(endCondition));

    /// <summary>The whole show of a panel that stays for as long as its fireworks last.</summary>
    protected IEnumerator<Wait> Celebrate(ATransition fireworks)
    {
        _isSoundPlaying = false;
        yield return SlideIn();
        _isSoundPlaying = true;
        yield return PlayTransition(fireworks);
        _isSoundPlaying = false;
        yield return SlideOut();
    }
}
