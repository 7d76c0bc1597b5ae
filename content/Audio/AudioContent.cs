/*
 * Declares one audio track definition for every Track value except None, taking its properties
 * from the sound bank. Declare registers the clip recipe and enumerates the tracks, and Define
 * turns each sound's flags into channel, priority, looping and pitches. The link between the two
 * is the track's name, so a new Track needs a sound of the same name in the bank.
 */
using Brask.Art.Sounds;
using Brask.Core.Extensions;
using Brask.Shared.Audio;

namespace Brask.Content.Audio;

internal sealed class AudioContent : IContentPack
{
    /// <summary>When too much plays at once, music is the last to go.</summary>
    private const int MusicPriority = 0;

    /// <summary>
    /// A varied sound gets three TrackDefs that differ only in pitch: as recorded, 5% lower and 5%
    /// higher. Other sounds get a single one at pitch 1.
    /// </summary>
    private static readonly float[] VariedPitches = [1, 0.95f, 1.05f];

    public void Declare(ContentSet content)
    {
        var clip = content.Recipe("sound", parameters => SoundBank.All[parameters.Text("name")].ToClip());
        content.Add(
            new AudioTrackDefCollection(
                Enum.GetValues<Track>()
                    .Where(track => track != Track.None)
                    .Select(track => Define(track, clip.With("name", track)))
            )
        );
    }

    private static AudioTrackDef Define(Track track, Recipe<SoundClip> clip)
    {
        var sound = SoundBank.All[$"{track}"];
        var channel = sound.IsMusic ? AudioChannel.Music : AudioChannel.Sound;
        var source = new AudioExtensions.AudioSourceData
        {
            clip = clip,
            Loop = sound.Loops,
            Priority = sound.IsMusic ? MusicPriority : SoundSource.DefaultPriority,
            AudioMixerGroup = $"{channel}",
        };
        return new AudioTrackDef
        {
            Track = track,
            AudioChannel = channel,
            TrackDefs =
            [
                .. (sound.Varies ? VariedPitches : [1]).Select(pitch => new TrackDef
                {
                    AudioSourceData = source with { Pitch = pitch },
                    StartAtRandomPoint = sound is { Loops: true, IsMusic: false },
                }),
            ],
        };
    }
}
