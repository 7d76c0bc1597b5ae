namespace Brask.Shared.Audio;

/// <summary>The music of the menus. Screens with sound of their own silence it, and menus bring it back.</summary>
public static class DefaultMusic
{
    private const Track DefaultMusicTrack = Track.DefaultMusic;
    private const Track DefaultMusicIntroTrack = Track.DefaultMusicIntro;

    private static Routine? _intro;
    private static bool _doFadeIn;
    private static bool _isIntroStopped = true;

    public static void PlayIntro()
    {
        _intro = AudioManager.PlaySequence(DefaultMusicIntroTrack, DefaultMusicTrack);
        _isIntroStopped = _intro is null;
    }

    /// <summary>Does nothing until the intro has been stopped, since that leads into the music by itself.</summary>
    public static void Play()
    {
        if (!_isIntroStopped)
        {
            return;
        }
        if (_doFadeIn)
        {
            AudioManager.LongFadeIn(DefaultMusicTrack);
        }
        else
        {
            AudioManager.Play(DefaultMusicTrack);
        }
    }

    public static void FadeOut() => Silence(AudioManager.FadeOut, AudioManager.FadeOut, fadesBackIn: true);

    /// <summary>The music runs on unheard, so that it does not start over each time a menu comes back.</summary>
    public static void FadeOutKeepPlaying() =>
        Silence(AudioManager.FadeOut, AudioManager.FadeOutKeepPlaying, fadesBackIn: true);

    public static void Stop() => Silence(AudioManager.Stop, AudioManager.Stop, fadesBackIn: false);

    private static void Silence(Action<Track> endIntro, Action<Track> endMusic, bool fadesBackIn)
    {
        _doFadeIn = fadesBackIn;
        _intro?.Stop();
        _isIntroStopped = true;
        endIntro(DefaultMusicIntroTrack);
        endMusic(DefaultMusicTrack);
    }
}
