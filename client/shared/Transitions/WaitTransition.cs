namespace Brask.Shared.Transitions;

public sealed class WaitTransition(float duration) : ATransition
{
    // Frame by frame, since a parallel or skippable transition would not honour a timed wait.
    public override IEnumerator<Wait> Play()
    {
        var clock = Stage.Current.Clock;
        var endTime = clock.Elapsed + Duration();
        while (clock.Elapsed < endTime)
        {
            yield return Wait.Frame;
        }
    }

    public override IEnumerator<Wait> PlayReverse() => Play();

    public override void Begin() { }

    public override void End() { }

    public override float Duration() => duration / speedModifier;
}
