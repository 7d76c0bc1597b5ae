namespace Brask.Shared.Audio;

// TODO: the whole manager; until then nothing is heard.
public static class AudioManager
{
    public static void Play(Track track) { }

    public static void Play(Track track, float pitch) { }
}
