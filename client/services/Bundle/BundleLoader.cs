/*
 * Turns a manifest entry into a loaded bundle. LoadBundle answers at once if the stage already has
 * a recent enough bundle; otherwise it starts the coroutine DoLoadBundle, which tries the cache
 * and then downloads. A failed attempt goes to OnAttemptFailed, which runs the coroutine again
 * after a pause or gives up. The attempts share one Load and its promise, so the caller's promise
 * stays pending through the retries. Listeners follow a download through the start, progress and
 * end events.
 */
using Brask.Core.Events;
using Brask.Core.System;
using Brask.Core.Utilities;
using BundleManifest = Generated.Quarrin.Services.Bundle.BundleManifest;

namespace Brask.Core.Services.Bundle;

/// <summary>Loads single bundles: from the cache if it can, and otherwise over the network, with retries.</summary>
public sealed class BundleLoader
{
    /// <summary>
    /// The fifth failure is final, so a bundle gets at most four retries.
    /// </summary>
    private const int MaxTries = 5;
    private const int WarningTries = 3;
    private const float BaseBackoffDuration = 0.5f;
    private const float MaxBackoffDuration = 2;

    // Counted over the whole run: a success does not give a bundle its tries back.
    private readonly Dictionary<string, int> _downloadAttempts = [];

    private readonly EventPublisher<BundleLoaderUpdateStartEvent, IUpdateStart> _updateStartEventPublisher = new(
        (listener, update) => listener.OnBundleLoaderUpdateStart(update)
    );
    private readonly EventPublisher<BundleLoaderUpdateProgressEvent, IUpdateProgress> _updateProgressEventPublisher =
        new((listener, update) => listener.OnBundleLoaderUpdateProgress(update));
    private readonly EventPublisher<BundleLoaderUpdateEndEvent, IUpdateEnd> _updateEndEventPublisher = new(
        (listener, update) => listener.OnBundleLoaderUpdateEnd(update)
    );

    public interface IUpdateStart : EventRegistry.IListener
    {
        void OnBundleLoaderUpdateStart(BundleLoaderUpdateStartEvent update);
    }

    public interface IUpdateProgress : EventRegistry.IListener
    {
        void OnBundleLoaderUpdateProgress(BundleLoaderUpdateProgressEvent update);
    }

    public interface IUpdateEnd : EventRegistry.IListener
    {
        void OnBundleLoaderUpdateEnd(BundleLoaderUpdateEndEvent update);
    }

    public static ContentBundle? Get(string bundleName) => AssetBundlesModel.Current.Get(bundleName);

    /// <summary>
    /// Builds the id first, so an unfit name or hash throws here instead of counting as not cached.
    /// </summary>
    public static bool IsCached(BundleManifest bundle) => Host.Bundles.Contains(IdOf(bundle));

    /// <exception cref="ArgumentException">The name or the hash is not fit for an address or a path.</exception>
    public static BundleId IdOf(BundleManifest bundle) => new(bundle.Name, bundle.Hash);

    /// <summary>
    /// Version 7 of a bundle named ui on Android ends in /Android/7/ui. The endpoint must come
    /// without a trailing slash, since one is added here, and the name passes through IdOf so that
    /// an unfit one throws.
    /// </summary>
    public static Uri BuildUrl(BundleManifest bundle, Uri endpoint) =>
        new($"{endpoint.AbsoluteUri}/{GetBundlePlatformAsString()}/{bundle.Version}/{IdOf(bundle).Name}");

    /// <summary>
    /// These strings are both a path segment in BuildUrl and the key by which ManifestChoice finds
    /// a platform's manifests, so they must match what the server uses.
    /// </summary>
    public static string GetBundlePlatformAsString() =>
        Host.Device.Platform switch
        {
            DevicePlatform.MacOS => "StandaloneOSX",
            DevicePlatform.Windows => "StandaloneWindows",
            DevicePlatform.IPhone => "iOS",
            DevicePlatform.Android => "Android",
            DevicePlatform.Browser => "WebGL",
            var other => throw new PlatformNotSupportedException($"unsupported platform: {other}"),
        };

