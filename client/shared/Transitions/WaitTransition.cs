/*
 * Lets time pass without changing anything, in either direction. The length is divided by
 * speedModifier, so 0.4 seconds at 2 last 0.2, and a length of 0 ends without yielding a frame.
 */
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

    public override Replay Replayed() => new Waiting(this);

    private sealed class Waiting(WaitTransition transition) : Replay
    {
        /// <summary>
        /// Null until the first step after Restart, which fixes the end from the clock at that
        /// moment.
        /// </summary>
        private double? _end;

        public override void Restart() => _end = null;

        public override bool Step()
        {
            var clock = Stage.Current.Clock;
            _end ??= clock.Elapsed + transition.Duration();
            return clock.Elapsed < _end;
        }
    }
}
