/*
 * Packs the icons of Icons.All into one sprite atlas, under the bundle and asset names that
 * Preload defines.
 */
using Brask.Art;
using static Brask.Preload.Preload;

namespace Brask.Content;

internal sealed class SharedAtlasContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        // The icon's name is its key in the atlas; two icons of one name would make ToDictionary
        // throw.
        var sprites = Icons.All.ToDictionary(
            icon => icon.Name,
            icon => content.Recipe($"atlas/{icon.Name}", () => icon)
        );
        content.AddRaw(
            SharedSpriteAtlasBundleName,
            SharedSpriteAtlasAssetPath,
            new SpriteAtlas(SharedSpriteAtlasAssetName, sprites)
        );
    }
}
