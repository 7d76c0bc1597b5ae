/*
 * Serves the audio track definitions as a catalog source under one fixed bundle name.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Audio;

public sealed class AudioTrackDefCollection(IEnumerable<AudioTrackDef> items)
    : ACatalogSource<AudioTrackDef>(BundleName, items)
{
    public const string BundleName = "audiotracks";

    public static string GetBundleNameStatic() => BundleName;
}
