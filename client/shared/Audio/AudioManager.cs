/*
 * Lets tracks through to their players according to the mute settings, which are held for each
 * channel on the current stage and saved in the DataStore. Calls that start a sound go through
 * Audible, which gives null for a muted track. Calls that end one go through Player, which takes
 * no notice of muting, so a sound can still be stopped. While the settings are empty both give
 * null, and the calls do nothing.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.Audio;

/// <summary>Plays all music and sounds. The tracks come with the content, so until <see cref="Init"/> it is silent.</summary>
public static class AudioManager
{
    public const float DefaultFadeDuration = 1.5f;
    public const float LongFadeDuration = 3;

    private const string MuteDataStoreKey = "audio_mute_";

    public static bool IsAllMuted => Enum.GetValues<AudioChannel>().All(IsMuted);

    private static Dictionary<AudioChannel, bool> AudioChannel2IsMuted =>
        Stage.Current.Get<Dictionary<AudioChannel, bool>>();

    private static bool IsInitialized => AudioChannel2IsMuted.Count > 0;

    public static void Init()
    {
        foreach (var channel in Enum.GetValues<AudioChannel>())
        {
            AudioChannel2IsMuted[channel] = DataStore.GetInt(MuteDataStoreKey + channel) == 1;
        }
        // Has to follow the loop: without settings every track counts as muted, and the intro
        // would get no routine.
        DefaultMusic.PlayIntro();
    }

    public static bool IsMuted(AudioChannel channel) => AudioChannel2IsMuted.GetValueOrDefault(channel, true);

    /// <summary>
    /// The first test keeps the track's definition from being asked for before the content is
    /// there.
    /// </summary>
    public static bool IsMuted(Track track) =>
        !IsInitialized || IsMuted(AssetBundleUtils.GetAudioTrackDef(track).AudioChannel);

    /// <summary>Of what is playing, only the default music stops.</summary>
    public static void Mute(AudioChannel channel)
    {
        SetMuted(channel, true);
        if (channel == AudioChannel.Music)
        {
            DefaultMusic.Stop();
        }
    }

    public static void Unmute(AudioChannel channel)
    {
        SetMuted(channel, false);
        // The mixer is paused while all channels are muted or a SetAudioActive(false) is
        // outstanding, so one channel coming back can lift the pause.
        TrackLibrary.RefreshPause();
    }

    public static void Play(Track track) => Audible(track)?.Play();

    public static void Play(Track track, float pitch) => Audible(track)?.Play(pitch);

    public static void Stop(Track track) => Player(track)?.Stop();

    public static void FadeIn(Track track, float fadeDuration = DefaultFadeDuration) =>
        Audible(track)?.FadeIn(fadeDuration);

    public static void LongFadeIn(Track track) => FadeIn(track, LongFadeDuration);

    public static void FadeOut(Track track) => Player(track)?.FadeOut(DefaultFadeDuration);

    public static void FadeOutKeepPlaying(Track track) => Player(track)?.FadeOutKeepPlaying(LongFadeDuration);

    /// <summary>Plays the tracks that are not muted, one after the other. Null if there are none.</summary>
    public static Routine? PlaySequence(params IReadOnlyList<Track> tracks) =>
        tracks.All(IsMuted) ? null : CoroutineProvider.Run(PlayInTurn(tracks));

    /// <summary>In seconds, whether or not the track is muted.</summary>
    internal static float LengthOf(Track track) => Player(track)?.Length ?? 0;

    private static AudioTrack? Player(Track track) => IsInitialized ? TrackLibrary.Get(track) : null;

    private static AudioTrack? Audible(Track track) => IsMuted(track) ? null : TrackLibrary.Get(track);

    private static void SetMuted(AudioChannel channel, bool isMuted)
    {
        DataStore.SetInt(MuteDataStoreKey + channel, isMuted ? 1 : 0);
        AudioChannel2IsMuted[channel] = isMuted;
    }

    private static IEnumerator<Wait> PlayInTurn(IReadOnlyList<Track> tracks)
    {
        foreach (var track in tracks)
        {
            // Asked again at each track's turn, so one that has been muted meanwhile is skipped
            // without a wait. The length is read from this same player, since fetching it anew
            // could set up another variant.
            if (Audible(track) is { } player)
            {
                player.Play();
                yield return Wait.Seconds(player.Length);
            }
        }
    }
}
