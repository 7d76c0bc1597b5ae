/*
 * Copies the settings of a sound source into a data record and back, and sets up an audio track
 * from a definition. The track's overload picks a variant and passes that variant's record to the
 * source's overload. A setting that should survive the round trip has to be in the record, in
 * ToData and in Apply.
 */
using System.Text.Json.Serialization;
using Brask.Shared.Audio;

namespace Brask.Core.Extensions;

public static class AudioExtensions
{
    public static AudioSourceData ToData(this SoundSource source) =>
        new()
        {
            Clip = source.Clip,
            Loop = source.Loop,
            Priority = source.Priority,
            Volume = source.Volume,
            Pitch = source.Pitch,
            SpatialBlend = source.SpatialBlend,
            AudioMixerGroup = source.Channel,
        };

    public static SoundSource Apply(this SoundSource source, AudioSourceData data)
    {
        source.Clip = data.Clip;
        source.Loop = data.Loop;
        source.Pitch = data.Pitch;
        source.Priority = data.Priority;
        source.Volume = data.Volume;
        source.SpatialBlend = data.SpatialBlend;
        source.Channel = data.AudioMixerGroup;
        return source;
    }

    /// <summary>Sets the track up for one of the definition's variants, picked at random.</summary>
    public static AudioTrack Apply(this AudioTrack track, AudioTrackDef definition)
    {
        // Picked once and kept, so that the starting point and the source settings come from the
        // same variant. Another call may pick another.
        var variant = definition.GetRandomTrackDef();
        track.audioChannel = definition.AudioChannel;
        track.startAtRandomPoint = variant.StartAtRandomPoint;
        track.audioSource.Apply(variant.AudioSourceData);
        return track;
    }

    /// <summary>The settings of a sound source. A definition names the clip by its recipe; a live source gives the clip itself.</summary>
    public sealed record AudioSourceData
    {
        public Recipe<SoundClip>? clip;

        [JsonIgnore]
        public SoundClip? Clip
        {
            // A clip that was set directly wins over the recipe, and the recipe is asked only when
            // there is none. Without either, the result is null.
            get => field ?? clip?.Value;
            init;
        }

        public bool Loop { get; init; }
        /// <summary>
        /// A record that leaves these out gets the default priority, volume 1, pitch 1 and no
        /// spatial blend.
        /// </summary>
        public int Priority { get; init; } = SoundSource.DefaultPriority;
        public float Volume { get; init; } = 1;
        public float Pitch { get; init; } = 1;
        public float SpatialBlend { get; init; }
        public string AudioMixerGroup { get; init; } = "";
    }
}
