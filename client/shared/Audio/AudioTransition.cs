using Brask.Shared.Transitions;

namespace Brask.Shared.Audio;

// TODO: play the track through the audio manager, and last as long as its clip
public sealed class AudioTransition(Track track) : ATransition
{
    public Track Track => track;

    public override IEnumerator<Wait> Play()
    {
        yield return Wait.Seconds(Duration());
    }

    public override IEnumerator<Wait> PlayReverse() => throw new NotImplementedException();

    public override void Begin() { }

    public override void End() { }

    public override float Duration() => 0;
}
