namespace Brask.Shared.Audio;

// TODO: playing, stopping and fading.
public sealed class AudioTrack : Component
{
    public required SoundSource audioSource;
    public AudioChannel audioChannel;
    public bool startAtRandomPoint;
}
