using Brask.Core.Catalogs;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Publisher;
using Brask.Core.System;
using Generated.Quarrin.Services.Bundle;

namespace Brask.Core.Services.Bundle;

/// <summary>Learns from the server which bundles this client needs, loads them all, and then serves their assets.</summary>
public sealed class Bundle : AService, Bundle.IConstantsChanged
{
    private const string EndpointPath = "/quarrinapp/bundles";

    private readonly Promise _ready = new();
    private readonly BundleLoader _loader = new();
    private bool _isLoadingBundles;
    private bool _isAskingPlayer;

    /// <summary>The newest model that arrived while an update was under way.</summary>
    private ConstantsServerModel? _waitingModel;

    public Bundle()
        : base(GameWire.ServiceType.Bundle) => EventRegistry.AddListener(this);

    public interface IConstantsChanged : EventRegistry.IListener
    {
        void OnBundleConstantsChanged(ConstantsServerModel model);
    }

    public static Uri Endpoint => new(Endpoints.Current.Content, EndpointPath);

    /// <summary>Fails for a bundle that is not loaded, which every bundle is until the service is ready.</summary>
    public static ICatalog GetCatalog(string bundleName) => AssetBundlesModel.Current.GetCatalog(bundleName);

    public override void Init() =>
        _ = new ServerModelPublisher<ConstantsServerModel, IConstantsChanged>(
            GameWire.ServiceType.Bundle,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnBundleConstantsChanged(model)
        );

    /// <summary>Resolves when every bundle has been loaded for the first time. It never rejects.</summary>
    public override Promise Ready() => _ready;

    public bool IsReady() => !_ready.IsPending;

    /// <summary>Whether the player is being asked to download content, and the start waits for the answer.</summary>
    public bool IsAskingPlayer => _isAskingPlayer;

    public T GetAsset<T>(string bundleName, string itemKey)
        where T : class => GetCatalog(bundleName).GetAsset<T>(itemKey);

    public T? GetRawAsset<T>(string bundleName, string path)
        where T : class => GetCatalog(bundleName).GetRawAsset<T>(path);

    public List<T> GetAllCatalogAssets<T>(string bundleName)
        where T : class => GetCatalog(bundleName).GetAllAssets<T>();

    public int GetCatalogAssetCount(string bundleName) => GetCatalog(bundleName).GetAssetCount();

    public void OnBundleConstantsChanged(ConstantsServerModel model)
    {
        Log.Info($"Bundle.OnBundleConstantsChanged: using Endpoint {Endpoint}");
        if (_isLoadingBundles || _isAskingPlayer)
        {
            _waitingModel = model;
        }
        else if (ManifestChoice.Choose(model) is { } manifest)
        {
            Update(manifest);
        }
    }

    private void Update(Manifest manifest)
    {
        var missing = manifest.Bundles.Where(bundle => !BundleLoader.IsCached(bundle)).ToList();
        if (missing.Count == 0)
        {
            LoadAssetBundles(manifest);
            return;
        }

        var info = new BundleUpdateInfo(
            missing.Count,
            TotalSize: int.CreateSaturating(missing.Sum(bundle => (long)bundle.Size)),
            NeedsRestart: IsReady(),
            Mandatory: missing.Any(bundle => bundle.Mandatory)
        );
        _isAskingPlayer = true;
        BundlePrompts
            .Current.ConfirmUpdate(info)
            .Finally(() => _isAskingPlayer = false)
            .Done(() => OnUpdateAccepted(manifest, info));
    }

    private void OnUpdateAccepted(Manifest offered, BundleUpdateInfo info)
    {
        if (info.NeedsRestart)
        {
            // What is on screen was built from the old bundles, so the new ones wait for the next start.
            App.Quit();
        }
        else if ((TakeWaitingModel() is { } newer ? ManifestChoice.Choose(newer) : offered) is { } manifest)
        {
            LoadAssetBundles(manifest);
        }
    }

    private void LoadAssetBundles(Manifest manifest)
    {
        _isLoadingBundles = true;
        Promise
            .All(manifest.Bundles.Select(bundle => _loader.LoadBundle(Endpoint, bundle)).ToList())
            .Then(OnAllLoaded)
            .Catch(failure => Log.Exception($"LoadAssetBundles() failed w/ {failure.Message}", failure))
            .Done();
    }

    private void OnAllLoaded()
    {
        _isLoadingBundles = false;
        _ready.ResolvePending();
        if (TakeWaitingModel() is { } newer)
        {
            OnBundleConstantsChanged(newer);
        }
    }

    private ConstantsServerModel? TakeWaitingModel()
    {
        var model = _waitingModel;
        _waitingModel = null;
        return model;
    }
}
