/*
 * Tells which texture a patch definition belongs to; VestPatchLists.Fame filters by it.
 */
namespace Brask.Shared.PatchTexture;

public enum TextureType
{
    Front = 0,
    Back = 1,
    Overlay = 2,
}
