namespace Brask.Shared.Transitions;

/// <summary>Wraps a transition that the player may cut short. Set a speed on the wrapped one, not on this.</summary>
public sealed class SkippableTransition(ATransition transition) : ATransition
{
    private bool _isSkipping;

    /// <summary>Makes the running routine snap to where it was heading, at its next step.</summary>
    public void FastForward() => _isSkipping = true;

    public override IEnumerator<Wait> Play() => Run(reverted: false);

    public override IEnumerator<Wait> PlayReverse() => Run(reverted: true);

    public override void Begin() => transition.Begin();

    public override void End() => transition.End();

    public override float Duration() => _isSkipping ? 0 : transition.Duration();

    private IEnumerator<Wait> Run(bool reverted)
    {
        _isSkipping = false;
        var steps = transition.Play(reverted).Unwrap();
        while (steps.MoveNext())
        {
            if (_isSkipping)
            {
                this.End(reverted);
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
