using Brask.Bootstrap;
using Brask.Core.Services;
using Brask.Core.System;

namespace Brask.Preload;

/// <summary>The first scene's one object: it brings in the bootstrap scene, and serves the sprite atlas for the whole run.</summary>
public sealed class Preload : Component
{
    public const string SceneName = "Preload";
    public const string SharedSpriteAtlasBundleName = "sharedspriteatlas";
    public const string SharedSpriteAtlasAssetName = "sharedSpriteAtlas";
    public const string SpriteSpriteAtlasBasePath = "Assets/Brask/Shared/Sprites/Atlases/";
    public const string SharedSpriteAtlasAssetPath = SpriteSpriteAtlasBasePath + SharedSpriteAtlasAssetName + ".asset";

    private static bool _isSpriteAtlasLoaded;
    private static Action<bool>? _atlasListeners;

    /// <summary>A new handler is told at once whether the atlas is there.</summary>
    public static event Action<bool> OnIsSpriteAtlasLoaded
    {
        add
        {
            _atlasListeners += value;
            value(_isSpriteAtlasLoaded);
        }
        remove => _atlasListeners -= value;
    }

    protected override void OnCreated() => StartRoutine(LoadBootstrap());

    private static IEnumerator<Wait> LoadBootstrap()
    {
        yield return Wait.Frame;
        var load = Stage.Current.Scenes.Load(BootstrapLayout.SceneName);
        yield return Wait.Until(() => load.IsDone);

        // The request comes as soon as anyone listens, and the service that answers it needs the app.
        Stage.Current.Get<SpriteAtlases>().Requested += OnAtlasRequested;
        Stage.Current.Scenes.Unload(SceneName);
    }

    private static void OnAtlasRequested(string atlasName, Action<SpriteAtlas> handOver)
    {
        Log.Info($"AAAA - requesting {atlasName} from {Stage.Current.Scenes.Active.Name}");
        ServiceRegistry
            .Bundle.Ready()
            .Done(() =>
            {
                handOver(
                    ServiceRegistry.Bundle.GetRawAsset<SpriteAtlas>(
                        SharedSpriteAtlasBundleName,
                        SharedSpriteAtlasAssetPath
                    ) ?? throw new InvalidDataException($"The content lacks {SharedSpriteAtlasAssetPath}.")
                );
                _isSpriteAtlasLoaded = true;
                _atlasListeners?.Invoke(true);
            });
    }
}
