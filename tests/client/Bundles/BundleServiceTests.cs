/*
 * Drives the bundle service from the arrival of a manifest to loaded assets, with a web server in
 * memory, a cache in a temporary folder and virtual time. Offer packs a bundle and serves it,
 * Cached also puts it in the cache, Deliver hands manifests to the service, and Confirm answers
 * the open dialog and lets a second pass. Player stands in for the user interface and records each
 * prompt and download event, while _requests records each address asked for. Tests compare these
 * records with the label that Loaded reads from the bundle in use.
 */
using Brask.Content.Packing;
using Brask.Core.Events;
using Brask.Core.Services.Bundle;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Bundle;

namespace Brask.Client.Tests.Bundles;

public sealed class BundleServiceTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly TemporaryFolder _cache = new();
    private readonly RecordedLog _log = new();
    private readonly Player _player = new();
    private readonly Dictionary<string, byte[]> _served = [];
    private readonly List<string> _requests = [];
    private readonly Bundle _service = new();

    /// <summary>
    /// Sets up the host's cache and network before any test delivers a manifest. The player is
    /// registered twice, as the stage's prompts and as a listener for download events.
    /// </summary>
    public BundleServiceTests()
    {
        _stage.Add(new Node().With(new App(), new CoroutineProvider()));
        _stage.Provide<BundlePrompts>(_player);
        EventRegistry.AddListener(_player);
        // Admitted by the frame that sees a download come, so that the frames' virtual time tells the tries apart.
        Host.Bundles = new BundleCache(_cache.Path, admitsAside: false);
        Host.Network = new MemoryNetwork
        {
            WebServer = address =>
            {
                // Recorded before the lookup, so requests that end in a 404 count too.
                _requests.Add(address.AbsolutePath);
                return _served.TryGetValue(address.AbsolutePath, out var content) ? new(content) : new([], 404);
            },
        };
    }

    public void Dispose()
    {
        _stage.Dispose();
        _log.Dispose();
        _cache.Dispose();
    }

    [Fact]
    public void MissingBundlesAreDownloadedOnlyOnceThePlayerAgrees()
    {
        var (hats, guns) = (Cached(Offer("hats")), Offer("guns", version: 7));
        Deliver(hats, guns);
        _stage.StepFor(1);
        // Only guns is missing, so the offer counts one bundle and its size; the cached hats
        // aren't part of it.
        Assert.Equal(
            new BundleUpdateInfo(1, guns.Size, NeedsRestart: false, Mandatory: true),
            Assert.Single(_player.Offers)
        );
        Assert.Empty(_requests);
        // Even a cached bundle isn't available until the whole manifest has been loaded.
        Assert.Throws<InvalidOperationException>(() => Bundle.GetCatalog("hats"));

        Confirm();
        Assert.True(_service.IsReady());
        Assert.Equal(["/quarrinapp/bundles/Android/7/guns"], _requests);
        Assert.Equal(["start guns", $"end guns {guns.Size}"], _player.Downloads);
        Assert.InRange(_player.LastProgress, 0.1f, 1);
        Assert.Equal(("hats 1", "guns 7"), (Loaded("hats"), Loaded("guns")));
    }

    [Fact]
    public void TheNewestUsableManifestIsLoadedFromTheCacheWithoutAWord()
    {
        // Version 9 needs a newer client and is passed over, which leaves version 2 as the newest.
        // Two manifests have that version, and the one listed first wins. Its bundle is cached, so
        // the service is ready without a dialog or a frame.
        Deliver(
            new Manifest { Version = 1, Bundles = { Offer("old") } },
            new Manifest
            {
                Version = 9,
                RequiredClientVersion = (uint)App.Version + 1,
                Bundles = { Offer("future") },
            },
            new Manifest
            {
                Version = 2,
                RequiredClientVersion = (uint)App.Version,
                Bundles = { Cached(Offer("first")) },
            },
            new Manifest { Version = 2, Bundles = { Offer("second") } }
        );

        Assert.True(_service.IsReady());
        Assert.Equal("first 1", Loaded("first"));
        Assert.Empty(_player.Offers);
        Assert.Empty(_player.Downloads);
    }

    [Fact]
    public void WithoutAUsableManifestThePlayerIsToldAndTheServiceWaits()
    {
        // No entry for the platform gives the first message. An empty list, a manifest for a later
        // client and a bundle name that leads out of the cache folder each give the second.
        _service.OnBundleConstantsChanged(new ConstantsServerModel());
        Deliver(Array.Empty<Manifest>());
        Deliver(new Manifest { RequiredClientVersion = uint.MaxValue });
        Deliver(new BundleManifest { Name = "../escape", Hash = new string('0', 32) });

        Assert.Equal(
            ["maintenance.noplatformbundles", .. Enumerable.Repeat("maintenance.noclientbundles", 3)],
            _player.Errors
        );
        Assert.False(_service.IsReady());
        // The service isn't stuck after those errors: the next usable manifest makes it ready.
        Deliver(Cached(Offer("hats")));
        Assert.True(_service.IsReady());
    }

    [Fact]
    public void ADamagedCachedCopyIsFetchedAgain()
    {
        var hats = Cached(Offer("hats"));
        // Overwrites the content but keeps the file name, so the copy is found and fails only when
        // it is read. The replacement is fetched without asking the player.
        File.WriteAllText(Directory.GetFiles(_cache["hats"]).Single(), "noise");
        Deliver(hats);
        _stage.StepFor(1);

        Assert.Equal(["couldn't load cached bundle hats - initializing new download"], _log.Problems);
        Assert.Equal("hats 1", Loaded("hats"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFifthFailureEndsTheGameOnceThePlayerHasReadWhy(bool isCorrupt)
    {
        var hats = Offer("hats");
        if (isCorrupt)
        {
            // The manifest now disagrees with the served content, so each download arrives whole
            // but fails its check. The other case serves nothing and gets a 404.
            hats.Crc++;
        }
        else
        {
            _served.Clear();
        }
        Deliver(hats);
        _player.Dialog.Resolve();
        _stage.StepFor(3.4f);
        // The tries are spread over time, so after 3.4 seconds the service hasn't given up yet.
        Assert.Empty(_player.Errors);

        _stage.StepFor(30);
        // Five starts share a single end event with 0 bytes, and the player is told once, not
        // after each try.
        Assert.Equal([.. Enumerable.Repeat("start hats", 5), "end hats 0"], _player.Downloads);
        Assert.Equal(["download"], _player.Errors);
        // The first two failures aren't logged as problems; the log begins with the third try.
        Assert.Equal("3. try to download hats", _log.Problems.First());
        Assert.Contains("LoadAssetBundles() failed w/ error while updating bundle hats: ", _log.Problems.Last());
        Assert.False(_service.IsReady() || _stage.HasQuit);

        // This is the dialog of the failure, not the one of the offer resolved above. The game
        // quits only when it is closed.
        _player.Dialog.Resolve();
        Assert.True(_stage.HasQuit);
    }

    [Fact]
    public void ModelsThatArriveDuringTheDialogShareItAndTheNewestIsLoaded()
    {
        Deliver(Offer("hats"));
        // The dialog is still open, so this model and the next replace the waiting one without a
        // second offer. Only version 3 is downloaded.
        Deliver(Offer("hats", version: 2));
        Deliver(Offer("hats", version: 3));
        Confirm();

        Assert.Single(_player.Offers);
        Assert.Single(_requests);
        Assert.Equal("hats 3", Loaded("hats"));
    }

    [Fact]
    public void AModelThatArrivesDuringTheDownloadAsksForARestartAfterIt()
    {
        Deliver(Offer("hats"));
        _player.Dialog.Resolve();
        // The player has agreed and no frame has run since, so version 1 is still on its way. It
        // is finished and loaded first, and version 2 is then offered with a restart.
        Deliver(Offer("hats", version: 2));
        _stage.StepFor(1);
        Assert.True(_service.IsReady());
        Assert.Equal([false, true], _player.Offers.Select(offer => offer.NeedsRestart));

        Confirm();
        Assert.True(_stage.HasQuit);
        // Agreeing quits the game instead of swapping bundles, so version 1 stays loaded to the
        // end.
        Assert.Equal("hats 1", Loaded("hats"));
    }

    [Fact]
    public void AReloadReplacesBundleAndCatalogAndHoldsBackTheNextModel()
    {
        Deliver(Cached(Offer("hats")));
        Assert.Equal("hats 1", Loaded("hats"));

        // A damaged copy makes the reload last several frames.
        var second = Cached(Offer("hats", version: 2));
        File.WriteAllText(Path.Combine(_cache["hats"], second.Hash + ".bundle"), "noise");
        Deliver(second);
        // Arrives while the reload is busy and has to wait for it. Until then the old bundle keeps
        // answering.
        Deliver(second, Cached(Offer("guns")));
        Assert.Equal("hats 1", Loaded("hats"));

        _stage.StepFor(1);
        Assert.Equal(("hats 2", "guns 1"), (Loaded("hats"), Loaded("guns")));
        // An older version doesn't replace the loaded one, even though its copy is in the cache.
        Deliver(Cached(Offer("hats", version: 1)));
        Assert.Equal("hats 2", Loaded("hats"));
        Assert.Empty(_player.Offers);
    }

    /// <summary>
    /// The label holds name and version, such as "guns 7", which tells exactly which bundle is
    /// loaded.
    /// </summary>
    private string? Loaded(string name) => _service.GetRawAsset<string>(name, "label");

    /// <summary>
    /// The version is part of the served address, so several versions of one bundle can be offered
    /// side by side. The returned manifest already carries the size, hash and checksum of the
    /// packed content.
    /// </summary>
    private BundleManifest Offer(string name, uint version = 1)
    {
        var writer = new BundleWriter();
        writer.AddAsset("label", $"{name} {version}");
        writer.AddText($"Assets/Brask/Shared/Catalogs/Data/{name}.catalog.json.asset", "{}");
        var packed = new PackedBundle(name, writer.ToArray()) { Manifest = { Version = version } };
        _served[$"/quarrinapp/bundles/Android/{version}/{name}"] = packed.Content;
        return packed.Manifest;
    }

    /// <summary>
    /// Needs a bundle that came from Offer, whose content it takes from _served. It stays served as
    /// well, so a damaged copy can be downloaded again.
    /// </summary>
    private BundleManifest Cached(BundleManifest bundle)
    {
        var content = _served[$"/quarrinapp/bundles/Android/{bundle.Version}/{bundle.Name}"];
        WholeFile.Write(Path.Combine(_cache[bundle.Name], bundle.Hash + ".bundle"), content);
        return bundle;
    }

    private void Deliver(params BundleManifest[] bundles) => Deliver(new Manifest { Bundles = { bundles } });

    private void Deliver(params Manifest[] manifests) =>
        _service.OnBundleConstantsChanged(
            new ConstantsServerModel
            {
                DeprecatedPlatformManifests = { ["Android"] = new() { Manifests = { manifests } } },
            }
        );

    private void Confirm()
    {
        _player.Dialog.Resolve();
        _stage.StepFor(1);
    }

    private sealed class Player
        : BundlePrompts,
            BundleLoader.IUpdateStart,
            BundleLoader.IUpdateProgress,
            BundleLoader.IUpdateEnd
    {
        /// <summary>
        /// Holds the promise of the latest prompt only, so Resolve answers whichever dialog was
        /// opened last.
        /// </summary>
        public Promise Dialog { get; private set; } = new();
        public List<BundleUpdateInfo> Offers { get; } = [];
        public List<string> Errors { get; } = [];
        public List<string> Downloads { get; } = [];
        public float LastProgress { get; private set; }

        public override Promise ConfirmUpdate(BundleUpdateInfo info) => Show(Offers, info);

        public override Promise ReportFailedDownload() => Show(Errors, "download");

        public override Promise ReportNoBundles(string titleKey) => Show(Errors, titleKey);

        public void OnBundleLoaderUpdateStart(BundleLoaderUpdateStartEvent update) =>
            Downloads.Add($"start {update.BundleName}");

        public void OnBundleLoaderUpdateProgress(BundleLoaderUpdateProgressEvent update) =>
            LastProgress = update.Progress;

        public void OnBundleLoaderUpdateEnd(BundleLoaderUpdateEndEvent update) =>
            Downloads.Add($"end {update.BundleName} {update.DownloadedBytes}");

        private Promise Show<T>(List<T> shown, T message)
        {
            shown.Add(message);
            // A new promise for each prompt keeps the service waiting until the test resolves it.
            return Dialog = new Promise();
        }
    }
}
