namespace Brask.Shared.Transitions;

/// <summary>A transition that takes no time: playing it is the same as snapping it.</summary>
public abstract class AInstantTransition : ATransition
{
    public override IEnumerator<Wait> Play()
    {
        End();
        yield break;
    }

    public override IEnumerator<Wait> PlayReverse()
    {
        Begin();
        yield break;
    }

    public override float Duration() => 0;
}