    public Promise<ContentBundle> LoadBundle(Uri endpoint, BundleManifest bundleManifest)
    {
        if (AssetBundlesModel.Current.GetUpToDate(bundleManifest) is { } loaded)
        {
            return Promise.Resolved(loaded);
        }

        // The address is built before the coroutine starts, so an unfit name throws straight to
        // the caller and does not reject the promise.
        var load = new Load(bundleManifest, BuildUrl(bundleManifest, endpoint), new Promise<ContentBundle>());
        CoroutineProvider.Run(DoLoadBundle(load));
        // A bundle comes into use here, whether it was read from the cache or downloaded.
        return load.Outcome.Tap(bundle => AssetBundlesModel.Current.Put(bundleManifest, bundle));
    }

    /// <summary>
    /// Null means that a download is needed, either because nothing is cached or because the cached
    /// copy could not be read.
    /// </summary>
    private static ContentBundle? TryLoadCached(BundleId id)
    {
        try
        {
            return Host.Bundles.Contains(id) ? Host.Bundles.Load(id) : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"couldn't load cached bundle {id.Name} - initializing new download");
            // The unreadable copy has to go, or the next look-up would find it again.
            Host.Bundles.Remove(id);
            return null;
        }
    }

    private IEnumerator<Wait> DoLoadBundle(Load load)
    {
        var id = IdOf(load.Manifest);
        Host.Bundles.RemoveOtherVersions(id);
        if (TryLoadCached(id) is { } cached)
        {
            load.Outcome.Resolve(cached);
            yield break;
        }

        // Reached only on a cache miss, so a cached bundle raises no start, progress or end event.
        _updateStartEventPublisher.Publish(new(load.Manifest));
        using var download = TryStartDownload(load, id);
        if (download is null)
        {
            // TryStartDownload has already reported this failure; reporting it again would use up
            // two tries for one attempt.
            yield break;
        }

        // Polled once a frame. Progress is published only while the download is unfinished, so
        // listeners may never see a final 1 and should rely on the end event.
        while (!download.TryFinish())
        {
            _updateProgressEventPublisher.Publish(new(load.Manifest, download.Progress));
            yield return Wait.Frame;
        }

        if (download.Bundle is { } bundle)
        {
            load.Outcome.Resolve(bundle);
            _updateEndEventPublisher.Publish(new(load.Manifest, (ulong)download.ReceivedBytes));
        }
        else
        {
            OnAttemptFailed(load, download.Error);
        }
    }

    private BundleDownload? TryStartDownload(Load load, BundleId id)
    {
        try
        {
            // An exception on starting is treated like a download that fails later: it adds to the
            // same count and leads to the same retry.
            return Host.Bundles.Download(load.Url, id, load.Manifest.Crc);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            OnAttemptFailed(load, failure.Message);
            return null;
        }
    }

    private void OnAttemptFailed(Load load, string? error)
    {
        var name = load.Manifest.Name;
        var attempts = _downloadAttempts[name] = _downloadAttempts.GetValueOrDefault(name) + 1;
        // Equality, not a minimum, keeps this to a single warning per bundle name.
        if (attempts == WarningTries)
        {
            Log.Warning($"{attempts}. try to download {name}");
        }
        if (attempts < MaxTries)
        {
            // The pause is worked out from the number of failures so far, with a base of 0.5 and a
            // limit of 2.
            App.PromiseTimer.WaitFor(
                    Network.Utils.GetBackoffDuration(BaseBackoffDuration, attempts, MaxBackoffDuration)
                )
                .Done(() => CoroutineProvider.Run(DoLoadBundle(load)));
            return;
        }

        _updateEndEventPublisher.Publish(new(load.Manifest, DownloadedBytes: 0));
        BundlePrompts.Current.ReportFailedDownload().Done(App.Quit);
        // The promise is rejected without waiting for the player to answer the prompt.
        load.Outcome.Reject(new IOException($"error while updating bundle {name}: {error}"));
    }

    private sealed record Load(BundleManifest Manifest, Uri Url, Promise<ContentBundle> Outcome);
}
