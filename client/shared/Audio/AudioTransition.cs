using Brask.Shared.Transitions;

namespace Brask.Shared.Audio;

/// <summary>Plays a track and lasts as long as its clip, at any speed.</summary>
public sealed class AudioTransition(Track track) : ATransition
{
    public Track Track => track;

    public override IEnumerator<Wait> Play()
    {
        AudioManager.Play(track);
        yield return Wait.Seconds(Duration());
    }

    public override IEnumerator<Wait> PlayReverse() =>
        throw new NotSupportedException("A sound cannot be played in reverse.");

    public override void Begin() { }

    public override void End() { }

    public override float Duration() => AudioManager.LengthOf(track);
}
