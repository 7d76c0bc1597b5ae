using static Brask.Preload.Preload;

namespace Brask.Content;

/// <summary>
/// The client waits for this atlas before it draws anything from the content. It can be empty, because the theme's
/// sprites are built in and every definition names its own.
/// </summary>
internal sealed class SharedAtlasContent : IContentPack
{
    public void Declare(ContentSet content) =>
        content.AddRaw(
            SharedSpriteAtlasBundleName,
            SharedSpriteAtlasAssetPath,
            new SpriteAtlas(SharedSpriteAtlasAssetName, new Dictionary<string, Recipe<Sprite>>())
        );
}
