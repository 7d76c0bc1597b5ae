using Brask.Shared.Character;

namespace Brask.Shared.PatchTexture;

// TODO: drawing and caching the patches.
public static class PatchTextureManager
{
    public static Texture? GetFrontVestTexture(Look look) => null;

    public static Texture? GetBackVestTexture(Look look) => null;

    public static Texture? GetOverlayVestTexture(Look look) => null;
}
