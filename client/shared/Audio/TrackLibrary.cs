using Brask.Core.Extensions;
using Brask.Core.Utilities;

namespace Brask.Shared.Audio;

/// <summary>Keeps one player for each track, made when the track is first asked for.</summary>
public sealed class TrackLibrary : Component
{
    private readonly Dictionary<Track, AudioTrack> _cache = [];
    private int _disableAudioCounter;

    private static TrackLibrary Instance => Stage.Current.Require<TrackLibrary>();

    /// <summary>The track's player, set up afresh for one of the track's variants.</summary>
    public static AudioTrack Get(Track track)
    {
        if (!Instance._cache.TryGetValue(track, out var player))
        {
            var node = Instance.Node.Add(new Node($"AudioTrack: {track}"));
            player = Instance._cache[track] = node.Attach(
                new AudioTrack { audioSource = node.Attach(new SoundSource()) }
            );
        }

        // The volume belongs to the player: a variant's would make a silent or fading track blare out.
        var volume = player.audioSource.Volume;
        player.Apply(AssetBundleUtils.GetAudioTrackDef(track)).audioSource.Volume = volume;
        return player;
    }

    /// <summary>Pauses all audio (false) or lifts one such pause (true).</summary>
    public static void SetAudioActive(bool active)
    {
        if (active && Instance._disableAudioCounter == 0)
        {
            throw new InvalidOperationException("Audio has been activated more often than deactivated!");
        }
        Instance._disableAudioCounter += active ? -1 : 1;
        RefreshPause();
    }

    internal static void RefreshPause() =>
        SoundMixer.Current.IsPaused = AudioManager.IsAllMuted || Instance._disableAudioCounter >= 1;

    protected override void OnCreated() =>
        Stage.Current.Provide(
            Stage.Current.Find<TrackLibrary>() is null
                ? this
                : throw new InvalidOperationException("Stray instance of TrackLibrary found!")
        );
}
