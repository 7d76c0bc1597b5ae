using Brask.Core.Extensions;

namespace Brask.Shared.Audio;

/// <summary>One of the ways in which a track can sound.</summary>
public sealed class TrackDef
{
    public required AudioExtensions.AudioSourceData AudioSourceData { get; init; }
    public bool StartAtRandomPoint { get; init; }
}
