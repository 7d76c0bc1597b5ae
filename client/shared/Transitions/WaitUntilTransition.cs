namespace Brask.Shared.Transitions;

/// <summary>
/// Waits for a condition. Its length is unknown and counts as 0, so a sequence or a parallel passes over it: play it
/// on its own or inside a <see cref="SkippableTransition"/>.
/// </summary>
public sealed class WaitUntilTransition(Func<bool> endCondition) : ATransition
{
    public override IEnumerator<Wait> Play()
    {
        while (!endCondition())
        {
            yield return Wait.Frame;
        }
    }

    public override IEnumerator<Wait> PlayReverse() => Play();

    public override void Begin() { }

    public override void End() { }

    public override float Duration() => 0;
}
