/*
 * Picks the manifest to load from the server's constants. Choose looks up this platform's entry,
 * keeps the manifests whose required client version the app meets, takes the highest manifest
 * version and checks its bundle ids. Each dead end goes through Refuse, which logs, tells the
 * player and yields null.
 */
using Brask.Core.System;

namespace Brask.Core.Services.Bundle;

internal static class ManifestChoice
{
    private const string NoPlatformBundlesKey = "maintenance.noplatformbundles";
    private const string NoClientBundlesKey = "maintenance.noclientbundles";

    /// <summary>The newest manifest that this client can use. If there is none, the player has been told.</summary>
    public static BundleWire.Manifest? Choose(BundleWire.ConstantsServerModel model)
    {
        var platform = BundleLoader.GetBundlePlatformAsString();
        if (!model.DeprecatedPlatformManifests.TryGetValue(platform, out var entry))
        {
            return Refuse($"no valid bundles found for platform: {platform}", NoPlatformBundlesKey);
        }

        var usable = entry.Manifests.Where(manifest => manifest.RequiredClientVersion <= App.Version).ToList();
        if (usable.Count == 0)
        {
            // The cast to a nullable type makes Min return null for an empty list, where a plain
            // uint would throw.
            var lowest = entry.Manifests.Min(manifest => (uint?)manifest.RequiredClientVersion);
            return Refuse(
                $"no valid bundles found: clientVersion = {App.Version}, lowest bundle version = {lowest}",
                NoClientBundlesKey
            );
        }

        // The order is by text, so in the log "10 (3)" comes before "9 (2)".
        var available = string.Join(", ", entry.Manifests.Select(Describe).Order(StringComparer.Ordinal));
        Log.Info($"Bundle.OnBundleConstantsChanged: available versions - {available}");
        var chosen = usable.MaxBy(manifest => manifest.Version);
        Log.Info(
            $"Bundle.OnBundleConstantsChanged: using manifest version {Describe(chosen)}, App.Version = {App.Version}"
        );

        try
        {
            // The ids are built only for the exception that an unfit name or hash raises. One such
            // bundle refuses the whole manifest, with no fall back to an older one.
            chosen.Bundles.ForEach(bundle => BundleLoader.IdOf(bundle));
            return chosen;
        }
        catch (ArgumentException unsafeEntry)
        {
            return Refuse($"no valid bundles found: {unsafeEntry.Message}", NoClientBundlesKey);
        }
    }

    private static string Describe(BundleWire.Manifest manifest) =>
        $"{manifest.Version} ({manifest.RequiredClientVersion})";

    private static BundleWire.Manifest? Refuse(string reason, string titleKey)
    {
        // The exception is logged, not thrown; callers learn of the refusal from the null.
        Log.Exception(new InvalidDataException(reason));
        BundlePrompts.Current.ReportNoBundles(titleKey).Done();
        return null;
    }
}
