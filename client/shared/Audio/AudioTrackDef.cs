/*
 * Describes a track for the catalog, with its channel and the variants to draw from.
 */
using System.Globalization;
using Brask.Core.Catalogs;

namespace Brask.Shared.Audio;

public sealed class AudioTrackDef : ICatalogItem
{
    public required Track Track { get; init; }
    public required AudioChannel AudioChannel { get; init; }
    public required IReadOnlyList<TrackDef> TrackDefs { get; init; }

    /// <summary>
    /// The number is grouped by thousands whatever the culture, so 1234 gives "1,234".
    /// </summary>
    public static string GetCatalogKeyStatic(Track track) => ((int)track).ToString("N0", CultureInfo.InvariantCulture);

    public string GetCatalogKey() => GetCatalogKeyStatic(Track);

    public TrackDef GetRandomTrackDef() => TrackDefs[Rng.Range(0, TrackDefs.Count)];
}
