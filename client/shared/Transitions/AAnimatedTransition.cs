/*
 * Turns frame time into a progress for the applier, through a new routine for each play or a
 * replay that can be restarted.
 */
namespace Brask.Shared.Transitions;

/// <summary>A transition that a progress from 0 to 1 drives. It shows its start at once and lands exactly on its end.</summary>
public abstract class AAnimatedTransition(float duration, Action<float> applier) : ATransition
{
    private Action<float> _applier = applier;

    public void SetApplier(Action<float> applier) => _applier = applier;

    public override IEnumerator<Wait> Play() => Run(0, 1);

    public override IEnumerator<Wait> PlayReverse() => Run(1, 0);

    public override void Begin() => _applier(0);

    public override void End() => _applier(1);

    public override float Duration() => duration / speedModifier;

    public override Replay Replayed() => new Forwards(this);

    private IEnumerator<Wait> Run(float from, float to)
    {
        var speed = 1 / Duration();
        // A step seldom lands on 1, so the loop stops short and the exact end is applied after it.
        for (var covered = 0f; covered < 1; covered += Time.Delta * speed)
        {
            _applier(float.Lerp(from, to, covered));
            yield return Wait.Frame;
        }
        _applier(to);
    }

    private sealed class Forwards(AAnimatedTransition transition) : Replay
    {
        /// <summary>
        /// Negative means not started: the first step applies 0 without adding time. With a
        /// duration of 2, a frame of 0.5 then adds 0.25.
        /// </summary>
        private float _covered = -1;

        public override void Restart() => _covered = -1;

        /// <summary>
        /// The step that reaches 1 returns false, and PlayForever then restarts within the same
        /// frame.
        /// </summary>
        public override bool Step()
        {
            _covered = _covered < 0 ? 0 : _covered + Time.Delta / transition.Duration();
            transition._applier(MathF.Min(_covered, 1));
            return _covered < 1;
        }
    }
}
