/*
 * Offers the given flags as a catalogue source under a fixed bundle name.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Groups.Data;

public sealed class CountryFlagCollection(IEnumerable<CountryFlag> items)
    : ACatalogSource<CountryFlag>(BundleName, items)
{
    public const string BundleName = "countryflags";

    public static string GetBundleNameStatic() => BundleName;
}
